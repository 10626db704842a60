/*
 * Tests the size limit on decoding pictures, using small files that Plain encodes on the spot.
 * Each pairing of depth and format goes through the same sizes, and a further test makes sure that
 * the deep pairing really is deep.
 */
using SkiaSharp;

namespace Aerovant.Engine.Tests;

public sealed class EncodedPictureTests
{
    private const int LargestSide = 512;

    public static TheoryData<SKColorType, SKEncodedImageFormat> Depths => new()
    {
        { SKColorType.Gray8, SKEncodedImageFormat.Png },
        { SKColorType.Rgba8888, SKEncodedImageFormat.Png },
        { SKColorType.RgbaF16, SKEncodedImageFormat.Png },
        { SKColorType.Rgba8888, SKEncodedImageFormat.Jpeg },
    };

    [Theory]
    [MemberData(nameof(Depths))]
    public void A_picture_opens_at_four_bytes_a_pixel_up_to_the_largest_side_and_not_at_all_beyond_it_at_any_depth(
        SKColorType depth, SKEncodedImageFormat format)
    {
        // The sizes lie on the limit, one pixel over it on either side alone, and far over it. A
        // refused picture decodes to null, which is shown as (0, 0).
        var opened = new[] { (512, 512), (512, 40), (513, 8), (8, 513), (4096, 4096) }
            .Select(size => EncodedPicture.Decode("logo", Plain(size.Item1, size.Item2, depth, format), LargestSide))
            .Select(texture => texture is null ? (0, 0) : (texture.Width, texture.Height));

        Assert.Equal([(512, 512), (512, 40), (0, 0), (0, 0), (0, 0)], opened);
    }

    [Fact]
    public void The_deep_picture_of_the_table_has_sixteen_bits_a_channel()
    {
        // In a PNG the signature, the header's length and type, the width and the height come
        // before the byte of the bit depth, so it is at offset 24.
        const int BitDepth = 8 + 4 + 4 + 4 + 4;

        Assert.Equal(16, Plain(8, 8, SKColorType.RgbaF16, SKEncodedImageFormat.Png)[BitDepth]);
    }

    /// <summary>One colour, so that even a large picture is a few kilobytes, as a hostile one would be.</summary>
    private static byte[] Plain(int width, int height, SKColorType depth, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, depth, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Gray);
        using var encoded = bitmap.Encode(format, 90);
        return encoded.ToArray();
    }
}
