using System.Diagnostics;

namespace Aerovant.Netcode.Tests;

/// <summary>
/// A player's way in over real UDP, through a wire that holds back, repeats or drops the datagrams of the handshake. His
/// request goes out again every half second until it is answered, and on a busy machine anything can cross anything.
/// </summary>
public sealed class HandshakeTests
{
    private const double PatienceSeconds = 20;
    private const double StaysSeconds = 1;

    // The library's kinds of packets: a request, its acceptance, and word of no such link.
    private const int Request = 6;
    private const int Acceptance = 7;
    private const int NoSuchLink = 15;

    // Long enough for the client to ask twice and to send the host its first datagrams.
    private const int LongMilliseconds = 700;

    public static TheoryData<string> Wires =>
    [
        "the first acceptance comes after the second",
        "the first acceptance is lost",
        "the first request comes after the second",
        "every datagram of the client comes twice",
        "the host's first datagrams come before its acceptance",
        "the host's library sends its acceptance before it has put the link in place",
        "all of it",
    ];

    [Theory]
    [MemberData(nameof(Wires))]
    public void A_player_gets_in_and_stays_whatever_crosses_on_the_wire_while_he_asks(string wire)
    {
        using var host = new Peer("host");
        host.Run(() => Match.Start(RunnerMode.Server));
        RunUntil(host, null, () => host.Get(() => Match.Runner.IsInSession));
        using var relay = new Relay(host.Get(() => Match.Runner.Port));
        Lay(relay, wire);

        using var client = new Peer("client");
        client.Run(() => Match.Start(RunnerMode.Client, relay.Port, "pilot"));
        RunUntil(host, client, () => client.Get(() => Match.Runner.IsInSession || Match.Events.Count > 0));
        var since = Stopwatch.StartNew();
        RunUntil(host, client, () => since.Elapsed.TotalSeconds > StaysSeconds || client.Get(() => Match.Events.Count > 0));

        string story = $"{string.Join(", ", client.Get(() => Match.Events))}; crossed {string.Join(' ', relay.Crossed)}\n{client.LogTail()}";
        Assert.True(client.Get(() => Match.Runner.IsInSession), story);
        Assert.Equal(["joined 1"], EventsOf(host));
    }

    private static void Lay(Relay relay, string wire)
    {
        relay.Rule = wire switch
        {
            "the first acceptance comes after the second" => d => d is { ToHost: false, Kind: Acceptance, Index: 1 } ? [LongMilliseconds] : [0],
            "the first acceptance is lost" => d => d is { ToHost: false, Kind: Acceptance, Index: 1 } ? [] : [0],
            "the first request comes after the second" => d => d is { ToHost: true, Kind: Request, Index: 1 } ? [LongMilliseconds] : [0],
            "every datagram of the client comes twice" => d => d.ToHost ? [0, 30] : [0],
            "the host's first datagrams come before its acceptance" => d => d is { ToHost: false, Kind: Acceptance } ? [300] : [0],
            "all of it" => d => d switch
            {
                { ToHost: true, Kind: Request, Index: 1 } => [LongMilliseconds, LongMilliseconds + 50],
                { ToHost: true } => [0, 30],
                { Kind: Acceptance, Index: 1 } => [LongMilliseconds],
                { Kind: Acceptance } => [200, 250],
                _ => [0, 10],
            },
            _ => _ => [0],
        };

        if (wire.StartsWith("the host's library", StringComparison.Ordinal) || wire == "all of it")
            OpenSlowly(relay);
    }

    /// <summary>
    /// For a while after the host's acceptance the wire answers for the host as its library does while the link is not yet
    /// in place: to any datagram of the client, that there is no such link, and to the client's question whether his address
    /// has changed, that there is surely none. Meanwhile what the host sends waits, as it would in the library.
    /// </summary>
    private static void OpenSlowly(Relay relay)
    {
        Func<Relay.Datagram, IEnumerable<int>> rule = relay.Rule;
        var opened = new Stopwatch();
        int Left() => opened.IsRunning ? LongMilliseconds - (int)opened.ElapsedMilliseconds : 0;
        bool IsHeld(Relay.Datagram d) => Left() > 0 && d.Kind is not (Request or Acceptance);

        relay.Rule = d =>
        {
            if (d is { ToHost: false, Kind: Acceptance } && !opened.IsRunning)
                opened.Start();
            if (!IsHeld(d))
                return rule(d);
            return d.ToHost ? [] : [Left()];
        };
        relay.Answer = d => d.ToHost && IsHeld(d) ? (d.Kind == NoSuchLink ? [NoSuchLink, 1] : [NoSuchLink]) : null;
    }

    private static List<string> EventsOf(Peer peer) => peer.Get(() => Match.Events);

    private static void RunUntil(Peer host, Peer? client, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (double last = 0; !condition(); Clock.PauseReal(TimeSpan.FromMilliseconds(5)))
        {
            double now = watch.Elapsed.TotalSeconds;
            Assert.True(now < PatienceSeconds, $"Still waiting after {PatienceSeconds} s.");
            host.Frame(now - last);
            client?.Frame(now - last);
            last = now;
        }
    }
}
