using Aerovant.Content;
using Aerovant.Testing;
using Xunit.Abstractions;

namespace Aerovant.Game.Tests;

/// <summary>Horses and motorbikes in a room, ridden by nothing but the keys of their player's game; and a tank at the tents.</summary>
public sealed class RiderDriveTests(ITestOutputHelper output) : BattleTest
{
    private static TankEngineManager Ride => (TankEngineManager)Session.movingAirplane.rotor!;

    [Theory]
    [InlineData(HorseEngineManager.BrownHorseId, 20)]
    [InlineData(GroundVehicleContent.Palomino, 30)]
    [InlineData(GroundVehicleContent.SoloBike, 20)]
    [InlineData(GroundVehicleContent.SidecarBike, 20)]
    [InlineData(GroundVehicleContent.SoloBike, 30)]
    [InlineData(GroundVehicleContent.SidecarBike, 25)]
    public void A_mount_starts_rides_turns_climbs_stops_and_rides_back_onto_its_airfield(int id, float slope)
    {
        Begin();
        TakeRide(id);
        var (start, heading) = See(() => (Ride.Node.Position, Ride.Node.Forward));
        bool isBike = See(() => Ride is BikeEngineManager);

        // It sets off with its back to the own runway, beside which it came.
        var runway = See(() => Scenes.FindComponents<Collider>().First(strip => strip.Node.Name == "takeoff").Bounds.Center);
        var field = Quaternion.LookRotation((runway - start) with { Y = 0 }, Vector3.Up);
        PlaceRide(start, Quaternion.Euler(0, 180, 0) * field);

        // Away from the runway at full speed, across the grass.
        Me.Hold(Key.W);
        float topSpeed = 0;
        for (int second = 0; second < 8; second++)
        {
            World.Advance(1);
            topSpeed = Math.Max(topSpeed, See(() => Ride.speed));
        }

        var released = See(() => Ride.Node.Position);
        Me.Release(Key.W);
        if (isBike)
            Me.Hold(Key.S);
        World.Until(() => See(() => Ride.speed) < 0.5f, withinSeconds: 15);
        Me.Release(Key.S);
        float stoppingMetres = Horizontal(See(() => Ride.Node.Position) - released);
        World.Advance(1);
        float drift = Horizontal(See(() => Ride.Node.Position) - released) - stoppingMetres;

        // Round at speed.
        Me.Hold(Key.W);
        World.Advance(2);
        Me.Hold(Key.D);
        World.Advance(1);
        float before = See(Yaw);
        World.Advance(2);
        float turnRate = Math.Abs(Maths.DeltaAngle(before, See(Yaw))) / 2;
        Me.Release(Key.D);
        Me.Release(Key.W);
        StopRide(isBike);

        // Up a hill that rises away from the field.
        PlaceRide(See(() => Ride.Node.Position), Quaternion.Euler(0, 180, 0) * field);
        float climbed = Hills.Climb(World, Me, () => Ride.Node, slope);
        output.WriteLine($"ride {id}: top {topSpeed:0.0} km/h, turns {turnRate:0} deg/s at speed, stops in {stoppingMetres:0.0} m "
            + $"(then {drift:0.00} m), rode {Horizontal(released - start):0} m, climbs {climbed:0.0} m up {slope} degrees");

        Assert.InRange(topSpeed, 20, 50);
        Assert.InRange(turnRate, 20, 150);
        Assert.InRange(stoppingMetres, 0, 20);
        Assert.InRange(Math.Abs(drift), 0, 0.5f);
        Assert.InRange(Horizontal(released - start), 40, 150);
        Assert.InRange(climbed, 4, 100);
        StopRide(isBike);
        int rider = Me.PlayerId;
        Assert.Equal(0, World.Host.Get(() => ((TankEngineManager)SmartFoxManager.GetEngineById(rider)!).heldRecords));

        // Back to where it came from, facing the runway beside it, and on onto it.
        PlaceRide(start, field);
        RideOnto(runway);
        StopRide(isBike);
        World.Until(() => See(() => Session.movingAirplane.movingCharacter is MovingCharacterAirplane), withinSeconds: 15);
    }

    [Theory]
    [InlineData(HorseEngineManager.BrownHorseId)]
    [InlineData(GroundVehicleContent.SoloBike)]
    public void A_rider_turns_his_look_by_dragging_the_mouse_and_clicks_the_menu_button_with_it(int id)
    {
        Begin();
        TakeRide(id);
        var rider = () => (MovingCharacterRider)Session.movingAirplane.movingCharacter!;
        DragTheLookAndClickTheMenu(() => rider().LookYaw);
    }

