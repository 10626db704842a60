/*
 * Declares the state that the airplane's other concerns share: networked properties, local copies
 * of some of them, and components looked up once and kept. Flight values such as speed, fuel and
 * height are stored in NetworkPropellerManager and only passed through here. Several setters act
 * as well as store: controlReleased ends a repair, tooFar switches whole node groups, and
 * carrierParented moves the airplane to its holder. When a networked value changes, Follow brings
 * the local copies up to date. Owner looks after the player's record and gets MeetOwner as its
 * callback.
 */
namespace Aerovant.Game;

/// <summary>
/// Every airplane: flown, parked or shown in the hangar. The host and the pilot's own peer fly it from the same input
/// records, and every other peer follows the networked state. This file holds that state; each other file is one concern.
/// </summary>
public sealed partial class PropellerManager : NetBehaviour, EngineManager
{
    /// <summary>
    /// The codes that HolderOf gives for what the airplane stands on. They travel between peers in
    /// carrier2, so their values must be the same on all of them.
    /// </summary>
    private const int NoHolder = -1;
    private const int ZeppelinHolder = -4;
    private const int LeftCarrierHolder = -5;
    private const int RightCarrierHolder = -7;

    /// <summary>The catalogue id of the model.</summary>
    public int avionid;

    public Node colliders = null!;
    public Node visualHolder = null!;
    public Node? oculusHead;
    public bool dualG;
    public float farViewAirplaneDistance;

    /// <summary>
    /// What controlReleased reads. Its setter writes both this and the networked value, and Follow
    /// copies a replicated change back into it.
    /// </summary>
    private bool pcontrolReleased;
    private bool pdroppedwheel;
    /// <summary>
    /// Null means that GetColliders has to gather them at its next call.
    /// </summary>
    private List<Collider>? ownColliders;

    [Networked] public partial bool isOculus { get; set; }
    [Networked] public partial bool displayScreenJoystick { get; set; }
    [Networked] public partial bool atAirport { get; set; }
    [Networked] public partial float explosionDirection { get; set; }
    [Networked] public partial Vector3 spawnPoint { get; set; }
    [Networked] public partial Quaternion spawnRot { get; set; }
    [Networked] public partial int currentSpawnPoint { get; set; }
    [Networked] public partial Vector2 controls { get; set; }
    [Networked] public partial float steering { get; set; }
    [Networked] public partial float rotor { get; set; }
    [Networked] public partial SpawnType spawntype { get; set; }
    [Networked] public partial int textureId { get; set; }
    /// <summary>
    /// Starts at NoHolder because 0 would not read as standing on nothing.
    /// </summary>
    [Networked] public partial int carrier2 { get; set; } = NoHolder;
    [Networked] public partial int Pilot { get; set; }
    [Networked] public partial sbyte numberOfBombs { get; set; } = 2;
    /// <summary>
    /// Falls with damage: a value below initHitNumber makes the airplane worth repairing, and a
    /// refill sets it back to that number.
    /// </summary>
    [Networked] public partial float hitNumber { get; set; } = 7;
    [Networked] public partial float initHitNumber { get; set; } = 7;
    [Networked] public partial float maneuver { get; set; } = 1;
    [Networked] public partial float fuelconsumption { get; set; } = 1;
    [Networked] public partial float maxturningangle { get; set; } = 1;
    [Networked] public partial float gravity { get; set; } = 1;
    [Networked] public partial short addpower { get; set; }
    [Networked] public partial short maxfuel { get; set; } = 100;
    [Networked] public partial short maxspeed { get; set; } = 100;
    [Networked] public partial sbyte maxBombs { get; set; }
    [Networked] public partial sbyte initNumberOfBombs { get; set; }
    [Networked] public partial short initNumberOfFires { get; set; }
    [Networked] public partial bool ndroppedWheel { get; set; }
    [Networked] public partial bool nsmoking { get; set; }
    /// <summary>
    /// Follow picks its reaction by the name of this and other networked properties, so a newly
    /// added one has no effect there until it gets a case of its own.
    /// </summary>
    [Networked] public partial bool nCrashed { get; set; }
    [Networked] public partial GearDirection nCurrentGearDirection { get; set; }
    [Networked] public partial bool nstaticplane { get; set; }
    [Networked] public partial bool nControlReleased { get; set; }
    [Networked] public partial short fireNumber { get; set; }
    [Networked] public partial short numberOfFires { get; set; } = 400;

    /// <summary>In km/h.</summary>
    public float speed { get => npm.speed; set => npm.speed = value; }

    public float fuel { get => npm.fuel; set => npm.fuel = value; }

    public float height { get => npm.height; set => npm.height = value; }

    public bool immuneToCrash { get => npm.immuneToCrash; set => npm.immuneToCrash = value; }

