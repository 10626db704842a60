/*
 * Plays fights between a rider, his friend and an enemy in one simulated room, and checks the
 * outcome on the host and on the players' own peers. Begin has to run first in a test, because it
 * fills the world, client and id fields that the helpers and Dispose read. A test then puts
 * players into rides with TakeRide or on foot with WalkOut, acts through held keys or through code
 * run on one peer, and advances the world so that the effect can reach the others. PersonOf,
 * BikeOf and TankOf find a player's present engine by his id, so they fit only while he is on foot
 * or in a ride of that kind. Some tests call a peer's network methods directly, past the keys, and
 * check that the host's rules still hold.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>Riders in a room: a motorcyclist, a friend of his, and a player of the other side.</summary>
public sealed class RiderCombatTests : IDisposable
{
    /// <summary>
    /// Null until Begin assigns it. Dispose dereferences it as well, so Begin stays the first
    /// statement of a test.
    /// </summary>
    private GameWorld world = null!;
    private GameClient rider = null!;
    private GameClient friend = null!;
    private GameClient enemy = null!;
    /// <summary>
    /// Copied from the clients once they have joined, so that code run on any peer can look a
    /// player up by number without going through his client.
    /// </summary>
    private int riderId;
    private int friendId;
    private int enemyId;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Built anew at each read from the fields that Begin sets. The host is among the four, so a
    /// loop over it checks that the clients agree with the host as well as with each other.
    /// </summary>
    private IEnumerable<Peer> Everyone => [world.Host, rider.Peer, friend.Peer, enemy.Peer];

    [Fact]
    public void A_friend_takes_the_sidecar_seat_and_fires_from_it_and_every_peer_sees_it()
    {
        Begin();
        int seat = SeatFriendInSidecar();
        foreach (var peer in Everyone)
            Assert.Equal(seat, peer.Get(() => PersonOf(friendId).carrierParented));

        // He sits in it, as he and the rider beside him see him (the enemy is too far off to draw him).
        foreach (var peer in (Peer[])[world.Host, rider.Peer, friend.Peer])
            Assert.Equal((peer.Name, AnimationController.SitMotion), (peer.Name, peer.Get(() => PersonOf(friendId).kcc.characterAnimation!.Motions!.Current?.Name)));

        // Read before the trigger is pulled, since the check below counts the spent rounds from
        // here.
        short rounds = world.Host.Get(() => BikeOf(riderId).seats[0].numberOfFires);
        friend.Hold(Key.Space);
        world.Advance(1.5);
        // Looked at while the key is still down, so that the enemy's peer has to show the firing
        // as it happens.
        Assert.True(enemy.Peer.Get(() => Scenes.FindComponent<BaseSceneManager>()!.multiplayerMachineGun.myGun!.Count > 0));
        friend.Release(Key.Space);
        world.Advance(1);
        // At least three rounds must be gone and at least one left: from a load of 100, anything
        // from 1 to 97 passes.
        Assert.InRange(world.Host.Get(() => BikeOf(riderId).seats[0].numberOfFires), 1, rounds - 3);

        // The bike rides off with him in the sidecar.
        var from = world.Host.Get(() => BikeOf(riderId).Node.Position);
        rider.Hold(Key.W);
        world.Advance(3);
        rider.Release(Key.W);
        Assert.True(Vector3.Distance(world.Host.Get(() => BikeOf(riderId).Node.Position), from) > 10);
        // The check above has the bike more than 10 m on, so a gunner left behind where he sat
        // would fail this 3 m limit.
        Assert.True(Vector3.Distance(world.Host.Get(() => PersonOf(friendId).Node.Position), world.Host.Get(() => BikeOf(riderId).Node.Position)) < 3);
    }

    [Fact]
    public void A_motorcyclists_left_hand_keeps_to_the_grip_as_the_bars_turn_on_every_peer_that_draws_him()
    {
        Begin();
        TakeRide(rider, GroundVehicleContent.SoloBike);
        rider.Hold(Key.W);
        rider.Hold(Key.D);
        world.Advance(1.5);
        foreach (var peer in (Peer[])[rider.Peer, friend.Peer])
        {
            // All three figures come from one call, so they belong to the same moment on that
            // peer.
            var (bars, gap, arm) = peer.Get(() =>
            {
                var bike = BikeOf(riderId);
                var grip = bike.myRider!.myBikeAnimation!;
                return (bike.bikeControl.bikeSetting.bikeSteer!.LocalEulerAngles.Y,
                    Vector3.Distance(grip.leftHand!.Position, bike.IKPoints.leftHand!.Position),
                    Vector3.Distance(grip.upperArm!.Position, grip.leftHand.Position));
            });

            // Bars turned 10 degrees one way read 10 and the other way 350, and both pass. A
            // reading of 2 or 358 is as good as straight ahead and fails, since a hand on unturned
            // bars would prove nothing.
            Assert.True(bars is > 5 and < 355, $"the bars stand at {bars} on {(peer == rider.Peer ? "his" : "another")} peer");
            Assert.True(gap < 0.02f, $"the hand is {gap} m from the grip on {(peer == rider.Peer ? "his" : "another")} peer");
            // Upper arm to hand in a straight line: the hand must not reach the grip by stretching
            // the arm too long or folding it up on itself.
            Assert.InRange(arm, 0.3f, 0.63f);
        }

        rider.Release(Key.D);
        rider.Release(Key.W);
    }

    [Fact]
    public void Grenades_from_the_saddle_fly_blow_up_hurt_a_tank_by_the_rules_and_run_out_after_five()
    {
        Begin();
        TakeRide(rider, GroundVehicleContent.SoloBike);
        TakeRide(enemy, Tanks.A7V);
        world.Host.Run(() =>
        {
            // The bike's forward is flattened before it is normalized, so that a tilted bike still
            // gives 11 m along the ground. The tank keeps its own height, and loses its speed
            // first so that it does not roll on from the new spot.
            var bike = BikeOf(riderId);
            var tank = (TankEngineManager)SmartFoxManager.GetEngineById(enemyId)!;
            tank.getRigidbody().Velocity = Vector3.Zero;
            var ahead = bike.Node.Position + (bike.Node.Forward with { Y = 0 }).Normalized * 11;
            tank.mrb.Teleport(ahead with { Y = tank.Node.Position.Y }, tank.Node.Rotation);
        });
        // Near enough for a throw to reach, far enough for its blast to spare the thrower.
        world.Advance(3);
        rider.Await(() => rider.Peer.Get(() => BikeOf(riderId).GrenadeWeaponIfMade?.preSpawned is not null), "a grenade in hand");
        // Taken after the tank has settled, so that the loss measured below is the grenade's
        // alone.
        float full = world.Host.Get(() => TankOf(enemyId).hitNumber);
        Assert.Equal(5, world.Host.Get(() => BikeOf(riderId).numberOfBombs));

        rider.Tap(Key.B);
        world.Until(() => enemy.Peer.Get(() => Scenes.FindComponents<TankBombTrajectory>().Any(shot => shot is { isGrenade: true, bombEnabled: true })));
        var thrown = enemy.Peer.Get(() => Scenes.FindComponents<TankBombTrajectory>().First(shot => shot.bombEnabled).Node.Position);
        world.Advance(0.2);
        // More than 1 m in 0.2 s is an average above 5 m/s, which shows that the enemy's peer
        // moves the grenade and does not just draw it where it appeared.
        Assert.True(enemy.Peer.Get(() => Scenes.FindComponents<TankBombTrajectory>().Any(shot => shot.bombEnabled && Vector3.Distance(shot.Node.Position, thrown) > 1)));
        world.Until(() => world.Host.Get(() => TankOf(enemyId).hitNumber < full), withinSeconds: 5);
        // One blast costs the tank 0.7 of DAMAGEBOMB, and only once: were that 100 and the tank at
        // 500, it would have to stand at 430.
        Assert.Equal(full - 0.7f * ExtensionAerovantCorvane.DAMAGEBOMB, world.Host.Get(() => TankOf(enemyId).hitNumber), 0.01f);
        foreach (var peer in Everyone)
            Assert.Equal(4, peer.Get(() => BikeOf(riderId).numberOfBombs));
        Assert.False(world.Host.Get(() => BikeOf(riderId).crashed));

        // Out of the way of the rest, which burst on the grass.
        world.Host.Run(() => TankOf(enemyId).mrb.Teleport(TankOf(enemyId).Node.Position + Vector3.Right * 200, TankOf(enemyId).Node.Rotation));
        // One of the five is gone already, so these four throws take the count from 4 down to 0.
        for (int left = 3; left >= 0; left--)
        {
            ThrowWhenReloaded();
            // A for loop shares one variable between its turns, so the lambda captures a copy that
            // belongs to this turn.
            int expected = left;
            world.Until(() => world.Host.Get(() => BikeOf(riderId).numberOfBombs) == expected, withinSeconds: 5);
        }

        // The sixth try comes with the count at 0. The helper still waits for the reload and for a
        // grenade in hand, so neither of those is what stops the throw. No armed grenade may
        // follow, and the count must stay at 0 and not go below.
        ThrowWhenReloaded();
        world.Advance(2);
        Assert.False(world.Host.Get(() => Scenes.FindComponents<TankBombTrajectory>().Any(shot => shot.bombEnabled)));
        foreach (var peer in Everyone)
            Assert.Equal(0, peer.Get(() => BikeOf(riderId).numberOfBombs));
    }

    [Theory]
    [InlineData(GroundVehicleContent.SoloBike)]
    [InlineData(HorseEngineManager.BrownHorseId)]
    public void A_grenade_that_bursts_at_the_riders_feet_spares_him_but_not_the_tank_beside_him(int ride)
    {
        Begin();
        TakeRide(rider, ride);
        TakeRide(enemy, Tanks.A7V);
        world.Host.Run(() =>
        {
            // TankOf serves for the horse and the motorbike alike, where BikeOf would throw on the
            // horse.
            var mount = TankOf(riderId).Node;
            var tank = TankOf(enemyId);
            tank.getRigidbody().Velocity = Vector3.Zero;
            var beside = mount.Position + (mount.Right with { Y = 0 }).Normalized * 5;
            tank.mrb.Teleport(beside with { Y = tank.Node.Position.Y }, tank.Node.Rotation);
        });
        world.Advance(3);
        rider.Await(() => rider.Peer.Get(() => TankOf(riderId).GrenadeWeaponIfMade?.preSpawned is not null), "a grenade in hand");
        // Both figures are read in one host call before the drop: the tank must fall below its
        // own, the mount must keep its own.
        var (own, full) = world.Host.Get(() => (TankOf(riderId).hitNumber, TankOf(enemyId).hitNumber));

        // Dropped straight down beside the stirrup: the blast reaches the rider, his mount and the tank alike.
        rider.Peer.Run(() =>
        {
            var mount = TankOf(riderId);
            // The hand is 1.6 m up and 0.8 m to the right, the side on which the tank stands 5 m
            // off.
            var hand = mount.Node.Position + Vector3.Up * 1.6f + mount.Node.Right * 0.8f;
            ((RiderVehicle)mount).DropGrenade(hand, Vector3.Down, Vector3.Zero, 20);
        });
        world.Until(() => world.Host.Get(() => TankOf(enemyId).hitNumber < full), withinSeconds: 5);
        // The tank's loss ends the wait, so a further second gives any harm to the rider time to
        // show on the other peers.
        world.Advance(1);

        Assert.Equal(full - 0.7f * ExtensionAerovantCorvane.DAMAGEBOMB, world.Host.Get(() => TankOf(enemyId).hitNumber), 0.01f);
        foreach (var peer in Everyone)
            Assert.Equal((own, false), peer.Get(() => (TankOf(riderId).hitNumber, TankOf(riderId).crashed)));
        Assert.Equal(0, world.Host.Get(() => SmartFoxManager.GetUserById(riderId)!.Deads));
    }

    [Fact]
    public void A_third_players_forged_hit_throw_or_seat_call_or_the_riders_own_forged_throw_changes_nothing()
    {
        Begin();
        TakeRide(rider, GroundVehicleContent.SidecarBike);
        TakeRide(friend, HorseEngineManager.BrownHorseId);
        WalkOut(enemy);
        int seat = riderId * NetworkAirplane.SeatsPerVehicle;
        var (bikeHits, horseHits) = world.Host.Get(() => (BikeOf(riderId).hitNumber, TankOf(friendId).hitNumber));
        rider.Await(() => rider.Peer.Get(() => BikeOf(riderId).GrenadeWeaponIfMade?.preSpawned is not null), "a grenade in hand");

        // He stands right beside the bike, so that distance cannot be what turns his calls down.
        StandBesideBike(enemyId, riderId);
        enemy.Peer.Run(() =>
        {
            // Run on the enemy's peer against two rides that are not his: the rider's bike and the
            // friend's horse.
            foreach (var ride in (TankEngineManager[])[BikeOf(riderId), TankOf(friendId)])
                ride.RPC_GotHit(enemyId, false, true, 100, (uint)ride.NetObject.Id, "chasis", HitType.Tank);
            var grenade = BikeOf(riderId).GrenadeWeaponIfMade!.preSpawned!;
            grenade.RPC_ThrowGrenade(BikeOf(riderId).Node.Position + Vector3.Up, Vector3.Down, Vector3.Zero, 20, 5);
            PersonOf(enemyId).LockIntoPlace(seat);
        });

        // The rider's own game throws from over the horse, with a blast that would reach across the map.
        int horse = friendId;
        // This grenade is the rider's own, so ownership cannot be the ground for refusal; what is
        // left is the starting point far from his hand and the size of the blast.
        rider.Peer.Run(() => BikeOf(riderId).GrenadeWeaponIfMade!.preSpawned!.RPC_ThrowGrenade(
            TankOf(horse).Node.Position + Vector3.Up, Vector3.Down, Vector3.Zero, 20, 1e6f));
        world.Advance(3);

        foreach (var peer in Everyone)
        {
            Assert.Equal((bikeHits, horseHits), peer.Get(() => (BikeOf(riderId).hitNumber, TankOf(friendId).hitNumber)));
            Assert.Equal((false, false), peer.Get(() => (BikeOf(riderId).crashed, TankOf(friendId).crashed)));
            // A soldier who holds no seat has -1 here; had the call worked, it would be the seat's
            // id.
            Assert.Equal(-1, peer.Get(() => PersonOf(enemyId).carrierParented));
        }

        // Inactive grenades are searched too, so that an armed one cannot be missed for being
        // switched off.
        Assert.False(world.Host.Get(() => Scenes.FindComponents<TankBombTrajectory>(includeInactive: true).Any(shot => shot.bombEnabled)));
        Assert.True(world.Host.Get(() => BikeOf(riderId).seats[0].IsAvailable()));
    }

    [Fact]
    public void A_third_player_can_neither_throw_the_sidecar_gunner_out_nor_move_him_nor_fire_for_him()
    {
        Begin();
        int seat = SeatFriendInSidecar();
        WalkOut(enemy);
        // Taken after the friend is seated and before the forged calls, so that a single round
        // fired in his name shows up as a difference.
        short rounds = world.Host.Get(() => BikeOf(riderId).seats[0].numberOfFires);

        StandBesideBike(enemyId, riderId);
        enemy.Peer.Run(() =>
        {
            var gunner = PersonOf(friendId);
            gunner.RPC_ExitSeat();
            // The first call goes out plainly from the enemy's game, while these go through Cheat
            // with the gunner's id, and the shot below through its host variant.
            Cheat.AsPlayer(friendId, () =>
            {
                gunner.RPC_SwitchSeat();
                gunner.RPC_RequestSeat(-1);
            });
            Cheat.AsHost(() => BikeOf(riderId).seats[0].RPC_FireSmoke(friendId, BikeOf(riderId).Node.Position, Vector3.Forward));
        });
        world.Advance(3);

        foreach (var peer in Everyone)
        {
            Assert.Equal(seat, peer.Get(() => PersonOf(friendId).carrierParented));
            Assert.False(peer.Get(() => BikeOf(riderId).seats[0].IsAvailable()));
        }

        Assert.Equal(rounds, world.Host.Get(() => BikeOf(riderId).seats[0].numberOfFires));
        Assert.True(world.Host.Get(() => PersonOf(friendId).lockToPlace));
    }

    [Fact]
    public void Every_peer_counts_a_riders_shots_sees_his_horse_fall_and_the_rider_goes_with_the_horse()
    {
        Begin();
        TakeRide(rider, HorseEngineManager.BrownHorseId);
        short rounds = world.Host.Get(() => TankOf(riderId).numberOfFires);
        rider.Hold(Key.Space);
        world.Advance(1.2);
        rider.Release(Key.Space);
        world.Advance(1);
        // Read a second after the key is let go, when no more shots are due and the enemy's peer
        // has had time to catch up with the host.
        short left = world.Host.Get(() => TankOf(riderId).numberOfFires);
        Assert.InRange(left, 0, rounds - 1);
        Assert.Equal(left, enemy.Peer.Get(() => TankOf(riderId).numberOfFires));

        // The rider's own game reports the crash in his record; the host and the others follow it.
        rider.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.ForceCrash());
        foreach (var peer in Everyone)
            world.Until(() => peer.Get(() => TankOf(riderId).crashed), withinSeconds: 5);
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(riderId)!.Deads));

        world.Host.Run(() => MyGameManager.Instance().Despawn(TankOf(riderId).NetObject));
        world.Advance(2);
        // Inactive riders count as well, so one that was merely hidden when the horse was
        // despawned fails the test.
        foreach (var peer in Everyone)
            Assert.Equal(0, peer.Get(() => Scenes.FindComponents<MyRider>(includeInactive: true).Length));
    }

    [Fact]
    public void A_riders_game_that_throws_past_its_count_gets_no_more_grenades_than_the_motorbike_was_issued()
    {
        Begin();
        TakeRide(rider, GroundVehicleContent.SoloBike);
        Assert.Equal(5, world.Host.Get(() => BikeOf(riderId).numberOfBombs));

        // His game throws each grenade that waits, past its reload, without counting it, and asks for the next: seven in all.
        var armed = new HashSet<int>();
        // Holds ids and not a tally, because the same armed grenade turns up in several of the
        // samples taken below.
        for (int throwing = 0; throwing < 7; throwing++)
        {
            rider.Await(() => rider.Peer.Get(() => WaitingGrenadesOf(riderId).Count > 0), "a grenade in hand");
            rider.Peer.Run(() =>
            {
                var bike = BikeOf(riderId);
                // Called on the waiting grenade itself, so neither the key nor the reload of his
                // own game comes into it.
                WaitingGrenadesOf(riderId)[0].RPC_ThrowGrenade(
                    bike.Node.Position + Vector3.Up, Vector3.Down, Vector3.Zero, 20, TankEngineManager.GrenadeDamage);
                RoomNetwork.Current!.RPC_SpawnGrenade();
            });
            // Twelve looks 0.1 s apart cover 1.2 s after each throw; a single look at the end
            // could miss a grenade that had already burst.
            for (int step = 0; step < 12; step++)
            {
                world.Advance(0.1);
                armed.UnionWith(world.Host.Get(() => Scenes.FindComponents<TankBombTrajectory>(includeInactive: true)
                    .Where(grenade => grenade is { IsSpawned: true, isGrenade: true, bombEnabled: true } && grenade.InputAuthority.Value == riderId)
                    .Select(grenade => grenade.NetObject.Id).ToList()));
            }
        }

        // Seven throws were tried and the motorbike was issued five, so exactly two must never
        // have been armed on the host.
        Assert.Equal(5, armed.Count);
    }

    [Fact]
    public void A_riders_game_that_pulls_the_trigger_on_every_tick_fires_no_faster_than_his_pistol()
    {
        Begin();
        TakeRide(rider, HorseEngineManager.BrownHorseId);
        int before = world.Host.Get(() => TankOf(riderId).numberOfFires);

        world.PullTriggerOnEveryTick(rider, seconds: 2);

        // A shot each half second: four in two seconds, and one or two early after the pause before.
        Assert.InRange(before - world.Host.Get(() => TankOf(riderId).numberOfFires), 3, 7);
    }

    /// <summary>
    /// Grenades that are spawned for this player but not yet armed, as the peer on which it is
    /// called knows them; call it inside that peer's Get or Run.
    /// </summary>
    private static List<TankBombTrajectory> WaitingGrenadesOf(int player) =>
    [
        .. Scenes.FindComponents<TankBombTrajectory>(includeInactive: true)
            .Where(grenade => grenade is { IsSpawned: true, isGrenade: true, bombEnabled: false } && grenade.InputAuthority.Value == player),
    ];

    private void Begin()
    {
        // A room without carriers, so that everybody starts on his own side's runway; the first and the third are friends.
        world = new GameWorld(GameTypeEnum.BombHangar, LinkQuality.Poor);
        rider = world.AddPilot("Albert");
        // The enemy has to join second, as the order of joining decides the sides.
        enemy = world.AddPilot("Manfred");
        friend = world.AddPilot("Gustav");
        (riderId, friendId, enemyId) = (rider.PlayerId, friend.PlayerId, enemy.PlayerId);
        // Damage is only tested once this time has passed.
        world.Advance(ImmunitySeconds);
    }

    /// <summary>
    /// Waits out the reload, then for the next grenade, and only then taps the key. The second
    /// afterwards lets the throw take hold, so that the next call does not read the reload state
    /// from before it.
    /// </summary>
    private void ThrowWhenReloaded()
    {
        world.Until(() => rider.Peer.Get(() => MyGameManager.Instance().baseSceneManager!.reload.reloading == false), withinSeconds: 25);
        rider.Await(() => rider.Peer.Get(() => BikeOf(riderId).GrenadeWeaponIfMade?.preSpawned is not null), "the next grenade");
        rider.Tap(Key.B);
        world.Advance(1);
    }

    /// <summary>
    /// The ride is given before it is asked for, since the host can refuse one that the player does
    /// not own. The wait ends when his own game has him in a ground vehicle, and two more seconds
    /// let it settle and reach the other peers.
    /// </summary>
    private void TakeRide(GameClient player, int id)
    {
        world.Give(player, GameWorld.GroundVehicles, id);
        world.AskForGroundVehicleAtField(player, id);
        world.Until(() => player.Peer.Get(() =>
            MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterGround { HasVehicle: true }));
        world.Advance(2);
    }

    /// <summary>The rider takes the sidecar motorbike and his friend walks up and takes its seat; gives the seat's id.</summary>
    private int SeatFriendInSidecar()
    {
        TakeRide(rider, GroundVehicleContent.SidecarBike);
        WalkOut(friend);
        // A seat's id is the owner's id times the seats per vehicle, plus the seat's index, here
        // 0: with 4 seats per vehicle, player 3's first seat would be 12.
        int seat = riderId * NetworkAirplane.SeatsPerVehicle;
        StandBesideBike(friendId, riderId);
        // The friend's own game asks for the seat, and the wait below is on the host, which has to
        // have accepted him before the test goes on.
        friend.Peer.Run(() => PersonOf(SmartFoxManager.PlayerId).LockIntoPlace(seat));
        friend.Await(() => world.Host.Get(() => PersonOf(friendId).lockToPlace), "the sidecar seat");
        world.Advance(1.5);
        return seat;
    }

    private void WalkOut(GameClient player)
    {
        player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        // Waits for the change of engine in his own game, because PersonOf casts to this type and
        // would throw while he is still in his airplane.
        player.Await(() => player.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { isFPS: true }), "his feet");
        world.Advance(2);
    }

    /// <summary>Puts a soldier on foot right beside the sidecar.</summary>
    private void StandBesideBike(int player, int owner)
    {
        world.Host.Run(() =>
        {
            var bike = BikeOf(owner).Node;
            var person = PersonOf(player);
            // The host moves him 2.2 m to the bike's right, at the height where he already stands,
            // and then gives the clients a second to follow.
            var spot = bike.Position + bike.Right * 2.2f;
            person.kcc.SetPositionAndRotation(spot with { Y = person.Node.Position.Y }, person.Node.Rotation);
        });
        world.Advance(1);
    }

    /// <summary>
    /// Looks the player up on the peer that runs the call, so it belongs inside Get or Run; the
    /// cast throws while he is in a vehicle.
    /// </summary>
    private static ParachuteMovement PersonOf(int player) => (ParachuteMovement)SmartFoxManager.GetEngineById(player)!;

    private static BikeEngineManager BikeOf(int player) => (BikeEngineManager)SmartFoxManager.GetEngineById(player)!;

    /// <summary>
    /// Takes tanks, horses and motorbikes, which all derive from TankEngineManager; BikeOf is for
    /// what only a motorbike has, such as its seats.
    /// </summary>
    private static TankEngineManager TankOf(int player) => (TankEngineManager)SmartFoxManager.GetEngineById(player)!;
}
