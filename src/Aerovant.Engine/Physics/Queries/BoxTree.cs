using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>A hierarchy of bounding boxes, which finds the few items near a ray or a box among thousands.</summary>
internal sealed class BoxTree<T>
{
    // The tree is only ever asked, so it need not keep track of overlapping pairs.
    private readonly DynamicTree tree = new((_, _) => false);

    public bool IsEmpty => tree.Root == DynamicTree.NullNode;

    public int Count { get; private set; }

    public Leaf Add(T item, Extent extent)
    {
        var leaf = new Leaf(item, this) { Extent = extent };
        tree.AddProxy(leaf, active: false);
        Count++;
        return leaf;
    }

    public void Move(Leaf leaf, Extent extent)
    {
        leaf.Extent = extent;
        tree.Update(leaf);
    }

    public void Remove(Leaf leaf)
    {
        tree.RemoveProxy(leaf);
        Count--;
    }

    public void FindOverlapping(in Extent extent, List<T> found)
    {
        found.Clear();
        AddOverlapping(extent, found);
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, List<T> found)
    {
        found.Clear();
        AddAlong(origin, direction, length, found);
    }

    /// <summary>Adds to the list, after what it holds, the items whose boxes overlap the extent.</summary>
    public void AddOverlapping(in Extent extent, List<T> found)
    {
        if (!IsEmpty)
            Collect(tree.Nodes, tree.Root, new TreeBox(extent.Min, extent.Max), found);
    }

    /// <summary>Adds to the list, after what it holds, the items whose boxes the ray meets.</summary>
    public void AddAlong(Vector3 origin, Vector3 direction, float length, List<T> found)
    {
        if (!IsEmpty && direction != Vector3.Zero)
            Collect(tree.Nodes, tree.Root, new Way(origin, direction, length), found);
    }

    private static void Collect(ReadOnlySpan<DynamicTree.Node> nodes, int index, in TreeBox box, List<T> found)
    {
        ref readonly var node = ref nodes[index];
        if (TreeBox.Disjoint(node.ExpandedBox, box))
            return;

        if (node.IsLeaf)
        {
            found.Add(((Leaf)node.Proxy!).Item);
            return;
        }

        Collect(nodes, node.Left, box, found);
        Collect(nodes, node.Right, box, found);
    }

    private static void Collect(ReadOnlySpan<DynamicTree.Node> nodes, int index, in Way way, List<T> found)
    {
        ref readonly var node = ref nodes[index];
        if (!way.Meets(node.ExpandedBox))
            return;

        if (node.IsLeaf)
        {
            found.Add(((Leaf)node.Proxy!).Item);
            return;
        }

        Collect(nodes, node.Left, way, found);
        Collect(nodes, node.Right, way, found);
    }

    /// <summary>
    /// A ray cut to a length, with the reciprocal of its direction worked out once for all the boxes that it is tested against.
    /// </summary>
    private readonly struct Way
    {
        // A direction that lies in a box's face is nudged off it, so that no product below can be zero times infinity.
        private const float Nudge = 1e-30f;

        // The test only sifts, so it lets a box through that the ray just misses rather than miss one that it just meets.
        private const float SlackMetres = 1e-3f;

        private readonly Vector3 origin;
        private readonly Vector3 inverse;
        private readonly float length;

        public Way(Vector3 origin, Vector3 direction, float length)
        {
            var nudged = new Vector3(
                direction.X == 0 ? Nudge : direction.X, direction.Y == 0 ? Nudge : direction.Y, direction.Z == 0 ? Nudge : direction.Z);
            (this.origin, inverse, this.length) = (origin, Vector3.One / nudged, length);
        }

        public bool Meets(in TreeBox box)
        {
            var toMin = ((Vector3)box.Min - origin) * inverse;
            var toMax = ((Vector3)box.Max - origin) * inverse;
            var (near, far) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
            float enter = Math.Max(0, Math.Max(near.X, Math.Max(near.Y, near.Z)));
            float leave = Math.Min(length, Math.Min(far.X, Math.Min(far.Y, far.Z)));
            return enter <= leave + SlackMetres;
        }
    }

    /// <summary>An item's place in the tree.</summary>
    internal sealed class Leaf(T item, BoxTree<T> tree) : IDynamicTreeProxy
    {
        public T Item => item;

        public BoxTree<T> Tree => tree;

        public Extent Extent { get; set; }

        public int NodePtr { get; set; }

        public int SetIndex { get; set; } = -1;

        public JVector Velocity => JVector.Zero;

        public JBoundingBox WorldBoundingBox => Extent;
    }
}
