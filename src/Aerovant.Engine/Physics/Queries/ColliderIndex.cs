namespace Aerovant.Engine;

/// <summary>
/// Knows where every enabled collider is. Moves are noted cheaply and filed only when somebody asks. Scenery that stands
/// still (the ground, buildings, a forest's thousands of trunks) is filed apart from what moves, so that the moving
/// colliders' refiling each step reshapes only a small tree, and the scenery's tree stays as tight as it was built. Each
/// query looks in both.
/// </summary>
internal sealed class ColliderIndex
{
    // A collider that has moved once will move again, so it is filed with room to spare, mostly ahead of it.
    private const float SpareMetres = 0.5f;
    private const float SpareSeconds = 0.15f;

    private readonly Shelf scenery = new();
    private readonly Shelf moving = new();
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
            leafAmongAll.Tree.Remove(leafAmongAll);
        (collider.Leaf, collider.LeafAmongAll) = (null, null);
    }

    /// <summary>Fills the list with the colliders whose boxes overlap the extent: the scenery's first, then the moving ones.</summary>
    public void FindOverlapping(in Extent extent, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        found.Clear();
        scenery.AddOverlapping(extent, filter, found);
        moving.AddOverlapping(extent, filter, found);
        Sift(found, filter);
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, ColliderFilter filter, List<Collider> found)
    {
        FileStale();
        found.Clear();
        scenery.AddAlong(origin, direction, length, filter, found);
        moving.AddAlong(origin, direction, length, filter, found);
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

    /// <summary>
    /// Whether the collider counts as standing scenery: it has no body of its own, or a whole forest's, and it has never
    /// been moved since it was first filed.
    /// </summary>
    private static bool StandsStill(Collider collider) =>
        !collider.HasMoved && collider.Body is not { IsScenery: false };

    private void File(Collider collider)
    {
        var extent = collider.Extent;
        var shelf = StandsStill(collider) ? scenery : moving;
        if (collider.Leaf?.Tree != shelf.TreeOf(collider.Node.Layer))
        {
            Remove(collider);
            shelf.Add(collider, extent);
        }
        else if (!collider.Leaf.Extent.Holds(extent))
        {
            var roomy = extent.Grown(SpareMetres).Swept((collider.Body?.Velocity ?? Vector3.Zero) * SpareSeconds);
            if (shelf == scenery)
            {
                // Scenery that was moved by code may move again: it goes to the small tree, where a move costs little.
                collider.HasMoved = true;
                Remove(collider);
                moving.Add(collider, roomy);
                return;
            }

            collider.Leaf.Tree.Move(collider.Leaf, roomy);
            collider.LeafAmongAll!.Tree.Move(collider.LeafAmongAll, roomy);
        }
    }

    /// <summary>
    /// A tree for each layer, so that a look for the ground below passes over the airplanes above it without opening their
    /// boxes, and one tree of all of them for a look at most of the colliders, such as a body's for what it touches.
    /// </summary>
    private sealed class Shelf
    {
        private const int Layers = 32;

        private readonly BoxTree<Collider>[] trees = [.. Enumerable.Range(0, Layers).Select(_ => new BoxTree<Collider>())];

        private readonly BoxTree<Collider> all = new();

        // The layers whose trees have held something since they were last seen empty.
        private int occupied;

        // The same five bits of the layer that a mask's shift takes.
        public BoxTree<Collider> TreeOf(int layer) => trees[layer & (Layers - 1)];

        public void Add(Collider collider, in Extent extent)
        {
            int layer = collider.Node.Layer & (Layers - 1);
            occupied |= 1 << layer;
            (collider.Leaf, collider.LeafAmongAll) = (trees[layer].Add(collider, extent), all.Add(collider, extent));
        }

        public void AddOverlapping(in Extent extent, ColliderFilter filter, List<Collider> found)
        {
            if (LooksAtMost(filter))
                all.AddOverlapping(extent, found);
            else
            {
                foreach (var tree in TreesOf(filter))
                    tree.AddOverlapping(extent, found);
            }
        }

        public void AddAlong(Vector3 origin, Vector3 direction, float length, ColliderFilter filter, List<Collider> found)
        {
            if (LooksAtMost(filter))
                all.AddAlong(origin, direction, length, found);
            else
            {
                foreach (var tree in TreesOf(filter))
                    tree.AddAlong(origin, direction, length, found);
            }
        }

        private TreeList TreesOf(ColliderFilter filter) => new(this, filter.Layers);

        /// <summary>
        /// Whether the query's layers hold at least half of the shelf's colliders, in more than one tree: then the tree of
        /// them all is the shorter way, and the few that it finds on other layers are sifted out afterwards.
        /// </summary>
        private bool LooksAtMost(ColliderFilter filter)
        {
            int seen = 0, treesSeen = 0;
            foreach (var tree in TreesOf(filter))
                (seen, treesSeen) = (seen + tree.Count, treesSeen + 1);
            return treesSeen > 1 && seen * 2 >= all.Count;
        }

        /// <summary>The trees of the layers in a mask that hold anything, without a list made for them.</summary>
        private readonly struct TreeList(Shelf shelf, int layers)
        {
            public Enumerator GetEnumerator() => new(shelf, layers & shelf.occupied);

            public struct Enumerator(Shelf shelf, int left)
            {
                private int layer = -1;

                public readonly BoxTree<Collider> Current => shelf.trees[layer];

                public bool MoveNext()
                {
                    while (left != 0)
                    {
                        layer = System.Numerics.BitOperations.TrailingZeroCount(left);
                        left &= left - 1;
                        if (!shelf.trees[layer].IsEmpty)
                            return true;

                        shelf.occupied &= ~(1 << layer);
                    }

                    return false;
                }
            }
        }
    }
}
