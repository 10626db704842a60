/*
 * Interpolates a table with one cubic per interval, whose end slopes come from Slope and are
 * gentle enough to keep it between the neighbouring values; Station.Between runs each figure of a
 * section through it.
 */
namespace Aerovant.Content;

/// <summary>A draughtsman's batten: a smooth curve through given values that never overshoots them.</summary>
public static class Fairing
{
    public static float At(float[] knots, float[] values, float x)
    {
        // Needs at least two knots, strictly ascending. Before the first knot the search gives -1,
        // clamped to 0; with t clamped as well, the end values hold beyond either end.
        var index = Math.Clamp(Array.FindLastIndex(knots, knot => knot <= x), 0, knots.Length - 2);
        var width = knots[index + 1] - knots[index];
        var t = Math.Clamp((x - knots[index]) / width, 0, 1);
        var rise = values[index + 1] - values[index];
        var (leaving, arriving) = (Slope(knots, values, index) * width, Slope(knots, values, index + 1) * width);
        return values[index] + t * (leaving + t * (3 * rise - 2 * leaving - arriving + t * (leaving + arriving - 2 * rise)));
    }

    /// <summary>The knots, with more put between them wherever they lie further apart than <paramref name="spacing"/>.</summary>
    public static IEnumerable<float> Subdivide(IReadOnlyList<float> knots, float spacing)
    {
        for (var index = 0; index < knots.Count - 1; index++)
        {
            // A gap of 1 at spacing 0.4 takes 3 steps, yielding 0, 1/3 and 2/3; the far knot comes
            // from the next gap or the final yield.
            var steps = (int)MathF.Ceiling((knots[index + 1] - knots[index]) / spacing);
            for (var step = 0; step < steps; step++)
                yield return float.Lerp(knots[index], knots[index + 1], (float)step / steps);
        }

        yield return knots[^1];
    }

    private static float Slope(float[] knots, float[] values, int index)
    {
        float Secant(int from) => (values[from + 1] - values[from]) / (knots[from + 1] - knots[from]);

        var before = Secant(Math.Max(index - 1, 0));
        var after = Secant(Math.Min(index, knots.Length - 2));
        // The harmonic mean leans to the gentler side: secants 1 and 3 give 1.5. A turn or a flat
        // side gives 0, which keeps peaks on their knots.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
