namespace Aerovant.Game;

/// <summary>
/// The screen between home and hangar: zones, teams, the pilots online, the lobby chat, and the request for a room.
/// </summary>
public sealed partial class ServerList() : ChatScreen(reversedNavigation: false)
{
    private const int FirstFocus = 9;
    private const float FirstFocusSeconds = 0.5f;
    private const float FirstFetchSeconds = 1;

    /// <summary>Shown to pilots who may fly in the Second World War.</summary>
    public Node ww2panel = null!;
    public Node serversPanel = null!;
    public Node randomServerPanel = null!;
    public Node squadWarsPanel = null!;
    public Node onlineListsPanel = null!;
    public ServerRandom serverRandom = null!;
    public ServerInfo[] servers = [];

    /// <summary>The allies first, then the central powers.</summary>
    public ServerInfo[] teams = [];
    public Button forumBt = null!;
    public Button prizesBt = null!;
    public Node videoButtons = null!;

    /// <summary>Whether the next video is watched for points.</summary>
    private bool videoPoints;

    /// <summary>The side whose box is ticked, or any side.</summary>
    public byte ChosenSide => teams.FirstOrDefault(team => team.Node.IsActive && team.checkbox is { Checked: true }) switch
    {
        null => ServerRandom.AnyTeam,
        var team => team == teams[0] ? Teams.A : Teams.B,
    };

    public void Back() => Open(Session.userId != 0 ? "ProfileEnter" : "Menu");

    public void DisplayPrizes() => Services.BringIn("RewardsPanel");

    public void DisplayTeams()
    {
        if (ignoringClicks)
            return;

        serversPanel.SetActive(false);
        squadWarsPanel.SetActive(false);
        Array.ForEach(teams, team => team.CheckBoxByTeam());
    }

    /// <summary>The room is joined by the ids in the session; the address only goes to the log.</summary>
    public void ConnectTo(string ip, bool fastest)
    {
        Log.Info($"connectto:{ip} fastest:{fastest}");
        if (!ignoringClicks)
            Services.mainMenu.doMultiplayer();
    }

    public void WatchAd() => AskForVideo(forPoints: false, "1displaying video ad");

    public void WatchAdPoints() => AskForVideo(forPoints: true, "1displaying video ad points");

    protected override void OnBack() => Back();

    protected override void OnEnable()
    {
        base.OnEnable();
        MyInputManager.OnVideoWatched += InputManager_OnVideoWatched;
        serversPanel.SetActive(false);
        randomServerPanel.SetActive(false);

        // Friends who want to fly together choose their side here, before their first room as much as later, and the game
        // keeps the choice until they change it.
        Array.ForEach(teams, team => team.Node.SetActive(true));
        SmartFoxManager.requestTeam = SmartFoxManager.requestedSide;
        Array.ForEach(teams, team => team.CheckBoxByTeam());
        forumBt.Node.SetActive(SmartFoxManager.allowForum && GameLinks.Forum != "");
        prizesBt.Node.SetActive(
            Node.GetInParents<PanelManager>()?.Panels.Any(panel => panel.Node.Name == "RewardsPanel") ?? false);
        videoButtons.SetActive(MyInputManager.isVideoAdAvailable && !Device.IsDesktop);

        foreach (var list in new[] { onlineList, onlineMixedList, squadWarsList })
            list.Clear();
        ResetRoomRequest();

        CallLater(LoadServers, FirstFetchSeconds);
        tabIndex = FirstFocus;
        CallLater(SelectButton, FirstFocusSeconds);
    }

    protected override void OnDisable()
    {
        MyInputManager.OnVideoWatched -= InputManager_OnVideoWatched;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isDisabled)
            CountDown();
    }

    protected override void OnRankKnown()
    {
        if (Session.rankId >= SmartFoxManager.WW1LEVEL)
            ww2panel.SetActive(true);
    }

    private void AskForVideo(bool forPoints, string note)
    {
        Log.Info(note);
        videoPoints = forPoints;
        MyInputManager.displayVideoAd();
    }

    private void InputManager_OnVideoWatched()
    {
        Log.Info("on video watched");
        MyInputManager.CheckVideoAvailable();
        Services.PlayMusic();
        adWatchedRemote(videoPoints);
        videoPoints = false;
    }

    private void adWatchedRemote(bool getpoints)
    {
        Log.Info("sending adwatched to server");
        NetworkAdapter.Instance.BoughtPoints(getpoints, _ =>
        {
            if (!isDisabled)
                loadServerList();
        }, error => Log.Error("error:" + error));
    }
}
