/*
 * Handles taps on chat lines and the actions offered for a line's sender. A tap runs activateBt,
 * which remembers the line in selectedLine and shows its buttons; those lead to a profile, a
 * report, an ignore or an invitation. The last three pass through BeginAction, which sets
 * ignoringClicks so that only one runs at a time. reactivateReport ends an action by clearing the
 * selection, the panel and that flag, usually after a short delay. OnEnable calls it too, so a
 * screen left in the middle of an action starts afresh.
 */
namespace Aerovant.Game;

// Selecting a chat line, and what can be done about its sender: look up, report, ignore, invite.
public abstract partial class ChatScreen
{
    private const float AfterReportSeconds = 2;
    private const float AfterCancelSeconds = 0.5f;
    private const float AfterActionSeconds = 0.1f;
    private const string HeadsetReason = "from oculus";

    public Node reportPanel = null!;
    public TextField reportText = null!;

    private ChatItem? selectedLine;

    /// <summary>The pilot whom the open report panel is about.</summary>
    private int? report;

    /// <summary>
    /// Caches the screen once found; as long as there is none, each read searches the whole tree
    /// again, inactive nodes included.
    /// </summary>
    protected ProfileSearch? profileSearch =>
        field = field.OrNull() ?? Node.Root.GetInChildren<ProfileSearch>(includeInactive: true);

    protected SquadronEntry? squadronSearch =>
        field = field.OrNull() ?? Node.Root.GetInChildren<SquadronEntry>(includeInactive: true);

    /// <summary>
    /// buttonsHolder is inactive while the headset's keyboard is up, so lines behind the keyboard
    /// do not react.
    /// </summary>
    private bool TakesLineTaps => !ignoringClicks && buttonsHolder.IsActive;

    public void sendReportBt()
    {
        if (report is not { } reported)
            return;

        // The order matters: CloseReport empties the text and the pilot that SendReport needs.
        // With report then null, a second press during the two-second wait sends nothing.
        SendReport(reported, reportText.Text);
        CloseReport(AfterReportSeconds);
    }

    public void cancelReportBt() => CloseReport(AfterCancelSeconds);

    protected void OpenProfile(int userid)
    {
        if (profileSearch is not { } screen)
            return;

        Services.BringIn("ProfileSearch");
        screen.LoadPilotInfo(userid);
    }

    private static void Offer(Button button, string captionKey, bool shown = true)
    {
        button.Text = MenuText.Of(captionKey);
        button.Node.SetActive(shown);
    }

    private void MakeSelectable(ChatItem line)
    {
        line.msg.Clicked += () => activateBt(line);
        line.acceptBt.Clicked += () => displayInfo(line);
        line.rejectBt.Clicked += () => reportThisGuy(line);
        line.ignoreBt.Clicked += () => ignoreThisGuy(line);
        line.inviteBt.Clicked += () => inviteThisGuy(line);
    }

    private void OfferSquadronInfo(ChatItem notice)
    {
        Offer(notice.acceptBt, "LbInfo", squadronSearch is not null);
        notice.acceptBt.Clicked += () => squadronInfo(notice);
        notice.msg.Clicked += () => activateBt(notice);
    }

    private void activateBt(ChatItem line)
    {
        if (!TakesLineTaps)
            return;

        var isChatLine = line.msgtype != MsgType.SQUADINVITATION;
        // The first tap selects a line and the second opens its sender's profile. A squadron
        // invitation never takes this path, as its information button is on show from the start.
        if (isChatLine && line == selectedLine)
        {
            OpenProfile(line.userid);
            return;
        }

        Deselect();
        selectedLine = line;
        if (!isChatLine)
            return;

        var isSomeoneElse = line.userid != Session.userId;
        var mayInvite = globalChat && Session.ClanId > 0 && SmartFoxManager.canRecruitSquadron(Session.ClanId);
        Offer(line.acceptBt, "LbInfo", profileSearch is not null);
        Offer(line.rejectBt, "Report", isSomeoneElse);
        Offer(line.ignoreBt, "Ignore", isSomeoneElse);
        // Sets the caption but keeps the button hidden until the pilot's card shows that he has no
        // squadron.
        Offer(line.inviteBt, "LbInvite", shown: false);
        if (isSomeoneElse && mayInvite)
            OfferInvitationIfFree(line);
    }

