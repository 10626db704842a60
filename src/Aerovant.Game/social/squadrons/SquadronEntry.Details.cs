/*
 * Shows the chosen squadron and carries the action button's work from press to reply.
 * LoadUpSquadron sets the buttons and requests the members, which ListMembers turns into rows.
 * JoinSquadronPressed reads the mode off the label of joinBt and opens the form, asks a question
 * or tells why not. JoinSquadronYesPressed reads that label again and sends the request, so the
 * label is shared state between question and answer. Replies end in a message or a reload, and
 * AlertOkPressed picks the next tab from createTabDisplayed and selectedSquadron.
 */
namespace Aerovant.Game;

// The chosen squadron: its members, the action button's four modes, the question and message tabs, and the replies.
public sealed partial class SquadronEntry
{
    private enum Mode
    {
        None,
        Join,
        Leave,
        Edit,
        Kick,
    }

    /// <summary>The action button's mode is its label, in the current language.</summary>
    private Mode ButtonMode => joinBt.Text switch
    {
        var label when label == Texts.Of("JoinBt") => Mode.Join,
        var label when label == Texts.Of("LeaveBt") => Mode.Leave,
        var label when label == Texts.Of("EditBt") => Mode.Edit,
        var label when label == Texts.Of("Kick") => Mode.Kick,
        _ => Mode.None,
    };

    /// <summary>
    /// Evaluated lazily: each enumeration walks the rows as they are then, so a caller that needs a
    /// fixed set has to copy it.
    /// </summary>
    private IEnumerable<SquadronMyItem> Members => clanScrollList.Rows.Select(row => row.Node.Require<SquadronMyItem>());

    /// <summary>
    /// With reloadList false this restores only the tab and the buttons and leaves title, logo and
    /// rows alone; pilotCheck relies on that when the last tick is taken away.
    /// </summary>
    public void LoadUpSquadron(
        string squadronName, string squadronDescription, string? url, string clanid, string? tag, bool reloadList)
    {
        ShowTab(squadronTab);
        // An id that does not parse counts as no squadron instead of throwing.
        var id = int.TryParse(clanid, out var parsed) ? parsed : SmartFoxManager.NoSquadron;
        SetButtons(id);
        if (!reloadList)
            return;

        squadronMyTitle.Text = squadronName;
        lbSquadronMyDescription.Text = WithoutPlaceholder(squadronDescription);
        StartRoutine(LoadLogo(url));
        clanScrollList.Clear();
        AddMemberRow().Mark("Loading...", "Loading...");
        RefreshNavigation();
        WhenFree(() => Service.GetSquadronMemberList(id, Reply<SquadronMembersRequest>(reply => ListMembers(id, reply)), Reply<string>(error =>
        {
            clanScrollList.Clear();
            Log.Error("error getting messages:" + error);
            clanScrollList.Scroll = 0;
            RefreshNavigation();
        })));
    }

    public void JoinSquadronPressed()
    {
        Services.PlayClick();
        // With nothing selected, SetButtons offers only Leave, which then concerns the session's
        // own squadron.
        if (selectedSquadron is not { } squadron)
        {
            if (ButtonMode == Mode.Leave && Session.ClanId != SmartFoxManager.NoSquadron)
                LeaveSquadronPressed(Session.ClanId, Session.ClanName ?? "");
            return;
        }

        switch (ButtonMode)
        {
            // Only the question is raised here; who is ticked is read when the player answers Yes.
            case Mode.Kick:
                Ask(Texts.Of("KickConfirm"));
                break;
            // The session's rank may have changed since the label was set, so it is checked again.
            // When the check fails no case matches, and the press does nothing.
            case Mode.Edit when canEditSquadron(squadron.Id):
                OpenFilledForm(squadron);
                break;
            case Mode.Join:
                AskToJoin(squadron);
                break;
            case Mode.Leave:
                LeaveSquadronPressed(squadron.Id, squadron.squadronName.Text);
                break;
        }
    }

