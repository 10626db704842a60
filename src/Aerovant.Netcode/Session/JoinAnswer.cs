namespace Aerovant.Netcode;

/// <summary>The service's answer to a request to join: a host and a one-time ticket for it, or a refusal.</summary>
public sealed record JoinAnswer
{
    /// <summary>The authentication reply for the game, when the service got as far as giving one.</summary>
    public IReadOnlyDictionary<string, object?>? Reply { get; init; }

    public ShutdownReason? Refusal { get; init; }

    public string Host { get; init; } = "";

    public int Port { get; init; }

    public string Ticket { get; init; } = "";
}
