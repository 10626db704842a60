namespace Aerovant.Game;

/// <summary>
/// The squadron screen: a search among squadrons, the details and members of the one chosen, and what the player's
/// squadron rank lets him do there: ask to join, leave, announce that his squadron recruits, and kick.
/// </summary>
public sealed partial class SquadronEntry : SocialScreen
{
    private const int Officer = 4;
    private const int Owner = 5;
    private const float SelectAfterCommitSeconds = 1;

    public TextField formMessage = null!;
    public ScrollList scrollList = null!;
    public ScrollList clanScrollList = null!;
    public Template squadronItem = null!;
    public Template mySquadronItem = null!;
    public Button newBt = null!;
    public Button joinBt = null!;
    public Button leaveBt = null!;
    public Button recruitBt = null!;
    public Node squadronTab = null!;
    public Node joinTab = null!;
    public Node alertTab = null!;
    public Node createTab = null!;
    public Label lbName = null!;
    public Label lbRankName = null!;
    public Label lbSavings = null!;
    public Label lbSquadronName = null!;
    public Label squadronMyTitle = null!;
    public Label lbSquadronMyDescription = null!;
    public Label lbJoinQuestion = null!;
    public Label lbAlert = null!;
    public Node help = null!;

    private Control[] myButtons = [];

    /// <summary>The search text of the list request under way: only an empty search opens the own squadron.</summary>
    private string searched = "";

    public SquadronItem? selectedSquadron { get; private set; }

    /// <summary>While set, a lookup by id is under way, and the reply to a name search must not replace its result.</summary>
    public bool loadingSquadron { get; private set; }

    public bool createTabDisplayed { get; private set; }

    protected override AlertScript? OpenAlert { get => null; set { } }

    protected override string BackPanel => "ProfileEnter";

    private ProfileSearch? pProfileSearch => field = field.OrNull() ?? Node.Root.GetInChildren<ProfileSearch>(includeInactive: true);

    public static bool canEditSquadron(int clanid) => clanid == Session.ClanId && Session.myClanRankId > 3;

    public static bool canKick(int userid, int clanid, int rankid) =>
        userid != Session.userId && Session.ClanId != SmartFoxManager.NoSquadron && clanid == Session.ClanId
        && Session.myClanRankId >= Officer && rankid < Session.myClanRankId;

    /// <summary>An empty field lists again what the screen lists as it opens, so a squadron founded meanwhile shows.</summary>
    public void Send()
    {
        var text = formMessage.Text.Trim();
        if (gettingMessage)
            return;

        selectedSquadron = null;
        scrollList.Clear();
        clanScrollList.Clear();
        ShowTab(null);
        AddSquadronRow().Mark("Loading...");
        RefreshNavigation();
        Search(text);
    }

    public void SearchForSquadron(int clanid)
    {
        loadingSquadron = true;
        WhenFree(() => Service.GetSquadronInfo($"{clanid}", Reply<SquadronListRequest>(ListFound), Reply<string>(error =>
        {
            loadingSquadron = false;
            ListFailed(error);
        })));
    }

