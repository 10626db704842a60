namespace Aerovant.Netcode;

/// <summary>One player's inputs around the present tick: those to replay on a client, those still to come on the host.</summary>
internal sealed class InputHistory
{
    public const int Ticks = 128;

    private const int MostRepeats = 6;
    private const int MostBytesPerPacket = 640;

    private readonly TickInput[] slots = [.. Enumerable.Range(0, Ticks).Select(_ => new TickInput())];

    public TickInput? At(int tick) => tick > 0 && SlotOf(tick).Tick == tick ? SlotOf(tick) : null;

    public TickInput Begin(int tick, float viewLag)
    {
        SlotOf(tick).Begin(tick, viewLag);
        return SlotOf(tick);
    }

    /// <summary>Writes the newest input and those just before it, so that a lost packet leaves no gap.</summary>
    public void WriteRecent(ref PacketWriter packet, int newestTick)
    {
        int count = 0, bytes = 0;
        while (count < MostRepeats && At(newestTick - count) is { } input && (bytes += input.WireBytes) <= MostBytesPerPacket)
            count++;

        packet.Write(newestTick);
        packet.Write((byte)count);
        for (int age = 0; age < count; age++)
            SlotOf(newestTick - age).WriteTo(ref packet);
    }

    /// <summary>Keeps the first copy of each input whose tick has yet to be simulated.</summary>
    public void ReadRecent(ref PacketReader packet, int simulatedTick)
    {
        int newestTick = packet.Read<int>(), count = Math.Min((int)packet.Read<byte>(), MostRepeats);
        for (int tick = newestTick; count > 0; tick--, count--)
        {
            bool isWanted = tick > simulatedTick && tick - simulatedTick < Ticks && At(tick) is null;
            TickInput.Read(ref packet, tick, isWanted ? SlotOf(tick) : null);
        }
    }

    private TickInput SlotOf(int tick) => slots[tick & (Ticks - 1)];
}
