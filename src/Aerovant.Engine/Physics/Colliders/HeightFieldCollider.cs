namespace Aerovant.Engine;

/// <summary>The ground: a height field with its corner at the node's position, never turned or scaled, and solid below.</summary>
public sealed class HeightFieldCollider : FacetedCollider
{
    /// <summary>How far the solid reaches below the lowest point.</summary>
    private const float DepthMetres = 20;

    /// <summary>How many of its radii above the ground a corner is still tested against the face below it.</summary>
    private const float PressingReach = 4;

    public required HeightField Field { get; init; }

    internal override bool Overlaps(in ConvexShape other)
    {
        Span<Vector3> corners = stackalloc Vector3[ConvexShape.MostCorners];
        foreach (var corner in corners[..(IsFarAbove(other) ? 0 : other.GetCorners(corners))])
        {
            if (Presses(corner, other.Radius, out _))
                return true;
        }

        // A large ball may graze a hillside that is not straight below its centre.
        return other.Radius > Field.CellSize.X / 4 && base.Overlaps(other);
    }

    internal override void AddContacts(in ConvexShape other, List<ContactPoint> points)
    {
        if (IsFarAbove(other))
            return;

        Span<Vector3> corners = stackalloc Vector3[ConvexShape.MostCorners];
        foreach (var corner in corners[..other.GetCorners(corners)])
        {
            if (Presses(corner, other.Radius, out var point))
                points.Add(point);
        }
    }

    private protected override ConvexShape Place(Vector3 scale)
    {
        var solid = Field.Extent.Swept(Vector3.UnitY * -DepthMetres);
        return new ConvexShape(Node.Position + solid.Centre, Quaternion.Identity, solid.HalfSize, 0);
    }

    private protected override bool Intersect(
        Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal) =>
        Field.Raycast(origin - Node.Position, direction, length, out distance, out normal);

    private protected override void CollectFaces(in Extent region, List<Triangle> faces)
    {
        var corner = Node.Position;
        var local = new Extent(region.Min - corner, region.Max - corner);
        var (first, last) = (Field.CellAt(local.Min.X, local.Min.Z), Field.CellAt(local.Max.X, local.Max.Z));
        for (int row = first.Row; row <= last.Row; row++)
        {
            for (int column = first.Column; column <= last.Column; column++)
            {
                var (alongX, alongZ) = Field.FacesOf(column, row);
                if (alongX.Extent.Meets(local))
                    faces.Add(alongX.RelativeTo(-corner));
                if (alongZ.Extent.Meets(local))
                    faces.Add(alongZ.RelativeTo(-corner));
            }
        }
    }

    /// <summary>
    /// Whether every corner of the shape is too high above the ground to press it, told from the highest ground under the
    /// shape alone, so that an airplane aloft costs no look-up of a height for each of its corners.
    /// </summary>
    private bool IsFarAbove(in ConvexShape other)
    {
        // Every corner is at least a radius above the bottom of the shape's box; the margin covers the rounding of either.
        const float MarginMetres = 0.01f;

        var extent = other.Extent;
        var (min, max) = (extent.Min - Node.Position, extent.Max - Node.Position);
        float lowestCorner = min.Y + other.Radius;
        return lowestCorner - Field.HighestUnder(min.X, min.Z, max.X, max.Z) > PressingReach * other.Radius + MarginMetres;
    }

    /// <summary>Tests a ball against the plane of the face below its centre.</summary>
    private bool Presses(Vector3 centre, float radius, out ContactPoint point)
    {
        point = default;
        var local = centre - Node.Position;
        float above = local.Y - Field.HeightAt(local.X, local.Z);
        if (above > PressingReach * radius || !Field.Covers(local.X, local.Z))
            return false;

        var normal = Field.NormalAt(local.X, local.Z);
        float clearance = above * normal.Y;
        point = new ContactPoint(centre - normal * radius, centre - normal * clearance, normal);
        return clearance <= radius;
    }
}
