namespace Aerovant.Netcode;

/// <summary>One peer's part in one session: its life cycle and its players. A runner starts once, and replaces any other.</summary>
public sealed partial class Runner : Component
{
    private static Runner? current;

    private readonly List<PlayerId> players = [];
    private Role? role;
    private ShutdownReason? shutdownReason;
    private bool hasCompleted;

    static Runner()
    {
        GameLoop.Add(LoopPhase.FrameStart, static () => current?.BeginFrame());
        GameLoop.Add(LoopPhase.Interpolate, static () => current?.Render());
    }

    public static Func<ITransport> CreateTransport { get; set; } = () => new UdpTransport();

    public RunnerMode Mode => Options.Mode;

    /// <summary>Holds the state authority over every object: a dedicated host, or single mode.</summary>
    public bool IsServer => Mode is RunnerMode.Single or RunnerMode.Server;

    public bool IsPlayer => Mode is RunnerMode.Single or RunnerMode.Client;

    /// <summary>From the started callback to the shutdown.</summary>
    public bool IsInSession { get; private set; }

    public PlayerId LocalPlayer { get; private set; }

    public IReadOnlyList<PlayerId> Players => players;

    /// <summary>While false, a host keeps those who ask to join waiting.</summary>
    public bool AdmitsPlayers { get; set; } = true;

    /// <summary>The port that a host listens on, once it has started.</summary>
    public int Port { get; internal set; }

    /// <summary>All the datagrams' bytes that have reached this peer.</summary>
    public long BytesReceived { get; internal set; }

    /// <summary>On a client in a session, how long ago its host was last heard.</summary>
    public double HostSilenceSeconds => IsInSession ? role!.HostSilenceSeconds : 0;

    internal StartOptions Options { get; private set; } = new() { Mode = default };

    internal IRunnerCallbacks Callbacks { get; private set; } = new NoCallbacks();

    internal bool HasStopped => shutdownReason is not null;

    /// <summary>Begins a session. Nothing is heard of it before the next frame.</summary>
    public void Start(StartOptions options)
    {
        if (role is not null)
            throw new InvalidOperationException("A runner starts only once.");

        current?.TearDown();
        (current, Options, Callbacks) = (this, options, options.Callbacks ?? Callbacks);
        role = options.Mode switch
        {
            RunnerMode.Server => new HostRole(this),
            RunnerMode.Client => new ClientRole(this),
            _ => new SingleRole(this),
        };
    }

    /// <summary>Stops at once. The objects are despawned, the owner is told and the runner's node goes in the next frame.</summary>
    public void Shutdown(ShutdownReason reason = ShutdownReason.Normal)
    {
        if (HasStopped || role is null)
            return;

        (shutdownReason, IsInSession) = (reason, false);
        role.SayGoodbye();
    }

    /// <summary>On a host, what the service said of a player when his ticket was redeemed.</summary>
    public IReadOnlyDictionary<string, string>? AccountOf(PlayerId player) => (role as HostRole)?.GuestOf(player)?.Account;

    /// <summary>On a host, sends a player away.</summary>
    public void Disconnect(PlayerId player) => (role as HostRole)?.GuestOf(player)?.Dismiss(ShutdownReason.DisconnectedByHost);

    internal void BeginSession(PlayerId localPlayer, int tick)
    {
        (LocalPlayer, Tick, IsInSession) = (localPlayer, tick, true);
        GameLoop.StepDriver = this;
        Log.Guard(() => Options.Started?.Invoke(this));
        Complete(null);
    }

    internal void AddPlayer(PlayerId player)
    {
        players.Add(player);
        Tell(callbacks => callbacks.OnPlayerJoined(this, player));
    }

    internal void RemovePlayer(PlayerId player)
    {
        players.Remove(player);
        RunOnAll(behaviour => behaviour.NotifyPlayerLeft(player));
        Tell(callbacks => callbacks.OnPlayerLeft(this, player));
    }

    internal void Tell(Action<IRunnerCallbacks> callback)
    {
        if (current == this)
            Log.Guard(Callbacks, callback);
    }

    protected override void OnDestroy() => TearDown();

    private void BeginFrame()
    {
        if (shutdownReason is not { } reason)
        {
            role!.BeginFrame();
            return;
        }

        Complete(reason);
        if (current != this)
            return;

        TearDown();
        Log.Guard(() => Callbacks.OnShutdown(this, reason));
    }

    private void Complete(ShutdownReason? failure)
    {
        if (hasCompleted)
            return;

        hasCompleted = true;
        Log.Guard(() => Options.Completed?.Invoke(failure));
    }

    private void TearDown()
    {
        if (current != this)
            return;

        Shutdown();
        current = null;
        if (GameLoop.StepDriver == this)
            GameLoop.StepDriver = null;

        for (int i = objects.Count - 1; i >= 0; i--)
            Remove(objects[i]);
        players.Clear();
        role!.Dispose();
        Node.Destroy();
    }

    private sealed class NoCallbacks : IRunnerCallbacks;
}
