namespace Aerovant.Content;

/// <summary>A sea of dunes between table mountains, with a dry river bed and its oases down the middle.</summary>
public sealed class Desert : Landscape
{
    /// <summary>The level of the plain that surrounds the map.</summary>
    public const float Plain = 12;

    public static Vector2[] Oases { get; } = [.. new[] { -4500f, -2950f, -1400f }.Select(z => new Vector2(WadiXAt(z), z))];

    public static float WadiXAt(float z) => -1700 + 380 * MathF.Sin(z / 640) + 90 * MathF.Sin(z / 210);

    /// <summary>Rises from 0 on the sand to 1 on top of a table mountain.</summary>
    public static float RockAt(Vector2 place)
    {
        float room = Grain.Ramp(500, 1100, Maps.DistanceToAirfields(place)) * Grain.Ramp(200, 900, Maps.DistanceToEdge(place))
            * Grain.Ramp(120, 480, MathF.Abs(place.X - WadiXAt(place.Y)));
        float uplift = Noise(place, 1050, 11, 4) + 0.035f - 0.25f * (1 - room);
        return room * (0.3f * Grain.Ramp(0.48f, 0.58f, uplift) + 0.42f * Grain.Ramp(0.565f, 0.59f, uplift)
            + 0.28f * Grain.Ramp(0.65f, 0.67f, uplift));
    }

    /// <summary>0 in the troughs and 1 on the crests, with a long windward slope and a short lee.</summary>
    public static float DuneAt(Vector2 place, float metres)
    {
        float phase = Maths.Repeat((place.X * 0.8f + place.Y * 0.6f) / metres + 4.5f * Noise(place, metres * 2.6f, 12, 2), 1);
        return Grain.Ramp(-0.15f, 1.15f, phase < 0.62f ? phase / 0.62f : (1 - phase) / 0.38f);
    }

    protected override float ShapeAt(Vector2 place)
    {
        float rock = RockAt(place);
        float banks = Grain.Ramp(40, 380, MathF.Abs(place.X - WadiXAt(place.Y)));
        float dunes = MathF.Pow(DuneAt(place, 340), 1.3f) * 42 * Grain.Ramp(0.25f, 0.7f, Noise(place, 1200, 13, 2));
        float height = 6 + banks * (40 * Noise(place, 1500, 14, 2) + dunes * Grain.Ramp(0.3f, 0, rock)) + rock * 230;
        return float.Lerp(Plain, LevelForAirfields(place, height), Grain.Ramp(60, 700, Maps.DistanceToEdge(place)));
    }
}
