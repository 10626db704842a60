namespace Aerovant.Content;

/// <summary>The smooth shapes: lofted bodies, turned solids and bent tubes.</summary>
public static class Surfaces
{
    /// <summary>A body faired through its stations, nose at z = 0 and tail toward -z.</summary>
    public static Surface Body(IReadOnlyList<Station> stations, int sides = 20, float spacing = 0.45f)
    {
        var sections = Fairing.Subdivide([.. stations.Select(station => station.Aft)], spacing)
            .Select(aft => Station.Between(stations, aft));
        return new Surface(sections.Select(section => Circle(sides, angle => section.PointAt(angle - MathF.PI))));
    }

    /// <summary>A solid turned about the z axis from (radius, z) pairs. Repeat a pair for a sharp edge.</summary>
    public static Surface Lathe(IEnumerable<(float Radius, float Z)> profile, int sides = 12) =>
        new(profile.Select(step => Circle(sides, angle =>
            new Vector3(-MathF.Sin(angle) * step.Radius, -MathF.Cos(angle) * step.Radius, step.Z))));

    public static Surface Ellipsoid(Vector3 centre, Vector3 radii, int sides = 12)
    {
        var rings = Math.Max(sides * 2 / 3, 3);
        var profile = Enumerable.Range(0, rings + 1).Select(ring => MathF.SinCos(MathF.PI * ring / rings));
        return Lathe(profile, sides).Transformed(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>A ring about the z axis.</summary>
    public static Surface Torus(float radius, float thickness, int sides = 16, int tubeSides = 6) =>
        Lathe(Enumerable.Range(0, tubeSides + 1)
            .Select(step => MathF.SinCos(MathF.Tau * step / tubeSides))
            .Select(turn => (radius - turn.Cos * thickness, turn.Sin * thickness)), sides);

    /// <summary>A round tube along a path; its radius may vary from one point to the next.</summary>
    public static Surface Tube(IReadOnlyList<Vector3> path, Func<int, float> radiusAt, int sides = 6)
    {
        var rings = new List<Vector3[]>();
        var side = Vector3.Zero;
        for (var index = 0; index < path.Count; index++)
        {
            var heading = (path[Math.Min(index + 1, path.Count - 1)] - path[Math.Max(index - 1, 0)]).Normalized;
            side = index == 0 ? Perpendicular(heading) : (side - heading * Vector3.Dot(side, heading)).Normalized;
            var up = Vector3.Cross(heading, side);
            rings.Add(Circle(sides, angle => path[index] + (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * radiusAt(index)));
        }

        return new Surface(rings);
    }

    /// <summary>A closed ring: its last point repeats the first.</summary>
    public static Vector3[] Circle(int sides, Func<float, Vector3> pointAt) =>
        [.. Enumerable.Range(0, sides + 1).Select(side => pointAt(MathF.Tau * side / sides))];

    /// <summary>A unit vector square to the direction, level where that is possible.</summary>
    public static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Cross(Math.Abs(direction.Normalized.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY, direction).Normalized;
}
