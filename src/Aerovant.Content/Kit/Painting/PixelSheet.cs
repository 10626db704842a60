/*
 * Set and Fill write whole pixels through a uint view over Bytes, so paint lands there without
 * copying.
 */
using System.Runtime.InteropServices;

namespace Aerovant.Content;

/// <summary>The pixels of a picture being painted, top row first.</summary>
public sealed class PixelSheet(int width, int height)
{
    public byte[] Bytes { get; } = new byte[width * height * Texture.BytesPerPixel];

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan());

    /// <summary>
    /// Keep x below width: on a sheet 4 wide, (4, 0) gives index 4, which starts row 1.
    /// </summary>
    public void Set(int x, int y, Color color) => Pixels[y * width + x] = color.ToRgba();

    public void Fill(int left, int top, int fillWidth, int fillHeight, Color color)
    {
        for (var y = top; y < top + fillHeight; y++)
            Pixels.Slice(y * width + left, fillWidth).Fill(color.ToRgba());
    }
}
