namespace Aerovant.Game;

/// <summary>
/// The world and squadron channels for the whole run: their history, their live messages, and one cache of both.
/// </summary>
public sealed partial class MyChatClient : Component, IChatListener
{
    private const string mainChat = "main";
    private const int GuestNumbers = 99;

    /// <summary>
    /// As many of one channel's messages as a reader who has just started is sent. The cache keeps no more of each language,
    /// or every return to the lobby in a long evening would list a longer chat than the last; the versions of lines in
    /// other languages, which every line brings, push out none of his own.
    /// </summary>
    public const int MostKeptPerChannel = 40;

    private static MyChatClient? instance;

    private readonly List<ChatMessage> cache = [];
    private readonly ChatRelayClient chat;
    private string userId = "";
    private string prevLang = "";
    private int squadronChat = SmartFoxManager.NoSquadron;
    private int upTo = -1;
    private int clanChatUpTo = -1;
    private int statusUpTo = -1;
    private int clanStatusUpTo;

    /// <summary>Counts the chats started afresh, for another pilot or another language, and those left, since the game began.</summary>
    private int chatRun;

    public MyChatClient() => chat = new ChatRelayClient(this);

    /// <summary>Raised for each new message, and for every cached one on each <see cref="Connect"/>.</summary>
    public event Action<ChatMessage>? OnReceivedMessage;

    /// <summary>The client in the scene; one is made when there is none.</summary>
    public static MyChatClient Instance =>
        instance = instance.OrNull() ?? Scenes.FindComponent<MyChatClient>()
            ?? Node.Create(nameof(MyChatClient)).Add<MyChatClient>();

    public bool CanChat => chat.CanChat;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    private static string Language => LanguageScript.Instance.getDefaultLanguage;

    public void Connect(int upTo, int clanChanUpTo)
    {
        var chatUserId = Session.userId is 0 or -1 ? $"user{Environment.TickCount64 % GuestNumbers}" : $"{Session.userId}";
        var hasChanged = (prevLang, squadronChat, userId) != (Language, Session.ClanId, chatUserId);
        (prevLang, squadronChat, userId) = (Language, Session.ClanId, chatUserId);
        clanChatUpTo = clanChanUpTo;
        if (hasChanged)
        {
            wantsRelay = false;
            chat.Disconnect();
            Forget();
        }

        this.upTo = upTo;
        PushCache();

        // A chat that lost the relay keeps what it listed, and reads what it missed once it is back.
        if (hasChanged || cache.Count == 0)
            LoadHistory(hasChanged ? -1 : upTo);
        else if (!chat.CanChat)
            JoinRelay();
    }

    public void Disconnect()
    {
        Log.Info("calling chat disconnect");
        wantsRelay = false;
        waitingLines.Clear();
        chatRun++;
        chat.Disconnect();
    }

    void IChatListener.OnConnected()
    {
        Log.Info("Chat Connected");
        Reached();
        Listen(() => ReadSinceHistory(historyRead));
        SendWaitingLines();
    }

    void IChatListener.OnDisconnected()
    {
        Log.Info("Chat Disconnected");
        connection++;
        Lost(wasJoined: true);
    }

    void IChatListener.OnJoinFailed() => Lost(wasJoined: false);

    void IChatListener.OnMessage(string channel, string sender, Publication message)
    {
        try
        {
            if (ChatMessage.Read(channel, sender, message, Session.userId) is not { } kept)
                return;

            if (ChangesMembership(kept))
            {
                SquadronMembership.Refresh();

                // The dismissed pilot's squadron lines go with the squadron; this one stays for him to read.
                if (kept.msgType == MsgType.KICKEDFROMSQUAD)
                    kept = kept.MovedTo(mainChat);
            }

            // The squadron that an officer has just let him into: its channel's history comes once the game knows it.
            if (kept.Channel != mainChat && kept.Channel != $"{squadronChat}")
                return;

            // A join request carries the id of the service's notice, which counts apart from the lines.
            if (kept.msgType == MsgType.JOINREQUEST)
                clanStatusUpTo = Math.Max(clanStatusUpTo, kept.Id);
            else
                upTo = Math.Max(upTo, kept.Id);
            Add(kept);
        }
        catch (Exception problem) when (problem is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.Error($"mychatclient exception:{problem.Message}sender 0 is:{sender} messages:{message}");
        }
    }

    protected override void OnEnable()
    {
        if (Instance != this)
        {
            DestroyNow();
            return;
        }

        Scenes.Keep(Node);
        SquadronMembership.Changed -= SquadronChanged;
        SquadronMembership.Changed += SquadronChanged;
        Log.Info("calling once onenable mychatclient");
    }

    protected override void OnUpdate()
    {
        chat.Service();
        TellUnreachable();
    }

    protected override void OnQuit() => Disconnect();

    protected override void OnDestroy()
    {
        if (instance == this)
            SquadronMembership.Changed -= SquadronChanged;
        chat.Disconnect();
    }

    private string[] Channels => squadronChat == SmartFoxManager.NoSquadron ? [mainChat] : [mainChat, $"{squadronChat}"];

    /// <summary>A notice that the pilot himself has joined, been dismissed or been ranked anew.</summary>
    private bool ChangesMembership(ChatMessage message) => message.msgType switch
    {
        MsgType.JOINEDSQUAD => message.UserId == Session.userId,
        MsgType.KICKEDFROMSQUAD or MsgType.SQUADRANKCHANGE =>
            message.Text.Split(',')[0] == $"{Session.userId}" && message.Channel == $"{squadronChat}",
        _ => false,
    };