    public void LeaveSquadronPressed()
    {
        Services.PlayClick();
        LeaveSquadronPressed(Session.ClanId, Session.ClanName ?? "");
    }

    public void RecruitPressed()
    {
        if (SmartFoxManager.canRecruitSquadron(Session.ClanId))
            WhenFree(() => Service.RecruitSquadron(Session.ClanId, Reply<OkRequest>(_ => Sent(Texts.Of("RecruitSent"))), Reply<string>(Refused)));
    }

    public void JoinSquadronYesPressed()
    {
        Services.PlayClick();
        // Ask leaves the label of joinBt alone, so it still tells which question is being
        // answered.
        var mode = ButtonMode;
        // Leaving passes without a selection, since it needs only the session's squadron. A return
        // here comes before the tab is hidden, so the question stays up.
        if (gettingMessage || (mode is Mode.Kick or Mode.Join && selectedSquadron is null))
            return;

        joinTab.SetActive(false);
        switch (mode)
        {
            case Mode.Join:
                // Held in a local so that the reply names the squadron asked for, even if the
                // selection has moved on by then.
                var squadron = selectedSquadron!;
                WhenFree(() => Service.JoinSquadron(squadron.Id, Reply<OkRequest>(_ =>
                    Sent(MenuText.Of("YourSquadRequestSent", ("%SQUAD%", squadron.squadronName.Text)))), Reply<string>(Refused)));
                break;
            case Mode.Kick:
                // Copied once, so that ids and names come from the same members in the same order,
                // whatever happens to the rows while the request waits.
                var kicked = Members.Where(member => member.IsTicked).ToList();
                WhenFree(() => Service.KickFromSquadron(
                    [.. kicked.Select(member => $"{member.userid}")], Session.ClanId, [.. kicked.Select(member => member.name)],
                    Reply<OkRequest>(_ => ReloadOwnSquadron()),
                    Reply<string>(error =>
                    {
                        // A failed kick is logged without a message; the reload then replaces the
                        // ticked rows and takes the button off Kick.
                        Log.Error("error:" + error);
                        ReloadOwnSquadron();
                    })));
                break;
            // Leave arrives here. It sends the session's squadron id and not the selected row's,
            // so it works with nothing selected.
            default:
                if (Session.ClanId != SmartFoxManager.NoSquadron)
                    WhenFree(() => Service.LeaveSquadron(Session.ClanId, Reply<OkRequest>(_ => Left()), Reply<string>(Refused)));
                break;
        }
    }

    public void JoinSquadronNoPressed()
    {
        Services.PlayClick();
        createTabDisplayed = false;
        ShowTab(squadronTab);
    }

    public void AlertOkPressed()
    {
        Services.PlayClick();
        alertTab.SetActive(false);
        // The form comes first: a message raised over it, such as one refusing a minimum rank of
        // 40, leads back to the fields as they were typed.
        if (createTabDisplayed)
            ShowTab(createTab);
        else if (selectedSquadron is not null)
            ShowTab(squadronTab);
        else if (searched == "" && OwnRow is { } own)
            OpenOwn(own); // it would have opened by itself, had the message not been up
        else
            ShowTab(null);
        SelectButton();
    }

    /// <summary>Shows one tab of the four, or none.</summary>
    private void ShowTab(Node? shown)
    {
        // No tab equals null, so ShowTab(null) hides all four.
        foreach (var tab in new[] { squadronTab, joinTab, alertTab, createTab })
            tab.SetActive(tab == shown);
        ShowHelpWhileEmpty();
        if (shown is not null && Array.IndexOf(buttons, FirstControlOf(shown)) is var index and >= 0)
            Focus.MoveTo(index);
    }

    /// <summary>An empty sheet says what it is for.</summary>
    private void ShowHelpWhileEmpty() =>
        help.SetActive(!squadronTab.ActiveSelf && !joinTab.ActiveSelf && !alertTab.ActiveSelf && !createTab.ActiveSelf);

