/*
 * Takes a client from its ticket to its shutdown. BeginFrame waits for the matchmaker's answer,
 * connects with the hello as the request, and repeats the hello until a Welcome makes Enter begin
 * the session. From then on each frame polls the link and follows the host, and AfterTick sends
 * inputs. A farewell, a lost link, long silence and a failed connection all meet in End, which
 * acts only while the runner has not stopped.
 */
namespace Aerovant.Netcode;

/// <summary>A player's end of a hosted session. This part gets the ticket, gets in, and sends the inputs and the calls.</summary>
internal sealed partial class ClientRole(Runner runner) : Role, ITransportListener
{
    private const double HelloEverySeconds = 0.1;
    // Longer than a host lets a request wait, so that whatever it lets in has not given up by the time its answer comes.
    private const double LongestUnansweredSeconds = 20;
    private const int MostTicketCharacters = 256;

    private readonly IMatchmaker matchmaker = runner.Options.Matchmaker ?? throw new ArgumentException("A client needs a matchmaker.");
    private readonly ITransport transport = Runner.CreateTransport();
    private readonly ClientClock clock = new(runner);
    private bool hasAsked;
    private JoinAnswer? answer;
    private Link? link;
    /// <summary>
    /// Minus infinity makes the first hello over a new link due at once.
    /// </summary>
    private double helloSentAt = double.NegativeInfinity;

    public override double Pace => clock.Pace;

    public override double HostSilenceSeconds => link?.SilentSeconds ?? 0;

    public override void BeginFrame()
    {
        if (link is null)
        {
            FindHost();
            return;
        }

        transport.Poll(this);
        // Outside a session the longer limit holds, because the host may leave a request
        // unanswered while its ticket is checked.
        if (link.SilentSeconds > (runner.IsInSession ? runner.Options.SilenceLimitSeconds : LongestUnansweredSeconds))
            End(ShutdownReason.TimedOut);

        if (runner.IsInSession)
            FollowHost(link.Stream);
        else if (!runner.HasStopped && Clock.RealTime - helloSentAt >= HelloEverySeconds)
            SendHello(link);
    }

    /// <summary>
    /// Needs the link, which a session has: Enter is reached only through a datagram that came over
    /// it.
    /// </summary>
    public override void AfterTick()
    {
        var packet = new PacketWriter(stackalloc byte[Protocol.MostPacketBytes]);
        packet.Write(PacketKind.Inputs);
        // Guest.ReadInputs takes the packet apart in this order: header, recent inputs, then
        // stream data. Recent inputs go along with the present one, so that a later packet can
        // make up for a lost one.
        packet.Write(new InputsHeader(clock.StampPresentTick(), appliedTick, newestObjectAtSnapshot));
        runner.LocalInputs.WriteRecent(ref packet, runner.Tick);
        link!.Stream.BeginRound();
        link.SendWithStream(ref packet);
        link.SendRestOfStream();
        transport.Flush();
    }

    public override void BeforeRender() => clock.Adjust();

    public override void SendCall(scoped in CallMessage message) =>
        link!.Stream.Send(message.Encode(stackalloc byte[CallMessage.MostBytes]));

    public override void SayGoodbye()
    {
        // A farewell is a plain datagram that may be lost, hence the copies. The rest of the
        // stream goes ahead of each, since the host still runs a leaving player's last calls.
        for (int copy = 0; link is not null && copy < Protocol.FarewellCopies; copy++)
        {
            link.Stream.BeginRound();
            link.SendRestOfStream();
            link.SendFarewell(ShutdownReason.Normal);
        }

        transport.Flush();
    }

    public override void Dispose() => transport.Dispose();

