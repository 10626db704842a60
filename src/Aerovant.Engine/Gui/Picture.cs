namespace Aerovant.Engine;

/// <summary>A texture, a nine-slice or, with neither, a plain rectangle of its colour.</summary>
public class Picture : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>Drawn in place of <see cref="Texture"/>.</summary>
    public NineSlice? Slice { get; set; }

    public PictureFit Fit { get; set; }

    /// <summary>The part of the texture that is shown, from its top left corner, in 0..1.</summary>
    public Rect Region { get; set; } = GuiCanvas.WholeTexture;

    /// <summary>How much of the picture is drawn, from the left: for bars and gauges.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Spans the window from side to side, whatever <see cref="Widget.Size"/> says.</summary>
    public bool SpansWidth { get; set; }

    public bool SpansHeight { get; set; }

    /// <summary>Keeps the pointer from what lies behind.</summary>
    public bool Solid { get; set; }

    public override Rect LocalRect
    {
        get
        {
            var own = base.LocalRect;
            if (!SpansWidth && !SpansHeight)
                return own;

            var (across, upright) = (SpansWidth ? WindowRect : own, SpansHeight ? WindowRect : own);
            return new Rect(across.X, upright.Y, across.Width, upright.Height);
        }
    }

    internal override bool TakesPointer => Solid;

    protected internal override void Draw(GuiCanvas canvas)
    {
        var (area, region) = Fitted(LocalRect);
        var fill = Maths.Clamp01(Fill);
        area = area with { Width = area.Width * fill };
        if (fill == 0)
            return;

        if (Slice is not null)
            canvas.Draw(Slice, area, Color);
        else if (Texture is not null)
            canvas.Draw(Texture, area, region with { Width = region.Width * fill }, Color);
        else if (Fit == PictureFit.Stretch)
            canvas.Fill(area, Color);
    }

    private (Rect Area, Rect Region) Fitted(Rect area)
    {
        if (Texture is null || Slice is not null || Fit == PictureFit.Stretch)
            return (area, Region);

        var natural = new Vector2(Texture.Width, Texture.Height) * Region.Size;
        var scales = area.Size / natural;
        if (Fit == PictureFit.Contain)
            return (Rect.FromCenter(area.Center, natural * Math.Min(scales.X, scales.Y)), Region);

        return (area, Rect.FromCenter(Region.Center, Region.Size * scales / Math.Max(scales.X, scales.Y)));
    }
}
