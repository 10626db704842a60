/*
 * Holds the networked lever and hit points and copies them into each peer's own view of the
 * carrier. OnSpawned gives the host's starting values and waits for the hangar;
 * MySpawner_OnHangarReady then applies them and, on a proxy, borrows a tick. Tick passes changed
 * values to SetCarrierLever and hitsLeft and sails the carrier. Sailing, blasts and the bar wait
 * for Init, which sets up the label, the seats, the side and the slider by the mode.
 */
namespace Aerovant.Game;

/// <summary>
/// An aircraft carrier, sailing its own closed route once every lap of the round's clock: a deck to land on and start from,
/// three turrets, and, by the mode, a lever that landings move or hit points that bombs take. This file: state and life cycle.
/// </summary>
public sealed partial class CarrierMultiplayerMove : NetBehaviour
{
    /// <summary>
    /// An airplane's carrierParented names its deck by these ids; AllowLand compares it with
    /// carrierId.
    /// </summary>
    public const int LeftId = -5;
    public const int RightId = -7;
    public const string LeftTag = "carrierLeft";
    public const string RightTag = "carrierRight";

    public CarrierExplosion explosions = null!;
    public Node leftTorretSoldier = null!;
    public Node rightTorretSoldier = null!;
    public Node centerTorretSoldier = null!;
    public Node spawnPosition = null!;
    public Node sidePlatform = null!;
    public Label playerLabel = null!;

    /// <summary>The bar over the label; shown only where carriers are bombed.</summary>
    public Node fan = null!;
    public MeshRenderer? healthBarRenderer;
    public Template baseEnemyInMap = null!;
    public Template baseFriendInMap = null!;
    public Template baseNeutralInMap = null!;
    public Color color = LifeBars.Rest;
    public string pathName = "";
    public float runInMillis = 700_000;
    public float lookAheadAmount = 0.01f;

    private ModeRoute? path;
    private ChangeDetector? changes;
    private ProxyTick? borrowedTick;
    private NetworkAirplane? network;
    private Node? target;
    private float labelsizes = 1;
    private int pCarrierId;
    /// <summary>
    /// SetCarrierLever compares the two levers only when both carriers have this set.
    /// </summary>
    private bool spawned;
    private bool inited;

    public enum CarrierSide
    {
        Neutral = 0,
        Friend = 1,
        Enemy = 2,
    }

    /// <summary>The capture lever, from 0 (team B's) to 420 (team A's).</summary>
    [Networked] public partial float carrierLever { get; set; }

    /// <summary>Hit points left where carriers are bombed.</summary>
    [Networked] public partial float nhitsLeft { get; set; }

    [Networked] public partial float hitsToDie { get; set; }

    public Node? icon { get; private set; }

    /// <summary>
    /// Zero means not worked out yet. The first read settles it by the tag, anything but LeftTag
    /// counting as the right carrier, and a later change of tag has no effect.
    /// </summary>
    public int carrierId => pCarrierId = pCarrierId != 0 ? pCarrierId : Node.Tag == LeftTag ? LeftId : RightId;

    public bool IsLeft => carrierId == LeftId;

    public bool crashed { get; private set; }

    public float movementPercentage { get; private set; }

    /// <summary>In the free-for-all and team battles both decks are everybody's.</summary>
    public bool IsFriend() => SmartFoxManager.gameType is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert or GameTypeEnum.TeamAerovant
        || side == CarrierSide.Friend;

    public TargetSettings? getMeLeftAvailableSpot() => FreeSeat(leftTorretSoldier);

    public TargetSettings? getMeRightAvailableSpot() => FreeSeat(rightTorretSoldier);

    public TargetSettings? getMeCenterAvailableSpot() => FreeSeat(centerTorretSoldier);

    public void Init()
    {
        if (inited)
            return;

        // Set before the rest, because RelocateCarrier below returns at once while it is false.
        inited = true;
        network = Battle.Hub?.network;
        // Fills hl, from which the label's percentage below is worked out.
        hitsLeft = nhitsLeft;
        PercentageBar = carrierLever * 100 / ExtensionAerovantCorvane.CARRIER_LIFE;
        labelsizes = SmartFoxManager.Instance.LabelSizes;
        if (MySpawner.IsPlayer)
        {
            playerLabel.Text = LifeBars.Percent(hl, hitsToDie, atLeastOne: true);
            playerLabel.Color = color;
        }

        target = MyGameManager.Instance().getSetScreen()?.Node;
        if (SmartFoxManager.gameType != GameTypeEnum.BombCarriers)
            fan.SetActive(false);
        foreach (Node seat in (Node[])[leftTorretSoldier, rightTorretSoldier, centerTorretSoldier])
        {
            if (seat.Get<TargetSettings>() is { } turret)
                TargetSettings.Register(seat, turret.carrierId);
        }

        RelocateCarrier(inmediate: true);
        if (SmartFoxManager.gameType == GameTypeEnum.CaptureCarriers)
        {
            // PercentageBar moves only a slider that is already found; reading slider here finds
            // it and shows the panel. The second try, a second later, covers a screen that was not
            // there yet.
            setSliderDelay();
            CallLater(setSliderDelay, 1);
        }
        else if (SmartFoxManager.gameType != GameTypeEnum.BombCarriers)
        {
            CarrierSideType = CarrierSide.Friend;
        }
        else if (MySpawner.IsPlayer)
        {
            // The left carrier is team A's and the right one team B's, so a player of team B sees
            // the left one as an enemy.
            bool mine = SmartFoxManager.Team == Teams.A ? IsLeft : !IsLeft;
            CarrierSideType = mine ? CarrierSide.Friend : CarrierSide.Enemy;
        }
    }

