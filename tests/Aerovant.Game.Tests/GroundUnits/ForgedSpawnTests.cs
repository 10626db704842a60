using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>
/// A player's game asks the host for ground vehicles and persons. The host spawns what the service says he owns, with the
/// upgrades that he has bought, where it sees him, and only what the room's own game would make there: one person for
/// each pilot, out of the ride that he is in, and a ground vehicle beside his soldier on the ground. Whatever else a
/// cheat's game asks for is refused.
/// </summary>
public sealed class ForgedSpawnTests : MatchTest, IDisposable
{
    private const short ManyRounds = 999;
    private const float MillionHits = 1e6f;
    private const string Refused = "refused a spawn request";

    /// <summary>Enough for the host to see a person stand where he was set down, and too little for his game to ask for more.</summary>
    private const double SightingSeconds = 0.5;

    private static readonly Vector3 MapMiddle = new(0, 5, 0);
    private static readonly Vector3 FarAway = new(1234, 50, -987);

    private GameTypeEnum mode = GameTypeEnum.TeamAerovant;
    private GameWorld? room;

    private GameWorld world => room ??= new GameWorld(mode);

    public void Dispose() => room?.Dispose();

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant, false, "which he does not own")]
    [InlineData(GameTypeEnum.BombCarriers, true, "on a ship's deck")]
    public void No_tank_is_given_beside_a_soldier_who_owns_none_nor_on_a_carrier_s_deck(GameTypeEnum played, bool owns, string refusal)
    {
        mode = played;
        GameClient mal = owns ? OwnerOfMarkIV() : world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        Vector3 stands = WalkOut(mal);
        int id = mal.PlayerId;
        bool onDeck = world.Host.Get(() => ((ParachuteMovement)SmartFoxManager.GetEngineById(id)!).IsAboardCarrier);
        Assert.Equal(played == GameTypeEnum.BombCarriers, onDeck);

        ForgeTank(mal, Tanks.MarkIV, stands);
        world.Advance(2);

        Assert.Empty(GroundVehiclesOn(world.Host));
        Assert.Single(RefusalsOf(mal), line => line.Contains(refusal, StringComparison.Ordinal));
    }

    [Fact]
    public void A_tank_at_his_side_s_field_is_given_only_once_his_soldier_has_walked_there()
    {
        GameClient mal = OwnerOfMarkIV();
        Vector3 spot = VehicleSpawnOf(mal);

        // Neither from the seat of his airplane nor on foot by his runway, where the spot lies well off.
        ForgeTank(mal, Tanks.MarkIV, spot);
        world.Advance(1);
        WalkOut(mal);
        ForgeTank(mal, Tanks.MarkIV, spot);
        world.Advance(2);
        Assert.Empty(GroundVehiclesOn(world.Host));
        Assert.Equal(2, RefusalsOf(mal).Count(line => line.Contains("does not see him on foot", StringComparison.Ordinal)));

        MoveHisPersonTo(mal, spot);
        ForgeTank(mal, Tanks.MarkIV, spot);
        world.Until(() => GroundVehiclesOn(world.Host).Length == 1, withinSeconds: 5);
    }

    [Theory]
    [InlineData(false, "he has a person on his feet already, and a pilot has but one")]
    [InlineData(true, "a soldier only climbs out of the airplane that he is in")]
    public void A_pilot_on_foot_or_in_his_tank_gets_no_second_person_out_of_the_airplane_that_he_left(bool drives, string refusal)
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.GiveParachute(mal);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);
        Vector3 airplane = BesideAirplane(mal);
        if (drives)
        {
            ForgeTank(mal, Tanks.MarkIV, AtVehicleSpawn(mal));
            world.Until(() => GroundVehiclesOn(world.Host).Length == 1, withinSeconds: 5);
            world.Until(() => SoldiersOn(world.Host) == 0, withinSeconds: Rides.LetGoSeconds + 5);
        }
        else
        {
            WalkOut(mal);
        }

        // His airplane waits where he left it, standing: a cheat's game asks for a soldier and a canopy beside it.
        ForgePerson(mal, airplane, soldier: true);
        ForgePerson(mal, airplane, soldier: false);
        world.Advance(2);

        Assert.Equal(drives ? 0 : 1, PeopleOn(world.Host).Length);
        Assert.Single(RefusalsOf(mal), line => line.Contains(refusal, StringComparison.Ordinal));
        Assert.Single(RefusalsOf(mal), line => line.Contains("and only the one that he is in", StringComparison.Ordinal));
    }

    [Fact]
    public void An_owned_tank_comes_with_the_figures_of_its_upgrades_not_those_asked_for()
    {
        GameClient mal = OwnerOfMarkIV();

        ForgeTank(mal, Tanks.MarkIV, AtVehicleSpawn(mal));
        world.Until(() => GroundVehiclesOn(world.Host).Length == 1, withinSeconds: 5);

        // A new Mark IV is at the first level of each upgrade: speed 35, handling 0.8, reload 1 s, range 0.7, gun 0.55.
        var tank = GroundVehiclesOn(world.Host)[0];
        Assert.Equal(new Vehicle(TankType.Tank, 35, 0.8f, 1, 0.7f, 0.55f, 10000, 10000, 40), tank);
    }

    [Fact]
    public void An_owned_tank_far_from_its_driver_and_from_his_field_is_refused()
    {
        GameClient mal = OwnerOfMarkIV();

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

    [Fact]
    public void Tank_requests_sent_at_once_give_their_owner_one_tank_at_a_time_and_those_beyond_the_next_are_refused()
    {
        GameClient mal = OwnerOfMarkIV();
        Vector3 stands = AtVehicleSpawn(mal);

        // The host asks the service whether he has bought the tank since it last heard: the others are refused meanwhile.
        for (int request = 0; request < 4; request++)
            ForgeTank(mal, Tanks.MarkIV, stands);
        int most = MostInPlay(mal, seconds: Rides.LetGoSeconds + 2);

        // Now the host knows: the first of three more replaces his tank at once, the second waits for that tank to go and
        // replaces the new one in turn, while his game keeps driving the first, which goes by the host's hand; the third is
        // refused.
        for (int request = 0; request < 3; request++)
            ForgeTank(mal, Tanks.MarkIV, stands);
        most = Math.Max(most, MostInPlay(mal, seconds: (2 * Rides.LetGoSeconds) + 5));

        Assert.Equal(1, most);
        Assert.Single(GroundVehiclesOn(world.Host));
        Assert.Equal(3, RefusalsOf(mal).Count(line => line.Contains("while another is weighed", StringComparison.Ordinal)));
        Assert.Single(RefusalsOf(mal), line => line.Contains("another waits its turn", StringComparison.Ordinal));
    }

    [Fact]
    public void Airplane_requests_sent_one_after_another_give_a_pilot_one_airplane_in_play_at_a_time()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);

        mal.Peer.Run(() =>
        {
            for (int request = 0; request < 3; request++)
                MyGameManager.Instance().getSetScreen()!.InitializeAirplane(SpawnType.Restart);
        });
        int most = MostInPlay(mal, seconds: Rides.LetGoSeconds + 5);

        Assert.Equal(1, most);
        int id = mal.PlayerId;
        Assert.Equal(1, world.Host.Get(() => Scenes.FindComponents<PropellerManager>().Count(airplane => airplane is { spawned: true }
            && airplane.InputAuthority.Value == id)));
        Assert.Equal(2, RefusalsOf(mal).Count(line => line.Contains("while another is weighed", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_pilot_who_owns_a_parachute_gets_one_beside_his_airplane(bool owns, bool spawns)
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        if (owns)
            world.GiveParachute(mal);

        ForgePerson(mal, BesideAirplane(mal), soldier: false);
        world.Advance(2);

        Assert.Equal(spawns, PeopleOn(world.Host).Length == 1);
        Assert.Equal(!spawns, RefusalsOf(mal).Any(line => line.Contains("who owns no parachute", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Tanks.MarkIV, true)]
    [InlineData(Tanks.Sherman, false)]
    public void A_room_of_the_first_war_gives_no_tank_of_the_second(int tank, bool spawns)
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, tank);

        ForgeTank(mal, tank, AtVehicleSpawn(mal));
        world.Advance(2);

        Assert.True(world.Host.Get(() => RoomNetwork.Current!.IsWW1Game));
        Assert.Equal(spawns, GroundVehiclesOn(world.Host).Length == 1);
        Assert.Equal(!spawns, RefusalsOf(mal).Any(line => line.Contains("not of this room's war", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_owned_tank_is_given_beside_his_soldier_and_not_beside_his_airplane(bool onFoot, bool spawns)
    {
        GameClient mal = OwnerOfMarkIV();

        // His game offers a tank only to his soldier, who walks into it: none drops beside an airplane, parked or flying.
        ForgeTank(mal, Tanks.MarkIV, onFoot ? WalkOut(mal) + new Vector3(2, 0, 2) : BesideAirplane(mal));

        // The forged tank is none that his game asked for, and it soon lets go of it: the host is watched meanwhile.
        Assert.Equal(spawns, SeenWithin(() => GroundVehiclesOn(world.Host).Length == 1, seconds: 2));
        Assert.Equal(!spawns, RefusalsOf(mal).Any(line => line.Contains("does not see him on foot", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.BringDownZep)]
    public void Nobody_climbs_out_of_an_airplane_that_flies_and_one_without_a_parachute_does_not_leave_it(GameTypeEnum played)
    {
        mode = played;
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.Launch(mal.PlayerId, Staging.Sky);
        world.Advance(SightingSeconds);

        ForgePerson(mal, BesideAirplane(mal), soldier: true);
        world.Advance(2);

        Assert.Empty(PeopleOn(world.Host));
        Assert.Contains(RefusalsOf(mal), line => line.Contains("nobody climbs out of an airplane that flies", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tank_and_a_soldier_asked_for_upside_down_or_on_their_side_stand_upright()
    {
        GameClient mal = world.AddPilot("Mal");
        GameClient ada = world.AddPilot("Ada");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);

        var upsideDown = Quaternion.Euler(180, 30, 0);
        ForgeTank(mal, Tanks.MarkIV, AtVehicleSpawn(mal), upsideDown);
        world.Until(() => GroundVehiclesOn(world.Host).Length == 1, withinSeconds: 5);
        world.Advance(Rides.LetGoSeconds);
        ForgePerson(ada, BesideAirplane(ada), soldier: true, new Quaternion(0, 0, 4, 1));
        world.Until(() => PeopleOn(world.Host).Length == 1, withinSeconds: 5);

        var (tankUp, soldierUp) = world.Host.Get(() => (
            Scenes.FindComponents<TankEngineManager>().Single(vehicle => vehicle.spawned).Node.Up,
            Scenes.FindComponents<ParachuteMovement>().Single(person => person.spawned).Node.Up));
        Assert.True(Vector3.Dot(tankUp, Vector3.Up) > 0.9f, $"the tank stands with its top at {tankUp}");
        Assert.True(Vector3.Dot(soldierUp, Vector3.Up) > 0.9f, $"the soldier stands with his head at {soldierUp}");
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant, true)]
    [InlineData(GameTypeEnum.BringDownZep, false)]
    [InlineData(GameTypeEnum.BringDownBomberFast, false)]
    public void An_owned_tank_is_given_only_in_a_room_with_ground_vehicles(GameTypeEnum played, bool spawns)
    {
        mode = played;
        GameClient mal = OwnerOfMarkIV();

        ForgeTank(mal, Tanks.MarkIV, AtVehicleSpawn(mal));
        world.Advance(2);

        Assert.Equal(spawns, GroundVehiclesOn(world.Host).Length == 1);
        Assert.Equal(!spawns, RefusalsOf(mal).Any(line => line.Contains("in a room without ground vehicles", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant, true)]
    [InlineData(GameTypeEnum.BringDownZep, false)]
    public void A_soldier_walks_on_from_where_his_canopy_came_down_only_in_a_room_with_ground_vehicles(GameTypeEnum played, bool spawns)
    {
        mode = played;
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.GiveParachute(mal);
        ForgePerson(mal, BesideAirplane(mal), soldier: false);
        world.Until(() => PeopleOn(world.Host).Length == 1, withinSeconds: 5);

        Vector3 landed = MoveHisPersonAway(mal);
        ForgePerson(mal, landed + new Vector3(1, 0, 1), soldier: true);
        world.Advance(2);

        Assert.Equal(spawns, SoldiersOn(world.Host) == 1);
        Assert.Equal(!spawns, RefusalsOf(mal).Any(line => line.Contains("no ground to walk on", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_parachute_opens_over_an_airplane_that_he_bails_out_of_and_not_over_a_soldier_who_stands_on_the_ground()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.GiveParachute(mal);
        ForgePerson(mal, BesideAirplane(mal), soldier: true);
        world.Until(() => SoldiersOn(world.Host) == 1, withinSeconds: 5);

        Vector3 standing = MoveHisPersonAway(mal);
        ForgePerson(mal, standing, soldier: false);
        world.Advance(2);

        Assert.Equal(0, PeopleOn(world.Host).Length - SoldiersOn(world.Host));
        Assert.Contains(RefusalsOf(mal), line => line.Contains("only an airplane or a vehicle's seat", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_made_while_the_service_is_slow_is_refused_and_an_answer_after_the_weighing_lapsed_spawns_nothing()
    {
        const double WeighingLapsesSeconds = 31;
        GameClient mal = OwnerOfMarkIV();
        Vector3 stands = AtVehicleSpawn(mal);
        using var slow = SlowService.Before(world, world.Host, "/v1/user/hangar");

        // The host asks the service whether he has bought the Mark IV since it last heard, and the answer is slow to come.
        ForgeTank(mal, Tanks.MarkIV, stands);
        world.Until(() => slow.Held == 1, withinSeconds: 10);
        ForgeTank(mal, Tanks.MarkIV, stands);
        world.Advance(1);
        Assert.Single(RefusalsOf(mal), line => line.Contains("while another is weighed", StringComparison.Ordinal));

        // Once the first weighing has lapsed, a new request is weighed, and waits on the same word of the service.
        world.Advance(WeighingLapsesSeconds);
        ForgeTank(mal, Tanks.MarkIV, stands);
        world.Advance(1);
        slow.Answer();
        world.Until(() => slow.Held == 0 && GroundVehiclesOn(world.Host).Length > 0, withinSeconds: 10);
        int most = MostInPlay(mal, seconds: 2);

        Assert.Equal(1, most);
        Assert.Single(GroundVehiclesOn(world.Host));
        Assert.Contains(world.Host.Log, line => line.Contains("came after the weighing of his request lapsed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_service_s_word_on_a_pilot_who_left_while_his_request_was_weighed_spawns_nothing()
    {
        GameClient mal = world.AddPilot("Mal");
        world.AddPilot("Ada");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);
        Vector3 stands = AtVehicleSpawn(mal);
        using var slow = SlowService.Before(world, world.Host, "/v1/user/hangar");

        ForgeTank(mal, Tanks.MarkIV, stands);
        world.Until(() => slow.Held == 1, withinSeconds: 10);
        int id = mal.PlayerId;
        mal.Disconnect();
        world.Until(() => !world.Host.Get(() => RoomNetwork.Current!.Runner.Players.Any(player => player.Value == id)), withinSeconds: 10);
        world.Advance(1);
        slow.Answer();
        world.Until(() => slow.Held == 0, withinSeconds: 10);
        world.Advance(2);

        Assert.Empty(GroundVehiclesOn(world.Host));
    }

    /// <summary>A pilot who has flown in and has bought a Mark IV since.</summary>
    private GameClient OwnerOfMarkIV()
    {
        GameClient mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.Give(mal, GameWorld.GroundVehicles, Tanks.MarkIV);
        return mal;
    }

    /// <summary>Sets his person down at a point, by the host's hand, and gives the host a moment to see him there.</summary>
    private void MoveHisPersonTo(GameClient player, Vector3 point)
    {
        int id = player.PlayerId;
        world.Host.Run(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(id)!;
            person.kcc.SetPositionAndRotation(point, person.Node.Rotation);
        });
        world.Advance(SightingSeconds);
    }

    /// <summary>Sets his person down far from his airplane, as the host sees it, and gives the host a moment to see him there.</summary>
    private Vector3 MoveHisPersonAway(GameClient player)
    {
        int id = player.PlayerId;
        Vector3 away = world.Host.Get(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(id)!;
            Vector3 there = person.Node.Position + new Vector3(150, 0, 0);
            person.kcc.SetPositionAndRotation(there, person.Node.Rotation);
            return there;
        });
        world.Advance(SightingSeconds);
        return world.Host.Get(() => SmartFoxManager.GetEngineById(id) is ParachuteMovement person ? person.Node.Position : away);
    }

    /// <summary>Whether something comes true, frame by frame, within a while.</summary>
    private bool SeenWithin(Func<bool> condition, double seconds)
    {
        for (double waited = 0; waited < seconds; waited += world.Group.FrameSeconds)
        {
            world.Step();
            if (condition())
                return true;
        }

        return false;
    }

    /// <summary>The most of the player's rides that heed his input at once, on the host, frame by frame.</summary>
    private int MostInPlay(GameClient player, double seconds)
    {
        int id = player.PlayerId;
        int most = 0;
        for (double waited = 0; waited < seconds; waited += world.Group.FrameSeconds)
        {
            world.Step();
            most = Math.Max(most, world.Host.Get(() => Scenes.FindComponents<NetBehaviour>()
                .Where(ride => ride is PropellerManager or ParachuteMovement or TankEngineManager)
                .Count(ride => ride is { IsSpawned: true, NetObject.IgnoresInput: false } && ride.InputAuthority.Value == id)));
        }

        return most;
    }

    private static void ForgeTank(GameClient cheat, int id, Vector3 at, Quaternion? rot = null) => cheat.Peer.Run(() =>
        RoomNetwork.Current!.RPC_SpawnTank(
            id, TankType.Tank, "preTankMarkIV", 0, at, rot ?? Quaternion.Identity, ManyRounds, ManyRounds, 50, MillionHits, 0.01f, 5,
            1000));

    private static void ForgePerson(GameClient cheat, Vector3 at, bool soldier, Quaternion? turned = null) => cheat.Peer.Run(() =>
    {
        var (room, rot) = (RoomNetwork.Current!, turned ?? Quaternion.Identity);
        if (soldier)
            room.RPC_SpawnFPS(0, false, at, rot, ManyRounds, ManyRounds, MillionHits, MillionHits, true, false);
        else
            room.RPC_SpawnParachuter(0, false, at, rot, ManyRounds, ManyRounds, MillionHits, MillionHits);
    });

    /// <summary>He climbs out of his parked airplane; where the host sees his soldier stand, once he does.</summary>
    private Vector3 WalkOut(GameClient player)
    {
        ForgePerson(player, BesideAirplane(player), soldier: true);
        world.Until(() => SoldiersOn(world.Host) == 1, withinSeconds: 5);
        world.Advance(SightingSeconds);
        int id = player.PlayerId;
        return world.Host.Get(() => ((ParachuteMovement)SmartFoxManager.GetEngineById(id)!).Node.Position);
    }

    /// <summary>He climbs out and walks to the first spot by his side's field where ground vehicles wait; where he stands.</summary>
    private Vector3 AtVehicleSpawn(GameClient player)
    {
        Vector3 spot = VehicleSpawnOf(player);
        WalkOut(player);
        MoveHisPersonTo(player, spot);
        int id = player.PlayerId;
        return world.Host.Get(() => SmartFoxManager.GetEngineById(id)!.Node.Position);
    }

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

    private static int SoldiersOn(Peer peer) =>
        peer.Get(() => Scenes.FindComponents<ParachuteMovement>().Count(person => person is { spawned: true, isFPS: true }));

    /// <summary>A ground vehicle as the host spawned it: its kind, its engine, handling and gun, its shells and its hits.</summary>
    private sealed record Vehicle(
        TankType Kind, float MaxPower, float Maneuver, float Reload, float Distance, float Damage, int InitShells, int Shells,
        float Hits);
}
