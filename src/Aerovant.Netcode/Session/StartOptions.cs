namespace Aerovant.Netcode;

/// <summary>How a runner is to start.</summary>
public sealed record StartOptions
{
    public required RunnerMode Mode { get; init; }

    public string SessionName { get; init; } = "";

    public int MaxPlayers { get; init; } = 20;

    public IRunnerCallbacks? Callbacks { get; init; }

    /// <summary>When the session has begun: for a client, once its host has let it in.</summary>
    public Action<Runner>? Started { get; init; }

    /// <summary>Once, after <see cref="Started"/> with null, or with the reason why the start failed.</summary>
    public Action<ShutdownReason?>? Completed { get; init; }

    /// <summary>Required for a client.</summary>
    public IMatchmaker? Matchmaker { get; init; }

    public IReadOnlyDictionary<string, string> Credentials { get; init; } = new Dictionary<string, string>();

    /// <summary>Required for a server.</summary>
    public ITicketOffice? TicketOffice { get; init; }

    /// <summary>The UDP port that a server listens on; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>Long enough for the other side to load a battle without being taken for gone.</summary>
    public float SilenceLimitSeconds { get; init; } = 30;
}
