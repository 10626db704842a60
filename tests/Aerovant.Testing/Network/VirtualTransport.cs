namespace Aerovant.Testing;

/// <summary>
/// A runner's socket on a <see cref="VirtualNetwork"/>. Like a real one it has a new number each time it is opened, which it puts
/// before each datagram, so that a peer's next session is a stranger to the host. Like the real one it opens a link only when the
/// host accepts its request, which the client repeats until it hears back.
/// </summary>
internal sealed class VirtualTransport(int ownPort, Action<int, int, byte[]> send, Queue<(int From, byte[] Bytes)> inbox) : ITransport
{
    private const int SocketsPerPort = 256;
    private const double RequestEverySeconds = 0.5;
    private const int RequestTries = 20;

    private static byte socketsOpened;

    private readonly HashSet<int> open = [];
    private readonly Dictionary<int, int> waiting = [];
    private readonly Dictionary<int, byte[]> refusals = [];
    private readonly Dictionary<int, Asking> asking = [];
    private readonly List<(int Link, byte[] Answer)> heardRefusals = [];

    private enum Kind : byte
    {
        Data,
        Request,
        Accept,
        Refuse,
    }

    public int? Listen(int port) => ownPort;

    public int? Connect(string host, int port, ReadOnlySpan<byte> request)
    {
        int link = port * SocketsPerPort + ++socketsOpened;
        asking[link] = new Asking(request.ToArray());
        return link;
    }

    public void Accept(int link)
    {
        if (waiting.Remove(link) && open.Add(link))
            SendAs(Kind.Accept, link, []);
    }

    public void Refuse(int link, ReadOnlySpan<byte> answer)
    {
        if (!waiting.Remove(link, out int asked) || answer.IsEmpty || answer.Length > asked)
            return;

        refusals[link] = answer.ToArray();
        SendAs(Kind.Refuse, link, answer);
    }

    public void Send(int link, ReadOnlySpan<byte> datagram)
    {
        if (open.Contains(link))
            SendAs(Kind.Data, link, datagram);
    }

    public void Flush() { }

    public void Poll(ITransportListener listener)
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

    public void Close(int link)
    {
        open.Remove(link);
        waiting.Remove(link);
        asking.Remove(link);
    }

    public string AddressOf(int link) => $"virtual:{link / SocketsPerPort}:{link % SocketsPerPort}";

    public string SourceOf(int link) => $"virtual:{link / SocketsPerPort}";

    public void Dispose() => inbox.Clear();

    private void Take(ITransportListener listener, int link, Kind kind, ReadOnlySpan<byte> bytes)
    {
        switch (kind)
        {
            case Kind.Data when open.Contains(link):
                listener.OnDatagram(link, bytes);
                break;
            case Kind.Request when open.Contains(link):
                SendAs(Kind.Accept, link, []);
                break;
            case Kind.Request when refusals.TryGetValue(link, out byte[]? answer):
                SendAs(Kind.Refuse, link, answer);
                break;
            case Kind.Request when waiting.TryAdd(link, bytes.Length):
                listener.OnLinkRequested(link, bytes);
                break;
            case Kind.Accept when asking.Remove(link):
                open.Add(link);
                break;
            case Kind.Refuse when asking.Remove(link):
                heardRefusals.Add((link, bytes.ToArray()));
                break;
        }
    }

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

    private void SendAs(Kind kind, int link, ReadOnlySpan<byte> bytes) =>
        send(ownPort, link / SocketsPerPort, [(byte)link, (byte)kind, .. bytes]);

    private sealed class Asking(byte[] bytes)
    {
        public byte[] Bytes => bytes;

        public double SentAt { get; set; } = double.NegativeInfinity;

        public int Tries { get; set; }
    }
}
