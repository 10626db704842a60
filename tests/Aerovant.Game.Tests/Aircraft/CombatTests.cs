/*
 * Plays out fights between two networked clients and a host, each with its own copy of every
 * airplane. Begin creates the world, adds both pilots and waits out their immunity; after that
 * Launch puts an airplane into the air and Stand sets one on the ground. Keys go in through a
 * client, while damage, ammunition and kills are mostly read on the host and smoke, crashes and
 * labels in the clients' games. Since news takes time over the poor link, the tests advance the
 * world or wait with Until before they look.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>Two players of opposite teams in one room, over a poor connection.</summary>
public sealed class CombatTests : IDisposable
{
    /// <summary>
    /// Empty until a test calls Begin or builds its own world, which has to happen before anything
    /// else, as Dispose relies on it too.
    /// </summary>
    private GameWorld world = null!;
    private GameClient ally = null!;
    private GameClient enemy = null!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_gunner_sees_sparks_fly_off_his_target_and_its_name_gives_way_to_it_under_his_sight()
    {
        var (hunter, prey) = Begin(GameTypeEnum.TeamAerovant);
        LineUp(hunter, prey);
        // Reads the prey's label as the hunter's game draws it; the label belongs to the viewer,
        // not to the host.
        float NameAlpha() => ally.Peer.Get(() => AirplaneOf(prey).playerLabel!.Color.A);
        Assert.InRange(NameAlpha(), 0, 0.5f);

        ally.Hold(Key.Space);
        world.Until(() => ally.Peer.Get(() => AirplaneOf(hunter).weapon.strikeParticles.Single(it => it.Node.Name == "strikeSparks").Count >= 6));
        ally.Release(Key.Space);

        // Off to one side, and out of gun range, the name is as plain as ever.
        world.Launch(prey, Sky + new Vector3(300, 0, 300));
        world.Advance(0.6);
        Assert.Equal(1, NameAlpha());
    }

    [Fact]
    public void A_veterans_bullets_count_half_and_bring_smoke_at_half_and_the_kill_at_zero_for_everyone_to_see()
    {
        var (hunter, prey) = Begin(GameTypeEnum.TeamAerovant);
        float full = world.Host.Get(() => AirplaneOf(prey).hitNumber);
        // Set on the host, where the damage is read. Against a newcomer this rank brings the
        // factor down to one half, so a bullet of 1 costs 0.5.
        world.Host.Run(() => SmartFoxManager.GetUserById(hunter)!.Rank = 40);
        LineUp(hunter, prey);

        // A single tap, and a wait that ends at the first loss, so that one bullet can be measured
        // before a second one lands.
        ally.Tap(Key.Space);
        world.Until(() => world.Host.Get(() => AirplaneOf(prey).hitNumber < full));
        Assert.Equal(full - 0.5f, world.Host.Get(() => AirplaneOf(prey).hitNumber));

        // The key stays down to the end of the test, so the same burst goes on from smoke to kill.
        ally.Hold(Key.Space);
        world.Until(() => world.Host.Get(() => AirplaneOf(prey).nsmoking));
        // Smoke must begin at half life or below, yet while some life is left.
        Assert.InRange(world.Host.Get(() => AirplaneOf(prey).hitNumber), 0.1f, full / 2);
        world.Until(() => ally.Peer.Get(() => AirplaneOf(prey).airplaneExplosion[0].smoke.IsPlaying));

        // Unsteered, they have drifted apart by now. The wounded prey is slower, so it starts further ahead, out of the hunter's way.
        LineUp(hunter, prey, ahead: 100);
        world.Until(() => ally.Peer.Get(() => AirplaneOf(prey).airplaneExplosion[0].IsCrashExploded()));
        // Exactly zero: the last bullet may not push the life below it.
        Assert.Equal(0, world.Host.Get(() => AirplaneOf(prey).hitNumber));
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(hunter)!.Kills));
        world.Until(() => enemy.Peer.Get(() => AirplaneOf(prey).crashed), withinSeconds: 1);
    }

    [Fact]
    public void An_airplane_wounded_out_of_sight_trails_its_smoke_once_it_comes_into_sight()
    {
        var (hunter, prey) = Begin(GameTypeEnum.TeamAerovant);
        world.Launch(hunter, Sky);
        // At 4000 the prey counts as too far in the hunter's game, which the check below confirms
        // before the test builds on it.
        world.Launch(prey, Sky + new Vector3(0, 0, 4000));
        world.Advance(0.5);
        Assert.True(ally.Peer.Get(() => AirplaneOf(prey).tooFar));

        // Taking 0.6 of the life leaves 0.4, below the half at which smoke starts.
        world.Host.Run(() => AirplaneOf(prey).gotHit(hunter, AirplaneOf(prey).hitNumber * 0.6f, "chasis"));
        // The flag must arrive even while the airplane is out of sight; the smoke itself is
        // checked only after the approach.
        world.Until(() => ally.Peer.Get(() => AirplaneOf(prey).nsmoking));
        world.Launch(prey, Sky + new Vector3(0, 0, 900));
        world.Until(() => ally.Peer.Get(() => !AirplaneOf(prey).tooFar));
        world.Advance(0.5);

        Assert.True(ally.Peer.Get(() => AirplaneOf(prey).airplaneExplosion[0].smoke.IsPlaying));
    }

    [Fact]
    public void A_second_player_sees_the_paint_the_gear_and_the_shots()
    {
        var (shown, _) = Begin(GameTypeEnum.TeamAerovant);
        world.Launch(shown, Sky);
        world.Advance(0.6);

        // Held to the end, so that shots are still in the air when the enemy's game is asked for
        // them.
        ally.Hold(Key.Space);
        ally.Peer.Run(() => AirplaneOf(shown).MoveGear(GearDirection.Up));
        world.Advance(1.5);

        (int, string?, GearDirection) Looks(GameClient viewer) => viewer.Peer.Get(() =>
        {
            var airplane = AirplaneOf(shown);
            // Inactive renderers count too, so the paint can be read even if the model is hidden
            // at that moment.
            var skin = airplane.visualHolder.GetInChildren<MeshRenderer>(includeInactive: true)!.SharedMaterial;
            return (airplane.avionid, skin.Texture?.Name, airplane.CurrentGearDirection);
        });

        Assert.Equal(Looks(ally), Looks(enemy));
        // Equal views alone would also pass if the gear had moved in neither game, so the new
        // state is named as well.
        Assert.Equal(GearDirection.Up, Looks(enemy).Item3);
        Assert.True(enemy.Peer.Get(() => Scenes.FindComponent<BaseSceneManager>()!.multiplayerAirplaneGun.myGun.Count) > 0);
    }

    [Fact]
    public void No_player_can_deal_a_hit_or_refill_an_airplane_in_the_air_by_himself()
    {
        var (victim, cheat) = Begin(GameTypeEnum.TeamAerovant);
        world.Launch(victim, Sky);
        // Above zero and below full, so that a hit would lower it and a refill would raise it.
        world.Host.Run(() => AirplaneOf(victim).hitNumber = 2);

        // His own game asks for the refill that only his home field gives.
        ally.Peer.Run(() => AirplaneOf(victim).RPC_ReloadAndRepair());

        // The same refill, and a hit in his own name, this time sent from the other player's game
        // on an airplane that is not his.
        enemy.Peer.Run(() =>
        {
            var airplane = AirplaneOf(victim);
            airplane.RPC_ReloadAndRepair();
            airplane.RPC_GotHit(cheat, false, false, 1, (uint)airplane.NetObject.Id, "tail", HitType.Plane);
        });
        // Gives the calls time to cross the poor link, for an unchanged number means nothing
        // before they arrive.
        world.Advance(1);

        Assert.Equal(2, world.Host.Get(() => AirplaneOf(victim).hitNumber));
    }

    [Fact]
    public void A_bomb_is_released_only_in_the_air_and_destroys_what_it_falls_on()
    {
        var (bomber, target) = Begin(GameTypeEnum.BombHangar);
        int load = world.Host.Get(() => (int)AirplaneOf(bomber).numberOfBombs);
        // Pressed before the launch, so the key must have no effect; the load is compared a second
        // after takeoff.
        ally.Tap(Key.B);
        world.Launch(bomber, Sky);
        world.Advance(1);
        Assert.Equal(load, world.Host.Get(() => (int)AirplaneOf(bomber).numberOfBombs));

        ally.Tap(Key.B);
        world.Advance(2);
        Assert.Equal(load - 1, ally.Peer.Get(() => (int)AirplaneOf(bomber).numberOfBombs));
        // Single also checks that there is exactly one live bomb in that game, and throws if there
        // is none or a second one.
        Vector3 BombAt(Peer peer) =>
            peer.Get(() => Scenes.FindComponents<BombTrajectory>().Single(bomb => bomb.bombEnabled).Node.Position);
        var falling = BombAt(world.Host);
        // Each game shows the falling bomb at a slightly different moment, so the places need only
        // agree to within 20.
        Assert.InRange(Vector3.Distance(falling, BombAt(ally.Peer)), 0, 20);
        Assert.InRange(Vector3.Distance(falling, BombAt(enemy.Peer)), 0, 20);

        // Straight down onto the other airplane, which stands on a runway that is not its own.
        var ground = world.Host.Get(() => Maps.FriendlyField.Center);
        world.Stand(target, ground);
        // Moved on the host, and stopped first, so that the bomb loses the speed it had from the
        // airplane and drops straight.
        world.Host.Run(() =>
        {
            var bomb = Scenes.FindComponents<BombTrajectory>().Single(bomb => bomb.bombEnabled).Node;
            (bomb.Position, bomb.Require<Body>().Velocity) = (ground + Vector3.Up * 30, Vector3.Zero);
        });

        world.Until(() => enemy.Peer.Get(() => AirplaneOf(target).crashed));
        Assert.Equal(0, world.Host.Get(() => AirplaneOf(target).hitNumber));
    }

    [Fact]
    public void A_bomb_on_an_enemy_hangar_fells_it_for_everybody_and_pays_its_bomber_once()
    {
        var (bomber, _) = Begin(GameTypeEnum.BombHangar);
        world.Launch(bomber, Sky);
        world.Advance(1);
        ally.Tap(Key.B);
        world.Advance(0.5);

        world.DropOnHangar(ally, "he2");

        world.Until(() => !world.Host.Get(() => RoomNetwork.Current!.CheckHangar("he2")));
        // Two more seconds after the hangar falls, in which a second payment would show up in the
        // points.
        world.Advance(2);
        Assert.False(enemy.Peer.Get(() => RoomNetwork.Current!.CheckHangar("he2")));
        // Both purses are added, so it does not matter which one the reward goes to. A missing
        // record counts as 0 and fails the check.
        Assert.Equal(175, world.Host.Get(() => SmartFoxManager.GetUserById(bomber) is { } record ? record.CurrentPoints + record.AdditionalPoints : 0));
        Assert.Contains("Hangar bombed by Albert", enemy.Chat);
    }

    [Fact]
    public void In_an_airship_hunt_the_rack_holds_rockets_and_one_destroys_the_airplane_ahead()
    {
        // The room is set up without balloons, and becomes a hunt for them for whoever joins after the first player.
        world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        enemy = world.AddPilot("Manfred");
        world.Host.Run(() => RoomNetwork.Current!.gameType = GameTypeEnum.Balloon);
        ally = world.AddPilot("Albert");
        var (hunter, prey) = (ally.PlayerId, enemy.PlayerId);
        world.Advance(ImmunitySeconds);
        world.Launch(hunter, Sky);
        world.Advance(0.6);
        int load = world.Host.Get(() => (int)AirplaneOf(hunter).numberOfBombs);
        // Counted in the enemy's game: the rockets hanging on the airplane must match the load
        // that the host keeps.
        Assert.Equal(load, enemy.Peer.Get(() => AirplaneOf(hunter).Node.GetAllInChildren<RocketTrajectory>().Length));

        ally.Tap(Key.B);
        world.Until(() => world.Host.Get(() => AirplaneOf(hunter).numberOfBombs == load - 1));
        // Lets the rocket get clear of the rack and take up its course, from which the meeting
        // point is worked out.
        world.Advance(0.3);

        // Across the rocket's way with the middle of his hull, not his pivot, which sits at the foot of it: a rocket aimed at
        // that grazes him or passes under him.
        world.Launch(prey, world.Host.Get(() =>
        {
            var rocket = Scenes.FindComponents<RocketTrajectory>().Single(rocket => rocket.bombEnabled).Node;
            var airplane = AirplaneOf(prey).Node;
            // Triggers are left out, and the bounds of the remaining colliders are merged into one
            // box around the solid hull.
            var hull = airplane.GetAllInChildren<Collider>().Where(part => !part.IsTrigger).Select(part => part.Bounds)
                .Aggregate((all, part) => all.Including(part));
            // Launch places the pivot, so the way from pivot to hull centre is taken off. If the
            // centre lies 2 above the pivot, the pivot goes 2 below the point 80 ahead of the
            // rocket, and the centre lands on that point.
            return rocket.Position + rocket.Require<Body>().Velocity.Normalized * 80 - (hull.Center - airplane.Position);
        }));
        world.Until(() => world.Host.Get(() => AirplaneOf(prey).hitNumber == 0), withinSeconds: 2);
    }

    [Fact]
    public void Flak_bursts_beside_an_airplane_and_hurts_it_once_but_spares_its_gunner()
    {
        var (gunner, prey) = Begin(GameTypeEnum.TeamAerovant);
        world.Launch(gunner, Sky + Vector3.Right * 20);
        world.Launch(prey, Sky);

        world.Host.Run(() =>
        {
            var airplane = AirplaneOf(gunner);
            // Equal lives make the outcome easy to compare: the prey must lose 3 once and end at
            // 4, where a second burst would leave 1, and the gunner must keep his 7.
            airplane.hitNumber = AirplaneOf(prey).hitNumber = 7;
            // The shell learns its gunner while it is being spawned, before it is activated.
            var shell = airplane.Runner.Spawn(
                Assets.Require<Template>("preFlakBullet"), default, Quaternion.Identity, airplane.InputAuthority,
                spawned => spawned.Node.Require<FlakBombTrajectory>().playerId = gunner)!;
            // It starts 60 below and climbs past the prey 10 to the side, so only a burst nearby
            // can hurt it, not a direct hit.
            shell.Node.Require<FlakBombTrajectory>().ActivateFlak(airplane, Sky + new Vector3(-10, -60, 12), Vector3.Up * 14_000);
        });
        world.Advance(2);

        Assert.Equal((7, 4), world.Host.Get(() => (AirplaneOf(gunner).hitNumber, AirplaneOf(prey).hitNumber)));
    }

    [Fact]
    public void The_heavy_bomber_flies_fires_flak_from_a_seat_and_shows_its_wounds_to_the_rocket_fighter()
    {
        var (bomber, hunter) = Begin(GameTypeEnum.BringDownBomberFast);
        world.Launch(bomber, Sky);
        world.Launch(hunter, Sky + Vector3.Right * 100);
        world.Host.Run(() =>
        {
            var seat = AirplaneOf(bomber).GetTargetSettings(0);
            // The gun is hung on the seat's node and tied by hand to its seat and its airplane, on
            // the host only.
            seat.myWeaponFlak = Assets.Require<Template>("preAirplaneFlak").Instantiate(seat.Node).Require<FlakGunTrajectory>();
            (seat.myWeaponFlak.targetSetting, seat.myWeaponFlak.propeller) = (seat, AirplaneOf(bomber));
        });
        world.Advance(2);
        // The fighter must have shed its wheels within these two seconds of flight.
        Assert.True(ally.Peer.Get(() => AirplaneOf(hunter).wheelDrop!.dropped));
        Assert.InRange(world.Host.Get(() => AirplaneOf(bomber).speed), 100, 300);

        var (life, huntersLife) = world.Host.Get(() => (AirplaneOf(bomber).hitNumber, AirplaneOf(hunter).hitNumber));
        world.Host.Run(() =>
        {
            // Aimed 15 ahead of the fighter, which flies on while the shell is under way.
            var (airplane, aim) = (AirplaneOf(bomber), AirplaneOf(hunter).Node.Position + Vector3.Forward * 15);
            var muzzle = airplane.Node.Position + Vector3.Right * 25;
            airplane.seats[0]!.myWeaponFlak!.FireWithNetwork(airplane, muzzle, (aim - muzzle).Normalized, 1, 0, 0);
        });
        // The same hit is dealt in the hunter's own game and on the host; the 15 expected below is
        // the loss from both calls together.
        enemy.Peer.Run(() => AirplaneOf(bomber).gotHit(hunter, SmartFoxManager.FLAKDAMAGE, "wings"));
        world.Host.Run(() => AirplaneOf(bomber).gotHit(hunter, SmartFoxManager.FLAKDAMAGE, "wings"));
        world.Advance(2);

        Assert.Equal((life - 15, huntersLife - 3), world.Host.Get(() => (AirplaneOf(bomber).hitNumber, AirplaneOf(hunter).hitNumber)));
        // The bar shrinks with the share of life left: from 60, for example, a loss of 15 would
        // leave a scale of 0.75.
        Assert.Equal((life - 15) / life, enemy.Peer.Get(() => AirplaneOf(bomber).healthBarRenderer!.Node.LocalScale.X), 0.001f);
        // Holds only if a next shell exists and its timer has not been started.
        Assert.True(world.Host.Get(() => AirplaneOf(bomber).seats[0]!.myWeaponFlak!.preSpawned is { destroyTimer.IsSet: false }));
    }

    [Fact]
    public void The_engine_stops_when_the_fuel_runs_out()
    {
        var (pilot, _) = Begin(GameTypeEnum.TeamAerovant);
        ally.Hold(Key.R);
        world.Launch(pilot, Sky);
        world.Host.Run(() => AirplaneOf(pilot).fuel = 1);

        world.Until(() => world.Host.Get(() => AirplaneOf(pilot).fuel == 0));
        // The engine runs down gradually after the tank is empty, hence a second wait with a limit
        // of its own.
        world.Until(() => world.Host.Get(() => AirplaneOf(pilot).rotor < 1), withinSeconds: 14);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_own_runway_rearms_and_repairs_in_a_team_round(bool atHome)
    {
        var (pilot, _) = Begin(GameTypeEnum.BombHangar);
        world.Stand(pilot, world.Host.Get(() => (atHome ? Maps.FriendlyField : Maps.EnemyField).Center));
        // Life, ammunition and smoke are all spoilt at once, and at home all three must be put
        // right.
        world.Host.Run(
            () => (AirplaneOf(pilot).hitNumber, AirplaneOf(pilot).numberOfFires, AirplaneOf(pilot).nsmoking) = (1, 3, true));

        // Long enough for the repair bar, which takes more than twenty seconds.
        world.Advance(30);

        Assert.Equal(atHome, ally.Peer.Get(() =>
            AirplaneOf(pilot) is { nsmoking: false } own && own.hitNumber == own.initHitNumber
            && own.numberOfFires == own.initNumberOfFires));
    }

    [Fact]
    public void A_pilots_game_that_pulls_the_trigger_on_every_tick_fires_no_faster_than_his_guns()
    {
        var (pilot, _) = Begin(GameTypeEnum.TeamAerovant);
        world.Launch(pilot, Sky);
        world.Advance(1);
        // Counted on the host, so that the pilot's game cannot report its own spending.
        int before = world.Host.Get(() => AirplaneOf(pilot).numberOfFires);

        world.PullTriggerOnEveryTick(ally, seconds: 2);

        // Twin guns fire a shot each 0.15 s: thirteen in two seconds, and a shot or two early after the pause before.
        Assert.InRange(before - world.Host.Get(() => AirplaneOf(pilot).numberOfFires), 10, 16);
    }

    [Fact]
    public void A_pilots_game_that_asks_for_its_refill_before_its_repair_bar_has_run_is_refilled_only_once_the_bar_has()
    {
        var (pilot, _) = Begin(GameTypeEnum.BombHangar);
        world.Stand(pilot, world.Host.Get(() => Maps.FriendlyField.Center));
        world.Host.Run(() => AirplaneOf(pilot).hitNumber = 1);
        world.Advance(2);

        // His game asks at once, and again every tick for a second, where the bar takes more than twenty seconds.
        for (int ask = 0; ask < 50; ask++)
        {
            ally.Peer.Run(() => AirplaneOf(pilot).RPC_ReloadAndRepair());
            world.Advance(0.02);
        }

        // Only about five seconds have passed on the runway by now, far short of the bar.
        world.Advance(2);
        Assert.Equal(1, world.Host.Get(() => AirplaneOf(pilot).hitNumber));

        // His own bar runs on, and its call is taken.
        world.Advance(25);
        // The full life is read on the host, about thirty seconds after landing there.
        Assert.True(world.Host.Get(() => AirplaneOf(pilot) is var own && own.hitNumber == own.initHitNumber));
    }

    [Theory]
    [InlineData(GameTypeEnum.BombHangar, true)]
    [InlineData(GameTypeEnum.TeamAerovant, false)]
    public void An_airplane_that_stands_at_home_is_safe_from_bullets_unless_the_round_is_a_plain_fight(GameTypeEnum mode, bool safe)
    {
        var (pilot, raider) = Begin(mode);
        world.Stand(pilot, world.Host.Get(() => Maps.FriendlyField.Center));
        world.Launch(raider, Sky);
        world.Advance(3);

        // Dealt directly on the host, so that neither aim nor the link plays a part and only the
        // rule for the round decides.
        world.Host.Run(() => AirplaneOf(pilot).gotHit(raider, 1, "tail"));

        Assert.Equal(safe, world.Host.Get(() => AirplaneOf(pilot).hitNumber == AirplaneOf(pilot).initHitNumber));
    }

    [Theory]
    [InlineData("ground", 50, false)]
    [InlineData("sea", 50, false)]
    [InlineData("sea", 12, true)]
    public void Ground_and_water_end_a_flight_and_a_slow_one_ditches(string floor, float speed, bool ditches)
    {
        var (pilot, _) = Begin(GameTypeEnum.TeamAerovant);
        // The sea lies at height 0, off to the side at X 2000; over land the height of the terrain
        // under Sky is taken.
        var surface = floor == "sea"
            ? Sky with { X = 2000, Y = 0 } : Sky with { Y = world.Host.Get(() => Maps.Countryside.GroundAt(Sky.X, Sky.Z)) };

        // Pushing all the way down, for left alone the airplane eases out of a shallow dive.
        ally.Hold(Key.W);
        // Starting height and sinking speed both grow with the speed, so each case meets the
        // surface after about 0.6 s: 12.5 high sinking at 20, or 3 high sinking at 4.8.
        world.Launch(pilot, surface + Vector3.Up * speed / 4, new Vector3(0, -0.4f, 0.9f) * speed);

        world.Until(() => enemy.Peer.Get(() => AirplaneOf(pilot).crashed), withinSeconds: 4);
        ally.Release(Key.W);
        Assert.Equal(ditches, world.Host.Get(() => AirplaneOf(pilot).onwater));
        // The pilot's own game must agree with the host on whether he ditched.
        Assert.Equal(ditches, ally.Peer.Get(() => AirplaneOf(pilot).onwater));

        world.Advance(4);
        // Four seconds on, only the wreck on land still burns; in the sea there is no fire,
        // ditched or not.
        Assert.Equal(floor == "ground", ally.Peer.Get(() => AirplaneOf(pilot).airplaneExplosion[0].crashFire.IsEmitting));
    }

    [Fact]
    public void A_ditched_airplane_that_sinks_reads_no_height_above_the_water_it_lies_in()
    {
        var (pilot, _) = Begin(GameTypeEnum.TeamAerovant);
        var sea = Sky with { X = 2000, Y = 0 };
        ally.Hold(Key.W);
        // The slow dive into the sea again, at a speed of 12 from 3 up, which ends in a ditching.
        world.Launch(pilot, sea + Vector3.Up * 3, new Vector3(0, -0.4f, 0.9f) * 12);
        world.Until(() => ally.Peer.Get(() => AirplaneOf(pilot).crashed), withinSeconds: 4);
        ally.Release(Key.W);

        world.Until(() => ally.Peer.Get(() => AirplaneOf(pilot).Node.Position.Y) < -1, withinSeconds: 20);
        world.Advance(0.5);
        // The airplane lies more than 1 below the surface by now, so a height taken straight from
        // its position would be negative, and one measured to the sea bed could be too large.
        Assert.InRange(ally.Peer.Get(() => AirplaneOf(pilot).height), 0, 1);
    }

    /// <summary>
    /// Puts the prey straight ahead and slightly above the hunter's line, then waits 0.6 s so that
    /// both games show the new places before anyone fires.
    /// </summary>
    private void LineUp(int hunter, int prey, float ahead = 60)
    {
        world.Launch(hunter, Sky);
        world.Launch(prey, Sky + new Vector3(0, 0.2f, ahead));
        world.Advance(0.6);
    }

    /// <summary>
    /// Albert joins first and is always the ally, so the first number returned belongs to the
    /// client whose keys the tests press. Without the wait at the end the newcomers would still be
    /// immune to the hits that follow.
    /// </summary>
    private (int Ally, int Enemy) Begin(GameTypeEnum mode)
    {
        world = new GameWorld(mode, LinkQuality.Poor);
        (ally, enemy) = (world.AddPilot("Albert"), world.AddPilot("Manfred"));
        world.Advance(ImmunitySeconds);
        return (ally.PlayerId, enemy.PlayerId);
    }
}
