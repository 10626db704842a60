/*
 * Writes each client's snapshot as deltas against the tick that client is known to hold for each
 * object. Introduce sets that baseline, and without one an object is left out. Send packs the
 * deltas into part bodies and notes which objects went out under the tick. Acknowledge later moves
 * just those objects' baselines forward, so a lost snapshot is made up for by the next delta.
 */
using System.Runtime.CompilerServices;

namespace Aerovant.Netcode;

/// <summary>Sends one client what has changed since the state that it acknowledged, object by object.</summary>
internal sealed class SnapshotSender(Link link)
{
    private const int RememberedSnapshots = 64;
    private const int MostEntryHeaderBytes = 6;

    /// <summary>
    /// Room for the kind byte, the snapshot header, the body length and the stream's own header is
    /// set aside, so a full body still leaves space for these.
    /// </summary>
    private static readonly int BodyBytes =
        Protocol.MostPacketBytes - 1 - Unsafe.SizeOf<SnapshotHeader>() - sizeof(ushort) - ReliableStream.HeaderBytes;

    private readonly Dictionary<int, int> knownTicks = [];
    private readonly int[] sentTicks = new int[RememberedSnapshots];
    private readonly List<int>[] sentObjects = [.. Enumerable.Range(0, RememberedSnapshots).Select(_ => new List<int>())];
    private readonly byte[] bodies = new byte[BodyBytes * Protocol.MostSnapshotParts];
    private readonly int[] bodyLengths = new int[Protocol.MostSnapshotParts];
    private int lastPart;
    private int resumeIndex;

    /// <summary>An object's whole state must fit one packet.</summary>
    public static bool CanCarry(HostedObject hosted) => hosted.MostDeltaBytes + MostEntryHeaderBytes <= BodyBytes;

    /// <summary>The object's state at this tick is on its way in the reliable stream.</summary>
    public void Introduce(int objectId, int tick) => knownTicks[objectId] = tick;

    public void Forget(int objectId) => knownTicks.Remove(objectId);

    public void Acknowledge(int tick, int newestObjectId)
    {
        int slot = SlotOf(tick);
        if (sentTicks[slot] != tick)
            return;

        // Objects that found no room are not in this list, so their older baseline stays and their
        // changes are sent again.
        foreach (int id in sentObjects[slot])
        {
            // An id above newestObjectId keeps its baseline, and a late acknowledgement cannot
            // move one back.
            if (id <= newestObjectId && knownTicks.TryGetValue(id, out int known) && known < tick)
                knownTicks[id] = tick;
        }

        sentObjects[slot].Clear();
    }

    public void Send(SnapshotHeader header, List<HostedObject> objects, PlayerId player)
    {
        List<int> included = sentObjects[SlotOf(header.Tick)];
        sentTicks[SlotOf(header.Tick)] = header.Tick;
        included.Clear();
        Array.Clear(bodyLengths);
        lastPart = 0;

        // The player's own objects come first, since his prediction rests on them.
        foreach (HostedObject hosted in objects)
        {
            if (hosted.NetObject.InputAuthority == player)
                TryAdd(hosted, included);
        }

        // AddOthersInTurn must run before PartCount is read, as it may raise lastPart. With
        // nothing to send, one empty part still goes out.
        header = header with { IsWhole = AddOthersInTurn(objects, player, included), PartCount = (byte)(lastPart + 1) };
        link.Stream.BeginRound();
        for (int part = 0; part <= lastPart; part++)
            SendPart(header with { Part = (byte)part });
        link.SendRestOfStream();
    }

    /// <summary>
    /// Must be a power of two for the mask to work: snapshot number 65 shares slot 1 with number 1,
    /// which is why sentTicks is compared before a slot is used.
    /// </summary>
    private static int SlotOf(int tick) => (tick / Protocol.TicksPerSnapshot) & (RememberedSnapshots - 1);

    // When there is no room for all, the next snapshot goes on where this one stopped.
    private bool AddOthersInTurn(List<HostedObject> objects, PlayerId player, List<int> included)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            // With five objects and resumeIndex 3 the order is 3, 4, 0, 1, 2. The remainder also
            // keeps the index valid after the list shrinks.
            int index = (resumeIndex + i) % objects.Count;
            if (objects[index].NetObject.InputAuthority == player || TryAdd(objects[index], included))
                continue;

            resumeIndex = index;
            return false;
        }

        return true;
    }

    /// <summary>
    /// False means only that the last part is full; an object with nothing to send counts as added.
    /// </summary>
    private bool TryAdd(HostedObject hosted, List<int> included)
    {
        int id = hosted.NetObject.Id;
        if (!knownTicks.TryGetValue(id, out int knownTick) || hosted.LastChangeTick <= knownTick)
            return true;

        ReadOnlySpan<byte> delta = hosted.DeltaSince(knownTick);
        if (bodyLengths[lastPart] + MostEntryHeaderBytes + delta.Length > BodyBytes)
        {
            if (lastPart == Protocol.MostSnapshotParts - 1)
                return false;
            lastPart++;
        }

        var entry = new PacketWriter(bodies.AsSpan(lastPart * BodyBytes + bodyLengths[lastPart]));
        entry.WriteCount(id);
        entry.WriteCount(delta.Length);
        entry.WriteBytes(delta);
        bodyLengths[lastPart] += entry.Length;
        included.Add(id);
        return true;
    }

    private void SendPart(SnapshotHeader header)
    {
        var packet = new PacketWriter(stackalloc byte[Protocol.MostPacketBytes]);
        packet.Write(PacketKind.Snapshot);
        packet.Write(header);
        // The length marks where the body ends and the stream's bytes begin.
        packet.Write((ushort)bodyLengths[header.Part]);
        packet.WriteBytes(bodies.AsSpan(header.Part * BodyBytes, bodyLengths[header.Part]));
        link.SendWithStream(ref packet);
    }
}