    public void setSliderDelay()
    {
        Log.Info($"setting percentage to:{percent}");
        slider?.Value = (float)(percent / 100);
    }

    public void MySpawner_OnHangarReady()
    {
        // OnSpawned also calls this directly, with nothing subscribed; the removal then does
        // nothing.
        MySpawner.OnHangarReady -= MySpawner_OnHangarReady;
        SetCarrierLever(carrierLever);
        hitsLeft = nhitsLeft;
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    public void MySpawner_OnPlayerJoin(int playerid)
    {
        // PercentageBar ignores values while SmartFoxManager.MySelf is null, so the lever is
        // applied again when the local player joins.
        if (spawned && Runner is { IsPlayer: true } runner && playerid == runner.LocalPlayer.Value)
            SetCarrierLever(carrierLever);
    }

    protected override void OnSpawned()
    {
        Log.Info($"carrier spawned:{Node.Name}");
        spawned = true;
        changes = CreateChangeDetector();
        // Comes before the host's block, which starts nhitsLeft from it.
        hitsToDie = ExtensionAerovantCorvane.CARRIER_LIFE_BOMBS;
        if (HasStateAuthority)
        {
            (carrierLever, nhitsLeft) = (ExtensionAerovantCorvane.CARRIER_LIFE * 0.5f, hitsToDie);
            PercentageBar = 50;
        }

        if (SmartFoxManager.IsAtHangar() || !MySpawner.Instance.IsHangarReady())
            MySpawner.OnHangarReady += MySpawner_OnHangarReady;
        else
            MySpawner_OnHangarReady();

        SetCarrierLever(carrierLever);
        MySpawner.OnPlayerJoin += MySpawner_OnPlayerJoin;
    }

    protected override void OnDespawned()
    {
        // These events belong to the MySpawner class, not to this carrier; left subscribed, they
        // would go on calling it after it despawned.
        MySpawner.OnHangarReady -= MySpawner_OnHangarReady;
        MySpawner.OnPlayerJoin -= MySpawner_OnPlayerJoin;
        borrowedTick?.Dispose();
        icon.OrNull()?.Destroy();
    }

    protected override void OnTick() => Tick();

    protected override void OnEnable()
    {
        if (inited && MySpawner.IsPlayer && SmartFoxManager.gameType != GameTypeEnum.BombCarriers)
            fan.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (!inited || !MySpawner.IsPlayer || SmartFoxManager.MySelf is null)
            return;

        if (SmartFoxManager.gameType != GameTypeEnum.BombCarriers)
        {
            if (fan.ActiveSelf)
                fan.SetActive(false);
            return;
        }

        if (SmartFoxManager.Instance.gamePaused || !target.Exists())
            return;

        fan.Rotation = Quaternion.LookRotation(fan.Position - target.Position, Vector3.Up);
        float distance = Vector3.Distance(target.Position, playerLabel.Node.Position);
        // The scale grows with distance up to 2000, so that the label does not shrink from view:
        // at 500, far is 50 and a labelsizes of 1 gives 0.5 / 100 * 50 = 0.25, or 0.15 in a
        // headset.
        float far = distance < 1 ? 0.1f : Math.Min(distance, 2000) / 10;
        float headset = MyInputManager.isOculus ? 0.3f : 0.5f;
        playerLabel.Node.LocalScale = new Vector3(headset * labelsizes / 100 * far);
    }

    /// <summary>
    /// A seat is free only with nothing parented to it; one without TargetSettings gives null as
    /// well.
    /// </summary>
    private static TargetSettings? FreeSeat(Node seat) => seat.Children.Count == 0 ? seat.Get<TargetSettings>() : null;

    private void Tick()
    {
        if (changes is not null)
        {
            // A networked value arrives without running the local setters, so the names found here
            // are what bring the lever and the hit points into effect on this peer.
            foreach (var change in changes.Detect())
            {
                if (change.Name == nameof(carrierLever))
                    SetCarrierLever(carrierLever);
                else if (change.Name == nameof(nhitsLeft))
                    hitsLeft = nhitsLeft;
            }
        }

        RelocateCarrier(inmediate: false);
    }
}
