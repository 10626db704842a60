/*
 * Compares what a host and one client, the pilot, hold about the same crafts: the pilot's own
 * predicted body, proxies of other bodies, the input that reaches the host, and shots. The
 * constructor joins the pilot and spawns his craft as object 1; crafts that a test spawns later
 * are objects 2 and 3. A test sets Match.Steer inside the pilot, lets the group's time pass, then
 * reads both sides through Get. One test freezes both peers and frames them by hand, to give each
 * a frame rate of its own.
 */
namespace Aerovant.Netcode.Tests;

public sealed class PredictionTests : HostedTest
{
    private readonly Peer pilot;

    public PredictionTests()
    {
        pilot = Join("pilot");
        // The pilot joined first and so is player 1, the owner. Objects are numbered in the order
        // they spawn, so the tests find this craft as 1.
        Host.Run(() => Match.Spawn<Craft>(owner: 1, new Vector3(0, -100, 0)));
        Group.Advance(4);
    }

    [Fact]
    public void A_players_body_answers_at_once_and_stays_with_the_hosts()
    {
        pilot.Run(() => Match.Steer = input => input.Set(new Stick { Thrust = Weave(Match.Runner.Tick) }));
        int tick = pilot.Get(() => Match.Runner.Tick);
        // Stops as soon as the pilot has ticked again, so the speed checked next is his answer to
        // the first steered input and not to a later one.
        Group.Until(() => pilot.Get(() => Match.Runner.Tick) > tick);
        Assert.True(pilot.Get(() => Match.Find<Craft>(1).Body.Velocity.Length()) > 0.3f);

        Group.Advance(30);
        Dictionary<int, Vector3> predicted = pilot.Get(() => Match.Find<Craft>(1).Track);
        Dictionary<int, Vector3> actual = Host.Get(() => Match.Find<Craft>(1).Track);

        // Two bodies at rest would agree as well, so the craft must first have gone far.
        Assert.True(actual.Last().Value.X > 500);
        // Ticks up to the start of steering are left out. Looking up a later tick that the host
        // has and the pilot lacks throws, which fails the test too.
        Assert.InRange(actual.Keys.Where(at => at > tick).Max(at => Vector3.Distance(actual[at], predicted[at])), 0, 0.5f);
    }

    [Fact]
    public void A_proxy_moves_without_jumps_and_follows_teleports_and_parents()
    {
        Host.Run(() => Match.Spawn<Craft>().Body.Velocity = new Vector3(60, 0, 0));
        Group.FrameSeconds = 1 / 60.0;
        Group.Advance(1);
        for (int frame = 0; frame < 1200; frame++)
        {
            float before = pilot.Get(() => Match.Find<Craft>(2).Node.Position.X);
            Group.Step();
            // At 60 m/s a frame of 1/60 s covers 1 m, so a stall or a jump of more than a tenth of
            // that fails.
            Assert.InRange(pilot.Get(() => Match.Find<Craft>(2).Node.Position.X) - before, 0.9f, 1.1f);
        }

        Host.Run(() =>
        {
            Match.Find<NetBody>(2).Teleport(new Vector3(0, 500, 0));
            Match.Spawn<Craft>().Node.SetParent(Match.Find<Craft>(2).Node, keepWorldPose: false);
        });
        // The height may be only the old or the new one, since a teleport that was blended like
        // ordinary movement would show values in between.
        for (int frame = 0; frame < 60; frame++, Group.Step())
            Assert.True(pilot.Get(() => Match.Find<Craft>(2).Node.Position.Y is 0 or 500));

        // The child was attached without keeping its world pose, so it must sit exactly on its
        // parent.
        pilot.Run(() => Assert.Equal(Match.Find<Craft>(2).Node.Position, Match.Find<Craft>(3).Node.Position));
        Assert.Equal(60, pilot.Get(() => Match.Find<Craft>(2).Body.Velocity.X));
    }

