using SkiaSharp;

namespace Aerovant.Engine;

/// <summary>Reads a PNG or JPEG file, such as a picture that came over the network, into a texture.</summary>
public static class EncodedPicture
{
    /// <summary>Larger pictures are shrunk to this many pixels on their longer side.</summary>
    public const int LongestSide = 1024;

    /// <summary>
    /// A picture whose header claims more pixels than this is not decoded at all: a few kilobytes can claim gigabytes.
    /// </summary>
    public const long MostPixels = 4096L * 4096;

    /// <returns>Null when the bytes are no picture that can be read, or one too large to open.</returns>
    public static Texture? Decode(string name, byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0 || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null)
            return null;

        var scale = Math.Min(1f, (float)LongestSide / Math.Max(decoded.Width, decoded.Height));
        var info = new SKImageInfo(
            Math.Max(1, (int)(decoded.Width * scale)), Math.Max(1, (int)(decoded.Height * scale)), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            using var image = SKImage.FromBitmap(decoded);
            if (scale < 1)
                canvas.DrawImage(image, new SKRect(0, 0, info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            else
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        }

        var bytes = pixels.Bytes;
        return new Texture(name, info.Width, info.Height, () => bytes) { Premultiplied = true };
    }
}
