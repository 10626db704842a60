using System.Diagnostics;
using Xunit.Abstractions;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// A capture-the-flag round between two pilots of one service. The other side's flag stands in a clearing of the woods beside
/// its airfield, and the surest way to it is the one a newcomer takes: land on that field's lawn on the side nearer the flag,
/// walk to the flag, walk back to the airplane with it, and fly it home low through the own side's flag house, whose wide
/// trigger takes an airplane as well as a man on foot.
/// </summary>
public sealed class CaptureTests(ITestOutputHelper output)
{
    private const string CaptureTheFlag = """{ "modes": [6] }""";

    /// <summary>The service's number of the achievement for a captured flag.</summary>
    private const int FlagCaptured = 32;

    /// <summary>Both airfields lie at this height above the sea.</summary>
    private const float FieldHeight = 24;

    private const float CruiseAboveSea = FieldHeight + 120;
    private const float CruiseAboveGround = 50;
    private const float GlideSlope = 0.055f;

    /// <summary>
    /// He makes for a point this far out along the landing line, over the sea, and turns to follow the line once he is this
    /// near it: a wide, early turn, that leaves the airplane settled on the line well before the field.
    /// </summary>
    private const float EntryMetres = 1300;

    private const float TurnInMetres = 700;

    /// <summary>
    /// The other side's runway runs north and south east of its flag, and its mown lawn reaches out west of the runway to
    /// a line of oaks. He lands on the lawn along this line east of the flag, between the runway, where its pilot stands, and
    /// the lookout tower, the flak gun and the camp's tents further west; nor does a tree stand near it on the way in from the
    /// sea. The runway's northern end lies this far north of the flag.
    /// </summary>
    private const float LawnLineEastOfFlag = 313;

    private const float RunwayEndNorthOfFlag = 161;

    /// <summary>
    /// Where he means to touch down, short of the runway's end, on the lawn's northern strip: the airplane rolls on a good way
    /// before it stops, and stops the nearer to the flag.
    /// </summary>
    private const float TouchdownPastEnd = -40;

    /// <summary>
    /// The camp's tents stand west of the lawn line in two rows, from this far south of the flag on; a man walking from an
    /// airplane that stopped beside them goes round their northern end, by a point this far east and south of the flag.
    /// </summary>
    private const float TentsSouthOfFlag = 96;

    private static readonly Vector2 PastTheTents = new(258, -80);

    private const float WaypointMetres = 4;

    private const float WheelsHeight = 2.5f;
    private const float FlareAboveGround = 4;

    /// <summary>How far off the lawn's line he may come to a stop; farther off, he came down elsewhere.</summary>
    private const float LineSlack = 60;

    /// <summary>Metres a second.</summary>
    private const float BrakingSpeed = 15;

    /// <summary>
    /// Going home he comes in from the east along the line through his flag house, over open fields, and comes down to pass
    /// through the house's trigger, which reaches forty metres up, this high above it; the trees near it stand eighteen.
    /// </summary>
    private const float HomeEntryMetres = 1300;

    private const float PassAboveHouse = 28;

    private const float HomeSlope = 0.07f;

    private const float LevelBeforeHouse = 100;

    private const float OverShootMetres = 300;

    [Fact]
    public void A_pilot_lands_by_the_other_sides_flag_walks_it_back_to_his_airplane_and_flies_it_through_his_own_flag_house_and_his_side_wins()
    {
        var clock = Stopwatch.StartNew();

        using Run service = Served.Start(CaptureTheFlag, out string[] joining);
        using Player raider = new("Raider", joining), keeper = new("Keeper", joining);
        void Stage(string what) => output.WriteLine(
            $"{clock.Elapsed:mm\\:ss} {what}; {raider.View.Riding?.Kind} at {raider.View.Riding?.Where}, fuel {raider.View.Flight?.Fuel}");
        Parallel.ForEach([raider, keeper], player => player.SignUp());
        Stage("signed up");

        // Each ticks his side on the battle list: the Allies fly from the western field, the Central Powers from the eastern.
        raider.Click("Allies box");
        keeper.Click("Central Powers box");
        raider.Click("JoinWars");
        raider.EnterHangar();
        Parallel.Invoke(() => raider.Board(), () =>
        {
            keeper.Click("JoinWars");
            keeper.LeaveHangar();
        });
        raider.Await(view => view.Flag is { Theirs: not null, Home: not null } && view.Airplanes == 2, "both sides' flags and airplanes");
        Glimpse.Flags flags = raider.View.Flag!;
        Glimpse.Place flag = flags.Theirs!, home = flags.Home!;
        Assert.True(home.X < flag.X, "Raider's side should have had the western field.");
        Stage($"on the runway, their flag at {flag}, his flag house at {home}");

        Glimpse.Place stop = LandBeside(raider, flag);
        Stage($"landed {stop.DistanceTo(flag):0} m from the flag");
        Glimpse.Place? corner = stop.Z < flag.Z - TentsSouthOfFlag
            ? flag with { X = flag.X + PastTheTents.X, Z = flag.Z + PastTheTents.Y }
            : null;
        WalkPast(raider, corner, "the tents");
        raider.WalkTo(_ => flag, view => view.Flag is { Carried: true }, "the other side's flag");
        raider.See("Raider has the flag");
        Stage("has the flag");
        WalkPast(raider, corner, "the tents");
        raider.WalkTo(_ => stop, view => view.Riding?.Kind == "airplane", "his airplane");
        Assert.True(raider.View.Flag!.Carried);
        Stage("back in his airplane");

        raider.TakeOff();
        FlyThrough(raider, home);
        Stage("through his flag house");
        raider.See("You win!");
        keeper.See("You lose");

        // The host's report of the capture unlocked its achievement, and brought the raider its plaque. The plaque of the won
        // round follows it at once, so it is the game's own word that says which came.
        Assert.Contains(raider.Game.Logged, line => line.EndsWith($" unlocked ac:{FlagCaptured}", StringComparison.Ordinal));
        Stage("the round is over");
        Assert.Empty(service.Faults.Concat(raider.Game.Faults).Concat(keeper.Game.Faults));
    }

