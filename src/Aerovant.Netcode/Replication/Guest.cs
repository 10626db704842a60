namespace Aerovant.Netcode;

internal enum GuestStage
{
    /// <summary>His ticket was good: he has an id and an open link, and gets the world with the next snapshot.</summary>
    Admitted,
    Playing,

    /// <summary>Refused or gone; the link lingers only to say why.</summary>
    Dismissed,
}

/// <summary>A client as its host knows it, from the moment that his ticket let him in.</summary>
internal sealed class Guest(Link link, PlayerId player, IReadOnlyDictionary<string, string> account)
{
    private int echoedStamp;
    private int echoArrivalTick;

    public Link Link => link;

    public GuestStage Stage { get; set; }

    public double ArrivedAt { get; } = Clock.RealTime;

    public double DismissedAt { get; private set; }

    public ShutdownReason DismissalReason { get; private set; }

    public PlayerId Player => player;

    /// <summary>The session has been told that he joined, and not yet that he left.</summary>
    public bool IsAnnounced { get; set; }

    public IReadOnlyDictionary<string, string> Account => account;

    public InputHistory Inputs => field ??= new InputHistory();

    public SnapshotSender Snapshots => field ??= new SnapshotSender(link);

    public float ViewLag { get; set; }

    public void Dismiss(ShutdownReason reason)
    {
        if (Stage == GuestStage.Dismissed)
            return;

        (Stage, DismissalReason, DismissedAt) = (GuestStage.Dismissed, reason, Clock.RealTime);
        link.SendFarewell(reason);
    }

    public void ReadInputs(ref PacketReader packet, int simulatedTick)
    {
        InputsHeader header = packet.Read<InputsHeader>();
        Inputs.ReadRecent(ref packet, simulatedTick);
        link.Stream.ReadFrom(ref packet);
        if (packet.HasFailed)
            return;

        Snapshots.Acknowledge(header.SnapshotTick, header.NewestObjectId);

        // The slowest packet since the last snapshot is the one that the client must allow for.
        if (echoArrivalTick == 0 || simulatedTick - (long)header.Stamp > echoArrivalTick - (long)echoedStamp)
            (echoedStamp, echoArrivalTick) = (header.Stamp, simulatedTick);
    }

    public void SendSnapshot(int tick, List<HostedObject> objects)
    {
        Snapshots.Send(new SnapshotHeader { Tick = tick, EchoedStamp = echoedStamp, EchoArrivalTick = echoArrivalTick }, objects, Player);
        echoArrivalTick = 0;
    }
}
