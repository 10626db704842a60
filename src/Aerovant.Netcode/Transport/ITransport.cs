namespace Aerovant.Netcode;

/// <summary>
/// Datagrams to and from numbered links. They may be lost, repeated or reordered. A link opens only when the host accepts
/// its request, and until then nothing but the request's answer goes back to whoever asked.
/// </summary>
public interface ITransport : IDisposable
{
    /// <returns>The port in use, or null when it cannot be had.</returns>
    int? Listen(int port);

    /// <summary>Asks a host for a link. The request travels with every attempt, so it must be small.</summary>
    /// <returns>The link, or null when the host cannot even be tried.</returns>
    int? Connect(string host, int port, ReadOnlySpan<byte> request);

    /// <summary>On a host, opens a link that was asked for.</summary>
    void Accept(int link);

    /// <summary>
    /// On a host, turns a request away with an answer no larger than the request. An empty answer sends nothing,
    /// and the asker may try again.
    /// </summary>
    void Refuse(int link, ReadOnlySpan<byte> answer);

    void Send(int link, ReadOnlySpan<byte> datagram);

    /// <summary>Sends without further delay what has been handed over.</summary>
    void Flush();

    void Poll(ITransportListener listener);

    void Close(int link);

    /// <summary>Where a link's datagrams come from.</summary>
    string AddressOf(int link);

    /// <summary>The machine behind a link, which all its sockets share.</summary>
    string SourceOf(int link);
}
