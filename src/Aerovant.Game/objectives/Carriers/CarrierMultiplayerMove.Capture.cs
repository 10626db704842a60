namespace Aerovant.Game;

// Capturing the carriers: landings move the lever, and both carriers held by one team end the round.
public sealed partial class CarrierMultiplayerMove
{
    private const float TakenAtPercent = 66;
    private const float LostAtPercent = 33;
    private const int NoticeSeconds = 3;
    private const int HeadsetIconQueue = 3001;

    /// <summary>The least time between two moves of the lever by one pilot, a little under his game's second: 0.9 s.</summary>
    private const int SoonestLeverTicks = 45;

    /// <summary>On the host: when each pilot last moved this carrier's lever.</summary>
    private readonly Dictionary<PlayerId, int> leverMovedAt = [];

    private CarrierSide side = CarrierSide.Neutral;
    private double percent = 50;

    /// <summary>The capture share as the local player sees it: his own team's share of the lever, from the other end.</summary>
    public double PercentageBar
    {
        get => percent;
        set
        {
            if (SmartFoxManager.MySelf is null)
                return;

            double shown = SmartFoxManager.Team == Teams.A ? 100 - value : value;
            percent = shown;
            CarrierSideType = shown <= LostAtPercent ? CarrierSide.Friend : shown >= TakenAtPercent ? CarrierSide.Enemy : CarrierSide.Neutral;
            if (SmartFoxManager.gameType == GameTypeEnum.CaptureCarriers && pslider is not null)
                pslider.Value = (float)(percent / 100);
        }
    }

    /// <summary>Whose the carrier is as the local player sees it. Reading it makes the minimap's icon when there is none.</summary>
    public CarrierSide CarrierSideType
    {
        get
        {
            if (!icon.Exists())
                CarrierSideType = side;
            return side;
        }
        set => SetSide(value);
    }

    /// <summary>The carriers panel's slider for this carrier, the panel shown the first time.</summary>
    public Slider? slider
    {
        get
        {
            if (pslider is not null || Battle.Screen?.hudManager.OrNull() is not { carriersHuds: { } panel })
                return pslider;

            panel.SetActive(true);
            return pslider = panel.FindDescendant(IsLeft ? "leftCarrier" : "rightCarrier")?.Get<Slider>();
        }
    }

    private Slider? pslider;

    /// <summary>A pilot holding the deck moves the lever a step towards his team.</summary>
    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_Land();

    public void SetCarrierLever(float lever)
    {
        if (RoomNetwork.Current is not { gameType: GameTypeEnum.CaptureCarriers })
            return;

        PercentageBar = lever * 100 / ExtensionAerovantCorvane.CARRIER_LIFE;

        // Until both carriers are there, and their holder too, no round can be decided on them.
        if (MySpawner.Instance.carriers is not { leftCarrier.spawned: true, rightCarrier.spawned: true } holder)
            return;

        float left = holder.leftCarrier.carrierLever * 100 / ExtensionAerovantCorvane.CARRIER_LIFE;
        float right = holder.rightCarrier.carrierLever * 100 / ExtensionAerovantCorvane.CARRIER_LIFE;
        byte winner = left >= TakenAtPercent && right >= TakenAtPercent ? Teams.A
            : left <= LostAtPercent && right <= LostAtPercent ? Teams.B
            : Teams.Tie;
        if (winner == Teams.Tie)
            return;

        Log.Info($"Carrier level:{lever} percent:{percent} left:{holder.leftCarrier.percent} right:{holder.rightCarrier.percent}");
        ExtensionAerovantCorvane.updateWinTeam(winner, PlayerIds.Nobody);
    }

    /// <summary>
    /// Only a pilot whose airplane stands on this deck, in a capture round, may move its lever, and no oftener than his game
    /// does, once a second of holding it.
    /// </summary>
    private bool AllowLand(RpcInfo info) =>
        RoomNetwork.Current is { gameType: GameTypeEnum.CaptureCarriers }
        && SmartFoxManager.GetUserById(info.Source.Value) is not null
        && SmartFoxManager.GetEngineById(info.Source.Value) is { crashed: false, carrierParented: var deck } && deck == carrierId
        && !(leverMovedAt.TryGetValue(info.Source, out int tick) && Runner.Tick - tick < SoonestLeverTicks);

    private void HandleLand(RpcInfo info)
    {
        if (SmartFoxManager.GameIsOverLocally || SmartFoxManager.GetUserById(info.Source.Value) is not { } pilot)
            return;

        leverMovedAt[info.Source] = Runner.Tick;
        int lever = (int)carrierLever + (pilot.Team == Teams.A ? 1 : -1);
        carrierLever = Math.Clamp(lever, 0, (int)ExtensionAerovantCorvane.CARRIER_LIFE);
    }

    private void SetSide(CarrierSide value)
    {
        if (SmartFoxManager.MySelf is null)
        {
            side = value;
            return;
        }

        if (value == side && icon.Exists())
            return;

        CarrierSide before = side;
        side = value;
        if (SmartFoxManager.IsAtHangar() || Battle.Hub is not { } hub)
            return;

        Node? old = icon;
        bool tells = !TellsNoSides(SmartFoxManager.gameType);
        (Template mark, string? notice, Color tint) = value switch
        {
            CarrierSide.Enemy => (baseEnemyInMap, tells ? "CarrierByEnemy" : null, Color.Red),
            CarrierSide.Friend => (baseFriendInMap, tells ? "CarrierControlled" : null, Color.White),
            _ when tells && old.Exists() => (baseNeutralInMap, before == CarrierSide.Friend ? "LostCarrier" : "CarrierNeutral",
                before == CarrierSide.Friend ? Color.Red : Color.White),
            _ => (baseNeutralInMap, null, Color.White),
        };
        if (notice is not null)
            hub.DisplayNotification(Battle.Text(notice), tint, NoticeSeconds);

        icon = mark.Instantiate(hub.map.Parent);
        if (MyInputManager.isOculus && icon.GetInChildren<MeshRenderer>() is { } renderer)
            renderer.Material.RenderQueue = HeadsetIconQueue;
        old.OrNull()?.Destroy();
    }

    private static bool TellsNoSides(GameTypeEnum mode) => mode is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert
        or GameTypeEnum.TeamAerovant or GameTypeEnum.BombCarriers or GameTypeEnum.BombSubmarine;
}
