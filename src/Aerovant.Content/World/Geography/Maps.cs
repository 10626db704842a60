namespace Aerovant.Content;

/// <summary>The two maps, and the square of the world and the airfield sites that they share.</summary>
public static class Maps
{
    public const float Side = 7433.2f;
    public const float SeaLevel = 0;

    /// <summary>How far sea or sand goes on from the middle of a map; farther than any tank of fuel.</summary>
    public const float Surroundings = 120_000;

    /// <summary>The south-western corner.</summary>
    public static Vector3 Corner { get; } = new(-5213, 0, -6584.3f);

    public static Vector3 Middle { get; } = Corner + new Vector3(Side / 2, 0, Side / 2);

    public static AirfieldSite FriendlyField { get; } = new(new Vector3(-3600, 24, -3000), Heading: 0, IsFriendly: true);

    public static AirfieldSite EnemyField { get; } = new(new Vector3(200, 24, -2900), Heading: 180, IsFriendly: false);

    public static AirfieldSite[] Fields { get; } = [FriendlyField, EnemyField];

    public static Countryside Countryside { get; } = new();

    public static Desert Desert { get; } = new();

    /// <summary>Lays out the default map's villages, fields and woods on another thread, so that its first battle need not.</summary>
    public static void BuildAhead() => Task.Run(() => Countryside.Farmland);

    /// <summary>The place that a point of a map picture shows; north is at the top.</summary>
    public static Vector2 PlaceAt(float u, float v) => new(Corner.X + u * Side, Corner.Z + (1 - v) * Side);

    public static float DistanceToAirfields(Vector2 place) => Math.Min(FriendlyField.DistanceTo(place), EnemyField.DistanceTo(place));

    /// <summary>Negative outside the square.</summary>
    public static float DistanceToEdge(Vector2 place) =>
        Side / 2 - Math.Max(MathF.Abs(place.X - Middle.X), MathF.Abs(place.Y - Middle.Z));
}
