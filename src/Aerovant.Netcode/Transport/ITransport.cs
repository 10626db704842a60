namespace Aerovant.Netcode;

/// <summary>Datagrams to and from numbered links. They may be lost, repeated or reordered.</summary>
public interface ITransport : IDisposable
{
    /// <returns>The port in use, or null when it cannot be had.</returns>
    int? Listen(int port);

    /// <returns>The link, or null when the host cannot even be tried.</returns>
    int? Connect(string host, int port);

    void Send(int link, ReadOnlySpan<byte> datagram);

    /// <summary>Sends without further delay what has been handed over.</summary>
    void Flush();

    void Poll(ITransportListener listener);

    void Close(int link);

    string AddressOf(int link);
}
