namespace Aerovant.Netcode;

/// <summary>What a peer is in its session.</summary>
public enum RunnerMode
{
    /// <summary>Server and player at once, with no socket.</summary>
    Single = 1,

    /// <summary>A dedicated host, with no player of its own.</summary>
    Server = 3,
    Client = 5,
}
