/*
 * Shows one message at a time over the menu. Texts that need an answer go through ShowMessage,
 * which brings in the empty panel and ties the next step to the alert's button; ShowWaitMessage
 * shows a text without buttons until a null or empty text closes it. The text in showAlert is kept
 * until the player accepts it, and the session code repeats it when a connection is lost.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

// The menu's one alert. Each message replaces the last, and stands before the empty panel "About".
public sealed partial class MainMenu
{
    private const float AlertDepth = -450;
    private const string EmptyPanel = "About";

    public static AlertScript? alertScript;

    public Template alertPrefab = null!;

    /// <summary>After an update or ban notice, connection errors would only bury it.</summary>
    private bool ignoreErrors;
    private string? showAlert;
    private string? waitMessage;

    public AlertScript alert => alertScript = alertScript.OrNull() ?? AlertScript.Create(alertPrefab, Node, AlertDepth);

    public void ShowAlert(bool displayBoth, string alertText, string? ok, string? cancel)
    {
        // Destroying the old window also drops its accepted handlers, so the next step of an
        // earlier message cannot run for this one.
        CloseAlert();
        alert.ShowAlert(displayBoth, alertText, ok, cancel);
    }

    public void ShowWaitMessage(string? wait)
    {
        waitMessage = wait;
        if (string.IsNullOrEmpty(wait))
        {
            CloseAlert();
            return;
        }

        panel.BringIn(EmptyPanel);
        ShowAlert(false, wait, null, null);
    }

    public void ShowAlertMsg(string? alertmsg)
    {
        Log.Info($"mainmenu showalertmsg:{alertmsg}");
        showAlert = alertmsg;
        if (string.IsNullOrEmpty(alertmsg))
            return;

        HideLoadingLabel();
        // showMultiplayer is read when the alert is accepted, not when it is shown, so a change in
        // between still decides the panel.
        ShowMessage("\n" + alertmsg, () => panel.BringIn(showMultiplayer ? "ServersScreen" : "Menu"));
    }

    public void ShowUpdateRequest() => ShowNotice(Texts.Of("NewVersion"), () =>
    {
        // The service may have replaced the address; the device opens it only if it is a web link.
        MyInputManager.OpenURL(SmartFoxManager.purchasesite);
        panel.BringIn("Menu");
    });

    public void ShowBanned() => ShowNotice(
        "Banned for 5 minutes or more. Make sure you use a proper pilot name and behave properly in game.",
        () => panel.BringIn("Menu"));

    private static void CloseAlert()
    {
        alertScript.OrNull()?.Node.DestroyNow();
        alertScript = null;
    }

    private void ShowNotice(string notice, Action accepted)
    {
        (ignoreErrors, showAlert) = (true, notice);
        ShowMessage(notice, accepted);
    }

    private void ShowMessage(string text, Action accepted)
    {
        // A null wait text tells the connection handlers that no wait is left to clear, so with
        // ignoreErrors set they leave this message standing.
        waitMessage = null;
        panel.BringIn(EmptyPanel);
        ShowAlert(false, text, Texts.Of("Ok"), null);
        // The handler has to follow ShowAlert, which replaces the window; one added before would
        // be destroyed with the old alert.
        alert.accepted += () =>
        {
            showAlert = null;
            accepted();
        };
    }
}
