using SkiaSharp;

namespace Aerovant.Content;

/// <summary>Makes textures that are painted when first shown: with a brush on a canvas, or pixel by pixel.</summary>
public static class Painter
{
    /// <summary>A picture drawn on a clear canvas, in pixels from the top left.</summary>
    public static Texture Draw(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, () => Render(width, height, draw)) { Premultiplied = true };

    /// <summary>
    /// A picture whose colour is a function of (u, v), both 0..1 from the top left. Called from several threads.
    /// </summary>
    public static Texture Shade(string name, int width, int height, Func<float, float, Color> colorAt, bool repeats = false) =>
        FromPixels(name, width, height, pixels => Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
                pixels.Set(x, y, colorAt((x + 0.5f) / width, (y + 0.5f) / height));
        }), repeats);

    public static Texture FromPixels(string name, int width, int height, Action<PixelSheet> paint, bool repeats = false) =>
        new(name, width, height, () =>
        {
            var pixels = new PixelSheet(width, height);
            paint(pixels);
            return pixels.Bytes;
        })
        { Repeats = repeats };

    /// <summary>The same picture, painted once and then kept in the profile. No other of its size may have its name.</summary>
    public static Texture Kept(this Texture slow) =>
        new(slow.Name, slow.Width, slow.Height, () => ContentCache.GetOrCreate(CacheName(slow), () => slow.TakePixels()))
        {
            Repeats = slow.Repeats,
            Premultiplied = slow.Premultiplied,
            IsRereadable = true,
        };

    /// <summary>The premultiplied RGBA bytes of a drawing.</summary>
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.Bytes;
    }

    // A name alone is not enough: a minimap and a tutorial's poster share one.
    private static string CacheName(Texture texture) => $"{texture.Name}-{texture.Width}x{texture.Height}";
}
