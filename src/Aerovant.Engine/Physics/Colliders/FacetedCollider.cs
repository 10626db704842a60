/*
 * Answers overlap, contact and sweep queries from a convex shape by gathering triangles through
 * the subclass's CollectFaces and handing them one by one to ConvexTests. Faces are first made
 * relative to the shape's position, which is why they go in with a zero offset and no rotation.
 * The gathered list is a single static buffer, so a query must be done with it before another one
 * starts.
 */
namespace Aerovant.Engine;

/// <summary>A surface of triangles, which may be concave. Against another such surface, a moving one counts as its box.</summary>
public abstract class FacetedCollider : Collider
{
    private static readonly List<Triangle> Nearby = [];

    internal override bool IsConvex => false;

    internal override bool Overlaps(in ConvexShape other)
    {
        foreach (var face in FacesNear(other.Extent))
        {
            if (ConvexTests.Overlap(other, face.RelativeTo(other.Position), Vector3.Zero, Quaternion.Identity))
                return true;
        }

        return false;
    }

    internal override void AddContacts(in ConvexShape other, List<ContactPoint> points)
    {
        foreach (var face in FacesNear(other.Extent))
        {
            // A shape whose position lies behind the face, or exactly in its plane, gets no
            // contact from it.
            bool isInFront = Vector3.Dot(other.Position - face.A, face.Normal) > 0;
            if (isInFront)
                ConvexTests.AddContacts(other, face.RelativeTo(other.Position), Vector3.Zero, Quaternion.Identity, points);
        }
    }

    internal override bool Sweep(in ConvexShape other, Vector3 direction, float length, out RayHit hit)
    {
        hit = default;
        foreach (var face in FacesNear(other.Extent.Swept(direction * length)))
        {
            var relative = face.RelativeTo(other.Position);
            // An accepted hit shortens the length, so later faces must be at least as near.
            if (ConvexTests.Sweep(other, direction, relative, Vector3.Zero, Quaternion.Identity, this, out var nearer)
                && nearer.Distance <= length)
                (hit, length) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Adds the faces that may reach into a part of the world, in world space.</summary>
    private protected abstract void CollectFaces(in Extent region, List<Triangle> faces);

    private List<Triangle> FacesNear(in Extent region)
    {
        Nearby.Clear();
        CollectFaces(region, Nearby);
        return Nearby;
    }
}