    [Fact]
    public void A_horse_refuses_a_slope_steeper_than_it_can_climb()
    {
        Begin();
        TakeRide(HorseEngineManager.BrownHorseId);
        // It gets its forefeet on the foot of the slope, and no further.
        Assert.InRange(Hills.Climb(World, Me, () => Ride.Node, 36), 0, 3);
    }

    [Theory]
    [InlineData(HorseEngineManager.BrownHorseId)]
    [InlineData(GroundVehicleContent.SoloBike)]
    [InlineData(Tanks.Sherman)]
    public void A_tent_of_the_airfield_camp_stops_a_horse_a_motorbike_and_a_tank(int id)
    {
        Begin();
        TakeRide(id);
        var start = See(() => Ride.Node.Position);
        var tent = See(() => Scenes.FindComponents<Collider>().Where(solid => solid.Node.Name == "tent")
            .MinBy(solid => Vector3.DistanceSquared(solid.Node.Position, start))!.Node.Position);
        var toward = ((tent - start) with { Y = 0 }).Normalized;
        var before = tent - toward * 14;
        float standing = start.Y - See(() => Terrain.Active!.HeightAt(start));
        before.Y = See(() => Terrain.Active!.HeightAt(before)) + standing;
        PlaceRide(before, Quaternion.LookRotation(toward));

        // A tank keeps the heading that it came with, its back to the tents: it backs into them.
        var key = See(() => Vector3.Dot(Ride.Node.Forward, toward)) > 0 ? Key.W : Key.S;
        Me.Hold(key);
        float nearest = float.MaxValue, furthest = float.MinValue;
        for (int step = 0; step < 32; step++)
        {
            World.Advance(0.25);
            var at = See(() => Ride.Node.Position);
            nearest = Math.Min(nearest, Horizontal(at - tent));
            furthest = Math.Max(furthest, Vector3.Dot((at - tent) with { Y = 0 }, toward));
        }

        Me.Release(key);
        output.WriteLine($"ride {id}: came within {nearest:0.0} m of the tent's middle, {furthest:0.0} m along");
        Assert.True(nearest > 2.5f, $"ride {id} rode into the tent, {nearest:0.0} m from its middle");
        Assert.True(furthest < 0, $"ride {id} came out beyond the tent");
    }

    [Theory]
    [InlineData(HorseEngineManager.BrownHorseId)]
    [InlineData(GroundVehicleContent.SidecarBike)]
    public void Ten_minutes_of_random_riding_leave_every_value_finite_and_no_record_or_shot_held(int id)
    {
        Begin();
        TakeRide(id);
        Key[] keys = [Key.W, Key.S, Key.A, Key.D, Key.Space, Key.G, Key.C];
        Hills.DriveAtRandom(World, Me, keys, AllFiniteAndNothingHeld, () => Session.movingAirplane.movingCharacter is not MovingCharacterRider,
            () => TakeRide(id));
    }

    /// <summary>Every figure of every ride is a number, and no record or shot of an honest rider was held to its bounds.</summary>
    private static bool AllFiniteAndNothingHeld() => Scenes.FindComponents<TankEngineManager>().Where(ride => ride.spawned).All(ride =>
    {
        var body = ride.getRigidbody();
        bool driveFinite = ride is not BikeEngineManager bike
            || (float.IsFinite(bike.bikeControl.motorRPM) && float.IsFinite(bike.bikeControl.motorTorque)
                && float.IsFinite(bike.bikeControl.steerAngle));
        return ride.Node.Position.AllFinite && body.Velocity.AllFinite && body.AngularVelocity.AllFinite
            && float.IsFinite(ride.speed) && float.IsFinite(ride.Node.Rotation.W) && driveFinite && ride.heldRecords == 0;
    });

