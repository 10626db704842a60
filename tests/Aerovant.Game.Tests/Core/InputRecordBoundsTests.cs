/*
 * Pins down how Bounded confines the input records a player sends for an airplane, tank, bike or
 * horse to what that mount can do. Tests hand it a record together with a limit: a top speed, a
 * TankReach, a BikeReach or a fallback aim. Forged values must come back clamped, rescaled or
 * replaced, while thousands of plausible random records must come back unchanged. Further tests
 * cover the check on a rider's shot and tie the bike's limits to BikeControl.
 */
namespace Aerovant.Game.Tests;

public sealed class InputRecordBoundsTests
{
    private const float TopSpeed = 180;
    private const float MostTorque = 10000;
    private const float FullBrake = 25000;
    private const float BikeBrake = 8000;
    private const float BikeLock = 30;
    private const byte TopGear = 5;

    private static readonly Quaternion Hull = Quaternion.Euler(3, 40, -2);
    /// <summary>
    /// The hull is tilted and turned, so a refused rotation that falls back to it can't be mistaken
    /// for an identity rotation.
    /// </summary>
    private static readonly TankReach Tank = new(MostTorque, FullBrake, Hull, Quaternion.Identity, 0);
    /// <summary>
    /// Serves as the host's own aim: a target position with a coordinate that isn't finite is
    /// replaced by this point.
    /// </summary>
    private static readonly Vector3 Aim = new(100, 20, 300);
    private static readonly BikeReach Bike = new(MostTorque, BikeBrake, BikeLock, TopGear, Quaternion.Identity, Aim);

