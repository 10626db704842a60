/*
 * Holds BoxTree to the behaviour of Jitter2's DynamicTree. Both trees get the same 300 boxes and
 * then the same 2000 moves, and after each move a random box is looked up in both. The results are
 * compared as ordered lists, so the order in which leaves are reached must agree and not just the
 * set of them.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine.Tests;

public class BoxTreeTests : EngineTest
{
    [Fact]
    public void A_moved_leaf_is_filed_where_the_trees_own_update_files_it_and_found_in_the_same_order()
    {
        var random = new Random(3);
        Extent AnyBox()
        {
            var corner = new Vector3(random.Next(-200, 200), random.Next(0, 40), random.Next(-200, 200));
            return new Extent(corner, corner + new Vector3(random.Next(1, 30), random.Next(1, 10), random.Next(1, 30)));
        }

        var ours = new BoxTree<int>();
        var theirs = new DynamicTree((_, _) => false);
        List<BoxTree<int>.Leaf> leaves = [];
        List<Item> items = [];
        for (int i = 0; i < 300; i++)
        {
            var box = AnyBox();
            leaves.Add(ours.Add(i, box));
            items.Add(new Item(i) { WorldBoundingBox = box });
            theirs.AddProxy(items[^1], active: false);
        }

        List<int> found = [];
        for (int move = 0; move < 2000; move++)
        {
            int which = random.Next(leaves.Count);
            var box = AnyBox();
            ours.Move(leaves[which], box);
            // The proxy's box must be set before Update, which takes the new extent from it.
            items[which].WorldBoundingBox = box;
            theirs.Update(items[which]);

            var look = AnyBox();
            // The list is reused, so the call has to replace what the last one left in it.
            ours.FindOverlapping(look, found);
            Assert.Equal(Overlapping(theirs, look), found);
        }
    }

    /// <summary>The leaves that a box meets, left before right, as the tree itself holds them.</summary>
    private static List<int> Overlapping(DynamicTree tree, Extent extent)
    {
        List<int> found = [];
        var box = new TreeBox(extent.Min, extent.Max);
        Visit(tree.Root);
        return found;

        void Visit(int index)
        {
            ref readonly var node = ref tree.Nodes[index];
            // Leaves too are tested by ExpandedBox, so a hit is decided by the box that the tree
            // files an item under, not by WorldBoundingBox itself.
            if (TreeBox.Disjoint(node.ExpandedBox, box))
                return;
            if (node.IsLeaf)
            {
                found.Add(((Item)node.Proxy!).Id);
                return;
            }

            Visit(node.Left);
            Visit(node.Right);
        }
    }

    private sealed class Item(int id) : IDynamicTreeProxy
    {
        public int Id => id;

        public int NodePtr { get; set; }

        public int SetIndex { get; set; } = -1;

        public JVector Velocity => JVector.Zero;

        public JBoundingBox WorldBoundingBox { get; set; }
    }
}
