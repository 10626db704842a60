using Aerovant.Content;
using Aerovant.Service;

namespace Aerovant.Dev;

/// <summary>
/// The texts that code writes into a box, which no template holds under a key: the hangar's heading with an item's name above
/// the room's mode, the warning line over the battle, the objective that sweeps across the screen, the question with a
/// count-down on its buttons that a landed pilot is asked, the bars of repairing and reloading, the instruments and the
/// count-down of a turn of talk. Each is tried in its own box with the longest words it can get.
/// </summary>
internal static class RunTimeFitCheck
{
    /// <summary>What the hangar's heading says of each mode to either side, under the item's name.</summary>
    private static readonly string[] ModeLines =
    [
        .. Enum.GetValues<GameTypeEnum>()
            .SelectMany(mode => new[] { true, false }.Select(allied => AirplaneSelectionMenu.ModeKey(mode, allied)))
            .Distinct(),
    ];

    /// <summary>What a mode's start sweeps across the screen; the submarines' is the first line of their briefing.</summary>
    private static readonly string[] Objectives = [.. ModeLines, "BBDL1"];

    /// <summary>What the warning line over the battle is given to say.</summary>
    private static readonly string[] Warnings =
    [
        "OutOfAmmo", "NeedWeapon", "OutOfBombs", "NoBombsWithZep", "NoBombsWithBomber", "BomberFar", "OutOfFuel", "HitTheBrakes",
        "HitTheBrakesEnvelope", "OnWater", "NeedParachute", "ShouldBuyTank", "LandedAtEnemy", "ConnectionInterrupted",
        "ZepWarning", "ZepOneDown", "ZepVulnerable", "BomberDown", "TrainDestroyed", "CarrierByEnemy", "CarrierControlled",
        "LostCarrier", "CarrierNeutral", "RecoverYourFlag", "GetEnemyFlag", "GoToNextMedicBase", "StopToSwitch",
        "TankArrowTutorial",
    ];

    /// <summary>The buttons of the landed pilot's question, with the most seconds that their count-down shows.</summary>
    private static readonly string[] ChoiceButtons = ["Airplane", "Walk", "Tank", "Retry", "Jump"];

    private const string LongestCountDown = " (20)";

    /// <summary>The captions of the repair bar and the reload bar, each with its share done.</summary>
    private static readonly string[] BarCaptions = ["Reporting", "Reloading"];

    private const string FullBar = "100%";

    /// <summary>How far off a soldier's vehicle may wait for him: from one end of his runway to the tents at the other.</summary>
    private const string FarthestWait = "1500";

    /// <summary>The widest figures that the instruments show: a dive's speed, a climb's height and a full tank.</summary>
    private const string HighestKnots = "600", HighestFeet = "30000", MostFuel = "999";

    private const string LongestTalk = "30";

    /// <summary>Tries a text in a label, and says what was tried where it does not fit.</summary>
    private delegate void Trial(Label? label, string text, string what);

    public static IEnumerable<string> Run(string code)
    {
        var problems = new List<string>();
        Trial trial = (label, text, what) =>
        {
            if (label is null)
                return;

            label.Text = text;
            if (FitCheck.Judge(label) is { } verdict)
                problems.Add($"{what} in {code} {verdict}");
        };

        TryHangarHeading(trial);
        TryBattleLines(trial);
        TryLandedChoice(trial);
        TryBarsAndTalk(trial);
        TryInstruments(trial);
        return problems;
    }

    private static void TryHangarHeading(Trial trial)
    {
        var hangar = Assets.Require<Template>("preAirplaneSelect").Build();
        var title = hangar.GetInChildren<AirplaneSelectionMenu>(includeInactive: true)!.title;
        foreach (var key in ModeLines)
            trial(title, $"{LongestItemName} \n{Texts.Of(key).Replace('\n', ' ')}", $"the hangar's heading: \"{key}\"");
        hangar.DestroyNow();
    }

    private static void TryBattleLines(Trial trial)
    {
        var persistent = MainScene.PersistentTree();
        var missions = persistent.GetInChildren<MissionManager>(includeInactive: true)!;
        foreach (var key in Warnings)
            trial(missions.warnings.text, Texts.Of(key), $"the warning line: \"{key}\"");
        trial(missions.warnings.text, Filled("VehicleWaits", FarthestWait), "the warning line: \"VehicleWaits\"");
        foreach (var key in Objectives)
            trial(missions.centeredText.label, Texts.Of(key), $"the objective line: \"{key}\"");
        persistent.DestroyNow();
    }

    private static void TryLandedChoice(Trial trial)
    {
        var alert = Assets.Require<Template>(Alerts.TemplateName).Build();
        foreach (var button in alert.GetAllInChildren<Button>(includeInactive: true))
        {
            foreach (var key in ChoiceButtons)
                trial(button.Caption, Texts.Of(key) + LongestCountDown, $"a button of the landed pilot's question: \"{key}\"");
        }

        alert.DestroyNow();
    }

    private static void TryBarsAndTalk(Trial trial)
    {
        var battle = Scenes.Build("BaseScene").Single();
        var bars = battle.GetInChildren<BaseSceneManager>(includeInactive: true)!;
        foreach (var (bar, key) in new StepBar[] { bars.repair, bars.reload }.Zip(BarCaptions))
            trial(bar.title, Filled(key, FullBar), $"a progress bar: \"{key}\"");
        var chat = battle.GetInChildren<ChatWindow>(includeInactive: true)!;
        trial(chat.imTalkingText, Filled("VoiceTalkingFor", LongestTalk), "the count-down of a turn of talk");
        battle.DestroyNow();
    }

    private static void TryInstruments(Trial trial)
    {
        var airplaneHud = Assets.Require<Template>("preGuiAirplane").Build();
        var instruments = airplaneHud.GetInChildren<HudManager>(includeInactive: true)!;
        foreach (var (label, key, highest) in new[]
                 {
                     (instruments.spriteTextSpeed, "HudSpeed", HighestKnots), (instruments.spriteTextHeight, "HudAltitude", HighestFeet),
                     (instruments.spriteTextFuel, "HudFuel", MostFuel),
                 })
        {
            trial(label, Filled(key, highest), $"an instrument: \"{key}\"");
        }

        airplaneHud.DestroyNow();
    }

    private static string Filled(string key, string number) => Texts.Of(key).Replace("{NUMBER}", number, StringComparison.Ordinal);

    private static string LongestItemName =>
        Catalogue.Airplanes.Concat(Catalogue.Tanks(onSale: true)).Select(item => item.Name).MaxBy(name => name.Length)!;
}
