/*
 * Holds the live addresses, fullness icon, button and countdown of one entry that ServerList fills
 * from the service's replies. ServerList clears and adds addresses, then sets serverDown, which
 * drives the button and must be false before a click or a ping does anything. A click on a zone
 * leads to the teams, while a click on a team toggles its box and writes the choice to
 * SmartFoxManager. The two team entries reach each other through servers.teams, where index 0 is
 * the allied one.
 */
namespace Aerovant.Game;

/// <summary>One zone of the server list or, with a check box, one of its two teams.</summary>
public sealed class ServerInfo : Component
{
    /// <summary>
    /// Doubles as the mark for "not measured yet", which pingedOnce tests.
    /// </summary>
    public const int DEFAULTPING = 250;

    public ServerList servers = null!;
    public CapacityScript capacity = null!;
    public Label servername = null!;
    public Label waitingFor = null!;
    public Button circle = null!;
    public Toggle? checkbox;
    public int zone;
    public bool teambutton;
    public bool pingEnabled = true;

    /// <summary>A zone is pinged only when this is not empty.</summary>
    public string ip = "";

    private readonly List<string> ips = [];
    private double endTime;

    public int serverPingSpeed { get; private set; } = DEFAULTPING;

    public bool pingedOnce => !pingEnabled || serverPingSpeed != DEFAULTPING;

    public bool HasAddress => ips.Count > 0;

    public bool serverDown
    {
        get;
        set
        {
            // Coming back up restores the button but not the icon, so the caller must set the
            // capacity again.
            field = value;
            circle.State = value ? ControlState.Disabled : ControlState.Normal;
            if (value)
                capacity.Capacity = CapacityEnum.Empty;
        }
    }

    private bool IsAllied => servers.teams[0] == this;

    private byte Team => IsAllied ? Teams.A : Teams.B;

    public void AddIp(string address)
    {
        // With pinging on and no result yet, the entry goes down and its icon turns to Empty.
        // Callers therefore set the capacity and the final serverDown after this call.
        serverDown |= !pingedOnce;
        ips.Add(address);
    }

    public string? GetIp() => HasAddress ? ips[Rng.Range(0, ips.Count)] : null;

    public void ClearIps()
    {
        serverDown |= !pingedOnce;
        ips.Clear();
    }

    public void InvokePinger()
    {
        CancelCalls(InvokePinger);
        StartRoutine(pinger());
    }

    public void updateTime() => endTime = Clock.Time + ServerList.waitSeconds;

    public void SelectServer()
    {
        if (serverDown)
            return;

        if (teambutton)
            TongleCheckbox();
        else
            servers.DisplayTeams();
    }

    public void CheckBoxByTeam()
    {
        if (SmartFoxManager.requestTeam == Team)
            checkbox?.Checked = true;
    }

    public void TongleCheckbox()
    {
        if (checkbox is null)
            return;

        checkbox.Checked = !checkbox.Checked;
        if (RequestTeam() == ServerRandom.AnyTeam)
            Log.Info("setting team to rnd");
    }

    public void StateChanged()
    {
        Log.Info("state changed to:" + checkbox?.StateIndex);
        RequestTeam();
    }

    protected override void OnEnable() => serverDown |= !pingedOnce;

    protected override void OnDisable() => CancelCalls(InvokePinger);

    protected override void OnUpdate()
    {
        // The cast drops fractions, so 0.9 seconds left already counts as no longer waiting. The
        // icon and the wait exclude each other, and the lines below run only when both or neither
        // hold.
        var isWaiting = (int)(endTime - Clock.Time) > 0;
        if (isWaiting != capacity.Node.ActiveSelf)
            return;

        capacity.Node.SetActive(!isWaiting);
        waitingFor.Text = "";
        if (isWaiting)
            waitingFor.Node.SetActive(true);
    }

    private byte RequestTeam()
    {
        // Ticking this box unticks the other. Unticking it falls back to any team, unless the
        // other box is ticked, in which case the request stays as it is.
        var other = servers.teams[IsAllied ? 1 : 0].checkbox;
        if (checkbox is { Checked: true })
        {
            other?.Checked = false;
            SmartFoxManager.requestTeam = Team;
        }
        else if (other is not { Checked: true })
        {
            SmartFoxManager.requestTeam = ServerRandom.AnyTeam;
        }

        // ServerList restores requestTeam from requestedSide when it opens, since a room reply may
        // have overwritten requestTeam.
        return SmartFoxManager.requestedSide = SmartFoxManager.requestTeam;
    }

    private IEnumerator<Wait> pinger()
    {
        if (serverDown || ip == "" || GetIp() is not { } address)
            yield break;

        Log.Info("pinging:" + address);
        var ping = new NetworkPing(address);
        yield return Wait.Until(() => ping.IsDone);
        serverPingSpeed = ping.Milliseconds;
    }
}