    /// <summary>Listens to the pilot's new squadron in place of the old, and reads what was said there before he came.</summary>
    private void SquadronChanged()
    {
        if (squadronChat == Session.ClanId)
            return;

        var old = $"{squadronChat}";
        cache.RemoveAll(message => message.Channel == old);
        (squadronChat, clanChatUpTo, clanStatusUpTo) = (Session.ClanId, -1, 0);
        historyRead = (historyRead.World, -1, historyRead.Status, 0);
        if (!chat.CanChat)
            return;

        var squadron = squadronChat;
        Listen(() =>
        {
            if (squadron != SmartFoxManager.NoSquadron)
                ReadSquadronHistory(squadron);
        });
    }

    private void Forget()
    {
        cache.Clear();
        waitingLines.Clear();
        (upTo, clanChatUpTo, statusUpTo, clanStatusUpTo) = (-1, -1, -1, 0);
        historyRead = (-1, -1, -1, 0);
        connection++;
        chatRun++;
    }

    /// <summary>Raises every cached message again, oldest first, for a screen that has come in.</summary>
    public void PushCache() => cache.ForEach(message => OnReceivedMessage?.Invoke(message));

    /// <summary>Lists a message once, however often and by whichever way it comes.</summary>
    private void Add(ChatMessage message)
    {
        if (message.Key is not null && cache.FirstOrDefault(kept => IsCopy(kept, message)) is { } copy)
        {
            copy.IsPaired |= copy.IsStored != message.IsStored;
            return;
        }

        cache.Add(message);
        if (cache.Count(kept => IsOnShelfOf(kept, message)) > MostKeptPerChannel)
            cache.Remove(cache.First(kept => IsOnShelfOf(kept, message)));
        OnReceivedMessage?.Invoke(message);
    }

    /// <summary>
    /// Whether the message is one already listed. Two equal notices that games publish are two notices: the one that came
    /// live answers one stored row of its text, and a row read again is its own row.
    /// </summary>
    private static bool IsCopy(ChatMessage kept, ChatMessage message) =>
        kept.Key == message.Key && (!message.IsCountedByText
            || (kept.IsStored == message.IsStored ? kept.IsStored && kept.Id == message.Id : !kept.IsPaired));

    /// <summary>
    /// Whether two messages are of one channel and one language, however each came, and both requests or neither. A run of
    /// other notices pushes out no request that waits for the pilot's answer, as none does in the service's history.
    /// </summary>
    private static bool IsOnShelfOf(ChatMessage kept, ChatMessage message) =>
        kept.Lang == message.Lang && IsWorld(kept.Channel) == IsWorld(message.Channel)
            && (IsWorld(kept.Channel) || kept.Channel == message.Channel) && IsRequest(kept) == IsRequest(message);

    private static bool IsRequest(ChatMessage message) =>
        message.msgType is MsgType.FRIENDREQUEST or MsgType.SQUADPRIVINVITATION or MsgType.JOINREQUEST;

    /// <summary>World messages are filed under "main" live and under the reader's language when read.</summary>
    private static bool IsWorld(string channel) =>
        !int.TryParse(channel, out var squadron) || squadron == SmartFoxManager.NoSquadron;

    /// <summary>
    /// Reads the history and then joins the relay. A reply that comes once another pilot has logged in, or the chat has been
    /// started afresh or left, belongs to a chat that is gone: its rows, a pilot's private ones among them, are not listed, and
    /// it joins the relay for nobody.
    /// </summary>
    private void LoadHistory(int requestUpTo)
    {
        var asked = chatRun;
        NetworkAdapter.Instance.GetChatList(requestUpTo, Session.ClanId, clanChatUpTo, statusUpTo, clanStatusUpTo, reply =>
        {
            if (asked != chatRun)
                return;

            reply.ignores?.ForEach(MyGameManager.Instance().AddIgnore);
            foreach (var row in reply.chats ?? [])
                requestUpTo = AddHistory(row, requestUpTo);

            Log.Info("got messages, subscribing to channels, upto:" + requestUpTo);
            historyRead = (requestUpTo, clanChatUpTo, statusUpTo, clanStatusUpTo);
            JoinRelay();
        }, error =>
        {
            if (asked != chatRun)
                return;

            // What this read would have brought is read once the relay hears him.
            Log.Error("error getting messages, subscribe to channel anyway, error was:" + error);
            historyRead = (requestUpTo, clanChatUpTo, statusUpTo, clanStatusUpTo);
            JoinRelay();
        });
    }

    /// <returns>The highest world id so far.</returns>
    private int AddHistory(chatlist row, int worldUpTo)
    {
        var isWorld = row.clanid == SmartFoxManager.NoSquadron;
        var message = ChatMessage.From(row, isWorld ? Language : $"{row.clanid}");
        if (isWorld)
            worldUpTo = Math.Max(worldUpTo, row.id);

        if (isWorld && message.msgType != MsgType.CHATMSG)
            statusUpTo = worldUpTo;
        else if (!isWorld && message.msgType == MsgType.JOINREQUEST)
            clanStatusUpTo = Math.Max(clanStatusUpTo, row.id);
        else if (!isWorld)
            clanChatUpTo = Math.Max(clanChatUpTo, row.id);

        Add(message);
        return worldUpTo;
    }

    private void JoinRelay()
    {
        wantsRelay = true;
        chat.Connect(userId, Session.userId > 0 ? Session.password : "");
    }
}
