using Aerovant.Content;
using Aerovant.Testing;
using Xunit.Abstractions;

namespace Aerovant.Game.Tests;

/// <summary>How a starter answers a newcomer at the keys: what he feels in his first minutes decides whether he stays.</summary>
public sealed class HandlingTests(ITestOutputHelper output)
{
    private const float CruiseThrottle = 0.75f;
    private const float LongestCourseSeconds = 420;

    // Low enough to be reached in the first climb, so that a flight is level when the stick is let go: the airplane keeps
    // the path it is left on, and a climb still under way would read as one of its own.
    private const float TrimmedMetres = 200;

    // A pilot pulls as the bank comes in, not once it has settled.
    private const float PullFromBankDegrees = 45;

    public static TheoryData<int> Starters => [0, 2];

    public static TheoryData<int, float> StartersAtCruiseAndFull => new()
    {
        { 0, CruiseThrottle }, { 0, 1 }, { 2, CruiseThrottle }, { 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Starters))]
    public void A_clumsy_newcomer_at_the_keys_flies_the_first_lesson_through_every_ring(int avionid)
    {
        int[] seeds = [.. Enumerable.Range(1, 10)];
        var flown = seeds.Select(seed => Alone(() => FlyTheRings(avionid, seed))).ToArray();
        foreach (var result in flown)
            output.WriteLine(result.ToString());

        Assert.True(flown.Count(result => result.AllRings) >= 7, string.Join("\n", flown));
    }

    [Theory]
    [MemberData(nameof(StartersAtCruiseAndFull))]
    public void Hands_off_a_starter_keeps_its_height(int avionid, float throttle)
    {
        var (change, lowest, highest) = Alone(() => HandsOff(avionid, throttle));
        output.WriteLine($"after 20 s {change:+0;-0} m, between {lowest:+0;-0} and {highest:+0;-0} m");

        Assert.InRange(lowest, -50, 0);
        Assert.InRange(highest, 0, 50);
    }

    // A newcomer taps roll while he climbs as often as in level flight, and the stick held back must not turn the tap into
    // a flick. Let go, the bank comes off again, but slowly: held through a pull it stays.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_short_tap_of_roll_banks_a_starter_without_flicking_it_over(int avionid, bool pulling)
    {
        var (peak, fastest, after) = Alone(() => RollTap(avionid, 0.6f, pulling));
        output.WriteLine($"peak roll {peak:0} deg, fastest roll {fastest:0} deg/s, roll after 3 s {after:0} deg");

        Assert.InRange(peak, 10, 45);
        Assert.InRange(fastest, 0, 120);
        Assert.InRange(after, pulling ? 10 : 0, peak);
    }

    // In a mission a roll key held on stops short of a steep bank; in a room of other pilots it rolls the airplane over, as a
    // dogfight wants.
    [Theory]
    [InlineData(false, 50, 65)]
    [InlineData(true, 120, 180)]
    public void A_held_roll_key_stops_short_of_a_steep_bank_only_in_a_mission(bool inARoom, float least, float most)
    {
        float steepest = Alone(() =>
        {
            var flight = Trimmed(0, CruiseThrottle, inARoom);
            float bank = 0;
            TestFlight.Run(3, () =>
            {
                Keys(flight, Key.D);
                bank = MathF.Max(bank, MathF.Abs(Maths.DeltaAngle(0, flight.Airplane.Node.EulerAngles.Z)));
            });
            return bank;
        });
        output.WriteLine($"{(inARoom ? "in a room" : "in a mission")}: steepest bank {steepest:0} deg");

        Assert.InRange(steepest, least, most);
    }

    // At cruise a held pull at 60 degrees of bank comes round in the time that fighters of the period took, and holds its
    // height; with all the power the same pull comes round sooner, climbing.
    [Theory]
    [InlineData(0, CruiseThrottle, 10, 20)]
    [InlineData(2, CruiseThrottle, 10, 20)]
    [InlineData(0, 1, 7, 20)]
    [InlineData(2, 1, 7, 20)]
    public void A_starter_comes_round_in_a_steep_pulled_turn_and_loses_little_height(
        int avionid, float throttle, float quickestSeconds, float slowestSeconds)
    {
        var (seconds, turned, lowest, climb) = Alone(() => HeldTurn(avionid, throttle));
        output.WriteLine($"{turned:0} deg in {seconds:0.0} s, lowest {lowest:+0;-0} m, height after {climb:+0;-0} m");

        Assert.InRange(turned, 360, 370);
        Assert.InRange(seconds, quickestSeconds, slowestSeconds);
        Assert.InRange(lowest, -50, 0);
        Assert.InRange(climb, -50, 300);
    }

    // A stable airplane let go after a pull settles back toward level flight; it does not keep the climb that the pull began.
    [Theory]
    [MemberData(nameof(StartersAtCruiseAndFull))]
    public void Let_go_after_a_pull_a_starter_settles_back_toward_level_flight(int avionid, float throttle)
    {
        var (climbed, climbAfter, speed) = Alone(() => PullAndLetGo(avionid, throttle, 1));
        output.WriteLine($"after a 1 s pull and 25 s hands-off {climbed:+0;-0} m, climbing {climbAfter:0.0} m/s at {speed:0} m/s");

        Assert.InRange(climbed, -20, 400);
        Assert.InRange(climbAfter, -3, 3);
    }

    // A newcomer taps a bank in and pulls: the turn does not wind itself steeper and steeper into a spiral.
    [Theory]
    [MemberData(nameof(StartersAtCruiseAndFull))]
    public void A_tapped_bank_holds_through_a_long_pull(int avionid, float throttle)
    {
        var (tapped, steepest, lowest) = Alone(() => TapThenPull(avionid, throttle, 1.2f, 5));
        output.WriteLine($"bank {tapped:0} deg after the tap, steepest {steepest:0} deg in the pull, lowest {lowest:+0;-0} m");

        Assert.InRange(steepest, 0, Math.Max(tapped, 60) + 5);
        Assert.InRange(lowest, -50, 0);
    }

    // A newcomer who taps a bank in and lets go turns for a while and comes back to level flight; he does not spiral down
    // into the trees.
    [Theory]
    [InlineData(0, CruiseThrottle, 0.3f)]
    [InlineData(0, 1, 0.3f)]
    [InlineData(0, CruiseThrottle, 0.6f)]
    [InlineData(2, CruiseThrottle, 0.3f)]
    [InlineData(2, 1, 0.6f)]
    public void Hands_off_in_a_tapped_bank_a_starter_levels_its_wings_at_its_height(int avionid, float throttle, float tap)
    {
        var (bank, lowest, highest) = Alone(() => CircleHandsOff(avionid, throttle, tap, 60));
        output.WriteLine($"bank {bank:0} deg after a minute, between {lowest:+0;-0} and {highest:+0;-0} m");

        Assert.InRange(bank, -5, 5);
        Assert.InRange(lowest, -50, 0);
        Assert.InRange(highest, 0, 50);
    }

    // Easing the throttle slows the airplane; hands-off it goes on at its height, slower, and does not sink into the ground.
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(0, 0.5f)]
    [InlineData(2, 0.6f)]
    [InlineData(2, 0.5f)]
    public void Easing_the_throttle_hands_off_keeps_the_height(int avionid, float throttle)
    {
        var (before, after, lowest, highest) = Alone(() => EaseThrottle(avionid, throttle));
        output.WriteLine($"{before:0} -> {after:0} m/s in 20 s, between {lowest:+0;-0} and {highest:+0;-0} m");

        Assert.True(after < before);
        Assert.InRange(lowest, -50, 0);
        Assert.InRange(highest, 0, 50);
    }

    /// <summary>Each flight has a world of its own.</summary>
    private static T Alone<T>(Func<T> flight)
    {
        using var peer = new Peer();
        return peer.Get(flight);
    }

    private static Course FlyTheRings(int avionid, int seed)
    {
        var flight = new TestFlight(avionid, overCountryside: true) { Throttle = 1 };
        Node[] rings = Scenes.Build("DM1")[0].Get<M1Script>()!.array;
        float radius = rings[0].Get<BoxCollider>()!.Size.X / 2;
        var pilot = new ClumsyPilot(flight, seed);
        var (ring, seconds, lowest, touched) = (0, 0f, float.MaxValue, false);
        while (ring < rings.Length && seconds < LongestCourseSeconds && !flight.Airplane.crashed)
        {
            Vector3 before = flight.Position;
            TestFlight.Run(Clock.FixedStep, () =>
            {
                pilot.FlyToward(rings[ring].Position);
                flight.Stick.axis = flight.KeyStick;
            });
            seconds += Clock.FixedStep;
            if (Crossed(rings[ring], radius, before, flight.Position))
                ring++;

            float clearance = flight.Position.Y - MathF.Max(Maps.Countryside.GroundAt(flight.Position.X, flight.Position.Z), Maps.SeaLevel);

            // The runway and the climb to the first ring are the lesson's own; from there on, the ground is a crash.
            if (ring > 0)
            {
                lowest = MathF.Min(lowest, clearance);
                touched |= flight.Airplane.grounded || clearance < 0.5f;
                if (touched)
                    break;
            }
        }

        return new Course(seed, ring, seconds, lowest, touched || flight.Airplane.crashed, pilot.Taps);
    }

    private static bool Crossed(Node ring, float radius, Vector3 from, Vector3 to)
    {
        float before = Vector3.Dot(from - ring.Position, ring.Forward), after = Vector3.Dot(to - ring.Position, ring.Forward);
        if (before > 0 || after < 0 || before == after)
            return false;

        Vector3 crossing = Vector3.Lerp(from, to, before / (before - after));
        return Vector3.Distance(crossing, ring.Position) < radius;
    }

    /// <summary>Takes off and settles into level flight at some height, with the stick held still.</summary>
    private static TestFlight Trimmed(int avionid, float throttle, bool inARoom = false)
    {
        var flight = new TestFlight(avionid) { Throttle = 1, InARoom = inARoom };
        TestFlight.Run(30, () => flight.Hold(pitchDegrees: flight.Position.Y < TrimmedMetres ? 10 : 0));
        flight.Throttle = throttle;
        TestFlight.Run(20, () => flight.Hold(Maths.Clamp((TrimmedMetres - flight.Position.Y) / 10 - flight.Body.Velocity.Y, -8, 8)));
        flight.Stick.axis = Vector2.Zero;
        return flight;
    }

    private static (float Change, float Lowest, float Highest) HandsOff(int avionid, float throttle)
    {
        var flight = Trimmed(avionid, throttle);
        float start = flight.Position.Y, highest = start, lowest = start;
        TestFlight.Run(20, () =>
        {
            Keys(flight);
            (highest, lowest) = (MathF.Max(highest, flight.Position.Y), MathF.Min(lowest, flight.Position.Y));
        });
        return (flight.Position.Y - start, lowest - start, highest - start);
    }

    /// <summary>How far the airplane turns about its own length, so that a climb under way does not read as bank.</summary>
    private static (float Peak, float Fastest, float After) RollTap(int avionid, float seconds, bool pulling)
    {
        var flight = Trimmed(avionid, CruiseThrottle);
        float peak = 0, fastest = 0, rolled = 0;
        var elapsed = 0f;
        TestFlight.Run(3, () =>
        {
            InputFeed.Key(Key.D, elapsed < seconds);
            InputFeed.Key(Key.S, pulling);
            flight.Stick.axis = flight.KeyStick;
            elapsed += Clock.FixedStep;
            float rate = Vector3.Dot(flight.Body.AngularVelocity, flight.Airplane.Node.Forward) * Maths.RadiansToDegrees;
            rolled += rate * Clock.FixedStep;
            peak = MathF.Max(peak, MathF.Abs(rolled));
            fastest = MathF.Max(fastest, MathF.Abs(rate));
        });
        return (peak, fastest, MathF.Abs(rolled));
    }

    private static (float Seconds, float Turned, float Lowest, float Climb) HeldTurn(int avionid, float throttle)
    {
        var flight = Trimmed(avionid, throttle);
        float start = flight.Position.Y, lowest = start, turned = 0, heading = flight.HeadingDegrees, seconds = 0;
        var pulling = false;
        while (turned < 360 && seconds < 60 && !flight.Airplane.crashed)
        {
            TestFlight.Run(Clock.FixedStep, () =>
            {
                InputFeed.Key(Key.S, pulling |= flight.BankDegrees > PullFromBankDegrees);
                flight.Stick.axis = flight.KeyStick with { X = Maths.Clamp((60 - flight.BankDegrees) / 30, -0.9f, 0.9f) };
            });
            turned += Maths.DeltaAngle(heading, flight.HeadingDegrees);
            heading = flight.HeadingDegrees;
            lowest = MathF.Min(lowest, flight.Position.Y);
            seconds += Clock.FixedStep;
        }

        return (seconds, turned, lowest - start, flight.Position.Y - start);
    }

    private static (float Climbed, float ClimbAfter, float Speed) PullAndLetGo(int avionid, float throttle, float seconds)
    {
        var flight = Trimmed(avionid, throttle);
        float start = flight.Position.Y;
        TestFlight.Run(seconds, () => Keys(flight, Key.S));
        TestFlight.Run(25, () => Keys(flight));
        return (flight.Position.Y - start, flight.Body.Velocity.Y, flight.Body.Velocity.Length());
    }

    private static (float Tapped, float Steepest, float Lowest) TapThenPull(int avionid, float throttle, float tap, float pull)
    {
        var flight = Trimmed(avionid, throttle);
        float start = flight.Position.Y, lowest = start, steepest = 0;
        TestFlight.Run(tap, () => Keys(flight, Key.D));
        float tapped = flight.BankDegrees;
        TestFlight.Run(pull, () =>
        {
            Keys(flight, Key.S);
            steepest = MathF.Max(steepest, flight.BankDegrees);
            lowest = MathF.Min(lowest, flight.Position.Y);
        });
        Keys(flight);
        return (tapped, steepest, lowest - start);
    }

    private static (float Bank, float Lowest, float Highest) CircleHandsOff(int avionid, float throttle, float tap, float seconds)
    {
        var flight = Trimmed(avionid, throttle);
        float start = flight.Position.Y, lowest = start, highest = start;
        TestFlight.Run(tap, () => Keys(flight, Key.D));
        TestFlight.Run(seconds, () =>
        {
            Keys(flight);
            (highest, lowest) = (MathF.Max(highest, flight.Position.Y), MathF.Min(lowest, flight.Position.Y));
        });
        return (flight.BankDegrees, lowest - start, highest - start);
    }

    private static (float Before, float After, float Lowest, float Highest) EaseThrottle(int avionid, float throttle)
    {
        var flight = Trimmed(avionid, 1);
        float before = flight.Body.Velocity.Length(), start = flight.Position.Y, lowest = start, highest = start;
        flight.Throttle = throttle;
        TestFlight.Run(20, () =>
        {
            Keys(flight);
            (highest, lowest) = (MathF.Max(highest, flight.Position.Y), MathF.Min(lowest, flight.Position.Y));
        });
        return (before, flight.Body.Velocity.Length(), lowest - start, highest - start);
    }

    /// <summary>Holds these keys down and no others for one tick, and flies on what they give.</summary>
    private static void Keys(TestFlight flight, params Key[] held)
    {
        foreach (var key in (Key[])[Key.W, Key.A, Key.S, Key.D])
            InputFeed.Key(key, held.Contains(key));
        flight.Stick.axis = flight.KeyStick;
    }

    private readonly record struct Course(int Seed, int Rings, float Seconds, float LowestMetres, bool TouchedGround, int Taps)
    {
        public bool AllRings => Rings == 16 && !TouchedGround;

        public override string ToString() =>
            $"seed {Seed}: {Rings} rings in {Seconds:0} s, lowest {LowestMetres:0.0} m{(TouchedGround ? ", touched the ground" : "")}, {Taps} taps";
    }
}
