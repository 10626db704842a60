/*
 * Keeps widgets in one back-to-front list, which the pointer tests read from its end. Adding,
 * removing or invalidating only marks it stale; the rebuild waits for the next read, which also
 * compares the depths. A rebuild walks whole trees and hands each running widget the space,
 * container and order that its geometry and sorting rely on.
 */
using System.Runtime.InteropServices;

namespace Aerovant.Engine;

/// <summary>The running widgets in drawing order. It sorts again only when one has come, gone or changed its depth.</summary>
internal sealed class WidgetStack
{
    /// <summary>
    /// The larger depth comes first and so lies further back. List.Sort is not stable, but no two
    /// widgets of a rebuild share a TreeOrder, so equal depths still come out in a fixed order.
    /// </summary>
    private static readonly Comparison<Widget> DrawingOrder = (a, b) =>
        a.SortedDepth != b.SortedDepth ? b.SortedDepth.CompareTo(a.SortedDepth) : a.TreeOrder.CompareTo(b.TreeOrder);

    private readonly List<Widget> running = [];
    private readonly List<Widget> sorted = [];
    private readonly HashSet<Node> roots = [];
    private bool stale;
    private int nextOrder;

    public ReadOnlySpan<Widget> BackToFront
    {
        get
        {
            if (stale || AnyDepthChanged())
                Sort();
            return CollectionsMarshal.AsSpan(sorted);
        }
    }

    public void Add(Widget widget)
    {
        running.Add(widget);
        stale = true;
    }

    public void Remove(Widget widget) => stale |= running.Remove(widget);

    public void Invalidate() => stale = true;

    public void Clear()
    {
        running.Clear();
        sorted.Clear();
    }

    public Widget? HitTest(Vector2 point)
    {
        var widgets = BackToFront;
        for (var i = widgets.Length - 1; i >= 0; i--)
        {
            if (widgets[i] is { TakesPointer: true, Visible: true } widget && widget.Contains(point))
                return widget;
        }

        return null;
    }

    /// <summary>
    /// Looks only at what lies in front of the widget, so a modal does not count as behind itself.
    /// With null the whole list is searched, and any visible modal gives true.
    /// </summary>
    public bool IsBehindModal(Widget? widget)
    {
        var widgets = BackToFront;
        for (var i = widgets.Length - 1; i >= 0 && widgets[i] != widget; i--)
        {
            if (widgets[i] is Modal { Visible: true })
                return true;
        }

        return false;
    }

    private bool AnyDepthChanged()
    {
        foreach (var widget in sorted)
        {
            if (DepthOf(widget) != widget.SortedDepth)
                return true;
        }

        return false;
    }

    // Rounded, so that the noise of matrix arithmetic does not overrule the order of the tree.
    private static float DepthOf(Widget widget) => MathF.Round(widget.Depth, 2);

    private void Sort()
    {
        stale = false;
        nextOrder = 0;
        sorted.Clear();
        foreach (var widget in running)
        {
            // Widgets of one tree share a root; the set lets that tree be walked only once.
            var root = widget.Node.Root;
            if (roots.Add(root))
                Collect(root, space: null, container: null);
        }

        roots.Clear();
        sorted.Sort(DrawingOrder);
    }

    private void Collect(Node node, GuiSpace? space, ScrollList? container)
    {
        space = node.Get<GuiSpace>() ?? space;
        var inner = container;
        foreach (var component in node.Components)
        {
            if (component is not Widget { IsRunning: true } widget)
                continue;

            (widget.Space, widget.Container, widget.TreeOrder) = (space, container, nextOrder++);
            // Must come after the space is assigned, because the depth is measured within it.
            widget.SortedDepth = DepthOf(widget);
            sorted.Add(widget);
            // Takes effect for child nodes only: the ScrollList itself keeps the outer container.
            inner = widget as ScrollList ?? inner;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                Collect(node.Children[i], space, inner);
        }
    }
}
