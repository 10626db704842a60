/*
 * Brings the client's objects in line with the host. Snapshot parts that arrive during the poll
 * only fill the assembler and, once a body is ready, the mirrors' confirmed state. FollowHost then
 * rolls the objects back, predicts anew and obeys the stream's messages. The shared appliedTick
 * and messageTick tie both channels together: a spawn, despawn or call waits until the snapshot of
 * its tick, or a later one, is in.
 */
namespace Aerovant.Netcode;

// Following the host: each snapshot puts every object back to its confirmed state, and the player's own are then predicted anew.
internal sealed partial class ClientRole
{
    private readonly Dictionary<int, Mirror> mirrors = [];
    private readonly SnapshotAssembler assembler = new();
    private int appliedTick;
    /// <summary>
    /// Goes back to the host beside appliedTick in the inputs packets. Entries for objects not yet
    /// spawned here are dropped, so the tick alone would not tell what was stored.
    /// </summary>
    private int newestObjectAtSnapshot;
    private int messageTick;

    private void ReadSnapshotPart(ref PacketReader packet)
    {
        SnapshotHeader header = packet.Read<SnapshotHeader>();
        ReadOnlySpan<byte> body = packet.ReadBytes(packet.Read<ushort>());
        // A repeated or older snapshot stops here, so that appliedTick only rises.
        if (packet.HasFailed || header.Tick <= appliedTick || !assembler.Add(header, body))
            return;

        (appliedTick, newestObjectAtSnapshot) = (header.Tick, runner.NewestObjectId);
        clock.Observe(header);
        Confirm(assembler.Body, header);
    }

    private void Confirm(ReadOnlySpan<byte> body, SnapshotHeader header)
    {
        for (var entries = new PacketReader(body); !entries.Rest.IsEmpty;)
        {
            int id = entries.ReadCount();
            ReadOnlySpan<byte> delta = entries.ReadBytes(entries.ReadCount());
            mirrors.GetValueOrDefault(id)?.Confirm(delta, header.Tick);
        }

        foreach (Mirror mirror in mirrors.Values)
        {
            // Silence about an object means that it is unchanged, unless the snapshot ran out of room.
            if (header.IsWhole)
                mirror.Confirm([], header.Tick);
        }
    }

    private void FollowHost(ReliableStream stream)
    {
        runner.RestoreSimulatedPoses();
        if (assembler.TakeNews())
            Reconcile();

        // A Moment may lift messageTick above appliedTick and so end the loop: after Moment 120,
        // with snapshot 118 applied, the messages behind it stay in the stream until snapshot 120
        // or a later one.
        while (runner.IsInSession && messageTick <= appliedTick && stream.TryPeek(out ReadOnlySpan<byte> message))
        {
            stream.Take(message);
            Obey(new PacketReader(message));
        }
    }

    private void Reconcile()
    {
        bool predicts = false;
        // Each mirror must roll back, whatever the others returned; || in place of |= would skip
        // the rest after the first true.
        foreach (Mirror mirror in mirrors.Values)
            predicts |= mirror.RollBack();

        // At tick 100 with snapshot 104 the client jumps to 104; at 110 it stays there and
        // simulates again from 104.
        runner.Tick = Math.Max(runner.Tick, appliedTick);
        if (predicts)
            runner.Resimulate(appliedTick);

        foreach (Mirror mirror in mirrors.Values)
            mirror.EndReconciliation();
    }

    private void Obey(PacketReader message)
    {
        switch (message.Read<MessageKind>())
        {
            case MessageKind.Moment:
                messageTick = message.Read<int>();
                break;
            case MessageKind.Spawn:
                Spawn(message.Read<SpawnHeader>(), message.ReadText(), message.Rest);
                break;
            // The entry is removed as part of the test, so a despawn for an id without a mirror,
            // as after a failed spawn, does nothing.
            case MessageKind.Despawn when mirrors.Remove(message.Read<int>(), out Mirror? mirror):
                runner.Remove(mirror.NetObject);
                break;
            case MessageKind.Call when CallMessage.TryResolve(runner, message.Read<CallHeader>(), message.Rest, out CallMessage call):
                call.Run();
                break;
            case MessageKind.PlayerJoined:
                runner.AddPlayer(new PlayerId(message.Read<int>()));
                break;
            case MessageKind.PlayerLeft:
                runner.RemovePlayer(new PlayerId(message.Read<int>()));
                break;
        }
    }

    private void Spawn(SpawnHeader header, string templateName, ReadOnlySpan<byte> state)
    {
        if (Assets.Load<Template>(templateName) is not { } template)
        {
            Log.Fault($"The host spawned \"{templateName}\", which is not a template here.");
            return;
        }

        NetObject netObject = runner.Create(template, header.Position, header.Rotation, header.ObjectId, header.InputAuthority);
        // The host's state is written before the spawn is announced, so that handlers find it in
        // place. It counts as confirmed at the tick of the last Moment.
        Mirror mirror = mirrors[header.ObjectId] = new Mirror(netObject);
        mirror.Confirm(state, messageTick);
        mirror.RestoreState();
        netObject.AnnounceSpawn();
    }
}
