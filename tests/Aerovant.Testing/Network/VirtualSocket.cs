namespace Aerovant.Testing;

/// <summary>
/// What a socket on a virtual network does for a host, whatever carries its datagrams: the link's number and the kind of
/// datagram go before the bytes, a link opens only when the host accepts its request, and a request repeated to a link
/// already opened or turned away hears the same answer again.
/// </summary>
public abstract class VirtualSocket : ITransport
{
    protected const int SocketsPerPort = 256;

    private readonly HashSet<int> open = [];
    private readonly Dictionary<int, int> waiting = [];
    private readonly Dictionary<int, byte[]> refusals = [];

    protected enum Kind : byte
    {
        Data,
        Request,
        Accept,
        Refuse,
    }

    public abstract int? Listen(int port);

    public abstract int? Connect(string host, int port, ReadOnlySpan<byte> request);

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

    public abstract void Poll(ITransportListener listener);

    public virtual void Close(int link)
    {
        open.Remove(link);
        waiting.Remove(link);
    }

    public string AddressOf(int link) => $"virtual:{link / SocketsPerPort}:{link % SocketsPerPort}";

    public string SourceOf(int link) => $"virtual:{link / SocketsPerPort}";

    public abstract void Dispose();

    /// <summary>One datagram that came in on a link, read by its kind.</summary>
    protected void Take(ITransportListener listener, int link, Kind kind, ReadOnlySpan<byte> bytes)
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
            case Kind.Accept or Kind.Refuse:
                TakeAnswer(link, kind, bytes);
                break;
        }
    }

    /// <summary>A host's answer to a link that this socket asked for; a host asks nobody.</summary>
    protected virtual void TakeAnswer(int link, Kind kind, ReadOnlySpan<byte> bytes) { }

    /// <summary>For an asker that has heard its link accepted.</summary>
    protected void Open(int link) => open.Add(link);

    protected abstract void SendAs(Kind kind, int link, ReadOnlySpan<byte> bytes);
}