    [Fact]
    public void After_each_fall_of_the_players_frame_rate_the_host_soon_has_all_his_input_again()
    {
        // The frame lengths below are whole multiples of this slice: a frame of 0.14 s is due
        // after 14 steps of the group.
        const double sliceSeconds = 0.01;
        const double longestGapSeconds = 1;
        // Each stretch: how long, and the player's and the host's frame, in seconds.
        (double Seconds, double Player, double Host)[] stretches =
            [(2, 0.02, 0.02), (3, 0.1, 0.02), (3, 0.02, 0.02), (3, 0.14, 0.02), (2, 0.05, 0.04), (3, 0.02, 0.02), (3, 0.2, 0.02)];
        pilot.Run(() => Match.Steer = input => input.Set(new Stick { Thrust = Vector3.UnitX }));
        Group.Advance(3);

        // Both stand apart from the group, which only carries their datagrams, and each takes frames of its own length.
        (Host.IsFrozen, pilot.IsFrozen, Group.FrameSeconds) = (true, true, sliceSeconds);
        var hostFrames = new List<(int Tick, int Stretch, double IntoStretch)>();
        double hostFramedAt = Group.Time, playerFramedAt = Group.Time;
        for (int stretch = 0; stretch < stretches.Length; stretch++)
        {
            var (seconds, playerFrame, hostFrame) = stretches[stretch];
            for (double start = Group.Time; Group.Time < start + seconds - 1e-6;)
            {
                Group.Step();
                // Summed slices carry rounding errors, and without the small tolerance a frame
                // could come one slice late.
                if (Group.Time - hostFramedAt > hostFrame - 1e-6)
                {
                    (double length, hostFramedAt) = (Group.Time - hostFramedAt, Group.Time);
                    Host.Frame(length);
                    hostFrames.Add((Host.Get(() => Match.Runner.Tick), stretch, Group.Time - start));
                }

                if (Group.Time - playerFramedAt > playerFrame - 1e-6)
                {
                    (double length, playerFramedAt) = (Group.Time - playerFramedAt, Group.Time);
                    pilot.Frame(length);
                }
            }
        }

        // The first ticks of a long frame come late until his clock has seen it; after that the host misses none.
        HashSet<int> steered = Host.Get(() => Match.Find<Craft>(1).Steered);
        var lateGaps = new List<string>();
        for (int i = 1; i < hostFrames.Count; i++)
        {
            var (tick, stretch, intoStretch) = hostFrames[i];
            // Counts the ticks run in this host frame that had no input: going from tick 10 to 13,
            // it looks up 11, 12 and 13. The loop starts at 1 because each frame needs the one
            // before it.
            int missed = Enumerable.Range(hostFrames[i - 1].Tick + 1, tick - hostFrames[i - 1].Tick).Count(each => !steered.Contains(each));
            if (missed > 0 && intoStretch > longestGapSeconds)
                lateGaps.Add($"{missed} in stretch {stretch} at {intoStretch:F2} s");
        }

        Assert.True(lateGaps.Count == 0, string.Join(", ", lateGaps));
    }

    [Theory]
    [InlineData(0.05, 98)]
    [InlineData(0.6, 30)]
    public void A_one_tick_press_is_never_seen_twice(double loss, int atLeast)
    {
        Group.Network.Quality = LinkQuality.Poor with { Loss = loss, Duplication = 0.3 };
        pilot.Run(() =>
        {
            int ticks = 0;
            // Ticks 5, 10 and so on up to 500 each press for one tick, 100 presses in all, so more
            // than 100 shots would mean that one was counted twice. Lost presses only lower the
            // count.
            Match.Steer = input => input.Set(new Stick { Fire = ++ticks % 5 == 0 && ticks <= 500 });
        });
        Group.Advance(14);

        Assert.InRange(Host.Get(() => Match.Find<Craft>(1).Shots), atLeast, 100);
    }

    [Fact]
    public void A_shot_at_where_a_fast_target_appears_hits_only_with_compensation()
    {
        Host.Run(() => Match.Spawn<Craft>(position: new Vector3(-200, 0, 150)).Body.Velocity = new Vector3(60, 0, 0));
        Group.Advance(1);
        pilot.Run(() =>
        {
            Node target = Match.Find<Craft>(2).Node;
            // Aims at the place where the pilot's own copy of the target stands, and fires on
            // every tenth tick.
            Match.Steer = input => input.Set(new Stick(Vector3.Zero, Match.Runner.Tick % 10 == 0, target.Position));
        });
        Group.Advance(5);

        // Assert.All passes on an empty list, so the number of shots is checked first.
        Assert.True(HeardBy(Host).Count >= 20);
        Assert.All(HeardBy(Host), shot => Assert.Equal("rewound wing, present miss", shot));
    }

    [Fact]
    public void Input_of_another_type_or_with_a_NaN_reads_as_none()
    {
        // Fire is pressed as well, so a host that dropped only the bad thrust would still count
        // shots.
        pilot.Run(() => Match.Steer = input => input.Set(new Stick(new Vector3(float.NaN), true, default)));
        Group.Advance(1);
        pilot.Run(() => Match.Steer = input => input.Set((Vector3.One, 1, Vector3.Zero)));
        Group.Advance(1);

        Assert.Equal(0, Host.Get(() => Match.Find<Craft>(1).Shots));
    }

    /// <summary>
    /// Circles with radius 20 across the X axis, so the thrust differs from tick to tick and input
    /// applied at the wrong tick would pull the two tracks apart.
    /// </summary>
    private static Vector3 Weave(int tick) => new(2, 20 * MathF.Sin(tick * 0.1f), 20 * MathF.Cos(tick * 0.1f));
}
