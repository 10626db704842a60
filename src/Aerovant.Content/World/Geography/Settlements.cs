/*
 * Lays out six villages along the roads and remembers which 14 m plots are taken. The constructor
 * marks the plots of the roads and the railway first, then lines each village's streets in turn,
 * adding its houses' plots before the next village starts. IsBuiltOn reads the same set, both
 * during this work and for later callers. One seeded random sequence runs through all the
 * villages, so their order in the list affects the result.
 */
namespace Aerovant.Content;

/// <summary>The island's villages, and the roads and the railway between them.</summary>
public sealed class Settlements
{
    private const float PlotMetres = 14;
    private const float Setback = 14;

    private static readonly Vector2 Westbridge = new(-2850, -2750);
    private static readonly Vector2 Eastbridge = new(-600, -2650);
    private static readonly Vector2 Harbour = new(-2250, -1700);
    private static readonly Vector2 Moorfoot = new(-2750, -3950);
    private static readonly Vector2 Lakeside = new(-1000, -4250);
    private static readonly Vector2 Northfarm = new(-800, -1750);

    private readonly HashSet<(int, int)> builtOn = [];

    public Settlements(Countryside land)
    {
        (Vector2 west, Vector2 east) = (Bridges[0] - new Vector2(90, 0), Bridges[0] + new Vector2(90, 0));
        Roads =
        [
            new(110, new(-3400, -3380), Westbridge, west, east, Eastbridge, new(0, -2520)),
            new(140, Harbour, Westbridge, Moorfoot, Bridges[1] - new Vector2(90, 0), Bridges[1] + new Vector2(90, 0), Lakeside),
            new(140, Lakeside, new(-850, -3400), Eastbridge, Northfarm),
        ];
        // Has to come after Roads is set and before the villages are made, because LineStreets
        // walks Roads and rejects the plots marked here.
        foreach (Vector2 point in Roads.Append(Railway).SelectMany(route => route.Points))
            builtOn.Add(PlotOf(point));

        var random = new Random(14);
        Vector2[] centers = [Westbridge, Eastbridge, Harbour, Moorfoot, Lakeside, Northfarm];
        Villages = [.. centers.Select(center => new Village(center, [.. LineStreets(land, center, random)]))];
    }

    /// <summary>Where the roads cross the river, from west to east.</summary>
    public static Vector2[] Bridges { get; } = [new(Countryside.RiverXAt(-2700), -2700), new(Countryside.RiverXAt(-3700), -3700)];

    public Route Railway { get; } = new(60, new(-3150, -1900), new(-3100, -3000), new(-3050, -4200));

    public Route[] Roads { get; }

    public Village[] Villages { get; }

    public bool IsBuiltOn(Vector2 place) => builtOn.Contains(PlotOf(place));

    public float DistanceToVillage(Vector2 place) => Villages.Min(village => Vector2.Distance(village.Center, place));

    /// <summary>
    /// Flooring keeps plots the same size on both sides of zero: -1 m falls in plot -1, where a
    /// cast would put it in plot 0.
    /// </summary>
    private static (int, int) PlotOf(Vector2 place) => (Maths.FloorToInt(place.X / PlotMetres), Maths.FloorToInt(place.Y / PlotMetres));

    private List<House> LineStreets(Countryside land, Vector2 center, Random random)
    {
        List<House> houses = [];
        foreach (Route road in Roads)
        {
            // Two tries per point: an even i takes the traveller's right and the odd one after it
            // the left.
            for (int i = 0; i < road.Points.Length * 2; i++)
            {
                Vector2 along = road.DirectionAt(i / 2);
                // Next(2) gives 0 or 1, so about half the tries stand exactly 14 m from the line
                // and the rest up to 48 m.
                float setback = (Setback + random.Next(2) * random.NextSingle() * 34) * (i % 2 == 0 ? 1 : -1);
                Vector2 place = road.Points[i / 2] + road.RightAt(i / 2) * setback;
                if (Vector2.Distance(place, center) is < 38 or > Village.Radius || IsBuiltOn(place) || land.GroundAt(place) < 2
                    || houses.Exists(other => Vector2.Distance(other.Place, place) < 19))
                    continue;

                var size = new Vector3(7 + random.NextSingle() * 2, random.Next(3) == 0 ? 6.2f : 3.8f, 10 + random.NextSingle() * 6);
                float heading = float.RadiansToDegrees(MathF.Atan2(along.X, along.Y)) + (random.Next(4) == 0 ? 90 : 0);
                houses.Add(new House(place, heading, size, random.Next(100)));
            }
        }

        // Added only when the whole village is done; until then the 19 m spacing alone keeps its
        // houses apart.
        builtOn.UnionWith(houses.Select(house => PlotOf(house.Place)));
        return houses;
    }
}
