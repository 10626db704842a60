/*
 * Sets the scene for each mode: which hangars are hidden, which objective flies across the screen
 * and whether bombs are allowed. MultiplayerScript calls one of the Begin methods and then
 * BeginNetwork, which opens the chat and fills the level bar. Most starts go through
 * BeginWithoutHangars or BeginBomberRaid. Hangars are hidden on any peer, while ShowObjective and
 * StartGame do nothing on one that is not a player.
 */
namespace Aerovant.Game;

// How each mode starts on this peer.
public sealed partial class NetworkAirplane
{
    public Body? trainBlock => Map?.getTrainBlock;

    private static bool IsTeamA => SmartFoxManager.Team == Teams.A;

    /// <summary>
    /// Not simply the opposite of IsTeamA: with any other team value both are false.
    /// </summary>
    private static bool IsTeamB => SmartFoxManager.Team == Teams.B;

    /// <summary>
    /// Both checks are needed. The flag tells whether the last briefing opened a page, and the
    /// window may still be up from an earlier one after the flag was cleared.
    /// </summary>
    private bool TutorialShows => MultiplayerScript.displayingTutorial || multiplayerScript?.multiplayerTutorial?.Node.IsActive == true;

    public void DisableAllHangars() => RoomNetwork.Current?.HideAllHangars();

    public void BeginCarriers()
    {
        // Also the start for carrier rooms of modes without an arm of their own; these lose their
        // hangars but get no objective.
        DisableAllHangars();
        if (RoomNetwork.Mode == GameTypeEnum.CaptureCarriers)
            ShowObjective("FirstCaptureCarrier");
    }

    public void BeginAerovant() => BeginWithoutHangars("AerovantDesc");

    public void BeginTeamAerovant() => BeginWithoutHangars("TeamAerovantDesc");

    public void BeginBombCarriers() => BeginWithoutHangars("BombCarriersDesc");

    public void BeginSubmarine() => BeginWithoutHangars("BBDL1");

    public void BeginDomination() => BeginWithoutHangars("DominationDesc");

    public void BeginCaptureFlag()
    {
        // The houses' parent nodes are switched on first, so the flags are there to be seen when
        // the objective appears.
        friendFlag?.Node.Parent?.SetActive(true);
        enemyFlag?.Node.Parent?.SetActive(true);
        BeginWithoutHangars("FlagDesc");
    }

    public void BeginBalloon()
    {
        BeginWithoutHangars("BringBalloon");
        StartGame(withBombs: false);
    }

    public void BeginZeppelin()
    {
        // Hides one side's hangars only, unlike the balloon and train starts, which hide them all.
        RoomNetwork.Current?.HideEnemyHangars();
        ShowObjective(IsTeamA ? "BringZepDown" : "ProtectZep");
        StartGame(withBombs: false);
    }

    public void BeginTrain()
    {
        trainBlock?.Node.SetActive(true);
        // Only team B is told to attack the train; any other value gets the protecting text.
        BeginWithoutHangars(IsTeamB ? "TrainDescDown" : "TrainDescProtect");
    }

    public void BeginAtomicBomb()
    {
        ShowObjective("AtomicBomb");
        StartGame(withBombs: true);
    }

    /// <summary>
    /// Team B hunts the bombers and goes without bombs; the others keep theirs. In BeginBombers
    /// nobody has them.
    /// </summary>
    public void BeginBombersFast() => BeginBomberRaid(withBombs: !IsTeamB);

    public void BeginBombers() => BeginBomberRaid(withBombs: false);

    /// <summary>
    /// Ends the kinematic state, so that physics can move the block.
    /// </summary>
    public void EnableTrainBlock() => trainBlock?.IsKinematic = false;

    /// <summary>The part of the start that all modes share: the chat, who is here, and the level bar.</summary>
    public void BeginNetwork()
    {
        Battle.Chat?.EnableKeyboard(true);
        // Removed before they are added, so a repeated start does not leave the callbacks
        // registered twice.
        UnregisterSFSSceneCallbacks();
        RegisterSFSSceneCallbacks();
        if (MySpawner.IsPlayer)
            ListPlayersPresent();

        // Without a record of the local player the level bar keeps its old values, and only the
        // log tells of it.
        if (SmartFoxManager.MySelf is not { } me)
            Log.Info($"u was null because ismultiplayer and:{multiplayer} {SmartFoxManager.PlayerId}");
        else
            (level.savingsAmount, level.maxExperience, level.currentExperience) = (me.Savings, me.RequiredPoints, me.CurrentPoints);
    }

    private static void ListPlayersPresent()
    {
        // Leaves out the local player, who gets his own line below, and those still in the hangar.
        foreach (UserData player in SmartFoxManager.UserList.Where(player => player is { HasInputAuthority: false, NotInHangar: true }))
            player.AnnounceJoin();

        SmartFoxManager session = SmartFoxManager.Instance;
        // A ClanId of -1 means no squadron, and the join line then gets null for its name.
        string? squadron = session.ClanId == -1 ? null : session.ClanName;
        Battle.Chat?.AddPlayerJoinMessage($"({session.rankId}) {session.gamePlayer}", squadron, friend: true, Battle.Text("Joined"));
    }

    private static void StartGame(bool withBombs)
    {
        if (!MySpawner.IsPlayer || Battle.Screen is not { } screen)
            return;
        screen.StartGame();
        // Must follow screen.StartGame, and only ever switches bombs off; with bombs, the setting
        // stays as StartGame left it.
        if (!withBombs)
            screen.airplayer.bombEnabled = false;
    }

    private void BeginBomberRaid(bool withBombs)
    {
        // The friend hangars go for both teams, and only the objective depends on the side.
        RoomNetwork.Current?.HideFriendHangars();
        ShowObjective(IsTeamB ? "BringBomberDown" : "ProtectBomber");
        StartGame(withBombs);
    }

    private void BeginWithoutHangars(string objectiveKey)
    {
        DisableAllHangars();
        ShowObjective(objectiveKey);
    }

    private void ShowObjective(string key)
    {
        // Held back while a tutorial is up, so the red text does not fly behind the window.
        if (MySpawner.IsPlayer && !TutorialShows)
            missionManager?.centeredText.SetTextAndBegin(Battle.Text(key), new Color(1, 0, 0, 1));
    }
}
