/*
 * Flies test airplanes through whole manoeuvres in a simulated world, then checks where they are,
 * how fast they go and whether they crashed. xUnit makes a new instance for each test case, so
 * each case runs in a Peer of its own, which Dispose releases. StandStill, ClimbOut, TurnRight and
 * LandAndStop assert as they go and leave throttle, stick and brake as they last set them, so a
 * test that chains them depends on their order.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class FlightTests : IDisposable
{
    private readonly Peer peer = new();

    public static TheoryData<int> EveryAirplane => [.. Airframes.All.Select(airframe => airframe.Id)];

    public void Dispose() => peer.Dispose();

    [Theory]
    [MemberData(nameof(EveryAirplane))]
    public void An_airplane_stands_takes_off_climbs_turns_lands_and_brakes(int avionid) => peer.Run(() =>
    {
        var flight = new TestFlight(avionid);
        StandStill(flight);
        ClimbOut(flight);
        TurnRight(flight);

        // The rocket fighter has left its wheels behind.
        if (avionid == SmartFoxManager.KOMET_AVION_ID)
            Assert.True(flight.Airplane.droppedWheel);
        else
            LandAndStop(flight);
        Assert.False(flight.Airplane.crashed);
    });

    [Fact]
    public void The_rocket_fighter_can_land_as_long_as_it_has_stayed_low_enough_to_keep_its_wheels() => peer.Run(() =>
    {
        var flight = new TestFlight(SmartFoxManager.KOMET_AVION_ID) { Throttle = 0.6f };
        // Asks for a climb in proportion to the distance from 8 m: at 2 m it wants 3 m/s up, at 12
        // m it wants 2 m/s down. The delegate reads the height anew on each call, so the airplane
        // settles near 8 m.
        TestFlight.Run(15, () => HoldClimb(flight, (8 - flight.Position.Y) / 2));
        Assert.InRange(flight.Position.Y, 5, 15);

        LandAndStop(flight);

        Assert.False(flight.Airplane.crashed);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_starter_flies_roughly_level_hands_off_at_its_top_speed(int avionid) => peer.Run(() =>
    {
        var flight = new TestFlight(avionid) { Throttle = 1 };

        TestFlight.Run(40);

        Assert.InRange(flight.Position.Y, 5, 100);
        Assert.InRange(flight.PitchDegrees, -3, 3);
        Assert.InRange(flight.Airplane.speed, 175, 195);
    });

    [Fact]
    public void Ten_minutes_of_random_input_leave_every_value_finite() => peer.Run(() =>
    {
        var flight = new TestFlight(47);
        for (int second = 0; second < 600; second++)
        {
            // It is caught before it hits the ground, since a wreck would test nothing.
            if (flight.Position.Y < 150)
                flight.Airplane.Node.Position = Vector3.Up * Rng.Range(500f, 5000f);

            // These inputs are held for the whole second that follows. The stick can be pushed out
            // to 1.5, past its stop at 1.
            flight.Throttle = Rng.Value;
            (flight.Stick.axis, flight.Stick.rudder) = (Rng.InsideUnitCircle * 1.5f, Rng.Range(-1f, 1f));
            flight.Stick.CurrentGearDirection = (GearDirection)Rng.Range(0, 2);
            TestFlight.Run(1);

            var values = flight.Airplane.npm;
            Assert.True(flight.Position.AllFinite && flight.Body.Velocity.AllFinite);
            // One NaN or infinity among the four terms makes the sum non-finite, so a single check
            // covers them all.
            Assert.True(
                float.IsFinite(values.prevPitchVelocity + values.prevTailPitchRotation + values.speed + flight.Airplane.rotor));
        }

        Assert.False(flight.Airplane.crashed);
    });

    [Fact]
    public void The_gear_takes_three_seconds_and_costs_speed_while_down() => peer.Run(() =>
    {
        var flight = new TestFlight(47);
        ClimbOut(flight);
        // The gear is still down from the take-off, which holds the rotor 20 below the top speed.
        Assert.Equal(flight.Airplane.maxspeed - 20, flight.Airplane.rotor, 1f);

        flight.Stick.CurrentGearDirection = GearDirection.Up;
        // The two runs bracket the three seconds: at 2.8 s the legs must still be there, at 3.2 s
        // they must be gone.
        TestFlight.Run(2.8f);
        Assert.All(flight.Airplane.leftGearDown, leg => Assert.True(leg.IsActive));
        TestFlight.Run(0.4f);

        Assert.All(flight.Airplane.leftGearDown, leg => Assert.False(leg.IsActive));
        Assert.Equal(flight.Airplane.maxspeed, flight.Airplane.rotor, 1f);
    });

    [Fact]
    public void A_record_that_asks_the_engine_for_ten_times_its_airplanes_top_speed_gets_the_top() => peer.Run(() =>
    {
        var flight = new TestFlight(47);
        ClimbOut(flight);
        (flight.Stick.CurrentGearDirection, flight.Stick.maxspeed) = (GearDirection.Up, flight.Airplane.maxspeed * 10);
        // The run must outlast the gear's three seconds, because the rotor stays 20 below the top
        // until the gear is up.
        TestFlight.Run(20);

        Assert.Equal(flight.Airplane.maxspeed, flight.Airplane.rotor, 1f);
    });

    [Fact]
    public void A_stick_or_rudder_far_past_its_stop_turns_the_airplane_no_faster_than_at_the_stop() => peer.Run(() =>
    {
        var flight = new TestFlight(47);
        ClimbOut(flight);
        var (position, rotation, velocity) = (flight.Position, flight.Airplane.Node.Rotation, flight.Body.Velocity);

        // Puts back the pose and velocity from the end of the climb and stops all spin. Without
        // this each try would begin where the last one ended, and the final rotations could not be
        // compared.
        void FlyFromTheSameStart(Vector2 stick, float rudder)
        {
            (flight.Airplane.Node.Position, flight.Airplane.Node.Rotation) = (position, rotation);
            (flight.Body.Velocity, flight.Body.AngularVelocity) = (velocity, Vector3.Zero);
            (flight.Stick.axis, flight.Stick.rudder) = (stick, rudder);
            TestFlight.Run(0.5f);
        }

        // The tail still swings from the last stick for a moment, so each try begins with a spell of hands off.
        Quaternion AfterHalfASecondOf(Vector2 stick, float rudder)
        {
            FlyFromTheSameStart(Vector2.Zero, 0);
            FlyFromTheSameStart(stick, rudder);
            return flight.Airplane.Node.Rotation;
        }

        var atTheStops = AfterHalfASecondOf(new Vector2(-1, 1), 1);
        var pastThem = AfterHalfASecondOf(new Vector2(-40, 1e6f), 50);
        var letGo = AfterHalfASecondOf(Vector2.Zero, 0);
        // Input that is not a number is compared with hands off, not with the stops: it has to
        // count as no input at all.
        var notNumbers = AfterHalfASecondOf(new Vector2(float.NaN, float.NaN), float.PositiveInfinity);

        Assert.InRange(Quaternion.Angle(atTheStops, pastThem), 0, 0.5f);
        Assert.InRange(Quaternion.Angle(letGo, notNumbers), 0, 0.5f);
    });

    /// <summary>
    /// The first two rows differ only in time and the last two only in name: a tree does nothing at
    /// 2 s and wrecks the airplane at 6 s, while a SunRing does nothing even at 6 s.
    /// </summary>
    [Theory]
    [InlineData("tree", 2, false)]
    [InlineData("tree", 6, true)]
    [InlineData("SunRing", 6, false)]
    public void The_nose_crashes_into_obstacles_once_the_spawn_immunity_is_over(string name, float seconds, bool crashes) =>
        peer.Run(() =>
    {
        var flight = new TestFlight(0);
        TestFlight.Run(seconds);

        var obstacle = Node.Create(name);
        // The obstacle appears right on the nose collider, so the two overlap at once and a tenth
        // of a second is enough to show the result.
        obstacle.Position = flight.Airplane.engineCollision!.Node.Position;
        obstacle.Add(new CapsuleCollider { IsTrigger = true });
        TestFlight.Run(0.1f);

        Assert.Equal(crashes, flight.Airplane.crashed);
        Assert.Equal(crashes, flight.Airplane.airplaneExplosion[0].IsExploded());
    });

    [Fact]
    public void An_airplane_with_no_floor_below_it_is_destroyed() => peer.Run(() =>
    {
        var flight = new TestFlight(0);
        TestFlight.Run(6);

        // From 500 m up the airplane cannot fall to any ground within 0.1 s, so a crash here comes
        // from the missing floor and not from an impact.
        flight.Airplane.Node.Position = new Vector3(100_000, 500, 0);
        TestFlight.Run(0.1f);

        Assert.True(flight.Airplane.crashed);
    });

    private static void StandStill(TestFlight flight)
    {
        (flight.Throttle, flight.Stick.brake) = (0.01f, true);
        TestFlight.Run(8);

        Assert.True(flight.Airplane.grounded);
        Assert.InRange(flight.Airplane.speed, 0, 0.5f);
        // The airplane starts over the origin, so this catches creeping against the brake as well
        // as sinking or bouncing.
        Assert.InRange(Vector3.Distance(flight.Position, Vector3.Up * AirframeLayout.RestHeight), 0, 0.3f);
    }

    /// <summary>
    /// Releases the brake that StandStill leaves on, and leaves the throttle full for whatever
    /// comes next.
    /// </summary>
    private static void ClimbOut(TestFlight flight)
    {
        (flight.Throttle, flight.Stick.brake) = (1, false);
        TestFlight.Run(20, () => flight.Hold(pitchDegrees: 12));

        Assert.InRange(flight.Position.Y, 50, 400);
    }

    private static void TurnRight(TestFlight flight)
    {
        TestFlight.Run(3.5f, () =>
        {
            flight.Hold(0, bankDegrees: 60);
            // Set after Hold, so that this pull is the pitch input the airplane flies on while
            // Hold keeps the bank.
            flight.Stick.axis.Y = -0.74f;
        });

        Assert.InRange(flight.Airplane.Node.EulerAngles.Y, 20, 180);
        // Levels the wings again, since the landing that may follow steers only by pitch.
        TestFlight.Run(8, () => flight.Hold(0));
    }

    /// <summary>
    /// Corrects the present pitch by 1.5 degrees for each m/s of error in the climb. At 10 degrees,
    /// climbing at 4 m/s with 2 m/s wanted, it holds 10 + (2 - 4) * 1.5 = 7 degrees. It has to be
    /// called again and again, as both readings change.
    /// </summary>
    private static void HoldClimb(TestFlight flight, float metresPerSecond) =>
        flight.Hold(flight.PitchDegrees + (metresPerSecond - flight.Body.Velocity.Y) * 1.5f);

    private static void LandAndStop(TestFlight flight)
    {
        flight.Throttle = 0.6f;
        // Allows at most 1200 steps of 0.1 s, two minutes in all. If the airplane is still flying
        // then, the assertion after the loop fails.
        for (int step = 0; step < 1200 && !flight.Airplane.grounded; step++)
        {
            // Sinks at a fifth of the height per second, kept between 1 and 8 m/s: 8 at 100 m, 4
            // at 20 m and 1 from 5 m down. The lower bound makes sure that it does touch down.
            float wantedClimb = -Maths.Clamp(flight.Position.Y / 5, 1, 8);
            TestFlight.Run(0.1f, () => HoldClimb(flight, wantedClimb));
        }

        Assert.True(flight.Airplane.grounded);
        (flight.Throttle, flight.Stick.axis) = (0.01f, Vector2.Zero);
        TestFlight.Run(8);
        flight.Stick.brake = true;
        TestFlight.Run(8);

        Assert.InRange(flight.Airplane.speed, 0, 2);
        // A parked airplane sits with its nose up, so this range shows that it has come to rest on
        // its tail and not tipped forward.
        Assert.InRange(flight.PitchDegrees, 5, 12);
    }
}
