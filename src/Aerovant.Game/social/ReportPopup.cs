namespace Aerovant.Game;

/// <summary>Reports a pilot to the service, with a reason and the lines of the room's chat that the player saw.</summary>
public sealed class ReportPopup : Component
{
    private const float InFrontOfTable = -36;

    public TextField reason = null!;

    /// <summary>The controls in the order that keys and pads walk them.</summary>
    public Control[] buttons = [];

    private readonly FocusRing focus;

    public ReportPopup() => focus = new FocusRing(() => buttons);

    public int userid { get; private set; }

    public bool gettingMessage { get; private set; }

    /// <summary>The statistics table that the report hides; it comes back as the report closes, sent or not.</summary>
    public DrawStatsScript? table { get; set; }

    public void Display(int reported)
    {
        Node.LocalPosition = new Vector3(0, 0, InFrontOfTable);
        userid = reported;
        focus.MoveTo(0);
    }

    public void sendReportBt()
    {
        MyGameManager.Instance().PlayClick();
        if (gettingMessage)
            return;

        gettingMessage = true;
        Log.Info("Sending report for:" + userid);
        NetworkAdapter.Instance.SendReport(
            userid,
            reason.Text,
            MyGameManager.Instance().GetChatMessagesForReporting(),
            _ => UnityThreadHelper.Dispatcher.Dispatch(Close),
            error => UnityThreadHelper.Dispatcher.Dispatch(() =>
            {
                Log.Error("error sending report:" + error);
                gettingMessage = false;
            }));
    }

    public void cancelReportBt()
    {
        MyGameManager.Instance().PlayClick();
        Close();
    }

    protected override void OnUpdate()
    {
        if (MyInputManager.IsBackPressed())
            cancelReportBt();
        else
            focus.Poll(canSelect: !Gui.IsTyping);
    }

    private void Close()
    {
        if (!Node.Exists())
            return;

        table.OrNull()?.Display(true);
        Node.Destroy();
    }
}
