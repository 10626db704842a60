namespace Aerovant.Content;

/// <summary>A sea of dunes between table mountains, with a dry river bed and its oases down the middle.</summary>
public sealed class Desert : Landscape
{
    /// <summary>The level of the plain that surrounds the map.</summary>
    public const float Plain = 12;

    public const float PoolRadius = 46;

    public static Vector2[] Oases { get; } = [.. new[] { -4500f, -2950f, -1400f }.Select(z => new Vector2(WadiXAt(z), z))];

    /// <summary>The caravan track from one airfield to the other.</summary>
    public static Route Track { get; } = new(200, new(-3400, -3380), new(-2750, -3250), Oases[1] - new Vector2(0, 260), new(0, -2520));

    public static float WadiXAt(float z) => -1700 + 380 * MathF.Sin(z / 640) + 90 * MathF.Sin(z / 210);

    /// <summary>Rises from 0 on the sand to 1 on top of a table mountain.</summary>
    public static float RockAt(Vector2 place)
    {
        float room = Grain.Ramp(500, 1100, Maps.DistanceToAirfields(place)) * Grain.Ramp(200, 900, Maps.DistanceToEdge(place))
            * Grain.Ramp(120, 480, DistanceToWadi(place));
        float uplift = Noise(place, 1050, 11, 4) + 0.035f - 0.25f * (1 - room);
        return room * (0.3f * Grain.Ramp(0.48f, 0.58f, uplift) + 0.42f * Grain.Ramp(0.565f, 0.59f, uplift)
            + 0.28f * Grain.Ramp(0.65f, 0.67f, uplift));
    }

    /// <summary>1 on the stony flats, where the wind has left no sand.</summary>
    public static float GravelAt(Vector2 place) => Grain.Ramp(0.44f, 0.36f, Noise(place, 1200, 13, 5));

    /// <summary>Runs from 0 to 1 across each dune, downwind.</summary>
    public static float DunePhaseAt(Vector2 place, float metres) =>
        Maths.Repeat((place.X * 0.8f + place.Y * 0.6f) / metres + 1.9f * Noise(place, metres * 1.7f, 12, 2), 1);

    public static float DistanceToWadi(Vector2 place) => MathF.Abs(place.X - WadiXAt(place.Y));

    public static float DistanceToOasis(Vector2 place)
    {
        float nearest = float.MaxValue;
        foreach (Vector2 oasis in Oases)
            nearest = Math.Min(nearest, Vector2.Distance(place, oasis));
        return nearest;
    }

    protected override float ShapeAt(Vector2 place)
    {
        float rock = RockAt(place);
        float banks = Grain.Ramp(70, 380, DistanceToWadi(place));

        // A long windward slope, and a short lee.
        float phase = DunePhaseAt(place, 340);
        float crest = Grain.Ramp(-0.15f, 1.15f, phase < 0.62f ? phase / 0.62f : (1 - phase) / 0.38f);
        float dunes = MathF.Pow(crest, 1.3f) * 46 * Grain.Ramp(0.3f, 0.62f, Noise(place, 1200, 13, 2));
        float height = 6 + banks * (40 * Noise(place, 1500, 14, 2) + dunes * Grain.Ramp(0.3f, 0, rock)) + rock * 230;
        return float.Lerp(Plain, LevelForAirfields(place, height), Grain.Ramp(60, 700, Maps.DistanceToEdge(place)));
    }
}
