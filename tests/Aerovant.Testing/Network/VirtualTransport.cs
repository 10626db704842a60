namespace Aerovant.Testing;

/// <summary>
/// A runner's socket on a <see cref="VirtualNetwork"/>. Like a real one it has a new number each time it is opened, which it puts
/// before each datagram, so that a peer's next session is a stranger to the host.
/// </summary>
internal sealed class VirtualTransport(int ownPort, Action<int, int, byte[]> send, Queue<(int From, byte[] Bytes)> inbox) : ITransport
{
    private const int SocketsPerPort = 256;

    private static byte socketsOpened;

    private readonly HashSet<int> closed = [];

    public int? Listen(int port) => ownPort;

    public int? Connect(string host, int port) => port * SocketsPerPort + ++socketsOpened;

    public void Send(int link, ReadOnlySpan<byte> datagram) => send(ownPort, link / SocketsPerPort, [(byte)link, .. datagram]);

    public void Flush() { }

    public void Poll(ITransportListener listener)
    {
        while (inbox.TryDequeue(out var datagram))
        {
            if (datagram.Bytes.Length > 0 && datagram.From * SocketsPerPort + datagram.Bytes[0] is var link && !closed.Contains(link))
                listener.OnDatagram(link, datagram.Bytes.AsSpan(1));
        }
    }

    public void Close(int link) => closed.Add(link);

    public string AddressOf(int link) => $"virtual:{link / SocketsPerPort}";

    public void Dispose() => inbox.Clear();
}
