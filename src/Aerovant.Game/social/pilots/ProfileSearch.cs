/*
 * Searches pilots by name and shows one profile with the actions open to the player. Send fills
 * the rows through ListPilots, and a click on a row shows its stored data at once, then
 * RefreshProfile reads the pilot again and ShowProfile replaces it. LoadPilotInfo is the way in
 * from other screens. The selected id, squadron, rank and name are shared with the editing part,
 * and activateEditButton must run after they change, as it decides from them which button shows.
 */
namespace Aerovant.Game;

/// <summary>
/// The pilot screen: a search by name, and the profile of one pilot, from which the player asks him as a friend,
/// invites him into the squadron, or ranks and kicks him there.
/// </summary>
public sealed partial class ProfileSearch : SocialScreen
{
    /// <summary>The screen's alert while one is open; an alert clears it as it closes.</summary>
    public static AlertScript? alertScript;

    public TextField formMessage = null!;
    public ScrollList clanScrollList = null!;
    public Template profileItem = null!;
    public Node header = null!;
    public Label lbRanking2 = null!;
    public Label lbName = null!;
    public Label lbRankName = null!;
    public Label lbSquadronName = null!;
    public Label lbSquadronRanking2 = null!;
    public Label lbKills2 = null!;
    public Label lbHangars2 = null!;
    public Label lbDeaths2 = null!;
    public Label lbWon2 = null!;
    public Label lbDonated = null!;
    public Label lbLastSeen = null!;
    public Node profileInfoTab = null!;
    public Button backBt = null!;
    public Button editButton = null!;
    public Button inviteButton = null!;
    public Node pendingRequests = null!;

    /// <summary>
    /// The screen's own controls without result rows. AddRow puts the rows after the first of them,
    /// so there has to be at least one.
    /// </summary>
    private Control[] myButtons = [];
    /// <summary>
    /// Kept so that OnDisable takes the handler off the same client that OnEnable attached it to.
    /// </summary>
    private MyChatClient? chatClient;

    /// <summary>
    /// Null while no pilot is shown. It is text, so numeric ids are turned into text before they
    /// are compared with it.
    /// </summary>
    public string? selectedUserId { get; private set; }

    public int selectedClanId { get; private set; } = SmartFoxManager.NoSquadron;

    public int selectedRankId { get; private set; } = Member;

    public string? selectedPilotName { get; private set; }

    protected override AlertScript? OpenAlert { get => alertScript; set => alertScript = value; }

    protected override string BackPanel => "ProfileEnter";

    private bool ShowsOtherPilot => selectedUserId is not null && selectedUserId != $"{Session.userId}";

    /// <summary>A place in a ranking, "-" before the first.</summary>
    public static string Place(int place) => place >= 1 ? $"{place}" : "-";

    /// <summary>
    /// True only for another pilot of the player's own squadron, and only when the player's rank is
    /// above 3: an Officer or the Owner.
    /// </summary>
    public static bool canEdit(string? userid, int clanid) =>
        userid is not null && userid != $"{Session.userId}" && Session.ClanId != SmartFoxManager.NoSquadron
        && clanid == Session.ClanId && Session.myClanRankId > Recruiter;

    /// <summary>
    /// The rank must be strictly lower: an Officer (4) can kick ranks up to 3 but not another
    /// Officer, while the Owner (5) can.
    /// </summary>
    public static bool canKick(string? userid, int clanid, int rankid) =>
        canEdit(userid, clanid) && Session.myClanRankId >= Officer && rankid < Session.myClanRankId;

    public void PilotsPressed() => Open("FriendList");

    /// <summary>
    /// Searches for the trimmed text, and a marker row stands in until the reply. An empty text is
    /// sent as well, which is how OnEnable gets its first list. After a failure the list stays
    /// empty.
    /// </summary>
    public void Send()
    {
        if (gettingMessage)
            return;

        gettingMessage = true;
        ClearRows();
        AddRow().Mark("Loading...", "Loading...");
        Service.SearchPilot(formMessage.Text.Trim(), Reply<PilotListRequest>(ListPilots), Reply<string>(error =>
        {
            ClearRows();
            Log.Error("error getting messages:" + error);
        }));
    }

    /// <summary>
    /// Shows a pilot by id without a search; FriendList.Details calls it after opening this screen.
    /// A reply without a pilot leaves the page as it was.
    /// </summary>
    public void LoadPilotInfo(int userid)
    {
        Services.PlayClick();
        Service.GetPilotInfo(userid, Reply<PilotInfoRequest>(reply =>
        {
            if (reply.pilot is { } pilot)
                ShowProfile(userid, pilot);
        }), Reply<string>(_ => Log.Error("Error getting pilot info")));
    }

