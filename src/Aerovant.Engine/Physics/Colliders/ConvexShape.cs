/*
 * Answers bounds, distance, corner and ray queries for one shape: an inner box of HalfSize, grown
 * by Radius. Callers work in world space, but the support mapping given to Jitter is in the
 * shape's own axes about its centre. Raycast therefore turns the ray into those axes and the
 * normal back.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>
/// A box with rounded edges, placed in the world. Without rounding it is a box; around a line, a capsule; around a point, a
/// sphere.
/// </summary>
internal readonly record struct ConvexShape(
    Vector3 Position, Quaternion Rotation, Vector3 HalfSize, float Radius) : ISupportMappable
{
    public const int MostCorners = 8;

    public Extent Extent => Extent.Around(Position, HalfSize, Rotation).Grown(Radius);

    public static ConvexShape Sphere(Vector3 centre, float radius) => new(centre, Quaternion.Identity, Vector3.Zero, radius);

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 toward = direction;
        float length = toward.Length();
        result = Vector3.CopySign(HalfSize, toward) + (length > 0 ? toward * (Radius / length) : Vector3.Zero);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>Writes the distinct corners of the inner box, in world space, and returns their number.</summary>
    public int GetCorners(Span<Vector3> corners)
    {
        corners[0] = Position;
        int count = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            // A flat axis would only double equal corners: a capsule's line yields 2, a sphere 1,
            // a full box 8.
            if (HalfSize[axis] == 0)
                continue;

            var arm = Rotation * Vector3.Zero.WithElement(axis, HalfSize[axis]);
            for (int i = 0; i < count; i++)
                (corners[i], corners[count + i]) = (corners[i] - arm, corners[i] + arm);
            count *= 2;
        }

        return count;
    }

    /// <summary>
    /// Negative only within the rounding; anywhere inside the inner box it is just -Radius, so 0
    /// for a plain box.
    /// </summary>
    public float DistanceTo(Vector3 point)
    {
        var local = Rotation.Inverted * (point - Position);
        return Vector3.Distance(local, Vector3.Clamp(local, -HalfSize, HalfSize)) - Radius;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var toLocal = Rotation.Inverted;
        var (start, heading) = (toLocal * (origin - Position), toLocal * direction);
        normal = default;
        // The grown box also covers corners that the rounding cuts off, so for a rounded shape
        // this only rules out misses.
        if (!Extent.Around(Vector3.Zero, HalfSize).Grown(Radius).Clip(start, heading, out distance, out _)
            || DistanceTo(origin) <= 0)
            return false;

        distance = Math.Max(distance, 0);
        var entry = start + heading * distance;
        if (Radius == 0)
        {
            normal = Rotation * FaceNormalAt(entry);
            return true;
        }

        if (!NarrowPhase.RayCast(this, entry - heading * Radius, heading, out float further, out var localNormal))
            return false;

        // Takes back the Radius by which the cast began early, for a unit direction: entry 3,
        // further 0.7 and Radius 0.5 give 3.2.
        distance = Math.Max(0, distance + further - Radius);
        normal = Rotation * (Vector3)localNormal;
        return true;
    }

    private Vector3 FaceNormalAt(Vector3 point)
    {
        // On the surface the largest gap marks the face: half size (1, 2, 3) and point (1, 0.5, 0)
        // give (0, -1.5, -3), so +X.
        var gap = Vector3.Abs(point) - HalfSize;
        int axis = gap.X > gap.Y ? (gap.X > gap.Z ? 0 : 2) : (gap.Y > gap.Z ? 1 : 2);
        return Vector3.Zero.WithElement(axis, MathF.CopySign(1, point[axis]));
    }
}
