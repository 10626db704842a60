using SkiaSharp;

namespace Aerovant.Engine;

/// <summary>Reads a PNG or JPEG file, such as a picture that came over the network, into a texture.</summary>
public static class EncodedPicture
{
    /// <summary>
    /// Its size is read from its header, and a picture wider or taller than <paramref name="largestSide"/> is not decoded
    /// at all: a few kilobytes can claim gigabytes. Whatever its own colour depth, it opens at four bytes a pixel.
    /// </summary>
    /// <returns>Null when the bytes are no picture that can be read, or one too large to open.</returns>
    public static Texture? Decode(string name, byte[] encoded, int largestSide)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width is <= 0 || codec.Info.Height is <= 0
            || codec.Info.Width > largestSide || codec.Info.Height > largestSide)
            return null;

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var decoded = SKBitmap.Decode(codec, info);
        if (decoded is null)
            return null;

        var bytes = decoded.Bytes;
        return new Texture(name, info.Width, info.Height, () => bytes) { Premultiplied = true };
    }
}
