/*
 * Ends a multiplayer round and shows the statistics table, which doubles as the pause screen while
 * the round still runs. The three outcome methods go through EndRound, which stores the verdict
 * and sets roundOver before ShowLeaderboard puts up the table. The table's two buttons come back
 * through DrawStatsAccepted and DrawStatsCancelled, and both read roundOver to tell a pause from a
 * result. During a pause they hand over to DisplayAlertPopups; after the round they replay or
 * leave.
 */
namespace Aerovant.Game;

// The statistics table, as the pause screen of a match and as its result screen.
public sealed partial class ExitMenu
{
    /// <summary>
    /// Kept beyond EndRound because DismissAdminMessage calls ShowLeaderboard again after a message
    /// has covered the result.
    /// </summary>
    private string verdict = "";

    /// <summary>What the room's mode asks of the local player's side.</summary>
    public static string getRoomTitle() => SmartFoxManager.gameType switch
    {
        GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert => Texts.Of("AerovantDesc"),
        GameTypeEnum.TeamAerovant => Texts.Of("TeamAerovantDesc"),
        var mode => Texts.Of(ObjectiveKey(mode)).Replace('\n', ' '),
    };

    public void MultiplayerWin() => EndRound("you win", Texts.Of("YouWin"));

    public void MultiplayerGameOver() => EndRound("game over", Texts.Of("YouLose"));

    public void MultiplayerTie() => EndRound("game tie", Texts.Of("YouDraw"));

    /// <summary>
    /// A mode without its own arm falls to "FirstToDestroy". SafeMedic depends on the side: a
    /// connected player of team 'a' gets "SaveMedicDesc", everyone else "KillMedicDesc".
    /// </summary>
    private static string ObjectiveKey(GameTypeEnum mode) => mode switch
    {
        GameTypeEnum.BringDownZep => "BringZepDown",
        GameTypeEnum.ProtectZep => "ProtectZep",
        GameTypeEnum.AtomicBomb => "AtomicBomb",
        GameTypeEnum.BringDownBomber or GameTypeEnum.BringDownBomberFast => "BringBomberDown",
        GameTypeEnum.ProtectBomber or GameTypeEnum.ProtectBomberFast => "ProtectBomber",
        GameTypeEnum.BombCarriers => "BombCarriersDesc",
        GameTypeEnum.BombSubmarine => "BombSubmarineDesc",
        GameTypeEnum.CaptureCarriers => "FirstCaptureCarrier",
        GameTypeEnum.CaptureFlag => "FlagDesc",
        GameTypeEnum.CaptureEnvelope or GameTypeEnum.CaptureEnvelopeDesert => "EnvelopeDesc",
        GameTypeEnum.SafeMedic => SmartFoxManager.IsMultiplayerAndConnected && SmartFoxManager.Team == 'a' ? "SaveMedicDesc" : "KillMedicDesc",
        GameTypeEnum.BringDownTrain => "TrainDescDown",
        GameTypeEnum.ProtectTrain => "TrainDescProtect",
        GameTypeEnum.Balloon => "BringBalloon",
        GameTypeEnum.Domination => "DominationDesc",
        _ => "FirstToDestroy",
    };

    private void EndRound(string logLine, string result)
    {
        Log.Info(logLine);
        // ForgetPending leaves networkText alone, so the next statement clears it;
        // DismissAdminMessage brings the result back only while it is null.
        ForgetPending();
        (roundOver, verdict, networkText) = (true, result, null);
        ShowLeaderboard();
    }

    private void ShowLeaderboard()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return;

        DestroyAlert();

        // The mode's briefing has nothing more to say once the round is over, and would lie over its result.
        setScreen.multiplayerTutorial?.Withdraw();
        drawStats.ShowAlert(true, verdict, Texts.Of("PlayAgain"), Texts.Of("Quit"), endOfRound: true);
    }

    private void DrawStatsAccepted()
    {
        autodestroy = false;
        if (!roundOver)
        {
            DisplayAlertPopups();
            return;
        }

        missionManager.mmanager.MultiplayerReplay();
        SmartFoxManager.Instance.Disconnect();
    }

    /// <summary>
    /// During a pause this only raises the self-destruct question, which waits behind a pending
    /// admin or network text.
    /// </summary>
    private void DrawStatsCancelled()
    {
        if (roundOver)
        {
            Leave();
            return;
        }

        autodestroy = true;
        DisplayAlertPopups();
    }
}
