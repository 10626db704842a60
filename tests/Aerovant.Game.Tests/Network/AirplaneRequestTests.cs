using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class AirplaneRequestTests : MatchTest
{
    private const int AircoDH2 = 0, FokkerEIII = 2;

    /// <summary>The rocket fighter's protection and bomb rack at the first levels of its row, which nobody can raise.</summary>
    private const int RocketFighterHits = 6, RocketFighterRack = 1;

    private static readonly Vector3 FarAway = new(1234, 50, -987);

    public enum Forged
    {
        Overloaded,
        NotOwned,
        PaintNotOwned,
        ReenteredFarAway,
    }

    [Theory]
    [InlineData(Forged.Overloaded, true)]
    [InlineData(Forged.NotOwned, false)]
    [InlineData(Forged.PaintNotOwned, true)]
    [InlineData(Forged.ReenteredFarAway, false)]
    public void The_host_spawns_an_airplane_as_the_service_says_its_pilot_owns_it_whatever_his_request_says(Forged forged, bool spawns)
    {
        using GameWorld world = PilotAlone(out GameClient mal);
        int id = mal.PlayerId;
        string honest = world.Host.Get(() => Figures(Airplanes(id).Single()));
        (int avion, int paint, int first) = world.Host.Get(() => Airplanes(id).Single() is var own
            ? (own.avionid, own.textureId, own.NetObject.Id)
            : default);

        mal.Peer.Run(() => RoomNetwork.Current!.RPC_SpawnAirplane(
            pos: FarAway, rot: Quaternion.Identity,
            avion: forged == Forged.NotOwned ? 49 : avion, avionname: "preMustang", isOculus: false, displayScreenJoystick: false,
            maxturningangle: 1, pilot: 0, paintid: forged == Forged.PaintNotOwned ? paint + 100 : paint,
            spawntype: forged == Forged.ReenteredFarAway ? SpawnType.Reenter : SpawnType.Restart, team: Teams.A,
            maxBombs: 99, initBombs: 99, bombs: 99, initFires: 9999, fires: 9999, fuel: 1e6f, maxspeed: 999,
            initHit: 1e6f, hit: 1e6f, maneuver: 9, addpower: 999, fuelconsumption: 0, gravity: 0, maxfuel: 9999));
        world.Advance(2);

        // His game takes a new airplane in place of the old one, which it gives up.
        Assert.Equal([honest], world.Host.Get(() => Airplanes(id).Select(Figures).ToArray()));
        Assert.Equal(spawns, world.Host.Get(() => Airplanes(id).Single().NetObject.Id != first));
        Assert.False(world.Host.Get(() => Airplanes(id).Any(airplane => Vector3.Distance(airplane.Node.Position, FarAway) < 100)));
    }

    [Fact]
    public void A_pilot_who_walks_out_climbs_back_into_his_airplane_where_it_stands_with_what_it_still_holds()
    {
        using GameWorld world = PilotAlone(out GameClient mal);
        int id = mal.PlayerId;
        WalkOut(world, mal, roundsLeft: 100);
        (float x, float z) = world.Host.Get(() => Airplanes(id).Single().Node.Position is var at ? (at.X, at.Z) : default);

        // Touching it, his game asks for it back as it stands.
        mal.Peer.Run(() => Scenes.FindComponent<MissionManager>()!.ReenterAirplane(
            MyGameManager.Instance().getSetScreen()!.movingAirplane.Node.Get<MovingCharacterAirplane>()!));
        mal.Await(() => mal.Peer.Get(() => SmartFoxManager.GetEngineById(id) is PropellerManager { spawned: true }), "his airplane");
        world.Advance(1);

        Assert.Equal((100, true), world.Host.Get(() => Airplanes(id).Single() is var airplane
            ? (airplane.numberOfFires, MathF.Abs(airplane.Node.Position.X - x) + MathF.Abs(airplane.Node.Position.Z - z) < 10)
            : default));
    }

    [Fact]
    public void A_pilot_climbs_back_in_only_once_his_soldier_has_walked_back_to_his_airplane()
    {
        using GameWorld world = PilotAlone(out GameClient mal);
        int id = mal.PlayerId;
        WalkOut(world, mal, roundsLeft: 100);
        (int first, Vector3 at) = world.Host.Get(() => Airplanes(id).Single() is var own
            ? (own.NetObject.Id, own.Node.Position)
            : default);
        Vector3 beside = world.Host.Get(() => Soldier(id).Node.Position);

        // Three hundred metres off, he names where his airplane stands: it waits on.
        MoveSoldier(world, id, beside + new Vector3(300, 0, 0));
        ForgeAirplane(mal, AircoDH2, SpawnType.Reenter, at);
        world.Advance(2);
        Assert.Equal([first], world.Host.Get(() => Airplanes(id).Select(each => each.NetObject.Id).ToArray()));
        Assert.True(world.Host.Get(() => Soldier(id).IsSpawned));

        // Back beside it, the same request puts him in it.
        MoveSoldier(world, id, beside);
        ForgeAirplane(mal, AircoDH2, SpawnType.Reenter, at);
        mal.Await(() => world.Host.Get(() => Airplanes(id).Any(each => each.NetObject.Id != first)), "the airplane back");
        world.Advance(Rides.LetGoSeconds + 1);
        Assert.Equal(100, world.Host.Get(() => (int)Airplanes(id).Single().numberOfFires));
    }

    [Fact]
    public void A_pilot_still_in_his_airplane_or_back_in_another_type_climbs_back_only_into_the_one_that_he_left()
    {
        using GameWorld world = PilotAlone(out GameClient mal);
        int id = mal.PlayerId;
        (int flown, int first, Vector3 at) = world.Host.Get(() => Airplanes(id).Single() is var own
            ? (own.avionid, own.NetObject.Id, own.Node.Position)
            : default);
        int other = flown == FokkerEIII ? AircoDH2 : FokkerEIII;

        // He sits in it: it waits for nobody, and no other type takes its place.
        ForgeAirplane(mal, other, SpawnType.Reenter, at);
        world.Advance(2);
        Assert.Equal(
            [(flown, first)], world.Host.Get(() => Airplanes(id).Select(each => (each.avionid, each.NetObject.Id)).ToArray()));

        // Once he has walked out, asking for another type gives him back the one that he left, as it stands.
        WalkOut(world, mal, roundsLeft: 100);
        ForgeAirplane(mal, other, SpawnType.Reenter, at);
        mal.Await(() => world.Host.Get(() => Airplanes(id).Any(each => each.NetObject.Id != first)), "the airplane back");
        world.Advance(Rides.LetGoSeconds + 1);

        Assert.Equal(
            [(flown, 100)], world.Host.Get(() => Airplanes(id).Select(each => (each.avionid, (int)each.numberOfFires)).ToArray()));
    }

    [Fact]
    public void In_the_fast_raid_a_forged_request_gets_the_airplane_of_its_side_as_the_room_loads_it_and_names_no_figure()
    {
        using GameWorld world = Raid(out GameClient ada, out GameClient max);
        (int bomber, int hunter) = (ada.PlayerId, max.PlayerId);

        // The bomber is gone, so the raid's next bomber is his again, loaded and armoured as the room says.
        world.Host.Run(() => MySpawner.Instance.Despawn(Airplanes(bomber).Single().NetObject));
        world.Advance(1);
        ForgeAirplane(ada, AircoDH2, SpawnType.Restart, Vector3.Zero);
        ForgeAirplane(max, AircoDH2, SpawnType.Restart, Vector3.Zero);
        world.Advance(2);

        Assert.Equal(
            "61 paint 71 bombs 18/18/18 rounds 450/450 hits 150/150 fuel 295 speed 142+5 handling 0.859 0.0115 1.2 1",
            world.Host.Get(() => Figures(Airplanes(bomber).Single(airplane => !airplane.crashed))));
        Assert.Equal(
            $"60 paint 70 bombs 0/0/{RocketFighterRack} rounds 175/175 hits {RocketFighterHits}/{RocketFighterHits} fuel 190 "
            + "speed 215+65 handling 0.91 0.012 2 1",
            world.Host.Get(() => Figures(Airplanes(hunter).Single())));
    }

    [Fact]
    public void The_raids_one_bomber_life_is_the_rooms_and_a_new_bomber_comes_only_once_the_last_is_lost()
    {
        using GameWorld world = Raid(out GameClient ada, out GameClient max);
        int bomber = ada.PlayerId;
        int first = world.Host.Get(() => Airplanes(bomber).Single().NetObject.Id);
        world.Host.Run(() => (Airplanes(bomber).Single().hitNumber, RoomNetwork.Current!.fastBomberLife) = (1, 1));

        // Nearly down, he asks again, as he did at the start: the room keeps its one bomber and what is left of its life.
        ForgeAirplane(ada, AircoDH2, SpawnType.Init, Vector3.Zero);
        ForgeAirplane(ada, AircoDH2, SpawnType.Restart, Vector3.Zero);
        world.Advance(Rides.LetGoSeconds + 1);
        Assert.Equal(
            $"{first} hits 1 life 1",
            world.Host.Get(() => $"{string.Join(", ", Airplanes(bomber).Select(each => each.NetObject.Id))} "
                + $"hits {Airplanes(bomber).Single().hitNumber} life {RoomNetwork.Current!.fastBomberLife}"));
        Assert.Equal(1f, max.Peer.Get(() => RoomNetwork.Current!.fastBomberLife));

        // Once it has come down, the new airplane that his game asks for is the raid's next bomber, at the room's full life.
        world.Host.Run(() => Airplanes(bomber).Single().ForceCrash());
        ada.Retry();
        Assert.Equal(
            (SmartFoxManager.BOMBER_LANCASTER_AVION_ID, 150f, 150f),
            world.Host.Get(() => Airplanes(bomber).Single(airplane => !airplane.crashed) is var next
                ? (next.avionid, next.hitNumber, RoomNetwork.Current!.fastBomberLife)
                : default));

        // Out of it on his field, he asks for a new airplane: his game gives the bomber up, and the next has what it had left.
        world.Host.Run(() =>
            (Airplanes(bomber).Single(airplane => !airplane.crashed).hitNumber, RoomNetwork.Current!.fastBomberLife) = (9, 9));
        WalkOut(world, ada, roundsLeft: 100);
        int left = world.Host.Get(() => Airplanes(bomber).Single(airplane => !airplane.crashed).NetObject.Id);
        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.RestartAirplane());
        ada.Await(
            () => world.Host.Get(() => Airplanes(bomber).Where(airplane => !airplane.crashed).Select(airplane => airplane.NetObject.Id)
                .ToArray() is [var id] && id != left),
            "the next bomber alone");
        Assert.Equal(
            (SmartFoxManager.BOMBER_LANCASTER_AVION_ID, 150f, 9f, 9f),
            world.Host.Get(() => Airplanes(bomber).Single(airplane => !airplane.crashed) is var next
                ? (next.avionid, next.initHitNumber, next.hitNumber, RoomNetwork.Current!.fastBomberLife)
                : default));
    }

    [Fact]
    public void A_bomber_shot_down_where_it_stands_without_its_pilot_is_lost_and_the_next_comes_at_full_life()
    {
        using GameWorld world = Raid(out GameClient ada, out _);
        int bomber = ada.PlayerId;
        world.Host.Run(() => Airplanes(bomber).Single().ForceCrash());
        ada.Retry();
        WalkOut(world, ada, roundsLeft: 100);

        // Flak brings down the bomber that waits on the field; the kill falls on its pilot, who stands beside it.
        int lost = world.Host.Get(() => Airplanes(bomber).Single(airplane => !airplane.crashed).NetObject.Id);
        world.Host.Run(() =>
        {
            PropellerManager standing = Airplanes(bomber).Single(airplane => !airplane.crashed);
            standing.RPC_GotHit(-1, false, true, 1000, (uint)standing.NetObject.Id, "", HitType.Plane);
        });
        world.Advance(1);
        Assert.Equal(0f, world.Host.Get(() => RoomNetwork.Current!.fastBomberLife));

        // He cannot climb back into the wreck where it lies.
        Vector3 wreck = world.Host.Get(() => Airplanes(bomber).Single(airplane => airplane.NetObject.Id == lost).Node.Position);
        ForgeAirplane(ada, AircoDH2, SpawnType.Reenter, wreck);
        world.Advance(2);
        Assert.False(world.Host.Get(() => Airplanes(bomber).Any(airplane => airplane.NetObject.Id > lost)));

        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.RestartAirplane());
        ada.Await(
            () => world.Host.Get(() => Airplanes(bomber).All(airplane => airplane.NetObject.Id != lost)
                && Airplanes(bomber).Any(airplane => airplane.NetObject.Id > lost)),
            "the next bomber in place of the lost one");
        Assert.Equal(
            (SmartFoxManager.BOMBER_LANCASTER_AVION_ID, 150f, 150f, 150f),
            world.Host.Get(() => Airplanes(bomber).Single(airplane => airplane.NetObject.Id > lost) is var next
                ? (next.avionid, next.initHitNumber, next.hitNumber, RoomNetwork.Current!.fastBomberLife)
                : default));
    }

    /// <summary>A room of all against all, where one pilot has taken off and is no longer immune.</summary>
    private static GameWorld PilotAlone(out GameClient pilot)
    {
        var world = new GameWorld(GameTypeEnum.AllvsAll);
        pilot = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        return world;
    }

    /// <summary>A fast raid, where the first pilot flies the bomber and the second a rocket fighter.</summary>
    private static GameWorld Raid(out GameClient bomber, out GameClient hunter)
    {
        var world = new GameWorld(GameTypeEnum.BringDownBomberFast);
        (bomber, hunter) = (world.AddPilot("Ada"), world.AddPilot("Max"));
        world.Advance(ImmunitySeconds);
        return world;
    }

    /// <summary>He fires some of his rounds, and walks out of his airplane, which waits for him where it stands.</summary>
    private static void WalkOut(GameWorld world, GameClient pilot, short roundsLeft)
    {
        int id = pilot.PlayerId;
        world.Host.Run(() => Airplanes(id).Single(airplane => !airplane.crashed).numberOfFires = roundsLeft);
        pilot.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        pilot.Await(() => pilot.Peer.Get(() => SmartFoxManager.GetEngineById(id) is ParachuteMovement { isFPS: true }), "his feet");
        world.Advance(2);
    }

    private static ParachuteMovement Soldier(int player) =>
        Scenes.FindComponents<ParachuteMovement>().Single(person => person.IsSpawned && person.InputAuthority.Value == player);

    /// <summary>Puts his soldier there on the host, and lets the host see him stand there.</summary>
    private static void MoveSoldier(GameWorld world, int player, Vector3 to)
    {
        world.Host.Run(() => Soldier(player).Node.Require<MyKCCController>().SetPositionAndRotation(to, Quaternion.Identity));
        world.Advance(1);
    }

    /// <summary>A request as a cheat's game sends it: for that airplane, with a million hit points and 99 bombs.</summary>
    private static void ForgeAirplane(GameClient pilot, int avion, SpawnType spawntype, Vector3 at) =>
        pilot.Peer.Run(() => RoomNetwork.Current!.RPC_SpawnAirplane(
            pos: at, rot: Quaternion.Identity, avion: avion, avionname: avion == AircoDH2 ? "preAircoDH2" : "preFokkerEIII",
            isOculus: false, displayScreenJoystick: false, maxturningangle: 1, pilot: 0, paintid: avion, spawntype: spawntype,
            team: Teams.A, maxBombs: 99, initBombs: 99, bombs: 99, initFires: 9999, fires: 9999, fuel: 1e6f, maxspeed: 999,
            initHit: 1e6f, hit: 1e6f, maneuver: 9, addpower: 999, fuelconsumption: 0, gravity: 0, maxfuel: 9999));

    private static PropellerManager[] Airplanes(int player) =>
        [.. Scenes.FindComponents<PropellerManager>().Where(airplane => airplane.IsSpawned && airplane.InputAuthority.Value == player)];

    private static string Figures(PropellerManager airplane) =>
        $"{airplane.avionid} paint {airplane.textureId} bombs {airplane.initNumberOfBombs}/{airplane.numberOfBombs}/{airplane.maxBombs} "
        + $"rounds {airplane.initNumberOfFires}/{airplane.numberOfFires} hits {airplane.initHitNumber}/{airplane.hitNumber} "
        + $"fuel {airplane.maxfuel} speed {airplane.maxspeed}+{airplane.addpower} handling {airplane.maneuver} "
        + $"{airplane.maxturningangle} {airplane.fuelconsumption} {airplane.gravity}";
}
