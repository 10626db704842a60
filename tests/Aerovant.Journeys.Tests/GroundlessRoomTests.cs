namespace Aerovant.Journeys.Tests;

/// <summary>A zeppelin room, whose own game makes no ground vehicles, played over real UDP by a pilot who owns a tank.</summary>
public sealed class GroundlessRoomTests
{
    // Enough for the parachute and for the Mark IV, which no zeppelin room lets him drive.
    private const string ZeppelinRoomWithSavings = """{ "modes": [3], "startingSavings": 10000 }""";
    private const double SettleSeconds = 6;
    private const string NoGroundVehicles = "in a room without ground vehicles";

    [Fact]
    public void A_tank_that_he_owns_is_refused_where_the_room_has_no_ground_vehicles_and_he_still_walks_out_of_his_airplane()
    {
        using var player = new Player("Mal", ZeppelinRoomWithSavings);
        player.SignUp();
        player.Click("JoinWars");
        player.EnterHangar();
        player.Click("Tanks");
        player.Buy("BuyItem", view => view.Find("BuyItem") is null && view.Find("Continue") is not null, "the tank");
        player.Board();

        // His game, changed, asks for the Mark IV that he owns beside his airplane and at the middle of the map.
        player.Forge(Forgery.GroundSpawns);
        double since = player.View.Seconds;
        player.Await(view => view.Seconds > since + SettleSeconds, "the forged calls to settle");
        string[] sinceAsked = [.. HostLog(player).SkipWhile(line => !line.Contains("RPC_SpawnTank", StringComparison.Ordinal))];
        Assert.Equal(2, sinceAsked.Count(line => line.Contains(NoGroundVehicles, StringComparison.Ordinal)));
        Assert.DoesNotContain(sinceAsked, line => line.Contains("trying to load tank", StringComparison.Ordinal));
        Assert.Empty(player.View.GroundUnits);

        // The way out of a parked airplane is every room's: he stands beside it, and no tank waits for him there.
        player.WalkOut();
        Assert.Null(player.View.OwnTank);
        Assert.Empty(player.Game.Faults);
    }

    private static string[] HostLog(Player player) =>
        [.. Directory.EnumerateFiles(player.Game.PathOf("service/hosts"), "*.log", SearchOption.AllDirectories)
            .SelectMany(log => File.ReadLines(log))];
}
