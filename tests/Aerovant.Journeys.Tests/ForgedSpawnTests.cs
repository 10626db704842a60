namespace Aerovant.Journeys.Tests;

/// <summary>A cheat's game in a served room asks the host for ground units that no honest game would, over real UDP.</summary>
public sealed class ForgedSpawnTests
{
    private const double SettleSeconds = 6;
    private const int RefusedCalls = 4;
    private const float PersonHitPoints = 1;

    /// <summary>The rounds of a new pilot's pistol, at its first level.</summary>
    private const int NewPistolRounds = 15;

    [Fact]
    public void Forged_ground_spawns_and_an_unbought_parachute_are_refused_and_a_forged_soldier_beside_his_airplane_gets_a_persons_health_and_his_pistol()
    {
        using Run service = Served.Start(null, out string[] joining);
        using Player ada = new("Ada", joining), mal = new("Mal", joining);
        Parallel.ForEach([ada, mal], player => player.JoinServedRoom());
        Parallel.ForEach([ada, mal], player => player.Await(view => view.Airplanes == 2, "the other's airplane"));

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

    /// <summary>Gives the forged calls time to reach the host and what it spawned for them time to reach both games.</summary>
    private static void Settle(params Player[] players)
    {
        foreach (Player player in players)
        {
            double since = player.View.Seconds;
            player.Await(view => view.Seconds > since + SettleSeconds, "the forged calls to settle");
        }
    }

    private static string[] Refusals(Run service) =>
        [.. Directory.EnumerateFiles(service.PathOf("service/hosts"), "*.log", SearchOption.AllDirectories)
            .SelectMany(log => File.ReadLines(log)).Where(line => line.Contains("refused a spawn request", StringComparison.Ordinal))];
}
