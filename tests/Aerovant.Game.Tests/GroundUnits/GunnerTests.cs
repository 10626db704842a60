/*
 * Runs simulated games with a host and several clients and checks that taking, firing, switching
 * and leaving a gun seat end the same on the peers concerned, and that calls from the wrong player
 * change nothing. Nearly every test starts with Begin, which builds the world, joins the three
 * players, fills the fields and leaves the gunner on foot; TakeSeat then walks him to a seat and
 * claims it. State is read and acted on inside Peer.Get and Peer.Run, so one lookup by id gives
 * that peer's own copy. Nothing passes between peers until world.Advance, Await or Until lets game
 * time run, so waits belong between an act and its check.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>Three players: a pilot of a two-seater or of the heavy bomber, a friend who mans its guns, and a third who watches.</summary>
public sealed class GunnerTests : IDisposable
{
    /// <summary>
    /// The airplane id that Begin hands to the pilot. Begin takes 0 to mean that he keeps the
    /// airplane he started with, which is what the flak station tests use.
    /// </summary>
    private const int TwoSeater = 7;
    /// <summary>
    /// Seat ids share one number space: airplane seats count up from the pilot's id times
    /// SeatsPerVehicle, stations are negative, and -1 is what carrierParented holds for a man in no
    /// seat. StandBeside relies on the sign to choose the lookup.
    /// </summary>
    private const int FirstStation = -50;

    /// <summary>
    /// Must be set before anything else in a test, since Dispose calls it without a null check.
    /// xUnit makes a new instance for each test, so no world or player is carried from one to the
    /// next.
    /// </summary>
    private GameWorld world = null!;
    private GameClient pilot = null!;
    private GameClient gunner = null!;
    private GameClient third = null!;
    private int pilotId;
    private int gunnerId;
    private int thirdId;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_friend_takes_the_rear_seat_of_a_two_seater_fires_from_it_and_every_peer_sees_it()
    {
        Begin(TwoSeater);
        int seat = pilotId * NetworkAirplane.SeatsPerVehicle;
        TakeSeat(seat);

        // The seating is recorded twice, as the seat's id on the person and as the person on the
        // seat, and both records have to agree on all four peers.
        foreach (var peer in Everyone)
            Assert.Equal((seat, true), peer.Get(() => (PersonOf(gunnerId).carrierParented, SeatOf(seat).propeller == PersonOf(gunnerId))));
        Assert.True(gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isTargetView() && MyGameManager.Instance().getSetScreen()!.hudManager.targetHud.fireText.Node.ActiveSelf));

        // The gun points astern, a little down while the airplane stands on its tail; up it goes, for the tracers to fly.
        gunner.Hold(Key.W);
        world.Advance(1);
        gunner.Release(Key.W);
        // Read on the host although the key was held on the gunner's client, so it also proves
        // that his input arrived. Looking up counts as positive here.
        Assert.InRange(world.Host.Get(() => SeatOf(seat).lookUpDown), 20, 60);
        world.Advance(0.5);
        float offTheGun = gunner.Peer.Get(() =>
            Vector3.Angle(MyGameManager.Instance().getMainCamera()!.Node.Forward, SeatOf(seat).getAim.Forward));
        Assert.True(offTheGun < 5, $"he looks {offTheGun} degrees off where his gun points");

        short rounds = world.Host.Get(() => SeatOf(seat).numberOfFires);
        gunner.Hold(Key.Space);
        world.Advance(1.5);
        // Asked before the key is let go, so that the burst is still running when the watcher's
        // copy is examined.
        Assert.True(third.Peer.Get(() => Scenes.FindComponent<BaseSceneManager>()!.multiplayerMachineGun.myGun.Count > 0));
        gunner.Release(Key.Space);
        world.Advance(1);

        short left = world.Host.Get(() => SeatOf(seat).numberOfFires);
        // At least three rounds must be gone and at least one left: with 100 at the start,
        // anything from 1 to 97 passes. The host's count is then the measure for the pilot's copy
        // of the seat and for the gunner's own counter.
        Assert.InRange(left, 1, rounds - 3);
        Assert.Equal(left, pilot.Peer.Get(() => SeatOf(seat).numberOfFires));
        Assert.Equal(left, gunner.Peer.Get(() => PersonOf(gunnerId).numberOfFires));
    }

    [Fact]
    public void A_gunners_own_dot_on_the_minimap_rides_with_the_airplane_that_carries_him()
    {
        Begin(TwoSeater);
        TakeSeat(pilotId * NetworkAirplane.SeatsPerVehicle);
        var before = gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.dotInMap.LocalPosition);

        // Only the pilot's airplane is moved; the gunner touches no key, so his dot can move only
        // by following his carrier.
        world.Launch(pilotId, Sky);
        world.Advance(1);
        var after = gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.dotInMap.LocalPosition);
        Assert.True(Vector3.Distance(before, after) > 5, $"the dot stayed at {after}");
    }

    [Fact]
    public void A_gunner_who_owns_no_parachute_jumps_from_a_seat_high_up_and_comes_down_under_a_canopy()
    {
        Begin(TwoSeater);
        TakeSeat(pilotId * NetworkAirplane.SeatsPerVehicle);
        world.Launch(pilotId, Sky);
        world.Advance(1);

        gunner.Tap(Key.J);
        // A man on foot and a man under a canopy are both a ParachuteMovement; isFPS tells them
        // apart, true on foot and false in the air.
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(gunnerId) is ParachuteMovement { isFPS: false }), 10);
        world.Advance(1);

        // Still 20 or more up, so the view asserted next is that of the descent and not of the
        // landing.
        Assert.False(world.Host.Get(() => SmartFoxManager.GetEngineById(gunnerId)!.height < 20));
        Assert.True(gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isParachuterView()));
        Assert.DoesNotContain(world.Host.Log, line => line.Contains("refused a spawn request", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gunner_switches_seats_by_key_on_every_peer_and_leaves_on_foot_with_his_pistol_rounds()
    {
        Begin(SmartFoxManager.BOMBER_LANCASTER_AVION_ID);
        int first = pilotId * NetworkAirplane.SeatsPerVehicle;
        // Read before he sits down, because numberOfFires on the person shows the gun's rounds
        // while he mans it. It is compared again once he is back on foot.
        short pistol = gunner.Peer.Get(() => PersonOf(gunnerId).numberOfFires);
        TakeSeat(first);
        world.Advance(1.5);

        gunner.Tap(Key.G);
        world.Advance(3);
        foreach (var peer in Everyone)
            Assert.Equal(first + 1, peer.Get(() => PersonOf(gunnerId).carrierParented));
        // The host must free the old seat as well as fill the new one; a switch that did only the
        // second would leave a gun nobody could take.
        Assert.True(world.Host.Get(() => SeatOf(first).IsAvailable() && !SeatOf(first + 1).IsAvailable()));

        world.Advance(1.5);
        gunner.Tap(Key.J);
        world.Advance(2);
        foreach (var peer in Everyone)
            Assert.Equal((-1, false), peer.Get(() => (PersonOf(gunnerId).carrierParented, PersonOf(gunnerId).lockToPlace)));
        Assert.Equal(pistol, gunner.Peer.Get(() => PersonOf(gunnerId).numberOfFires));
        Assert.True(gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isFPSView()));
        Assert.True(world.Host.Get(() => SeatOf(first + 1).IsAvailable()));
    }

    [Fact]
    public void A_gunner_who_switches_seats_finds_the_new_gun_as_it_was_left_not_turned_as_his_old_one()
    {
        Begin(SmartFoxManager.BOMBER_LANCASTER_AVION_ID);
        int first = pilotId * NetworkAirplane.SeatsPerVehicle;
        TakeSeat(first);
        // The second gun's angle before anyone has touched it, taken as the measure for both later
        // checks.
        float rest = world.Host.Get(() => SeatOf(first + 1).lookLeftRight);

        gunner.Hold(Key.D);
        world.Advance(1);
        gunner.Release(Key.D);
        world.Advance(0.5);
        float turned = world.Host.Get(() => SeatOf(first).lookLeftRight);
        // The old gun has to end more than 10 degrees away from the new one's rest angle, to
        // either side. Otherwise the last check, which allows 2 degrees, could not tell an
        // untouched gun from one that took over the old angle.
        Assert.True(MathF.Abs(Maths.DeltaAngle(rest, turned)) > 10, $"the first gun turned only to {turned}");

        gunner.Tap(Key.G);
        world.Advance(3);
        Assert.Equal(first + 1, world.Host.Get(() => PersonOf(gunnerId).carrierParented));
        foreach (var peer in (Peer[])[world.Host, gunner.Peer])
            Assert.InRange(Maths.DeltaAngle(rest, peer.Get(() => SeatOf(first + 1).lookLeftRight)), -2, 2);
    }

    [Fact]
    public void Nobody_else_seats_moves_or_throws_out_a_gunner_and_a_seat_the_airplane_lacks_is_refused()
    {
        Begin(TwoSeater);
        int seat = pilotId * NetworkAirplane.SeatsPerVehicle;
        int victim = gunnerId;
        // Kept so that the request for seat + 7 can be shown to have left the airplane's seats as
        // many as before, besides seating nobody.
        int seats = world.Host.Get(() => AirplaneOf(pilotId).seats.Length);

        gunner.Peer.Run(() => PersonOf(victim).LockIntoPlace(seat + 7));
        third.Peer.Run(() => Cheat.AsPlayer(victim, () => PersonOf(victim).RPC_RequestSeat(seat)));
        world.Advance(2);
        Assert.Equal((-1, seats), world.Host.Get(() => (PersonOf(victim).carrierParented, AirplaneOf(pilotId).seats.Length)));

        TakeSeat(seat);
        // Three calls under three names: the exit as the third player himself, the switch in the
        // gunner's name, and the hit in the host's. A check that looks at only one of these
        // senders would let another through.
        third.Peer.Run(() =>
        {
            var person = PersonOf(victim);
            person.RPC_ExitSeat();
            Cheat.AsPlayer(victim, person.RPC_SwitchSeat);
            Cheat.AsHost(() => person.RPC_GotHit(thirdId, false, false, 100, (uint)person.NetObject.Id, "preParachuterHead", HitType.Plane));
        });
        world.Advance(2);

        foreach (var peer in AllButTheCheat)
            Assert.Equal((seat, false), peer.Get(() => (PersonOf(victim).carrierParented, PersonOf(victim).crashed)));
    }

    [Fact]
    public void A_cheats_seat_switch_exit_and_hit_calls_for_the_heavy_bombers_gunner_reach_the_host_and_change_nothing()
    {
        Begin(SmartFoxManager.BOMBER_LANCASTER_AVION_ID);
        int first = pilotId * NetworkAirplane.SeatsPerVehicle;
        int victim = gunnerId;

        // He stands at the bomber and every seat is free: only who sends it stands between the cheat's call and a seat.
        StandBeside(victim, first);
        third.Peer.Run(() => Cheat.AsPlayer(victim, () => PersonOf(victim).RPC_RequestSeat(first)));
        world.Advance(2);
        foreach (var peer in Everyone)
            Assert.Equal(-1, peer.Get(() => PersonOf(victim).carrierParented));
        Assert.True(world.Host.Get(() => SeatOf(first).IsAvailable()));

        TakeSeat(first);
        // Taken once he is seated and before the forged calls, so any damage at all shows up as a
        // difference, both on the man and on the gun. The hits carry 1000 so that one accepted
        // call could not go unnoticed.
        var (life, seatLife) = world.Host.Get(() => (PersonOf(victim).hitNumber, SeatOf(first).hitNumber));
        third.Peer.Run(() =>
        {
            var person = PersonOf(victim);
            uint id = (uint)person.NetObject.Id;
            Cheat.AsPlayer(victim, person.RPC_SwitchSeat);
            person.RPC_ExitSeat();
            Cheat.AsHost(() =>
            {
                person.RPC_GotHitFlak(thirdId, first, false, true, 1000, id);
                person.RPC_GotHit(thirdId, false, true, 1000, id, "preParachuterBody", HitType.Plane);
            });
        });
        world.Advance(3);

        foreach (var peer in AllButTheCheat)
        {
            Assert.Equal((first, false, life), peer.Get(() => (PersonOf(victim).carrierParented, PersonOf(victim).crashed, PersonOf(victim).hitNumber)));
            Assert.Equal((false, seatLife), peer.Get(() => (SeatOf(first).destroyed, SeatOf(first).hitNumber)));
        }

        // A switch that got through would have put him in the next seat, so that one must still be
        // free.
        Assert.True(world.Host.Get(() => SeatOf(first + 1).IsAvailable()));
        Assert.Equal(0, world.Host.Get(() => SmartFoxManager.GetUserById(victim)!.Deads));

        // The same call from his pilot, whose airplane it is, puts him out.
        pilot.Peer.Run(() => PersonOf(victim).RPC_ExitSeat());
        world.Advance(2);
        foreach (var peer in Everyone)
            Assert.Equal(-1, peer.Get(() => PersonOf(victim).carrierParented));
        Assert.True(world.Host.Get(() => SeatOf(first).IsAvailable()));
    }

    [Fact]
    public void A_cheats_smoke_and_hit_calls_for_a_flak_station_reach_the_host_and_neither_show_nor_wreck_anything()
    {
        Begin(0);
        TakeSeat(FirstStation);
        int victim = gunnerId;

        // His own shot: the host tells the others of its smoke.
        gunner.Tap(Key.Space);
        // Waiting for a real smoke first proves that FlakSmokes can see one; without it the later
        // count of zero would also pass if the node names no longer matched. The smoke must then
        // be gone before the forged call, or it would be counted as the cheat's.
        pilot.Await(() => pilot.Peer.Get(FlakSmokes) > 0, "the smoke of the shot");
        world.Until(() => pilot.Peer.Get(FlakSmokes) == 0, withinSeconds: 10);
        float stationLife = world.Host.Get(() => StationOf(FirstStation).hitNumber);

        third.Peer.Run(() =>
        {
            var person = PersonOf(victim);
            Cheat.AsHost(() =>
            {
                StationOf(FirstStation).RPC_FireSmoke(thirdId, StationOf(FirstStation).Node.Position, Vector3.Up * 100);
                person.RPC_GotHitFlak(thirdId, FirstStation, false, true, 1000, (uint)person.NetObject.Id);
            });
        });
        // The smoke is looked for after one second, ahead of the longer wait, because smokes
        // vanish by themselves and a late look could miss one that had come and gone.
        world.Advance(1);
        Assert.Equal(0, pilot.Peer.Get(FlakSmokes));
        world.Advance(2);

        foreach (var peer in AllButTheCheat)
        {
            Assert.Equal((false, stationLife), peer.Get(() => (StationOf(FirstStation).destroyed, StationOf(FirstStation).hitNumber)));
            Assert.Equal((FirstStation, false), peer.Get(() => (PersonOf(victim).carrierParented, PersonOf(victim).crashed)));
        }
    }

    [Fact]
    public void A_gunner_whose_game_says_that_his_gun_stands_beside_a_far_enemy_hits_nothing_there()
    {
        Begin(TwoSeater);
        int seat = pilotId * NetworkAirplane.SeatsPerVehicle;
        TakeSeat(seat);
        world.Launch(thirdId, Sky, new Vector3(0, 0, 1));
        world.Advance(1);
        float life = world.Host.Get(() => AirplaneOf(thirdId).hitNumber);
        // The setup holds only if the enemy is truly far from the gun in the host's world; the
        // false position exists just on the gunner's peer.
        Assert.True(world.Host.Get(() => Vector3.Distance(AirplaneOf(thirdId).Node.Position, SeatOf(seat).Node.Position)) > 1500);

        // His own copy of the seat puts its muzzles right behind the enemy as he sees him, aimed at him, for his records to say so.
        gunner.Peer.Run(() =>
        {
            var enemy = AirplaneOf(thirdId).Node.Position;
            foreach (var muzzle in SeatOf(seat).gunsFire)
            {
                muzzle.Position = enemy - Vector3.Forward * 12;
                muzzle.LookAt(enemy, Vector3.Up);
            }
        });
        gunner.Hold(Key.Space);
        world.Advance(0.5);
        world.Advance(0.5);
        gunner.Release(Key.Space);
        world.Advance(1);

        // Rounds were spent, so the enemy's unchanged life cannot be explained by a gun that never
        // fired.
        Assert.True(world.Host.Get(() => SeatOf(seat).numberOfFires) < world.Host.Get(() => SeatOf(seat).initNumberOfFires));
        Assert.Equal(life, world.Host.Get(() => AirplaneOf(thirdId).hitNumber));
    }

    [Fact]
    public void Nobody_climbs_into_a_seat_of_the_other_side()
    {
        Begin(TwoSeater);
        int seat = pilotId * NetworkAirplane.SeatsPerVehicle;
        // The refusal means something only if the two really are enemies, so the sides are checked
        // before the attempt.
        Assert.NotEqual(world.Host.Get(() => SmartFoxManager.GetUserById(pilotId)!.Team), world.Host.Get(() => SmartFoxManager.GetUserById(thirdId)!.Team));
        third.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        third.Await(() => third.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { isFPS: true }), "his feet");

        // His game asks for the enemy's rear seat, standing right beside it.
        StandBeside(thirdId, seat);
        third.Peer.Run(() => PersonOf(SmartFoxManager.PlayerId).LockIntoPlace(seat));
        world.Advance(2);

        foreach (var peer in Everyone)
            Assert.Equal((-1, true), peer.Get(() => (PersonOf(thirdId).carrierParented, SeatOf(seat).IsAvailable())));
        // The same seat then accepts the gunner, which rules out that it was refused for being
        // broken or out of reach.
        TakeSeat(seat);
        Assert.Equal(seat, world.Host.Get(() => PersonOf(gunnerId).carrierParented));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seat_asked_for_from_across_the_field_is_refused_until_the_soldier_stands_at_it(bool station)
    {
        Begin(station ? 0 : TwoSeater);
        int seat = station ? FirstStation : pilotId * NetworkAirplane.SeatsPerVehicle;
        // Distance is measured from the body that carries the seat, not from the seat itself, and
        // on the host, whose positions decide.
        var (at, far) = world.Host.Get(() =>
        {
            var carrier = (station ? StationOf(seat) : SeatOf(seat)).Node.GetInParents<Body>()!.Node.Position;
            return (carrier, Vector3.Distance(carrier, PersonOf(gunnerId).Node.Position));
        });
        // Guards the setup: were he to start near the seat, the first request could rightly
        // succeed and the test would say nothing about distance.
        Assert.True(far > 30, $"the soldier stands only {far} m from the seat");

        gunner.Peer.Run(() => PersonOf(SmartFoxManager.PlayerId).LockIntoPlace(seat));
        world.Advance(2);
        foreach (var peer in Everyone)
            Assert.Equal((-1, false), peer.Get(() => (PersonOf(gunnerId).carrierParented, PersonOf(gunnerId).lockToPlace)));
        Assert.True(world.Host.Get(() => (station ? StationOf(seat) : SeatOf(seat)).IsAvailable()));

        TakeSeat(seat);
        Assert.Equal(seat, world.Host.Get(() => PersonOf(gunnerId).carrierParented));
        Assert.InRange(Vector3.Distance(world.Host.Get(() => PersonOf(gunnerId).Node.Position), at), 0, 6);
    }

    [Fact]
    public void A_soldier_who_stands_on_a_bomber_of_the_bomber_rooms_takes_its_first_free_gun()
    {
        // Builds its own world with a single player instead of calling Begin, so pilot and third
        // stay null and Everyone cannot be used here.
        world = new GameWorld(GameTypeEnum.BringDownBomber);
        gunner = world.AddPilot("Gustav");
        gunnerId = gunner.PlayerId;
        world.Advance(ImmunitySeconds);
        gunner.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        gunner.Await(() => gunner.Peer.Get(() => SmartFoxManager.GetEngineById(gunnerId) is ParachuteMovement { isFPS: true }), "his feet");
        world.Advance(2);

        // Set down on its back, where it waits for its engines, on both of his authorities.
        foreach (var peer in new[] { world.Host, gunner.Peer })
        {
            peer.Run(() =>
            {
                var bomber = MySpawner.Instance.multiplayerBomberHolder!.bomb1;
                // The highest edge of all the bomber's colliders, so that he is put 5 cm above its
                // topmost point and not inside the hull.
                var top = bomber.Node.GetAllInChildren<Collider>().Max(part => part.Bounds.Max.Y);
                PersonOf(gunnerId).kcc.SetPositionAndRotation(bomber.Node.Position with { Y = top + 0.05f }, Quaternion.Identity);
            });
        }

        // No LockIntoPlace is called in this test: standing on the bomber has to be enough to
        // bring him to a gun.
        gunner.Await(() => world.Host.Get(() => PersonOf(gunnerId).lockToPlace), "a gun of the bomber");
        world.Advance(1);
        // The expected seat id is worked out from the bomber's carrier id, ten times that id less
        // one, so a carrier id of -3 would give -31.
        Assert.Equal(BomberMultiplayerMove.FirstCarrierId * 10 - 1, world.Host.Get(() => PersonOf(gunnerId).carrierParented));
        Assert.Equal(BomberMultiplayerMove.FirstCarrierId * 10 - 1, gunner.Peer.Get(() => PersonOf(gunnerId).carrierParented));
    }

    [Fact]
    public void A_soldier_at_a_flak_station_turns_it_by_dragging_the_mouse_and_clicks_the_menu_button_with_it()
    {
        Begin(0);
        TakeSeat(FirstStation);
        // The angle is handed over as a function, so that the helper can read it afresh after the
        // mouse has moved.
        LookDrag.TurnsAndLeavesTheMenuButtonFree(world, gunner, () => StationOf(FirstStation).lookLeftRight);
    }

    [Fact]
    public void A_soldier_who_leaves_a_gun_that_he_aimed_high_looks_ahead_and_not_at_his_feet()
    {
        Begin(0);
        TakeSeat(FirstStation);
        AimTheStationHigh();

        gunner.Tap(Key.J);
        world.Advance(3);
        var (pitch, look) = gunner.Peer.Get(() => (PersonOf(gunnerId).kcc.lookUpDown, PersonOf(gunnerId).LookDirectionNow()));
        Assert.InRange(pitch, -30, 30);
        // For a look direction of length one, a Y of -0.5 is 30 degrees below the horizon and -1
        // is straight down at his feet.
        Assert.True(look.Y > -0.5f, $"he looks along {look}");
    }

    [Fact]
    public void A_soldier_who_leaves_a_flak_station_by_key_stands_on_its_base_with_his_pistol_rounds_on_his_counter_again()
    {
        Begin(0);
        short pistol = gunner.Peer.Get(() => PersonOf(SmartFoxManager.PlayerId).numberOfFires);
        TakeSeat(FirstStation);
        // While he is at the station, the host keeps his pistol count in the user's record; this
        // is the number that must come back when he leaves.
        Assert.Equal(pistol, world.Host.Get(() => SmartFoxManager.GetUserById(gunnerId)!.fpsGunInitCount));
        gunner.Tap(Key.Space);
        world.Advance(1.5);
        gunner.Tap(Key.J);
        world.Advance(3);

        // Both the count and the text on his screen are checked, since a right number behind a
        // stale display would still mislead the player. Parse also fails the test if the text is
        // anything but a number.
        Assert.Equal((pistol, pistol), gunner.Peer.Get(() => (PersonOf(SmartFoxManager.PlayerId).numberOfFires,
            short.Parse(MyGameManager.Instance().getSetScreen()!.hudManager.personHud!.fireText!.Text))));
        Assert.Equal(pistol, world.Host.Get(() => PersonOf(gunnerId).numberOfFires));

        // The sandbags are floor under his boots, on every peer that moves him.
        float field = world.Host.Get(() => StationOf(FirstStation).Node.GetInParents<Body>()!.Node.Position.Y);
        foreach (var peer in (Peer[])[world.Host, gunner.Peer])
        {
            var (standing, feet) = peer.Get(() => (PersonOf(gunnerId).Grounded, PersonOf(gunnerId).Node.Position.Y));
            Assert.True(feet > field + 0.5f, $"he stands {feet - field} m above the field, not on the base");
            Assert.True(standing, $"he stands on the base at {feet - field} m and is not grounded");
        }
    }

    [Fact]
    public void A_soldier_at_a_flak_station_of_the_field_brings_down_an_enemy_and_scores_him_once()
    {
        Begin(0);
        StandBeside(gunnerId, FirstStation);
        gunner.Peer.Run(() => PersonOf(gunnerId).LockIntoPlace(FirstStation));
        world.Advance(2);
        // A station shows the same target view as an airplane's gun but hides the rounds text,
        // which the two-seater test expects to be visible.
        Assert.True(gunner.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isTargetView() && !MyGameManager.Instance().getSetScreen()!.hudManager.targetHud.fireText.Node.ActiveSelf));

        AimTheStationHigh();

        // The enemy crosses the sky right where the barrel points, and the shells burst beside him.
        for (int shot = 0; shot < 6 && world.Host.Get(() => !AirplaneOf(thirdId).crashed); shot++)
        {
            var muzzle = world.Host.Get(() => (StationOf(FirstStation).gunsFire[0].Position, StationOf(FirstStation).gunsFire[0].Forward));
            // The enemy is set back into the line of fire for each shot, 120 m along the barrel,
            // because he flies on while the test waits. The loop ends at the first shot that
            // brings him down.
            world.Launch(thirdId, muzzle.Position + muzzle.Forward * 120, Vector3.Right * 5);
            gunner.Tap(Key.Space);
            world.Advance(3.2);
        }

        // Covers a shell whose effect comes after the last wait, and fails the test here if none
        // of the six shots brought him down.
        world.Until(() => world.Host.Get(() => AirplaneOf(thirdId).crashed), withinSeconds: 5);
        world.Advance(3);
        // Exactly one, even if more than one burst reached him on the way down.
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(gunnerId)!.Kills));
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(thirdId)!.Deads));

        // The smoke of each shot is told to the others by the host alone; the gunner's game tries no call that it may not make.
        Assert.DoesNotContain(gunner.Peer.Log, line => line.Contains("was not sent", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flak_burst_beside_an_enemy_parachuter_kills_him_and_every_peer_counts_it_once()
    {
        Begin(0);
        TakeSeat(FirstStation);
        AimTheStationHigh();

        world.GiveParachute(third);
        world.Launch(thirdId, Sky);
        third.Await(() => third.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId)!.height > 100), "the climb");
        third.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitParachuter(-1));
        // From here on the host holds him as a person and not as an airplane, which PersonOf needs
        // for its cast.
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(thirdId) is ParachuteMovement { spawned: true, isFPS: false }), 10);
        world.Advance(2);

        // He hangs right where the barrel points, and each shell bursts beside him.
        for (int shot = 0; shot < 6 && world.Host.Get(() => !PersonOf(thirdId).crashed); shot++)
        {
            // Moved on the host and repeated for every shot, since he sinks during the 3.2 seconds
            // between them. His velocity is cleared too, or the speed of his fall would carry him
            // away from the burst.
            world.Host.Run(() =>
            {
                var muzzle = StationOf(FirstStation).gunsFire[0];
                PersonOf(thirdId).mrb.Teleport(muzzle.Position + muzzle.Forward * 120, Quaternion.Identity);
                PersonOf(thirdId).getRigidbody().Velocity = Vector3.Zero;
            });
            gunner.Tap(Key.Space);
            world.Advance(3.2);
        }

        world.Until(() => world.Host.Get(() => PersonOf(thirdId).crashed), withinSeconds: 5);
        world.Advance(3);
        foreach (var peer in Everyone)
        {
            // The casts give both counters the type of the expected (1, 1), so that the tuples can
            // be compared.
            Assert.Equal((1, 1), peer.Get(() =>
                ((int)SmartFoxManager.GetUserById(gunnerId)!.Kills, (int)SmartFoxManager.GetUserById(thirdId)!.Deads)));
        }
    }

    /// <summary>
    /// Built from the fields at each use, so it is valid only after Begin has joined all three
    /// players.
    /// </summary>
    private IEnumerable<Peer> Everyone => [world.Host, pilot.Peer, gunner.Peer, third.Peer];

    /// <summary>A cheat's own copy runs what it pretends to be sent, and may show him what nobody else sees.</summary>
    private IEnumerable<Peer> AllButTheCheat => [world.Host, pilot.Peer, gunner.Peer];

    /// <summary>
    /// Leaves the pilot and the third player in their airplanes and the gunner on foot, which is
    /// why tests may call AirplaneOf for the first two and PersonOf for the gunner straight away.
    /// The airplane is changed before the gunner walks out.
    /// </summary>
    private void Begin(int pilotsAirplane)
    {
        // A room without carriers, so that all three start on their own side's runway.
        world = new GameWorld(GameTypeEnum.BombHangar, LinkQuality.Poor);
        // The order of joining matters: the first two come out on opposite sides, and the gunner
        // has to be of the pilot's side to be let into his seats.
        pilot = world.AddPilot("Albert");
        third = world.AddPilot("Manfred");
        gunner = world.AddPilot("Gustav");
        (pilotId, gunnerId, thirdId) = (pilot.PlayerId, gunner.PlayerId, third.PlayerId);

        // The heavy bomber is of the second war, whose rooms alone fly it; the others would fly its fighters next.
        if (pilotsAirplane == SmartFoxManager.BOMBER_LANCASTER_AVION_ID)
            world.FightSecondWar(third, gunner);
        if (pilotsAirplane != 0)
            TakeAirplane(pilot, pilotsAirplane);
        // Let pass here once for all tests, so that no shot or hit is tried before that span is
        // over.
        world.Advance(ImmunitySeconds);
        gunner.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        gunner.Await(() => gunner.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { isFPS: true }), "his feet");
        // The wait before this looks only at the gunner's own peer; these seconds give the host
        // and the others time to have him on foot as well.
        world.Advance(2);
    }

    /// <summary>As if the player had come out of the hangar in this airplane: he asks for it in place of his first.</summary>
    private void TakeAirplane(GameClient player, int airplane)
    {
        // Ownership comes first, then the wait, then the request; asked for sooner, the airplane
        // could be judged by what he owned before.
        world.Give(player, GameWorld.Airplanes, airplane);

        // The host asks the service again for what he owns only a while after it last asked.
        world.Advance(6);
        player.Peer.Run(() =>
        {
            SmartFoxManager.airplaneIndex = airplane;
            MyGameManager.Instance().getSetScreen()!.InitializeAirplane(SpawnType.Restart);
        });
        // The pattern is false while he has no airplane, so the wait simply goes on during the
        // exchange, and it also rejects the old one by its id.
        player.Await(() => player.Peer.Get(() => AirplaneOf(SmartFoxManager.PlayerId) is { avionid: var flown } && flown == airplane), "the airplane");
    }

    /// <summary>What touching the airplane asks, from the gunner's own game.</summary>
    private void TakeSeat(int seat)
    {
        // He must be on foot and free when this is called. Standing him there comes first, because
        // the host refuses a seat asked for from afar.
        StandBeside(gunnerId, seat);
        gunner.Peer.Run(() => PersonOf(SmartFoxManager.PlayerId).LockIntoPlace(seat));
        // Waits for the host's decision and not for the gunner's own copy; the time after it lets
        // the other peers learn of it. It shows only that he has some seat, so tests that care
        // which one check carrierParented.
        gunner.Await(() => world.Host.Get(() => PersonOf(gunnerId).lockToPlace), "a seat");
        world.Advance(1.5);
    }

    /// <summary>The gunner's forward key raises the barrel well up into the sky.</summary>
    private void AimTheStationHigh()
    {
        gunner.Hold(Key.W);
        world.Advance(2);
        gunner.Release(Key.W);
        // Works only with the gunner at FirstStation. The range is a precondition for the callers,
        // whose targets are placed along the barrel and need it to point clear of the ground.
        Assert.InRange(world.Host.Get(() => StationOf(FirstStation).lookUpDown), 20, 85);
    }

    /// <summary>Puts a soldier on foot beside the airplane or the station of a seat, behind and to the right of it.</summary>
    private void StandBeside(int player, int seat)
    {
        world.Host.Run(() =>
        {
            // A seat of -50 goes to StationOf and anything from 0 up to SeatOf. Both then climb to
            // the body, so the spot is the same whichever of a vehicle's seats was named.
            var carrier = (seat >= 0 ? SeatOf(seat) : StationOf(seat)).Node.GetInParents<Body>()!.Node;
            var person = PersonOf(player);
            // 1.5 m to the right and 1.5 m back, about 2.1 m away on the diagonal. His own height
            // is kept on the next step, so he is neither lifted to the carrier's height nor sunk
            // into the ground.
            var spot = carrier.Position + (carrier.Right - carrier.Forward) * 1.5f;
            person.kcc.SetPositionAndRotation(spot with { Y = person.Node.Position.Y }, person.Node.Rotation);
        });
        world.Advance(1);
    }

    /// <summary>The flak smokes that hang in the air of this peer.</summary>
    private static int FlakSmokes() => Scenes.FindComponents<ParticleEmitter>().Count(smoke => smoke.Node is { Name: "gunSmoke", Parent.Name: "flakSmoke(Clone)" });

    /// <summary>
    /// The cast throws if the player is in an airplane or a vehicle, so he must already be on foot,
    /// in a seat or under a canopy on the peer that runs this.
    /// </summary>
    private static ParachuteMovement PersonOf(int player) => (ParachuteMovement)SmartFoxManager.GetEngineById(player)!;

    private static TargetSettings SeatOf(int id) => MyGameManager.Instance().network!.SetCarrierTransformById(id, false)!.Require<TargetSettings>();

    /// <summary>
    /// Searches the scene of the peer that runs it, and Single throws unless exactly one seat there
    /// has this id.
    /// </summary>
    private static TargetSettings StationOf(int id) => Scenes.FindComponents<TargetSettings>().Single(seat => seat.carrierId == id);
}
