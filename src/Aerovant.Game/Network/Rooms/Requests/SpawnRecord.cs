namespace Aerovant.Game;

/// <summary>One entry of the room's spawn queue: a request, and who made it.</summary>
public sealed record SpawnRecord(object? data, RpcInfo info);

/// <summary>A client's wish to remove an object that only the host can despawn.</summary>
public sealed record DespawnRecord(NetObject networkObject);

/// <summary>An airplane request, with what the service says that its pilot owns.</summary>
public sealed record OwnedHangarReply(SpawnAirplaneRecord request, Holdings owned);
