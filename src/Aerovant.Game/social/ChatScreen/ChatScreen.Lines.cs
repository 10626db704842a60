namespace Aerovant.Game;

// The two tabs, and how a received message becomes a line in one of them.
public abstract partial class ChatScreen
{
    private const int LowestOfficerRank = 4;

    public ScrollList scrollList = null!;
    public ScrollList clanScrollList = null!;
    public Node globalTab = null!;
    public Node squadronTab = null!;
    public Button btChat = null!;
    public Button btSquadronChat = null!;
    public Template chatItem = null!;
    public Color originalColor;

    /// <summary>The colour of a hidden tab's caption when it has news.</summary>
    public Color changedColor;

    // Everything received, listed or not: the excerpt that goes with a report.
    private readonly List<string> chatLines = [];
    private readonly List<string> clanChatLines = [];

    /// <summary>The messages listed since the screen came in: one that comes live before the cache is replayed shows once.</summary>
    private readonly HashSet<MyChatClient.ChatMessage> listed = [];
    private MyChatClient? chatClient;

    /// <summary>The squadron whose lines the squadron tab lists.</summary>
    private int listedSquadron = SmartFoxManager.NoSquadron;

    public bool globalChat { get; private set; } = true;

    private ScrollList CurrentList => globalChat ? scrollList : clanScrollList;

    public static bool canEditSquadron(int clanid) => clanid == Session.ClanId && Session.myClanRankId >= LowestOfficerRank;

    public void SelectWorldChat() => ShowTab(world: true);

    public void SelectSquadronChat()
    {
        if (Session.ClanId == SmartFoxManager.NoSquadron)
            AddSystemLine(scrollList, MenuText.Of("YouDontBelongToSquad"));
        else
            ShowTab(world: false);
    }

    protected void AddSystemLine(ScrollList list, string text)
    {
        var row = list.Insert(0, chatItem);
        row.Data = "0";
        row.Node.Require<ChatItem>().msg.Text = text;
    }

    /// <summary>Lines are published under the translation service's code, which for Chinese is not the game's own.</summary>
    private static bool IsInOwnLanguage(MyChatClient.ChatMessage message) =>
        LanguageScript.Instance.getDefaultLanguage is var own
            && (message.Lang == own || message.Lang == NetworkAdapter.GetGoogleLanguageCode(own));

    private void ShowTab(bool world)
    {
        globalChat = world;
        globalTab.SetActive(world);
        squadronTab.SetActive(!world);
        (btChat.Selected, btSquadronChat.Selected) = (world, !world);
        (world ? btChat : btSquadronChat).Caption!.Color = originalColor;
        ChatReading.Read(ShownChannel);
    }

    /// <summary>The channel whose lines the tab in front shows.</summary>
    private string ShownChannel => globalChat ? ChatReading.World : $"{Session.ClanId}";

    private void Instance_OnReceivedMessage(MyChatClient.ChatMessage message)
    {
        if (!listed.Add(message))
            return;

        bool fromSquadron = message.Channel != "-1" && message.Channel == $"{Session.ClanId}";
        bool news = ChatReading.IsNews(fromSquadron ? message.Channel : ChatReading.World, message.SentAt);
        if (fromSquadron)
            ReceiveFromSquadron(message, news);
        else
            ReceiveFromWorld(message, news);
        if (fromSquadron != globalChat)
            ChatReading.Read(ShownChannel);
    }

    private void ReceiveFromSquadron(MyChatClient.ChatMessage message, bool news)
    {
        clanChatLines.Add($"{message.PlayerName}>{message.Text}");
        if (message.msgType != MsgType.JOINREQUEST)
            clanChatUpTo = Math.Max(clanChatUpTo, message.Id);

        if (message.msgType == MsgType.CHATMSG && message.Text != "" && Session.EnabledWorldChat)
        {
            if (!Services.IsIgnored(message.UserId) && IsInOwnLanguage(message))
                MakeSelectable(AddLine(clanScrollList, message, Session.ClanId));
            return;
        }

        if (message.msgType != MsgType.CHATMSG && (message.msgType != MsgType.JOINREQUEST || canEditSquadron(Session.ClanId)))
            AddLine(clanScrollList, message, Session.ClanId);
        if (Session.EnabledWorldChat && globalChat && news)
            btSquadronChat.Caption!.Color = changedColor;
    }

    private void ReceiveFromWorld(MyChatClient.ChatMessage message, bool news)
    {
        if (message.msgType == MsgType.LEVELUP && message.UserId == Session.userId && HasToldOwnPromotion(message.Text))
            return;

        upTo = Math.Max(upTo, message.Id);
        chatLines.Add($"{message.PlayerName}>{message.Text}");

        if (message.msgType == MsgType.SQUADINVITATION)
            OfferSquadronInfo(AddLine(scrollList, message));
        else if (message.msgType != MsgType.CHATMSG)
            AddLine(scrollList, message);
        else if (Services.IsIgnored(message.UserId))
            return;
        else if (message.Text != "" && Session.EnabledWorldChat && IsInOwnLanguage(message))
            MakeSelectable(AddLine(scrollList, message));

        if (Session.EnabledWorldChat && !globalChat && news)
            btChat.Caption!.Color = changedColor;
    }

    /// <summary>Whether this screen has told the pilot already, in a line of its own, of his promotion to this rank.</summary>
    protected virtual bool HasToldOwnPromotion(string rankId) => false;

    /// <summary>The squadron tab starts with a welcome to the pilot's squadron, and lists none of another's lines.</summary>
    private void WelcomeToSquadron()
    {
        listedSquadron = Session.ClanId;
        if (!string.IsNullOrEmpty(Session.ClanName) && Session.ClanId != SmartFoxManager.NoSquadron)
            AddSystemLine(clanScrollList, $"{MenuText.Of("LbWelcomeTo")} {Session.ClanName}");
    }

    private void SquadronChanged()
    {
        if (isDisabled)
            return;

        if (listedSquadron != Session.ClanId)
        {
            clanChatLines.Clear();
            clanScrollList.Clear();
            WelcomeToSquadron();
            if (Session.ClanId == SmartFoxManager.NoSquadron && !globalChat)
                SelectWorldChat();
        }

        OnSquadronChanged();
    }

    private ChatItem AddLine(ScrollList list, MyChatClient.ChatMessage message, int clanid = SmartFoxManager.NoSquadron)
    {
        var row = list.Insert(0, chatItem);
        var line = row.Node.Require<ChatItem>();
        line.SetItem(message.PlayerName, message.UserId, message.Text, message.msgType, message.SentAt, clanid);
        row.Data = line;
        return line;
    }

    private void ClearLines()
    {
        selectedLine = null;
        listed.Clear();
        chatLines.Clear();
        clanChatLines.Clear();
        scrollList.Clear();
        clanScrollList.Clear();
    }
}
