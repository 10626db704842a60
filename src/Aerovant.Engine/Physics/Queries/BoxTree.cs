using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>A hierarchy of bounding boxes, which finds the few items near a ray or a box among thousands.</summary>
internal sealed class BoxTree<T>
{
    // The tree is only ever asked, so it need not keep track of overlapping pairs.
    private readonly DynamicTree tree = new((_, _) => false);

    public Leaf Add(T item, Extent extent)
    {
        var leaf = new Leaf(item) { Extent = extent };
        tree.AddProxy(leaf, active: false);
        return leaf;
    }

    public void Move(Leaf leaf, Extent extent)
    {
        leaf.Extent = extent;
        tree.Update(leaf);
    }

    public void Remove(Leaf leaf) => tree.RemoveProxy(leaf);

    public void FindOverlapping(in Extent extent, List<T> found)
    {
        found.Clear();
        if (tree.Root != DynamicTree.NullNode)
            Collect(tree.Nodes, tree.Root, new TreeBox(extent.Min, extent.Max), found);
    }

    public void FindAlong(Vector3 origin, Vector3 direction, float length, List<T> found)
    {
        found.Clear();
        if (tree.Root != DynamicTree.NullNode && direction != Vector3.Zero)
            Collect(tree.Nodes, tree.Root, origin, direction, length, found);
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

    private static void Collect(
        ReadOnlySpan<DynamicTree.Node> nodes, int index, in JVector origin, in JVector direction, float length, List<T> found)
    {
        ref readonly var node = ref nodes[index];
        if (!node.ExpandedBox.RayIntersect(origin, direction, out float enter) || enter > length)
            return;

        if (node.IsLeaf)
        {
            found.Add(((Leaf)node.Proxy!).Item);
            return;
        }

        Collect(nodes, node.Left, origin, direction, length, found);
        Collect(nodes, node.Right, origin, direction, length, found);
    }

    /// <summary>An item's place in the tree.</summary>
    internal sealed class Leaf(T item) : IDynamicTreeProxy
    {
        public T Item => item;

        public Extent Extent { get; set; }

        public int NodePtr { get; set; }

        public int SetIndex { get; set; } = -1;

        public JVector Velocity => JVector.Zero;

        public JBoundingBox WorldBoundingBox => Extent;
    }
}