    [Theory]
    [InlineData(HorseEngineManager.BrownHorseId)]
    [InlineData(GroundVehicleContent.SoloBike)]
    public void The_host_fires_a_riders_shot_from_his_hand_and_not_one_from_far_off_or_faster_than_a_bullet(int id)
    {
        Begin();
        TakeRide(id);
        int rider = Me.PlayerId;
        short Rounds() => World.Host.Get(() => ((TankEngineManager)SmartFoxManager.GetEngineById(rider)!).numberOfFires);
        short before = Rounds();

        // Once from 400 m ahead of his mount, once from his hand at ten times a bullet's speed, then once as his game would.
        Forge(id, tick => tick == 5 ? Ride.Node.Position + Ride.Node.Forward * 400 : Ride.Node.Position + Vector3.Up, 500);
        Forge(id, tick => Ride.Node.Position + Vector3.Up, 5000);
        short refused = Rounds();
        Forge(id, tick => Ride.Node.Position + Vector3.Up, 500);

        Assert.Equal(before, refused);
        Assert.Equal(before - 1, Rounds());
        Assert.Equal(2, World.Host.Get(() => ((TankEngineManager)SmartFoxManager.GetEngineById(rider)!).heldRecords));
    }

    /// <summary>The rider's game sends one shot in the fifth of 25 records, from where it is told and at the speed given.</summary>
    private void Forge(int id, Func<int, Vector3> from, float speed)
    {
        NetworkHorseInput Horse(int tick) => new()
        {
            targetPosition = Ride.Node.Position + Ride.Node.Forward * 50,
            fromShoot = from(tick),
            aimDirection = Ride.Node.Forward * speed,
            fire = tick == 5,
        };

        Do(() =>
        {
            if (Ride is BikeEngineManager bike)
            {
                var bars = bike.bikeControl.bikeSetting.bikeSteer?.LocalRotation ?? Quaternion.Identity;
                ForgedDriver.Take(Session.movingAirplane, Ride, tick => Horse(tick) is var horse
                    ? new NetworkBikeInput
                    {
                        targetPosition = horse.targetPosition,
                        fromShoot = horse.fromShoot,
                        aimDirection = horse.aimDirection,
                        torretRot = bars,
                        fire = horse.fire,
                    }
                    : default);
            }
            else
            {
                ForgedDriver.Take(Session.movingAirplane, Ride, Horse);
            }
        });
        World.Advance(0.5);
    }

    private static float Horizontal(Vector3 way) => (way with { Y = 0 }).Length();

    private static float Yaw() => Ride.Node.EulerAngles.Y;

    /// <summary>Rides for the point, steering for it as a player would, until the mount stands on its own airfield.</summary>
    private void RideOnto(Vector3 point)
    {
        Me.Hold(Key.W);
        for (double ridden = 0; !See(() => Ride.isAtFriendAirport()); ridden += 0.25)
        {
            Assert.True(ridden < 40, "the airfield was not reached");
            float off = See(() => Maths.DeltaAngle(Ride.Node.EulerAngles.Y, Quaternion.LookRotation((point - Ride.Node.Position) with { Y = 0 }).EulerAngles.Y));
            Me.Release(Key.A);
            Me.Release(Key.D);
            if (Math.Abs(off) > 3)
                Me.Hold(off > 0 ? Key.D : Key.A);
            World.Advance(0.25);
        }

        Me.Release(Key.A);
        Me.Release(Key.D);
        Me.Release(Key.W);
    }

    private void PlaceRide(Vector3 at, Quaternion facing)
    {
        int rider = Me.PlayerId;
        World.Host.Run(() =>
        {
            var ride = (TankEngineManager)SmartFoxManager.GetEngineById(rider)!;
            ride.getRigidbody().Velocity = ride.getRigidbody().AngularVelocity = Vector3.Zero;
            ride.mrb.Teleport(at + Vector3.Up * 0.2f, facing);
        });
        World.Advance(2);
    }

    /// <summary>A horse stops when let go; a motorbike is braked, and let go before it backs.</summary>
    private void StopRide(bool isBike)
    {
        if (isBike)
            Me.Hold(Key.S);
        World.Until(() => See(() => Session.movingAirplane.rotor is not TankEngineManager { speed: >= 0.5f }), withinSeconds: 15);
        Me.Release(Key.S);
        World.Advance(0.5);
    }

    /// <summary>Asks for the mount (or the tank) beside the own airfield, as a player does who chose it in the hangar.</summary>
    private void TakeRide(int id)
    {
        World.Give(Me, GameWorld.GroundVehicles, id);
        if (id is Tanks.Sherman or Tanks.PanzerIV)
            World.FightSecondWar(Me);
        World.AskForGroundVehicleAtField(Me, id, friendField: true);
        World.Until(() => See(() => Session.movingAirplane.movingCharacter is MovingCharacterGround { HasVehicle: true }));
        World.Advance(3);
    }
}
