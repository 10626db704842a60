using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>
/// Exact tests of a placed shape against another convex thing. That one is given relative to the shape's position,
/// which keeps the numbers small however far from the origin the two meet.
/// </summary>
internal static class ConvexTests
{
    private static CollisionManifold manifold;

    public static bool Overlap<T>(in ConvexShape shape, in T other, Vector3 offset, Quaternion rotation)
        where T : ISupportMappable =>
        NarrowPhase.Overlap(shape, other, shape.Rotation, rotation, JVector.Zero, offset);

    /// <summary>
    /// Whether two shapes overlap. Two boxes clearly apart, or with the middle of one clearly inside the other, are told
    /// apart for a fraction of what the general test costs; all else is left to that test, so that the answer is its own.
    /// </summary>
    public static bool Overlap(in ConvexShape shape, in ConvexShape other) =>
        BoxesOverlap(shape, other) ?? Overlap(shape, other, other.Position - shape.Position, other.Rotation);

    /// <summary>
    /// For two boxes: true when the middle of one lies inside the other by more than a margin, false when one of the axes
    /// that can part two boxes parts them by more than the margin, and null when neither is so, or for rounded shapes.
    /// </summary>
    internal static bool? BoxesOverlap(in ConvexShape first, in ConvexShape second)
    {
        // Far more than the rounding of these sums, and far less than the general test could be mistaken by. An axis across
        // two edges that run nearly alike is left out, since its length, by which its gap is measured, is mostly rounding.
        const float MarginMetres = 1e-3f;
        const float MarginPerMetre = 1e-6f;
        const float ShortestAcross = 0.1f;

        if (first.Radius != 0 || second.Radius != 0)
            return null;

        Span<Vector3> a = stackalloc Vector3[3], b = stackalloc Vector3[3];
        AxesOf(first.Rotation, a);
        AxesOf(second.Rotation, b);
        var (ea, eb, offset) = (first.HalfSize, second.HalfSize, second.Position - first.Position);
        float margin = MarginMetres + MarginPerMetre * (offset.Length() + ea.X + ea.Y + ea.Z + eb.X + eb.Y + eb.Z);

        // The offset in each box's axes, and the cosines between their axes.
        var t = new Vector3(Vector3.Dot(offset, a[0]), Vector3.Dot(offset, a[1]), Vector3.Dot(offset, a[2]));
        var u = new Vector3(Vector3.Dot(offset, b[0]), Vector3.Dot(offset, b[1]), Vector3.Dot(offset, b[2]));
        if (Vector3.LessThanAll(Vector3.Abs(t), ea - new Vector3(margin))
            || Vector3.LessThanAll(Vector3.Abs(u), eb - new Vector3(margin)))
            return true;

        Span<float> r = stackalloc float[9], abs = stackalloc float[9];
        for (int k = 0; k < 9; k++)
            abs[k] = Math.Abs(r[k] = Vector3.Dot(a[k / 3], b[k % 3]));

        for (int i = 0; i < 3; i++)
        {
            if (Math.Abs(t[i]) - ea[i] - (eb.X * abs[i * 3] + eb.Y * abs[i * 3 + 1] + eb.Z * abs[i * 3 + 2]) > margin
                || Math.Abs(u[i]) - eb[i] - (ea.X * abs[i] + ea.Y * abs[3 + i] + ea.Z * abs[6 + i]) > margin)
                return false;
        }

        for (int i = 0; i < 3; i++)
        {
            var (i1, i2) = ((i + 1) % 3, (i + 2) % 3);
            for (int j = 0; j < 3; j++)
            {
                var (j1, j2) = ((j + 1) % 3, (j + 2) % 3);
                float length = MathF.Sqrt(Math.Max(0, 1 - r[i * 3 + j] * r[i * 3 + j]));
                if (length < ShortestAcross)
                    continue;

                float apart = Math.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                float reach = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j]
                    + eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                if (apart - reach > margin * length)
                    return false;
            }
        }

        return null;
    }

    /// <summary>The unit axes of a turned box, in the world.</summary>
    private static void AxesOf(Quaternion rotation, Span<Vector3> axes)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        axes[0] = new(turn.M11, turn.M12, turn.M13);
        axes[1] = new(turn.M21, turn.M22, turn.M23);
        axes[2] = new(turn.M31, turn.M32, turn.M33);
    }

    public static void AddContacts<T>(
        in ConvexShape shape, in T other, Vector3 offset, Quaternion rotation, List<ContactPoint> points)
        where T : ISupportMappable
    {
        if (!NarrowPhase.MprEpa(
                shape, other, shape.Rotation, rotation, JVector.Zero, offset, out var onShape, out var onOther,
                out var normal, out _))
            return;

        manifold.BuildManifold(shape, other, shape.Rotation, rotation, JVector.Zero, offset, onShape, onOther, normal);
        for (int i = 0; i < manifold.Count; i++)
        {
            points.Add(new ContactPoint(
                shape.Position + (Vector3)manifold.ManifoldA[i], shape.Position + (Vector3)manifold.ManifoldB[i], -(
                    Vector3)normal));
        }
    }

    /// <summary>Moves the shape along a unit direction until it touches. Shapes that overlap already do not count.</summary>
    public static bool Sweep<T>(
        in ConvexShape shape, Vector3 direction, in T other, Vector3 offset, Quaternion rotation, Collider owner, out RayHit hit)
        where T : ISupportMappable
    {
        bool touches = NarrowPhase.Sweep(
            shape, other, shape.Rotation, rotation, JVector.Zero, offset, direction, JVector.Zero,
            out _, out var onOther, out var normal, out float distance);
        hit = new RayHit(owner, shape.Position + (Vector3)onOther, -(Vector3)normal, distance);
        return touches && distance > 0;
    }
}
