namespace Aerovant.Game;

// When the relay is lost, the service has gone away: the pilot is told so, on whatever screen he is, and the chat
// joins the relay again by itself, waiting longer after each try that fails, until the service answers once more. A
// relay that was never reached is tried again alike, but only a lost one is news to the pilot. A line that he types
// meanwhile does not wait for the next try: the service may be back already.
public sealed partial class MyChatClient
{
    private const float FirstRejoinSeconds = 1;
    private const float LongestRejoinSeconds = 30;
    private const int FlightNoticeSeconds = 6;

    /// <summary>How long a line typed while the relay is away waits for it before it is marked as not sent.</summary>
    private const float LineWaitSeconds = 10;

    /// <summary>Lines typed while the relay was away, which go out as soon as it takes the chat back.</summary>
    private readonly List<(int Channel, string Text)> waitingLines = [];

    /// <summary>Whether the chat is meant to be on the relay: not before the history is first read, nor after quitting.</summary>
    private bool wantsRelay;
    private float rejoinSeconds = FirstRejoinSeconds;

    /// <summary>The service has gone away under the pilot, and he has not yet been told of this outage.</summary>
    private bool unreachableUntold;
    private bool unreachableTold;
    private AlertScript? unreachableAlert;

    private static string UnreachableText => Texts.Of("ErrorConnecting");

    /// <param name="wasJoined">The relay was lost, not only never reached: the service has gone away under him.</param>
    private void Lost(bool wasJoined)
    {
        MarkWaitingLines();
        if (!wantsRelay)
            return;

        if (wasJoined)
            ServiceUnanswered();
        CancelCalls(Rejoin);
        CallLater(Rejoin, rejoinSeconds);
        rejoinSeconds = Math.Min(LongestRejoinSeconds, 2 * rejoinSeconds);
    }

    /// <summary>A lobby screen could not start its chat, since the service did not answer: news as a lost relay is.</summary>
    public void ServiceUnanswered() => unreachableUntold |= !unreachableTold;

    /// <summary>The service answers again: the notice that it could not be reached goes.</summary>
    public void ServiceAnswered()
    {
        (unreachableUntold, unreachableTold) = (false, false);

        // A screen may have put another message of its own in the same box since; that one stays.
        if (unreachableAlert.OrNull() is { } told && told.lbAlert.Text == UnreachableText)
            told.CancelPressed();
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
    /// Once for each outage, on the screen that the pilot is on: in flight on the notice line, which stops nothing, and
    /// elsewhere in a message box. A message that is up already is left alone, and the news waits until it has gone.
    /// </summary>
    private void TellUnreachable()
    {
        if (!unreachableUntold || !MyGameManager.HasInstance)
            return;

        var services = MyGameManager.Instance();
        var upAlready = Scenes.FindComponents<AlertScript>().FirstOrDefault(alert => alert.Visible && alert.Node.IsActive);
        if (upAlready?.lbAlert.Text.Contains(UnreachableText, StringComparison.Ordinal) == true)
        {
            Told(null);
        }
        else if (services.airplaneSelection.OrNull() is { IsShown: true } hangar)
        {
            if (upAlready is null)
                Told(hangar.Tell(UnreachableText));
        }
        else if (Battle.Hub is { } hub)
        {
            // The warning line takes one text at a time: one that is up is not pushed off it.
            if (!hub.warnings.Node.ActiveSelf)
            {
                hub.warnings.setText(UnreachableText, Color.Red, FlightNoticeSeconds);
                Told(null);
            }
        }
        else if (services.mainMenu.OrNull() is { } menu && upAlready is null)
        {
            menu.ShowAlert(false, UnreachableText, Texts.Of("Ok"), null);
            Told(MainMenu.alertScript);
        }
    }

    private void Told(AlertScript? alert) => (unreachableUntold, unreachableTold, unreachableAlert) = (false, true, alert);
}
