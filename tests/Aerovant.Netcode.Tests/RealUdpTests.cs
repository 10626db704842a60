/*
 * Runs a server in a child process and joins it over real UDP on the loopback address. Main is the
 * child's side: it prints its port, spawns a counter and ends once enough players have left. The
 * tests read that port before anything else, then run clients in peers of their own. RunUntil
 * drives the game loop on both sides in real time and fails when its patience runs out. The second
 * test also times a join before and after a flood from SendJunk and the Forgers.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;

namespace Aerovant.Netcode.Tests;

/// <summary>A session between two processes. Started as a program, this assembly is the host.</summary>
public sealed class RealUdpTests
{
    private const double PatienceSeconds = 60;
    private const int ForgedRequests = 20;
    private const int JunkOfEachKind = 30;

    [Fact]
    public void A_client_joins_another_process_calls_it_and_sees_the_result()
    {
        using Process host = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(RealUdpTests).Assembly.Location]) { RedirectStandardOutput = true })!;
        try
        {
            // Blocks until the host prints its port, which it does only once it is in session, so
            // the client cannot ask too early.
            int port = int.Parse(host.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            using var client = new Peer();
            client.Run(() =>
            {
                Match.Start(RunnerMode.Client, port, "pilot");
                RunUntil(() => Match.Runner.Find(1) is not null);
                // The counter belongs to player 1, which this client is as the first to join. The
                // call has to wait until the object has arrived here.
                Match.Find<Counter>(1).RPC_Set(42);
                RunUntil(() => Match.Find<Counter>(1).Value == 42);
                Match.Runner.Shutdown();
                RunUntil(() => Match.Events.Contains("shutdown Normal"));
            });

            Assert.True(host.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)));
            // An exception in the host's Main, such as a RunUntil that timed out, would give
            // another exit code.
            Assert.Equal(0, host.ExitCode);
        }
        finally
        {
            // Ends a host that still runs because something above failed.
            host.Kill();
        }
    }

    [Fact]
    public void Junk_and_forged_requests_get_no_link_and_no_answer_larger_than_themselves_and_a_player_joins_as_fast_as_before()
    {
        using Process host = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(RealUdpTests).Assembly.Location, "2"]) { RedirectStandardOutput = true })!;
        try
        {
            int port = int.Parse(host.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            var target = new IPEndPoint(IPAddress.Loopback, port);
            // Measured before the flood, as the yardstick for the second join.
            double usualSeconds = JoinAndLeave(port, "first pilot");

            (int junkSent, int junkAnswers) = SendJunk(target);
            List<Forger> forgers = [.. Enumerable.Range(0, ForgedRequests).Select(_ => new Forger(target))];
            var watch = Stopwatch.StartNew();
            // Ends when each forger has its refusal. If time runs out first, a Refusal that is
            // still null fails the comparison below.
            while (watch.Elapsed.TotalSeconds < PatienceSeconds && forgers.Any(forger => forger.Refusal is null))
            {
                forgers.ForEach(forger => forger.Poll());
                Clock.PauseReal(TimeSpan.FromMilliseconds(5));
            }

            double floodedSeconds = JoinAndLeave(port, "second pilot");
            // The properties keep their values after this, so the forgers can be stopped before
            // the checks, one of which may throw.
            forgers.ForEach(forger => forger.Dispose());

            Assert.Equal(0, junkAnswers);
            Assert.True(junkSent > 0);
            Assert.All(forgers, forger => Assert.False(forger.WasConnected));
            // Compares the whole answer, so extra bytes fail as well as a wrong reason.
            Assert.All(forgers, forger => Assert.Equal([4, (byte)ShutdownReason.InvalidAuthentication], forger.Refusal));
            Assert.InRange(floodedSeconds, 0, usualSeconds + 1);
            // The host was told to wait for two leavers, and the two timed pilots are those two.
            Assert.True(host.WaitForExit(TimeSpan.FromSeconds(PatienceSeconds)));
        }
        finally
        {
            host.Kill();
        }
    }

    /// <returns>The seconds from the start of the client to its entry.</returns>
    private static double JoinAndLeave(int port, string ticket)
    {
        using var client = new Peer();
        return client.Get(() =>
        {
            var joining = Stopwatch.StartNew();
            Match.Start(RunnerMode.Client, port, ticket);
            RunUntil(() => Match.Runner.IsInSession);
            double seconds = joining.Elapsed.TotalSeconds;

            // The host counts a player in with the world that it sends him at its next snapshot, and one who leaves before
            // that was never in, so his going is no leaving that the host waits for.
            RunUntil(() => Match.Runner.Find(1) is not null);
            Match.Runner.Shutdown();
            RunUntil(() => Match.Events.Contains("shutdown Normal"));
            return seconds;
        });
    }

    private static (int Sent, int Answers) SendJunk(IPEndPoint target)
    {
        // A fixed seed sends the same junk on each run.
        var random = new Random(4711);
        // Port 0 lets the system choose a free one.
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int sent = 0;
        for (int kind = 0; kind < 32; kind++)
        {
            for (int copy = 0; copy < JunkOfEachKind; copy++, sent++)
            {
                // Every kind of the library's packets among them, the request too, each with a body of noise.
                var datagram = new byte[random.Next(1, 600)];
                random.NextBytes(datagram);
                // The low five bits take the kind and the high three stay random: kind 3 over 0xA7
                // gives 0xA3. The length is at least 1, so this byte exists.
                datagram[0] = (byte)(kind | (datagram[0] & 0xe0));
                socket.Send(datagram, target);
            }
        }

        // Answers need time to arrive, and counting at once could miss them.
        Clock.PauseReal(TimeSpan.FromMilliseconds(500));
        int answers = 0;
        while (socket.Available > 0)
        {
            IPEndPoint? from = null;
            socket.Receive(ref from);
            answers++;
        }

        return (sent, answers);
    }

    /// <param name="arguments">How many players must have come and gone before it ends: one unless told.</param>
    private static void Main(string[] arguments)
    {
        int leavers = arguments.Length > 0 ? int.Parse(arguments[0], CultureInfo.InvariantCulture) : 1;
        Match.Start(RunnerMode.Server);
        RunUntil(() => Match.Runner.IsInSession);
        // Must come after the session has begun, because the parent connects as soon as it reads
        // this line.
        Console.WriteLine(Match.Runner.Port);
        // Player 1 is named as the owner before anyone has joined, so the first client to enter
        // gets the counter.
        Match.Spawn<Counter>(owner: 1);
        RunUntil(() => Match.Events.Count(line => line.StartsWith("left ", StringComparison.Ordinal)) >= leavers);
        GameLoop.Shutdown();
    }

    /// <summary>
    /// Checks the condition before each frame, so none runs if it already holds. Each frame is as
    /// long as the real time since the last one, and a timeout fails with the events so far as its
    /// message.
    /// </summary>
    private static void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (double last = 0; !condition(); Clock.PauseReal(TimeSpan.FromMilliseconds(5)))
        {
            double now = watch.Elapsed.TotalSeconds;
            Assert.True(now < PatienceSeconds, string.Join(", ", Match.Events));
            GameLoop.RunFrame(now - last);
            last = now;
        }
    }

    /// <summary>A bare client of the library that asks for a link with a well-formed hello and a ticket that is no one's.</summary>
    private sealed class Forger : IDisposable
    {
        private readonly EventBasedLiteNetListener events = new();
        private readonly LiteNetManager manager;

        public Forger(IPEndPoint host)
        {
            manager = new LiteNetManager(events);
            events.PeerConnectedEvent += _ => WasConnected = true;
            // Becomes an empty array when a disconnect brings no data, so null means only that
            // none has happened yet.
            events.PeerDisconnectedEvent += (_, info) => Refusal = info.AdditionalData?.GetRemainingBytes() ?? [];
            manager.Start();

            byte[] ticket = Encoding.UTF8.GetBytes("wrong");
            // One byte, a four-byte little-endian number, the ticket's length in one byte, then
            // the ticket: "wrong" makes 6 + 5 = 11 bytes.
            var hello = new byte[6 + ticket.Length];
            hello[0] = 1;
            BinaryPrimitives.WriteInt32LittleEndian(hello.AsSpan(1), 2);
            hello[5] = (byte)ticket.Length;
            ticket.CopyTo(hello, 6);
            manager.Connect(host, hello);
        }

        public bool WasConnected { get; private set; }

        public byte[]? Refusal { get; private set; }

        /// <summary>
        /// The library raises the events above from within this call, so without polling neither
        /// property would change.
        /// </summary>
        public void Poll() => manager.PollEvents();

        public void Dispose() => manager.Stop();
    }
}
