/*
 * Draws the field and maps pointer positions back to text indices. Each Draw first copies the text
 * or its mask into Display, then scrolls by the caret measured there, and only then paints
 * selection, text and caret. Positions are relative to TextOrigin with y pointing up, so lower
 * lines have negative y.
 */
namespace Aerovant.Engine;

// The text, selection and caret, scrolled so that the caret stays in the box.
public partial class TextField
{
    private const char MaskDot = '•';
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.55;
    private const float SelectionAlpha = 0.25f;

    private Vector2 scroll;
    private double blinkStart;

    /// <summary>The style of the text. It belongs to no node; with <see cref="Label.Wrap"/> the field has several lines.</summary>
    public Label Display { get; } = new() { Anchor = Anchor.TopLeft, ShrinkToFit = false, ReadsColorCodes = false };

    public float Padding { get; set; } = 12;

    protected override ControlState Appearance => HasFocus ? ControlState.Pressed : base.Appearance;

    private Rect Inner => Rect.FromCenter(LocalRect.Center, Size - new Vector2(2 * Padding, Display.Wrap ? Padding : 0));

    /// <summary>
    /// The top left corner of the first line: at the top of the box when wrapping, otherwise placed
    /// so that one line is centred in height.
    /// </summary>
    private Vector2 TextOrigin =>
        new Vector2(Inner.X, Display.Wrap ? Inner.Max.Y : Inner.Center.Y + Display.TextSize / 2) - scroll;

    protected internal override void Draw(GuiCanvas canvas)
    {
        base.Draw(canvas);
        Hint?.Visible = Text.Length == 0;
        RefreshDisplay();
        ScrollToCaret();

        canvas.ClipTo(Inner.Inflated(CaretWidth));
        if (HasFocus)
            DrawSelection(canvas);
        Display.DrawText(canvas, TextOrigin);
        // The caret shows for the first 0.55 seconds of every 1.1, counted from blinkStart.
        if (HasFocus && (Clock.RealTime - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds)
            canvas.Fill(LineBox(TextOrigin + CaretTop(editor.Caret), CaretWidth), Display.Color);
    }

    private Rect LineBox(Vector2 topLeft, float width) => new(topLeft.X, topLeft.Y - Display.TextSize, width, Display.TextSize);

    private void RefreshDisplay()
    {
        Display.MaxWidth = Inner.Width;
        // The mask has one dot per char, so the editor's indices fit the dots too. It is rebuilt
        // only when the length differs or real text is still in it.
        if (!Masked)
            Display.Text = Text;
        else if (Display.Text.Length != Text.Length || Display.Text.AsSpan().ContainsAnyExcept(MaskDot))
            Display.Text = new string(MaskDot, Text.Length);
    }

    private Vector2 CaretTop(int index)
    {
        if (Display.LineCount == 0)
            return Vector2.Zero;

        var layout = Display.Layout;
        var line = layout.LineOf(index);
        return Display.LineOrigin(line) + new Vector2(layout.CaretX(layout.Lines[line], index) * Display.Em, 0);
    }

    private void ScrollToCaret()
    {
        var caret = HasFocus ? CaretTop(editor.Caret) : Vector2.Zero;
        // Moves no further than needed: in a box 100 wide, a caret at 250 turns scroll 0 into 150,
        // and a caret at 180 then leaves it there. A negative width would put the lower bound
        // above the upper one, and Clamp would throw.
        var across = Math.Clamp(scroll.X, caret.X - Math.Max(Inner.Width, 0), caret.X);
        // If the box is lower than a line, the outer Max lets the line's top win.
        var down = Math.Max(Math.Min(scroll.Y, caret.Y - Display.TextSize + Inner.Height), caret.Y);
        scroll = Display.Wrap
            ? new Vector2(0, Math.Min(down, 0))
            : new Vector2(Math.Clamp(across, 0, Math.Max(Display.TextWidth - Inner.Width, 0)), 0);
    }

    private void DrawSelection(GuiCanvas canvas)
    {
        var layout = Display.Layout;
        for (var line = 0; line < layout.Lines.Length; line++)
        {
            var origin = TextOrigin + Display.LineOrigin(line);
            foreach (var glyph in layout.GlyphsOf(layout.Lines[line]))
            {
                // The selection's end is exclusive, so an empty selection paints nothing.
                if (glyph.Cluster < editor.SelectionStart || glyph.Cluster >= editor.SelectionEnd)
                    continue;

                var box = LineBox(origin + new Vector2(glyph.X * Display.Em, 0), glyph.Advance * Display.Em);
                canvas.Fill(box, Display.Color with { A = SelectionAlpha });
            }
        }
    }

    private int IndexAt(Vector2 local)
    {
        RefreshDisplay();
        // CaretTop gives a line's top, so the point is raised by half a line to measure from the
        // line's middle.
        var point = local - TextOrigin + new Vector2(0, Display.TextSize / 2);
        // Tuples compare the vertical gap first, so the nearest line wins and then the nearest
        // caret place in it. The range includes the place after the last char.
        return Enumerable.Range(0, Text.Length + 1).MinBy(index => CaretTop(index) - point is var gap
            ? (Math.Abs(gap.Y), Math.Abs(gap.X))
            : default);
    }
}
