namespace Aerovant.Game;

/// <summary>
/// A person in the room: the pilot who bailed out, under his canopy and after it, and the soldier on foot. The host and the
/// owner's peer run him from the same input records; every other peer follows. This file holds his state and answers what
/// the room asks of every vehicle; each other file is one concern.
/// </summary>
public sealed partial class ParachuteMovement : NetBehaviour, EngineManager
{
    private const int NoCarrier = -1;

    // What the template gives.
    public Node visualHolder = null!;
    public Node? pistol;
    public Node? pistolParent;
    public Node floatingPoint = null!;
    public Node oculusHead = null!;
    public Node? toppart;
    public Node? headTarget;
    public Node aim = null!;
    public Node soldier = null!;
    public Node? parachute;
    public Node? parachuteColliders;
    public Node? parachuteHitBox;
    public Node medKitHolder = null!;
    public Node trailHolder = null!;
    public Node holderFlag = null!;
    public CapsuleCollider capsule = null!;
    public SoundSource[] audioSource = [];
    public SoundSource[] feetAudio = [];
    public Sound[] feets = [];
    public Label? playerLabel;
    public PilotTexture? pilotTexture;
    public float fontSize = 38.5771f;
    public Color fontColor = Color.Blue;

    /// <summary>Set when the soldier has climbed into his pop-up vehicle or his waiting airplane.</summary>
    public bool destroyed;

    /// <summary>The soldier's pop-up vehicle.</summary>
    public Node? tank;

    /// <summary>The ladder being climbed, as the climb sets it.</summary>
    public Node? onLadder;

    /// <summary>Swimming, as the swim sets it.</summary>
    public bool isSwimming;

    public Quaternion originalHeadRotation;
    public Quaternion originalToppartRotation;

    private bool pcrashed;
    private bool pcontrolReleased;
    private List<Collider>? ownColliders;
    private Node? trail;
    private Node? carriedEnvelope;

    [Networked] public partial int carrier2 { get; set; } = NoCarrier;
    [Networked] public partial bool releaseParachute { get; set; }
    [Networked] public partial bool nCrashed { get; set; }
    [Networked] public partial bool nControlReleased { get; set; }
    [Networked] public partial bool isFPS { get; set; }
    [Networked] public partial short numberOfFires { get; set; } = 400;
    [Networked] public partial bool isOculus { get; set; }
    [Networked] public partial float explosionDirection { get; set; }
    [Networked] public partial Vector3 velocity { get; set; }
    [Networked] public partial bool brake { get; set; }
    [Networked] public partial Quaternion BodyRotation { get; set; }
    [Networked] public partial Quaternion HeadRotation { get; set; }
    [Networked] public partial Vector3 TargetPosition { get; set; }
    [Networked] public partial Vector3 FromShoot { get; set; }
    [Networked] public partial Vector3 AimDirection { get; set; }
    [Networked] public partial bool isTeleporting { get; set; }
    [Networked] public partial bool comesFromStaticPlane { get; set; }
    [Networked] public partial float hitNumber { get; set; } = 1;
    [Networked] public partial float initHitNumber { get; set; } = 1;
    [Networked] public partial sbyte numberOfBombs { get; set; } = 2;
    [Networked] public partial float fuel { get; set; } = 400;
    [Networked] public partial sbyte initNumberOfBombs { get; set; }
    [Networked] public partial short initNumberOfFires { get; set; }
    [Networked] public partial float height { get; set; }
    [Networked] public partial float speed { get; set; }

    public bool spawned { get; set; }

    /// <summary>The person is dead. That is for good: only true can be written.</summary>
    public bool crashed
    {
        get => pcrashed;
        set
        {
            if (value && !pcrashed)
                Die();
        }
    }

    public bool controlReleased
    {
        get => pcontrolReleased;
        set => nControlReleased = pcontrolReleased = value;
    }

    public UserData? userData
    {
        get => Owner.Read(spawned);
        private set => Owner.Take(value);
    }

    public Node flagHolder => holderFlag;

    public Node oculusHeadp => oculusHead;

    public bool dualGun { get => false; set { } }

    public Node? currentlyObjectHit { get; set; }

    /// <summary>The ground test found a floor, or the person sits or stands locked in place.</summary>
    public bool Grounded => grounded || lockToPlace;

    public MyKCCController kcc => field ??= Node.Require<MyKCCController>();

    public MyNetworkRigidbody mrb => field ??= Node.Require<MyNetworkRigidbody>();

    public bool IsMultiplayer => spawned && SmartFoxManager.IsMultiplayerAndConnected;

    private Body Body => field ??= Node.Require<Body>();

    private int OwnerId => InputAuthority.Value;

    private VehicleOwner Owner => field ??= new(this, MeetOwner);

    private UserData? OwnerRecord => Owner.InRoom;

    public Body getRigidbody() => Body;

    public int getId() => IsMultiplayer ? OwnerId : PlayerId.NoneValue;

    public string getName() => Owner.Taken?.Name ?? "null";

    public float GetMaxPower() => 0;

    public bool IsSeatAvailable() => false;

    public bool IsNetworkPlayerDead() => false;

    public TargetSettings? GetTargetSettings(int seat) => null;

    public TargetSettings switchToNextAvailableSpot(TargetSettings current) => current;

    public void SomeoneSeated(bool seated)
    {
    }

    public void KickFromAllSeats(bool allowjump)
    {
    }

    public List<ParachuteMovement>? getAllSeated() => null;

    /// <summary>Every collider of the person, the inactive ones too.</summary>
    public List<Collider> GetColliders() => ownColliders ??= [.. Node.GetAllInChildren<Collider>(includeInactive: true)];

    public void PickUpRemoteEnvelope(bool isFriend)
    {
        // He walks too slowly for a trail to show much, so the packet itself rides on his back, where a flag would.
        if (!carriedEnvelope.Exists())
            carriedEnvelope = Battlefield.Instantiate(TopSecretEnvelope.CarriedTemplate, holderFlag);
        if (trail.Exists())
            return;

        trail = Battlefield.Instantiate(isFriend ? "preTrailBlue" : "preTrailRed", trailHolder);
    }

    public void RemoveEnvelope()
    {
        trail?.Destroy();
        trail = null;
        carriedEnvelope?.Destroy();
        carriedEnvelope = null;
    }

    /// <summary>The point that the person's look turns toward.</summary>
    public Vector3 GetLookDirection() => kcc.TargetLookDirection();

    public Node GetAim() => SeatAim ?? aim;

    public Vector3 getFromShootPosition() => GetAim().Position;

    /// <summary>Where a shot goes, as a unit vector; zero when the aim point is at the muzzle.</summary>
    public Vector3 GetAimDirectionFromGun()
    {
        if (MyInputManager.isOculus || lockedTo is not null)
            return GetAim().Forward;

        var toTarget = GetRenderTargetPosition() - getFromShootPosition();
        return toTarget.Length() > 1e-5f ? toTarget.Normalized : Vector3.Zero;
    }

    public Vector3 GetRenderTargetPosition() => SeatTargetPosition ?? kcc.TargetPosition;

    /// <summary>Deep enough to swim: the feet are close to the water, which is more than 1.2 m deeper than the bed below.</summary>
    public bool CanSwim() => updatedOnce && spawned && height < 1 && waterLevel - heightToLand > SwimmingDepthMetres;

    public float getWaterLevel() => waterLevel;

    private void MeetOwner(UserData owner)
    {
        boughtDownDisplayed = false;
        if (!HasInputAuthority)
            MarkEnemyOrFriend(owner);
    }
}