    /// <summary>
    /// Asks first, then sends. The profile buttons are hidden from the question on and come back
    /// when the player declines, closes the alert that follows, or the request fails.
    /// </summary>
    public void AddFriend()
    {
        Services.PlayClick();
        if (!ShowsOtherPilot)
            return;

        // Read before the question, so the request goes to the pilot who was shown when the button
        // was pressed.
        var friend = int.Parse(selectedUserId!, provider: null);
        HideProfileButtons();
        ShowAlert(Texts.Of("SureFriendshipRequest"), () => WhenFree(() => Service.AddFriend(
            friend,
            Reply<OkRequest>(_ => ShowAlert(Texts.Of("FriendRequestSent"), ShowProfileButtons)),
            Reply<string>(FriendRequestRefused))), ShowProfileButtons);
    }

    /// <summary>
    /// Sends without asking first. On a refusal the service's own error text is shown, and closing
    /// either alert brings the buttons back.
    /// </summary>
    public void InviteSquad()
    {
        Services.PlayClick();
        if (!ShowsOtherPilot)
            return;

        HideProfileButtons();
        Service.InviteToSquad(
            int.Parse(selectedUserId!, provider: null),
            Reply<OkRequest>(_ => ShowAlert(Texts.Of("LbInvitationSent"), ShowProfileButtons)),
            Reply<string>(error =>
            {
                Log.Error("error:" + error);
                ShowAlert(error, ShowProfileButtons);
            }));
    }

