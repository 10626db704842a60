namespace Aerovant.Game;

/// <summary>What the home screen and the server list share: the lobby chat with its two tabs, and a small alert box.</summary>
public abstract partial class ChatScreen(bool reversedNavigation) : MenuScreen(reversedNavigation)
{
    private const int HeadsetRenderQueue = 2999;
    private const float ChatStartSeconds = 1;
    private const float RetrySeconds = 5;
    private const float SilencedRetrySeconds = 30;

    public Node alertPanel = null!;
    public Label alertLb = null!;

    /// <summary>Holds the screen's buttons, which make way for the headset's keyboard.</summary>
    public Node buttonsHolder = null!;
    public Renderer? fondoMaterial;

    private int upTo = -1;
    private int clanChatUpTo = -1;
    private string prevLang = "";

    /// <summary>Set while an action on a chat line is under way.</summary>
    public bool ignoringClicks { get; private set; }

    protected static SmartFoxManager Session => SmartFoxManager.Instance;

    protected static MyGameManager Services => MyGameManager.Instance();

    /// <summary>Every late reply and delayed call tests it first.</summary>
    protected bool isDisabled { get; private set; } = true;

    public void DisplayAlert(string text)
    {
        alertLb.Text = text;
        alertPanel.SetActive(true);
    }

    public void AlertOkPressed()
    {
        alertLb.Text = "";
        alertPanel.SetActive(false);
    }

    public void GoToForum() => MyInputManager.OpenURL(SmartFoxManager.forumUrl);

    protected static void Open(string panelName)
    {
        Services.PlayClick();
        Services.BringIn(panelName);
    }

    protected static void DemandUpdate(string? storePage)
    {
        if (!string.IsNullOrWhiteSpace(storePage))
            SmartFoxManager.purchasesite = storePage;
        Services.DisplayUpgrade();
    }

    protected override void OnEnable()
    {
        if (MyInputManager.isOculus)
            fondoMaterial?.Material?.RenderQueue = HeadsetRenderQueue;

        AlertOkPressed();
        reactivateReport();
        btSquadronChat.Caption!.Color = originalColor;
        SelectWorldChat();
        AddSystemLine(scrollList, MenuText.Of("WelcomeChat"));
        AddSystemLine(scrollList, MenuText.Of("ChatReminder"));

        isDisabled = false;
        CallLater(LoadingChat, ChatStartSeconds);
        WireFields();
        (chatClient = MyChatClient.Instance).OnReceivedMessage += Instance_OnReceivedMessage;
        SquadronMembership.Changed += SquadronChanged;
    }

    protected override void OnDisable()
    {
        // What the tab in front showed until the screen went is read, wherever the pilot looks next.
        ChatReading.Read(ShownChannel);
        SquadronMembership.Changed -= SquadronChanged;
        chatClient?.OnReceivedMessage -= Instance_OnReceivedMessage;
        isDisabled = true;
        UnwireFields();
        ClearLines();
        StopRoutines();
        CancelCalls();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (alertPanel.IsActive && (MyInputManager.IsBackPressed() || MyInputManager.selectPressed()))
            AlertOkPressed();
        else if (report is not null && MyInputManager.IsBackPressed())
            cancelReportBt();
    }

    /// <summary>The start of the chat has brought the pilot's rank, which is in the session by now.</summary>
    protected abstract void OnRankKnown();

    /// <summary>The pilot has joined or left a squadron, or changed rank in it, while the screen was up.</summary>
    protected virtual void OnSquadronChanged()
    {
    }

    private void LoadingChat()
    {
        if (IsRunning)
            getStartID();
    }

    private void getStartID()
    {
        if (prevLang != LanguageScript.Instance.getDefaultLanguage)
            (prevLang, upTo, clanChatUpTo) = (LanguageScript.Instance.getDefaultLanguage, -1, -1);

        NetworkAdapter.Instance.GetStartChat(reply =>
        {
            MyChatClient.Instance.ServiceAnswered();
            SmartFoxManager.WW1LEVEL = reply.ww1level;
            SmartFoxManager.TranslationAPI = reply.translation;
            SmartFoxManager.TranslationSquadLang = [.. reply.listtranslation ?? []];
            if (!isDisabled)
                StartRoutine(getStartIDWithParam(reply));
        }, error =>
        {
            if (isDisabled)
                return;

            // While the service is away, the chat lists what it has; it joins again by itself once it can. A pilot who has
            // come to the lobby since it went away is told of it as one who was here is.
            MyChatClient.Instance.PushCache();
            if (ServerCall.WentUnanswered(error))
                MyChatClient.Instance.ServiceUnanswered();
            StartRoutine(getStartIdError(error));
        });
    }

    private IEnumerator<Wait> getStartIDWithParam(StartChatRequest reply)
    {
        Store(reply);
        if (!reply.chatenabled || reply.banned)
        {
            yield return Wait.Seconds(SilencedRetrySeconds);
            getStartID();
        }
        else
        {
            WelcomeToSquadron();
            MyChatClient.Instance.Connect(upTo, clanChatUpTo);
        }

        MyChatClient.Instance.LoginPlayfab();
    }

    private IEnumerator<Wait> getStartIdError(string error)
    {
        Log.Error("there was a problem getting the start ID:" + error);
        yield return Wait.Seconds(RetrySeconds);
        getStartID();
    }

    private void Store(StartChatRequest reply)
    {
        Session.userId = reply.userid;
        upTo = Math.Max(upTo, reply.chatid);
        clanChatUpTo = Math.Max(clanChatUpTo, reply.clanchatid);
        Session.rankId = reply.rankid;
        OnRankKnown();

        Session.ClanId = reply.clanid;
        Session.savings = reply.savings;
        Session.CurrentPoints = reply.points;
        Session.RequiredPoints = reply.requiredpoints;

        // The service hears of mission progress only now and then.
        Session.maxMission = Math.Max(Session.maxMission, reply.maxmission);
        Session.vault = reply.vaultavailable;
        Session.mySquadDescription = reply.squaddesc;
        Session.mySquadUrl = reply.squadurl;
        Session.mySquadTag = reply.squadtag;
        Session.Admin = reply.admin;
        SmartFoxManager.chatEnabled = reply.chatenabled;
        Session.ClanName = reply.clanname;
    }
}
