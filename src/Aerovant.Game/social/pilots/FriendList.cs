/*
 * Shows a pilot's friends, open requests and ignored pilots in three lists, of which one is on
 * view at a time. OnEnable resets the screen and calls Send, whose reply goes to Fill, which
 * rebuilds the rows. Clicking a row selects one pilot and ticking boxes marks several; Chosen
 * turns either into the ids that getFriendsList sends. After a successful change Answered moves or
 * removes the rows, puts a marker row into lists left empty and rebuilds the key navigation. Rows,
 * headers and selection have to agree, as the operation depends on the list on view.
 */
namespace Aerovant.Game;

/// <summary>
/// The friends screen: friends, the requests that wait for the player's answer, and the pilots he ignores. Each
/// change acts on the selected pilot or on every ticked row, and moves rows only once the service has agreed.
/// </summary>
public sealed class FriendList : SocialScreen
{
    /// <summary>
    /// Sent as the list number to ask for all three lists at once; Failed reads it the same way.
    /// </summary>
    private const int AllLists = -1;
    /// <summary>
    /// Differs from 0, which is the userid a marker row keeps and by which Accept finds it.
    /// </summary>
    private const int NoPilot = -1;

    public static AlertScript? alertScript;

    public ScrollList friendsScrollList = null!;
    public ScrollList requestsScrollList = null!;
    public ScrollList ignoreScrollList = null!;
    public Template profileItem = null!;
    public Node header = null!;
    public Label lbName = null!;
    public Label lbRankName = null!;
    public Label lbSquadronName = null!;
    public Button acceptBt = null!;
    public Button rejectBt = null!;
    public Node headerAll = null!;
    public Button acceptBtAll = null!;
    public Button rejectBtAll = null!;
    public Label lbTitle = null!;
    public Node alertTxt = null!;
    public Button facebookBt = null!;
    public Button[] tabs = [];

    /// <summary>
    /// The screen's own controls without any rows, tabs first. RefreshNavigation builds each new
    /// order from this copy, so rows of an earlier fill do not pile up.
    /// </summary>
    private Control[] myButtons = [];

    /// <summary>
    /// While this holds a pilot, Chosen takes him alone and ignores the ticked rows.
    /// </summary>
    public int selectedUserId { get; private set; } = NoPilot;

    public FriendInfoItem? profileInfo { get; private set; }

    /// <summary>
    /// Set by FacebookBt, which ignores further presses until one of the four callbacks below
    /// clears it.
    /// </summary>
    public bool invitebtpressed { get; private set; }

    protected override AlertScript? OpenAlert { get => alertScript; set => alertScript = value; }

    protected override string BackPanel => "ProfileSearch";

    /// <summary>
    /// The order matters: tabs[i] belongs to the list at index i.
    /// </summary>
    private ScrollList[] Lists => [friendsScrollList, requestsScrollList, ignoreScrollList];

    private ScrollList? Shown => Array.Find(Lists, list => list.Node.ActiveSelf);

    public void FriendsTab() => ShowTab(friendsScrollList, "LbFriendList");

    public void RequestsTab() => ShowTab(requestsScrollList, "LbPendingRequests");

    public void IgnoreTab() => ShowTab(ignoreScrollList, "LbIgnoreRequests");

    public void PilotsPressed() => Open("ProfileSearch");

    /// <summary>
    /// The id is taken before the screens change. ProfileSearch wipes its selection and labels in
    /// OnEnable, so the pilot is loaded only after it has been opened.
    /// </summary>
    public void Details()
    {
        if (selectedUserId == NoPilot || Node.Root.GetInChildren<ProfileSearch>(includeInactive: true) is not { } search)
            return;

        var pilot = selectedUserId;
        Open("ProfileSearch");
        search.LoadPilotInfo(pilot);
    }

    /// <summary>
    /// Puts a marker row into each list while the reply is awaited; Fill or Failed replaces it.
    /// Does nothing while another request is under way.
    /// </summary>
    public void Send()
    {
        if (gettingMessage)
            return;

        foreach (var list in Lists)
            MarkEmpty(list, "Loading...");
        getFriendsList("list", AllLists);
    }

    /// <summary>
    /// Takes no list from the view, as "accept" works on the requests list. Whom it concerns is
    /// settled by Chosen once the player confirms, not when the question appears.
    /// </summary>
    public void AddOrAccept()
    {
        Services.PlayClick();
        if (!gettingMessage)
            ShowAlert(Texts.Of("SureAcceptFriendship"), () => getFriendsList("accept", 1), () => { });
    }

