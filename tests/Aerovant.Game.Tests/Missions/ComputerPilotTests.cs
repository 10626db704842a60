/*
 * Drives computer-flown aircraft through take-off, formation, combat and landing in a simulated
 * proving ground. Each test runs wholly inside peer.Run, sets up a RangeStage, gives orders
 * through it or its Commander, and then lets time pass with WorldStage.Run, TestFlight.Run or
 * Until. Until waits for a condition within a time limit and returns the time it took, which some
 * tests check as well. The test framework makes a new instance for each test, so no two share a
 * peer.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Game.Ctrl_Aircraft_FA;
using static Aerovant.Game.OrderByWingCommand;
using static Aerovant.Testing.RangeStage;

namespace Aerovant.Game.Tests;

/// <summary>The computer's pilots and their commander, in the proving ground.</summary>
public sealed class ComputerPilotTests : IDisposable
{
    private readonly Peer peer = new();

    private static Vector3 Sky => ProvingGround.Range with { Y = 900 };

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// The orders build on one another: each is given only once the state left by the last has been
    /// reached, from the runway to the stand.
    /// </summary>
    [Fact]
    public void A_flight_takes_off_forms_up_bombs_returns_and_lands() => peer.Run(() =>
    {
        var range = new RangeStage();
        Ctrl_Aircraft_FA[] flight = range.Flight(isEnemy: false);
        Assert.Equal([0, 1, 2, 3], flight.Select(aircraft => aircraft.formationOrder));

        range.Order(TakingOff);
        WorldStage.Run(13);
        // After 13 seconds two aircraft are under way and two still wait, which proves that the
        // flight leaves in turn and not all at once.
        Assert.Equal([true, true, false, false], flight.Select(aircraft => aircraft.signal_TakingOff));
        Until(() => flight.All(it => it is { statusFlight: StatusFlight.Air, flightOrder: Formation }), 120, "the take-off");
        Assert.All(flight, aircraft => Assert.True(HeightOf(aircraft) > 80 && !aircraft.signal_LandingGearOn));

        // They left the ground 300 m behind one another.
        Until(() => flight.All(it => Vector3.Distance(it.Node.Position, flight[0].Node.Position) < 300), 120, "the formation");

        range.Order(Bombing);
        Until(() => range.Targets.Count(unit => unit.signal_IsDestroyed) >= 2, 120, "two lorries to be bombed");

        range.Order(ReturnCombatReady);
        // The landing is ordered only when the leader is within 2550 m of the return point and
        // four more seconds have passed.
        Until(() => Vector3.Distance(flight[0].Node.Position, flight[0].point_Return.Position) < 2550, 120, "the return");
        WorldStage.Run(4);
        LandAndStand(range, flight, Maps.FriendlyField);
    });

    [Fact]
    public void Wingmen_take_their_stations_in_each_shape_and_the_pointer_sends_the_leader_on() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        Ctrl_Aircraft_FA[] flight =
            [.. Enumerable.Range(0, 4).Select(n => range.Add(AircraftType.Propeller, false, Sky + Vector3.Left * 40 * n))];
        Node leader = flight[0].Node;
        flight[0].point_Return.Position = Sky + Vector3.Forward * 30_000;
        range.Commander.WingCommandOrder(Formation, OrderScope.All, OrderGroup.BothSides);

        (FormationType, float[] Aside)[] shapes =
        [
            (FormationType.Basic, [50, 100, -50.1f]), (FormationType.Rush, [15, 30, -50.1f]),
            (FormationType.Following, [0, 0, 0]),
        ];
        // Aside holds the sideways places of wingmen 1 to 3 in the leader's own frame, right being
        // positive. Basic wants them at 50 and 100 m to the right and 50.1 m to the left, all
        // level with him in height. Each shape is taken up from the one before, without a new
        // start.
        foreach ((FormationType shape, float[] aside) in shapes)
        {
            range.Commander.formationTypeByWingCommand = shape;
            Until(() => aside.Zip(flight[1..], IsAbreast).All(held => held), 90, $"the {shape} shape");
        }

        // The pointer goes to the right edge at half height and is given time to register before
        // the flight path is selected. The path's marker must then lie 10,500 m from the leader
        // along X, and he must turn to within about 18 degrees of that direction.
        InputFeed.MoveMouse(new Vector2(Screen.Width, Screen.Height / 2));
        WorldStage.Run(0.1f);
        flight[0].signal_SelectedFlightPath = true;
        WorldStage.Run(0.02f);
        Assert.Equal(leader.Position.X + 10_500, Scenes.FindComponent<FlightPath_FA>()!.Node.Position.X, 1f);
        Until(() => leader.Forward.X > 0.95f, 30, "the leader to turn");

        // One who overruns his station weaves about it, so only the line is exact.
        bool IsAbreast(float aside, Ctrl_Aircraft_FA wingman) =>
            Vector2.Distance(leader.InverseTransformPoint(wingman.Node.Position).XY, new Vector2(aside, 0)) < 2;
    });

    [Fact]
    public void The_enemy_and_a_helicopter_take_off_and_land_too() => peer.Run(() =>
    {
        var range = new RangeStage();
        Ctrl_Aircraft_FA[] enemies = range.Flight(isEnemy: true);
        Array.ForEach(range.Flight(isEnemy: false), ours => (ours.isLeader, ours.signal_Dismiss) = (false, true));
        // The status is set to Land in the preparation, so that the helicopter has a take-off to
        // make.
        var helicopter = range.Add(AircraftType.Helicopter, isEnemy: true, Maps.EnemyField.Center + Vector3.Up,
            prepare: aircraft => aircraft.statusFlight = StatusFlight.Land);

        range.Order(TakingOff, toEnemy: true);
        // Until returns the seconds taken, so this bounds the climb from both sides: it must end
        // 20 seconds after the order, some 50 m up.
        Assert.InRange(Until(() => helicopter.statusFlight == StatusFlight.Air, 30, "the helicopter"), 20, 20.2f);
        Assert.InRange(HeightOf(helicopter), 50, 52);
        Until(() => enemies.All(aircraft => aircraft.statusFlight == StatusFlight.Air), 120, "the take-off");

        WorldStage.Run(4);
        // The helicopter joins the flight here and is held to the same landing checks as the
        // airplanes.
        LandAndStand(range, [.. enemies, helicopter], Maps.EnemyField);
    });

    /// <summary>
    /// Six aces fight, one of each level on either side.
    /// </summary>
    [Fact]
    public void In_ten_minutes_of_fighting_and_raiding_no_ace_leaves_the_world_or_meets_the_ground() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        List<Ctrl_Aircraft_FA> aces = [];
        foreach (PilotLevel level in new[] { PilotLevel.Recruit, PilotLevel.Middle, PilotLevel.Ace })
        {
            foreach (bool isEnemy in new[] { false, true })
            {
                Vector3 place = Maps.FriendlyField.Center + new Vector3(isEnemy ? 600 : 0, 60, 150 * (int)level);
                // With 10,000 hit points an ace can be hit for ten minutes and stay in the fight.
                // Only those of the middle level carry bombs, so they alone have any to drop.
                aces.Add(range.Add(AircraftType.Propeller, isEnemy, place, prepare: ace =>
                    (ace.level_Pilot, ace.hitpoint, ace.amount_Bomb) = (level, 10_000, level == PilotLevel.Middle ? 3 : 0)));
            }
        }

        // The height is checked while the time runs, so a dip into the ground cannot be missed by
        // looking only at the end.
        TestFlight.Run(600, () => aces.ForEach(ace => Assert.InRange(HeightOf(ace), 1, 10_000)));

        Assert.All(aces, ace => Assert.Equal(StatusFlight.Air, ace.statusFlight));
        // Somebody must have been hit. Otherwise aces that merely circled would pass the checks
        // above.
        Assert.Contains(aces, ace => ace.hitpoint < 10_000);
    });

    [Fact]
    public void A_leader_smokes_falls_and_crashes_on_a_runway_and_the_next_takes_over() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        Ctrl_Aircraft_FA[] five =
        [
            .. Enumerable.Range(0, 5).Select(place =>
                range.Add(AircraftType.Propeller, isEnemy: true, Maps.EnemyField.Center + new Vector3(place * 60, 60, 0))),
        ];
        // Four aircraft fill a formation, so the fifth opens the next: it has number 1, order 0,
        // and leads from the start.
        Assert.Equal(
            [(0, 0, true), (0, 1, false), (0, 2, false), (0, 3, false), (1, 0, true)],
            five.Select(aircraft => (aircraft.formationNumber, aircraft.formationOrder, aircraft.isLeader)));
        Ctrl_Aircraft_FA leader = five[0];

        // This leaves exactly 2.5 hit points, enough to smoke but not to fall. The second hit
        // takes those and brings the leader down.
        leader.gotHit(1, leader.hitpoint - 2.5f, "");
        Assert.True(leader.Node.GetInChildren<AirplaneExplosion>()!.smoke.IsPlaying);
        Assert.False(leader.signal_IsDestroyed);

        leader.gotHit(1, 2.5f, "");
        Assert.Equal(StatusFlight.FallingDown, leader.statusFlight);
        Until(() => leader.statusFlight == StatusFlight.Crashed, 10, "the crash");
        // The wingman next in order inherits the lead, and the fifth aircraft keeps that of its
        // own formation.
        Assert.Equal([false, true, false, false, true], five.Select(aircraft => aircraft.isLeader));
        Assert.Equal(4, range.Commander.Enemy.totalNum);
    });

    [Fact]
    public void The_commander_engages_within_8500_and_gives_orders_while_enemy_land_units_stand() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        // The two fly towards each other from 8700 m, beyond the range of engagement. Escort
        // serves as a marker here: once the enemy's order is something else, he has engaged.
        var ours = range.Add(AircraftType.Propeller, isEnemy: false, Sky, heading: 90, aircraft => aircraft.flightOrder = Escort);
        var theirs = range.Add(AircraftType.Propeller, isEnemy: true, Sky + Vector3.Right * 8700, heading: 270,
            aircraft => aircraft.flightOrder = Escort);
        Until(() => theirs.flightOrder != Escort, 5, "the enemy to engage");
        // The lower bound allows only 10 m of closing after the 8500 m line, so a late engagement
        // fails too.
        Assert.InRange(Vector3.Distance(ours.Node.Position, theirs.Node.Position), 8490, 8500);

        // No time runs between the two orders, and Formation must be the one in force a second
        // later.
        range.Order(Formation);
        range.Order(Bombing);
        WorldStage.Run(1);
        Assert.Equal(Formation, ours.flightOrder);

        Array.ForEach(range.Targets, unit => unit.gotBombed(1, 1, isGrenade: false));
        WorldStage.Run(0.1f);
        // Every target has now been destroyed, so the order to bomb must leave the aircraft in
        // formation.
        range.Order(Bombing);
        WorldStage.Run(1);
        Assert.Equal((0, Formation), (range.Commander.Enemy.totalNum_LandUnit, ours.flightOrder));

        range.Commander.WingCommandOrder(IndicatedPath, OrderScope.Formation, OrderGroup.OurForces);
        Vector3 farEnd = ours.point_FieldCenter.Position + Vector3.Left * 3000;
        Until(() => Vector3.Distance(ours.Node.Position, farEnd) < 250, 200, "the loop");
    });

    /// <summary>
    /// The loops lie on either side of the field's centre, with far ends 3000 m to its left and
    /// right. The waits follow one another, so they prove the order of the loops. The second has
    /// the longer limit because its leg is at least 6 km, from one far end to the other.
    /// </summary>
    [Fact]
    public void A_pilot_ordered_along_the_figure_of_eight_flies_its_first_loop_then_crosses_over_to_the_second() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        var pilot = range.Add(AircraftType.Propeller, isEnemy: false, Sky, heading: 90);
        range.Commander.WingCommandOrder(IndicatedPath, OrderScope.Individual, OrderGroup.OurForces);

        Vector3 centre = pilot.point_FieldCenter.Position;
        Until(() => Vector3.Distance(pilot.Node.Position, centre + Vector3.Left * 3000) < 250, 200, "the first loop's far end");
        Until(() => Vector3.Distance(pilot.Node.Position, centre + Vector3.Right * 3000) < 250, 300, "the second loop's far end");
        Until(() => Vector3.Distance(pilot.Node.Position, centre) < 250, 200, "the way back to the centre");
    });

    [Fact]
    public void A_jet_breaks_away_a_bomber_shoots_and_a_pilot_short_of_fuel_goes_home() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        // The prey counts as the player and has hit points enough to outlast the attacks.
        range.Add(AircraftType.Propeller, isEnemy: false, Sky,
            prepare: prey => (prey.signal_IsPlayer, prey.hitpoint) = (true, 10_000));
        var jet = range.Add(AircraftType.Jet, isEnemy: true, Sky + Vector3.Back * 2500);
        var bomber = range.Add(AircraftType.Bomber, isEnemy: true, Sky + Vector3.Back * 1500);
        var thirsty = range.Add(AircraftType.Propeller, isEnemy: true, Sky + Vector3.Right * 900,
            prepare: aircraft => (aircraft.fuel, aircraft.signal_Dismiss) = (160, true));
        jet.amount_Bomb = 0;
        // The count is taken before any time runs, so the comparison at the end covers the whole
        // fight.
        int rounds = bomber.amount_Ammunition;

        Until(() => jet.signal_GenFlare, 20, "the jet's attack");
        Assert.True(jet.signal_LaunchingRocket);
        // The flares mark the evasion, and the wait for them to stop measures it: about six
        // seconds.
        Assert.InRange(Until(() => !jet.signal_GenFlare, 7, "the end of the evasion"), 5.9f, 6.1f);
        Assert.True(bomber.amount_Ammunition < rounds);
        Assert.Equal(ReturnCombatReady, thirsty.flightOrder);
    });

    [Fact]
    public void A_take_off_without_a_last_point_and_with_a_cold_engine_ends_at_a_sane_speed() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        var aircraft = range.Add(AircraftType.Propeller, isEnemy: false, Maps.FriendlyField.Center + Vector3.Up * 400, 0, it =>
        {
            (it.statusFlight, it.velocityAircraft, it.point_TL) = (StatusFlight.Land, 0, [it.Node, it.Node, it.Node, it.Node]);
            it.Node.Rotate(10, 0, 0);
        });

        range.Commander.WingCommandOrder(TakingOff, OrderScope.Individual, OrderGroup.OurForces);
        Until(() => aircraft.statusFlight == StatusFlight.Air, 1, "the take-off");
        // One short step lets the body take on its speed in the air before that is read.
        WorldStage.Run(0.02f);
        Assert.Equal(20, aircraft.Node.Require<Body>().Velocity.Length(), 0.1f);
    });

    [Fact]
    public void The_fast_types_fight_bomb_and_return_above_the_ground() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        // Each type appears once on either side, 10 km apart and facing its opponent: side 1
        // stands at X +5000 with heading -90, side -1 at X -5000 with heading 90. All start at
        // 4400 m.
        Ctrl_Aircraft_FA[] all =
        [
            .. from type in new[] { AircraftType.Bomber, AircraftType.Jet, AircraftType.Helicopter }
               from side in new[] { -1, 1 }
               select range.Add(type, isEnemy: side > 0, Sky + new Vector3(5000 * side, 3500, 500 * (int)type), -90 * side),
        ];

        foreach (OrderByWingCommand order in new[] { OrderByWingCommand.Aerovant, Bombing, ReturnCombatReady })
        {
            Array.ForEach(all, it => (it.signal_Dismiss, it.flightOrder, it.amount_Bomb) = (true, order, order == Bombing ? 4 : 0));
            // A wreck may reach the ground, so aircraft already destroyed are let off the height
            // check.
            TestFlight.Run(40, () =>
                Array.ForEach(all, it => Assert.True(it.signal_IsDestroyed || HeightOf(it) > 1, $"{it}, {order}")));
        }

        // A helicopter must end with fewer than 2250 rounds, as a sign that it has fired.
        Assert.Contains(all, aircraft => aircraft is { aircraftType: AircraftType.Helicopter, amount_Ammunition: < 2250 });
    });

    /// <summary>
    /// Measures from the ground or the sea, whichever is higher. Where the bottom lies 30 m below
    /// sea level, an aircraft 10 m over the water is at 10, not 40.
    /// </summary>
    private static float HeightOf(Ctrl_Aircraft_FA aircraft) => aircraft.Node.Position.Y
        - MathF.Max(Maps.SeaLevel, Maps.Countryside.GroundAt(aircraft.Node.Position.X, aircraft.Node.Position.Z));

    /// <summary>
    /// Expects a flight already in the air near the field, and picks the side to order from the
    /// field's owner.
    /// </summary>
    private static void LandAndStand(RangeStage range, Ctrl_Aircraft_FA[] flight, AirfieldSite field)
    {
        range.Order(Landing, toEnemy: !field.IsFriendly);
        Until(() => flight.All(aircraft =>
        {
            // This check sits inside the awaited condition, so it works during the descent as well
            // as after it, and its message names the landing stage.
            Assert.True(HeightOf(aircraft) > 0.3f, $"{aircraft.Node.Name} is in the ground in stage {aircraft.destination_TL}.");
            return aircraft.statusFlight == StatusFlight.Land;
        }), 600, "the landing");

        Vector3[] stands = [.. flight.Select(aircraft => aircraft.Node.Position)];
        WorldStage.Run(10);
        // The positions must be exactly equal after ten seconds, so even a slow creep along the
        // runway fails.
        Assert.Equal(stands, flight.Select(aircraft => aircraft.Node.Position));
        Assert.All(flight, aircraft => Assert.True(aircraft.signal_LandingGearOn && HeightOf(aircraft) < 1.2f));
        Assert.All(stands, stand => Assert.InRange(MathF.Abs(stand.X - field.Center.X), 0, AirfieldSite.RunwayWidth / 2));
    }
}
