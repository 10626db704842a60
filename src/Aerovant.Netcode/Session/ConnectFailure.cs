namespace Aerovant.Netcode;

/// <summary>Why a client did not get in to its host.</summary>
public enum ConnectFailure
{
    TimedOut = 1,
    HostFull = 2,
    Refused = 3,
}