    public bool wheelsenabled { get => npm.wheelsenabled; set => npm.wheelsenabled = value; }

    public bool brake { get; set; }

    /// <summary>
    /// Guards much of the class: until it is set, ticks do not fly the airplane, IsMultiplayer is
    /// false and no airport counts as friendly.
    /// </summary>
    public bool spawned { get; set; }

    public bool dualGun { get => dualG; set => dualG = value; }

    public Node oculusHeadp => oculusHead ?? Node;

    /// <summary>The owner plays on a phone or a tablet.</summary>
    public bool IsMobile { get; private set; }

    /// <summary>
    /// False before spawning even in a connected room, so getId then gives NoneValue and not the
    /// owner's number.
    /// </summary>
    public bool IsMultiplayer => spawned && SmartFoxManager.IsMultiplayerAndConnected;

    public bool IsWW2Airplane => addpower > 0;

    public bool IsHeavyBomber => avionid == SmartFoxManager.BOMBER_LANCASTER_AVION_ID;

    /// <summary>
    /// Looked up at the first read and kept from then on.
    /// </summary>
    public MyNetworkRigidbody mrb => field ??= Node.Require<MyNetworkRigidbody>();

    public NetworkPropellerManager npm => field ??= Node.Require<NetworkPropellerManager>();

    public UserData? userData
    {
        get => Owner.Read(spawned);
        set => Owner.Take(value);
    }

    public bool controlReleased
    {
        get => pcontrolReleased;
        set
        {
            nControlReleased = pcontrolReleased = value;
            // A pilot who lets go of the controls cannot go on repairing. Only his own peer runs
            // the bar, so only there is it stopped.
            if (value && HasInputAuthority && IsMultiplayer)
                AbandonRepair();
        }
    }

    /// <summary>The take-off wheels are gone. Once they have fallen here, no older input record can bring them back.</summary>
    public bool droppedWheel
    {
        get => pdroppedwheel || wheelDrop is { dropped: true };
        set => ndroppedWheel = pdroppedwheel = value;
    }

    public bool tooFar
    {
        get;
        set
        {
            // Has to be worked out before the field takes the new value. Going from true to false
            // gives true; setting false twice gives false, so the smoke is not lit again.
            bool comesIntoSight = field && !value;
            field = value;
            // The colliders go with the visuals, so an airplane that is too far away cannot be
            // touched either.
            colliders.SetActive(!value);
            visualHolder.SetActive(!value);

            // Smoke that began while the airplane was out of sight has to be lit again now that it can be seen.
            if (comesIntoSight && Battlefield.IsPlayerPeer)
                ShowSmoke(nsmoking);
        }
    }

    public int carrierParented
    {
        get => carrier2;
        set
        {
            // RollOnWheels assigns this in each of its runs, and without the test the airplane
            // would be put on its holder anew every time.
            if (value == carrier2)
                return;

            carrier2 = value;
            RideHolder();
        }
    }

    private Body Body => field ??= Node.Require<Body>();

    private int OwnerId => InputAuthority.Value;

    private VehicleOwner Owner => field ??= new(this, MeetOwner);

    private UserData? OwnerRecord => Owner.InRoom;

    /// <summary>
    /// Without a record the type is Unknown, so EveryRunwayIsFriendly is false and the runway's
    /// side decides.
    /// </summary>
    private GameTypeEnum OwnerGameType => userData?.gameType ?? GameTypeEnum.Unknown;

    public Body getRigidbody() => Body;

    public int getId() => IsMultiplayer ? OwnerId : PlayerId.NoneValue;

    /// <summary>
    /// An owner not yet known gives the word "null", not a null reference.
    /// </summary>
    public string getName() => Owner.Taken?.Name ?? "null";

    public float GetMaxPower() => maxspeed;

    public float GetAddPower() => addpower;

    /// <summary>
    /// Inactive colliders are included, because tooFar may have switched the group off when the
    /// list is gathered. The list is kept, so InitFrontWheels must be called when colliders leave.
    /// </summary>
    public List<Collider> GetColliders() => ownColliders ??= [.. colliders.GetAllInChildren<Collider>(includeInactive: true)];

    private void MeetOwner(UserData owner)
    {
        boughtDownDisplayed = false;
        // The comparison is exact: "ios" is mobile, "iOS" is not.
        IsMobile = owner.Platform is "ios" or "android" or "amazon";
        // The pilot's own airplane gets no friend or enemy mark on his peer.
        if (spawned && !HasInputAuthority)
            MarkEnemyOrFriend(owner);
    }

    /// <summary>Has the own colliders gathered anew, after some have left the airplane.</summary>
    public void InitFrontWheels() => ownColliders = null;
}
