using Jitter2.Collision;
using System.Runtime.CompilerServices;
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

    /// <remarks>
    /// The tree's own update takes the leaf out and puts it back as this does, but first and last it walks the tree for
    /// overlapping pairs, which this tree keeps none of, and on a busy host that walk cost more than the move.
    /// </remarks>
    public void Move(Leaf leaf, Extent extent)
    {
        leaf.Extent = extent;
        TakeOut(tree, leaf, balance: false);
        PutIn(tree, leaf, balance: false);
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
            Collect(new Sieve(new TreeBox(extent.Min, extent.Max)), found);
    }

    /// <summary>Adds to the list, after what it holds, the items whose boxes the ray meets.</summary>
    public void AddAlong(Vector3 origin, Vector3 direction, float length, List<T> found)
    {
        if (!IsEmpty && direction != Vector3.Zero)
            Collect(new Way(origin, direction, length), found);
    }

    /// <summary>
    /// Walks down the boxes that pass the test, left before right, and adds the items of the leaves that it reaches. A box
    /// is tested before it is put on the stack of nodes still to visit, which so holds only those to go into, and grows no
    /// deeper than the tree is high.
    /// </summary>
    [SkipLocalsInit]
    private void Collect<TTest>(in TTest test, List<T> found)
        where TTest : struct, IBoxTest
    {
        var nodes = tree.Nodes;
        if (!test.Passes(nodes[tree.Root].ExpandedBox))
            return;

        Span<int> waiting = stackalloc int[128];
        int count = 0;
        waiting[count++] = tree.Root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[waiting[--count]];
            if (node.IsLeaf)
            {
                found.Add(Unsafe.As<Leaf>(node.Proxy!).Item);
                continue;
            }

            bool right = test.Passes(nodes[node.Right].ExpandedBox), left = test.Passes(nodes[node.Left].ExpandedBox);
            if (count + 2 > waiting.Length)
                waiting = Deeper(waiting);
            if (right)
                waiting[count++] = node.Right;
            if (left)
                waiting[count++] = node.Left;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalRemoveProxy")]
    private static extern void TakeOut(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddProxy")]
    private static extern void PutIn(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);

    private static Span<int> Deeper(Span<int> waiting)
    {
        var deeper = new int[waiting.Length * 2];
        waiting.CopyTo(deeper);
        return deeper;
    }

    private interface IBoxTest
    {
        bool Passes(in TreeBox box);
    }

    /// <summary>Lets through the boxes that overlap a box.</summary>
    private readonly struct Sieve(TreeBox box) : IBoxTest
    {
        private readonly TreeBox box = box;

        public bool Passes(in TreeBox other) => !TreeBox.Disjoint(other, box);
    }

    /// <summary>
    /// A ray cut to a length, with the reciprocal of its direction worked out once for all the boxes that it is tested against.
    /// </summary>
    private readonly struct Way : IBoxTest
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

        public bool Passes(in TreeBox box)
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
