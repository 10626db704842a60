/*
 * Caches painted glyphs in texture pages, so that a glyph is painted once for each face, rounded
 * size and subpixel phase until the next restart. Find rounds the request and looks it up; on a
 * miss Paint draws the glyph into a mask, and Store copies that to the place the shelf cursor
 * points at. StartFrame must run before a frame's first Find, because a restart gives away places
 * that earlier quads still drew from.
 */
using SkiaSharp;

namespace Aerovant.Engine;

/// <summary>White glyph bitmaps, painted when first needed and packed in shelves on a few pages.</summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int MostPages = 6;
    private const int Gutter = 1;
    private const int SubpixelSteps = 3;

    // Up to this size a glyph is painted for its exact pixels. Larger ones come in a few sizes and are scaled down.
    private const float LargestExact = 56;
    private const float Largest = 224;
    private const float SizeStep = 1.26f;

    private readonly Dictionary<(FontFace Face, ushort Id, float Size, int Phase), Bitmap> bitmaps = [];
    private readonly List<Texture> pages = [];
    private (int Page, int X, int Y, int Height) shelf;

    /// <param name="Box">The bitmap's place from the pen, in its own pixels, y up.</param>
    public readonly record struct Bitmap(Texture? Page, Rect Region, Rect Box, float PixelsPerEm)
    {
        public bool IsExact => PixelsPerEm <= LargestExact;
    }

    /// <summary>Starts afresh when text of ever new sizes has filled the pages. Between frames no quad refers to them.</summary>
    public void StartFrame()
    {
        if (shelf.Page < MostPages)
            return;

        // Entries name places in the pages, so they must go together with the pixels. The textures
        // stay listed and are filled again from page 0. The limit is tested only here, so a busy
        // frame can run past it.
        bitmaps.Clear();
        pages.ForEach(page => Array.Clear(page.Pixels));
        shelf = default;
    }

    public Bitmap Find(in Glyph glyph, float pixelsPerEm, float screenX)
    {
        // Put this way round, the test turns NaN away too. A default bitmap has no page, and the
        // canvas then draws nothing.
        if (!(pixelsPerEm >= 1))
            return default;

        // Small sizes snap to half pixels: 13.3 becomes 13.5. Large ones go up a step: 60 becomes
        // 56 * 1.26 = 70.56. Above 224 the bitmap stays at 224 and is scaled up.
        var size = pixelsPerEm <= LargestExact
            ? MathF.Round(pixelsPerEm * 2) / 2
            : Math.Min(LargestExact * MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(pixelsPerEm / LargestExact, SizeStep))), Largest);
        // A pen at 10.7 gives phase 2, painted 2/3 of a pixel to the right.
        var phase = size <= LargestExact ? (int)((screenX - MathF.Floor(screenX)) * SubpixelSteps) : 0;
        var key = (glyph.Face, glyph.Id, size, phase);
        if (!bitmaps.TryGetValue(key, out var bitmap))
            bitmaps[key] = bitmap = Paint(glyph.Face, glyph.Id, size, (float)phase / SubpixelSteps);
        return bitmap;
    }

    private Bitmap Paint(FontFace face, ushort id, float size, float shift)
    {
        using var font = face.AtSize(size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (face.Weight > 0)
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, face.Weight * size);

        font.MeasureText([id], out var ink, paint);
        if (ink.IsEmpty)
            return default;

        // The margin leaves room for the subpixel shift and the soft edges.
        var bounds = SKRectI.Ceiling(SKRect.Inflate(ink, 1.5f, 1), outwards: true);
        if (Math.Max(bounds.Width, bounds.Height) > PageSize - Gutter)
            return default;

        using var mask = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift - bounds.Left, -bounds.Top, paint);

        var (page, x, y) = Store(mask);
        var region = Rect.FromMinMax(new Vector2(x, y) / PageSize, new Vector2(x + bounds.Width, y + bounds.Height) / PageSize);
        // Skia's y runs down and the box's up: a top of -10 and a bottom of 3 give a box from -3,
        // 13 high.
        return new Bitmap(page, region, new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height), size);
    }

    private (Texture Page, int X, int Y) Store(SKBitmap mask)
    {
        // A full row starts a new shelf below the tallest glyph of this one; without room below,
        // the next test moves on to a new page.
        if (shelf.X + mask.Width > PageSize)
            shelf = (shelf.Page, 0, shelf.Y + shelf.Height, 0);
        if (shelf.Y + mask.Height > PageSize)
            shelf = (shelf.Page + 1, 0, 0, 0);
        if (shelf.Page == pages.Count)
            pages.Add(new Texture($"Glyphs {pages.Count}", PageSize, PageSize) { Mipmaps = false, Premultiplied = true });

        var (page, x, y) = (pages[shelf.Page], shelf.X, shelf.Y);
        var coverage = mask.GetPixelSpan();
        for (var row = 0; row < mask.Height; row++)
        {
            for (var column = 0; column < mask.Width; column++)
            {
                var pixel = ((y + row) * PageSize + x + column) * Texture.BytesPerPixel;
                // White premultiplied by its coverage has that coverage in all channels.
                page.Pixels.AsSpan(pixel, Texture.BytesPerPixel).Fill(coverage[row * mask.RowBytes + column]);
            }
        }

        page.MarkChanged();
        shelf = shelf with { X = x + mask.Width + Gutter, Height = Math.Max(shelf.Height, mask.Height + Gutter) };
        return (page, x, y);
    }
}
