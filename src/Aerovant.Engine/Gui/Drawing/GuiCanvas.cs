/*
 * Turns drawing calls in a widget's units into quads of screen pixels in a draw list. Open picks
 * the list for a frame, then Begin sets the transform and clip that all drawing uses until the
 * next Begin. Rectangles and nine-slices go through Add, which drops what lies outside the clip.
 * Glyphs come from the atlas and bypass Add when their bitmap fits the pixel grid exactly.
 */
namespace Aerovant.Engine;

/// <summary>What a widget draws on, in its node's own units. It turns them into the overlay's pixels.</summary>
public sealed class GuiCanvas
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly GlyphAtlas atlas = new();
    private DrawList list = new();
    private Matrix3x2 toScreen;

    /// <summary>
    /// Row vectors apply the left matrix first: the centred origin moves to the window's bottom
    /// left corner, then units become pixels.
    /// </summary>
    private static Matrix3x2 GuiToScreen => Matrix3x2.CreateTranslation(Gui.Size / 2) * Matrix3x2.CreateScale(Gui.Scale);

    /// <summary>How far ahead of the camera the world label that was begun last stands.</summary>
    internal float Distance { get; private set; }

    private Rect Clip => list.Clip ?? new Rect(0, 0, Screen.Width, Screen.Height);

    public void Fill(Rect area, Color color) => Add(null, area, WholeTexture, color);

    public void Draw(Texture texture, Rect area, Color color) => Add(texture, area, WholeTexture, color);

    /// <param name="region">The part of the texture, from its top left corner, in 0..1.</param>
    public void Draw(Texture texture, Rect area, Rect region, Color color) => Add(texture, area, region, color);

    public void Draw(NineSlice slice, Rect area, Color color)
    {
        area = area.Inflated(slice.Bleed);
        // Half the shorter side is the limit, so that opposite corners of a small area meet
        // instead of crossing. The texture inset below stays whole, so the corners are squeezed.
        var border = Math.Min(slice.Border, Math.Min(area.Width, area.Height) / 2);
        // Border units become a share of the texture: a border of 8 at density 2 on 64 pixels is
        // 16 / 64 = 0.25.
        var inset = new Vector2(slice.Border * slice.Density) / new Vector2(slice.Texture.Width, slice.Texture.Height);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + new Vector2(border), area.Max - new Vector2(border), area.Max];
        ReadOnlySpan<Vector2> marks = [Vector2.Zero, inset, Vector2.One - inset, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var cell = Rect.FromMinMax(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
                // Areas count y upwards and regions downwards, so the bottom row, y = 0, takes
                // marks 2 to 3.
                var region = Rect.FromMinMax(new(marks[x].X, marks[2 - y].Y), new(marks[x + 1].X, marks[3 - y].Y));
                Add(slice.Texture, cell, region, color);
            }
        }
    }

    /// <summary>Narrows the clip for the rest of this widget's drawing.</summary>
    public void ClipTo(Rect area) => list.Clip = Clip.Intersect(BoundsOf(area, toScreen));

    public bool Shows(Rect area) => Clip.Overlaps(BoundsOf(area, toScreen));

    /// <summary>Where an area of the widget that was begun last lies in the window's pixels.</summary>
    internal Rect OnScreen(Rect area) => BoundsOf(area, toScreen);

    internal void Open(DrawList target)
    {
        list = target;
        atlas.StartFrame();
    }

    /// <summary>
    /// Clearing the clip here keeps one widget's ClipTo from reaching the next.
    /// </summary>
    internal void Begin(Matrix3x2 localToGui) => (toScreen, list.Clip) = (localToGui * GuiToScreen, null);

    /// <summary>False when the widget cannot be in view.</summary>
    internal bool Begin(Widget widget)
    {
        Begin(widget.LocalToGui);
        if (widget is Label { InWorld: true })
            return FaceCamera(widget.Node);

        // Each enclosing container narrows the clip further, so a nested widget shows only where
        // they all overlap.
        for (var container = widget.Container; container is not null; container = container.Container)
            list.Clip = Clip.Intersect(BoundsOf(container.LocalRect, container.LocalToGui * GuiToScreen));
        return true;
    }

    /// <summary>Draws a glyph from a bitmap made for its size on the screen, so that it stays sharp in any window.</summary>
    internal void Draw(in Glyph glyph, Vector2 pen, float em, Color color)
    {
        // The matrix's second row is the image of the y axis, so its length is the pixels per unit
        // of height, even when rotated.
        var pixelsPerEm = em * new Vector2(toScreen.M21, toScreen.M22).Length();
        var at = Vector2.Transform(pen, toScreen);
        var upright = toScreen.M12 == 0 && toScreen.M21 == 0;
        var bitmap = atlas.Find(glyph, pixelsPerEm, upright ? at.X : 0);
        if (bitmap.Page is null)
            return;

        if (upright && bitmap.IsExact && Math.Abs(toScreen.M11 - toScreen.M22) < 1e-3f)
        {
            // X is floored because the bitmap already holds the fraction as its phase; Y has no
            // phase and is rounded. Each bitmap pixel then covers one screen pixel.
            var box = bitmap.Box with { X = bitmap.Box.X + MathF.Floor(at.X), Y = bitmap.Box.Y + MathF.Round(at.Y) };
            list.Add(bitmap.Page, box, color, bitmap.Region.Min, bitmap.Region.Max);
            return;
        }

        // Brings the bitmap's pixels back to the widget's units, so that Add can apply the full
        // transform, rotation included.
        var scale = em / bitmap.PixelsPerEm;
        Add(bitmap.Page, Rect.FromMinMax(pen + bitmap.Box.Min * scale, pen + bitmap.Box.Max * scale), bitmap.Region, color);
    }

    private static Rect BoundsOf(Rect area, Matrix3x2 transform)
    {
        // Adding the extents of both transformed sides gives the upright box around the area: a 10
        // x 10 square turned by 45 degrees gives 14.1 x 14.1.
        var across = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * area.Width;
        var upright = Vector2.Abs(new Vector2(transform.M21, transform.M22)) * area.Height;
        return Rect.FromCenter(Vector2.Transform(area.Center, transform), across + upright);
    }

    private bool FaceCamera(Node node)
    {
        if (Camera.Main is not { } camera || camera.WorldToScreen(node.Position) is var point && point.Z < camera.Near)
            return false;

        Distance = point.Z;
        // The divisor is the height of the view at the label's distance. With 768 pixels, a spread
        // of 0.5 and a distance of 10, one unit takes 76.8 pixels. Leaving out the node's rotation
        // makes the label face the camera.
        var pixelsPerUnit = Math.Abs(node.WorldScale.Y) * camera.PixelRect.Height / (2 * camera.Spread.Y * point.Z);
        toScreen = Matrix3x2.CreateScale(pixelsPerUnit) * Matrix3x2.CreateTranslation(point.AsVector2());
        return true;
    }

    private void Add(Texture? texture, Rect area, Rect region, Color color)
    {
        if (area.IsEmpty || color.A <= 0 || !Shows(area))
            return;

        // The area's top, max.Y, pairs with the region's first.Y, since the region counts from the
        // top.
        var (min, max, first, last) = (area.Min, area.Max, region.Min, region.Max);
        list.Add(
            texture,
            Corner(min.X, max.Y, first, color),
            Corner(max.X, max.Y, new Vector2(last.X, first.Y), color),
            Corner(max.X, min.Y, last, color),
            Corner(min.X, min.Y, new Vector2(first.X, last.Y), color));
    }

    private QuadVertex Corner(float x, float y, Vector2 uv, Color color) =>
        new(new Vector3(Vector2.Transform(new Vector2(x, y), toScreen), 0), uv, color);
}
