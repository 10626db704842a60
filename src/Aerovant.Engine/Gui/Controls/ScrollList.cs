namespace Aerovant.Engine;

/// <summary>A column of rows, clipped to its box and moved by the wheel, by dragging or by its bar. Inactive rows take no room.</summary>
public class ScrollList : Control
{
    private const float WheelStep = 64;
    private const float BarWidth = 8;
    private const float BarGrip = 18;
    private const float ShortestThumb = 32;

    private readonly List<ListRow> rows = [];
    private float offset;
    private float lastDragY;
    private bool draggingBar;

    public IReadOnlyList<ListRow> Rows => rows;

    public int Count => rows.Count;

    public float Spacing { get; set; } = 4;

    public NineSlice? Thumb { get; set; }

    /// <summary>0 shows the first row, 1 the last.</summary>
    public float Scroll
    {
        get => Overflow > 0 ? offset / Overflow : 0;
        set => ScrollBy(value * Overflow - offset);
    }

    internal bool CanScroll => Overflow > 0;

    private float ContentHeight => Math.Max(TopOf(rows.Count) - Spacing, 0);

    private float Overflow => Math.Max(ContentHeight - Height, 0);

    private float ThumbHeight => Math.Max(Height * Height / ContentHeight, ShortestThumb);

    public ListRow Add(Template template) => Insert(Count, template);

    public ListRow Add(Node node) => Insert(Count, node);

    public ListRow Insert(int index, Template template) => Insert(index, template.Instantiate(Node));

    /// <summary>Takes the node in as a row, out of any list that it was in.</summary>
    public ListRow Insert(int index, Node node)
    {
        var row = node.Get<ListRow>() ?? node.Add<ListRow>();
        row.List?.Forget(row);
        row.List = this;
        rows.Insert(Math.Clamp(index, 0, Count), row);
        node.SetParent(Node, keepWorldPose: false);
        Arrange();
        return row;
    }

    public int IndexOf(ListRow row) => rows.IndexOf(row);

    /// <summary>Takes a row out and destroys it or, failing that, leaves it inactive.</summary>
    public void Remove(ListRow row, bool destroy = true)
    {
        Forget(row);
        if (destroy)
            row.Node.DestroyNow();
        else
            row.Node.SetActive(false);
        Arrange();
    }

    /// <summary>Destroys every row.</summary>
    public void Clear()
    {
        while (rows.Count > 0)
        {
            var row = rows[^1];
            Forget(row);
            row.Node.DestroyNow();
        }

        offset = 0;
    }

    /// <summary>Scrolls just far enough to show the row.</summary>
    public void Reveal(ListRow row)
    {
        var top = TopOf(IndexOf(row));
        ScrollBy(Math.Min(Math.Max(offset, top + row.Extent - Height), top) - offset);
    }

    /// <summary>Puts the rows in their places at once; otherwise that happens late in each frame.</summary>
    public void Arrange()
    {
        offset = Math.Clamp(offset, 0, Overflow);
        var area = LocalRect;
        var top = area.Max.Y + offset;
        foreach (var row in rows)
        {
            if (!row.Node.ActiveSelf)
                continue;

            var place = new Vector3(area.Center.X, row.FromTop ? top : top - row.Extent / 2, 0);
            if (row.Node.LocalPosition != place)
                row.Node.LocalPosition = place;
            top -= row.Extent + Spacing;
        }
    }

    internal void Forget(ListRow row)
    {
        if (rows.Remove(row))
            row.List = null;
    }

    internal void TurnWheel(float notches) => ScrollBy(-notches * WheelStep);

    internal override void OnPress(Vector2 local) => (lastDragY, draggingBar) = (local.Y, local.X > LocalRect.Max.X - BarGrip);

    internal override void OnDrag(Vector2 local)
    {
        var moved = local.Y - lastDragY;
        lastDragY = local.Y;
        ScrollBy(draggingBar ? -moved * Overflow / Math.Max(Height - ThumbHeight, 1) : moved);
    }

    protected override void OnLateUpdate() => Arrange();

    protected internal override void Draw(GuiCanvas canvas)
    {
        base.Draw(canvas);
        if (Thumb is null || !CanScroll)
            return;

        var bar = new Rect(LocalRect.Max.X - BarWidth - 1, LocalRect.Y, BarWidth, Height);
        canvas.Draw(Thumb, bar, new Color(0, 0, 0, 0.18f));
        canvas.Draw(Thumb, bar with { Y = bar.Y + (1 - Scroll) * (Height - ThumbHeight), Height = ThumbHeight }, Color);
    }

    private void ScrollBy(float distance)
    {
        offset += distance;
        Arrange();
    }

    private float TopOf(int index)
    {
        var top = 0f;
        for (var i = 0; i < index; i++)
        {
            if (rows[i].Node.ActiveSelf)
                top += rows[i].Extent + Spacing;
        }

        return top;
    }
}