    /// <summary>
    /// A line says nothing of its pilot's squadron, and one who has a squadron cannot take up an invitation: his card
    /// tells, and the invitation waits for it.
    /// </summary>
    private void OfferInvitationIfFree(ChatItem line) =>
        NetworkAdapter.Instance.GetPilotInfo(line.userid, reply =>
        {
            // The reply may come after the screen has gone or another line was chosen, so both are
            // tested again. A reply without a pilot compares as null and offers nothing.
            if (!isDisabled && selectedLine == line && reply.pilot?.clanid == SmartFoxManager.NoSquadron)
                Offer(line.inviteBt, "LbInvite");
        }, error => Log.Info("no card for the invitation:" + error));

    private void Deselect()
    {
        // Invitation notices keep their button: OfferSquadronInfo shows it once, and nothing here
        // would bring it back.
        if (selectedLine.OrNull() is { msgtype: not MsgType.SQUADINVITATION } line)
        {
            foreach (var button in new[] { line.acceptBt, line.rejectBt, line.ignoreBt, line.inviteBt })
                button.Node.SetActive(false);
        }

        selectedLine = null;
    }

    private void displayInfo(ChatItem line)
    {
        if (TakesLineTaps)
            OpenProfile(line.userid);
    }

    private void squadronInfo(ChatItem notice)
    {
        if (!TakesLineTaps || squadronSearch is not { } screen)
            return;

        Services.BringIn("SquadronEntry");
        screen.SearchForSquadron(notice.clanid);
    }

    private bool BeginAction(string what, ChatItem line)
    {
        Log.Info($"{what} this guy");
        if (ignoringClicks)
            return false;

        Log.Info($"{what} pressed:{line.userid}");
        // The assignment is also the result: it blocks further actions and returns true. The
        // caller must then see to it that the flag is cleared on success and on failure.
        return ignoringClicks = true;
    }

    private void reportThisGuy(ChatItem line)
    {
        if (!BeginAction("report", line))
            return;

        report = line.userid;
        // Both report and the text have to be set before sendReportBt, which reads them. On the
        // headset the fixed reason goes out at once, without the panel.
        reportText.Text = MyInputManager.isOculus ? HeadsetReason : "";
        if (MyInputManager.isOculus)
        {
            sendReportBt();
            return;
        }

        reportPanel.SetActive(true);
        Gui.Focus = reportText;
    }

    private void SendReport(int reportedUser, string reason)
    {
        Log.Info("Sending report for:" + reportedUser);
        // Takes the lines of the tab in front, oldest first, in the form "Ann>hi", each followed
        // by a line break.
        var excerpt = string.Concat((globalChat ? chatLines : clanChatLines).Select(line => line + "\n"));
        NetworkAdapter.Instance.SendReport(
            reportedUser, reason, excerpt, null, error => Log.Error("error sending report:" + error));
    }

    private void CloseReport(float afterSeconds)
    {
        // The panel stays up and clicks stay blocked until the delayed call, but report is cleared
        // now, so the back key cannot cancel a second time.
        CallLater(reactivateReport, afterSeconds);
        (reportText.Text, report) = ("", null);
    }

    private void ignoreThisGuy(ChatItem line)
    {
        if (!BeginAction("ignore", line))
            return;

        // The local entry takes effect at once: later chat messages from this pilot are not
        // listed, while lines already shown remain. If the server call fails, only the click block
        // is lifted, so the line stays selected.
        Services.AddIgnore(line.userid);
        NetworkAdapter.Instance.AddIgnore(
            line.userid, _ => CallLater(reactivateReport, AfterActionSeconds), _ => ignoringClicks = false);
    }

    private void inviteThisGuy(ChatItem line)
    {
        if (!BeginAction("invite", line))
            return;

        NetworkAdapter.Instance.InviteToSquad(line.userid, _ =>
        {
            if (isDisabled)
                return;

            CallLater(reactivateReport, AfterActionSeconds);
            // The note goes to the world list because activateBt offers invitations only on that
            // tab.
            AddSystemLine(scrollList, $"{MenuText.Of("InvitedToSquad")} {line.username}");
        }, _ => ignoringClicks = false);
    }

    /// <summary>Ends an action.</summary>
    private void reactivateReport()
    {
        Deselect();
        reportPanel.SetActive(false);
        (report, ignoringClicks) = (null, false);
    }
}