    /// <summary>
    /// Searches in navigation order for the first control inside the tab that accepts input. The
    /// squadron tab gives null, as does a tab without such a control.
    /// </summary>
    private Control? FirstControlOf(Node tab) =>
        tab == squadronTab ? null : buttons.FirstOrDefault(control => control is not null && control.Node.IsInside(tab) && control.AcceptsInput);

    /// <summary>
    /// For a player of squadron 7, viewing 9 gives Join. Viewing 7 at rank 2 gives Leave on joinBt,
    /// with leaveBt hidden because it would do the same; at rank 4 joinBt becomes Edit and leaveBt
    /// takes over leaving.
    /// </summary>
    private void SetButtons(int id)
    {
        var inSquadron = Session.ClanId != SmartFoxManager.NoSquadron;
        // Set only when the squadron concerned is the player's own; null hides the recruit button.
        int? recruitFor = null;
        if (selectedSquadron is null)
        {
            joinBt.Node.SetActive(inSquadron);
            joinBt.Text = Texts.Of("LeaveBt");
            leaveBt.Node.SetActive(false);
            recruitFor = inSquadron ? Session.ClanId : null;
        }
        else if (!canEditSquadron(id))
        {
            Hide(recruitBt, leaveBt);
            joinBt.Node.SetActive(true);
            joinBt.Text = Texts.Of(id == Session.ClanId ? "LeaveBt" : "JoinBt");

            // A Group Captain recruits for his own squadron, which opens by itself.
            recruitFor = id == Session.ClanId ? id : null;
        }
        else
        {
            joinBt.Node.SetActive(true);
            joinBt.Text = Texts.Of("EditBt");
            leaveBt.Node.SetActive(true);
            recruitFor = id;
        }

        // Has the last word on recruitBt, which the branch for non-editors has just hidden and
        // which may come back here.
        if (recruitFor is { } recruiting)
        {
            recruitBt.Node.SetActive(SmartFoxManager.canRecruitSquadron(recruiting));
            recruitBt.Text = Texts.Of("RecruitBt");
        }
        else
        {
            recruitBt.Node.SetActive(false);
        }
    }

    private void ListMembers(int clanid, SquadronMembersRequest reply)
    {
        clanScrollList.Clear();
        // A reply without a list is treated as an empty one and ends in the "None" row.
        foreach (var member in reply.members ?? [])
        {
            var row = AddMemberRow();
            row.Fill(member);
            // A player of rank 4 gets boxes beside ranks up to 3, but not beside another 4 or
            // himself.
            var kickable = clanid == Session.ClanId && canKick(member.iduser, clanid, member.clanrankid);
            row.checkbox.Node.SetActive(kickable);
            // Null marks a box that must not act: pilotCheck stops on it before touching the
            // buttons.
            row.checkbox.Data = kickable ? row : null;
        }

        if (clanScrollList.Count == 0)
            AddMemberRow().Mark("None", "");
        clanScrollList.Scroll = 0;
        RefreshNavigation();
    }

    /// <summary>
    /// Handlers are attached to every row made here, "Loading..." and "None" included, so they
    /// check the control's Data before acting on a member.
    /// </summary>
    private SquadronMyItem AddMemberRow()
    {
        var row = clanScrollList.Add(mySquadronItem).Node.Require<SquadronMyItem>();
        row.button.Clicked += () => pilotSelectedBt(row.button);
        row.checkbox.Changed += pilotCheck;
        return row;
    }

    private void pilotCheck(Toggle box)
    {
        if (gettingMessage)
            return;

        Services.PlayClick();
        if (box.Data is null)
            return;

        // One remaining tick is enough to keep Kick; only when the last goes are the usual buttons
        // worked out again, without fetching the members.
        if (Members.Any(member => member.IsTicked))
        {
            Hide(recruitBt, leaveBt);
            joinBt.Node.SetActive(true);
            joinBt.Text = Texts.Of("Kick");
        }
        else
        {
            LoadUpSquadron(Session.ClanName ?? "", Session.mySquadDescription ?? "", Session.mySquadUrl, $"{Session.ClanId}", null, false);
        }
    }

