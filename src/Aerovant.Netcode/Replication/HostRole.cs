namespace Aerovant.Netcode;

/// <summary>A dedicated host. This part is its door: who gets in, what they send, and how they leave.</summary>
internal sealed partial class HostRole(Runner runner) : Role, ITransportListener
{
    private const double LingerSeconds = 2;
    private const double LongestKnockSeconds = 60;
    private const int MostGuests = 128;
    private const int MostBacklogBytes = 2 << 20;

    private readonly ITicketOffice tickets = runner.Options.TicketOffice ?? throw new ArgumentException("A host needs a ticket office.");
    private readonly ITransport transport = Runner.CreateTransport();
    private readonly List<Guest> guests = [];
    private readonly Dictionary<int, Guest> guestsByLink = [];
    private readonly Dictionary<PlayerId, Guest> guestsByPlayer = [];
    private int lastPlayerId;

    private bool IsFull => guestsByPlayer.Count >= runner.Options.MaxPlayers;

    public Guest? GuestOf(PlayerId player) => guestsByPlayer.GetValueOrDefault(player);

    public override void BeginFrame()
    {
        if (!runner.IsInSession)
        {
            Open();
            return;
        }

        transport.Poll(this);
        for (int i = guests.Count - 1; i >= 0 && runner.IsInSession; i--)
            LookAfter(guests[i]);
    }

    public override void SayGoodbye()
    {
        foreach (Guest guest in guests)
        {
            for (int copy = 0; copy < Protocol.FarewellCopies; copy++)
                guest.Link.SendFarewell(ShutdownReason.GameClosed);
        }

        transport.Flush();
    }

    public override void Dispose() => transport.Dispose();

    public void OnDatagram(int link, ReadOnlySpan<byte> datagram)
    {
        runner.BytesReceived += datagram.Length;
        if (GuestAt(link) is not { Stage: not GuestStage.Dismissed } guest)
            return;

        var packet = new PacketReader(datagram);
        switch (packet.Read<PacketKind>())
        {
            case PacketKind.Hello:
                AnswerHello(guest, ref packet);
                break;
            case PacketKind.Inputs when guest.Stage == GuestStage.Playing:
                guest.ReadInputs(ref packet, runner.Tick);
                break;
            case PacketKind.Stream when guest.Stage == GuestStage.Playing:
                guest.Link.Stream.ReadFrom(ref packet);
                break;
            case PacketKind.Farewell when datagram.Length == 2:
                guest.Dismiss(ShutdownReason.Normal);
                break;
            default:
                return;
        }

        guest.Link.HeardAt = Clock.RealTime;
    }

    public void OnLinkLost(int link, bool timedOut) => guestsByLink.GetValueOrDefault(link)?.Dismiss(ShutdownReason.TimedOut);

    private void Open()
    {
        if (transport.Listen(runner.Options.Port) is not { } port)
        {
            Log.Error($"Cannot listen on UDP port {runner.Options.Port}.");
            runner.Shutdown(ShutdownReason.InternalError);
            return;
        }

        runner.Port = port;
        runner.BeginSession(PlayerId.None, tick: 1);
    }

    private Guest? GuestAt(int link)
    {
        if (guestsByLink.TryGetValue(link, out Guest? guest))
            return guest;

        if (guests.Count >= MostGuests)
        {
            transport.Close(link);
            return null;
        }

        guests.Add(guestsByLink[link] = new Guest(new Link(transport, link)));
        return guests[^1];
    }

    private void AnswerHello(Guest guest, ref PacketReader hello)
    {
        if (guest.Stage == GuestStage.Knocking)
        {
            (int version, string ticket) = (hello.Read<int>(), hello.ReadText());
            if (hello.HasFailed || version != Protocol.Version)
                guest.Dismiss(ShutdownReason.IncompatibleConfiguration);
            else if (runner.AdmitsPlayers)
                CheckTicket(guest, ticket);
        }

        if (guest.Stage is GuestStage.Knocking or GuestStage.Redeeming)
            guest.Link.Send([(byte)PacketKind.Wait]);
        else if (guest.Stage != GuestStage.Dismissed)
            SendWelcome(guest);
    }

    private void CheckTicket(Guest guest, string ticket)
    {
        bool isWanted = false;
        runner.Tell(callbacks => isWanted = callbacks.OnConnectRequest(runner, transport.AddressOf(guest.Link.Id)));
        if (!isWanted || IsFull)
        {
            guest.Dismiss(isWanted ? ShutdownReason.GameFull : ShutdownReason.GameClosed);
            return;
        }

        guest.Stage = GuestStage.Redeeming;
        tickets.Redeem(runner.Options.SessionName, ticket, check => Decide(guest, check));
    }

    private void Decide(Guest guest, TicketCheck check)
    {
        if (guest.Stage != GuestStage.Redeeming || !runner.IsInSession)
            return;

        if (check.Account is null || IsFull)
        {
            guest.Dismiss(check.Account is null ? check.Refusal : ShutdownReason.GameFull);
            return;
        }

        (guest.Stage, guest.Account, guest.Player) = (GuestStage.Admitted, check.Account, new PlayerId(++lastPlayerId));
        guestsByPlayer[guest.Player] = guest;
        SendWelcome(guest);
    }

    private void SendWelcome(Guest guest)
    {
        var packet = new PacketWriter(stackalloc byte[16]);
        packet.Write(PacketKind.Welcome);
        packet.Write(guest.Player);
        packet.Write(runner.Tick);
        guest.Link.Send(packet.Written);
    }

    private void LookAfter(Guest guest)
    {
        bool isOverdue = guest.Stage switch
        {
            GuestStage.Playing => guest.Link.Stream.Backlog > MostBacklogBytes,
            _ => Clock.RealTime - guest.ArrivedAt > LongestKnockSeconds,
        };
        if (isOverdue || guest.Link.SilentSeconds > runner.Options.SilenceLimitSeconds)
            guest.Dismiss(ShutdownReason.TimedOut);
        if (guest.Stage != GuestStage.Dismissed)
            return;

        SeeOff(guest);
        guest.Link.SendFarewell(guest.DismissalReason);
        if (Clock.RealTime - guest.DismissedAt < LingerSeconds)
            return;

        guests.Remove(guest);
        guestsByLink.Remove(guest.Link.Id);
        transport.Close(guest.Link.Id);
    }

    private void SeeOff(Guest guest)
    {
        if (guest.IsAnnounced)
        {
            // What he said before he left still counts.
            RunCalls(guest, upToTick: int.MaxValue);
            guest.IsAnnounced = false;
            Broadcast(MessageKind.PlayerLeft, guest.Player.Value);
            runner.RemovePlayer(guest.Player);
        }

        guestsByPlayer.Remove(guest.Player);
    }
}
