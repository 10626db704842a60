/*
 * Drives a tank through its player's keys and mouse and compares what that player's game shows
 * with what the host holds. Each test calls Begin, then TakeTank, and only then reads Tank, which
 * has nothing to cast to a tank before. Honest driving must leave the host's count of held records
 * at zero, while the forged driver must raise it and still not push the host's tank past its
 * limits. Small helpers at the end turn key presses into measured angles and distances.
 */
using Aerovant.Content;
using Aerovant.Testing;
using Xunit.Abstractions;

namespace Aerovant.Game.Tests;

/// <summary>A tank in a room, driven by nothing but the keys of its player's game.</summary>
public sealed class TankDriveTests(ITestOutputHelper output) : BattleTest
{
    private const float RampSlopeDegrees = 25;

    /// <summary>
    /// Looked up anew at each use, because the player can change vehicles during a test. The cast
    /// fails while he is in an airplane, so read it only after TakeTank.
    /// </summary>
    private static TankEngineManager Tank => (TankEngineManager)Session.movingAirplane.rotor!;

    /// <summary>
    /// Drives one continuous trip whose steps depend on each other: the start position and heading
    /// taken first are what the return leg goes back to. The measured figures are asserted once the
    /// tank has stopped, before the climb moves it elsewhere.
    /// </summary>
    [Theory]
    [InlineData(Tanks.MarkIV)]
    [InlineData(Tanks.A7V)]
    [InlineData(Tanks.Sherman)]
    [InlineData(Tanks.PanzerIV)]
    public void A_tank_starts_drives_turns_climbs_stops_and_drives_back_onto_its_airfield(int id)
    {
        Begin();
        TakeTank(id);
        var (start, heading) = See(() => (Tank.Node.Position, Tank.Node.Forward));
        float limit = See(() => Tank.GetMaxPower());

        // Round, and across the grass away from the runway.
        Turn(Key.D, seconds: 1, out float turnRate);
        // Two more seconds of turning point the hull away from the runway, so that the straight
        // run does not end on the airfield.
        Me.Hold(Key.D);
        World.Advance(2);
        Me.Release(Key.D);
        Me.Hold(Key.W);
        float topSpeed = 0;
        for (int second = 0; second < 8; second++)
        {
            // Speed is sampled once a second and the highest sample kept. It must reach 70% of the
            // limit and may exceed it by 5: a limit of 20 would allow 14 to 25.
            World.Advance(1);
            topSpeed = Math.Max(topSpeed, See(() => Tank.speed));
        }

        Me.Release(Key.W);
        var released = See(() => Tank.Node.Position);
        World.Until(() => See(() => Tank.speed) < 0.5f, withinSeconds: 10);
        float stoppingMetres = Horizontal(See(() => Tank.Node.Position) - released);
        World.Advance(1);
        // Extra distance gained in the second after stopping. With 6.0 m at the stop and 6.1 m
        // now, drift is 0.1 and passes; rolling back towards the release point makes it negative
        // and fails just as creeping on does.
        float drift = Horizontal(See(() => Tank.Node.Position) - released) - stoppingMetres;

        Assert.InRange(topSpeed, limit * 0.7f, limit + 5);
        Assert.InRange(turnRate, 20, 120);
        Assert.InRange(stoppingMetres, 0, 12);
        Assert.InRange(drift, 0, 0.2f);
        Assert.InRange(Horizontal(released - start), 40, 200);

        float climbed = Hills.Climb(World, Me, () => Tank.Node, RampSlopeDegrees);
        Assert.InRange(climbed, 5, 100);
        Assert.Equal(0, HeldByHost());

        // Back to where it came from, round to its first heading, and on along it onto the runway.
        int driver = Me.PlayerId;
        // The move is made on the host's tank, found by player id. Both velocities are cleared so
        // that it does not carry on from the hill, and it keeps its present rotation, which is why
        // the heading has to be turned back with the keys.
        World.Host.Run(() =>
        {
            var tank = (TankEngineManager)SmartFoxManager.GetEngineById(driver)!;
            tank.getRigidbody().Velocity = tank.getRigidbody().AngularVelocity = Vector3.Zero;
            tank.mrb.Teleport(start, tank.Node.Rotation);
        });
        World.Advance(1);
        Me.Hold(Key.D);
        // Both directions are flattened first, so a tilt of the hull on uneven grass does not
        // count towards the 4 degrees.
        World.Until(() => See(() => Vector3.Angle(Tank.Node.Forward with { Y = 0 }, heading with { Y = 0 })) < 4, withinSeconds: 10);
        Me.Release(Key.D);
        Me.Hold(Key.W);
        World.Until(() => See(() => Tank.isAtFriendAirport()), withinSeconds: 30);
        Me.Release(Key.W);
        // Reaching the own airfield ends the drive: the player's character changes back to the
        // airplane kind.
        World.Until(() => See(() => Session.movingAirplane.movingCharacter is MovingCharacterAirplane), withinSeconds: 15);

        output.WriteLine($"tank {id}: top {topSpeed:0.0} km/h, turn {turnRate:0} deg/s, stops in {stoppingMetres:0.0} m, "
            + $"climbs {climbed:0.0} m up {RampSlopeDegrees} degrees");
    }

