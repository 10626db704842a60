namespace Aerovant.Game;

/// <summary>How the connection to a room stands.</summary>
public enum ConnectionStatus
{
    Disconnected,
    Connecting,
    Failed,
    Connected,
}
