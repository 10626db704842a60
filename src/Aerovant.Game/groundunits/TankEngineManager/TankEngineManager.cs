/*
 * Keeps the state of a ground vehicle that the peers share and answers the questions asked about
 * it. The networked properties carry that state, while the node and collider fields are references
 * into the model and are used without a null check. Helpers such as the owner record, the body and
 * the flag holder are looked up or made on first use and then kept. Until spawned is set, the
 * vehicle counts as neither multiplayer nor driven by somebody else. The virtual members answer
 * for a vehicle without seats, and a subclass that has seats overrides them.
 */
namespace Aerovant.Game;

/// <summary>
/// A ground vehicle: the tank that a player drives, and the base of the horse and the motorbike. The host and the driver's
/// own peer run it from the same input records, and every other peer follows the networked state. This file holds that
/// state and the answers that every vehicle gives; each other file is one concern.
/// </summary>
public partial class TankEngineManager : NetBehaviour, EngineManager
{
    public const int NotAPopUp = -1;

    private const int NoHolder = -1;

    /// <summary>The model's catalogue id when this is a tank standing in the hangar or waiting for a soldier; -1 once spawned.</summary>
    public int isTankFromParachuteOrHangar = NotAPopUp;

    /// <summary>
    /// The muzzle: fireBullet starts each shell at its position and sends it along its forward
    /// direction.
    /// </summary>
    public Node tip = null!;
    public Node? oculusHead;
    public Node[] wheels = [];
    public Node aiming = null!;
    public Node canon = null!;
    public Node torret = null!;
    public bool dualG;
    public Node colliders = null!;
    public TankExplosion tankExplosion = null!;
    public Node targetToFollow = null!;
    public Buoyancy? buoyancyScript;

    private bool pcontrolReleased;
    private List<Collider>? ownColliders;

    [Networked] public partial int tankid { get; set; }
    [Networked] public partial TankType tanktype { get; set; }
    [Networked] public partial Quaternion torretRot { get; set; }
    [Networked] public partial Quaternion canonRot { get; set; }
    [Networked] public partial float targetTorque { get; set; }
    [Networked] public partial Vector3 velocity { get; set; }
    [Networked] public partial float speed { get; set; }
    [Networked] public partial int carrier2 { get; set; } = NoHolder;
    [Networked] public partial bool smoking { get; set; }
    [Networked] public partial bool nCrashed { get; set; }
    [Networked] public partial bool nControlReleased { get; set; }
    [Networked] public partial bool brake { get; set; }
    [Networked] public partial float hitNumber { get; set; } = 7;
    [Networked] public partial float initHitNumber { get; set; } = 40;
    /// <summary>
    /// An sbyte ends at 127: an unchecked cast of 128 gives -128, and ThrowGrenade refuses to throw
    /// a counted grenade at zero or below.
    /// </summary>
    [Networked] public partial sbyte numberOfBombs { get; set; } = 100;
    [Networked] public partial short numberOfFires { get; set; } = 400;
    [Networked] public partial float fuel { get; set; } = 400;
    [Networked] public partial sbyte initNumberOfBombs { get; set; }
    [Networked] public partial short initNumberOfFires { get; set; }
    [Networked] public partial float maxpower { get; set; } = 40;
    [Networked] public partial float maneuver { get; set; } = 1;
    [Networked] public partial float damage { get; set; } = 1;
    [Networked] public partial float distance { get; set; } = 1;
    [Networked] public partial float reload { get; set; } = 1;
    [Networked] public partial float height { get; set; }

    public event KickFromSeatHandler? OnKickFromSeat;

    public bool spawned { get; set; }

    /// <summary>The hits that the vehicle has taken have been reported as a kill from this peer.</summary>
    public bool boughtDownDisplayed { get; set; }

    public bool IsMultiplayer => spawned && SmartFoxManager.IsMultiplayerAndConnected;

    /// <summary>Somebody else drives it.</summary>
    public bool networkPlayer => spawned && !HasInputAuthority;

    /// <summary>
    /// Zero counts as a catalogue id, so only a negative value such as the default -1 makes
    /// getTankId fall back to the networked tankid.
    /// </summary>
    public bool IsPopUp => isTankFromParachuteOrHangar >= 0;

    /// <summary>
    /// The setter writes the local and the networked flag together, but the getter reads the local
    /// one, so a change that arrives in nControlReleased does not show here by itself.
    /// </summary>
    public bool controlReleased
    {
        get => pcontrolReleased;
        set => nControlReleased = pcontrolReleased = value;
    }

    public int carrierParented
    {
        get => carrier2;
        set
        {
            if (value == carrier2)
                return;

            Log.Info($"changing carrier parented to:{value}");
            carrier2 = value;
        }
    }

    public UserData? userData
    {
        get => Owner.Read(spawned);
        set => Owner.Take(value);
    }

