namespace Aerovant.Content;

/// <summary>A wing section; both figures are fractions of the chord.</summary>
public readonly record struct Aerofoil(float Thickness, float Camber = 0)
{
    /// <summary>The height of the mean line at a fraction of the chord behind the leading edge.</summary>
    public float MeanLine(float chord) => Camber * 4.3f * MathF.Pow(chord, 0.8f) * (1 - chord) * 0.82f;

    public float HalfThickness(float chord) => Thickness * 1.3f * MathF.Sqrt(chord) * (1 - chord);

    /// <summary>
    /// The outline between two fractions of the chord as (fraction, height) pairs: forward along the upper side, then back along
    /// the lower. Both ends close on the mean line, so a piece cut out for a hinge is a solid too.
    /// </summary>
    public Vector2[] Outline(float from, float to, int pointsPerSide)
    {
        var outline = new Vector2[2 * pointsPerSide + 1];
        for (var index = 0; index <= pointsPerSide; index++)
        {
            var chord = float.Lerp(from, to, Spacing(index, pointsPerSide));
            var half = index == 0 || index == pointsPerSide ? 0 : HalfThickness(chord);
            outline[pointsPerSide - index] = new Vector2(chord, MeanLine(chord) + half);
            outline[pointsPerSide + index] = new Vector2(chord, MeanLine(chord) - half);
        }

        return outline;
    }

    /// <summary>For each point of an outline, how far back it lies: positive on the upper side, negative on the lower.</summary>
    public static float[] Girth(int pointsPerSide) =>
    [
        .. Enumerable.Range(-pointsPerSide, 2 * pointsPerSide + 1)
            .Select(index => -Math.Sign(index) * Spacing(Math.Abs(index), pointsPerSide)),
    ];

    // Points crowd at the nose, where the section curves most; the last but one stands just short of the end.
    private static float Spacing(int index, int count) =>
        index == count ? 1 : 0.98f * MathF.Pow((float)index / (count - 1), 2);
}
