namespace Aerovant.Game;

/// <summary>
/// A manned machine gun or flak gun: a rear gunner's ring, a sidecar, a bomber's or a carrier's turret, a station on the ground.
/// This file: its state, its registration under its holder id, who sits there, and its life in the room.
/// </summary>
public sealed partial class TargetSettings : NetBehaviour
{
    public const float BULLETSPEED = 500;

    private const float RepairSeconds = 60;

    /// <summary>The holder id: owner's id x 100 + seat index on a vehicle, a negative id on a scene's station.</summary>
    public int carrierId;

    public Vector3 nearTargetPosition = new(0, 1.56f, 0);

    /// <summary>Zero means <see cref="nearTargetPosition"/>.</summary>
    public Vector3 oculusNearTargetPosition;
    public Vector3 farTargetPosition = new(0, 1.52f, -5.543f);
    public float muzzleMinSize = 0.8f;
    public float muzzleMaxSize = 1.5f;

    /// <summary>The gunner sits; otherwise he stands, held in place.</summary>
    public bool isSeat = true;
    public bool canSwitch;
    public bool canExit;
    public bool isFlak;
    public bool hideOnOculus;
    public bool hideOnCloseup;

    public ParticleEmitter? smoke;

    /// <summary>What carries the seat, when it has a body of its own; its speed goes into the bullets.</summary>
    public Body? rb;
    public SoundSource? audioSource;

    /// <summary>The muzzles, used in turn. Each shows its flash while it is active.</summary>
    public Node[] gunsFire = [];

    /// <summary>Barrels that are turned to the aim point.</summary>
    public Node[] guns = [];
    public Node[] objectsToHide = [];

    /// <summary>The part that turns with the yaw; without it a pivot is made under the gunner.</summary>
    public Node? bodyRotation;

    /// <summary>Pitch either way, in degrees; 180 is free.</summary>
    public float limitUpDown = 55;

    /// <summary>Yaw either way, in degrees; 180 is free.</summary>
    public float limitLeftRight = 45;

    /// <summary>The gunner as last bound; see <see cref="propeller"/>.</summary>
    public ParachuteMovement? pPropeller;

    private ChangeDetector? changes;
    private ProxyTick? borrowedTick;
    private bool hangarReadyDone;

    [Networked] public partial float hitNumber { get; set; } = 20;
    [Networked] public partial float initHitNumber { get; set; } = 20;
    [Networked] public partial bool destroyed { get; set; }
    [Networked] public partial TickTimer fixTimer { get; set; }
    [Networked] public partial short fireNumber { get; set; }
    [Networked] public partial short initNumberOfFires { get; set; } = 500;

    /// <summary>Added to the bullets of a vehicle's seat that has no body of its own.</summary>
    [Networked] public partial Vector3 velocity { get; set; }
    [Networked] public partial short numberOfFires { get; set; } = 500;
    [Networked] public partial float myLeftRightN { get; set; }
    [Networked] public partial float myUpDownN { get; set; }

    /// <summary>The gunner, or the last one until the next sits down on a peer where he was a proxy.</summary>
    public ParachuteMovement? propeller
    {
        get => pPropeller.OrNull();
        set
        {
            if (value == pPropeller.OrNull())
                return;

            if (value is null)
                myWeaponFlak.OrNull()?.DestroyTempBullet();
            pPropeller = value;
            var gun = weapon;
            (gun.targetSetting, gun.propeller) = (this, value);
        }
    }


    /// <summary>Free to take: not destroyed, and nobody whose seat this still is.</summary>
    public bool IsAvailable() => !(IsSpawned && destroyed) && pPropeller.OrNull()?.carrierParented != carrierId;

    /// <summary>The seat side of leaving, on every peer.</summary>
    public void UnlockTarget()
    {
        if (pPropeller.OrNull() is not { } occupant)
            return;

        if (cachedParent.Exists())
            getHead.SetParent(cachedParent);
        if (occupant.HasInputAuthority && Battle.Screen is { } screen)
        {
            screen.movingAirplane.Node.SetParent(MyGameManager.Instance().realBaseGame);
            screen.SetCamTrParent(MyGameManager.Instance().realBaseGame);
        }

        // A proxy's copy keeps him until the next gunner takes his place.
        if (occupant.IsProxy)
            return;

        if (occupant.HasInputAuthority && Battle.Screen is { } own)
        {
            SetCloseUp(false);
            own.FarTarget.LocalPosition = oldFar;
            own.NearTarget.LocalPosition = oldNear;
        }

        propeller = null;
    }

