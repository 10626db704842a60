namespace Aerovant.Content;

/// <summary>
/// The routes of the default map that the moving objectives follow, laid out with the hangars that they are meant for.
/// Each route is a string of points an equal distance apart, so that equal shares of its time cover equal distances.
/// </summary>
public static class ModeRoutes
{
    /// <summary>The zeppelin's bombs begin to fall at this share of its route, and go on for 55 × 0.3 s.</summary>
    public const float ZeppelinBombingFraction = 0.8931481f;

    /// <summary>Low enough for its bombs to find the hangars, high enough to clear the trees.</summary>
    public const float ZeppelinBombingHeight = 200;

    private const float ZeppelinCruiseHeight = 420;
    private const float PointSpacing = 180;
    private const float BomberCruiseHeight = 380;
    private const float BomberRunHeight = 60;
    private const float BomberPointSpacing = 60;
    private const float RailHeight = 0.3f;
    private const float RailSpacing = 24;

    private static readonly Vector2 SeaLoopRadii = new(1100, 300);

    /// <summary>
    /// From the north-east past team B's field, out over the southern fields, round to the west and north along A's hangars,
    /// some 15 km at 28 m/s.
    /// </summary>
    public static Vector3[] Zeppelin { get; } = BuildZeppelin();

    /// <summary>Low over team B's runway and along its hangars; the first bomber sets out at once, the second a minute later.</summary>
    public static Vector3[] FirstBomber { get; } = Bomber(
    [
        new(-4800, -800), new(-2600, -100), new(200, -300), new(1900, -1000), new(2000, -3300), new(1300, -5600),
        new(-900, -6100), new(-1700, -4500), new(-900, -3000), new(-300, -2000),
    ],
    [new(400, -3700), new(-1500, -5500), new(-4200, -5200), new(-4800, -3000)]);

    public static Vector3[] SecondBomber { get; } = Bomber(
    [
        new(-4900, -5600), new(-2500, -6300), new(400, -6000), new(2000, -4600), new(2100, -2400), new(1600, -400),
        new(-500, -100), new(-2200, -700), new(-1800, -1900), new(-300, -1700),
    ],
    [new(600, -3900), new(-800, -6100), new(-3600, -6000)]);

    /// <summary>Team A's carrier sails a long loop in the deep water north-west of the island, team B's one north-east.</summary>
    public static Vector3[] LeftCarrier { get; } = SeaLoop(new Vector2(-3000, -150));

    public static Vector3[] RightCarrier { get; } = SeaLoop(new Vector2(600, -150));

    /// <summary>The railway from north to south, a little above the sleepers.</summary>
    public static Vector3[] Railway { get; } = Evenly(
        [.. Maps.Countryside.Settlements.Railway.Points.Select(place => Maps.Countryside.OnGround(place, RailHeight))], RailSpacing);

    /// <summary>Just past where the train comes up to the timber across the rails, which only it can shift.</summary>
    public static Vector3 TrainBlock => Railway[(int)MathF.Ceiling(TrainMultiplayerMove.BlockFraction * (Railway.Length - 1)) + 1];

    public static void AddTo(Node map)
    {
        Node routes = map.AddChild("modeRoutes");
        Add(routes, "zepPath", Zeppelin);
        Add(routes, TrainTemplate.TrackName, Railway);
    }

    public static NamedPath Add(Node parent, string name, Vector3[] points) =>
        parent.AddChild(name).Add(new NamedPath { Name = name, Points = points });

    private static Vector3[] BuildZeppelin()
    {
        AirfieldSite field = Maps.FriendlyField;
        Vector3 firstHangar = field.HangarAt(0), lastHangar = field.HangarAt(AirfieldSite.HangarCount - 1);
        Vector3 along = Vector3.Normalize(lastHangar - firstHangar);

        // The bombs fall straight down, so the run begins a little short of the first hangar.
        Vector3 runStart = (firstHangar - along * 10) with { Y = ZeppelinBombingHeight };
        Vector3[] approach =
        [
            new(1950, ZeppelinCruiseHeight, -500),
            new(1700, ZeppelinCruiseHeight, -3600),
            new(900, ZeppelinCruiseHeight, -5200),
            new(-1400, ZeppelinCruiseHeight, -6100),
            new(-3900, ZeppelinCruiseHeight, -6100),
            new(-4800, ZeppelinCruiseHeight - 60, -5000),
            (runStart - along * 900) with { Y = ZeppelinBombingHeight + 20 },
            runStart,
        ];
        float before = LengthOf(approach);
        float total = before / ZeppelinBombingFraction;
        return Evenly([.. approach, runStart + along * (total - before)]);
    }

    /// <summary>
    /// A bomber's route at its cruising height, then down over the enemy runway's northern end and along the row of its
    /// hangars, which the fifteen seconds of its bombs cover, and away.
    /// </summary>
    private static Vector3[] Bomber(Vector2[] before, Vector2[] after)
    {
        AirfieldSite field = Maps.EnemyField;
        Vector3 firstHangar = field.HangarAt(0), lastHangar = field.HangarAt(AirfieldSite.HangarCount - 1);
        float low = field.Center.Y + BomberRunHeight;
        Vector3 overRunway = field.ToWorld(new Vector3(-AirfieldSite.RunwayWidth / 2 + 6, 0, -440)) with { Y = low };
        Vector3[] run = [overRunway, firstHangar with { Y = low }, lastHangar with { Y = low }];
        return Evenly([.. before.Select(place => new Vector3(place.X, BomberCruiseHeight, place.Y)), .. run,
            .. after.Select(place => new Vector3(place.X, BomberCruiseHeight, place.Y))], BomberPointSpacing);
    }

    /// <summary>A closed loop, sailed clockwise; its last point is its first.</summary>
    private static Vector3[] SeaLoop(Vector2 centre)
    {
        const int Points = 24;
        var loop = new Vector3[Points + 1];
        for (int i = 0; i < Points; i++)
        {
            float angle = -2 * MathF.PI * i / Points;
            loop[i] = new Vector3(centre.X + SeaLoopRadii.X * MathF.Cos(angle), Maps.SeaLevel, centre.Y + SeaLoopRadii.Y * MathF.Sin(angle));
        }

        loop[Points] = loop[0];
        return loop;
    }

    private static float LengthOf(Vector3[] points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>Points an equal distance apart along a line of legs, the first and last kept.</summary>
    public static Vector3[] Evenly(Vector3[] legs, float spacing = PointSpacing)
    {
        float length = LengthOf(legs);
        int count = Math.Max(2, (int)MathF.Round(length / spacing) + 1);
        var points = new Vector3[count];
        (int leg, float legStart) = (1, 0f);
        for (int i = 0; i < count; i++)
        {
            float distance = length * i / (count - 1);
            while (leg < legs.Length - 1 && legStart + LegLength(leg) < distance)
                legStart += LegLength(leg++);
            float share = LegLength(leg) > 0 ? Math.Clamp((distance - legStart) / LegLength(leg), 0, 1) : 0;
            points[i] = Vector3.Lerp(legs[leg - 1], legs[leg], share);
        }

        return points;

        float LegLength(int index) => Vector3.Distance(legs[index - 1], legs[index]);
    }
}
