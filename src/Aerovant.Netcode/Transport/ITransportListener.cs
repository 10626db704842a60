namespace Aerovant.Netcode;

/// <summary>Whoever polls a transport.</summary>
public interface ITransportListener
{
    /// <summary>On a host, a stranger asks for a link. It stays shut until it is accepted or refused.</summary>
    void OnLinkRequested(int link, ReadOnlySpan<byte> request) { }

    /// <summary>On an open link; on a client also the answer of a refusal, just before the link is lost.</summary>
    void OnDatagram(int link, ReadOnlySpan<byte> datagram);

    /// <summary>The other side closed the link, refused it, or cannot be reached.</summary>
    void OnLinkLost(int link, bool timedOut);
}