    public void OnDatagram(int linkId, ReadOnlySpan<byte> datagram)
    {
        // Without a link the left side is null and differs from any id. After a farewell, further
        // datagrams of the same poll end here too.
        if (link?.Id != linkId || runner.HasStopped)
            return;

        runner.BytesReceived += datagram.Length;
        link.HeardAt = Clock.RealTime;
        var packet = new PacketReader(datagram);
        switch (packet.Read<PacketKind>())
        {
            // The host answers each repeated hello with a welcome; only the first may begin the
            // session and set the clock.
            case PacketKind.Welcome when !runner.IsInSession:
                Enter(packet.Read<PlayerId>(), packet.Read<int>());
                break;
            case PacketKind.Farewell:
                End((ShutdownReason)packet.Read<byte>());
                break;
            case PacketKind.Snapshot when runner.IsInSession:
                // Header and body are read off even when the snapshot is then turned down as old,
                // so the reader stands at the stream data behind them either way.
                ReadSnapshotPart(ref packet);
                link.Stream.ReadFrom(ref packet);
                break;
            case PacketKind.Stream when runner.IsInSession:
                link.Stream.ReadFrom(ref packet);
                break;
        }
    }

    public void OnLinkLost(int linkId, bool timedOut) => End(timedOut ? ShutdownReason.TimedOut : ShutdownReason.GameClosed);

    private void FindHost()
    {
        if (!hasAsked)
        {
            // Set before the request, so that later frames only wait for the answer.
            hasAsked = true;
            matchmaker.RequestJoin(runner.Options.SessionName, runner.Options.Credentials, given => answer = given);
        }

        if (answer is null)
            return;

        // Reached once: below, either a link is made or the runner stops.
        if (answer.Reply is { } reply)
            runner.Tell(callbacks => callbacks.OnCustomAuthenticationResponse(runner, reply));
        if (answer.Refusal is not null || answer.Ticket.Length is 0 or > MostTicketCharacters)
            runner.Shutdown(answer.Refusal ?? ShutdownReason.InvalidAuthentication);

        // Covers the shutdown above as well as one that a callback asked for on seeing the reply.
        if (runner.HasStopped)
            return;

        // The host reads the ticket in the request itself, and opens nothing for a stranger before it has.
        var hello = new PacketWriter(stackalloc byte[Protocol.MostPacketBytes]);
        WriteHello(ref hello);
        if (transport.Connect(answer.Host, answer.Port, hello.Written) is { } id)
            link = new Link(transport, id);
        else
            End(ShutdownReason.TimedOut);
    }

    private void SendHello(Link host)
    {
        var packet = new PacketWriter(stackalloc byte[Protocol.MostPacketBytes]);
        WriteHello(ref packet);
        host.Send(packet.Written);
        helloSentAt = Clock.RealTime;
    }

    /// <summary>
    /// The host refuses a request with anything before, between or after these three fields, so its
    /// reader must change along with them.
    /// </summary>
    private void WriteHello(ref PacketWriter packet)
    {
        packet.Write(PacketKind.Hello);
        packet.Write(Protocol.Version);
        packet.WriteText(answer!.Ticket);
    }

    private void Enter(PlayerId player, int hostTick)
    {
        // With the host at tick 500 the clock gives 510 as the first tick, a lead that lets the
        // first inputs arrive in time.
        runner.BeginSession(player, clock.Begin(hostTick));
        // The session may already be over when BeginSession returns, and then nobody is told of a
        // connection.
        if (runner.IsInSession)
            runner.Tell(callbacks => callbacks.OnConnectedToServer(runner));
    }

    private void End(ShutdownReason reason)
    {
        if (runner.HasStopped)
            return;

        // Read before the shutdown ends the session: it decides whether the game hears of a lost
        // connection or of a failed attempt. In the latter case an answer exists, since nothing
        // gets here before the matchmaker has replied.
        bool wasIn = runner.IsInSession;
        ConnectFailure failure = reason switch
        {
            ShutdownReason.TimedOut => ConnectFailure.TimedOut,
            ShutdownReason.GameFull => ConnectFailure.HostFull,
            _ => ConnectFailure.Refused,
        };

        runner.Shutdown(reason);
        if (wasIn)
            runner.Tell(callbacks => callbacks.OnDisconnectedFromServer(runner, reason));
        else
            runner.Tell(callbacks => callbacks.OnConnectFailed(runner, $"{answer!.Host}:{answer.Port}", failure));
    }
}
