namespace Aerovant.Game;

// When the relay is lost, the service has gone away: the pilot is told so, wherever he is in the menus, and the chat
// joins the relay again by itself, waiting longer after each try that fails, until the service answers once more. A
// relay that was never reached is tried again alike, but only a lost one is news to the pilot. A line that he types
// meanwhile does not wait for the next try: the service may be back already.
public sealed partial class MyChatClient
{
    private const float FirstRejoinSeconds = 1;
    private const float LongestRejoinSeconds = 30;

    /// <summary>How long a line typed while the relay is away waits for it before it is marked as not sent.</summary>
    private const float LineWaitSeconds = 10;

    /// <summary>Lines typed while the relay was away, which go out as soon as it takes the chat back.</summary>
    private readonly List<(int Channel, string Text)> waitingLines = [];

    /// <summary>Whether the chat is meant to be on the relay: not before the history is first read, nor after quitting.</summary>
    private bool wantsRelay;
    private float rejoinSeconds = FirstRejoinSeconds;
    private AlertScript? unreachableAlert;

    /// <param name="wasJoined">The relay was lost, not only never reached: the service has gone away under him.</param>
    private void Lost(bool wasJoined)
    {
        MarkWaitingLines();
        if (!wantsRelay)
            return;

        if (wasJoined)
            TellUnreachable();
        CancelCalls(Rejoin);
        CallLater(Rejoin, rejoinSeconds);
        rejoinSeconds = Math.Min(LongestRejoinSeconds, 2 * rejoinSeconds);
    }

    /// <summary>A lobby screen could not start its chat, since the service did not answer: news as a lost relay is.</summary>
    public void ServiceUnanswered() => TellUnreachable();

    /// <summary>The service answers again: the notice that it could not be reached goes.</summary>
    public void ServiceAnswered()
    {
        if (unreachableAlert.OrNull() is { } told)
        {
            told.Node.DestroyNow();
            if (MainMenu.alertScript == told)
                MainMenu.alertScript = null;
        }

        unreachableAlert = null;
    }

    private void Reached()
    {
        rejoinSeconds = FirstRejoinSeconds;
        CancelCalls(Rejoin);
        ServiceAnswered();
    }

    private void Rejoin()
    {
        if (wantsRelay && !chat.CanChat)
            JoinRelay();
    }

    /// <summary>
    /// A line typed while the relay is away. The chat tries to join it again at once rather than at its next try: the line
    /// goes out if the relay takes the chat back, and stays in the chat marked as not sent if it does not.
    /// </summary>
    private void SendWhenBack(int clanid, string text)
    {
        if (!wantsRelay)
        {
            KeepUnsent(clanid, text);
            return;
        }

        waitingLines.Add((clanid, text));
        CancelCalls(MarkWaitingLines);
        CallLater(MarkWaitingLines, LineWaitSeconds);
        CancelCalls(Rejoin);
        Rejoin();
    }

    private void SendWaitingLines()
    {
        CancelCalls(MarkWaitingLines);
        foreach (var (channel, text) in waitingLines)
            Say(channel, text);
        waitingLines.Clear();
    }

    private void MarkWaitingLines()
    {
        CancelCalls(MarkWaitingLines);
        foreach (var (channel, text) in waitingLines)
            KeepUnsent(channel, text);
        waitingLines.Clear();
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
