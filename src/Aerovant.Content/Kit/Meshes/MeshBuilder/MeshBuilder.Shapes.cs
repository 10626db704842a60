namespace Aerovant.Content;

// The stock shapes. Flat faces are shaded flat and turned ones smooth.
public sealed partial class MeshBuilder
{
    /// <summary>A flat face whose corners all see its middle, turned toward <paramref name="facing"/>.</summary>
    public MeshBuilder Face(IReadOnlyList<Vector3> corners, Vector3 facing)
    {
        var middle = corners.Aggregate(Vector3.Add) / corners.Count;
        var area = Vector3.Zero;
        for (var index = 0; index < corners.Count; index++)
            area += Vector3.Cross(corners[index] - middle, corners[(index + 1) % corners.Count] - middle);

        var reversed = Vector3.Dot(area, facing) < 0;
        var normal = (reversed ? -area : area).Normalized;
        var hub = AddVertex(corners.Count > 4 ? middle : corners[0], normal);
        var rim = corners.Count > 4 ? corners.Append(corners[0]) : corners.Skip(1);
        foreach (var corner in rim)
            AddVertex(corner, normal);
        for (var vertex = hub + 1; vertex < VertexCount - 1; vertex++)
            AddTriangle(hub, reversed ? vertex + 1 : vertex, reversed ? vertex : vertex + 1);
        return this;
    }

    /// <summary>A flat face seen from both sides.</summary>
    public MeshBuilder Sheet(params Vector3[] corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        return Face(corners, normal).Face(corners, -normal);
    }

    /// <summary>A rectangle that shows a whole texture to someone for whom its two half-edges point right and up.</summary>
    public MeshBuilder Card(Vector3 centre, Vector3 right, Vector3 up)
    {
        var normal = Vector3.Cross(up, right).Normalized;
        var first = AddVertex(centre - right - up, normal, new Vector2(0, 1));
        AddVertex(centre - right + up, normal, new Vector2(0, 0));
        AddVertex(centre + right + up, normal, new Vector2(1, 0));
        AddVertex(centre + right - up, normal, new Vector2(1, 1));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
        return this;
    }

    public MeshBuilder Disc(Vector3 centre, Vector3 facing, float radius, int sides = 12)
    {
        var side = Surfaces.Perpendicular(facing) * radius;
        var up = Vector3.Cross(facing.Normalized, side);
        return Face(Surfaces.Circle(sides, angle => centre + side * MathF.Cos(angle) + up * MathF.Sin(angle))[..^1], facing);
    }

    /// <summary>A solid between two outlines with the same number of corners.</summary>
    public MeshBuilder Solid(Vector3[] near, Vector3[] far)
    {
        var axis = (far.Aggregate(Vector3.Add) - near.Aggregate(Vector3.Add)) / near.Length;
        var middle = near.Aggregate(Vector3.Add) / near.Length + axis / 2;
        for (var index = 0; index < near.Length; index++)
        {
            var next = (index + 1) % near.Length;
            Vector3[] wall = [near[index], near[next], far[next], far[index]];
            Face(wall, wall.Aggregate(Vector3.Add) / 4 - middle);
        }

        return Face(near, -axis).Face(far, axis);
    }

    public MeshBuilder Box(Vector3 centre, Vector3 size) => Taper(centre - size * Vector3.UnitY / 2, size, Vector2.One);

    /// <summary>A box on its base whose top is scaled in x and z: a turret, a stack or, with a scale of 0, a roof.</summary>
    public MeshBuilder Taper(Vector3 baseCentre, Vector3 size, Vector2 topScale)
    {
        Vector3[] Outline(float y, float x, float z) =>
            [baseCentre + new Vector3(-x, y, -z), baseCentre + new Vector3(-x, y, z),
             baseCentre + new Vector3(x, y, z), baseCentre + new Vector3(x, y, -z)];

        var half = size / 2;
        return Solid(Outline(0, half.X, half.Z), Outline(size.Y, half.X * topScale.X, half.Z * topScale.Y));
    }

    /// <summary>A side view, given as (z, y) corners, pushed out between two values of x.</summary>
    public MeshBuilder Extrude(IReadOnlyList<(float Z, float Y)> outline, float fromX, float toX) => Solid(
        [.. outline.Select(corner => new Vector3(fromX, corner.Y, corner.Z))],
        [.. outline.Select(corner => new Vector3(toX, corner.Y, corner.Z))]);

    /// <summary>A closed cylinder or, with two radii, a cone.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 10)
    {
        var wall = Surfaces.Tube([from, to], end => end == 0 ? radius : endRadius ?? radius, sides);
        return Add(wall).Face(wall.Ring(0)[..^1], from - to).Face(wall.Ring(1)[..^1], to - from);
    }

    /// <summary>An open-ended rod or pipe through the given points.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6) =>
        Add(Surfaces.Tube(path, _ => radius, sides));

    public MeshBuilder Wire(Vector3 from, Vector3 to, float radius = 0.006f) => Tube([from, to], radius, 3);

    /// <summary>A streamlined strut: <paramref name="chord"/> deep in z and thin across.</summary>
    public MeshBuilder Strut(Vector3 from, Vector3 to, float chord, float thickness = 0.04f)
    {
        var side = Vector3.Cross(to - from, Vector3.UnitZ).Normalized * thickness / 2;
        var ahead = Vector3.Cross(side, to - from).Normalized * chord / 2;
        return Add(new Surface(((Vector3[])[from, to])
            .Select(end => Surfaces.Circle(6, angle => end + ahead * MathF.Cos(angle) + side * MathF.Sin(angle)))));
    }

    public MeshBuilder Ball(Vector3 centre, float radius, int sides = 10) => Ball(centre, new Vector3(radius), sides);

    public MeshBuilder Ball(Vector3 centre, Vector3 radii, int sides = 10) => Add(Surfaces.Ellipsoid(centre, radii, sides));

    /// <summary>A solid turned about the z axis from (radius, z) pairs. Repeat a pair for a sharp edge.</summary>
    public MeshBuilder Lathe(IEnumerable<(float Radius, float Z)> profile, int sides = 12) => Add(Surfaces.Lathe(profile, sides));

    /// <summary>A tyred wheel on an axle along x; the disc takes the current colour.</summary>
    public MeshBuilder Wheel(Vector3 centre, float radius, float width, int sides = 16)
    {
        var (disc, rim) = (Color, radius - width * 0.85f);
        return At(centre, Quaternion.Euler(0, 90, 0), () =>
        {
            Tint(Palette.Rubber).Add(Surfaces.Torus(radius - width / 2, width / 2, sides));
            Tint(disc).Lathe([(0, width * 0.7f), (rim, width * 0.25f), (rim, -width * 0.25f), (0, -width * 0.7f)], sides);
        });
    }
}