    [Fact]
    public void The_turret_turns_and_the_gun_rises_and_stops_89_degrees_up_without_turning_aside()
    {
        Begin();
        TakeTank(Tanks.Sherman);
        Press(Key.Keypad6, 1);
        Press(Key.Keypad8, 0.3);
        // The gun's pose is taken as a direction in its own parent's frame, so the turret's turn
        // does not show in it.
        var (turret, raised) = See(() => (Tank.torret.LocalEulerAngles, Tank.canon.LocalRotation * Vector3.Forward));
        // Three seconds is ten times the press that raised the gun at least 10 degrees, enough to
        // run it against its upper stop.
        Press(Key.Keypad8, 3);
        var top = See(() => Tank.canon.LocalRotation);
        int driver = Me.PlayerId;
        var seenByHost = World.Host.Get(() => ((TankEngineManager)SmartFoxManager.GetEngineById(driver)!).canon.LocalRotation);

        // DeltaAngle gives a signed turn, so this also checks the direction: a turret turned the
        // other way would come out negative.
        Assert.InRange(Maths.DeltaAngle(0, turret.Y), 30, 120);
        Assert.InRange(Vector3.Angle(raised, Vector3.Forward), 10, 60);
        Assert.Equal(0, Vector3.Dot(raised, Vector3.Right), 0.001f);
        Assert.Equal(89, Vector3.Angle(top * Vector3.Forward, Vector3.Forward), 0.5f);
        // A dot product above 0.9999 means that the two rotations differ by less than about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(top, seenByHost) > 0.9999f);
        Assert.Equal(0, HeldByHost());
    }

    [Fact]
    public void At_a_desk_the_mouse_turns_the_turret_and_raises_and_lowers_the_gun()
    {
        Begin();
        TakeTank(Tanks.Sherman);
        var (turret, gun) = See(() => (Tank.torret.LocalEulerAngles.Y, Tank.canon.LocalRotation * Vector3.Forward));

        // The pointer is held while he drags it: it stays put and only its movement counts, up being positive.
        SweepMouse(new Vector2(0, 30), frames: 20);
        var raised = See(() => Tank.canon.LocalRotation * Vector3.Forward);
        SweepMouse(new Vector2(40, 0), frames: 20);
        float turned = See(() => Tank.torret.LocalEulerAngles.Y);
        // Twice as many frames as the upward sweep, 1200 units against 600, so the gun ends
        // clearly below its raised position.
        SweepMouse(new Vector2(0, -30), frames: 40);
        var lowered = See(() => Tank.canon.LocalRotation * Vector3.Forward);

        // The Y of a unit direction is the sine of its elevation; from level, 0.05 is a rise of
        // about 3 degrees.
        Assert.True(raised.Y > gun.Y + 0.05f, $"the gun points {gun} and then {raised}");
        Assert.InRange(Maths.DeltaAngle(turret, turned), 5, 90);
        Assert.True(lowered.Y < raised.Y - 0.05f, $"the gun points {raised} and then {lowered}");
        Assert.Equal(0, HeldByHost());
    }

