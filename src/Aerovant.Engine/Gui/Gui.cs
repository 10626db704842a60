namespace Aerovant.Engine;

/// <summary>
/// The screen's controls as a whole. They live in a 1024 x 768 space with the origin at the centre and y up,
/// which is scaled evenly to fit the window; a window of another shape shows more on two of its sides.
/// </summary>
public static class Gui
{
    public static readonly Vector2 ReferenceSize = new(1024, 768);

    private const long Never = long.MinValue;

    private static readonly GuiCanvas Canvas = new();
    private static Control? focus;
    private static long typingEndedFrame = Never;
    private static bool changingFocus;

    static Gui()
    {
        GameLoop.Add(LoopPhase.BeforeUpdate, ReadInput);
        Overlay.Painting += Draw;
        GameLoop.Resetting += Reset;
    }

    /// <summary>Pixels per GUI unit.</summary>
    public static float Scale => Math.Max(Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y), 0.01f);

    /// <summary>The whole window in GUI units: never less than <see cref="ReferenceSize"/>.</summary>
    public static Vector2 Size => new Vector2(Screen.Width, Screen.Height) / Scale;

    /// <summary>True while a text field takes the keys, and until the key that ended the typing is up again.</summary>
    public static bool IsTyping => focus is TextField || typingEndedFrame == Clock.Frame;

    /// <summary>Whether a control, a modal or a solid picture lies under the pointer.</summary>
    public static bool IsPointerOverGui => Pointer.Target is not null;

    public static bool ShowsModal => Stack.IsBehindModal(null);

    /// <summary>The control that has the keyboard. Giving it to a text field starts the editing.</summary>
    public static Control? Focus
    {
        get => focus.OrNull();
        set => MoveFocus(value.OrNull());
    }

    internal static WidgetStack Stack { get; } = new();

    internal static GuiPointer Pointer { get; } = new();

    private static bool IsEndingKeyDown =>
        Input.IsHeld(Key.Escape) || Input.WasReleased(Key.Escape) || Input.IsHeld(Key.Enter) || Input.WasReleased(Key.Enter)
        || Input.IsHeld(PadButton.B) || Input.WasReleased(PadButton.B);

    public static Vector2 ToScreen(Vector2 point) => (point + Size / 2) * Scale;

    public static Vector2 FromScreen(Vector2 pixel) => pixel / Scale - Size / 2;

    /// <summary>The foremost widget that takes the pointer at a point of the GUI space.</summary>
    public static Widget? WidgetAt(Vector2 point) => Stack.HitTest(point);

    private static void Draw(DrawList list)
    {
        Canvas.Open(list);
        var widgets = Stack.BackToFront;
        foreach (var widget in widgets[WorldLabels.Draw(Canvas, widgets)..])
        {
            if (widget.Visible && Canvas.Begin(widget))
                widget.Draw(Canvas);
        }

        ImmediateGui.Draw(Canvas);
    }

    private static void MoveFocus(Control? next)
    {
        if (next == focus)
            return;

        var previous = focus;
        focus = next;
        if (previous is TextField)
            typingEndedFrame = Clock.Frame;
        Input.WantsText = next is TextField { UsesOwnKeyboard: false };

        // A focus handler may move the focus again; that move stands, but tells nobody.
        if (changingFocus)
            return;

        changingFocus = true;
        try
        {
            previous.OrNull()?.OnFocusChanged();
            if (focus == next)
                next?.OnFocusChanged();
        }
        finally
        {
            changingFocus = false;
        }
    }

    private static void ReadInput()
    {
        if (typingEndedFrame == Clock.Frame - 1 && IsEndingKeyDown)
            typingEndedFrame = Clock.Frame;
        if (focus is TextField { AcceptsInput: false })
            Focus = null;

        // The keys go first, so that a field which a click has just focused does not get this frame's too.
        (Focus as TextField)?.ReadKeys();
        Pointer.Update();
    }

    private static void Reset()
    {
        focus = null;
        typingEndedFrame = Never;
        Stack.Clear();
        Pointer.Reset();
    }
}
