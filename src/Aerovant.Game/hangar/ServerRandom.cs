/*
 * Turns a join button into a room request and later into the start of the game. The join methods
 * store the war, SelectServer stores the side, and ServerList.DisplaySquadWars then does the
 * asking. ServerList refills the addresses here with each reply, restarts the countdown through
 * updateTime, and calls BeginGame once no wait is left.
 */
namespace Aerovant.Game;

/// <summary>Quick join: the three join buttons, and every live address of the last reply.</summary>
public sealed class ServerRandom : Component
{
    public const byte AnyTeam = (byte)'r';

    public ServerList servers = null!;
    public Button? circle;
    public Label waitingFor = null!;
    public Label waitingTime = null!;

    private readonly List<string> ips = [];
    private string? myip;
    private double endTime;
    private int prevValue = -1;

    public bool serverDown
    {
        get;
        set
        {
            field = value;
            // Going up touches only a disabled button, so that repeated refills do not wipe
            // another state, such as one the pointer has caused.
            if (value || circle is { State: ControlState.Disabled })
                circle?.State = value ? ControlState.Disabled : ControlState.Normal;
        }
    }

    public void AddIp(string ip)
    {
        if (!ips.Contains(ip))
            ips.Add(ip);
    }

    public string? GetIp() => ips.FirstOrDefault();

    public void ClearIps() => ips.Clear();

    public void JoinWW1() => Join(firstWar: true, "button ww1 pressed");

    /// <summary>
    /// A pilot ranked below WW1LEVEL gets a request for the first war even from this button.
    /// </summary>
    public void JoinMixedWars() => Join(SmartFoxManager.Instance.rankId < SmartFoxManager.WW1LEVEL, "button mixed wars pressed");

    public void JoinWars()
    {
        if (SmartFoxManager.requestWWI)
            JoinWW1();
        else
            JoinMixedWars();
    }

    /// <summary>Asks for the side whose box is ticked; the service gives it while that side has room.</summary>
    public void SelectServer()
    {
        if (servers.ignoringClicks)
            return;

        MyGameManager.Instance().PlayClick();
        // Set anew on each click, because an earlier room reply may have replaced it with the side
        // the service assigned.
        SmartFoxManager.requestTeam = servers.ChosenSide;
        servers.DisplaySquadWars();
        Log.Info("displaying squadwars");
    }

    public void BeginGame()
    {
        Log.Info("begingame called");
        // The first address found is kept for later calls, but joining also needs at least one
        // address in the current list.
        if (string.IsNullOrEmpty(myip))
            myip = GetIp();
        if (ips.Count > 0 && !string.IsNullOrEmpty(myip))
            servers.ConnectTo(myip, fastest: false);
    }

    public void updateTime()
    {
        endTime = Clock.Time + ServerList.waitSeconds;
        ShowIdle();
    }

    protected override void OnEnable()
    {
        circle?.State = serverDown ? ControlState.Disabled : ControlState.Normal;
        ShowIdle();
    }

    protected override void OnUpdate()
    {
        var remaining = Math.Max(0, (int)(endTime - Clock.Time));
        if (circle is null || remaining == prevValue)
            return;

        if (remaining == 0)
            ShowIdle();
        else
            waitingTime.Text = MenuText.Countdown(remaining);
        // Stays after ShowIdle, which sets -1. At zero this stores 0, so the idle text is not
        // written again on every frame.
        prevValue = remaining;
    }

    private void Join(bool firstWar, string note)
    {
        // Tested before requestWWI changes, so that an ignored click leaves the chosen war alone.
        if (servers.ignoringClicks)
            return;

        Log.Info(note);
        SmartFoxManager.requestWWI = firstWar;
        SelectServer();
    }

    private void ShowIdle()
    {
        if (circle is not null)
            (waitingFor.Text, waitingTime.Text, prevValue) = (MenuText.Of("Play"), "", -1);
    }
}
