namespace Aerovant.Engine;

/// <summary>A text on the GUI or, with <see cref="InWorld"/>, over an object of the scene. It is shaped only when drawn or measured.</summary>
public class Label : Widget
{
    /// <summary>The letters' size as a share of the line's height.</summary>
    private const float EmPerLine = 0.8f;
    private const float BaselineDrop = 0.73f;
    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.4f;
    private const float BehindEverything = 1e6f;

    private static readonly Vector2[] DropShadowOffsets = [new(0.045f, -0.055f)];
    private static readonly Vector2[] OutlineOffsets =
        [new(-0.05f, -0.05f), new(-0.05f, 0.05f), new(0.05f, -0.05f), new(0.05f, 0.05f)];

    private readonly TextLayout layout = new();
    private readonly List<(int Index, Color Color)> colorChanges = [];
    private (string Text, Font Font, string Language, bool Codes) shapedFor;
    private (float Size, float Width, float Height, bool Wrap, bool Shrink)? brokenFor;
    private float fittedSize;

    /// <summary>Reads back exactly as it was set, colour codes included.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; } = Font.Default;

    /// <summary>The height of a line.</summary>
    public float TextSize { get; set; } = 26;

    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>The room that the text has; 0 is no limit.</summary>
    public float MaxWidth { get; set; }

    public float MaxHeight { get; set; }

    /// <summary>Breaks lines at <see cref="MaxWidth"/>. Line breaks in the text always count.</summary>
    public bool Wrap { get; set; }

    /// <summary>Draws the text smaller when it would overflow its room.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public bool ReadsColorCodes { get; set; } = true;

    /// <summary>The colour of a drop shadow, which keeps the text legible over a picture. Clear by default.</summary>
    public Color Shadow { get; set; }

    /// <summary>The shadow lies on every side, as an outline, for text that may stand before anything at all.</summary>
    public bool ShadowSurrounds { get; set; }

    /// <summary>Stands at its node's place in the scene, as large as it would be there, and faces the main camera.</summary>
    public bool InWorld { get; set; }

    /// <summary>How far a world label shows through, as it gives way to nearer ones in a crowd.</summary>
    internal float CrowdFade { get; set; } = 1;

    public int LineCount => Layout.Lines.Length;

    public float TextWidth => Layout.Width * Em;

    public float TextHeight => LineCount * LineHeight;

    /// <summary>The height of a line after any shrinking.</summary>
    public float LineHeight
    {
        get
        {
            UpdateLayout();
            return fittedSize;
        }
    }

    public override Rect LocalRect => new(-Side * TextWidth, -(1 - Drop) * TextHeight, TextWidth, TextHeight);

    internal override float Depth => InWorld ? BehindEverything : base.Depth;

    internal float Em => LineHeight * EmPerLine;

    internal TextLayout Layout
    {
        get
        {
            UpdateLayout();
            return layout;
        }
    }

    private float Side => (int)Anchor % 3 / 2f;

    private float Drop => (int)Anchor / 3 / 2f;

    /// <summary>The left end of a line's top edge.</summary>
    internal Vector2 LineOrigin(int index)
    {
        var line = Layout.Lines[index];
        var x = -Side * line.Width * Em;

        // The lines of a right-to-left paragraph are flush with the right side of its block.
        if (line.FromRight && Side == 0)
            x = (layout.Width - line.Width) * Em;
        return new Vector2(x, Drop * TextHeight - index * LineHeight);
    }

    protected internal override void Draw(GuiCanvas canvas) => DrawText(canvas, Vector2.Zero);

    internal void DrawText(GuiCanvas canvas, Vector2 at)
    {
        if (Text.Length == 0 || Color.A <= 0 || CrowdFade <= 0 || !canvas.Shows(Rect.FromCenter(LocalRect.Center + at, LocalRect.Size)))
            return;

        if (Shadow.A > 0)
        {
            foreach (var offset in ShadowSurrounds ? OutlineOffsets : DropShadowOffsets)
                DrawLines(canvas, at + offset * LineHeight, shadow: true);
        }

        DrawLines(canvas, at, shadow: false);
    }

    private void DrawLines(GuiCanvas canvas, Vector2 at, bool shadow)
    {
        var em = Em;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var baseline = at + LineOrigin(i) - new Vector2(0, BaselineDrop * fittedSize);
            foreach (ref readonly var glyph in layout.GlyphsOf(layout.Lines[i]))
            {
                var ink = ColorAt(glyph.Cluster);
                var pen = baseline + (new Vector2(glyph.X, 0) + glyph.Offset) * em;
                canvas.Draw(glyph, pen, em, shadow ? Shadow with { A = Shadow.A * ink.A } : ink);
            }
        }
    }

    private Color ColorAt(int index)
    {
        for (var i = colorChanges.Count - 1; i >= 0; i--)
        {
            if (colorChanges[i] is var (from, color) && from <= index)
                return color with { A = color.A * Color.A * CrowdFade };
        }

        return Color with { A = Color.A * CrowdFade };
    }

    private void UpdateLayout()
    {
        ShapeIfChanged();
        BreakIfChanged();
    }

    private void ShapeIfChanged()
    {
        var wanted = (Text, Font, Font.Language, ReadsColorCodes);
        if (wanted == shapedFor)
            return;

        (shapedFor, brokenFor) = (wanted, null);
        colorChanges.Clear();
        layout.Shape(ReadsColorCodes ? ColorCodes.Strip(Text, colorChanges) : Text, Font);
    }

    private void BreakIfChanged()
    {
        var wanted = (TextSize, MaxWidth, MaxHeight, Wrap, ShrinkToFit);
        if (wanted == brokenFor)
            return;

        brokenFor = wanted;
        for (fittedSize = TextSize; ; fittedSize *= ShrinkStep)
        {
            layout.Break(Wrap && MaxWidth > 0 ? MaxWidth / (fittedSize * EmPerLine) : float.PositiveInfinity);
            if (!ShrinkToFit || !Overflows || fittedSize <= TextSize * SmallestShare)
                return;
        }
    }

    private bool Overflows =>
        (MaxWidth > 0 && layout.Width * fittedSize * EmPerLine > MaxWidth + 0.01f)
        || (MaxHeight > 0 && (layout.Lines.Length * fittedSize > MaxHeight || layout.SplitsWord));
}