    protected override void OnEnable()
    {
        (selectedSquadron, gettingMessage) = (null, false);
        PrepareLogo();
        WireSearchField();
        Input.FileDropped += FileDropped;
        myButtons = [.. buttons];
        ShowHeader();

        scrollList.Clear();
        if (Session.ClanId == SmartFoxManager.NoSquadron)
        {
            clanScrollList.Clear();
            squadronTab.SetActive(false);
        }

        newBt.Node.SetActive(Session.myClanRankId != Owner);
        joinTab.SetActive(false);
        alertTab.SetActive(false);
        createTab.SetActive(false);
        createTabDisplayed = false;
        ShowHelpWhileEmpty();
        AddSquadronRow().Mark("Loading...");
        Search("");
        formMessage.Committed += commitDelegateGlobalChat;
        SquadronMembership.Changed += SquadronChanged;
        RefreshNavigation();
        Focus.MoveTo(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SquadronMembership.Changed -= SquadronChanged;
        loadingSquadron = false;
        UnwireSearchField();
        Input.FileDropped -= FileDropped;
        scrollList.Clear();
        clanScrollList.Clear();
        buttons = myButtons;
    }

    /// <summary>
    /// The list takes in a squadron just founded or joined, and shows the pilot's own open. A squadron on show is read
    /// again with it, since his rank there or his place among its members has changed: a founder who came from another
    /// squadron sees the new one, not the members and buttons of the one he left.
    /// </summary>
    private void SquadronChanged()
    {
        ShowHeader();
        newBt.Node.SetActive(Session.myClanRankId != Owner);
        if (loadingSquadron)
            return;

        if (selectedSquadron is not null)
        {
            selectedSquadron = null;
            clanScrollList.Clear();
            if (squadronTab.ActiveSelf)
                ShowTab(null);
        }

        Search("");
    }

    private void ShowHeader()
    {
        lbName.Text = Session.gamePlayer;
        lbRankName.Text = $"{Session.rankName} ({Session.rankId})";
        lbSavings.Text = MenuText.Money(Session.savings);
        lbSquadronName.Text = Session.ClanId == SmartFoxManager.NoSquadron ? "" : Session.ClanName ?? "";
    }

    private void Search(string text) => WhenFree(() =>
    {
        searched = text;
        Service.GetSquadronList(text, Reply<SquadronListRequest>(ListSearched), Reply<string>(error =>
        {
            if (!loadingSquadron)
                ListFailed(error);
        }));
    });

    private void ListSearched(SquadronListRequest reply)
    {
        if (loadingSquadron)
            return;

        scrollList.Clear();
        foreach (var squadron in reply.squadrons ?? [])
        {
            var row = AddSquadronRow();
            row.Fill(squadron);
            if (squadron.idclan == Session.ClanId && selectedSquadron is null && searched == "" && !IsTelling)
                OpenOwn(row);
        }

        EndList();
    }

    /// <summary>The pilot's own squadron opens with what the session holds of it.</summary>
    private void OpenOwn(SquadronItem row)
    {
        selectedSquadron = row;
        LoadUpSquadron(Session.ClanName ?? "", Session.mySquadDescription ?? "", Session.mySquadUrl, $"{Session.ClanId}", null, true);
    }

    /// <summary>The own squadron's row of the list, when it is there.</summary>
    private SquadronItem? OwnRow =>
        scrollList.Rows.Select(row => row.Node.Require<SquadronItem>())
            .FirstOrDefault(row => row.button.Data is not null && row.Id == Session.ClanId && Session.ClanId != SmartFoxManager.NoSquadron);

    /// <summary>A question, a message or the form is up, which the own squadron opening by itself would hide.</summary>
    private bool IsTelling => joinTab.ActiveSelf || alertTab.ActiveSelf || createTab.ActiveSelf;

    private void ListFound(SquadronListRequest reply)
    {
        // The lookup's answer is in: from now on a name search on this visit shows its own result.
        loadingSquadron = false;
        scrollList.Clear();
        foreach (var squadron in reply.squadrons ?? [])
        {
            var row = AddSquadronRow();
            row.Fill(squadron);
            squadronSelectedBt(row.button);
        }

        EndList();
    }

    private void ListFailed(string error)
    {
        scrollList.Clear();
        Log.Error("error getting messages:" + error);
        scrollList.Scroll = 0;
        RefreshNavigation();
    }

    private void EndList()
    {
        if (scrollList.Count == 0)
            AddSquadronRow().Mark("None");
        scrollList.Scroll = 0;
        RefreshNavigation();
    }

    private SquadronItem AddSquadronRow()
    {
        var row = scrollList.Add(squadronItem).Node.Require<SquadronItem>();
        row.button.Clicked += () => squadronSelectedBt(row.button);
        return row;
    }

    private void squadronSelectedBt(Button row)
    {
        Services.PlayClick();
        if (gettingMessage || row.Data is not SquadronItem squadron)
            return;

        selectedSquadron = squadron;
        foreach (var each in scrollList.Rows)
            each.Node.Require<SquadronItem>().button.Selected = each.Node == squadron.Node;
        LoadUpSquadron(
            squadron.squadronName.Text, squadron.description, squadron.url == SquadronItem.Blank ? null : squadron.url,
            squadron.clanid, null, true);
    }

    private void MyCommitDelegate(TextField field)
    {
        if (field.Text.Trim() != "")
            Send();
    }

    private void commitDelegateGlobalChat(TextField field)
    {
        Log.Error("commit delegate global chat");
        tabIndex++;
        CallLater(SelectButton, SelectAfterCommitSeconds);
    }

    /// <summary>The rows stand between the search and the buttons under the lists, so keys reach them as the pointer does.</summary>
    private void RefreshNavigation()
    {
        var squadrons = scrollList.Rows.Select(row => (Control)row.Node.Require<SquadronItem>().button);
        var members = clanScrollList.Rows.Select(row => row.Node.Require<SquadronMyItem>()).SelectMany(row => new Control[] { row.checkbox, row.button });
        buttons = [.. myButtons.Take(SearchControls), .. squadrons, .. members, .. myButtons.Skip(SearchControls)];
    }

    /// <summary>The search field and its button come first in the editor's list.</summary>
    private const int SearchControls = 2;
}
