namespace Aerovant.Game;

// When the relay is lost, the service has gone away: the pilot is told so, wherever he is in the menus, and the chat
// joins the relay again by itself, waiting longer after each try that fails, until the service answers once more. A
// relay that was never reached is tried again alike, but only a lost one is news to the pilot.
public sealed partial class MyChatClient
{
    private const float FirstRejoinSeconds = 1;
    private const float LongestRejoinSeconds = 30;

    /// <summary>Whether the chat is meant to be on the relay: not before the history is first read, nor after quitting.</summary>
    private bool wantsRelay;
    private float rejoinSeconds = FirstRejoinSeconds;
    private AlertScript? unreachableAlert;

    /// <param name="wasJoined">The relay was lost, not only never reached: the service has gone away under him.</param>
    private void Lost(bool wasJoined)
    {
        if (!wantsRelay)
            return;

        if (wasJoined)
            TellUnreachable();
        CancelCalls(Rejoin);
        CallLater(Rejoin, rejoinSeconds);
        rejoinSeconds = Math.Min(LongestRejoinSeconds, 2 * rejoinSeconds);
    }

    private void Reached()
    {
        rejoinSeconds = FirstRejoinSeconds;
        CancelCalls(Rejoin);
        if (unreachableAlert.OrNull() is { } told)
        {
            told.Node.DestroyNow();
            if (MainMenu.alertScript == told)
                MainMenu.alertScript = null;
        }

        unreachableAlert = null;
    }

    private void Rejoin()
    {
        if (wantsRelay && !chat.CanChat)
            JoinRelay();
    }

    /// <summary>
    /// Once for each outage, and only in the menus: a pilot in a room hears of it from the room, and a message that is up
    /// already is left alone.
    /// </summary>
    private void TellUnreachable()
    {
        if (unreachableAlert is not null || SmartFoxManager.IsConnected || !MyGameManager.HasInstance
            || MyGameManager.Instance().mainMenu.OrNull() is not { } menu || MainMenu.alertScript.OrNull() is not null)
            return;

        menu.ShowAlert(false, Texts.Of("ErrorConnecting"), Texts.Of("Ok"), null);
        unreachableAlert = MainMenu.alertScript;
    }
}
