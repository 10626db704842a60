/*
 * Keeps the mesh's faces in a tree in local space, built on first use, and brings each ray or
 * region into that space to search it. Rays are tested there, while faces collected for convex
 * shapes go back to world space. Both searches share one static list, so neither may run while the
 * other's result is still being read.
 */
namespace Aerovant.Engine;

/// <summary>The faces of a mesh, solid from their front side.</summary>
public sealed class MeshCollider : FacetedCollider
{
    private static readonly List<Triangle> Found = [];

    private BoxTree<Triangle>? localFaces;
    private Extent localExtent;

    public required Vector3[] Vertices { get; init; }

    /// <summary>Three indices into <see cref="Vertices"/> for each face.</summary>
    public required int[] Triangles { get; init; }

    /// <summary>
    /// Faces are copied into the tree once, so later edits to the arrays go unseen.
    /// </summary>
    private BoxTree<Triangle> LocalFaces => localFaces ?? FileFaces();

    private protected override ConvexShape Place(Vector3 scale)
    {
        // Building the tree also sets localExtent, so this must come before the next line reads
        // it.
        localFaces = LocalFaces;
        return new ConvexShape(Node.TransformPoint(localExtent.Centre), Node.Rotation, localExtent.HalfSize * scale, 0);
    }

    private protected override bool Intersect(
        Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        // The local direction keeps the node's scale, so distances along it are still the world's.
        var toLocal = Node.WorldToLocal;
        var (start, heading) = (Vector3.Transform(origin, toLocal), Vector3.TransformNormal(direction, toLocal));
        LocalFaces.FindAlong(start, heading, length, Found);

        (distance, normal) = (float.PositiveInfinity, default);
        foreach (var face in Found)
        {
            // The normal comes from the transformed corners, since uneven scale would tilt a local
            // one.
            if (face.Raycast(start, heading, out float nearer) && nearer < distance)
                (distance, normal) = (nearer, face.Transformed(Node.LocalToWorld).Normal);
        }

        return float.IsFinite(distance);
    }

    private protected override void CollectFaces(in Extent region, List<Triangle> faces)
    {
        // Half-size in the node's axes, then unscaled: 3 m at scale 1.5 becomes 2.
        var halfSize = Extent.Around(Vector3.Zero, region.HalfSize, Node.Rotation.Inverted).Max / Vector3.Abs(Node.WorldScale);
        LocalFaces.FindOverlapping(Extent.Around(Node.InverseTransformPoint(region.Centre), halfSize), Found);
        foreach (var face in Found)
            faces.Add(face.Transformed(Node.LocalToWorld));
    }

    private BoxTree<Triangle> FileFaces()
    {
        localFaces = new BoxTree<Triangle>();
        // Leftover indices are dropped: seven give two faces.
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var face = new Triangle(Vertices[Triangles[i]], Vertices[Triangles[i + 1]], Vertices[Triangles[i + 2]]);
            localFaces.Add(face, face.Extent);
            // Starting from the first face keeps the local origin from stretching the box.
            localExtent = i == 0 ? face.Extent : localExtent.Including(face.A).Including(face.B).Including(face.C);
        }

        return localFaces;
    }
}
