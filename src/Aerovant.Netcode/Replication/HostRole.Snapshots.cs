/*
 * Gathers events as notices during the ticks and sends them on snapshot ticks. A playing guest
 * gets the notices over his reliable stream and then his snapshot; an admitted one gets the whole
 * world instead, and plays from then on. Notices hold ranges of noticeBytes, so the two are filled
 * and cleared together. Newcomers are announced last, into the emptied queue, and the others hear
 * of them one snapshot later.
 */
namespace Aerovant.Netcode;

// What the host tells its clients. Events wait for the next snapshot, so that none arrives before the state it belongs with.
internal sealed partial class HostRole
{
    private readonly List<HostedObject> hosted = [];
    private readonly List<Notice> notices = [];
    private readonly ByteQueue noticeBytes = new();
    private readonly byte[] spawnBuffer = new byte[Protocol.MostMessageBytes];

    public override void OnSpawned(NetObject netObject)
    {
        var newcomer = new HostedObject(netObject);
        // Checked before the object is listed, so that no snapshot ever has to carry one that
        // cannot fit.
        if (!SnapshotSender.CanCarry(newcomer))
            throw new InvalidOperationException($"\"{netObject.TemplateName}\" has more networked state than fits a packet.");

        hosted.Add(newcomer);
        // Holds the object and no bytes: its state is encoded after Publish on the snapshot tick,
        // not as it was when it spawned.
        notices.Add(new Notice { Spawned = newcomer });
    }

    public override void OnDespawned(NetObject netObject)
    {
        Broadcast(MessageKind.Despawn, netObject.Id);
        // Relies on Broadcast having just added the last notice.
        notices[^1] = notices[^1] with { DespawnedId = netObject.Id };
    }

    public override void AfterTick()
    {
        if (runner.Tick % Protocol.TicksPerSnapshot != 0)
            return;

        foreach (HostedObject each in hosted)
            each.Publish(runner.Tick);
        hosted.RemoveAll(static each => !each.NetObject.IsValid);

        foreach (Guest guest in guests)
        {
            if (guest.Stage == GuestStage.Playing)
                SendNotices(guest);
            else if (guest.Stage == GuestStage.Admitted)
                SendWorld(guest);

            // Not an else: SendWorld has just made an admitted guest a playing one, and he needs
            // this snapshot too. He gets no notices, as the world already holds their outcome.
            if (guest.Stage == GuestStage.Playing)
                guest.SendSnapshot(runner.Tick, hosted);
        }

        notices.Clear();
        noticeBytes.Clear();
        transport.Flush();
        // Must follow the clearing, or the announcements would be lost.
        AnnounceNewcomers();
    }

    private static ReadOnlySpan<byte> Encode(MessageKind kind, int number, Span<byte> buffer)
    {
        var message = new PacketWriter(buffer);
        message.Write(kind);
        message.Write(number);
        return message.Written;
    }

    private static void SendNow(Guest guest, MessageKind kind, int number) =>
        guest.Link.Stream.Send(Encode(kind, number, stackalloc byte[8]));

    private void Broadcast(MessageKind kind, int number) => Post(null, Encode(kind, number, stackalloc byte[8]));

    private void Post(Guest? only, ReadOnlySpan<byte> message)
    {
        // The count before adding is where the message will start: with 5 bytes queued, an 8-byte
        // message gets Start 5 and Length 8.
        notices.Add(new Notice(only, noticeBytes.Count, message.Length));
        noticeBytes.Add(message);
    }

    private void SendNotices(Guest guest)
    {
        // Goes first, as the client holds back all that follows until it has applied this tick's
        // snapshot.
        if (notices.Count > 0)
            SendNow(guest, MessageKind.Moment, runner.Tick);

        foreach (Notice notice in notices)
        {
            if (notice.Spawned is not null)
                SendSpawn(guest, notice.Spawned);
            else if (notice.Only is null || notice.Only == guest)
                guest.Link.Stream.Send(noticeBytes.Span.Slice(notice.Start, notice.Length));
            // Notices other than despawns pass 0 here, so 0 must not be an object's id.
            guest.Snapshots.Forget(notice.DespawnedId);
        }
    }

    private void SendWorld(Guest guest)
    {
        guest.Stage = GuestStage.Playing;
        SendNow(guest, MessageKind.Moment, runner.Tick);
        foreach (HostedObject each in hosted)
            SendSpawn(guest, each);
        // The newcomer is not among these yet; he hears of his own joining through the broadcast,
        // like the others.
        foreach (PlayerId player in runner.Players)
            SendNow(guest, MessageKind.PlayerJoined, player.Value);
    }

    private void SendSpawn(Guest guest, HostedObject spawned)
    {
        guest.Link.Stream.Send(spawned.EncodeSpawn(spawnBuffer));
        // The client confirms the spawn's state under this same tick, which it has from the
        // Moment.
        guest.Snapshots.Introduce(spawned.NetObject.Id, runner.Tick);
    }

    private void AnnounceNewcomers()
    {
        for (int i = 0; i < guests.Count && runner.IsInSession; i++)
        {
            if (guests[i] is not { Stage: GuestStage.Playing, IsAnnounced: false } guest)
                continue;

            // Set before AddPlayer, because SeeOff reports a departure only for a guest marked so.
            // The broadcast comes before it too, so that notices caused by the joining follow the
            // news of it.
            guest.IsAnnounced = true;
            Broadcast(MessageKind.PlayerJoined, guest.Player.Value);
            runner.AddPlayer(guest.Player);
        }
    }

    /// <summary>An encoded message for one guest or all, or a spawn, which is encoded when it is sent.</summary>
    private readonly record struct Notice(Guest? Only, int Start, int Length, HostedObject? Spawned = null, int DespawnedId = 0);
}
