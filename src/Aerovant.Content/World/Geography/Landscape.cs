namespace Aerovant.Content;

/// <summary>The lie of a map's land. Places are world x and z; everything is worked out from fixed seeds when first needed.</summary>
public abstract class Landscape
{
    public const int Resolution = 513;

    private const float HighestGround = 600;
    private const float LevelMargin = 50;
    private const float AirfieldSlopeMetres = 900;

    private readonly Lazy<TerrainData> relief;

    protected Landscape() => relief = new(() => new TerrainData(
        new Vector3(Maps.Side, HighestGround, Maps.Side), Resolution, ContentCache.GetOrCreate($"{GetType().Name} relief", Survey)));

    /// <summary>Heights alone, shared by every copy of the map.</summary>
    public TerrainData Relief => relief.Value;

    public float GroundAt(float x, float z) => Relief.HeightAt(x - Maps.Corner.X, z - Maps.Corner.Z);

    public float GroundAt(Vector2 place) => GroundAt(place.X, place.Y);

    public Vector3 OnGround(Vector2 place, float above = 0) => new(place.X, GroundAt(place) + above, place.Y);

    /// <summary>Metres of rise per metre, along x and z.</summary>
    public Vector2 SlopeAt(Vector2 place, float reach = 12) => new Vector2(
        GroundAt(place.X + reach, place.Y) - GroundAt(place.X - reach, place.Y),
        GroundAt(place.X, place.Y + reach) - GroundAt(place.X, place.Y - reach)) / (2 * reach);

    /// <summary>Noise of 0..1 whose largest features are about <paramref name="metres"/> across.</summary>
    public static float Noise(Vector2 place, float metres, int seed, int octaves = 3) =>
        Grain.Fractal(place.X / metres + seed * 37.1f, place.Y / metres + seed * 17.7f, octaves);

    /// <summary>1 at a place, falling smoothly to 0 at a radius.</summary>
    protected static float Mound(Vector2 place, Vector2 center, float radius) => Grain.Ramp(radius, 0, Vector2.Distance(place, center));

    protected static float LevelForAirfields(Vector2 place, float height)
    {
        float distance = Maps.DistanceToAirfields(place);
        float slopeMetres = height > Maps.FriendlyField.Center.Y ? AirfieldSlopeMetres : AirfieldSlopeMetres / 3;
        return float.Lerp(Maps.FriendlyField.Center.Y, height, Grain.Ramp(LevelMargin, slopeMetres, distance));
    }

    protected abstract float ShapeAt(Vector2 place);

    private float[] Survey()
    {
        float[] heights = new float[Resolution * Resolution];
        Parallel.For(0, Resolution, z =>
        {
            for (int x = 0; x < Resolution; x++)
                heights[z * Resolution + x] = ShapeAt(Maps.PlaceAt(x / (Resolution - 1f), 1 - z / (Resolution - 1f)));
        });
        return heights;
    }
}
