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
