namespace Aerovant.Content;

/// <summary>A road or a railway: a smooth line through some places, as points a few metres apart.</summary>
public sealed class Route
{
    private const float StepMetres = 12;

    /// <param name="wander">How far the line strays to either side between its places.</param>
    public Route(float wander, params Vector2[] places)
    {
        List<Vector2> points = [];
        for (int leg = 0; leg < places.Length - 1; leg++)
        {
            (Vector2 from, Vector2 to) = (places[leg], places[leg + 1]);
            Vector2 aside = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
            int steps = (int)(Vector2.Distance(from, to) / StepMetres);
            for (int step = 0; step < steps; step++)
            {
                float share = (float)step / steps;
                Vector2 straight = Vector2.Lerp(from, to, share);
                float freedom = MathF.Pow(MathF.Sin(share * MathF.PI), 2);
                points.Add(straight + aside * (wander * freedom * 2 * (Landscape.Noise(straight, 420, 7, 1) - 0.5f)));
            }
        }

        Points = [.. points, places[^1]];
    }

    public Vector2[] Points { get; }

    /// <summary>The direction of travel at a point.</summary>
    public Vector2 DirectionAt(int index) =>
        Vector2.Normalize(Points[Math.Min(index + 1, Points.Length - 1)] - Points[Math.Max(index - 1, 0)]);

    /// <summary>The direction to a traveller's right at a point.</summary>
    public Vector2 RightAt(int index)
    {
        Vector2 along = DirectionAt(index);
        return new Vector2(along.Y, -along.X);
    }
}
