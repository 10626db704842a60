namespace Aerovant.Netcode;

/// <summary>Bytes in order, readable in one piece. It grows as needed and then makes no garbage.</summary>
internal sealed class ByteQueue
{
    private byte[] bytes = new byte[Protocol.MostPacketBytes];
    private int start;

    public int Count { get; private set; }

    /// <summary>Good until the next addition.</summary>
    public Span<byte> Span => bytes.AsSpan(start, Count);

    public void Add(ReadOnlySpan<byte> more)
    {
        if (start + Count + more.Length > bytes.Length)
        {
            int needed = (Count + more.Length) * 2;
            byte[] home = needed > bytes.Length ? new byte[needed] : bytes;
            Span.CopyTo(home);
            (bytes, start) = (home, 0);
        }

        more.CopyTo(bytes.AsSpan(start + Count));
        Count += more.Length;
    }

    public void Drop(int count) => (start, Count) = (start + count, Count - count);

    public void Clear() => (start, Count) = (0, 0);
}