    [Fact]
    public void A_driver_turns_his_turret_by_dragging_the_mouse_and_clicks_the_menu_button_with_it()
    {
        Begin();
        TakeTank(Tanks.MarkIV);
        DragTheLookAndClickTheMenu(() => Tank.torret.LocalEulerAngles.Y);
    }

    /// <summary>
    /// Holds the left button and feeds one movement per 0.02 s while the pointer position stays the
    /// same. The pauses after pressing and releasing let the game notice each change before the
    /// next step or reading.
    /// </summary>
    private void SweepMouse(Vector2 perFrame, int frames)
    {
        Do(() => InputFeed.MoveMouse(new Vector2(640, 360)));
        Do(() => InputFeed.Button(MouseButton.Left, down: true));
        World.Advance(0.1);
        for (int frame = 0; frame < frames; frame++)
        {
            Do(() => InputFeed.MoveMouse(new Vector2(640, 360), perFrame));
            World.Advance(0.02);
        }

        Do(() => InputFeed.Button(MouseButton.Left, down: false));
        World.Advance(0.2);
    }

    /// <summary>
    /// The half second after release lets the movement end and reach the host before a caller
    /// compares the two.
    /// </summary>
    private void Press(Key key, double seconds)
    {
        Me.Hold(key);
        World.Advance(seconds);
        Me.Release(key);
        World.Advance(0.5);
    }

    [Fact]
    public void Ten_minutes_of_random_driving_leave_every_value_finite_and_no_record_held()
    {
        Begin();
        TakeTank(Tanks.Sherman);
        Key[] keys = [Key.W, Key.S, Key.A, Key.D, Key.Space, Key.Keypad4, Key.Keypad6, Key.Keypad8, Key.Keypad2, Key.C];
        // Random driving can lose the tank, for instance by reaching the own airfield, so the run
        // is also given the test for that and the way to take a new one.
        Hills.DriveAtRandom(World, Me, keys, AllFiniteAndNothingHeld, () => Session.movingAirplane.movingCharacter is not MovingCharacterTank,
            () => TakeTank(Tanks.Sherman));
    }

    /// <summary>Every figure of every tank is a number, and no record of an honest driver was held to its bounds.</summary>
    private static bool AllFiniteAndNothingHeld() => Scenes.FindComponents<TankEngineManager>().Where(tank => tank.spawned).All(tank =>
    {
        // With no spawned tank the result is true, so the moments between two vehicles do not fail
        // the run.
        var body = tank.getRigidbody();
        return tank.Node.Position.AllFinite && body.Velocity.AllFinite && body.AngularVelocity.AllFinite
            && float.IsFinite(tank.speed) && float.IsFinite(tank.targetTorque) && float.IsFinite(tank.Node.Rotation.W)
            && float.IsFinite(tank.torret.LocalRotation.W) && float.IsFinite(tank.canon.LocalRotation.W) && tank.heldRecords == 0;
    });

