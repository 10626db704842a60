namespace Aerovant.Engine;

/// <summary>
/// Knows where every enabled collider is. Moves are noted cheaply and filed only when somebody asks. Each layer has a tree
/// of its own, so that a look for the ground below passes over the airplanes above it without opening their boxes. A look at
/// most of the colliders, such as a body's for what it touches, goes down one tree that holds them all instead of a tree for
/// each of their layers.
/// </summary>
internal sealed class ColliderIndex
{
    private const int Layers = 32;

    // A collider that has moved once will move again, so it is filed with room to spare, mostly ahead of it.
    private const float SpareMetres = 0.5f;
    private const float SpareSeconds = 0.15f;

    private readonly BoxTree<Collider>[] trees = [.. Enumerable.Range(0, Layers).Select(_ => new BoxTree<Collider>())];
    private readonly BoxTree<Collider> all = new();
    private readonly List<Collider> stale = [];

    public void MarkStale(Collider collider)
    {
        if (collider.AwaitsFiling)
            return;

        collider.AwaitsFiling = true;
        stale.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Leaf is { } leaf)
            leaf.Tree.Remove(leaf);
        if (collider.LeafAmongAll is { } leafAmongAll)
            all.Remove(leafAmongAll);
        (collider.Leaf, collider.LeafAmongAll) = (null, null);
    }

    public void FindOverlapping(in Extent extent, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        found.Clear();
        if (LooksAtMost(filter))
            all.AddOverlapping(extent, found);
        else
        {
            foreach (var tree in TreesOf(filter))
                tree.AddOverlapping(extent, found);
        }

        Sift(found, filter);
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        found.Clear();
        if (LooksAtMost(filter))
            all.AddAlong(origin, direction, length, found);
        else
        {
            foreach (var tree in TreesOf(filter))
                tree.AddAlong(origin, direction, length, found);
        }

        Sift(found, filter);
    }

    public void FileStale()
    {
        foreach (var collider in stale)
        {
            collider.AwaitsFiling = false;
            if (collider.IsRunning)
                File(collider);
        }

        stale.Clear();
    }

    private static void Sift(List<Collider> found, ColliderFilter filter)
    {
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
        {
            if (filter.Accepts(found[i]))
                found[kept++] = found[i];
        }

        found.RemoveRange(kept, found.Count - kept);
    }

    private TreeList TreesOf(ColliderFilter filter) => new(trees, filter.Layers);

    /// <summary>
    /// Whether the query's layers hold at least half of all the colliders, in more than one tree: then the tree of them all
    /// is the shorter way, and the few that it finds on other layers are sifted out afterwards.
    /// </summary>
    private bool LooksAtMost(ColliderFilter filter)
    {
        int seen = 0, treesSeen = 0;
        foreach (var tree in TreesOf(filter))
            (seen, treesSeen) = (seen + tree.Count, treesSeen + 1);
        return treesSeen > 1 && seen * 2 >= all.Count;
    }

    private void File(Collider collider)
    {
        var extent = collider.Extent;
        // The same five bits of the layer that a mask's shift takes.
        var tree = trees[collider.Node.Layer & (Layers - 1)];
        if (collider.Leaf?.Tree != tree)
        {
            Remove(collider);
            (collider.Leaf, collider.LeafAmongAll) = (tree.Add(collider, extent), all.Add(collider, extent));
        }
        else if (!collider.Leaf.Extent.Holds(extent))
        {
            var roomy = extent.Grown(SpareMetres).Swept((collider.Body?.Velocity ?? Vector3.Zero) * SpareSeconds);
            tree.Move(collider.Leaf, roomy);
            all.Move(collider.LeafAmongAll!, roomy);
        }
    }

    /// <summary>The trees of the layers in a mask that hold anything, without a list made for them.</summary>
    private readonly struct TreeList(BoxTree<Collider>[] trees, int layers)
    {
        public Enumerator GetEnumerator() => new(trees, layers);

        public struct Enumerator(BoxTree<Collider>[] trees, int layers)
        {
            private int layer = -1;

            public readonly BoxTree<Collider> Current => trees[layer];

            public bool MoveNext()
            {
                while (++layer < Layers)
                {
                    if ((layers & (1 << layer)) != 0 && !trees[layer].IsEmpty)
                        return true;
                }

                return false;
            }
        }
    }
}
