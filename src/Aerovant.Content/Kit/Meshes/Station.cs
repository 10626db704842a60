namespace Aerovant.Content;

/// <summary>A cross-section of a lofted body, <paramref name="Aft"/> metres behind its nose (that is, at z = -Aft).</summary>
/// <param name="Deck">How square the upper half is: 2 is an ellipse, 6 nearly a box.</param>
/// <param name="Belly">The same for the lower half.</param>
public readonly record struct Station(float Aft, float Top, float Bottom, float HalfWidth, float Deck = 2, float Belly = 2)
{
    public float Middle => (Top + Bottom) / 2;

    public static Station Round(float aft, float radius, float y = 0) => new(aft, y + radius, y - radius, radius);

    /// <summary>The section of a body at any distance behind its nose, faired smoothly between its stations.</summary>
    public static Station Between(IReadOnlyList<Station> stations, float aft)
    {
        var knots = stations.Select(station => station.Aft).ToArray();
        float Fair(Func<Station, float> figure) => Fairing.At(knots, [.. stations.Select(figure)], aft);
        return new Station(
            aft, Fair(s => s.Top), Fair(s => s.Bottom), Fair(s => s.HalfWidth), Fair(s => s.Deck), Fair(s => s.Belly));
    }

    /// <summary>A point of the outline; <paramref name="angle"/> is in radians from the top toward the right.</summary>
    public Vector3 PointAt(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var squareness = cos >= 0 ? Deck : Belly;
        return new Vector3(HalfWidth * Bulge(sin, squareness), Middle + (Top - Middle) * Bulge(cos, squareness), -Aft);
    }

    /// <summary>The height of the upper half at a distance from the centre line.</summary>
    public float DeckHeight(float x) =>
        Middle + (Top - Middle) * MathF.Pow(1 - MathF.Pow(Math.Min(Math.Abs(x) / HalfWidth, 1), Deck), 1 / Deck);

    private static float Bulge(float value, float squareness) =>
        Math.Abs(value) < 1e-4f ? 0 : MathF.CopySign(MathF.Pow(Math.Abs(value), 2 / squareness), value);
}