    [Fact]
    public void A_cheats_records_turn_aim_and_drive_the_hosts_tank_no_further_than_a_tank_goes()
    {
        Begin();
        TakeTank(Tanks.Sherman);
        int driver = Me.PlayerId;
        // The tank's own limits are read from the host before the forging starts and serve as the
        // bounds below.
        var (full, most) = World.Host.Get(() => (HostTank(driver).FullBrake, HostTank(driver).maxTorque));

        // His game sends, tick after tick, a hull turned by a quaternion forty times too long, a turret off its ring and a gun
        // over the top, a brake and a pull a million times the tank's; then nothing at all where a turn should be; then
        // figures that are no numbers, which the link itself refuses.
        Do(() => ForgedDriver.Take(Session.movingAirplane, Tank, tick => (tick % 3) switch
        {
            0 => new NetworkTankInput
            {
                steer = Quaternion.Multiply(Tank.Node.Rotation * Quaternion.Euler(0, 2, 0), 40),
                torretRot = Quaternion.Multiply(Quaternion.Euler(70, 90, 0), 3),
                canonRot = Quaternion.AngleAxis(-170, Vector3.Right),
                brakeTorque = 1e12f,
                targetTorque = 1e9f,
            },
            1 => new NetworkTankInput { brakeTorque = -1e9f, targetTorque = -1e9f },
            _ => new NetworkTankInput { steer = new Quaternion(float.NaN, 0, 0, 1), targetTorque = float.PositiveInfinity },
        }));
        World.Advance(1.2);

        var seen = World.Host.Get(() =>
        {
            // Taken in one call, so that all figures belong to the same moment. The pull is
            // compared by size, since reverse is negative.
            var tank = HostTank(driver);
            return (tank.Node.Rotation, tank.torretRot, tank.canonRot, Brake: tank.wheelsdata.Max(wheel => wheel.col.brakeTorque),
                Pull: tank.wheelsdata.Max(wheel => Math.Abs(wheel.col.motorTorque)), tank.heldRecords);
        });
        output.WriteLine($"{seen.heldRecords} records held");

        // The lower bound shows that forged records did arrive and were held; without it the
        // checks below could pass on a tank nobody had touched.
        Assert.InRange(seen.heldRecords, 30, 60);
        Assert.Equal(1, seen.Rotation.Length(), 0.0001f);
        Assert.Equal(1, seen.torretRot.Length(), 0.0001f);
        // The forged turret rotation tips by 70 degrees. Only the turn about the vertical may
        // survive, which leaves the up axis where it was.
        Assert.True(Vector3.Angle(Vector3.Up, seen.torretRot * Vector3.Up) < 0.01f, "the turret left its ring");
        Assert.Equal(1, seen.canonRot.Length(), 0.0001f);
        Assert.InRange(Vector3.Angle(Vector3.Forward, seen.canonRot * Vector3.Forward), 0, 89.01f);
        Assert.Equal(0, Vector3.Dot(Vector3.Right, seen.canonRot * Vector3.Forward), 0.0001f);
        Assert.InRange(seen.Brake, 0, full);
        Assert.InRange(seen.Pull, 0, most);
    }

    /// <summary>
    /// Call it inside World.Host.Get or Run, so that the lookup finds the host's tank and not the
    /// player's.
    /// </summary>
    private static TankEngineManager HostTank(int driver) => (TankEngineManager)SmartFoxManager.GetEngineById(driver)!;

    private int HeldByHost()
    {
        int driver = Me.PlayerId;
        return World.Host.Get(() => HostTank(driver).heldRecords);
    }

    /// <summary>
    /// Ignores height, so settling on the ground or driving over bumps does not count as distance.
    /// </summary>
    private static float Horizontal(Vector3 way) => (way with { Y = 0 }).Length();

    private static float Yaw() => Tank.Node.EulerAngles.Y;

    /// <summary>Asks for a tank beside the own airfield, as a player does who chose "Tank".</summary>
    private void TakeTank(int id)
    {
        // The vehicle must be given before it is asked for, and the Sherman and Panzer IV also
        // need the second war chosen first. The wait ends only when the tank itself is there, not
        // just the tank character.
        World.Give(Me, GameWorld.GroundVehicles, id);
        if (id is Tanks.Sherman or Tanks.PanzerIV)
            World.FightSecondWar(Me);
        World.AskForGroundVehicleAtField(Me, id, friendField: true);
        World.Until(() => See(() => Session.movingAirplane.movingCharacter is MovingCharacterTank { HasVehicle: true }));
        World.Advance(3);
    }

    private void Turn(Key key, double seconds, out float degreesPerSecond)
    {
        float before = See(Yaw);
        Me.Hold(key);
        World.Advance(seconds);
        Me.Release(key);
        // DeltaAngle takes the short way round, so 350 to 30 counts as 40 degrees. The rate is
        // therefore right only for turns below 180 degrees; one second at the accepted maximum of
        // 120 stays within that.
        float turned = Math.Abs(Maths.DeltaAngle(before, See(Yaw)));
        degreesPerSecond = (float)(turned / seconds);
    }
}
