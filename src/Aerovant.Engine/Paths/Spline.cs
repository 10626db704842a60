namespace Aerovant.Engine;

/// <summary>
/// A Catmull-Rom curve through a list of points. Every segment takes an equal share of the way, whatever its length.
/// Beyond its ends an open curve goes on along its end segments, and a closed one comes round again.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerPoint = 20;

    private readonly Vector3[] controls;

    /// <param name="points">At least two points. When the last equals the first, the curve closes smoothly.</param>
    public Spline(ReadOnlySpan<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 2);
        IsClosed = points.Length > 2 && points[0] == points[^1];
        var before = IsClosed ? points[^2] : 2 * points[0] - points[1];
        var after = IsClosed ? points[1] : 2 * points[^1] - points[^2];
        controls = [before, .. points, after];
        Length = MeasureChords(points.Length * SamplesPerPoint);
    }

    public float Length { get; }

    /// <summary>The points passed through, with one more at either end.</summary>
    public int ControlCount => controls.Length;

    /// <summary>The last point is the first.</summary>
    public bool IsClosed { get; }

    /// <summary>The point at a fraction of the way: 0 is the first point and 1 the last.</summary>
    public Vector3 At(float fraction)
    {
        int segments = controls.Length - 3;
        if (IsClosed)
            fraction -= MathF.Floor(fraction);
        float along = fraction * segments;
        int first = Math.Clamp((int)MathF.Floor(along), 0, segments - 1);
        float t = along - first;
        var (a, b, c, d) = (controls[first], controls[first + 1], controls[first + 2], controls[first + 3]);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private float MeasureChords(int count)
    {
        float length = 0;
        for (int i = 0; i < count; i++)
            length += Vector3.Distance(At((float)i / count), At((i + 1f) / count));
        return length;
    }
}
