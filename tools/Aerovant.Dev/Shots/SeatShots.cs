/*
 * Seats players at guns and photographs them from the seat and from outside. Most series run a
 * GameWorld in which a player leaves his airplane, is put beside the gun by the host, and then
 * asks for the seat from his own peer, in that order. Crewed and AirplaneGunner do this for
 * airplanes and hand the world to the caller, who must dispose of it. The zeppelin's nose gun is
 * reached by walking instead, and Station shows a bare model with no game.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The manned guns: a friend in the rear seat of a two-seater, and a soldier at a flak gun of the field.</summary>
internal static class SeatShots
{
    private const int TwoSeater = 7;
    /// <summary>
    /// A fixed seat number, unlike an airplane's, which is worked out from its pilot's player id.
    /// </summary>
    private const int FirstStation = -50;

    [Shots]
    internal static void Gunner(Studio studio)
    {
        using var world = AirplaneGunner(studio, TwoSeater, "seat-gunner").World;
    }

    /// <summary>The heavy bomber's gunner in its top turret, and in its tail turret after a switch.</summary>
    [Shots]
    internal static void BomberGunner(Studio studio)
    {
        // The world comes back still running, with the gunner in the chase view, and this method
        // has to dispose of it.
        var (world, gunner) = AirplaneGunner(studio, SmartFoxManager.BOMBER_LANCASTER_AVION_ID, "seat-bomber-turret");
        using (world)
        {
            // AirplaneGunner left him in the chase view, so this tap brings back the view from the
            // seat before he changes turrets.
            gunner.Tap(Key.C);
            gunner.Tap(Key.G);
            world.Advance(3);
            gunner.Hold(Key.W);
            world.Advance(1);
            gunner.Release(Key.W);
            studio.Snap("seat-bomber-tail-hud");
        }
    }

    /// <summary>The heavy bomber's top gunner firing over its wing, as its pilot sees him from outside.</summary>
    [Shots]
    internal static void BomberGunnerSeen(Studio studio)
    {
        var (world, pilot, gunner) = Crewed(SmartFoxManager.BOMBER_LANCASTER_AVION_ID, pilotInWindow: true);
        // Held only so that the world is disposed of when the method ends.
        using var _ = world;
        pilot.Tap(Key.C);
        gunner.Hold(Key.D);
        world.Advance(1);
        gunner.Release(Key.D);
        // Held through the snap, so that the gun is still firing in the picture.
        gunner.Hold(Key.Space);
        world.Advance(0.8);
        studio.Snap("seat-bomber-gunner-seen-firing");
        gunner.Release(Key.Space);
    }

    /// <summary>A pilot in the given airplane, a stranger, and a gunner of the pilot's side seated in its first gun seat.</summary>
    private static (GameWorld World, GameClient Pilot, GameClient Gunner) Crewed(int airplane, bool pilotInWindow)
    {
        var world = new GameWorld(GameTypeEnum.TeamAerovant);
        var pilot = world.AddPilot("Albert", inWindow: pilotInWindow);
        pilot.Peer.Run(() =>
        {
            // InitializeAirplane is given only the kind of spawn, so the airplane has to be chosen
            // before the call.
            SmartFoxManager.airplaneIndex = airplane;
            MyGameManager.Instance().getSetScreen()!.InitializeAirplane(SpawnType.Restart);
        });
        pilot.Await(() => pilot.Peer.Get(() => Staging.AirplaneOf(SmartFoxManager.PlayerId).avionid == airplane), "the airplane");
        // The stranger takes the second place so that the gunner comes third and lands on the
        // pilot's side.
        world.AddPilot("Falke");
        var gunner = world.AddPilot("Gustav", inWindow: !pilotInWindow);
        // Seats are numbered in blocks, one block to a vehicle, starting at its driver's player id
        // times the block size. This is the first of the block, and dividing by the block size
        // gives the id back.
        int seat = pilot.PlayerId * NetworkAirplane.SeatsPerVehicle;
        world.Advance(Staging.ImmunitySeconds);
        OnFoot(world, gunner);

        StandBeside(world, gunner.PlayerId, seat);
        // Asked for on the gunner's own peer, where Person() means him, and only after the host
        // has moved him next to the seat.
        gunner.Peer.Run(() => Person().LockIntoPlace(seat));
        world.Advance(3);
        return (world, pilot, gunner);
    }

    /// <summary>
    /// Photographs the view from the seat while the gun fires, then the chase view, and leaves the
    /// gunner in that view for the caller to go on from.
    /// </summary>
    private static (GameWorld World, GameClient Gunner) AirplaneGunner(Studio studio, int airplane, string name)
    {
        var (world, _, gunner) = Crewed(airplane, pilotInWindow: false);
        gunner.Hold(Key.Space);
        world.Advance(0.3);
        studio.Snap($"{name}-hud");

        gunner.Release(Key.Space);
        gunner.Tap(Key.C);
        world.Advance(2);
        studio.Snap($"{name}-chase");
        return (world, gunner);
    }

    [Shots]
    internal static void Flak(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        var gunner = world.AddPilot("Gustav", inWindow: true);
        world.Advance(Staging.ImmunitySeconds);
        OnFoot(world, gunner);

        StandBeside(world, gunner.PlayerId, FirstStation);
        gunner.Peer.Run(() => Person().LockIntoPlace(FirstStation));
        world.Advance(3);
        gunner.Tap(Key.Space);
        world.Advance(0.6);
        studio.Snap("seat-flak-hud");

        gunner.Tap(Key.C);
        world.Advance(2);
        studio.Snap("seat-flak-chase");
    }

    /// <summary>A friend in the sidecar: as the rider sees him, and from his own seat before and after he moves the mouse up.</summary>
    [Shots]
    internal static void Sidecar(Studio studio)
    {
        // The scene is played twice from the start, since the window belongs to one player per
        // world: first the rider, then his passenger. Each world is disposed of before the next
        // pass.
        foreach (bool passengerInWindow in new[] { false, true })
        {
            // The first and the third to come are on one side.
            using var world = new GameWorld(GameTypeEnum.BombHangar);
            var rider = world.AddPilot("Merlin", inWindow: !passengerInWindow);
            world.AddPilot("Falke");
            var friend = world.AddPilot("Gustav", inWindow: passengerInWindow);
            world.Advance(Staging.ImmunitySeconds);
            world.AskForGroundVehicleAtField(rider, GroundVehicleContent.SidecarBike);
            // The bike replaces the rider's airplane some time after the request, and the seat
            // below needs it to be there.
            rider.Await(() => rider.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterRider), "the saddle");
            world.Advance(2);
            OnFoot(world, friend);

            int seat = rider.PlayerId * NetworkAirplane.SeatsPerVehicle;
            int friendId = friend.PlayerId;
            world.Host.Run(() =>
            {
                var bike = SmartFoxManager.GetEngineById(seat / NetworkAirplane.SeatsPerVehicle)!.Node;
                var person = Person(friendId);
                // The spot is 2.2 to the bike's right. He keeps his own height, so that he is
                // neither sunk into the ground nor lifted off it.
                var spot = bike.Position + bike.Right * 2.2f;
                person.kcc.SetPositionAndRotation(spot with { Y = person.Node.Position.Y }, person.Node.Rotation);
            });
            world.Advance(1);
            friend.Peer.Run(() => Person().LockIntoPlace(seat));
            // The host's copy of him is asked, so the wait ends when the host has him in the seat,
            // not when he has merely requested it.
            friend.Await(() => world.Host.Get(() => Person(friendId).lockToPlace), "the sidecar seat");
            world.Advance(2);
            if (!passengerInWindow)
            {
                studio.Snap("seat-sidecar-rider");
                continue;
            }

            studio.Snap("seat-sidecar-gunner");
            // Thirty steps of 1/30 second move the mouse 6 each, 180 in all over one second, so
            // the gun is raised by a steady movement and not by one jump.
            for (int frame = 0; frame < 30; frame++)
            {
                friend.Peer.Run(() => InputFeed.MoveMouse(new Vector2(640, 360), new Vector2(0, 6)));
                world.Advance(1 / 30.0);
            }

            world.Advance(0.5);
            studio.Snap("seat-sidecar-gunner-raised");
        }
    }

    /// <summary>A pilot of the zeppelin's side floats down onto its back, rides in its front gondola and mans the nose gun.</summary>
    [Shots]
    internal static void Zeppelin(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.ProtectZep);
        world.AddPilot("Albert");
        var jumper = world.AddPilot("Gustav", inWindow: true);
        int me = jumper.PlayerId;
        world.Advance(Staging.ImmunitySeconds);
        world.GiveParachute(jumper);
        var (hatch, astern) = world.Host.Get(() => (MySpawner.Instance.zeppelin!.cabinFront.Position + MySpawner.Instance.zeppelin!.zep.Up * 24, -MySpawner.Instance.zeppelin!.zep.Forward));
        // He starts 40 above the hatch and 12 astern of it, moving forward at 3, so that he drifts
        // towards it while he falls.
        world.Launch(me, hatch + Vector3.Up * 40 + astern * 12, -astern * 3);
        world.Advance(0.2);
        jumper.Tap(Key.J);
        world.Advance(2.5);
        studio.Snap("seat-zeppelin-canopy");
        // Landing is recognised by the carrier he is attached to: first the gondola's holder here,
        // then the front seat once he has walked to the nose.
        jumper.Await(() => world.Host.Get(() => Person(me) is { isFPS: true, carrierParented: ZeppelinMultiplayerMove.HolderId }), "his feet aboard");
        world.Advance(2);
        studio.Snap("seat-zeppelin-gondola");

        // To the nose, whichever way he happens to face.
        var toTheGun = world.Host.Get(() => MySpawner.Instance.zeppelin!.cabinFront.InverseTransformDirection(Person(me).Node.Forward).Z) > 0 ? Key.W : Key.S;
        jumper.Hold(toTheGun);
        // Walking into the gun is enough to man it, so the key stays down until the host reports
        // the seat.
        jumper.Await(() => world.Host.Get(() => Person(me).carrierParented) == ZeppelinMultiplayerMove.FrontSeatId, "the nose gun");
        jumper.Release(toTheGun);
        world.Advance(2);
        jumper.Hold(Key.Space);
        world.Advance(0.4);
        studio.Snap("seat-zeppelin-gun-hud");
        jumper.Release(Key.Space);
        jumper.Tap(Key.C);
        world.Advance(2);
        studio.Snap("seat-zeppelin-gun-chase");

        jumper.Tap(Key.J);
        world.Advance(3);
        studio.Snap("seat-zeppelin-left-gun");
    }

    /// <summary>
    /// The lookup goes through the peer it runs on, so call it inside Host or Peer. The cast fails
    /// while the player is still in an airplane, which is why OnFoot comes first.
    /// </summary>
    private static ParachuteMovement Person(int player) => (ParachuteMovement)SmartFoxManager.GetEngineById(player)!;

    /// <summary>
    /// Returns only when the player's own peer has him as a person on his feet, so that Person()
    /// can be used afterwards.
    /// </summary>
    private static void OnFoot(GameWorld world, GameClient player)
    {
        player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        player.Await(() => player.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is ParachuteMovement { isFPS: true }), "his feet");
        world.Advance(2);
    }

    private static ParachuteMovement Person() => (ParachuteMovement)SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId)!;

    /// <summary>The host grants a seat only to one who stands at it: he is put there, behind and to the right of it.</summary>
    private static void StandBeside(GameWorld world, int player, int seat)
    {
        world.Host.Run(() =>
        {
            var holder = MyGameManager.Instance().network!.SetCarrierTransformById(seat, false)!;
            // The seat itself may turn with the gun, so the spot is measured from the body that
            // carries it.
            var carrier = holder.GetInParents<Body>()!.Node;
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(player)!;
            // 1.5 to the right and 1.5 back, about 2.1 away in a straight line.
            var spot = carrier.Position + (carrier.Right - carrier.Forward) * 1.5f;
            person.kcc.SetPositionAndRotation(spot with { Y = person.Node.Position.Y }, person.Node.Rotation);
        });
        world.Advance(1);
    }

    [Shots]
    internal static void Station(Studio studio)
    {
        studio.AddSun();
        // Only the gun station is looked up and framed; the lawn is then laid at its height.
        var station = Assets.Require<Template>("preGroundFlak").Build().Enter().FindDescendant("carrierTorretFlak50")!;
        Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 200))).Enter().Position =
            station.Position;
        var seat = station.GetInChildren<TargetSettings>()!;
        // The mount and the barrel are turned separately, each in its own axes, to show the gun
        // trained and not at rest.
        seat.bodyRotation!.LocalEulerAngles = new Vector3(0, 30, 0);
        seat.guns[0].LocalEulerAngles = new Vector3(-40, 0, 0);
        studio.Look(station.Position + station.Rotation * new Vector3(-6, 3.5f, -7), station.Position + Vector3.Up * 1.5f, 40);
        studio.Snap("seat-flak-station");
    }
}
