/*
 * Brings a peer from a loaded battle scene into the running round. OnCreate finds the
 * NetworkAirplane and the tutorial window, then InitializeMultiplayer checks the connection,
 * briefs the player, runs the one Begin method that StartOf picks for the room, and ends with
 * BeginNetwork. The briefing has to come before the mode start, because it sets
 * displayingTutorial, which the Begin methods read before they show their objective.
 */
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

/// <summary>Starts the room's mode on this peer as its battle scene comes up, with a briefing for the player.</summary>
public sealed class MultiplayerScript : Component
{
    /// <summary>The last mode start opened a tutorial window, so the mode's flying title is held back.</summary>
    public static bool displayingTutorial;

    /// <summary>
    /// Null when the battle has no controller; the briefing is still given then, but no mode is
    /// started.
    /// </summary>
    private NetworkAirplane? network;

    /// <summary>
    /// Null without a battle screen, and then no tutorial page opens and displayingTutorial stays
    /// false.
    /// </summary>
    public MultiplayerTutorialScript? multiplayerTutorial { get; private set; }

    public void InitializeMultiplayer()
    {
        Log.Info("initializing multiplayer");
        // With no connection or no room there is nothing to start, so the player is told and the
        // mode, briefing and chat are all left alone.
        if (!SmartFoxManager.IsConnected || RoomNetwork.Current is not { } room)
        {
            network?.DisplayDisconnected();
            return;
        }

        SmartFoxManager.ProcessRoomOutOfHangar();
        if (MySpawner.IsPlayer)
            DisplayNextTutorial();
        if (network is null)
            return;
        // StartOf hands back the method without running it. Null means the mode has no start of
        // its own, and BeginNetwork below still runs.
        StartOf(room, network)?.Invoke();
        network.BeginNetwork();
    }

    /// <summary>
    /// Can be called again: the narration plays each time, but a page whose key has been stored is
    /// passed over, which gives the Spotting page its turn.
    /// </summary>
    public void DisplayNextTutorial()
    {
        // Cleared first, so that the flag tells of this call alone; ShowOnce sets it again if a
        // page opens.
        displayingTutorial = false;
        var briefing = Briefing.For(SmartFoxManager.gameType, SmartFoxManager.Team);
        ShowOnce(briefing.Tutorial);
        if (briefing.Narration is { } narration)
            MyGameManager.Instance().PlayNarrator(narration);
        // Skipped if the mode's page has just opened or the window is still up from before, since
        // both pages use the same window.
        if (!displayingTutorial && multiplayerTutorial is { Node.IsActive: false })
            ShowOnce(Briefing.Spotting);
    }

    protected override void OnCreate()
    {
        network = Battle.Controller;
        multiplayerTutorial = Battle.Screen?.multiplayerTutorial;
        // The link back lets NetworkAirplane see whether the tutorial window is open, so it must
        // be set before the mode starts.
        network?.multiplayerScript = this;
        InitializeMultiplayer();
    }

    /// <summary>
    /// The first match wins, so the order counts. A room with balloonBegins starts as a balloon
    /// round whatever its gameType, and the bare carrierBegins arm must stay below the three that
    /// also name a mode, or it would take their rooms. AllvsAll with flagBegins but without
    /// carrierBegins matches nothing and gives null.
    /// </summary>
    private static Action? StartOf(RoomNetwork room, NetworkAirplane network) => room switch
    {
        { balloonBegins: true } => network.BeginBalloon,
        { zepBegins: true } => network.BeginZeppelin,
        { trainBegins: true } => network.BeginTrain,
        { gameType: CaptureEnvelope or CaptureEnvelopeDesert } => network.BeginEnvelope,
        { gameType: SafeMedic } => network.BeginMedic,
        { bomberBegins: true } => network.BeginBombers,
        { gameType: BringDownBomberFast or ProtectBomberFast } => network.BeginBombersFast,
        { gameType: AtomicBomb } => network.BeginAtomicBomb,
        { gameType: BombSubmarine } => network.BeginSubmarine,
        { gameType: Domination } => network.BeginDomination,
        { carrierBegins: true, gameType: AllvsAll or AllvsAllDesert } => network.BeginAerovant,
        { carrierBegins: true, gameType: TeamAerovant } => network.BeginTeamAerovant,
        { carrierBegins: true, gameType: BombCarriers } => network.BeginBombCarriers,
        { carrierBegins: true } => network.BeginCarriers,
        { flagBegins: true, gameType: not (AllvsAll or AllvsAllDesert or TeamAerovant or BombCarriers) } => network.BeginCaptureFlag,
        _ => null,
    };

    /// <summary>
    /// Does not store the key itself; it passes SeenKey on to ShowAlert with the texts. The line
    /// keys are looked up one by one and joined, so "HDL1" and "HDL2" become two lines of one
    /// description.
    /// </summary>
    private void ShowOnce(TutorialPage? page)
    {
        if (page is null || multiplayerTutorial is null || MyPlayerPrefs.HasKey(page.SeenKey))
            return;
        displayingTutorial = true;
        string description = string.Join('\n', page.LineKeys.Select(Battle.Text));
        multiplayerTutorial.ShowAlert(page.SeenKey, Battle.Text(page.TitleKey), description, $"missionScreens/{page.Picture}");
    }
}
