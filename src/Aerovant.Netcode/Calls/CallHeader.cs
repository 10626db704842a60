namespace Aerovant.Netcode;

/// <summary>What travels before a call's arguments. The host overwrites a client's <see cref="Source"/> with the true one.</summary>
internal readonly record struct CallHeader(NetAddress Target, int CallIndex, int Tick, PlayerId Source);
