namespace Aerovant.Game;

/// <summary>
/// The zeppelin that team B protects. It waits at its mooring, flies its route over team A's airfield and bombs the hangars;
/// its hull can be hurt only once both engines are shot out. This file: its state and life cycle.
/// </summary>
public sealed partial class ZeppelinMultiplayerMove : ModeObject, ColisionableZep
{
    public const int HolderId = -4;
    public const int FrontSeatId = HolderId * 10 - 1;
    public const string RouteName = "zepPath";

    public static bool showZepLog;

    /// <summary>The moving body; the route writes its pose.</summary>
    public Node zep = null!;
    public Node frontalSoldierHolder = null!;

    /// <summary>Where a soldier who comes aboard by the front or the centre gondola stands in it.</summary>
    public Node frontalHolder = null!;
    public Node centerHolder = null!;
    public Node cabinFront = null!;
    public Node cabinCenter = null!;
    public Node cabinBack = null!;
    public HangarExplosion[] myExplotions = [];
    public Healthbar[] rotorSmokes = [];
    public Body rigidmember = null!;
    public Template bomb = null!;
    public string? ignoreCollision;

    /// <summary>The hull's life bar, shown once no engine runs.</summary>
    public Node fan = null!;
    public MeshRenderer? healthBarRenderer;
    public Collider meshCollider = null!;
    public Color color = LifeBars.Rest;
    public float hitsToDie = ExtensionAerovantCorvane.ZEP_LIFE;
    public float runInMillis = 540_000;
    public float waitToStart = 90_000;
    public float lookAheadAmount = 0.01f;
    public int totalBombsToDrop = 55;

    /// <summary>Where the bombs leave the hull, in its own axes, on either side by turns; below every collider of the ship.</summary>
    public Vector3 rightBombBay = new(4.3f, -8.7f, 25);
    public Vector3 leftBombBay = new(-5.5f, -8.7f, 25);
    public int playerId = -1;

    private readonly ModeRoute path = new(RouteName);
    private ChangeDetector? changes;
    private ProxyTick? borrowedTick;
    private Node? target;
    private float timeStart;
    private float hl = 20;
    private int fans = 2;
    private bool inited;
    private bool fastRotor;

    [Networked] public partial float zepFan1 { get; set; } = ExtensionAerovantCorvane.ZEPFAN;
    [Networked] public partial float zepFan2 { get; set; } = ExtensionAerovantCorvane.ZEPFAN;
    [Networked] public partial float zepLife { get; set; } = 2500;

    public bool crashed { get; private set; }

    public bool arrived { get; private set; }

    public float percentage { get; private set; }

    /// <summary>The hull's life as this peer shows it. It takes a new value only while no engine runs.</summary>
    public float hitsLeft
    {
        get => hl;
        set
        {
            if (crashed || fans != 0)
                return;

            hl = value;
            if (value <= 0)
                Explode();
            else
                Rescale();
        }
    }

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;

    /// <summary>The front gun, while nobody mans it.</summary>
    public TargetSettings? getMeAvailableSpot() =>
        frontalSoldierHolder.Get<TargetSettings>() is { } seat && seat.IsAvailable() ? seat : null;

    public override void Init()
    {
        if (inited)
            return;

        hitsToDie = ExtensionAerovantCorvane.ZEP_LIFE;
        fan.SetActive(false);
        NetworkAirplane.FileHolder(HolderId, zep);
        TargetSettings.Register(frontalSoldierHolder, FrontSeatId);
        frontalSoldierHolder.Get<TargetSettings>()?.carrierId = FrontSeatId;
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            playerId = -1;
            rotorSmokes[0].hitsLeft = zepFan1;
            rotorSmokes[1].hitsLeft = zepFan2;
            healthBarRenderer?.Material.Color = color;
            CalculateFans();

            // The hull takes its life only once the engines are counted: a late joiner may find both already out.
            hitsLeft = zepLife;
        }
        else
        {
            hitsLeft = hitsToDie;
        }

        inited = true;
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    public void CalculateFans()
    {
        fans = rotorSmokes.Count(engine => !engine.crashed);
        if (fans > 0)
            fan.SetActive(false);
        else
            fan.SetActiveWithDescendants(true);
    }

    public void OneDown()
    {
        fans--;
        CalculateFans();
    }

    public void BeginSmoke()
    {
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        hitsToDie = ExtensionAerovantCorvane.ZEP_LIFE;
        foreach (Healthbar engine in rotorSmokes)
            engine.hitsToDie = ExtensionAerovantCorvane.ZEPFAN;
        if (HasStateAuthority)
            (zepLife, zepFan1, zepFan2) = (ExtensionAerovantCorvane.ZEP_LIFE, ExtensionAerovantCorvane.ZEPFAN, ExtensionAerovantCorvane.ZEPFAN);

        if (!SmartFoxManager.IsAtHangar())
            Init();
        MySpawner.ZepLoaded(this);
    }

    protected override void OnDespawned() => borrowedTick?.Dispose();

    protected override void OnTick() => Tick();

    protected override void OnLateUpdate()
    {
        if (!inited || !MySpawner.IsPlayer)
            return;

        target ??= MyGameManager.Instance().getMainCamera()?.Node;
        if (fan.ActiveSelf && target.Exists())
            fan.LookAt(target.Position);
    }

    private void Tick()
    {
        TakeChanges();
        if (!inited || crashed || RoundClock.Millis is not { } clock)
            return;

        Fly(clock - timeStart);
    }

    private void TakeChanges()
    {
        if (changes is null)
            return;

        foreach (var change in changes.Detect())
        {
            switch (change.Name)
            {
                case nameof(zepFan1):
                    OnZepFan1(zepFan1);
                    break;
                case nameof(zepFan2):
                    OnZepFan2(zepFan2);
                    break;
                case nameof(zepLife):
                    hitsLeft = zepLife;
                    break;
            }
        }
    }
}
