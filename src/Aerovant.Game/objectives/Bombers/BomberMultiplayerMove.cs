namespace Aerovant.Game;

/// <summary>
/// One of the bombers of the bomber rooms, flown by the round's clock along its own route: it warms up, sets out, and over
/// team B's runway empties its bay. This file: its state and life cycle.
/// </summary>
public sealed partial class BomberMultiplayerMove : NetBehaviour, ColisionableZep
{
    public const int FirstCarrierId = -2;
    public const int SecondCarrierId = -3;

    public static bool showZepLog;

    public AirplaneSound? airplaneSound;
    public Node? explosionHolder;
    public Template preAirplaneExplosion = null!;
    public Node frontalSoldierHolder = null!;
    public Node backRightSoldierHolder = null!;
    public Node backLeftSoldierHolder = null!;
    public Node[] propeller = [];
    public Node[] propellerSlow = [];
    public Node[] propellerFast = [];
    public Template bomb = null!;

    /// <summary>The life bar.</summary>
    public Node fan = null!;
    public MeshRenderer? healthBarRenderer;
    public Color color = LifeBars.Rest;
    public float maxbar = 1;
    public float hitsToDie = ExtensionAerovantCorvane.BOMBER_LIFE;
    public float runInMillis = 700_000;
    public float waitToTurnEngine = 20_000;
    public float lookAheadAmount = 0.01f;
    public int bombsToDrop = 100;
    public int textureId;
    public int avionid = 61;

    private ModeRoute? path;
    private AirplaneExplosion? airplaneExplosion;
    private ProxyTick? borrowedTick;
    private Collider[]? colliders;
    private Node? xform;
    private Body? rigidmember;
    private MyNetworkRigidbody? pmrb;
    private float timeStart;
    private float hl = 20;
    private string pMultiplayerName = "";
    private int pCarrierId;
    private bool textureloaded;

    public event KickFromSeatHandler? OnKickFromSeat;

    /// <summary>"b1" or "b2": the name of its route, less "Path", and of the part that its hits report.</summary>
    public string multiplayerName
    {
        get => pMultiplayerName;
        set => (pMultiplayerName, pathName) = (value, value + "Path");
    }

    public string pathName { get; private set; } = "bomberPath";

    /// <summary>Registers its three seats under this id times ten, less one, two and three.</summary>
    public int carrierId
    {
        get => pCarrierId;
        set
        {
            pCarrierId = value;
            Node[] seats = [frontalSoldierHolder, backRightSoldierHolder, backLeftSoldierHolder];
            for (int i = 0; i < seats.Length; i++)
            {
                int id = value * 10 - (i + 1);
                TargetSettings.Register(seats[i], id);
                seats[i].Get<TargetSettings>()?.carrierId = id;
            }
        }
    }

    /// <summary>Sends the host's pose of the falling wreck to the others.</summary>
    public MyNetworkRigidbody mrb => pmrb ??= Node.Require<MyNetworkRigidbody>();

    public bool inited { get; private set; }

    public bool crashed { get; private set; }

    public bool arrived { get; private set; }

    public bool fastRotor { get; private set; }

    public float percentage { get; private set; }

    public float rotor { get; private set; }

    public Node[] seats => [frontalSoldierHolder, backRightSoldierHolder, backLeftSoldierHolder];

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;

    public void OneDown()
    {
    }

    public void Init(float setTimeStart)
    {
        if (inited)
            return;

        (timeStart, hitsToDie) = (setTimeStart, ExtensionAerovantCorvane.BOMBER_LIFE);
        GetColliders();
        (xform, rigidmember) = (Node, Node.Get<Body>());
        // Every peer flies the bomber by the round's clock; only its wreck is the host's to send.
        mrb.Enabled = false;
        healthBarRenderer?.Material.Color = color;
        SetTexture(textureId, forceLoad: false);
        path = new ModeRoute(pathName);
        path.Fetch();
        inited = true;
        TurnEngineOn();
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    /// <summary>Its route's clock has run out.</summary>
    public bool isFinished() => RoundClock.Millis is { } clock && clock - timeStart >= runInMillis;

    public Collider[] GetColliders() => colliders ??= Node.GetAllInChildren<Collider>(includeInactive: true);

    public TargetSettings? getMeAvailableSpot() =>
        seats.Select(seat => seat.Get<TargetSettings>()).FirstOrDefault(settings => settings is not null && settings.IsAvailable());

    public bool AnyAvailable() => getMeAvailableSpot() is not null;

    public TargetSettings? switchToNextAvailableSpot(Node current)
    {
        int at = Array.IndexOf(seats, current);
        for (int step = 1; step <= seats.Length; step++)
        {
            if (seats[(Math.Max(at, -1) + step + seats.Length) % seats.Length].Get<TargetSettings>() is { } settings
                && settings.IsAvailable())
                return settings;
        }

        Log.Error("we found nothing, return current");
        return current.Get<TargetSettings>();
    }

    public void KickFromSeat(int carrierAt, bool allowJump, bool despawned) => OnKickFromSeat?.Invoke(carrierAt, allowJump, despawned);

    public void AddTime(float t) => timeStart += t;

    /// <summary>A host draws nothing, so it paints nothing; the paint itself comes with the model.</summary>
    public void SetTexture(int id, bool forceLoad)
    {
        if (textureloaded && !forceLoad)
            return;

        textureloaded = true;
        textureId = id;
    }

    public AirplaneExplosion getAirplaneExplosion()
    {
        if (airplaneExplosion is not null)
            return airplaneExplosion;

        if (explosionHolder is null)
            Log.Error("explosion holder not set!!!");
        Node holder = explosionHolder ?? Node;
        Node fires = preAirplaneExplosion.Instantiate(holder.Position, holder.Rotation, holder);
        fires.LocalScale = Vector3.One;
        return airplaneExplosion = fires.Require<AirplaneExplosion>();
    }

    protected override void OnDespawned() => borrowedTick?.Dispose();

    protected override void OnTick() => Tick();
}