    /// <summary>
    /// Comes in from the sea to the other side's field and lands on its lawn from the northern end, the nearer to the flag,
    /// and walks out once the airplane has stopped. Gives where the airplane stands.
    /// </summary>
    private static Glimpse.Place LandBeside(Player pilot, Glimpse.Place flag)
    {
        var line = new Glimpse.Place(flag.X + LawnLineEastOfFlag, FieldHeight, flag.Z + RunwayEndNorthOfFlag, Heading: 180);
        Glimpse.Place touchdown = line.Ahead(TouchdownPastEnd), entry = line.Ahead(-EntryMetres);

        pilot.TakeOff();
        pilot.FlyTowards(
            _ => entry, (view, _) => Cruise(view), (_, distance) => distance < TurnInMetres, "the sea north of the other side's field");
        pilot.FlyAlong(
            line, (view, _) => FieldHeight + WheelsHeight + Math.Max(0, touchdown.Behind(view.Riding!.Where)) * GlideSlope,
            view => view.AboveGround < FlareAboveGround || !view.IsAirborne, "the lawn", mostBank: 25, GlideSlope);

        // Throttle shut, and the nose held level: on the wheels too, or the airplane bounces back into the air and floats on
        // across the lawn; and the brake on once it has slowed, or it noses over.
        pilot.Release("r");
        pilot.Hold("f");
        pilot.FlyAlong(
            line, (view, _) => GroundUnder(view) + 0.5f, view => view is { IsAirborne: false, Flight.Speed: < BrakingSpeed },
            "the touchdown", mostBank: 5);
        pilot.Tap("x");
        pilot.Await(view => view.Find("walkBt") is not null, "the airplane to stop");
        pilot.Release("f");
        Glimpse.Place stopped = pilot.View.Riding!.Where;
        Assert.True(
            MathF.Abs(stopped.X - line.X) < LineSlack && touchdown.Behind(stopped) < LineSlack,
            $"{pilot.Name} came down at {stopped}, off his line along the lawn at {line}.");
        pilot.Tap("j");
        pilot.Await(view => view.Riding?.Kind == "foot", "his feet on the ground");
        return stopped;
    }

    private static void WalkPast(Player walker, Glimpse.Place? point, string what)
    {
        if (point is not null)
            walker.WalkTo(_ => point, view => view.Riding?.Where is { } here && here.DistanceTo(point) < WaypointMetres, what);
    }

    /// <summary>From the other side's field to a point east of his flag house, and west along the line through it, low.</summary>
    private static void FlyThrough(Player pilot, Glimpse.Place house)
    {
        var line = house with { Heading = 270 };
        Glimpse.Place entry = line.Ahead(-HomeEntryMetres);
        pilot.FlyTowards(_ => entry, (view, _) => Cruise(view), (_, distance) => distance < TurnInMetres, "the fields east of his flag house");
        // His own game takes the flag from him at once, and may show it in his hands again for a moment, until the host's
        // word of the capture comes back to it: the capture is judged by the frame that showed it.
        bool captured = false;
        pilot.FlyAlong(
            line,
            (view, _) => Math.Min(
                Cruise(view), house.Y + PassAboveHouse + Math.Max(0, line.Behind(view.Riding!.Where) - LevelBeforeHouse) * HomeSlope),
            view => (captured = HasCaptured(view)) || view.Riding?.Where is { } here && line.Behind(here) < -OverShootMetres,
            "his own flag house", mostBank: 20, HomeSlope);
        Assert.True(captured, $"{pilot.Name} flew past his flag house. His screen reads: {pilot.View}");

        // The round ends a few seconds after the capture: he climbs away over his own field meanwhile.
        pilot.FlyTowards(
            _ => line.Ahead(HomeEntryMetres), (view, _) => Cruise(view), (view, _) => view.Shows("You win!"), "the end of the round");

        // The house takes the flag from him as he enters it; the round's end is shown some seconds later.
        static bool HasCaptured(Glimpse view) => view.Flag is { Carried: false } || view.Shows("You win!");
    }

    private static float Cruise(Glimpse view) => Math.Max(CruiseAboveSea, GroundUnder(view) + CruiseAboveGround);

    private static float GroundUnder(Glimpse view) => view.Altitude - view.AboveGround ?? FieldHeight;
}
