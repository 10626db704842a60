using SkiaSharp;

namespace Aerovant.Desktop;

/// <summary>A drawn picture: four bytes a pixel, top row first.</summary>
public sealed record Photograph(int Width, int Height, byte[] Pixels)
{
    /// <summary>At a screen point, counted from the bottom left.</summary>
    public Color ColorAt(int x, int y)
    {
        int at = ((Height - 1 - y) * Width + x) * Texture.BytesPerPixel;
        return new Color(Pixels[at] / 255f, Pixels[at + 1] / 255f, Pixels[at + 2] / 255f, 1);
    }

    public void SavePng(string path)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque), Pixels);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    internal static Photograph FromBottomUp(int width, int height, byte[] pixels) =>
        new(width, height, [.. pixels.Chunk(width * Texture.BytesPerPixel).Reverse().SelectMany(row => row)]);
}