    /// <summary>Registers a seat under its holder id, and under that one alone: a station whose id changed is not found twice.</summary>
    public static void Register(Node seat, int id)
    {
        var holders = NetworkAirplane.transformHolders;
        foreach (var other in holders.Where(entry => entry.Value == seat && entry.Key != id).Select(entry => entry.Key).ToList())
            holders.Remove(other);
        NetworkAirplane.FileHolder(id, seat);
    }

    protected override void OnCreate()
    {
        // Vehicle seats are found through their vehicle, never through the registry.
        if (carrierId < -1)
            Register(Node, carrierId);
        FitMuzzleFlashes();
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        if (!SmartFoxManager.IsAtHangar() && MySpawner.Instance.IsHangarReady())
            HangarReady();
        else
            MySpawner.OnHangarReady += HangarReady;
    }

    /// <summary>
    /// A seat goes with its vehicle. Its gunner, his head and, on his own peer, the camera hang under it: they are taken out
    /// first, or they would go with it. He climbs down by his own exit.
    /// </summary>
    protected override void OnDespawned()
    {
        if (pPropeller.OrNull() is { } gunner)
        {
            UnlockTarget();
            if (gunner.Node.IsInside(Node))
                gunner.kcc.SetParent(null);
        }

        MySpawner.OnHangarReady -= HangarReady;
        borrowedTick?.Dispose();
        borrowedTick = null;
    }

    protected override void OnTick() => Tick();

    /// <summary>On a proxy: the smoke as it stands, and a tick borrowed from the local player.</summary>
    public void Init()
    {
        if (!IsProxy)
            return;

        ShowSmoke(destroyed);
        borrowedTick ??= new ProxyTick(Tick);
    }

    private void HangarReady()
    {
        MySpawner.OnHangarReady -= HangarReady;
        if (hangarReadyDone)
            return;

        hangarReadyDone = true;
        Init();
    }

    private void Tick()
    {
        if (!IsSpawned)
            return;

        if (Runner.IsForward && changes is not null)
            FollowChanges();
        if (HasStateAuthority && destroyed && (!fixTimer.IsSet || fixTimer.Expired(Runner)))
            Repair();
    }

    private void FollowChanges()
    {
        foreach (var change in changes!.Detect())
        {
            switch (change.Name)
            {
                case nameof(destroyed) when Battlefield.IsPlayerPeer:
                    ShowSmoke(destroyed);
                    break;
                case nameof(numberOfFires) when numberOfFires < initNumberOfFires && pPropeller.OrNull() is { IsProxy: true }:
                    FireBulletFromNetwork();
                    break;
            }
        }
    }

    private void Repair()
    {
        Log.Info($"seat {carrierId} repaired");
        destroyed = false;
        hitNumber = initHitNumber;
        fixTimer = default;
    }

    private void FitMuzzleFlashes()
    {
        foreach (var muzzle in gunsFire)
        {
            if (Battlefield.Instantiate("muzzleAirplane", muzzle) is { } flash)
            {
                flash.SetLocalPose(Vector3.Zero, Quaternion.Identity);
                flash.LocalScale = Vector3.One;
                if (flash.GetInChildren<MuzzleFlash_FA>(includeInactive: true) is { } flicker)
                    (flicker.minSize, flicker.maxSize) = (muzzleMinSize, muzzleMaxSize);
                else if (flash.GetInChildren<ParticleEmitter>(includeInactive: true) is { } sparks)
                    // A flash that does not flicker keeps its own size, unless the seat puts the gunner's eye too close to it.
                    sparks.Size = (Math.Min(muzzleMinSize, sparks.Size.Min), Math.Min(muzzleMaxSize, sparks.Size.Max));
            }

            muzzle.SetActive(false);
            muzzle.GetInChildren<Light>(includeInactive: true)?.Enabled = false;
        }
    }
}
