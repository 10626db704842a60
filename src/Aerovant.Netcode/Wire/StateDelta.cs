namespace Aerovant.Netcode;

/// <summary>Some of an object's words: for each run of eight, a byte that says which follow.</summary>
internal static class StateDelta
{
    private const int WordsPerMask = 8;

    public static int MostBytes(int wordCount) => wordCount * Words.Bytes + (wordCount + WordsPerMask - 1) / WordsPerMask;

    /// <summary>Writes the words that changed after a tick.</summary>
    public static void Write(ref PacketWriter packet, ReadOnlySpan<int> words, ReadOnlySpan<int> changeTicks, int sinceTick)
    {
        // Trailing runs with nothing in them are left out; the reader knows the delta's length.
        int end = words.Length;
        while (end > 0 && changeTicks[end - 1] <= sinceTick)
            end--;

        for (int first = 0; first < end; first += WordsPerMask)
        {
            Span<byte> mask = packet.Take(1);
            mask[0] = 0;
            for (int word = first; word < Math.Min(first + WordsPerMask, end); word++)
            {
                if (changeTicks[word] <= sinceTick)
                    continue;

                mask[0] |= (byte)(1 << (word - first));
                packet.Write(words[word]);
            }
        }
    }

    public static void Apply(ReadOnlySpan<byte> delta, Span<int> words)
    {
        var reader = new PacketReader(delta);
        for (int first = 0; first < words.Length && !reader.Rest.IsEmpty; first += WordsPerMask)
        {
            int mask = reader.Read<byte>();
            for (int word = first; mask != 0 && word < words.Length; word++, mask >>= 1)
            {
                if ((mask & 1) != 0)
                    words[word] = reader.Read<int>();
            }
        }
    }
}
