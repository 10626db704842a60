namespace Aerovant.Netcode;

/// <summary>An object as the host has published it: its words at the last snapshot, and the tick at which each last changed.</summary>
internal sealed class HostedObject(NetObject netObject)
{
    // Guests who acknowledged the same tick are sent the same delta, so a few are kept until the state changes again.
    private const int KeptDeltas = 4;

    private readonly int[] published = new int[netObject.State.Length];
    private readonly int[] changeTicks = new int[netObject.State.Length];
    private readonly (int SinceTick, int Length)[] keptDeltas = new (int, int)[KeptDeltas];
    private byte[]? keptBytes;
    private int keptCount;
    private int nextKept;

    public NetObject NetObject => netObject;

    public int LastChangeTick { get; private set; }

    public int MostDeltaBytes => StateDelta.MostBytes(published.Length);

    public void Publish(int tick)
    {
        ReadOnlySpan<int> state = netObject.State;
        if (state.SequenceEqual(published))
            return;

        LastChangeTick = tick;
        keptCount = 0;
        for (int word = 0; word < state.Length; word++)
        {
            if (state[word] != published[word])
                (published[word], changeTicks[word]) = (state[word], tick);
        }
    }

    /// <summary>The words that changed after a tick. Good until the next publication.</summary>
    public ReadOnlySpan<byte> DeltaSince(int sinceTick)
    {
        keptBytes ??= new byte[MostDeltaBytes * KeptDeltas];
        for (int slot = 0; slot < keptCount; slot++)
        {
            if (keptDeltas[slot].SinceTick == sinceTick)
                return keptBytes.AsSpan(slot * MostDeltaBytes, keptDeltas[slot].Length);
        }

        int free = keptCount < KeptDeltas ? keptCount++ : nextKept++ % KeptDeltas;
        var delta = new PacketWriter(keptBytes.AsSpan(free * MostDeltaBytes, MostDeltaBytes));
        WriteDelta(ref delta, sinceTick);
        keptDeltas[free] = (sinceTick, delta.Length);
        return delta.Written;
    }

    /// <summary>The message that makes the object on a client: its words are those that have ever been other than zero.</summary>
    public ReadOnlySpan<byte> EncodeSpawn(Span<byte> buffer)
    {
        var message = new PacketWriter(buffer);
        message.Write(MessageKind.Spawn);
        message.Write(new SpawnHeader(netObject.Id, netObject.InputAuthority, netObject.Node.Position, netObject.Node.Rotation));
        message.WriteText(netObject.TemplateName);
        WriteDelta(ref message, sinceTick: 0);
        return message.Written;
    }

    private void WriteDelta(ref PacketWriter packet, int sinceTick) => StateDelta.Write(ref packet, published, changeTicks, sinceTick);
}
