namespace Aerovant.Journeys.Tests;

/// <summary>
/// A capture-the-flag round between two pilots of one service. The other side's flag stands in open fields beside its airfield,
/// and the surest way to it is the one a newcomer takes: land on that field, walk to the flag, walk back to the airplane with it,
/// and fly it home low over the own side's flag house.
/// </summary>
public sealed class CaptureTests
{
    private const string CaptureTheFlag = """{ "modes": [6] }""";

    /// <summary>Both airfields lie at this height above the sea.</summary>
    private const float FieldHeight = 24;

    private const float CruiseAboveSea = FieldHeight + 140;
    private const float CruiseAboveGround = 50;
    private const float GlideSlope = 0.055f;
    private const float EntryMetres = 1900;
    private const float RunwayEastOfFlag = 393;
    private const float WheelsHeight = 2.5f;
    private const float FlareAboveGround = 4;
    private const float HomeAboveHouse = 25;
    private const float HouseDescentSlope = 0.25f;

    [Fact]
    public void A_pilot_lands_by_the_other_sides_flag_walks_it_back_to_his_airplane_and_flies_it_home_and_his_side_wins()
    {
        using Run service = Served.Start(CaptureTheFlag, out string[] joining);
        using Player raider = new("Raider", joining), keeper = new("Keeper", joining);
        Parallel.ForEach([raider, keeper], player => player.SignUp());
        // The first in a room flies for the western field, the next for the eastern.
        JoinRound(raider);
        JoinRound(keeper);
        raider.Await(view => view.Flag is { Theirs: not null, Home: not null } && view.Airplanes == 2, "both sides' flags and airplanes");
        Glimpse.Flags flags = raider.View.Flag!;
        Glimpse.Place flag = flags.Theirs!, home = flags.Home!;
        Assert.True(home.X < flag.X, "Raider's side should have had the western field.");

        Glimpse.Place stop = LandBeside(raider, flag);
        raider.WalkTo(_ => flag, view => view.Flag is { Carried: true }, "the other side's flag");
        raider.See("Raider has the flag");
        raider.WalkTo(_ => stop, view => view.Riding?.Kind == "airplane", "his airplane");
        Assert.True(raider.View.Flag!.Carried);

        raider.TakeOff();
        raider.FlyTowards(
            _ => home, (view, distance) => Math.Max(
                home.Y + HomeAboveHouse + Math.Max(0, distance - 100) * HouseDescentSlope,
                distance > 150 ? GroundUnder(view) + CruiseAboveGround : 0),
            (view, _) => view.Shows("You win!") || view.Flag is { Carried: false }, "his own flag house", mostBank: 25);
        raider.See("You win!");
        keeper.See("You lose");
        Assert.Empty(service.Faults.Concat(raider.Game.Faults).Concat(keeper.Game.Faults));
    }

    private static void JoinRound(Player player)
    {
        player.Click("JoinWars");
        player.LeaveHangar();
    }

    /// <summary>
    /// Comes in from the sea to the other side's field and lands along its runway, abreast of the flag, on the side of the
    /// runway away from where its own pilots stand; and walks out once it has stopped. Gives where the airplane stands.
    /// </summary>
    private static Glimpse.Place LandBeside(Player pilot, Glimpse.Place flag)
    {
        // The runways run north and south; the other side's lies east of its flag, with the sea to its north.
        var runway = new Glimpse.Place(flag.X + RunwayEastOfFlag, FieldHeight, flag.Z, Heading: 180);
        Glimpse.Place touchdown = runway.Ahead(40), entry = runway.Ahead(-EntryMetres);

        pilot.TakeOff();
        pilot.FlyTowards(
            _ => entry, (view, _) => Math.Max(CruiseAboveSea, GroundUnder(view) + CruiseAboveGround), (_, distance) => distance < 200,
            "the sea north of the other side's field");
        pilot.FlyAlong(
            runway, (view, _) => FieldHeight + WheelsHeight + Math.Max(0, touchdown.Behind(view.Riding!.Where)) * GlideSlope,
            view => view.AboveGround < FlareAboveGround || !view.IsAirborne, "the runway", mostBank: 25);

        // Throttle shut, the nose held level, and the brake on once the wheels are down.
        pilot.Release("r");
        pilot.Hold("f");
        pilot.FlyAlong(runway, (view, _) => GroundUnder(view) + 0.5f, view => !view.IsAirborne, "the touchdown", mostBank: 5);
        pilot.Tap("x");
        pilot.Await(view => view.Find("walkBt") is not null, "the airplane to stop");
        pilot.Release("f");
        Glimpse.Place stopped = pilot.View.Riding!.Where;
        pilot.Tap("j");
        pilot.Await(view => view.Riding?.Kind == "foot", "his feet on the ground");
        return stopped;
    }

    private static float GroundUnder(Glimpse view) => view.Altitude - view.AboveGround ?? FieldHeight;
}
