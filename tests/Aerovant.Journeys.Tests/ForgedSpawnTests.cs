namespace Aerovant.Journeys.Tests;

/// <summary>A cheat's game in a served room asks the host for ground units that no honest game would, over real UDP.</summary>
public sealed class ForgedSpawnTests
{
    private const double SettleSeconds = 6;
    private const int RefusedCalls = 4;
    private const float PersonHitPoints = 1;

    /// <summary>The rounds of a new pilot's pistol, at its first level.</summary>
    private const int NewPistolRounds = 15;

    private const string FastRaid = """{ "modes": [15] }""";
    private const int RocketFighter = 60, HeavyBomber = 61;

    /// <summary>The rocket fighter's protection and bomb rack at the first levels of its row, which nobody can raise.</summary>
    private const float RocketFighterHits = 6;
    private const int RocketFighterRack = 1;
    private const float BomberLife = 150;

    [Fact]
    public void Forged_ground_spawns_and_an_unbought_parachute_are_refused_and_a_forged_soldier_beside_his_airplane_gets_a_persons_health_and_his_pistol()
    {
        using Run service = Served.Start(null, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        TakeOffTogether(ada, mal);

        // Mal has $1,000 and owns no vehicle; he has never left his airplane.
        mal.Forge(Forgery.GroundSpawns);
        Settle(ada, mal);
        Assert.Empty(ada.View.GroundUnits);
        Assert.Empty(mal.View.GroundUnits);
        Assert.Equal(RefusedCalls, Refusals(service).Length);

        // Nor has he bought a parachute, and no canopy opens over his airplane for him.
        mal.Forge(Forgery.Parachute);
        Settle(ada, mal);
        Assert.Empty(ada.View.GroundUnits);
        Assert.Equal(RefusedCalls + 1, Refusals(service).Length);

        mal.Forge(Forgery.StrongSoldier);
        ada.Await(view => view.GroundUnits.Length == 1, "the soldier beside Mal's airplane");
        Glimpse.Unit soldier = Assert.Single(ada.View.GroundUnits);
        Assert.Equal(("soldier", PersonHitPoints, NewPistolRounds), (soldier.Kind, soldier.Hits, soldier.Rounds));
        Assert.Equal(RefusedCalls + 1, Refusals(service).Length);
        Assert.Empty(service.Faults.Concat(ada.Game.Faults));
    }

    [Fact]
    public void In_the_fast_raid_a_forged_airplane_is_the_rocket_fighter_as_the_room_loads_it_and_the_bombers_pilot_gets_no_second_bomber()
    {
        using Run service = Served.Start(FastRaid, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        TakeOffTogether(ada, mal);
        (Player bomber, Player hunter) = ada.View.Side == "a" ? (ada, mal) : (mal, ada);
        Assert.Equal(("a", "b"), (bomber.View.Side, hunter.View.Side));
        Glimpse.Craft heavy = Assert.Single(hunter.View.Aircraft, airplane => airplane.Type == HeavyBomber);
        Assert.Equal((BomberLife, BomberLife), (heavy.Hits, hunter.View.BomberLife));

        // The hunter's game asks for a new airplane with a million hit points and 99 bombs: the raid hands him its rocket fighter.
        int hunted = Assert.Single(bomber.View.Aircraft, airplane => airplane.Type == RocketFighter).Id;
        hunter.Forge(Forgery.StrongAirplane);
        int hunterId = hunter.View.Me;
        bomber.Await(
            view => view.Aircraft.Where(airplane => airplane.Owner == hunterId).Select(airplane => airplane.Id).ToArray() is [var id]
                && id != hunted,
            "his new airplane, and it alone");
        Glimpse.Craft fighter = Assert.Single(bomber.View.Aircraft, airplane => airplane.Owner == hunterId);
        Assert.Equal(
            (RocketFighter, RocketFighterHits, RocketFighterHits, 0, RocketFighterRack),
            (fighter.Type, fighter.Hits, fighter.FullHits, fighter.Bombs, fighter.Rack));

        // The bomber's pilot asks the same twice: the room keeps its one bomber, and its life.
        bomber.Forge(Forgery.StrongAirplane);
        Settle(ada, mal);
        bomber.Forge(Forgery.StrongAirplane);
        Settle(ada, mal);
        Assert.Equal(
            [(heavy.Id, BomberLife)],
            hunter.View.Aircraft.Where(airplane => airplane.Owner == bomber.View.Me).Select(airplane => (airplane.Id, airplane.Hits)));
        Assert.Equal(BomberLife, hunter.View.BomberLife);
        Assert.Equal(2, HostLines(service, "he still flies his heavy bomber").Length);
        Assert.Empty(service.Faults.Concat(ada.Game.Faults).Concat(mal.Game.Faults));
    }

    [Fact]
    public void A_pilot_climbs_back_only_into_the_airplane_that_he_has_left_as_it_stands_whatever_type_his_game_names()
    {
        using Run service = Served.Start(null, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        TakeOffTogether(ada, mal);
        Glimpse.Craft flown = Assert.Single(ada.View.Aircraft, airplane => airplane.Owner == mal.View.Me);

        // He still sits in it: no other type takes its place.
        mal.Forge(Forgery.ReenterAsAnother);
        Settle(ada, mal);
        Assert.Equal([flown.Id], MalsAirplanes(ada, mal).Select(airplane => airplane.Id));
        Assert.Single(HostLines(service, "he has left no airplane standing"));

        // Out of it, his game names the other type: he climbs back into the one that he left.
        mal.WalkOut();
        mal.Forge(Forgery.ReenterAsAnother);
        mal.Await(view => view.Riding?.Kind == "airplane", "his airplane again");
        ada.Await(view => MalsAirplanes(view, mal) is [var back] && back.Id != flown.Id, "his airplane back, and it alone");
        Assert.Equal([flown.Type], MalsAirplanes(ada, mal).Select(airplane => airplane.Type));
        Assert.Single(HostLines(service, "he has left no airplane standing"));
        Assert.Empty(service.Faults.Concat(ada.Game.Faults).Concat(mal.Game.Faults));
    }

    [Fact]
    public void A_pilot_on_foot_gets_no_second_soldier_nor_a_tank_at_his_field_and_his_game_hears_of_each_refusal()
    {
        using Run service = Served.Start(null, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        TakeOffTogether(ada, mal);
        mal.WalkOut();
        ada.Await(view => view.GroundUnits.Length == 1, "Mal on his feet");

        // His airplane waits where he left it: a second soldier out of it, and a tank at his field's spot far from him.
        mal.Forge(Forgery.SecondSoldier);
        Settle(ada, mal);
        mal.Forge(Forgery.TankAtField);
        Settle(ada, mal);

        Glimpse.Unit soldier = Assert.Single(ada.View.GroundUnits);
        Assert.Equal("soldier", soldier.Kind);
        Assert.Single(HostLines(service, "a pilot has but one"));
        Assert.Single(HostLines(service, "where the host does not see him on foot"));
        Assert.Equal(2, mal.Game.Logged.Count(line => line.Contains("the host refused the ride", StringComparison.Ordinal)));
        Assert.Empty(service.Faults.Concat(ada.Game.Faults).Concat(mal.Game.Faults));
    }

    private static Glimpse.Craft[] MalsAirplanes(Player watcher, Player mal) => MalsAirplanes(watcher.View, mal);

    private static Glimpse.Craft[] MalsAirplanes(Glimpse seen, Player mal) =>
        [.. seen.Aircraft.Where(airplane => airplane.Owner == mal.View.Me)];

    private static string[] HostLines(Run service, string text) =>
        [.. Directory.EnumerateFiles(service.PathOf("service/hosts"), "*.log", SearchOption.AllDirectories)
            .SelectMany(log => File.ReadLines(log)).Where(line => line.Contains(text, StringComparison.Ordinal))];

    /// <summary>Both join a room of the service and leave its hangar, until each sees the other's airplane.</summary>
    private static void TakeOffTogether(params Player[] players)
    {
        Parallel.ForEach(players, player => player.JoinServedRoom());
        Parallel.ForEach(players, player => player.Await(view => view.Airplanes == players.Length, "the others' airplanes"));
    }

    /// <summary>Gives the forged calls time to reach the host and what it spawned for them time to reach both games.</summary>
    private static void Settle(params Player[] players)
    {
        foreach (Player player in players)
        {
            double since = player.View.Seconds;
            player.Await(view => view.Seconds > since + SettleSeconds, "the forged calls to settle");
        }
    }

    private static string[] Refusals(Run service) => HostLines(service, "refused a spawn request");
}
