using SkiaSharp;

namespace Aerovant.Service;

/// <summary>
/// Turns an uploaded picture into the logo that the service keeps. Its size is read from its header and checked before a
/// pixel is decoded, and what is kept is the service's own PNG at the size that the squadron screen shows, so that every
/// player who looks at the squadron downloads a small file whatever the officer sent.
/// </summary>
internal static class LogoPicture
{
    /// <summary>
    /// The widest and tallest picture taken. The squadron screen draws a logo 118 of its 768 units high: 166 pixels on a
    /// window 1080 pixels high and 332 on one of 2160, so a larger picture shows nothing more. The game opens no larger one.
    /// </summary>
    public const int LargestSide = 512;

    /// <summary>The longest side of a kept logo.</summary>
    public const int KeptSide = 256;

    private const string Unreadable = "That picture cannot be read.";

    public static byte[] Redraw(byte[] upload)
    {
        Refusal.Unless(
            upload is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, 0xFF, ..], "A logo must be a PNG or JPEG picture.");
        using var data = SKData.CreateCopy(upload);
        using var codec = SKCodec.Create(data) ?? throw new Refusal(Unreadable);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        Refusal.Unless(
            width is > 0 and <= LargestSide && height is > 0 and <= LargestSide,
            $"A logo may be at most {LargestSide} x {LargestSide} pixels.");

        using var decoded = SKBitmap.Decode(codec, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new Refusal(Unreadable);
        return Shrunk(decoded);
    }

    private static byte[] Shrunk(SKBitmap decoded)
    {
        var scale = Math.Min(1f, (float)KeptSide / Math.Max(decoded.Width, decoded.Height));
        var size = new SKImageInfo(
            Math.Max(1, (int)MathF.Round(decoded.Width * scale)),
            Math.Max(1, (int)MathF.Round(decoded.Height * scale)),
            SKColorType.Rgba8888,
            SKAlphaType.Premul);
        using var kept = new SKBitmap(size);
        using (var canvas = new SKCanvas(kept))
        {
            canvas.Clear();
            using var image = SKImage.FromBitmap(decoded);

            // Mipmaps keep a large photograph from shimmering when it is brought down to a badge.
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            canvas.DrawImage(image, new SKRect(0, 0, size.Width, size.Height), sampling);
        }

        using var encoded = kept.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
