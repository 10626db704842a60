namespace Aerovant.Netcode;

/// <summary>An object as the host has published it: its words at the last snapshot, and the tick at which each last changed.</summary>
internal sealed class HostedObject(NetObject netObject)
{
    private readonly int[] published = new int[netObject.State.Length];
    private readonly int[] changeTicks = new int[netObject.State.Length];

    public NetObject NetObject => netObject;

    public int LastChangeTick { get; private set; }

    public int MostDeltaBytes => StateDelta.MostBytes(published.Length);

    public void Publish(int tick)
    {
        ReadOnlySpan<int> state = netObject.State;
        if (state.SequenceEqual(published))
            return;

        LastChangeTick = tick;
        for (int word = 0; word < state.Length; word++)
        {
            if (state[word] != published[word])
                (published[word], changeTicks[word]) = (state[word], tick);
        }
    }

    public void WriteDelta(ref PacketWriter packet, int sinceTick) => StateDelta.Write(ref packet, published, changeTicks, sinceTick);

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
}
