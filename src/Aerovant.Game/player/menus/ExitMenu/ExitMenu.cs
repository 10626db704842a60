namespace Aerovant.Game;

/// <summary>The battle's menu. This file: the pause screen, the notices, and the one alert that they all share.</summary>
public sealed partial class ExitMenu : Component
{
    public static AlertScript? alertScript;

    private const float LeaveDelaySeconds = 0.5f;

    public DrawStatsScript drawStats = null!;
    public Template alertPrefab = null!;
    public BaseSceneManager missionManager = null!;
    public SetScreen setScreen = null!;

    // What waits to be shown. Several may wait at once; DisplayAlertPopups knows their order.
    private string? adminText;
    private string? networkText;
    private string? deathText;
    private bool autodestroy;
    private bool roundOver;

    public bool isAnythingPopup() => drawStats.IsShown || (alertScript.Exists() && alertScript.Node.ActiveSelf);

    public bool IsPopupOn() => alertScript.Exists();

    /// <summary>The pause screen.</summary>
    public void DisplayExit()
    {
        if (drawStats.IsShown || IsPopupOn())
            return;

        ForgetPending();
        networkText = null;
        if (!SmartFoxManager.IsMultiplayerAndConnected)
        {
            ShowAlert(Texts.Of("ExitToMenu"), (Texts.Of("Yes"), UnpauseAndLeave), (Texts.Of("No"), Unpause));
            SmartFoxManager.Instance.gamePaused = true;
        }
        else if (!roundOver)
        {
            // The way out of a room lies behind the same button as the self-destruct, so the button names both.
            var wayOut = $"{Texts.Of("Autodestroy")} / {Texts.Of("Quit")}";
            drawStats.ShowAlert(true, getRoomTitle(), Texts.Of("Resume"), wayOut, endOfRound: false);
        }
    }

    public void DisplayNetwork(string? text)
    {
        // Once the round is over its host goes away, and the result, which leads home just as well, stays on the screen.
        if (networkText is not null || roundOver)
            return;

        ForgetPending();
        networkText = string.IsNullOrEmpty(text) ? "Connection lost" : text;
        DisplayAlertPopups();
    }

    public void DisplayAdminMessage(string text)
    {
        adminText = text;
        DisplayAlertPopups();
    }

    public void HidePopup()
    {
        (deathText, choice, retryAt) = (null, null, null);
        DestroyAlert();
    }

    public void DisplayMainMenu()
    {
        MyGameManager.Instance().DisplayMainMenu();
        SmartFoxManager.Instance.Disconnect();
    }

    protected override void OnCreate()
    {
        drawStats.accepted += DrawStatsAccepted;
        drawStats.canceled += DrawStatsCancelled;
    }

    protected override void OnDestroy() => SmartFoxManager.Instance.gamePaused = false;

    /// <summary>The game stands still only behind the question whether to leave, and so goes on when any alert goes.</summary>
    private static void DestroyAlert()
    {
        SmartFoxManager.Instance.gamePaused = false;
        alertScript.OrNull()?.Node.DestroyNow();
        alertScript = null;
    }

    private void ForgetPending() => (adminText, deathText, choice, retryAt, retryLabel, autodestroy) = (null, null, null, null, null, false);

    private void DisplayAlertPopups()
    {
        if (adminText is not null)
            ShowAlert(adminText, (Texts.Of("Ok"), DismissAdminMessage));
        else if (networkText is not null)
            ShowAlert(networkText, (Texts.Of("Ok"), Leave));
        else if (autodestroy && !roundOver)
            ShowAlert(Texts.Of("AutodestroyQuestion"), (Texts.Of("Autodestroy"), ConfirmSelfDestruct), (Texts.Of("Quit"), Leave));
        else if (deathText is not null && !roundOver)
            ShowDeathAlert(deathText);
    }

    /// <summary>The message may have covered a dead player's way back into the round, which must then return.</summary>
    private void DismissAdminMessage()
    {
        var wasDown = deathText is not null || choice is not null;
        adminText = null;
        HidePopup();
        if (wasDown)
            deathText = Texts.Of("YouAreDown");
        DisplayAlertPopups();
        if (roundOver && networkText is null)
            ShowLeaderboard();
    }

    private void ConfirmSelfDestruct()
    {
        autodestroy = false;
        setScreen.AutoDestroy();
    }

    private void Unpause()
    {
        SmartFoxManager.Instance.gamePaused = false;
        CallLater(DisplayAlertPopups, LeaveDelaySeconds);
    }

    private void UnpauseAndLeave()
    {
        SmartFoxManager.Instance.gamePaused = false;
        Leave();
    }

    private void Leave()
    {
        autodestroy = false;
        CallLater(DisplayMainMenu, LeaveDelaySeconds);
    }

    private void ShowAlert(string text, (string? Label, Action Press) ok, (string? Label, Action Press)? cancel = null)
    {
        DestroyAlert();
        drawStats.DestroyList();
        drawStats.Display(false);

        var alert = alertScript = alertPrefab.Instantiate(Node).Require<AlertScript>();
        if (MyInputManager.isOculus)
            alert.crossHair = MyGameManager.Instance().ovrCrossHair?.Node;
        alert.accepted += ok.Press;
        if (cancel is { } other)
            alert.canceled += other.Press;
        alert.ShowAlert(cancel is not null, text, ok.Label, cancel?.Label);
    }
}