    /// <summary>
    /// Does nothing while a request is busy, for a row without a member, or when no ProfileSearch
    /// is found under the root.
    /// </summary>
    private void pilotSelectedBt(Button row)
    {
        Services.PlayClick();
        if (gettingMessage || row.Data is not SquadronMyItem member || pProfileSearch is not { } profiles)
            return;

        Services.BringIn("ProfileSearch");
        profiles.LoadPilotInfo(member.userid);
    }

    /// <summary>
    /// The first obstacle is the one told. A player of rank 5 facing a minimum of 10 hears about
    /// the rank, even if the squadron is also invitation-only; a rank equal to the minimum passes.
    /// </summary>
    private void AskToJoin(SquadronItem squadron)
    {
        if (Session.ClanId != SmartFoxManager.NoSquadron)
            Tell(Texts.Of("YouNeedToLeaveSquad"));
        else if (Session.rankId < squadron.minRank)
            Tell(MenuText.Of("YouNeedRankToJoin", ("%RANK%", $"{squadron.minRank}")));
        else if (squadron.isOpen)
            Ask(MenuText.Of("SquadJoinConfirm", ("%SQUAD%", squadron.squadronName.Text)));
        else
            Tell(Texts.Of("SquadInvitationOnly"));
    }

    /// <summary>
    /// Only the squadron the session belongs to can be left; any other id is ignored without a
    /// message.
    /// </summary>
    private void LeaveSquadronPressed(int clanid, string name)
    {
        if (clanid == SmartFoxManager.NoSquadron || clanid != Session.ClanId)
            return;

        Ask(MenuText.Of("AboutToLeaveSquad", ("%SQUAD%", name)));
    }

    /// <summary>
    /// Sends nothing itself: the request waits for JoinSquadronYesPressed.
    /// </summary>
    private void Ask(string question)
    {
        lbJoinQuestion.Text = question;
        ShowTab(joinTab);
    }

    /// <summary>The message tab, over whatever else was shown.</summary>
    private void Tell(string text)
    {
        lbAlert.Text = text;
        ShowTab(alertTab);
    }

    /// <summary>A squadron founded without a description has "-" in its place, which reads as nothing.</summary>
    private static string WithoutPlaceholder(string description) => description == SquadronItem.Blank ? "" : description;

    private static void Hide(params ReadOnlySpan<Button> shown)
    {
        foreach (var button in shown)
            button.Node.SetActive(false);
    }

    /// <summary>A request that went through: the member list goes until the squadron is chosen again.</summary>
    private void Sent(string text)
    {
        clanScrollList.Clear();
        RefreshNavigation();
        Tell(text);
    }

    /// <summary>
    /// The squadron's name comes from the selected row, so the message has an empty name when
    /// nothing is selected.
    /// </summary>
    private void Left()
    {
        clanScrollList.Clear();
        Hide(joinBt, leaveBt, recruitBt);
        Tell(MenuText.Of("YouLeftCanJoin", ("%SQUAD%", selectedSquadron?.squadronName.Text ?? "")));
        lbSquadronName.Text = "";
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            // Cleared before Refresh, so that whatever reacts to it already finds a player without
            // a squadron.
            Session.ClanId = SmartFoxManager.NoSquadron;
            SquadronMembership.Refresh();
        });
        RefreshNavigation();
    }

    /// <summary>
    /// Built from the session and not from a list row, so it works whichever row is selected, or
    /// none.
    /// </summary>
    private void ReloadOwnSquadron() =>
        LoadUpSquadron(Session.ClanName ?? "", Session.mySquadDescription ?? "", Session.mySquadUrl, $"{Session.ClanId}", null, true);

    /// <summary>A refused join, leave or recruit shows the service's own words.</summary>
    private void Refused(string error)
    {
        Log.Error("error:" + error);
        Tell(error);
    }
}
