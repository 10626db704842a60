namespace Aerovant.Netcode;

/// <summary>Whoever polls a transport.</summary>
public interface ITransportListener
{
    void OnDatagram(int link, ReadOnlySpan<byte> datagram);

    /// <summary>The other side closed the link, or cannot be reached.</summary>
    void OnLinkLost(int link, bool timedOut);
}
