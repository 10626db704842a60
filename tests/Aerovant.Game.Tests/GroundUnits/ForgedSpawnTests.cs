using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>
/// A player's game asks the host for ground vehicles and persons. The host spawns what the service says he owns, with the
/// upgrades that he has bought, where it sees him or by his field; whatever else a cheat's game asks for is refused.
/// </summary>
public sealed class ForgedSpawnTests : MatchTest, IDisposable
{
    private const short ManyRounds = 999;
    private const float MillionHits = 1e6f;
    private const string Refused = "refused a spawn request";

    private static readonly Vector3 MapMiddle = new(0, 5, 0);
    private static readonly Vector3 FarAway = new(1234, 50, -987);

    private readonly GameWorld world = new(GameTypeEnum.TeamAerovant);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pilot_who_owns_no_vehicle_is_given_no_tank_where_he_stands_or_at_his_field()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);

        ForgeTank(mal, Tanks.MarkIV, BesideAirplane(mal));
        ForgeTank(mal, Tanks.MarkIV, VehicleSpawnOf(mal));
        world.Advance(2);

        Assert.Empty(GroundVehiclesOn(world.Host));
        Assert.Equal(2, RefusalsOf(mal).Count(line => line.Contains("which he does not own", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_owned_tank_comes_with_the_figures_of_its_upgrades_not_those_asked_for()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);

        ForgeTank(mal, Tanks.MarkIV, VehicleSpawnOf(mal));
        world.Until(() => GroundVehiclesOn(world.Host).Length == 1, withinSeconds: 5);

        // A new Mark IV is at the first level of each upgrade: speed 35, handling 0.8, reload 1 s, range 0.7, gun 0.55.
        var tank = GroundVehiclesOn(world.Host)[0];
        Assert.Equal(new Vehicle(TankType.Tank, 35, 0.8f, 1, 0.7f, 0.55f, 10000, 10000, 40), tank);
    }

    [Fact]
    public void An_owned_tank_far_from_its_driver_and_from_his_field_is_refused()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);

        ForgeTank(mal, Tanks.MarkIV, MapMiddle);
        world.Advance(2);

        Assert.Empty(GroundVehiclesOn(world.Host));
        Assert.Contains(RefusalsOf(mal), line => line.Contains("where the host does not see him", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pilot_who_never_flew_gets_no_soldier_and_no_parachuter()
    {
        GameClient mal = world.AddClient("Mal");
        mal.Register();
        mal.JoinRoom();
        world.Until(() => world.Host.Get(() => SmartFoxManager.UserList.Count) == 1, withinSeconds: 10);

        ForgePerson(mal, FarAway, soldier: true);
        ForgePerson(mal, FarAway, soldier: false);
        world.Advance(2);

        Assert.Empty(PeopleOn(world.Host));
        Assert.Equal(2, RefusalsOf(mal).Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_person_far_from_his_airplane_is_refused(bool soldier)
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);

        ForgePerson(mal, FarAway, soldier);
        world.Advance(2);

        Assert.Empty(PeopleOn(world.Host));
        Assert.Contains(RefusalsOf(mal), line => line.Contains("where the host does not see him", StringComparison.Ordinal));
    }

    [Fact]
    public void A_soldier_beside_his_airplane_gets_the_health_of_a_person_and_the_rounds_of_his_own_pistol()
    {
        GameClient mal = world.AddPilot("Mal");
        GameClient ada = world.AddPilot("Ada");
        world.Advance(ImmunitySeconds);

        ForgePerson(mal, BesideAirplane(mal), soldier: true);
        world.Until(() => PeopleOn(ada.Peer).Length == 1, withinSeconds: 5);

        // A new pilot's pistol is at its first level, of 15 rounds.
        Assert.Equal([(1f, (short)15, (short)15)], PeopleOn(world.Host));
        Assert.Equal([(1f, (short)15, (short)15)], PeopleOn(ada.Peer));
        Assert.Empty(RefusalsOf(mal));
    }

    private static void ForgeTank(GameClient cheat, int id, Vector3 at) => cheat.Peer.Run(() =>
        RoomNetwork.Current!.RPC_SpawnTank(
            id, TankType.Tank, "preTankMarkIV", 0, at, Quaternion.Identity, ManyRounds, ManyRounds, 50, MillionHits, 0.01f, 5,
            1000));

    private static void ForgePerson(GameClient cheat, Vector3 at, bool soldier) => cheat.Peer.Run(() =>
    {
        var (room, rot) = (RoomNetwork.Current!, Quaternion.Identity);
        if (soldier)
            room.RPC_SpawnFPS(0, false, at, rot, ManyRounds, ManyRounds, MillionHits, MillionHits, true, false);
        else
            room.RPC_SpawnParachuter(0, false, at, rot, ManyRounds, ManyRounds, MillionHits, MillionHits);
    });

    /// <summary>Where an honest walk-out would put him: a few metres off his parked airplane, as the host sees it.</summary>
    private Vector3 BesideAirplane(GameClient player)
    {
        int id = player.PlayerId;
        return world.Host.Get(() => Staging.AirplaneOf(id).Node.Position + new Vector3(3, 0, 3));
    }

    /// <summary>The first of the spots by his side's field where ground vehicles wait.</summary>
    private Vector3 VehicleSpawnOf(GameClient player)
    {
        bool central = player.Peer.Get(() => SmartFoxManager.Team) == Teams.B;
        return world.Host.Get(() => MovingAirplane.Terrain.gettankSpawns[central ? 1 : 0].Children[0].Position);
    }

    private string[] RefusalsOf(GameClient player)
    {
        int id = player.PlayerId;
        return [.. world.Host.Log.Where(line => line.Contains($"{Refused} of player {id}", StringComparison.Ordinal))];
    }

    private static Vehicle[] GroundVehiclesOn(Peer peer) => peer.Get(() => Scenes.FindComponents<TankEngineManager>()
        .Where(vehicle => vehicle is { spawned: true, InputAuthority.IsNone: false })
        .Select(vehicle => new Vehicle(
            vehicle.tanktype, vehicle.maxpower, vehicle.maneuver, vehicle.reload, vehicle.distance, vehicle.damage,
            vehicle.initNumberOfFires, vehicle.numberOfFires, vehicle.hitNumber))
        .ToArray());

    private static (float Hits, short InitRounds, short Rounds)[] PeopleOn(Peer peer) => peer.Get(() =>
        Scenes.FindComponents<ParachuteMovement>().Where(person => person is { spawned: true, InputAuthority.IsNone: false })
            .Select(person => (person.hitNumber, person.initNumberOfFires, person.numberOfFires)).ToArray());

    /// <summary>A ground vehicle as the host spawned it: its kind, its engine, handling and gun, its shells and its hits.</summary>
    private sealed record Vehicle(
        TankType Kind, float MaxPower, float Maneuver, float Reload, float Distance, float Damage, int InitShells, int Shells,
        float Hits);
}
