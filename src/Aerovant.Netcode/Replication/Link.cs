namespace Aerovant.Netcode;

/// <summary>One end of the conversation between a host and a client.</summary>
internal sealed class Link(ITransport transport, int id)
{
    private const int MostExtraStreamPackets = 4;

    public int Id => id;

    public double HeardAt { get; set; } = Clock.RealTime;

    public double SilentSeconds => Clock.RealTime - HeardAt;

    public ReliableStream Stream => field ??= new ReliableStream();

    public void Send(ReadOnlySpan<byte> datagram) => transport.Send(id, datagram);

    /// <summary>Sends a packet with as much of the reliable stream as fits behind it.</summary>
    public void SendWithStream(ref PacketWriter packet)
    {
        Stream.WriteTo(ref packet);
        Send(packet.Written);
    }

    public void SendRestOfStream()
    {
        Span<byte> buffer = stackalloc byte[Protocol.MostPacketBytes];
        for (int i = 0; i < MostExtraStreamPackets && Stream.IsMidRound; i++)
        {
            var packet = new PacketWriter(buffer);
            packet.Write(PacketKind.Stream);
            SendWithStream(ref packet);
        }
    }

    public void SendFarewell(ShutdownReason reason) => Send([(byte)PacketKind.Farewell, (byte)reason]);
}
