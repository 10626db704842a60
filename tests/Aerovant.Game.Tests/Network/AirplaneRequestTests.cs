using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class AirplaneRequestTests : MatchTest
{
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
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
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
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        int id = mal.PlayerId;
        world.Host.Run(() => Airplanes(id).Single().numberOfFires = 100);
        mal.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.WalkFromPlane());
        mal.Await(() => mal.Peer.Get(() => SmartFoxManager.GetEngineById(id) is ParachuteMovement { isFPS: true }), "his feet");
        world.Advance(2);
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

    private static PropellerManager[] Airplanes(int player) =>
        [.. Scenes.FindComponents<PropellerManager>().Where(airplane => airplane.IsSpawned && airplane.InputAuthority.Value == player)];

    private static string Figures(PropellerManager airplane) =>
        $"{airplane.avionid} paint {airplane.textureId} bombs {airplane.initNumberOfBombs}/{airplane.numberOfBombs}/{airplane.maxBombs} "
        + $"rounds {airplane.initNumberOfFires}/{airplane.numberOfFires} hits {airplane.initHitNumber}/{airplane.hitNumber} "
        + $"fuel {airplane.maxfuel} speed {airplane.maxspeed}+{airplane.addpower} handling {airplane.maneuver} "
        + $"{airplane.maxturningangle} {airplane.fuelconsumption} {airplane.gravity}";
}
