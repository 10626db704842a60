/*
 * Checks calls between a host and two clients, made on one Counter that is object 1 and belongs to
 * player 1. Each test makes its calls inside a peer, lets the group advance so that the packets
 * travel, then compares what each side heard or the counter's value. The last test also puts
 * forged packets straight into the host's inbox.
 */
namespace Aerovant.Netcode.Tests;

public sealed class RemoteCallTests : HostedTest
{
    /// <summary>
    /// Joins first and so is player 1, the counter's owner, while the other is player 2.
    /// </summary>
    private readonly Peer owner;
    private readonly Peer other;

    public RemoteCallTests()
    {
        (owner, other) = (Join("owner"), Join("other"));
        Host.Run(() => Match.Spawn<Counter>(owner: 1).Node.SetActive(false));
        Group.Advance(2);
    }

    [Fact]
    public void Every_call_arrives_once_in_order_with_its_true_sender_unless_the_host_refuses_it()
    {
        // Ten calls a burst make over 3,000 letters, more than a usual Ethernet frame carries, so
        // the order must hold across packets.
        string padding = new('.', 300);
        for (int burst = 0; burst < 30; burst++, Group.Step())
        {
            owner.Run(() =>
            {
                for (int number = burst * 10; number < burst * 10 + 10; number++)
                    Match.Find<Counter>(1).RPC_Say(number, padding);
            });
        }

        Group.Advance(5);
        var allowed = Enumerable.Range(0, 300).Where(number => number != Counter.Forbidden).Select(number => $"1 said {number}{padding}");
        Assert.Equal(allowed, HeardBy(Host));
        Assert.Equal(allowed, HeardBy(other));
        // The caller hears its own call at once, before the host can refuse it, so here the
        // forbidden number is included.
        Assert.Equal(300, HeardBy(owner).Count);
    }

    [Fact]
    public void A_call_reaches_only_its_targets_and_never_before_the_state_it_was_made_in()
    {
        Host.Run(() =>
        {
            Match.Find<Counter>(1).Value = 42;
            Match.Find<Counter>(1).RPC_TellOwner();
        });
        owner.Run(() => Match.Find<Counter>(1).RPC_Whisper(new PlayerId(2), ["für", "dich"]));
        Group.Advance(1);

        // The value and the call were made in the same run. Had the call overtaken the state, the
        // owner would have been told at 7.
        Assert.Equal(["told at 42"], HeardBy(owner));
        Assert.Equal(["für dich"], HeardBy(other));
        Assert.Empty(HeardBy(Host));
    }

    [Fact]
    public void A_tampered_client_can_neither_write_state_nor_forge_a_sender_or_a_role()
    {
        other.Run(() =>
        {
            Counter counter = Match.Find<Counter>(1);
            // Changes only this client's copy, which must be back at 7 by the end.
            counter.Value = 99;

            // It now believes that it is the owner, and says so in its calls.
            typeof(Runner).GetProperty(nameof(Runner.LocalPlayer))!.SetValue(Match.Runner, new PlayerId(1));
            counter.RPC_Set(99);
            counter.RPC_Say(1, "");
        });
        // Even the true owner may not set a value that is no number.
        owner.Run(() => Match.Find<Counter>(1).RPC_Set(float.NaN));
        Group.Advance(1);

        // The host names player 2 although the client claimed to be 1, and the RPC_Set, which is
        // the owner's alone, had no effect.
        Assert.Equal(["2 said 1"], HeardBy(Host));
        Assert.All(Group.Peers, peer => Assert.Equal(7, peer.Get(() => Match.Find<Counter>(1).Value)));
    }

    [Fact]
    public void A_hundred_thousand_random_and_mutated_packets_disturb_nobody_else()
    {
        (int hostPort, int vandalPort) = (Group.PortOf(Host), Group.PortOf(other));
        var random = new Random(7);
        List<byte[]> samples = [];
        // Keeps what the vandal really sends, so that the mutations start from its latest valid
        // packet.
        Group.Network.Sending += (from, _, bytes) => samples.AddRange(from == vandalPort ? [bytes] : []);
        Host.Run(() => Match.Spawn<Craft>(owner: 1));
        other.Run(() => Match.Steer = input => input.Set(new Stick(Vector3.One, true, default)));
        Group.Advance(1);

        for (int frame = 0; frame < 500; frame++, Group.Step())
        {
            // Targets player 2 on even frames and 1002, who does not exist, on odd ones. The
            // vandal may have lost the object, hence the null check.
            other.Run(() => Match.Runner.Find(1)?.Node.Require<Counter>().RPC_Whisper(new PlayerId(2 + frame % 2 * 1000), ["noise"]));
            owner.Run(() => Match.Find<Counter>(1).RPC_Set(frame));
            // 200 packets in each of 500 frames make the hundred thousand. Every fourth is noise
            // from ports 100 to 296, and the rest come from the vandal's port.
            for (int i = 0; i < 200; i++)
                Group.Network.InboxOf(hostPort).Enqueue(i % 4 == 0 ? (100 + i, Noise(random)) : (vandalPort, Mutated(samples[^1], random)));
        }

        Group.Advance(1);
        // 499 is the owner's last call, and no forged input may have fired his craft.
        Assert.Equal((499, 0), owner.Get(() => (Match.Find<Counter>(1).Value, Match.Find<Craft>(2).Shots)));
    }

    private static byte[] Noise(Random random)
    {
        // The length may be 0, so empty packets occur too.
        byte[] bytes = new byte[random.Next(1200)];
        random.NextBytes(bytes);
        return bytes;
    }

    // The first byte, which names the virtual socket, is spared, so that the packet counts as a player's.
    private static byte[] Mutated(byte[] sample, Random random)
    {
        // One in four is cut short, to no less than 4 bytes, so a sample must have at least 4.
        byte[] bytes = sample[..(random.Next(4) == 0 ? random.Next(4, sample.Length) : sample.Length)];
        for (int flips = random.Next(1, 6); flips > 0; flips--)
            bytes[random.Next(1, bytes.Length)] = (byte)random.Next(256);
        return bytes;
    }
}
