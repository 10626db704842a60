namespace Aerovant.Engine;

/// <summary>Anything drawn on the GUI. Its node's pose places it; smaller z is in front, and among equals the later in the tree.</summary>
public abstract class Widget : Component
{
    /// <summary>Width and height, before the node's scale.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the widget that sits on its node: (0, 0) is the bottom left corner, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Color { get; set; } = Color.White;

    /// <summary>An invisible widget is neither drawn nor hit, but its node goes on running.</summary>
    public bool Visible { get; set; } = true;

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The widget's area around its node.</summary>
    public virtual Rect LocalRect => Rect.FromMinMax(-Pivot * Size, Size - Pivot * Size);

    /// <summary>The middle of the widget in the GUI space.</summary>
    public Vector2 Centre => Vector2.Transform(LocalRect.Center, LocalToGui);

    /// <summary>Whether the pointer stops here or passes on to what lies behind.</summary>
    internal virtual bool TakesPointer => false;

    internal GuiSpace? Space { get; set; }

    /// <summary>The list that this widget scrolls in and is clipped by.</summary>
    internal ScrollList? Container { get; set; }

    internal int TreeOrder { get; set; }

    internal float SortedDepth { get; set; }

    internal virtual float Depth => Pose.M43;

    internal Matrix3x2 LocalToGui => Pose is var m ? new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) : default;

    /// <summary>The whole window, in the node's own units.</summary>
    private protected Rect WindowRect => Rect.FromMinMax(ToLocal(-Gui.Size / 2), ToLocal(Gui.Size / 2));

    private Matrix4x4 Pose => Space is null ? Node.LocalToWorld : Node.LocalToWorld * Space.Node.WorldToLocal;

    internal Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(LocalToGui, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.MaxValue);

    /// <summary>Whether the widget is drawn over a point of the GUI space.</summary>
    public bool Covers(Vector2 point) => Visible && Node.IsActive && Contains(point);

    internal bool Contains(Vector2 point) => LocalRect.Contains(ToLocal(point)) && Container?.Contains(point) is not false;

    protected internal abstract void Draw(GuiCanvas canvas);

    protected override void OnEnable() => Gui.Stack.Add(this);

    protected override void OnDisable() => Gui.Stack.Remove(this);

    protected override void OnParentChanged() => Gui.Stack.Invalidate();
}
