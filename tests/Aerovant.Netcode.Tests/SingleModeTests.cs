/*
 * Tests state, change detection, calls, shutdown and drawing on one peer in single mode, with no
 * second peer to talk to. The constructor starts the runner and takes one step, so each test
 * begins in a running session. Code that touches Match runs inside the peer, whose statics it
 * uses, while steps and frames are driven from outside.
 */
namespace Aerovant.Netcode.Tests;

public sealed class SingleModeTests : IDisposable
{
    private readonly Peer peer = new();

    public SingleModeTests()
    {
        peer.Run(() => Match.Start(RunnerMode.Single));
        peer.Step();
    }

    public void Dispose() => peer.Dispose();

    [Fact]
    public void State_exists_from_the_before_spawn_callback_to_the_despawn_callback() => peer.Run(() =>
    {
        // The prototype itself is never spawned, so reading its state must throw.
        Template template = Assets.RegisterTemplate("preset", () => new Node("").Add(new Counter { Flag = true }).Node);
        Assert.StartsWith(
            "Error when accessing Counter.Value.",
            Assert.Throws<InvalidOperationException>(() => template.Prototype.Require<Counter>().Value).Message);

        // The value is already 7 in this callback, so the spawned counter must see 8.
        NetObject spawned = Match.Runner.Spawn(template, beforeSpawn: it => it.Node.Require<Counter>().Value += 1);
        Counter counter = spawned.Node.Require<Counter>();
        Assert.Equal((8, true, "en"), (counter.ValueAtSpawn, counter.Flag, counter.Title));

        Match.Runner.Despawn(spawned);
        Assert.Equal(["despawned at 8"], Match.Heard);
        // The despawn callback could still read 8, but once Despawn has returned the state is
        // gone.
        Assert.Throws<InvalidOperationException>(() => counter.Value);
    });

    [Fact]
    public void Changes_are_reported_once_in_declaration_order() => peer.Run(() =>
    {
        Counter counter = Match.Spawn<Counter>();
        ChangeDetector detector = counter.CreateChangeDetector();
        // Written in the reverse of the expected order, so a detector that reported in order of
        // writing would fail.
        counter.Lamps.Fill(true);
        counter.Title = "A title of more than sixteen letters";
        counter.Value = 9;

        List<string> seen = [];
        foreach (Change change in detector.Detect())
            seen.Add(change.Name == nameof(Counter.Value) ? $"{change.Previous<int>()} to {change.Current<int>()}" : change.Name);

        Assert.Equal(["7 to 9", "Title", "Lamps"], seen);
        // Cut after sixteen letters, the last of which is the space.
        Assert.Equal("A title of more ", counter.Title);
        // The first pass took the current values as its new basis, so nothing is left to report.
        Assert.False(detector.Detect().MoveNext());
    });

    [Theory]
    [InlineData(496, 1)]
    [InlineData(497, 0)]
    public void A_call_runs_at_once_on_a_sender_with_two_roles_unless_it_is_too_large(int letters, int runs) => peer.Run(() =>
    {
        // 496 letters are the most that fit with this call. One more and it does not run even
        // locally.
        Match.Spawn<Counter>(owner: 1).RPC_Say(1, new string('x', letters));
        Assert.Equal(runs, Match.Heard.Count);
    });

    [Fact]
    public void Shutdown_is_reported_once_afterwards_and_not_at_all_by_a_replaced_runner()
    {
        peer.Run(() =>
        {
            Match.Runner.Shutdown(ShutdownReason.InternalError);
            // Replaces the runner before it takes another step, so its InternalError must never be
            // reported.
            Match.Start(RunnerMode.Single);
        });
        peer.Step(2);
        peer.Run(() =>
        {
            Match.Runner.Shutdown();
            Match.Runner.Shutdown(ShutdownReason.GameFull);
            // Each runner has reported its join, but the shutdown waits for a later step. The
            // first reason given wins, so GameFull does not appear.
            Assert.Equal(["joined 1", "joined 1"], Match.Events);
        });
        peer.Step(2);

        Assert.Equal(["joined 1", "joined 1", "shutdown Normal"], peer.Get(() => Match.Events));
    }

    [Fact]
    public void A_body_is_drawn_between_its_ticks_without_that_leaking_into_them()
    {
        Craft craft = null!;
        peer.Run(() => (craft = Match.Spawn<Craft>()).Body.Velocity = new Vector3(50, 0, 0));
        peer.Step(2);

        for (int frame = 1; frame <= 20; frame++)
        {
            peer.Frame(0.007);
            // At 50 m/s a frame of 0.007 s covers 0.35 m while a tick covers 1 m, so the drawn
            // place must lie between ticks: 8 m after 20 frames.
            Assert.Equal(1 + frame * 0.35f, peer.Get(() => craft.Node.Position.X), 0.001f);
        }

        // The ticks themselves must keep to whole metres. A drawn place that leaked into them
        // would leave fractions.
        Assert.Equal([0, 1, 2, 3, 4], peer.Get(() => craft.Track.Values.Take(5).Select(at => at.X).ToArray()));
    }

    [Fact]
    public void An_exception_in_a_callback_fails_the_test()
    {
        peer.Run(() => Match.Steer = _ => throw new FormatException("Out of order."));
        Assert.Contains("Out of order.", Assert.Throws<InvalidOperationException>(() => peer.Step()).Message);
    }
}
