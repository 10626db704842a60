namespace Aerovant.Testing;

/// <summary>
/// A runner's socket on a <see cref="VirtualNetwork"/>. Like a real one it has a new number each time it is opened, which it puts
/// before each datagram, so that a peer's next session is a stranger to the host. Like the real one it opens a link only when the
/// host accepts its request, which the client repeats until it hears back.
/// </summary>
internal sealed class VirtualTransport(int ownPort, Action<int, int, byte[]> send, Queue<(int From, byte[] Bytes)> inbox) : VirtualSocket
{
    private const double RequestEverySeconds = 0.5;
    private const int RequestTries = 40;

    private static byte socketsOpened;

    private readonly Dictionary<int, Asking> asking = [];
    private readonly List<(int Link, byte[] Answer)> heardRefusals = [];

    public override int? Listen(int port) => ownPort;

    public override int? Connect(string host, int port, ReadOnlySpan<byte> request)
    {
        int link = port * SocketsPerPort + ++socketsOpened;
        asking[link] = new Asking(request.ToArray());
        return link;
    }

    public override void Poll(ITransportListener listener)
    {
        while (inbox.TryDequeue(out var datagram))
        {
            if (datagram.Bytes.Length >= 2 && datagram.From * SocketsPerPort + datagram.Bytes[0] is var link)
                Take(listener, link, (Kind)datagram.Bytes[1], datagram.Bytes.AsSpan(2));
        }

        foreach ((int link, byte[] answer) in heardRefusals)
        {
            if (answer.Length > 0)
                listener.OnDatagram(link, answer);
            listener.OnLinkLost(link, timedOut: false);
        }

        heardRefusals.Clear();
        AskAgain(listener);
    }

    public override void Close(int link)
    {
        base.Close(link);
        asking.Remove(link);
    }

    public override void Dispose() => inbox.Clear();

    protected override void TakeAnswer(int link, Kind kind, ReadOnlySpan<byte> bytes)
    {
        if (!asking.Remove(link))
            return;

        if (kind == Kind.Accept)
            Open(link);
        else
            heardRefusals.Add((link, bytes.ToArray()));
    }

    protected override void SendAs(Kind kind, int link, ReadOnlySpan<byte> bytes) =>
        send(ownPort, link / SocketsPerPort, [(byte)link, (byte)kind, .. bytes]);

    private void AskAgain(ITransportListener listener)
    {
        foreach ((int link, Asking request) in asking.ToList())
        {
            if (Clock.RealTime - request.SentAt < RequestEverySeconds)
                continue;

            if (request.Tries++ == RequestTries)
            {
                asking.Remove(link);
                listener.OnLinkLost(link, timedOut: true);
                continue;
            }

            request.SentAt = Clock.RealTime;
            SendAs(Kind.Request, link, request.Bytes);
        }
    }

    private sealed class Asking(byte[] bytes)
    {
        public byte[] Bytes => bytes;

        public double SentAt { get; set; } = double.NegativeInfinity;

        public int Tries { get; set; }
    }
}
