namespace Aerovant.Netcode;

/// <summary>What the network layer vouches for about a remote call.</summary>
/// <param name="Source">The true sender; nobody for a dedicated host.</param>
/// <param name="IsFromHost">Made on the state authority, which in single mode every call is.</param>
/// <param name="IsLocal">Made on this peer.</param>
public readonly record struct RpcInfo(PlayerId Source, int Tick, bool IsFromHost, bool IsLocal);
