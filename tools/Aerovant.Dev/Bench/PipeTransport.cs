using System.Buffers;
using Aerovant.Netcode;
using Datagram = (int Port, byte[] Buffer, int Length);

namespace Aerovant.Dev;

/// <summary>
/// The measured host's socket, at the end of the pipe to the players' games. It speaks as their virtual sockets do, a link's
/// number and the kind of datagram before its bytes, and like the real transport it lends its buffers from a pool rather than
/// make an array of each datagram, so that the wire leaves no garbage of its own in the host's process.
/// </summary>
internal sealed class PipeTransport(Queue<Datagram> inbox, Queue<Datagram> outbox) : ITransport
{
    private const int SocketsPerPort = 256;

    private readonly HashSet<int> open = [];
    private readonly Dictionary<int, int> waiting = [];
    private readonly Dictionary<int, byte[]> refusals = [];

    private enum Kind : byte
    {
        Data,
        Request,
        Accept,
        Refuse,
    }

    /// <summary>What the pipe carries: to or from which port, a lent buffer, and how much of it is the datagram.</summary>
    /// <remarks>Of the system's own types alone, so that the host's game and the bench around it share the queues.</remarks>
    internal static Datagram Lend(int port, int length) => (port, ArrayPool<byte>.Shared.Rent(length), length);

    internal static void GiveBack(Datagram datagram) => ArrayPool<byte>.Shared.Return(datagram.Buffer);

    /// <summary>The players' games know the host by its port on their network, whatever it asked for.</summary>
    public int? Listen(int port) => MeasuredHost.Port;

    /// <summary>The host asks nobody for a link.</summary>
    public int? Connect(string host, int port, ReadOnlySpan<byte> request) => null;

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
        while (inbox.TryDequeue(out Datagram datagram))
        {
            ReadOnlySpan<byte> bytes = datagram.Buffer.AsSpan(0, datagram.Length);
            if (bytes.Length >= 2)
                Take(listener, datagram.Port * SocketsPerPort + bytes[0], (Kind)bytes[1], bytes[2..]);
            GiveBack(datagram);
        }
    }

    public void Close(int link)
    {
        open.Remove(link);
        waiting.Remove(link);
    }

    public string AddressOf(int link) => $"virtual:{link / SocketsPerPort}:{link % SocketsPerPort}";

    public string SourceOf(int link) => $"virtual:{link / SocketsPerPort}";

    public void Dispose()
    {
        while (inbox.TryDequeue(out Datagram datagram))
            GiveBack(datagram);
    }

    private void Take(ITransportListener listener, int link, Kind kind, ReadOnlySpan<byte> bytes)
    {
        if (kind == Kind.Data && open.Contains(link))
            listener.OnDatagram(link, bytes);
        else if (kind != Kind.Request)
            return;
        else if (open.Contains(link))
            SendAs(Kind.Accept, link, []);
        else if (refusals.TryGetValue(link, out byte[]? answer))
            SendAs(Kind.Refuse, link, answer);
        else if (waiting.TryAdd(link, bytes.Length))
            listener.OnLinkRequested(link, bytes);
    }

    private void SendAs(Kind kind, int link, ReadOnlySpan<byte> bytes)
    {
        Datagram datagram = Lend(link / SocketsPerPort, bytes.Length + 2);
        (datagram.Buffer[0], datagram.Buffer[1]) = ((byte)link, (byte)kind);
        bytes.CopyTo(datagram.Buffer.AsSpan(2));
        outbox.Enqueue(datagram);
    }
}
