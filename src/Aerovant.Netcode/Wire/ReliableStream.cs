using System.Runtime.InteropServices;

namespace Aerovant.Netcode;

/// <summary>
/// Messages that arrive once and in order. They ride in the same packets as the inputs and the state, and are repeated until
/// acknowledged rather than after a time-out: that is what lets a call reach the host as early as the input of its tick.
/// </summary>
internal sealed class ReliableStream
{
    public const int HeaderBytes = 2 * sizeof(int);

    private const int WindowBytes = 32 * 1024;
    private const int LengthBytes = sizeof(ushort);

    private readonly ByteQueue unacknowledged = new();
    private readonly ByteQueue inOrder = new();
    private readonly byte[] early = new byte[WindowBytes];
    private readonly bool[] isEarlyFilled = new bool[WindowBytes];
    private int acknowledgedBytes;
    private int sendCursor;
    private int receivedBytes;

    public int Backlog => unacknowledged.Count;

    /// <summary>Part of the backlog has not been written since the round began.</summary>
    public bool IsMidRound => sendCursor < Math.Min(Backlog, WindowBytes);

    public void Send(ReadOnlySpan<byte> message)
    {
        ushort length = checked((ushort)message.Length);
        unacknowledged.Add(MemoryMarshal.AsBytes(new ReadOnlySpan<ushort>(in length)));
        unacknowledged.Add(message);
    }

    /// <summary>The next whole message, which stays until it is taken.</summary>
    public bool TryPeek(out ReadOnlySpan<byte> message)
    {
        var reader = new PacketReader(inOrder.Span);
        message = reader.ReadBytes(reader.Read<ushort>());
        return !reader.HasFailed;
    }

    public void Take(ReadOnlySpan<byte> message) => inOrder.Drop(LengthBytes + message.Length);

    /// <summary>Starts over from the oldest unacknowledged byte, unless the last round was cut short.</summary>
    public void BeginRound()
    {
        if (!IsMidRound)
            sendCursor = 0;
    }

    /// <summary>Fills the rest of a packet.</summary>
    public void WriteTo(ref PacketWriter packet)
    {
        packet.Write(receivedBytes);
        packet.Write(acknowledgedBytes + sendCursor);
        int length = Math.Min(packet.Room, Math.Min(Backlog, WindowBytes) - sendCursor);
        packet.WriteBytes(unacknowledged.Span.Slice(sendCursor, length));
        sendCursor += length;
    }

    public void ReadFrom(ref PacketReader packet)
    {
        (int acknowledged, int offset) = (packet.Read<int>(), packet.Read<int>());
        if (packet.HasFailed)
            return;

        Acknowledge((long)acknowledged - acknowledgedBytes);

        // A sender that outruns the reader is made to wait, by leaving its bytes unacknowledged.
        if (inOrder.Count < 2 * WindowBytes)
            Receive(offset, packet.Rest);
    }

    private void Acknowledge(long count)
    {
        if (count <= 0 || count > Backlog)
            return;

        unacknowledged.Drop((int)count);
        acknowledgedBytes += (int)count;
        sendCursor = Math.Max(0, sendCursor - (int)count);
    }

    private void Receive(long offset, ReadOnlySpan<byte> bytes)
    {
        long end = Math.Min(offset + bytes.Length, (long)receivedBytes + WindowBytes);
        for (long at = Math.Max(offset, receivedBytes); at < end; at++)
            (early[at % WindowBytes], isEarlyFilled[at % WindowBytes]) = (bytes[(int)(at - offset)], true);

        for (int slot = receivedBytes % WindowBytes; isEarlyFilled[slot]; slot = ++receivedBytes % WindowBytes)
        {
            isEarlyFilled[slot] = false;
            inOrder.Add(early.AsSpan(slot, 1));
        }
    }
}
