namespace Aerovant.Game;

// The gun: choosing the muzzle, firing from the gunner's record, replaying others' shots, flashes, sound and flak smoke.
public sealed partial class TargetSettings
{
    private const float FlashSeconds = 0.2f;
    private const float FiringVolume = 0.7f;
    private const float SmokeVolume = 1.5f;

    private GunTrajectory? myWeapon;

    public FlakGunTrajectory? myWeaponFlak { get; set; }

    private Weapon? pBullet;

    /// <summary>The seat's gun, made on first use: flak or a machine gun.</summary>
    public Weapon weapon => pBullet ??= isFlak ? weaponFlak : weaponGun;

    private GunTrajectory weaponGun => myWeapon ??= MakeGun<GunTrajectory>("preAirplaneGun");

    private FlakGunTrajectory weaponFlak => myWeaponFlak ??= MakeGun<FlakGunTrajectory>("preAirplaneFlak");

    /// <summary>Despite its name, true when the seat may fire now.</summary>
    public bool isFireAllowed() => isFlak || numberOfFires > 0;

    /// <summary>Where the next shot leaves from, and its velocity; a flak shell takes only a direction.</summary>
    public void CalculateFire(out Vector3 origin, out Vector3 shotVelocity)
    {
        (origin, shotVelocity) = (Vector3.Zero, Vector3.Zero);
        if (gunsFire.Length == 0)
            return;

        var muzzle = gunsFire[(fireNumber + 1) % gunsFire.Length];
        origin = muzzle.Position;
        shotVelocity = isFlak ? muzzle.Forward : muzzle.Forward * BULLETSPEED + GetSeaterVelocity();
    }

    public Vector3 GetSeaterVelocity()
    {
        if (rb.Exists())
            return rb.Velocity;

        return carrierId >= 1 && SmartFoxManager.GetEngineById(carrierId / NetworkAirplane.SeatsPerVehicle) is not null
            ? velocity : Vector3.Zero;
    }

    /// <summary>One shot from the gunner's record, on both of his authorities.</summary>
    public void FireWithNetwork()
    {
        if ((!isFlak && numberOfFires <= 0) || gunsFire.Length == 0 || pPropeller.OrNull() is not { } gunner)
            return;

        if (audioSource.Exists() && SmartFoxManager.Instance.listenFX)
            Battlefield.RouteToEffects(audioSource).PlayOnce(audioSource.Clip!, FiringVolume);

        fireNumber = (short)((fireNumber + 1) % gunsFire.Length);
        if (!isFlak && Battlefield.IsPlayerPeer)
            SetMuzzles(true);
        weapon.FireWithNetwork(gunner, gunner.FromShoot, gunner.AimDirection, 1, 1, 1);
        if (isFlak)
            return;

        if (Battlefield.IsPlayerPeer)
            CallLater(StopFire, FlashSeconds);
        numberOfFires = (short)Math.Max(0, numberOfFires - 1);
        gunner.numberOfFires = numberOfFires;
        if (gunner.HasInputAuthority)
            Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
    }

    /// <summary>Shows another player's shot: sound, flashes and a harmless tracer.</summary>
    public void FireBulletFromNetwork()
    {
        if (audioSource.Exists() && SmartFoxManager.Instance.listenFX)
        {
            audioSource.Rolloff = Rolloff.Linear;
            Battlefield.RouteToEffects(audioSource).PlayOnce(audioSource.Clip!);
        }

        if (isFlak || pPropeller.OrNull() is not { } gunner)
            return;

        SetMuzzles(true);
        Battle.Scene?.multiplayerMachineGun.OrNull()?.Fire(gunner.FromShoot, gunner.AimDirection, 1, gunner.userData?.PlayerId ?? -1);
        CallLater(StopFire, FlashSeconds);
    }

    /// <summary>The machine gun's bullets fly on, each tick of the gunner's.</summary>
    public void TestBullets() => myWeapon.OrNull()?.MyFixedUpdate();

    public void StartFire()
    {
        SetMuzzles(true);
        CallLater(StopFire, FlashSeconds);
    }

    public void StopFire() => SetMuzzles(false);

    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_FireSmoke(int shooter, Vector3 pos, Vector3 force);

    public void FireSmoke(Vector3 pos, Vector3 force)
    {
        if (!myWeaponFlak.Exists())
            return;

        if (audioSource.Exists() && SmartFoxManager.Instance.listenFX)
            Battlefield.RouteToEffects(audioSource).PlayOnce(audioSource.Clip!, SmokeVolume);
        myWeaponFlak.FireSmoke(pos, force);
    }

    public void AttachFlakBomb(FlakBombTrajectory flak) => myWeaponFlak.OrNull()?.preSpawned = flak;

    public void DetachFlakBomb(FlakBombTrajectory flak)
    {
        if (myWeaponFlak.OrNull() is { } gun && gun.preSpawned == flak)
            gun.preSpawned = null;
    }

    /// <summary>Close up, the seat's own body may hide; the gun stays in view.</summary>
    public void SetCloseUp(bool on)
    {
        if ((MyInputManager.isOculus ? hideOnOculus : hideOnCloseup) && renderersToHide is not null)
        {
            foreach (var part in renderersToHide.Where(part => part.Exists() && part.Enabled == on))
                part.Enabled = !on;
        }

        Battle.Screen?.airplayer.DisplayAirplane(!on);
    }

    private void HandleFireSmoke(int shooter, Vector3 pos, Vector3 force)
    {
        // The shooter's own peer has played it already.
        if (SmartFoxManager.MySelf is { } me && me.PlayerId != shooter)
            FireSmoke(pos, force);
    }

    private T MakeGun<T>(string template) where T : Component =>
        Assets.Require<Template>(template).Instantiate(Node).Require<T>();

    private void SetMuzzles(bool shown)
    {
        foreach (var muzzle in gunsFire)
            muzzle.SetActive(shown);
    }
}
