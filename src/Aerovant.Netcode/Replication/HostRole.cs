namespace Aerovant.Netcode;

/// <summary>
/// A dedicated host. This part is its door: who gets in, what they send, and how they leave. A stranger's request carries
/// his ticket, and nothing is opened for him, or sent to him, until the service has said whose ticket it is.
/// </summary>
internal sealed partial class HostRole(Runner runner) : Role, ITransportListener
{
    private const double LingerSeconds = 2;
    private const double LongestEntrySeconds = 60;
    private const int MostBacklogBytes = 2 << 20;

    // A request is let in only this long after it came, since its client gives up a little later and must still be there
    // when the acceptance reaches him: one that the service vouches for later is turned away. One not yet looked at is
    // held unanswered until its client has surely given up, so that his repeats do not come back as a new request.
    private const double LongestKnockSeconds = 15;
    private const double ForgottenKnockSeconds = 30;
    private const int MostKnocks = 64;
    private const int MostKnocksPerSource = 8;

    // The service's look at a ticket is the only thing here that a flood of forged requests could make costly.
    private const int TicketBurstPerSource = 10;
    private const double TicketsPerSecondPerSource = 5;

    private readonly ITicketOffice tickets = runner.Options.TicketOffice ?? throw new ArgumentException("A host needs a ticket office.");
    private readonly ITransport transport = Runner.CreateTransport();
    private readonly Dictionary<int, Knock> knocks = [];
    private readonly SourceBudget ticketBudget = new(TicketBurstPerSource, TicketsPerSecondPerSource);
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
        foreach (Knock knock in knocks.Values.ToList())
            Answer(knock);
        for (int i = guests.Count - 1; i >= 0 && runner.IsInSession; i--)
            LookAfter(guests[i]);
    }

    public override void SayGoodbye()
    {
        foreach (Knock knock in knocks.Values)
            Refuse(knock.Link, ShutdownReason.GameClosed);
        knocks.Clear();

        foreach (Guest guest in guests)
        {
            for (int copy = 0; copy < Protocol.FarewellCopies; copy++)
                guest.Link.SendFarewell(ShutdownReason.GameClosed);
        }

        transport.Flush();
    }

    public override void Dispose() => transport.Dispose();

    public void OnLinkRequested(int link, ReadOnlySpan<byte> request)
    {
        runner.BytesReceived += request.Length;
        string source = transport.SourceOf(link);

        // Unanswered, the asker's transport tries again shortly: an honest player among a crowd gets his turn.
        if (!runner.IsInSession || knocks.Count >= MostKnocks || knocks.Values.Count(knock => knock.Source == source) >= MostKnocksPerSource)
        {
            transport.Refuse(link, []);
            return;
        }

        var hello = new PacketReader(request);
        (PacketKind kind, int version, string ticket) = (hello.Read<PacketKind>(), hello.Read<int>(), hello.ReadText());
        if (hello.HasFailed || !hello.Rest.IsEmpty || kind != PacketKind.Hello || version != Protocol.Version)
            Refuse(link, ShutdownReason.IncompatibleConfiguration);
        else
            knocks[link] = new Knock(link, source, ticket);
    }

    public void OnDatagram(int link, ReadOnlySpan<byte> datagram)
    {
        runner.BytesReceived += datagram.Length;
        if (guestsByLink.GetValueOrDefault(link) is not { Stage: not GuestStage.Dismissed } guest)
            return;

        var packet = new PacketReader(datagram);
        switch (packet.Read<PacketKind>())
        {
            // The welcome may have been lost, and its client asks until it comes.
            case PacketKind.Hello:
                SendWelcome(guest);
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

    public void OnLinkLost(int link, bool timedOut)
    {
        knocks.Remove(link);
        guestsByLink.GetValueOrDefault(link)?.Dismiss(ShutdownReason.TimedOut);
    }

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

    private void Answer(Knock knock)
    {
        // The service has the ticket, and whatever it answers decides: dropped now, the request would come again and
        // show the host a ticket that is spent.
        if (knock.IsRedeeming)
            return;

        if (Clock.RealTime - knock.ArrivedAt > ForgottenKnockSeconds)
        {
            knocks.Remove(knock.Link);
            transport.Refuse(knock.Link, []);
        }
        else if (!IsOverdue(knock) && runner.AdmitsPlayers && ticketBudget.TryTake(knock.Source))
        {
            CheckTicket(knock);
        }
    }

    private static bool IsOverdue(Knock knock) => Clock.RealTime - knock.ArrivedAt > LongestKnockSeconds;

    private void CheckTicket(Knock knock)
    {
        bool isWanted = false;
        runner.Tell(callbacks => isWanted = callbacks.OnConnectRequest(runner, transport.AddressOf(knock.Link)));
        if (!isWanted || IsFull)
        {
            knocks.Remove(knock.Link);
            Refuse(knock.Link, isWanted ? ShutdownReason.GameFull : ShutdownReason.GameClosed);
            return;
        }

        knock.IsRedeeming = true;
        tickets.Redeem(runner.Options.SessionName, knock.Ticket, check => Decide(knock, check));
    }

    private void Decide(Knock knock, TicketCheck check)
    {
        if (!runner.IsInSession || !knocks.Remove(knock.Link))
            return;

        if (check.Account is null || IsFull || IsOverdue(knock))
        {
            Refuse(knock.Link, check.Account is null ? check.Refusal : IsFull ? ShutdownReason.GameFull : ShutdownReason.TimedOut);
            return;
        }

        ticketBudget.GiveBack(knock.Source);
        transport.Accept(knock.Link);
        var guest = new Guest(new Link(transport, knock.Link), new PlayerId(++lastPlayerId), check.Account);
        guests.Add(guestsByLink[knock.Link] = guestsByPlayer[guest.Player] = guest);
        SendWelcome(guest);
    }

    private void Refuse(int link, ShutdownReason reason) => transport.Refuse(link, [(byte)PacketKind.Farewell, (byte)reason]);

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
            _ => Clock.RealTime - guest.ArrivedAt > LongestEntrySeconds,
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
