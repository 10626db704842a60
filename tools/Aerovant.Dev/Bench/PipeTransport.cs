using System.Buffers;
using Aerovant.Netcode;
using Aerovant.Testing;
using Datagram = (int Port, byte[] Buffer, int Length);

namespace Aerovant.Dev;

/// <summary>
/// The measured host's socket, at the end of the pipe to the players' games. It speaks as their virtual sockets do, a link's
/// number and the kind of datagram before its bytes, and like the real transport it lends its buffers from a pool rather than
/// make an array of each datagram, so that the wire leaves no garbage of its own in the host's process.
/// </summary>
internal sealed class PipeTransport(Queue<Datagram> inbox, Queue<Datagram> outbox) : VirtualSocket
{
    /// <summary>What the pipe carries: to or from which port, a lent buffer, and how much of it is the datagram.</summary>
    /// <remarks>Of the system's own types alone, so that the host's game and the bench around it share the queues.</remarks>
    internal static Datagram Lend(int port, int length) => (port, ArrayPool<byte>.Shared.Rent(length), length);

    internal static void GiveBack(Datagram datagram) => ArrayPool<byte>.Shared.Return(datagram.Buffer);

    /// <summary>The players' games know the host by its port on their network, whatever it asked for.</summary>
    public override int? Listen(int port) => MeasuredHost.Port;

    /// <summary>The host asks nobody for a link.</summary>
    public override int? Connect(string host, int port, ReadOnlySpan<byte> request) => null;

    public override void Poll(ITransportListener listener)
    {
        while (inbox.TryDequeue(out Datagram datagram))
        {
            ReadOnlySpan<byte> bytes = datagram.Buffer.AsSpan(0, datagram.Length);
            if (bytes.Length >= 2)
                Take(listener, datagram.Port * SocketsPerPort + bytes[0], (Kind)bytes[1], bytes[2..]);
            GiveBack(datagram);
        }
    }

    public override void Dispose()
    {
        while (inbox.TryDequeue(out Datagram datagram))
            GiveBack(datagram);
    }

    protected override void SendAs(Kind kind, int link, ReadOnlySpan<byte> bytes)
    {
        Datagram datagram = Lend(link / SocketsPerPort, bytes.Length + 2);
        (datagram.Buffer[0], datagram.Buffer[1]) = ((byte)link, (byte)kind);
        bytes.CopyTo(datagram.Buffer.AsSpan(2));
        outbox.Enqueue(datagram);
    }
}