    /// <summary>
    /// Finite values are clamped to the range -1 to 1, however large, but values that aren't finite
    /// become 0. So -1e30 gives -1, while negative infinity gives 0 and not the stop.
    /// </summary>
    public static TheoryData<float, float> Sticks => new()
    {
        { 0.5f, 0.5f },
        { -0.9f, -0.9f },
        { 40, 1 },
        { -1e30f, -1 },
        { float.NaN, 0 },
        { float.PositiveInfinity, 0 },
        { float.NegativeInfinity, 0 },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_host_takes_a_pilots_sticks_and_rudder_no_further_than_their_stops(float sent, float taken)
    {
        // The second axis gets the negated value, so one row tries both stops: 40 must come back
        // as 1 and -1.
        var record = new NetworkAirplaneInput { axis = new Vector2(sent, -sent), rudder = sent }.Bounded(TopSpeed);

        Assert.Equal(new Vector2(taken, -taken), record.axis);
        Assert.Equal(taken, record.rudder);
    }

    /// <summary>
    /// An engine can't be driven backwards, so the range is 0 to 180. Positive infinity yields 0
    /// and not the top speed, which keeps a meaningless value from asking for full speed.
    /// </summary>
    [Theory]
    [InlineData(120, 120)]
    [InlineData(1800, TopSpeed)]
    [InlineData(-50, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void The_host_drives_an_engine_toward_no_more_than_its_airplanes_top_speed(float sent, float taken) =>
        Assert.Equal(taken, new NetworkAirplaneInput { maxspeed = sent }.Bounded(TopSpeed).maxspeed);

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(7, 1)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 0)]
    public void The_host_burns_fuel_for_no_more_than_a_full_throttle(float sent, float taken) =>
        Assert.Equal(taken, new NetworkAirplaneInput { enginepower = sent }.Bounded(TopSpeed).enginepower);

    /// <summary>
    /// Torque is limited alike in both directions, since a negative value is legitimate: -10000
    /// passes and -1e9 stops at -10000.
    /// </summary>
    [Theory]
    [InlineData(4000, 4000)]
    [InlineData(-MostTorque, -MostTorque)]
    [InlineData(1e9f, MostTorque)]
    [InlineData(-1e9f, -MostTorque)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void The_host_puts_no_more_torque_on_a_tank_or_a_bike_than_its_engine_has(float sent, float taken)
    {
        // Tank and bike are built here with the same greatest torque, so one expected value serves
        // both.
        Assert.Equal(taken, new NetworkTankInput { targetTorque = sent }.Bounded(Tank).targetTorque);
        Assert.Equal(taken, new NetworkBikeInput { targetTorque = sent }.Bounded(Bike).targetTorque);
    }

    /// <summary>
    /// The same record value meets two limits: 14000 passes for the tank, which brakes with up to
    /// 25000, and is cut to 8000 for the bike. Negative values and those that aren't finite release
    /// the brake.
    /// </summary>
    [Theory]
    [InlineData(14000, 14000, 8000)]
    [InlineData(FullBrake, FullBrake, BikeBrake)]
    [InlineData(1e12f, FullBrake, BikeBrake)]
    [InlineData(-500, 0, 0)]
    [InlineData(float.NaN, 0, 0)]
    [InlineData(float.PositiveInfinity, 0, 0)]
    public void A_tank_and_a_bike_brake_no_harder_than_their_own_brakes(float sent, float tank, float bike)
    {
        Assert.Equal(tank, new NetworkTankInput { brakeTorque = sent }.Bounded(Tank).brakeTorque);
        Assert.Equal(bike, new NetworkBikeInput { brakeTorque = sent }.Bounded(Bike).brakeTorque);
    }

    /// <summary>
    /// Lengths of 100 and 0.1 keep their direction and are scaled to 1. A length of 0.001, zero,
    /// parts whose squares overflow a float, and parts that aren't finite are refused in favour of
    /// the host's hull. The one-degree turn tells the two outcomes apart, because the test allows
    /// only 0.01 degree.
    /// </summary>
    public static TheoryData<string, Quaternion, Quaternion> ForgedHulls => new()
    {
        // What the host turns the hull to.
        { "a turn a hundred times too long", Quaternion.Multiply(Hull * Quaternion.Euler(0, 1, 0), 100), Hull * Quaternion.Euler(0, 1, 0) },
        { "a turn a tenth as long", Quaternion.Multiply(Quaternion.Euler(0, 0, 170), 0.1f), Quaternion.Euler(0, 0, 170) },
        { "a thousandth as long", Quaternion.Multiply(Hull * Quaternion.Euler(0, 1, 0), 0.001f), Hull },
        { "zero", default, Hull },
        { "too large to measure", new Quaternion(1e30f, 1e30f, 0, 1e30f), Hull },
        { "not a number", new Quaternion(float.NaN, 0, 0, 1), Hull },
        { "infinite", new Quaternion(0, float.PositiveInfinity, 0, 1), Hull },
    };

    [Theory]
    [MemberData(nameof(ForgedHulls))]
    public void A_hull_rotation_that_is_not_one_is_scaled_to_a_unit_or_refused_for_the_hosts(string forged, Quaternion steer, Quaternion turned)
    {
        var taken = new NetworkTankInput { steer = steer }.Bounded(Tank).steer;

        Assert.Equal(1, taken.Length(), 0.0001f);
        Assert.True(Quaternion.Angle(turned, taken) < 0.01f, $"{forged}: {taken} for {turned}");
    }

    /// <summary>
    /// Only the turn about the vertical axis is kept. A turret turned 30 degrees and then tipped by
    /// 45 comes back at 30 and upright; one that is merely rolled by 90, or can't be measured,
    /// comes back at 0.
    /// </summary>
    public static TheoryData<string, Quaternion, float> ForgedTurrets => new()
    {
        // The turret's turn about its ring that survives, in degrees.
        { "tilted on its ring", Quaternion.Euler(0, 30, 0) * Quaternion.Euler(45, 0, 0), 30 },
        { "on its side", Quaternion.Euler(0, 0, 90), 0 },
        { "five times too long", Quaternion.Multiply(Quaternion.Euler(0, -70, 0), 5), -70 },
        { "zero", default, 0 },
        { "not a number", new Quaternion(0, float.NaN, 0, 1), 0 },
    };

    [Theory]
    [MemberData(nameof(ForgedTurrets))]
    public void A_forged_turret_turns_only_on_its_ring(string forged, Quaternion sent, float turned)
    {
        var taken = new NetworkTankInput { torretRot = sent }.Bounded(Tank).torretRot;

        Assert.Equal(1, taken.Length(), 0.0001f);
        // A rotation that leaves the up vector where it was can only be a turn about the ring, so
        // this catches any remaining pitch or roll.
        Assert.True(Vector3.Distance(Vector3.Up, taken * Vector3.Up) < 0.0001f, $"{forged}: the turret leans");
        // Euler angles may be read back as 290 where the row says -70; DeltaAngle from 0 brings
        // both to the same signed value.
        Assert.Equal(turned, Maths.DeltaAngle(0, taken.EulerAngles.Y), 0.01f);
    }

    /// <summary>
    /// Only the turn about the right-hand axis counts, and it is then clamped: -170 stops at -89
    /// and 60 at 10. The quarter roll in the third row is dropped and its -20 kept. Values that
    /// can't be measured leave the gun at 0, its rest in this reach.
    /// </summary>
    public static TheoryData<string, Quaternion, float> ForgedGuns => new()
    {
        // The gun's elevation that survives: negative is up, from 89 up to 10 down.
        { "straight up and over", Quaternion.AngleAxis(-170, Vector3.Right), -89 },
        { "into the ground", Quaternion.AngleAxis(60, Vector3.Right), 10 },
        { "turned aside", Quaternion.AngleAxis(-20, Vector3.Right) * Quaternion.AngleAxis(90, Vector3.Forward), -20 },
        { "three times too long", Quaternion.Multiply(Quaternion.AngleAxis(-45, Vector3.Right), 3), -45 },
        { "zero", default, 0 },
        { "infinite", new Quaternion(float.NegativeInfinity, 0, 0, 1), 0 },
    };

    [Theory]
    [MemberData(nameof(ForgedGuns))]
    public void A_forged_gun_rises_and_sinks_only_between_its_stops(string forged, Quaternion sent, float elevation)
    {
        var taken = new NetworkTankInput { canonRot = sent }.Bounded(Tank).canonRot;

        Assert.Equal(1, taken.Length(), 0.0001f);
        // The barrel may swing only in the vertical plane through the turret's forward axis, so it
        // has no sideways part.
        Assert.True(Math.Abs(Vector3.Dot(taken * Vector3.Forward, Vector3.Right)) < 0.0001f, $"{forged}: the gun points aside");
        // Barrel directions are compared instead of quaternions, because a quaternion and its
        // negative describe the same rotation.
        Near(Quaternion.AngleAxis(elevation, Vector3.Right) * Vector3.Forward, taken * Vector3.Forward);
    }

    [Fact]
    public void A_gun_that_rests_raised_keeps_its_stops_where_they_are_measured_from()
    {
        // A gun at rest 5 degrees up, so 355 as read back, rises to 94 and sinks to 5 below the horizon.
        var raised = Tank with { GunRestDegrees = 355 };

        // Read as a signed angle, 355 is -5, so the stops lie at -89 - 5 = -94 and 10 - 5 = 5. The
        // angles sent, -120 and 40, overshoot one stop each.
        var top = new NetworkTankInput { canonRot = Quaternion.AngleAxis(-120, Vector3.Right) }.Bounded(raised).canonRot;
        var bottom = new NetworkTankInput { canonRot = Quaternion.AngleAxis(40, Vector3.Right) }.Bounded(raised).canonRot;

        Near(Quaternion.AngleAxis(-94, Vector3.Right) * Vector3.Forward, top * Vector3.Forward);
        Near(Quaternion.AngleAxis(5, Vector3.Right) * Vector3.Forward, bottom * Vector3.Forward);
    }

    [Fact]
    public void What_an_honest_tank_driver_sends_passes_bit_for_bit()
    {
        // The fixed seed repeats the same records on each run, so the record number in a failure
        // message is enough to find the case again.
        var random = new Random(35);
        // Both ends of the brake's range are included, because a bound that excluded its own limit
        // would alter an honest full stop.
        float[] brakes = [0, 14000, FullBrake, 1500, 8250.5f];
        for (int record = 0; record < 5000; record++)
        {
            // As his game builds them: the hull turned by this tick's steering, the turret on its ring from Euler angles read
            // back, the gun from its rest, and torques that ease toward what the stick asks.
            var hull = Quaternion.Euler(Between(random, -20, 20), Between(random, 0, 360), Between(random, -20, 20));
            /// <summary>
            /// Values are drawn from within the tank's reach. The gun's draw runs past both stops,
            /// from -100 to 20, so that after ClampAngle some records lie exactly on a stop, where
            /// a bound is most likely to change them.
            /// </summary>
            var honest = new NetworkTankInput
            {
                steer = hull * Quaternion.AngleAxis(Between(random, -1.2f, 1.2f), Vector3.Up),
                torretRot = Quaternion.Euler(0, Between(random, 0, 360), 0),
                canonRot = Quaternion.Identity * Quaternion.AngleAxis(
                    MyGameManager.ClampAngle(Between(random, -100, 20), -TankReach.GunRisesDegrees, TankReach.GunSinksDegrees), Vector3.Right),
                brakeTorque = brakes[random.Next(brakes.Length)],
                targetTorque = Between(random, -MostTorque, MostTorque),
                fire = random.Next(2) == 0,
            };

            /// <summary>
            /// With an identity hull on the host, a steer rotation that was wrongly refused would
            /// come back as identity and show up as a change.
            /// </summary>
            var taken = honest.Bounded(Tank with { Hull = Quaternion.Identity });

            Assert.True(RecordBounds.Same(honest, taken), $"record {record} was changed: {honest.steer} {honest.torretRot} {honest.canonRot}");
        }
    }

    /// <summary>
    /// One record with nearly everything out of range, to show that the fields are bounded
    /// independently and that a bad one does not cause the rest to be thrown away.
    /// </summary>
    [Fact]
    public void A_forged_bike_record_lands_within_what_its_drive_can_reach()
    {
        var forged = new NetworkBikeInput
        {
            axis = new Vector2(float.NaN, 25),
            targetPosition = new Vector3(float.PositiveInfinity, 0, 0),
            torretRot = Quaternion.Multiply(Quaternion.AngleAxis(170, Vector3.Up) * Quaternion.AngleAxis(40, Vector3.Right), 9),
            motorRPM = 1e9f,
            currentGear = 200,
            shiftTime = -1e20f,
            steerAngle = -720,
            fire = true,
        };

        var taken = forged.Bounded(Bike);

        // The axes are judged one at a time: NaN becomes 0 while the 25 beside it becomes 1.
        Assert.Equal(new Vector2(0, 1), taken.axis);
        // A position is judged as a whole. Only X is infinite, yet the complete point is replaced,
        // since mixing the sent zeros with the host's X would aim at a place nobody chose.
        Assert.Equal(Aim, taken.targetPosition);
        // The handlebars lose their 40 degrees of pitch and their length of 9, and the turn of 170
        // stops at the lock of 30.
        Near(Quaternion.AngleAxis(BikeLock, Vector3.Up) * Vector3.Forward, taken.torretRot * Vector3.Forward);
        // The steering angle keeps its sign when clamped, so -720 ends at -30. Gear 200 drops to
        // 5, and the negative shift time rises to 0.
        Assert.Equal((BikeControl.MostRpm, TopGear, 0f, -BikeLock), (taken.motorRPM, taken.currentGear, taken.shiftTime, taken.steerAngle));
        Assert.True(taken.fire);
    }

    /// <summary>
    /// A finite excess such as 50 is cut to the longest timer, but infinity becomes 0, so a value
    /// that makes no sense can't hold up the gears.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(50, BikeControl.LongestShiftTimer)]
    [InlineData(float.PositiveInfinity, 0)]
    public void A_bikes_gear_change_timer_runs_no_longer_than_a_shift_down_sets_it(float sent, float taken) =>
        Assert.Equal(taken, new NetworkBikeInput { shiftTime = sent }.Bounded(Bike).shiftTime);

    [Fact]
    public void What_an_honest_rider_sends_passes_bit_for_bit()
    {
        var random = new Random(36);
        for (int record = 0; record < 5000; record++)
        {
            // The steering narrows from the full lock at rest to half at the bike's top speed; the bars show the wheels'
            // angle, which is 0.7 of it, undone again.
            float steer = Between(random, -1, 1), share = Between(random, 0.5f, 1);
            /// <summary>
            /// With steer 1 and share 0.5 the wheels stand at 30 * 0.5 * 0.7 = 10.5 degrees, and
            /// the factor 1.4285715 below brings the bars back to about 15, inside the lock of 30.
            /// </summary>
            float wheels = steer * BikeLock * share * 0.7f;
            /// <summary>
            /// Random.Next excludes its upper bound, so gears run from 0 to 5, the shift timer
            /// takes 0, 1 or 2, and the brake is either off or full.
            /// </summary>
            var bike = new NetworkBikeInput
            {
                axis = new Vector2(steer, Between(random, -1, 1)),
                targetPosition = new Vector3(Between(random, -9000, 9000), Between(random, 0, 500), Between(random, -9000, 9000)),
                torretRot = Quaternion.Identity * Quaternion.AngleAxis(wheels * 1.4285715f, Vector3.Up),
                motorRPM = Between(random, 0, BikeControl.MostRpm),
                currentGear = (byte)random.Next(TopGear + 1),
                shiftTime = random.Next(3),
                brakeTorque = random.Next(2) * BikeBrake,
                targetTorque = Between(random, -MostTorque, MostTorque),
                steerAngle = steer * BikeLock * share,
            };
            /// <summary>
            /// A horse's record needs only the reins and the target, so it borrows the bike's and
            /// is bounded with nothing but the fallback aim.
            /// </summary>
            var horse = new NetworkHorseInput { axis = bike.axis, targetPosition = bike.targetPosition };

            Assert.True(RecordBounds.Same(bike, bike.Bounded(Bike)), $"bike record {record} was changed");
            Assert.True(RecordBounds.Same(horse, horse.Bounded(Aim)), $"horse record {record} was changed");
        }
    }

    [Fact]
    public void A_horse_goes_no_faster_than_its_reins_let_it_and_aims_only_at_a_place()
    {
        // NaN in Y alone is enough to discard the target, although X and Z are valid, and to put
        // the host's aim in its place.
        var taken = new NetworkHorseInput { axis = new Vector2(-50, float.NaN), targetPosition = new Vector3(0, float.NaN, 0) }
            .Bounded(Aim);

        Assert.Equal((new Vector2(-1, 0), Aim), (taken.axis, taken.targetPosition));
    }

    /// <summary>
    /// The first three numbers are the muzzle's offset from the mount. The offset (0, 1.5, 19) is
    /// about 19.06 long and so within the 20 allowed, while 400 is not. A speed of 0 passes, but
    /// 5000, an infinite speed or a NaN position is refused.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, 0, 499.9f, true)]
    [InlineData(0, 1.5f, 19, 500, true)]
    [InlineData(0, 1.5f, 0, 0, true)]
    [InlineData(400, 0, 0, 500, false)]
    [InlineData(0, 0, 0, 5000, false)]
    [InlineData(float.NaN, 0, 0, 500, false)]
    [InlineData(0, 0, 0, float.PositiveInfinity, false)]
    public void A_riders_shot_goes_only_from_his_hand_and_no_faster_than_a_bullet(float x, float y, float z, float speed, bool goes)
    {
        var mount = new Vector3(200, 40, -600);
        var aim = Vector3.Normalize(new Vector3(1, 0.2f, 3)) * speed;

        Assert.Equal(goes, RecordBounds.MayShoot(mount + new Vector3(x, y, z), aim, mount, 20, TargetSettings.BULLETSPEED));
    }

    [Fact]
    public void A_bikes_drive_can_give_ten_times_its_strongest_gears_torque_and_no_more()
    {
        // 120 of power, reverse's ratio of 10, the best revolutions at full efficiency and the drive's boost of a half,
        // settling where a tenth of the wheel's torque is let go each tick.
        var drive = new BikeControl();

        // Each tick adds 120 * 10 * 1.5 = 1800. The torque stops growing once the tenth let go
        // equals that, which is at 18000.
        Assert.Equal(120 * 10 * 1 * 1.5f * 10, drive.MostMotorTorque, 1f);
        // Ties the brake, lock and gear constants used above to the real drive, so a change there
        // fails here instead of leaving the other tests on old figures.
        Assert.Equal((BikeBrake, BikeLock, TopGear), (drive.Reach(Aim).MostBrake, drive.Reach(Aim).MostSteerDegrees, drive.Reach(Aim).TopGear));
    }

    /// <summary>
    /// Takes directions already rotated by the quaternions under test, and passes when their tips
    /// are less than 0.0001 apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.0001f, $"expected {expected}, taken {actual}");

    private static float Between(Random random, float least, float most) => least + (float)random.NextDouble() * (most - least);
}
