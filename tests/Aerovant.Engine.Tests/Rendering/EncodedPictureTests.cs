using SkiaSharp;

namespace Aerovant.Engine.Tests;

public sealed class EncodedPictureTests
{
    [Theory]
    [InlineData(2000, 500, 1024, 256)]
    [InlineData(4096, 4096, 1024, 1024)]
    [InlineData(4097, 4096, 0, 0)]
    [InlineData(20000, 1000, 0, 0)]
    public void A_picture_opens_shrunk_to_its_longest_side_unless_its_header_claims_too_many_pixels(
        int width, int height, int openedWidth, int openedHeight)
    {
        var texture = EncodedPicture.Decode("logo", Plain(width, height));

        Assert.Equal((openedWidth, openedHeight), texture is null ? (0, 0) : (texture.Width, texture.Height));
    }

    /// <summary>One colour, so that even a large picture is a few kilobytes, as a hostile one would be.</summary>
    private static byte[] Plain(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Gray8));
        bitmap.Erase(SKColors.Gray);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
