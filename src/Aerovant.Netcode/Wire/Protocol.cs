namespace Aerovant.Netcode;

/// <summary>The first byte of a datagram.</summary>
internal enum PacketKind : byte
{
    /// <summary>Client to host: the version and the ticket, in the request for a link, then over it until welcomed.</summary>
    Hello = 1,

    /// <summary>Not sent: a request waits unanswered while its ticket is looked at.</summary>
    Wait,

    /// <summary>Host to client: the player's id and the host's tick.</summary>
    Welcome,

    /// <summary>Either way: a refusal or a goodbye, with its reason.</summary>
    Farewell,

    /// <summary>Client to host, every tick: acknowledgements, recent inputs, and a piece of the reliable stream.</summary>
    Inputs,

    /// <summary>Host to client: one part of a tick's state, and a piece of the reliable stream.</summary>
    Snapshot,

    /// <summary>Either way: more of the reliable stream than fitted beside the rest.</summary>
    Stream,
}

/// <summary>The first byte of a message in the reliable stream. A client sends nothing but calls.</summary>
internal enum MessageKind : byte
{
    /// <summary>What follows happened up to this tick, and waits for a snapshot at least as new.</summary>
    Moment = 1,
    Spawn,
    Despawn,
    Call,
    PlayerJoined,
    PlayerLeft,
}

/// <summary>The figures that both ends agree on.</summary>
internal static class Protocol
{
    public const int Version = 2;

    /// <summary>Fits any path's MTU, with the transport's own header.</summary>
    public const int MostPacketBytes = 1000;

    public const int TicksPerSnapshot = 3;
    public const int MostSnapshotParts = 6;
    public const int MostMessageBytes = 16 * 1024;

    /// <summary>A farewell is not acknowledged, so it is sent several times.</summary>
    public const int FarewellCopies = 3;
}
