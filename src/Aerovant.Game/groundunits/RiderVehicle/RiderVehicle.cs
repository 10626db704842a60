namespace Aerovant.Game;

/// <summary>
/// A ground vehicle with a rider on it, the horse or the motorbike: the rider's figure, his pistol and grenades, the point
/// that he aims at, and the look that he gathers between ticks. Neither has a tank's engine noise, smoke or turret.
/// </summary>
public abstract partial class RiderVehicle : TankEngineManager
{
    private const float ReloadSeconds = 1;
    private const float RiderGravity = 1;
    private const float KeyLookScale = 100;
    private const float PadLookScale = 30;

    // The rider's hand is a metre or two from his saddle, and his game sees his mount a tick or two ahead of the host at up
    // to some 60 m/s.
    private const float RiderShotReachMetres = 20;

    private static readonly Vector3 FlagUnderRider = new(0, -0.5f, 0);

    private GunTrajectory? riderGun;

    /// <summary>On the host: after a pause a shot may come a pace early, as a slow frame brings two presses together.</summary>
    private HostPace pistolShots = new(most: 2);
    private float yawDelta;
    private float pitchDelta;

    [Networked] public partial Vector3 TargetPosition { get; set; }
    [Networked] public partial Vector3 FromShoot { get; set; }
    [Networked] public partial Vector3 AimDirection { get; set; }

    /// <summary>The rider: 0 the man, any other value the woman.</summary>
    [Networked] public partial byte Pilot { get; set; }

    public Node? pilotInstance { get; private set; }

    public MyRider? myRider { get; private set; }

    public RiderMount? rc { get; private set; }

    public RiderAim? myAim => rc?.aim;

    /// <summary>The rider's pistol, made on first use.</summary>
    public GunTrajectory RiderGun
    {
        get
        {
            if (riderGun.Exists())
                return riderGun;

            var gun = Services.LoadFromCache("preFpsGun")?.Instantiate(Node).GetInChildren<GunTrajectory>()
                ?? throw new InvalidOperationException("The rider's pistol is missing.");
            gun.propeller = this;
            return riderGun = gun;
        }
    }

    /// <summary>The name that the log gives the vehicle.</summary>
    protected abstract string Kind { get; }

    /// <summary>How much of the gathered look a frame keeps, by where it came from.</summary>
    protected abstract (float Touch, float Other) LookShare { get; }

    public override void DisplayAirplane(bool show)
    {
        if (MyInputManager.isOculus && myRider.Exists())
            myRider.DisplayAirplane(show);
    }

    public override float GetReload()
    {
        Log.Info($"got reload time from {Kind}");
        return ReloadSeconds;
    }

    /// <summary>The look gathered since the last record, which starts gathering anew.</summary>
    public (float Yaw, float Pitch) ConsumeYawPitch()
    {
        var gathered = (yawDelta, pitchDelta);
        (yawDelta, pitchDelta) = (0, 0);
        return gathered;
    }

    /// <summary>The rider's shot; outside a match the pistol never runs dry. The host fires no faster than a pistol.</summary>
    public override void fireBullet()
    {
        if ((!SmartFoxManager.IsMultiplayerAndConnected || numberOfFires != 0) && TakePistolShot())
            FireWithNetwork(RiderGun, FromShoot, AimDirection, 1, 1);
    }

    private bool TakePistolShot() =>
        !HasStateAuthority || HasInputAuthority || InputAuthority.IsNone || pistolShots.TryTake(Runner, SetScreen.PistolInterval);

    public void FireWithNetwork(Weapon bullet, Vector3 pos, Vector3 dir, float distance, float damage)
    {
        if (Battlefield.IsPlayerPeer)
            FireBulletVisualAndSound();
        numberOfFires--;
        if (HasInputAuthority)
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
        bullet.FireWithNetwork(this, pos, dir, distance, damage, RiderGravity);
    }

    /// <summary>Shows another rider's shot, from what the state says of it.</summary>
    public override void FireBulletFromNetwork() => FireBullet(FromShoot, AimDirection, RiderGravity);

    public void FireBullet(Vector3 pos, Vector3 dir) => FireBullet(pos, dir, RiderGravity);

    /// <summary>The shot as others see it. It leaves the rider's hand over his mount's neck, which must not swallow it.</summary>
    public void FireBullet(Vector3 pos, Vector3 dir, float gravity)
    {
        FireBulletVisualAndSound();
        Battle.Scene?.multiplayerFpsGun?.Fire(pos, dir, gravity, OwnerId);
    }

    public override void FireBulletVisualAndSound() => Battlefield.PlayEffect(audioSource.ElementAtOrDefault(0));

    // A rider's vehicle makes none of a tank's engine noise and smoke.
    public override void SetRotorSpeed(float torquePower)
    {
    }

