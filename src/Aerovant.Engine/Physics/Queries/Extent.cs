/*
 * Holds a box as two corners and does the arithmetic for coarse tests: boxes are built around a
 * shape, enlarged by a margin, a motion or a point, then compared with each other or cut by a
 * line. Each enlargement returns a new value and leaves the old one alone. Nothing here checks
 * that Min lies at or below Max on each axis, so whoever builds an extent must see to it.
 */
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>An axis-aligned box by its corners, the currency of the coarse collision tests.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 HalfSize => (Max - Min) / 2;

    public static implicit operator JBoundingBox(Extent extent) => new(extent.Min, extent.Max);

    public static Extent Around(Vector3 centre, Vector3 halfSize) => new(centre - halfSize, centre + halfSize);

    /// <summary>The smallest extent that holds a turned box.</summary>
    public static Extent Around(Vector3 centre, Vector3 halfSize, Quaternion rotation) => Around(
        centre,
        Vector3.Abs(rotation * Vector3.UnitX) * halfSize.X
        + Vector3.Abs(rotation * Vector3.UnitY) * halfSize.Y
        + Vector3.Abs(rotation * Vector3.UnitZ) * halfSize.Z);

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Extent Swept(Vector3 motion) => new(Vector3.Min(Min, Min + motion), Vector3.Max(Max, Max + motion));

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public bool Holds(in Extent inner) =>
        Vector3.LessThanOrEqualAll(Min, inner.Min) && Vector3.LessThanOrEqualAll(inner.Max, Max);

    public bool Meets(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// Where a line enters and leaves the box; <paramref name="enter"/> is negative when the origin is past the entry.
    /// </summary>
    public bool Clip(Vector3 origin, Vector3 direction, out float enter, out float leave)
    {
        (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            // A line almost parallel to these faces is not divided by its tiny component; it
            // misses unless the origin lies between them.
            if (Math.Abs(direction[axis]) < 1e-9f)
            {
                if (origin[axis] < Min[axis] || origin[axis] > Max[axis])
                    return false;
                continue;
            }

            float toMin = (Min[axis] - origin[axis]) / direction[axis];
            float toMax = (Max[axis] - origin[axis]) / direction[axis];
            // Each axis narrows the range: faces at 2 and 4, origin 0 and direction 2 give 1 to 2,
            // in lengths of the direction.
            enter = Math.Max(enter, Math.Min(toMin, toMax));
            leave = Math.Min(leave, Math.Max(toMin, toMax));
        }

        return enter <= leave && leave >= 0;
    }
}
