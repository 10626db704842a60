namespace Aerovant.Netcode.Tests;

/// <summary>A group whose peers run their frames side by side is the same world as one whose peers take turns.</summary>
public sealed class GroupSteppingTests
{
    [Fact]
    public void Peers_that_run_at_once_send_what_they_would_have_sent_in_turn()
    {
        Assert.Equal(Datagrams(peersAtOnce: 1), Datagrams(peersAtOnce: 3));
    }

    [Fact]
    public void A_fault_in_a_peer_that_runs_beside_others_fails_the_step()
    {
        using var group = new PeerGroup { PeersAtOnce = 2 };
        Peer[] peers = [group.Add("one"), group.Add("two"), group.Add("three")];
        peers[1].Run(() => Node.Create("Faulty").Add(new Faulty()));

        var fault = Assert.Throws<InvalidOperationException>(() => group.Step());
        Assert.Contains("A fault in two", fault.Message);
    }

    [Fact]
    public void A_peer_apart_from_the_window_keeps_its_time_through_a_long_frame()
    {
        using var group = new PeerGroup { FrameSeconds = 1 };
        Peer host = group.Add("host");
        double before = host.Get(() => Clock.Time);

        group.Step();

        Assert.Equal(1, host.Get(() => Clock.Time) - before, precision: 6);
    }

    /// <summary>Three pilots weave and fire over a lossy link that jitters, so that any change of order shows.</summary>
    private static List<string> Datagrams(int peersAtOnce)
    {
        using var group = new PeerGroup(LinkQuality.Poor) { PeersAtOnce = peersAtOnce };
        List<string> sent = [];
        group.Network.Sending += (from, to, bytes) => sent.Add($"{from}>{to} {Convert.ToHexString(bytes)}");

        Peer host = group.Add("host");
        host.Run(() => Match.Start(RunnerMode.Server));
        int port = group.PortOf(host);
        foreach (string ticket in new[] { "one", "two", "three" })
        {
            group.Add(ticket).Run(() =>
            {
                Match.Start(RunnerMode.Client, port, ticket);
                Match.Steer = input => input.Set(new Stick(Weave(Match.Runner.Tick), Match.Runner.Tick % 7 == 0, Vector3.Forward));
            });
        }

        group.Advance(2);
        host.Run(() =>
        {
            for (int player = 1; player <= 3; player++)
                Match.Spawn<Craft>(owner: player, new Vector3(player * 10, 0, 0));
        });
        group.Advance(3);
        return sent;
    }

    private static Vector3 Weave(int tick) => new(2, 20 * MathF.Sin(tick * 0.1f), 20 * MathF.Cos(tick * 0.1f));

    private sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }
}