    /// <summary>
    /// Reading this adds a child to torret when there is no holder yet or the last one has been
    /// destroyed.
    /// </summary>
    public Node flagHolder => field.Exists() ? field : field = MakeFlagHolder();

    public bool dualGun { get => dualG; set => dualG = value; }

    public Node oculusHeadp => oculusHead ?? Node;

    public bool tooFar
    {
        get;
        set
        {
            // This runs on each assignment, not only on a change. The model must be active again
            // before an effect starts, and the crash is tested first, so a vehicle that is both
            // crashed and smoking asks only for the fire.
            field = value;
            VisualHolder.SetActive(!value);

            // The fire and the smoke did not show while the vehicle was out of sight.
            if (!value && pcrashed)
                ExplodeCrash();
            else if (!value && smoking)
                BeginSmoke();
        }
    }

    public Node? currentlyObjectHit { get; set; }

    public MyNetworkRigidbody mrb => field ??= Node.Require<MyNetworkRigidbody>();

    protected int OwnerId => InputAuthority.Value;

    private VehicleOwner Owner => field ??= new(this, MeetOwner);

    private UserData? OwnerRecord => Owner.InRoom;

    /// <summary>
    /// Hiding the interpolation target leaves the vehicle's own node active; without such a target
    /// the whole node is switched off.
    /// </summary>
    private Node VisualHolder => mrb.InterpolationTarget ?? Node;

    private Body Body => field ??= Node.Require<Body>();

    public int getTankId() => IsPopUp ? isTankFromParachuteOrHangar : tankid;

    public Body getRigidbody() => Body;

    public int getId() => IsMultiplayer ? OwnerId : PlayerId.NoneValue;

    public string? getName() => playerName;

    public float GetMaxPower() => maxpower;

    public float GetManeuver() => maneuver;

    public float GetDistance() => distance;

    public virtual float GetReload() => reload;

    public float GetDamage() => damage;

    /// <summary>
    /// Collected once, inactive colliders included. Callers share the kept list, so they must not
    /// alter it, and a collider added to the model later is not in it.
    /// </summary>
    public List<Collider> GetColliders() => ownColliders ??= [.. colliders.GetAllInChildren<Collider>(includeInactive: true)];

    public virtual bool IsSeatAvailable() => false;

    public virtual TargetSettings? GetTargetSettings(int seat) => null;

    public virtual List<ParachuteMovement>? getAllSeated() => null;

    public TargetSettings switchToNextAvailableSpot(TargetSettings current) => current;

    public void SomeoneSeated(bool seated) => Log.Info("calling someoneseated on Tank");

    public void KickFromSeat(int carrierSat, bool allowJump, bool despawned) =>
        OnKickFromSeat?.Invoke(carrierSat, allowJump, despawned);

    public void KickFromAllSeats(bool allowjump)
    {
        if (!IsProxy)
            KickSeated(allowjump, despawned: false);
    }

    /// <summary>
    /// Read from the crash fire, so it holds only while that fire is playing, whatever nCrashed
    /// says.
    /// </summary>
    public bool IsNetworkPlayerDead() => tankExplosion.IsCrashExploded();

    public void PickUpRemoteEnvelope(bool isFriend)
    {
        // A trail that is still there is kept with its colour, even if isFriend differs this time;
        // RemoveEnvelope must come first to change it.
        if (!trail.Exists())
            trail = Services.LoadFromCache(isFriend ? "preTrailBlue" : "preTrailRed")?.Instantiate(flagHolder);
    }

    public void RemoveEnvelope()
    {
        trail.OrNull()?.Destroy();
        trail = null;
    }

    public void IgnoreBetweenMyColliders(bool ignore)
    {
        var own = GetColliders();
        for (int first = 0; first < own.Count; first++)
        {
            // Starting after first visits each pair once and never pairs a collider with itself:
            // four colliders give six calls.
            for (int second = first + 1; second < own.Count; second++)
                Physics.IgnorePair(own[first], own[second], ignore);
        }
    }

    /// <summary>The seats that the vehicle carries; a tank has none.</summary>
    protected virtual void KickSeated(bool allowJump, bool despawned)
    {
    }

    private void MeetOwner(UserData owner)
    {
        // A new owner starts with no kill reported, so the next one can be reported again.
        boughtDownDisplayed = false;
        // The driver's own peer is skipped. A peer without a player has no side to compare, so it
        // marks the vehicle as an enemy before MySelf is read.
        if (spawned && !HasInputAuthority)
            SetEnemy(!Runner.IsPlayer || !SmartFoxManager.IsFriend(SmartFoxManager.MySelf, owner));
    }

    private Node MakeFlagHolder()
    {
        var holder = torret.AddChild("flagHolder");
        holder.LocalScale = new Vector3(0.35f);
        holder.SetLocalPose(Vector3.Zero, Quaternion.Euler(-90, 0, 0));
        (holder.Layer, holder.Tag) = (Node.Layer, Node.Tag);
        // By now the holder has the vehicle's own layer and tag.
        return holder;
    }
}