    protected override void OnEnable()
    {
        header.SetActive(false);
        pendingRequests.SetActive(SmartFoxManager.pendingFriendRequest > 0);
        (selectedUserId, selectedPilotName, gettingMessage) = (null, null, false);
        (selectedClanId, selectedRankId) = (SmartFoxManager.NoSquadron, Member);
        // Copied before Send, because ClearRows sets the navigation back to this array.
        myButtons = [.. buttons];
        formMessage.Text = "";
        formMessage.Committed += MyCommitDelegate;
        foreach (var label in new[] { lbName, lbName2, lbDonated, lbLastSeen, lbRankName, lbRankName2, lbSquadronName })
            label.Text = "";
        foreach (var label in new[] { lbRanking2, lbSquadronRanking2, lbKills2, lbHangars2, lbDeaths2, lbWon2 })
            label.Text = "-";
        // The selection is already cleared here, so this hides the invite button along with the
        // edit button.
        activateEditButton(false);
        editPanel.SetActive(false);
        profileInfoTab.SetActive(true);
        (chatClient = MyChatClient.Instance).OnReceivedMessage += OnChatMessage;
        // gettingMessage was cleared above; if it were still set, Send would return without
        // searching.
        Send();
        Focus.MoveTo(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        chatClient?.OnReceivedMessage -= OnChatMessage;
        (selectedUserId, selectedPilotName) = (null, null);
        (selectedClanId, selectedRankId) = (SmartFoxManager.NoSquadron, Member);
        formMessage.Committed -= MyCommitDelegate;
        // Also takes the rows out of the navigation, so the next OnEnable copies only the screen's
        // own controls.
        ClearRows();
    }

    /// <summary>
    /// Committing a blank field does not start a search, although Send itself would accept one.
    /// </summary>
    private void MyCommitDelegate(TextField field)
    {
        if (field.Text.Trim() != "")
            Send();
    }

    private void ListPilots(PilotListRequest reply)
    {
        ClearRows();
        foreach (var pilot in reply.pilot ?? [])
            AddRow().Fill(pilot);
        // Checked after the rows are added, so a missing or empty reply gives one "None" row.
        if (clanScrollList.Count == 0)
            AddRow().Mark("None", "");
        clanScrollList.Scroll = 0;
    }

    private ProfileInfoItem AddRow()
    {
        var item = clanScrollList.Add(profileItem).Node.Require<ProfileInfoItem>();
        item.button.Data = item;
        item.button.Clicked += () => pilotSelectedBt(item.button);
        // Rebuilt in full for each row: with four controls and two rows the order is the first
        // control, the two rows, then the other three.
        buttons = [myButtons[0], .. clanScrollList.Rows.Select(row => row.Node.Require<ProfileInfoItem>().button), .. myButtons[1..]];
        return item;
    }

    private void ClearRows()
    {
        clanScrollList.Clear();
        buttons = myButtons;
    }

    private void pilotSelectedBt(Button row)
    {
        Services.PlayClick();
        // Cleared before the row is looked at, so a "Loading..." or "None" row leaves no pilot
        // selected.
        selectedUserId = null;
        if (row.Data is not ProfileInfoItem pilot)
        {
            header.SetActive(false);
            return;
        }

        header.SetActive(true);
        lbRanking2.Text = pilot.rankNumber.Text;
        lbName.Text = lbName2.Text = pilot.playerName.Text;
        lbRankName.Text = lbRankName2.Text = pilot.rankName.Text;
        (lbKills2.Text, lbHangars2.Text, lbDeaths2.Text, lbWon2.Text) = (pilot.kills, pilot.hangars, pilot.deaths, pilot.won);
        (lbSquadronName.Text, lbSquadronRanking2.Text) = (pilot.clanname, pilot.squadRanking);
        ShowDonationAndLastSeen(pilot.vaultprovided, pilot.lastSeenDaysAgo);
        (selectedUserId, selectedClanId, selectedPilotName, selectedRankId) =
            (pilot.userid, pilot.clanid, pilot.playerName.Text, pilot.clanrankid);
        activateEditButton(canEdit(selectedUserId, selectedClanId));
        // Comes after the selection is set, since it reads the id to ask for and later checks the
        // reply against it.
        RefreshProfile();
    }

    /// <summary>
    /// Fills the page from a fresh reply and makes this pilot the selected one, so it serves both a
    /// first load and a refresh. The id is the one that was asked for.
    /// </summary>
    private void ShowProfile(int userid, pilotinfo pilot)
    {
        header.SetActive(true);
        (lbRanking2.Text, lbSquadronRanking2.Text) = (Place(pilot.rank), Place(pilot.squadronrank));
        lbName.Text = lbName2.Text = pilot.username;
        lbRankName.Text = lbRankName2.Text = $"{pilot.rankname} ({pilot.rankid})";
        (lbKills2.Text, lbHangars2.Text, lbDeaths2.Text, lbWon2.Text) =
            (MenuText.Number(pilot.kills), MenuText.Number(pilot.hangars), MenuText.Number(pilot.deads), MenuText.Number(pilot.wins));
        (selectedUserId, selectedClanId) = ($"{userid}", pilot.clanid);
        ShowDonationAndLastSeen(pilot.vaultprovided, pilot.lastseen);
        lbSquadronName.Text = pilot.clanid == SmartFoxManager.NoSquadron ? "" : pilot.clanname;
        (selectedRankId, selectedPilotName) = (pilot.clanrankid, pilot.username);
        activateEditButton(canEdit(selectedUserId, selectedClanId));
    }

    private void ShowDonationAndLastSeen(int donated, int daysAgo) =>
        (lbDonated.Text, lbLastSeen.Text) = (MenuText.Of("PilotDonated", ("{MONEY}", MenuText.Money(donated))),
            SmartFoxManager.calculateLastSeen(daysAgo));

    /// <summary>
    /// The edit and invite buttons share one place, and one slot of the navigation. An invitation is offered only where it
    /// can be taken up: by a pilot who may recruit, to one who has no squadron.
    /// </summary>
    private void activateEditButton(bool activate)
    {
        editButton.Node.SetActive(activate);
        inviteButton.Node.SetActive(!activate && ShowsOtherPilot && selectedClanId == SmartFoxManager.NoSquadron
            && Session.ClanId != SmartFoxManager.NoSquadron && SmartFoxManager.canRecruitSquadron(Session.ClanId));
    }

    /// <summary>
    /// Reads the shown pilot again, so that his page follows his squadron as it is now and not as a search or an earlier
    /// read found it. A reply that comes after the page has moved on to someone else is dropped.
    /// </summary>
    private void RefreshProfile()
    {
        // Also ends here when nobody is selected, as null does not parse.
        if (!int.TryParse(selectedUserId, out int userid))
            return;

        // Dispatches the reply itself instead of using Reply, and therefore checks on arrival that
        // the screen still runs.
        Service.GetPilotInfo(userid, reply => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            if (IsRunning && selectedUserId == $"{userid}" && reply.pilot is { } pilot)
                ShowProfile(userid, pilot);
        }), error => Log.Error("Error getting pilot info:" + error));
    }

    /// <summary>The shown pilot has joined a squadron or been dismissed from one.</summary>
    private void OnChatMessage(MyChatClient.ChatMessage message)
    {
        // A joining pilot is known by the message's UserId, a dismissed one by the first
        // comma-separated part of its text: "57,Ann" gives "57". With no pilot selected neither
        // matches.
        bool movesShownPilot = message.msgType switch
        {
            MsgType.JOINEDSQUAD => $"{message.UserId}" == selectedUserId,
            MsgType.KICKEDFROMSQUAD => message.Text.Split(',')[0] == selectedUserId,
            _ => false,
        };
        if (movesShownPilot)
            RefreshProfile();
    }

    /// <summary>
    /// The two refusals a player can understand are shown as alerts, which bring the buttons back
    /// on closing. Any other error is logged and they return at once.
    /// </summary>
    private void FriendRequestRefused(string error)
    {
        if (error is "full" or "already")
        {
            ShowAlert(Texts.Of(error == "full" ? "FriendListFull" : "FriendRequestAlready"), ShowProfileButtons);
            return;
        }

        Log.Error("error:" + error);
        ShowProfileButtons();
    }

    /// <summary>
    /// The back button goes too, so the player cannot leave by it before the question or request is
    /// settled.
    /// </summary>
    private void HideProfileButtons()
    {
        backBt.Node.SetActive(false);
        profileInfoTab.SetActive(false);
    }

    /// <summary>
    /// Undoes HideProfileButtons. Each way out of AddFriend and InviteSquad has to end here, or the
    /// page is left without its back button and profile.
    /// </summary>
    private void ShowProfileButtons()
    {
        backBt.Node.SetActive(true);
        profileInfoTab.SetActive(true);
    }
}