    public void RemoveOrReject()
    {
        Services.PlayClick();
        if (gettingMessage || Shown is not { } shown)
            return;

        // One button serves three lists, so the list on view picks both the question and the
        // operation; the requests list is the remaining case.
        var (question, operation) = shown == friendsScrollList ? ("SureRemoveFriendship", "remove")
            : shown == ignoreScrollList ? ("SureRemoveIgnore", "unblock")
            : ("SureRejectFriendship", "reject");
        ShowAlert(Texts.Of(question), () => getFriendsList(operation, 1), () => { });
    }

    public void FacebookBt()
    {
        if (!SmartFoxManager.allowFacebook || invitebtpressed)
            return;

        invitebtpressed = true;
        Services.PlayClick();
    }

    public void dialogCompleted(string url) => invitebtpressed = false;

    public void dialogFailed(string error) => invitebtpressed = false;

    public void facebookSucceed(string fbid, string name, string email)
    {
        Log.Info("facebook succeed!!!: " + fbid);
        invitebtpressed = false;
    }

    public void facebookFailed(string error) => invitebtpressed = false;

    public void sendToServer(string invitedIds, string invited) =>
        Service.AddFbFriend(invitedIds, null, error => Log.Error("error sending fb to server:" + error));

    protected override void OnEnable()
    {
        // Has to come before ShowList, whose RefreshNavigation reads this copy.
        myButtons = [.. buttons];
        alertTxt.SetActive(false);
        header.SetActive(false);
        headerAll.SetActive(false);
        lbTitle.Text = Texts.Of("LbFriendList");
        ShowList(friendsScrollList);
        acceptBt.Text = acceptBtAll.Text = Texts.Of("Add");
        rejectBt.Text = rejectBtAll.Text = Texts.Of("RemoveBt");
        (gettingMessage, selectedUserId, profileInfo) = (false, NoPilot, null);
        lbName.Text = lbRankName.Text = lbSquadronName.Text = "";
        facebookBt.Node.SetActive(SmartFoxManager.allowFacebook);
        // Works only because gettingMessage was set to false above; otherwise Send would return at
        // once and the lists would stay unfilled.
        Send();
        Focus.MoveTo(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Array.ForEach(Lists, list => list.Clear());
        // Takes the rows out of the navigation, so that the next OnEnable copies the bare controls
        // and not a set with old rows in it.
        buttons = myButtons;
    }

    private void ShowTab(ScrollList list, string title)
    {
        Services.PlayClick();
        lbTitle.Text = Texts.Of(title);
        ShowList(list);

        // The operation is chosen by the list shown, so a pilot selected in another list must not stay selected.
        header.SetActive(false);
        headerAll.SetActive(false);
        (selectedUserId, profileInfo) = (NoPilot, null);
    }

    /// <summary>
    /// Turns on exactly the given list, which is what Shown looks for. The navigation is rebuilt
    /// last because it reads Shown.
    /// </summary>
    private void ShowList(ScrollList shown)
    {
        foreach (var list in Lists)
            list.Node.SetActive(list == shown);
        for (var i = 0; i < tabs.Length && i < Lists.Length; i++)
            tabs[i].Selected = Lists[i] == shown;
        RefreshNavigation();
    }

    /// <summary>The rows of the shown list stand right after the tabs, so keys reach them as the pointer does.</summary>
    private void RefreshNavigation()
    {
        // With no list on view there are no rows. A row gives its button and then its checkbox, if
        // it has one: three tabs and two ticked or unticked rows give tabs, button, box, button,
        // box, then the remaining controls.
        var rows = Shown?.Rows.Select(row => row.Node.Require<FriendInfoItem>()).SelectMany(Controls) ?? [];
        buttons = [.. myButtons.Take(tabs.Length), .. rows, .. myButtons.Skip(tabs.Length)];

        static IEnumerable<Control> Controls(FriendInfoItem row) => row.checkbox is { } box ? [row.button, box] : [row.button];
    }

    /// <summary>
    /// Runs a fetch or a change once the screen is free. The number is the list number passed with
    /// a fetch; for a change only Failed uses it.
    /// </summary>
    private void getFriendsList(string operation, int accepted) => WhenFree(() =>
    {
        if (operation == "list")
        {
            Service.FriendList(accepted, Reply<FriendListRequest>(Fill), Reply<string>(error => Failed(error, accepted)));
            return;
        }

        // Hiding both headers takes away the accept and reject buttons while the change is under
        // way.
        header.SetActive(false);
        headerAll.SetActive(false);
        var list = operation switch { "remove" => friendsScrollList, "unblock" => ignoreScrollList, _ => requestsScrollList };
        // Must run before the next line clears the selection, which Chosen reads.
        var (ids, names) = Chosen(list);
        selectedUserId = NoPilot;
        // With nobody selected or ticked no request is sent, so no reply would end the wait; the
        // flag is cleared here instead.
        if (ids.Length == 0 || ids[0] == $"{NoPilot}")
        {
            gettingMessage = false;
            return;
        }

        var failed = Reply<string>(error => Failed(error, accepted, operation));
        // The ids as numbers, to match them with the rows' userid when the reply comes: "12" and
        // "57" become 12 and 57. The selection is already cleared by then.
        var picked = new HashSet<int>(ids.Select(id => int.Parse(id, provider: null)));
        switch (operation)
        {
            case "accept":
                Service.AcceptFriend(ids, names, Reply<FriendListRequest>(_ => Answered(picked, Accept)), failed);
                break;
            case "reject":
                Service.RejectFriend(ids, names, Reply<FriendListRequest>(_ => Answered(picked, row => Drop(requestsScrollList, row))), failed);
                break;
            case "remove":
                Service.RemoveFriend(ids, Reply<FriendListRequest>(_ => Answered(picked, row => Drop(friendsScrollList, row))), failed);
                break;
            default:
                Service.RemoveIgnore(ids, Reply<FriendListRequest>(_ => Answered(picked, Unblock)), failed);
                break;
        }

        void Answered(HashSet<int> done, Action<ListRow> change)
        {
            // Compared before any row moves, as the count changes afterwards: three requests and
            // three answered means none is left, so the alert goes out; two answered leave it on.
            var emptied = list == requestsScrollList && list.Count == done.Count;
            if (emptied)
                alertTxt.SetActive(false);
            // Copied into a list first, because each change alters the rows being walked.
            foreach (var row in list.Rows.Where(row => done.Contains(row.Node.Require<FriendInfoItem>().userid)).ToList())
                change(row);
            foreach (var each in Lists.Where(each => each.Count == 0))
                MarkEmpty(each, "None");
            Array.ForEach(Lists, each => each.Arrange());
            RefreshNavigation();
        }
    });

    /// <summary>
    /// The two arrays run in step: a name stands at the same index as its id. Both are empty when
    /// nothing is selected or ticked.
    /// </summary>
    private (string[] Ids, string[] Names) Chosen(ScrollList list)
    {
        if (selectedUserId != NoPilot)
            return ([$"{selectedUserId}"], [lbName.Text]);

        var ticked = list.Rows.Select(row => row.Node.Require<FriendInfoItem>()).Where(row => row.IsChecked).ToList();
        return ([.. ticked.Select(row => $"{row.userid}")], [.. ticked.Select(row => row.playerName.Text)]);
    }

    private void Accept(ListRow row)
    {
        // The status decides which buttons Label shows, so a pilot clicked later among the friends
        // is no longer offered for acceptance.
        row.Node.Require<FriendInfoItem>().accepted = FriendInfoItem.Status.Accepted;
        // Userid 0 marks the "None" row, which must go before a real friend joins the list.
        if (friendsScrollList.Rows.FirstOrDefault(other => other.Node.Require<FriendInfoItem>().userid == 0) is { } none)
            friendsScrollList.Remove(none);
        // The request's own node is handed over instead of a new row being made, so its labels,
        // data and click handler stay with it.
        friendsScrollList.Add(row.Node);
    }

    private void Unblock(ListRow row)
    {
        // Dropping the row changes only this screen, so the game manager is told separately.
        MyGameManager.Instance().RemoveIgnore(row.Node.Require<FriendInfoItem>().userid);
        Drop(ignoreScrollList, row);
    }

    private static void Drop(ScrollList list, ListRow row) => list.Remove(row);

    private void Fill(FriendListRequest reply)
    {
        Array.ForEach(Lists, list => list.Clear());
        AddRows(friendsScrollList, reply.accepted, FriendInfoItem.Status.Accepted);
        AddRows(requestsScrollList, reply.pending, FriendInfoItem.Status.Pending);
        AddRows(ignoreScrollList, reply.ignored, FriendInfoItem.Status.Ignore);
        alertTxt.SetActive(reply.pending is { Count: > 0 });
        // Only after all three lists are filled, so that the marker row appears where no pilot
        // came.
        foreach (var list in Lists.Where(list => list.Count == 0))
            MarkEmpty(list, "None");
        Array.ForEach(Lists, list => list.Arrange());
        RefreshNavigation();
    }

    /// <summary>
    /// A null list from the service counts as empty.
    /// </summary>
    private void AddRows(ScrollList list, List<friendlist>? pilots, FriendInfoItem.Status status)
    {
        foreach (var pilot in pilots ?? [])
        {
            var item = list.Add(profileItem).Node.Require<FriendInfoItem>();
            (item.accepted, item.userid, item.ranking.Text) = (status, pilot.iduser, $"{pilot.rank}");
            (item.pilotName, item.rankName) = (pilot.username, pilot.rankname);
            item.playerName.Text = $"{pilot.username} ({pilot.rankname})";
            item.clanname = pilot.clanid == SmartFoxManager.NoSquadron ? "" : pilot.clanname;
            item.Node.Require<ListRow>().Data = pilot.iduser;
            item.button.Data = item;
            item.button.Clicked += () => pilotSelectedBt(item.button);
            item.checkbox?.Data = item;
            // State 1 is unticked, since IsChecked looks for state 0. It is set before pilotCheck
            // is attached, so filling the list does not set that handler off.
            item.checkbox?.StateIndex = 1;
            item.checkbox?.Changed += pilotCheck;
        }
    }

    /// <summary>
    /// Leaves one row that stands for no pilot: its userid stays 0 and its button carries null, by
    /// which pilotSelectedBt knows it. The key is looked up in the texts.
    /// </summary>
    private void MarkEmpty(ScrollList list, string key)
    {
        list.Clear();
        var item = list.Add(profileItem).Node.Require<FriendInfoItem>();
        (item.ranking.Text, item.playerName.Text, item.button.Data) = ("", Texts.Of(key), null);
        item.checkbox?.Node.SetActive(false);
        item.button.Clicked += () => pilotSelectedBt(item.button);
        RefreshNavigation();
    }

    private void pilotSelectedBt(Button row)
    {
        Services.PlayClick();
        // Cleared first, so that clicking a marker row leaves nobody selected.
        selectedUserId = NoPilot;
        if (row.Data is not FriendInfoItem pilot)
        {
            header.SetActive(false);
            return;
        }

        header.SetActive(true);
        headerAll.SetActive(false);
        profileInfo = pilot;
        (lbName.Text, lbRankName.Text, lbSquadronName.Text) = (pilot.pilotName, pilot.rankName, pilot.clanname);
        selectedUserId = pilot.userid;
        Label(acceptBt, rejectBt, pilot.accepted);
    }

    private void pilotCheck(Toggle box)
    {
        if (gettingMessage)
            return;

        Services.PlayClick();
        if (box.Data is null || Shown is not { } shown)
            return;

        // One ticked row is enough to label the buttons, as the pilots of one list share a status.
        var first = shown.Rows.Select(row => row.Node.Require<FriendInfoItem>()).FirstOrDefault(row => row.IsChecked);
        if (first is null)
        {
            headerAll.SetActive(false);
            return;
        }

        // Ticking gives up the single selection; if it stayed, Chosen would send that pilot and
        // pass over the ticked rows.
        header.SetActive(false);
        (profileInfo, selectedUserId) = (null, NoPilot);
        headerAll.SetActive(true);
        Label(acceptBtAll, rejectBtAll, first.accepted);
    }

    /// <summary>
    /// Only a request can be accepted, so friends and ignored pilots get just the remove button.
    /// </summary>
    private static void Label(Button accept, Button reject, FriendInfoItem.Status status)
    {
        var pending = status == FriendInfoItem.Status.Pending;
        accept.Node.SetActive(pending);
        accept.Text = Texts.Of("AcceptBt");
        reject.Text = Texts.Of(pending ? "RejectBt" : "RemoveBt");
    }

    private void Failed(string error, int accepted, string operation = "list")
    {
        // A full friend list is an answer rather than a broken connection, so the player is told
        // and the rows stay.
        if (operation == "accept" && error == "full")
        {
            ShowAlert(Texts.Of("FriendListFull"));
            return;
        }

        Log.Error("error getting messages:" + error);
        // These numbers do not follow FriendInfoItem.Status: 0 is the requests list and 1 the
        // friends, while -1 marks all three. An unknown number marks none.
        var failed = accepted switch { AllLists => Lists, 0 => [requestsScrollList], 1 => [friendsScrollList], 2 => [ignoreScrollList], _ => [] };
        foreach (var list in failed)
            MarkEmpty(list, "ErrorConnection");
    }
}
