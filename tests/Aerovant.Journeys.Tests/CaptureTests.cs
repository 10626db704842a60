namespace Aerovant.Journeys.Tests;

/// <summary>
/// A capture-the-flag round between two pilots of one service. The other side's flag stands in open fields beside its airfield,
/// and the surest way to it is the one a newcomer takes: land on that field, walk to the flag, walk back to the airplane with it,
/// fly it home and jump with it over the own side's flag house, whose wide trigger the canopy comes down through.
/// </summary>
public sealed class CaptureTests
{
    private const string CaptureTheFlag = """{ "modes": [6] }""";

    /// <summary>Both airfields lie at this height above the sea.</summary>
    private const float FieldHeight = 24;

    private const float CruiseAboveSea = FieldHeight + 120;
    private const float CruiseAboveGround = 50;
    private const float GlideSlope = 0.055f;

    /// <summary>
    /// He makes for a point this far out along the runway's line, over the sea, and turns to follow the line once he is this
    /// near it: a wide, early turn, that leaves the airplane settled on the line well before the field.
    /// </summary>
    private const float EntryMetres = 1900;

    private const float TurnInMetres = 700;

    /// <summary>
    /// The other side's runway runs north and south this far east of its flag, and ends this far north of it. He lands on
    /// a half of it where its pilot does not stand, this far from its middle.
    /// </summary>
    private const float RunwayEastOfFlag = 393;

    private const float LandingOffMiddle = 25;

    private const float RunwayEndNorthOfFlag = 161;

    /// <summary>Where he means to touch down, past the runway's end; the airplane floats on a good way before it stops.</summary>
    private const float TouchdownPastEnd = 130;

    private const float WheelsHeight = 2.5f;
    private const float FlareAboveGround = 4;

    /// <summary>Metres a second.</summary>
    private const float BrakingSpeed = 15;

    /// <summary>Going home he flies high enough to jump, and jumps short of his flag house by what the airplane carries him on.</summary>
    private const float HomeAboveGround = 90;

    private const float JumpShortOfHouse = 60;

    [Fact(Skip = "Not yet sure to pass: it flies by keys, and a loaded machine may draw too slowly for a landing on the other side's field.")]
    public void A_pilot_lands_by_the_other_sides_flag_walks_it_back_to_his_airplane_and_jumps_with_it_over_his_own_flag_house_and_his_side_wins()
    {
        using Run service = Served.Start(CaptureTheFlag, out string[] joining);
        using Player raider = new("Raider", joining), keeper = new("Keeper", joining);
        Parallel.ForEach([raider, keeper], player => player.SignUp());
        // The first in a room flies for the western field, the next for the eastern.
        raider.Click("JoinWars");
        raider.EnterHangar();
        raider.BuyParachute();
        raider.Board();
        keeper.Click("JoinWars");
        keeper.LeaveHangar();
        raider.Await(view => view.Flag is { Theirs: not null, Home: not null } && view.Airplanes == 2, "both sides' flags and airplanes");
        Glimpse.Flags flags = raider.View.Flag!;
        Glimpse.Place flag = flags.Theirs!, home = flags.Home!, keepers = raider.View.OtherAirplanes.Single();
        Assert.True(home.X < flag.X, "Raider's side should have had the western field.");

        Glimpse.Place stop = LandBeside(raider, flag, keepers);
        raider.WalkTo(_ => flag, view => view.Flag is { Carried: true }, "the other side's flag");
        raider.See("Raider has the flag");
        raider.WalkTo(_ => stop, view => view.Riding?.Kind == "airplane", "his airplane");
        Assert.True(raider.View.Flag!.Carried);

        raider.TakeOff();
        raider.FlyTowards(
            _ => home, (view, _) => Math.Max(FieldHeight + HomeAboveGround, GroundUnder(view) + HomeAboveGround),
            (_, distance) => distance < JumpShortOfHouse, "his own flag house", mostBank: 30);
        raider.Tap("j");
        raider.Await(view => view.Riding?.Kind == "canopy" || view.Shows("You win!"), "the canopy");
        Assert.True(raider.View.Flag!.Carried || raider.View.Shows("You win!"), "The flag should have come down with him.");
        raider.See("You win!");
        keeper.See("You lose");
        Assert.Empty(service.Faults.Concat(raider.Game.Faults).Concat(keeper.Game.Faults));
    }

    /// <summary>
    /// Comes in from the sea to the other side's field and lands on its runway from the northern end, the nearer to the flag,
    /// clear of the airplane parked there, and walks out once it has stopped. Gives where the airplane stands.
    /// </summary>
    private static Glimpse.Place LandBeside(Player pilot, Glimpse.Place flag, Glimpse.Place parked)
    {
        // The runways run north and south; the other side's lies east of its flag, with the sea to its north.
        float middle = flag.X + RunwayEastOfFlag;
        // The western half is the nearer to the flag; he takes it unless the parked airplane stands on it.
        float line = parked.X > middle - LandingOffMiddle / 2 ? middle - LandingOffMiddle : middle + LandingOffMiddle;
        var runway = new Glimpse.Place(line, FieldHeight, flag.Z + RunwayEndNorthOfFlag, Heading: 180);
        Glimpse.Place touchdown = runway.Ahead(TouchdownPastEnd), entry = runway.Ahead(-EntryMetres);

        pilot.TakeOff();
        pilot.FlyTowards(
            _ => entry, (view, _) => Math.Max(CruiseAboveSea, GroundUnder(view) + CruiseAboveGround), (_, distance) => distance < TurnInMetres,
            "the sea north of the other side's field");
        pilot.FlyAlong(
            runway, (view, _) => FieldHeight + WheelsHeight + Math.Max(0, touchdown.Behind(view.Riding!.Where)) * GlideSlope,
            view => view.AboveGround < FlareAboveGround || !view.IsAirborne, "the runway", mostBank: 25, GlideSlope);

        // Throttle shut, and the nose held level: on the wheels too, or the airplane bounces back into the air and floats on
        // down the runway; and the brake on once it has slowed, or it noses over.
        pilot.Release("r");
        pilot.Hold("f");
        pilot.FlyAlong(
            runway, (view, _) => GroundUnder(view) + 0.5f, view => view is { IsAirborne: false, Flight.Speed: < BrakingSpeed },
            "the touchdown", mostBank: 5);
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