    public override void stopEngineSound()
    {
    }

    public override void StopExplode()
    {
    }

    public override void StopSmoke()
    {
    }

    public override void BeginSmoke()
    {
    }

    public override void fadeEngineInFromNetwork(bool reactivateSound)
    {
    }

    public override void TurnEngineOn()
    {
    }

    /// <summary>Makes the rider once, where the vehicle stands: the man, or the woman for any other figure.</summary>
    public Node LoadRider(bool isEnemy, int index)
    {
        if (!pilotInstance.Exists())
        {
            var template = Services.LoadFromCache(index != 0 ? "preRiderWoman" : "preRider")
                ?? throw new InvalidOperationException("The rider is missing.");
            pilotInstance = template.Instantiate(Node.Position, Quaternion.Identity, Battlefield.Root);
            myRider = pilotInstance.Require<MyRider>();
            myRider.isNetworkPlayer = networkPlayer;
            myRider.sendColisions = this;
            RiderMade(myRider);
        }

        if (pilotInstance.Get<PilotTexture>() is { } dress)
        {
            dress.isFriend = !isEnemy;
            myRider?.myBikeAnimation?.Dress(dress.body.SharedMaterial);
        }

        return pilotInstance;
    }

    /// <summary>What a vehicle adds to its rider when he is first made.</summary>
    protected virtual void RiderMade(MyRider rider)
    {
    }

    /// <summary>Sits the figure on its mount point and draws his pistol.</summary>
    protected void MountAndArm(Node figure, Node mount)
    {
        var rider = figure.Require<RiderMount>();
        rc = rider;
        rider.StoreMount(mount);
        rider.instantMount = true;
        rider.Initialize();
        rider.Mount();
        rider.combatMode = true;
        rider.Equip(0);
    }

    /// <summary>The flag or the envelope rides with the rider.</summary>
    protected void HangFlagOnRider()
    {
        if (myRider is null)
            return;

        flagHolder.SetParent(myRider.FlagHolder, keepWorldPose: false);
        flagHolder.SetLocalPose(FlagUnderRider, Quaternion.Identity);
    }

    /// <summary>Another player's vehicle is only seen here; the host's bodies collide for it.</summary>
    protected void MakeCollidersTriggers()
    {
        foreach (var collider in Node.GetAllInChildren<Collider>(includeInactive: true))
            collider.IsTrigger = true;
        Log.Info("disabled colliders");
    }

    protected void UseWeapons(bool fire, Vector3 from, Vector3 aim, bool bomb, Vector3 grenade, Vector3 linear, Vector3 angular,
        float impulse)
    {
        if (fire && !MayShoot(from, aim))
        {
            CountHeld(heldRecords == 0 ? $"a shot from {from} at {aim}" : "");
            fire = false;
        }

        if (fire)
        {
            (FromShoot, AimDirection) = (from, aim);
            fireBullet();
        }

        if (bomb)
            DropGrenade(grenade, linear, angular, impulse);
    }

    /// <summary>
    /// Whether the host fires the shot that the record asks for: from the rider's hand, which his own game may see a few
    /// metres from where the host has his mount, and no faster than a pistol's bullet.
    /// </summary>
    private bool MayShoot(Vector3 from, Vector3 aim) =>
        !HasStateAuthority || RecordBounds.MayShoot(from, aim, Node.Position, RiderShotReachMetres, TargetSettings.BULLETSPEED);

    public abstract void DropGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float impulse);

    // The rider's look, gathered each frame on his own peer until his next record takes it.
    protected override void OnUpdate()
    {
        if (!spawned || !HasInputAuthority || MyInputManager.isOculus || !SmartFoxManager.IsConnected)
            return;

        float yaw = 0, pitch = 0;
        var (touchShare, otherShare) = LookShare;
        if (MyInputManager.Instance.supportsTouch)
        {
            MyInputManager.GetTouchDelta(ref yaw, ref pitch, 360f / Screen.Width, 260f / Screen.Height);
            (yaw, pitch) = (yaw * touchShare, pitch * touchShare);
        }

        if (!MyInputManager.rotating)
        {
            float mouse = LookPointer.MouseShare;
            float t = Clock.DeltaTime;
            yaw = otherShare
                * MyInputManager.GetFPSHorizontalRotation(t * KeyLookScale, mouse * 360f / Screen.Width * 0.5f, false, t * PadLookScale);
            pitch = otherShare * MyInputManager.GetFPSVerticalRotation(t * KeyLookScale, mouse * 180f / Screen.Height, false, t * PadLookScale);
        }

        yawDelta += yaw;
        pitchDelta += pitch;
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        // The rider is no child of his vehicle; without this he would sit on nothing, and pass its hits to it.
        pilotInstance.OrNull()?.Destroy();
        pilotInstance = null;
    }
}
