namespace Aerovant.Game;

// The item panel: the text of the room's mode, the rows of bars, and the buy and continue buttons.
public sealed partial class AirplaneSelectionMenu
{
    public Label type = null!;
    public Button continueButton = null!;
    public Button buyAirplaneButton = null!;
    public CharacteristicsBars speed = null!, arm = null!, man = null!, bomb = null!, fuel = null!, prot = null!, dis = null!;
    public CharacteristicsBars tankSpeed = null!, tankDamage = null!, tankMan = null!;
    public CharacteristicsBars tankDistance = null!, tankReload = null!, tankFuel = null!;
    public CharacteristicsBars pilotParachute = null!, pilotWeapon = null!, pilotArmament = null!;

    /// <summary>Says, where a tank's rows stand, that a horse or a motorbike has nothing to upgrade.</summary>
    public Node? mountNote;

    private bool IsTooOld => airplane.old && !SmartFoxManager.requestWWI;

    private bool MayFly => airplane.bought && !IsTooOld;

    /// <summary>What the room's mode asks of this side; nothing outside a room.</summary>
    public string? GetMissionType()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return null;

        var key = ModeKey(SmartFoxManager.gameType, isFriend);
        var text = MenuText.Of(key);
        return key switch
        {
            "AerovantDesc" or "TeamAerovantDesc" => "\n" + text,

            // The medic's line goes under the item's name too, or the two would read as one sentence.
            _ => "\n" + text.Replace('\n', ' '),
        };
    }

    /// <summary>The key of the text that says what the mode asks of a side, which the content check tries too.</summary>
    public static string ModeKey(GameTypeEnum mode, bool allied) => mode switch
    {
        GameTypeEnum.Balloon => "BringBalloon",
        GameTypeEnum.Domination => "DominationDesc",
        GameTypeEnum.BringDownZep => "BringZepDown",
        GameTypeEnum.AtomicBomb => "AtomicBomb",
        GameTypeEnum.ProtectZep => "ProtectZep",
        GameTypeEnum.BringDownBomber or GameTypeEnum.BringDownBomberFast
            or GameTypeEnum.ProtectBomber or GameTypeEnum.ProtectBomberFast => allied ? "ProtectBomber" : "BringBomberDown",
        GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert => "AerovantDesc",
        GameTypeEnum.TeamAerovant => "TeamAerovantDesc",
        GameTypeEnum.BombCarriers => "BombCarriersDesc",
        GameTypeEnum.BombSubmarine => "BombSubmarineDesc",
        GameTypeEnum.CaptureCarriers => "FirstCaptureCarrier",
        GameTypeEnum.CaptureFlag => "FlagDesc",
        GameTypeEnum.CaptureEnvelope or GameTypeEnum.CaptureEnvelopeDesert => "EnvelopeDesc",
        GameTypeEnum.SafeMedic => allied ? "SaveMedicDesc" : "KillMedicDesc",
        GameTypeEnum.BringDownTrain => "TrainDescDown",
        GameTypeEnum.ProtectTrain => "TrainDescProtect",
        _ => "FirstToDestroy",
    };

    private void RepositionAll()
    {
        if (!terrain.Exists())
            return;

        if (displayingType == DisplayType.Tank)
            DrawRows(tank!.characteristics);
        else if (displayingType == DisplayType.Pilot)
            DrawRows(pilot.characteristics);
        else
            DrawRows(airplane.characteristics);

        var item = ShownItem;
        item.pendingPurchase &= !item.bought;
        pricelb.Text = PriceText(item.bought, item.price);
        pricelb.Color = !item.bought && Session.savings < item.price ? requiredColor : okColor;

        var isOld = item == airplane && IsTooOld;
        buyAirplaneButton.Text = MenuText.Of(isOld ? "Old" : item == airplane ? "BuyAirplane" : "BuyTank");
        buyAirplaneButton.Node.SetActive(!IsPainting && (item.bought ? isOld : !item.pendingPurchase));
        continueButton.Node.SetActive(!IsPainting && item.bought && MayFly && !connecting);
    }

    private void DrawRows(avioneslist row)
    {
        var isWW2 = row.addpower > 0;
        type.Text = MenuText.Of(isWW2 ? "FighterWW2" : "Fighter");
        speed.setBars(row.speed, row.maxspeed, isWW2);
        man.setBars(row.man, row.maxman, isWW2);
        arm.setBars(row.arm, row.maxarm, isWW2);
        bomb.setBars(row.bomb, row.maxbomb, isWW2);
        fuel.setBars(row.fuel, row.maxfuel, isWW2);
        prot.setBars(row.prot, row.maxprot, isWW2);
        dis.setBars(row.dis, row.maxdis, isWW2);
    }

    // A vehicle shows only the rows that it has levels of: a horse or a motorbike has none to upgrade, and a tank no fuel.
    private void DrawRows(tanklist row)
    {
        DrawRowOf(tankSpeed, row.speed, row.maxspeed);
        DrawRowOf(tankMan, row.man, row.maxman);
        DrawRowOf(tankDistance, row.distance, row.maxdistance);
        DrawRowOf(tankDamage, row.damage, row.maxdamage);
        DrawRowOf(tankReload, row.reload, row.maxreload);
        DrawRowOf(tankFuel, row.fuel, row.maxfuel);
        mountNote?.SetActive(IsMountShown);
    }

    private static void DrawRowOf(CharacteristicsBars bars, int level, int highest)
    {
        bars.Node.Parent!.SetActive(highest > 0);
        bars.setBars(level, highest);
    }

    private void DrawRows(pilotlist row)
    {
        pilotParachute.setBars(row.parachute, row.maxparachute);
        pilotWeapon.setBars(row.weapon, row.maxweapon);
        pilotArmament.setBars(row.arm, row.maxarm);
        pilotWeapon.Node.Parent!.SetActive(row.parachute > 0);
        pilotArmament.Node.Parent!.SetActive(row.parachute > 0 && row.weapon > 0);
    }
}
