namespace Aerovant.Journeys.Tests;

/// <summary>Off the airplane: the parachute, the legs, the guns of the field and the tank, alone in a team battle.</summary>
public sealed class GroundTests
{
    // A newcomer's savings buy the parachute but not yet a tank, and only an owner of a ground vehicle is offered the
    // ground when he lands: this service starts its pilots with enough for both.
    private const string TeamBattleWithSavings = """{ "modes": [17], "startingSavings": 4000 }""";
    private const double ForgedSeconds = 3;
    private const float BailOutMetres = 60;
    private const float ClimbMetres = 15;
    private const float OffTheFieldMetres = 100;

    [Fact]
    public void A_pilot_bails_out_over_his_field_lands_walks_to_a_gun_and_fires_it()
    {
        using var player = new Player("Gunner", TeamBattleWithSavings);
        EquipForTheGround(player);
        player.Board();

        float runway = player.View.Altitude!.Value;
        player.Hold("r");
        player.Await(view => view.IsAirborne && view.Altitude > runway + 2, "lift-off");
        player.Hold("s");
        player.Await(view => view.Altitude > runway + ClimbMetres, "the climb");
        player.Release("s");
        player.Await(view => view.Altitude > runway + BailOutMetres, "height to jump from");
        player.Tap("j");
        player.Release("r");
        player.Await(view => view.Riding?.Kind == "canopy", "the canopy");

        player.See("How do you want to go on?");
        player.Click("Walk");
        player.Await(view => view.Riding?.Kind == "foot", "his feet on the ground");
        player.WalkTo(view => NearestGun(view), view => view.Riding?.Kind == "gun", "a free gun");

        player.FireUntil(view => view is { Riding.Kind: "gun", Shells: > 0 }, "a shell from the gun");
        Assert.Empty(player.Game.Faults);
    }

    [Fact]
    public void A_tank_bought_in_the_hangar_drives_off_the_field_and_fires()
    {
        using var player = new Player("Tanker", TeamBattleWithSavings);
        EquipForTheGround(player);
        player.Board();

        // His game, changed, asks for the Mark IV that he owns beside his parked airplane and at the middle of the map: the
        // host gives a ground vehicle only to a soldier who walks into it, or by his side's field.
        player.Forge(Forgery.GroundSpawns);
        double asked = player.View.Seconds;
        player.Await(view => view.Seconds > asked + ForgedSeconds, "the forged calls to settle");
        string[] sinceAsked = [.. HostLog(player).SkipWhile(line => !line.Contains("RPC_SpawnTank", StringComparison.Ordinal))];
        Assert.Equal(2, sinceAsked.Count(line => line.Contains("does not see him on foot", StringComparison.Ordinal)));
        Assert.DoesNotContain(sinceAsked, line => line.Contains("trying to load tank", StringComparison.Ordinal));

        // Out of the parked airplane, once it offers the way out, the tank stands waiting off the runway.
        player.WalkOut();
        player.WalkTo(view => view.OwnTank, view => view.Riding?.Kind == "tank", "his tank");

        Glimpse.Place start = player.View.Riding!.Where;
        player.Hold("w");
        player.Await(
            view => view.Riding is { Kind: "tank" } tank && tank.Where.DistanceTo(start) > OffTheFieldMetres, "the tank to leave the field");
        player.Release("w");

        player.FireUntil(view => view.Shells > 0, "a shell in flight");
        string[] honest = HeldRecords(player);
        Assert.True(honest.Length == 0, string.Join(" / ", honest));

        // His game, changed, then turns the hull by a quaternion forty times too long, the gun over the top and asks for a
        // million times the tank's pull: the host holds every record to what a tank can do, and says so once.
        player.Forge(Forgery.TankRecords);
        double since = player.View.Seconds;
        player.Await(view => view.Seconds > since + ForgedSeconds, "the forged records to arrive");
        Assert.Single(HeldRecords(player));
        Assert.Empty(player.Game.Faults);
    }

    private static string[] HeldRecords(Player player) =>
        [.. HostLog(player).Where(line => line.Contains("held to its bounds", StringComparison.Ordinal))];

    private static IEnumerable<string> HostLog(Player player) =>
        Directory.EnumerateFiles(player.Game.PathOf("service/hosts"), "*.log", SearchOption.AllDirectories)
            .SelectMany(log => File.ReadLines(log));

    private static void EquipForTheGround(Player player)
    {
        player.SignUp();
        player.Click("JoinWars");
        player.EnterHangar();

        player.BuyParachute();
        player.Click("Tanks");
        player.Buy("BuyItem", view => view.Find("BuyItem") is null && view.Find("Continue") is not null, "the tank");
    }

    private static Glimpse.Place? NearestGun(Glimpse view) =>
        view.Riding is { Where: { } here } ? view.FreeGuns.MinBy(gun => gun.DistanceTo(here)) : null;
}
