/*
 * Follows a pilot who lands on the zeppelin by parachute, rides along, takes the nose gun and
 * stands up again, and checks that others cannot interfere with his seat. ComeDownOnTheFrontHatch
 * brings him aboard and WalkToTheNoseGun seats him, in that order, as the walk needs him already
 * in the cabin. His place is followed through carrierParented, which is -1 off the ship and
 * otherwise Aboard or NoseGun. The static helpers look up the zeppelin and the person of whichever
 * peer is running, so they belong inside a peer's Get or Run.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Aboard the zeppelin: a pilot comes down on it, rides in its front gondola, mans its nose gun and leaves it.</summary>
public sealed class ZeppelinCabinTests : ObjectiveTest
{
    private const int Aboard = ZeppelinMultiplayerMove.HolderId;
    private const int NoseGun = ZeppelinMultiplayerMove.FrontSeatId;

    [Fact]
    public void A_pilot_who_comes_down_on_its_hatch_rides_in_the_gondola_mans_the_nose_gun_and_stands_up_again_on_every_peer()
    {
        using Round round = Play(GameTypeEnum.BringDownZep, pilots: 3);
        GameWorld world = round.World;
        GameClient jumper = round.TeamB[0];
        GameClient[] others = [.. round.Everybody.Where(pilot => pilot != jumper)];
        Peer[] everyone = [world.Host, .. round.Everybody.Select(pilot => pilot.Peer)];
        int me = jumper.PlayerId;
        ComeDownOnTheFrontHatch(world, jumper);

        foreach (var peer in everyone)
            Assert.Equal((Aboard, false, true), peer.Get(() => (PersonOf(me).carrierParented, PersonOf(me).crashed, PersonOf(me).isFPS)));
        Assert.True(InGondola(world.Host, me).Length() < 6.5f, $"he stands at {InGondola(world.Host, me)} from the gondola's place");

        // Off it flies, and he with it.
        SetClock(world, 88);
        world.Advance(20);
        // The distance is taken from the start of the route, so more than 20 m shows that the ship
        // has left. His node must hang under the ship's, which is what carries him along.
        var (zeppelinMoved, inside) = world.Host.Get(() => (Vector3.Distance(Zeppelin.zep.Position, ModeRoutesStart()), PersonOf(me).Node.Parent == Zeppelin.zep));
        Assert.True(zeppelinMoved > 20, $"the zeppelin moved only {zeppelinMoved} m");
        Assert.True(InGondola(world.Host, me).Length() < 7, $"he stands at {InGondola(world.Host, me)} from the gondola's place");
        Assert.True(inside);
        // The host and another player's game are both measured, as the ship moves in each and he
        // must keep his place in both.
        Assert.InRange(InGondola(world.Host, me).Length(), 0, 7);
        Assert.InRange(InGondola(others[0].Peer, me).Length(), 0, 7);

        // Forward to the gun in the nose.
        WalkToTheNoseGun(world, jumper);
        world.Advance(1.5);
        // No available spot means that the gun is taken, and all peers must see that, not just the
        // host.
        foreach (var peer in everyone)
            Assert.Equal((NoseGun, true), peer.Get(() => (PersonOf(me).carrierParented, Zeppelin.getMeAvailableSpot() is null)));
        Assert.True(jumper.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isTargetView()));

        // From the far view he still sees his gun: the camera stays this side of the ship's hull, however high it flies.
        jumper.Tap(Key.C);
        world.Advance(2);
        Assert.False(jumper.Peer.Get(() =>
        {
            // The ray ends at the camera, so a hull behind it does not count; only something
            // between the gun's target point and the eye fails the check.
            var (from, eye) = (MyGameManager.Instance().getSetScreen()!.target.Position, MyGameManager.Instance().getMainCamera()!.Node.Position);
            return Physics.Raycast(from, eye - from, out _, Vector3.Distance(from, eye), 1 << MyGameManager.layerTerrain);
        }));
        jumper.Tap(Key.C);
        world.Advance(1);

        // numberOfFires counts down as he shoots. At least three rounds must go and at least one
        // remain, so a start of 100 would allow 1 to 97.
        short rounds = world.Host.Get(() => NoseGunSeat.numberOfFires);
        jumper.Hold(Key.Space);
        world.Advance(1.5);
        jumper.Release(Key.Space);
        world.Advance(1);
        short left = world.Host.Get(() => NoseGunSeat.numberOfFires);
        Assert.InRange(left, 1, rounds - 3);
        Assert.Equal(left, others[0].Peer.Get(() => NoseGunSeat.numberOfFires));

        jumper.Tap(Key.J);
        world.Advance(3);
        foreach (var peer in everyone)
            Assert.Equal((Aboard, false, false), peer.Get(() => (PersonOf(me).carrierParented, PersonOf(me).lockToPlace, PersonOf(me).crashed)));
        // Measured in the cabin's own axes, so the bounds hold wherever the ship has flown: 1.5 m
        // to either side, 7.3 m fore and aft, and feet about 0.8 m below the cabin's origin.
        var standing = world.Host.Get(() => Zeppelin.cabinFront.InverseTransformPoint(PersonOf(me).Node.Position));
        Assert.True(MathF.Abs(standing.X) < 1.5f && MathF.Abs(standing.Z) < 7.3f && MathF.Abs(standing.Y + 0.8f) < 0.2f, $"he stands at {standing} in the gondola");
        // Standing up has to free the gun for the next gunner.
        Assert.True(world.Host.Get(() => Zeppelin.getMeAvailableSpot() is not null));
        Assert.True(jumper.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isFPSView()));
    }

    [Fact]
    public void Nobody_takes_the_nose_gun_from_afar_and_nobody_else_seats_moves_or_throws_out_its_gunner()
    {
        using Round round = Play(GameTypeEnum.BringDownZep, pilots: 3);
        GameWorld world = round.World;
        GameClient jumper = round.TeamB[0];
        GameClient stranger = round.Everybody.First(pilot => pilot != jumper);
        int me = jumper.PlayerId;

        // Still high above it under his canopy, he asks for the gun.
        ComeDownOnTheFrontHatch(world, jumper, askOnTheWay: true);
        // The request he made in the air must not have been kept: he lands as a passenger and not
        // in the seat.
        Assert.Equal(Aboard, world.Host.Get(() => PersonOf(me).carrierParented));

        // The stranger asks in the jumper's name. He is aboard by now but has not walked to the
        // gun, and he must stay where he is.
        stranger.Peer.Run(() => Cheat.AsPlayer(me, () => PersonOf(me).RPC_RequestSeat(NoseGun)));
        world.Advance(2);
        Assert.Equal((Aboard, true), world.Host.Get(() => (PersonOf(me).carrierParented, Zeppelin.getMeAvailableSpot() is not null)));

        WalkToTheNoseGun(world, jumper);
        world.Advance(1);
        stranger.Peer.Run(() =>
        {
            // One call goes out under the stranger's own identity and one under the gunner's, and
            // neither may unseat him.
            PersonOf(me).RPC_ExitSeat();
            Cheat.AsPlayer(me, PersonOf(me).RPC_SwitchSeat);
        });
        world.Advance(2);
        foreach (var peer in (Peer[])[world.Host, jumper.Peer])
            Assert.Equal((NoseGun, true), peer.Get(() => (PersonOf(me).carrierParented, PersonOf(me).lockToPlace)));
        Assert.Equal(NoseGun, stranger.Peer.Get(() => PersonOf(me).carrierParented));
    }

    /// <summary>
    /// Looked up anew at each use, because each peer has a zeppelin of its own; a reference kept
    /// from one peer would give that peer's ship.
    /// </summary>
    private static ZeppelinMultiplayerMove Zeppelin => MySpawner.Instance.zeppelin!;

    private static TargetSettings NoseGunSeat => Zeppelin.frontalSoldierHolder.Require<TargetSettings>();

    /// <summary>
    /// A hard cast, which throws while the player is still in an airplane. Code that waits for him
    /// to become a person therefore tests GetEngineById with a pattern instead.
    /// </summary>
    private static ParachuteMovement PersonOf(int player) => (ParachuteMovement)SmartFoxManager.GetEngineById(player)!;

    private static Vector3 ModeRoutesStart() => NamedPath.Find(ZeppelinMultiplayerMove.RouteName)!.Spline.At(0);

    /// <summary>Where the person stands from the front gondola's standing place, as a peer sees it, in the ship's axes.</summary>
    private static Vector3 InGondola(Peer peer, int player) =>
        peer.Get(() => Zeppelin.zep.InverseTransformPoint(PersonOf(player).Node.Position) - Zeppelin.zep.InverseTransformPoint(Zeppelin.frontalHolder.Position));

    /// <summary>Walks forward or back, whichever way he faces, until he sits at the gun.</summary>
    private static void WalkToTheNoseGun(GameWorld world, GameClient gunner)
    {
        int me = gunner.PlayerId;
        // Positive Z in the cabin's axes is towards the nose. If he faces it he walks forward; if
        // his facing gives, say, -0.9, he walks backwards with S.
        var key = world.Host.Get(() => Zeppelin.cabinFront.InverseTransformDirection(PersonOf(me).Node.Forward).Z) > 0 ? Key.W : Key.S;
        gunner.Hold(key);
        // The key is held until the host has seated him, as the length of the walk depends on
        // where he landed.
        gunner.Await(() => world.Host.Get(() => PersonOf(me).carrierParented) == NoseGun, "the nose gun");
        gunner.Release(key);
    }

    /// <summary>Flies low over the moored zeppelin and jumps, to float down onto the hatch above its front gondola.</summary>
    private static void ComeDownOnTheFrontHatch(GameWorld world, GameClient jumper, bool askOnTheWay = false)
    {
        int me = jumper.PlayerId;
        world.GiveParachute(jumper);
        // The hatch is taken to be 24 m above the front cabin, along the ship's own up axis.
        var (hatch, astern) = world.Host.Get(() => (Zeppelin.cabinFront.Position + Zeppelin.zep.Up * 24, -Zeppelin.zep.Forward));
        // He starts 40 m above the hatch and 12 m astern of it, moving forward at 3 m/s, so that
        // he drifts towards it as he comes down.
        world.Launch(me, hatch + Vector3.Up * 40 + astern * 12, -astern * 3);
        world.Advance(0.2);
        jumper.Tap(Key.J);
        if (askOnTheWay)
        {
            // The canopy has to exist first, since PersonOf would throw on the airplane he has
            // just left.
            jumper.Await(() => jumper.Peer.Get(() => SmartFoxManager.GetEngineById(me) is ParachuteMovement { spawned: true }), "his canopy");
            world.Advance(0.5);
            jumper.Peer.Run(() => PersonOf(me).LockIntoPlace(NoseGun));
            world.Advance(1);
            // On the host he must still belong to no place, and the gun must still be free.
            Assert.Equal((-1, true), world.Host.Get(() => (PersonOf(me).carrierParented, Zeppelin.getMeAvailableSpot() is not null)));
        }

        jumper.Await(() => world.Host.Get(() => SmartFoxManager.GetEngineById(me) is ParachuteMovement { isFPS: true, carrierParented: Aboard }), "his feet aboard");
        world.Advance(2);
    }
}
