namespace Aerovant.Netcode.Tests;

public sealed class JoiningTests : HostedTest
{
    [Fact]
    public void Late_joiners_end_with_the_hosts_exact_state_of_five_hundred_objects()
    {
        int largest = 0;
        Group.Network.Sending += (_, _, bytes) => largest = Math.Max(largest, bytes.Length);
        Host.Run(() => Enumerable.Range(0, 500).ToList().ForEach(_ => Match.Spawn<Counter>()));

        // Over a poor link the two acknowledge the host's snapshots now alike, now apart.
        List<Peer> late = [Knock("late")];
        for (int frame = 0; frame < 200; frame++, Group.Step())
        {
            Host.Run(Churn);
            if (frame == 40)
                late.Add(Knock("later"));
        }

        Group.Advance(3);

        Assert.All(late, peer => Assert.Equal(500, peer.Get(() => Match.Runner.Objects.Count())));
        Assert.All(late, peer => Assert.Equal(Host.Get(Describe), peer.Get(Describe)));
        Assert.InRange(largest, 900, 1024);
    }

    [Theory]
    [InlineData("wrong", ShutdownReason.InvalidAuthentication)]
    [InlineData("first", ShutdownReason.InvalidAuthentication)]
    [InlineData("expired", ShutdownReason.TicketExpired)]
    public void A_wrong_used_or_expired_ticket_is_refused(string ticket, ShutdownReason reason)
    {
        Join("first");
        Peer second = Knock(ticket);
        Group.Advance(2);

        Assert.Equal(["failed Refused", $"shutdown {reason}"], EventsOf(second));
        Assert.Equal("first", Host.Get(() => Match.Runner.AccountOf(Match.Runner.Players.Single())!["name"]));
    }

    [Fact]
    public void The_twenty_first_player_is_refused()
    {
        Peer[] clients = [.. Enumerable.Range(0, 21).Select(number => Knock($"pilot {number}"))];
        Group.Advance(2);

        Assert.Equal(20, Host.Get(() => Match.Runner.Players.Count));
        Assert.Single(clients, client => EventsOf(client) is ["failed HostFull", "shutdown GameFull"]);
    }

    [Fact]
    public void A_silent_peer_times_out_on_either_side()
    {
        (Peer silent, Peer witness) = (Join("silent"), Join("witness"));
        silent.IsFrozen = true;
        Group.Advance(29);
        Assert.DoesNotContain("left 1", EventsOf(Host));
        Group.Advance(2);
        Assert.Contains("left 1", EventsOf(witness));

        Host.IsFrozen = true;
        Group.Advance(31);
        Assert.Equal("shutdown TimedOut", EventsOf(witness)[^1]);
    }

    private static void Churn()
    {
        Counter[] counters = [.. Match.Runner.Objects.Select(each => each.Node.Require<Counter>())];
        foreach (Counter counter in counters.Where(_ => Rng.Value < 0.3f))
        {
            (counter.Value, counter.Title) = (Rng.Range(0, 3), $"No. {Rng.Range(0, 1000)}");
            counter.Friend = counters[Rng.Range(0, counters.Length)];
            counter.Lamps[Rng.Range(0, 8)] ^= true;
        }

        Match.Runner.Despawn(counters[Rng.Range(0, counters.Length)].NetObject);
        Match.Spawn<Counter>();
    }

    private static string[] Describe() =>
    [
        .. Match.Runner.Objects.Select(each => each.Node.Require<Counter>())
            .Select(it => $"{it.NetObject.Id} {it.Value} {it.Title} {it.Friend?.NetObject.Id} {string.Concat(it.Lamps)}"),
    ];
}
