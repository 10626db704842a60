/*
 * Shapes the island's heights as a function of place and gives access to its villages and fields.
 * ShapeAt starts from the distance inland, adds hills, then cuts the river valley, levels the
 * airfields and sets the medics' hilltop, each step working on the height left by the one before.
 * Settlements and Farmland are built on first use.
 */
namespace Aerovant.Content;

/// <summary>A farmed island: rolling fields, a moor in the south, and a river whose estuary parts the two airfields.</summary>
public sealed class Countryside : Landscape
{
    public const float SeaFloor = -70;

    private const float RiverSourceZ = -4350;
    private const float RiverBed = -5;

    private static readonly Vector2 IslandCenter = new(-1700, -3400);
    private static readonly Vector2 IslandRadii = new(2850, 2450);
    private static readonly Vector3 MedicHilltop = new(-513.13f, 90.6f, -3710.75f);

    /// <summary>
    /// Farmland reads Settlements as it is built, so Settlements must not ask for Farmland in
    /// return: Lazy would throw.
    /// </summary>
    private readonly Lazy<Settlements> settlements;
    private readonly Lazy<Farmland> farmland;

    // The game lays the island out on another thread as it starts, and a battle may come to ask for it meanwhile.
    public Countryside() => (settlements, farmland) = (new(() => new Settlements(this)), new(() => new Farmland(this)));

    public Settlements Settlements => settlements.Value;

    public Farmland Farmland => farmland.Value;

    public static Vector3 MedicPost => MedicHilltop;

    public static float RiverXAt(float z) => -1750 + 230 * MathF.Sin(z / 430) + 70 * MathF.Sin(z / 170 + 1);

    /// <summary>From the nearer bank; negative in the water.</summary>
    public static float DistanceToRiver(Vector2 place)
    {
        // Beyond the source the distance is taken to the source itself, where the half width
        // swells from 30 to 100.
        float z = Math.Max(place.Y, RiverSourceZ);
        float halfWidth = 30 + 170 * Grain.Ramp(-2500, -700, z) + 70 * Grain.Ramp(RiverSourceZ + 300, RiverSourceZ, z);
        return Vector2.Distance(place, new Vector2(RiverXAt(z), z)) - halfWidth;
    }

    protected override float ShapeAt(Vector2 place)
    {
        float inland = DistanceInland(place);
        // At 100 out to sea this gives -5 - 1.8 = -6.8.
        float height = inland < 0
            ? Math.Max(SeaFloor, inland * 0.05f - inland * inland * 0.00018f)
            : Math.Min(inland * 0.05f, 5) + Hills(place) * Grain.Ramp(20, 150 + 800 * Noise(place, 900, 5, 1), inland);

        float bank = DistanceToRiver(place);
        float valley = Math.Max(RiverBed, bank * 0.16f * Grain.Ramp(120, 0, bank)) + 6 * Grain.Ramp(0, 60, bank);
        // The minimum lets the valley only lower the land, so it cannot fill in a deeper sea bed.
        height = Math.Min(height, float.Lerp(valley, height, Grain.Ramp(20, 750, bank)));
        height = LevelForAirfields(place, height);

        float toMedics = Vector2.Distance(place, new Vector2(MedicHilltop.X, MedicHilltop.Z));
        // Comes last, so the hilltop is exactly level within 50 of the post whatever lies beneath.
        return float.Lerp(MedicHilltop.Y, height, Grain.Ramp(50, 440, toMedics));
    }

    private static float DistanceInland(Vector2 place)
    {
        float inland = (1 - ((place - IslandCenter) / IslandRadii).Length()) * IslandRadii.Y + (Noise(place, 1300, 1, 4) - 0.5f) * 1700;
        inland = Math.Max(inland, 420 + 400 * Noise(place, 600, 2) - Maps.DistanceToAirfields(place));
        // The edge has the last word: there the value is at most -230, so the map ends in sea even
        // where the airfields ask for land.
        return Math.Min(inland, Maps.DistanceToEdge(place) - 480 + 250 * Noise(place, 500, 3));
    }

    private static float Hills(Vector2 place)
    {
        float rolling = Grain.Ramp(0.25f, 0.85f, Noise(place, 950, 4));
        float moor = Mound(place, new Vector2(-2550, -5000), 1150) + 0.7f * Mound(place, new Vector2(-900, -5050), 900)
            + 0.3f * Mound(place, new Vector2(-2700, -1750), 650);
        float crags = 1 - MathF.Abs(2 * Noise(place, 520, 6, 4) - 1);
        return 10 + 125 * rolling + moor * (120 + 150 * crags * crags);
    }
}
