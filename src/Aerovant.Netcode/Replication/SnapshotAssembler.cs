namespace Aerovant.Netcode;

/// <summary>Puts the newest snapshot's parts together. One that stays incomplete is dropped, and the next makes up for it.</summary>
internal sealed class SnapshotAssembler
{
    private readonly ByteQueue body = new();
    private int tick;
    private int partsSeen;
    private bool hasNews;

    public ReadOnlySpan<byte> Body => body.Span;

    /// <returns>Whether this part completed its snapshot.</returns>
    public bool Add(SnapshotHeader header, ReadOnlySpan<byte> part)
    {
        if (header.Tick > tick)
        {
            (tick, partsSeen) = (header.Tick, 0);
            body.Clear();
        }

        if (header.Tick < tick || (partsSeen & (1 << header.Part)) != 0)
            return false;

        // Each part holds whole objects, so their order does not matter.
        partsSeen |= 1 << header.Part;
        body.Add(part);
        bool isComplete = partsSeen == (1 << header.PartCount) - 1;
        hasNews |= isComplete;
        return isComplete;
    }

    /// <summary>Whether a snapshot has been completed since this was last asked.</summary>
    public bool TakeNews()
    {
        (bool had, hasNews) = (hasNews, false);
        return had;
    }
}
