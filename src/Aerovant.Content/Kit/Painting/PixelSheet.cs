namespace Aerovant.Content;

/// <summary>The pixels of a picture being painted: RGBA bytes, top row first.</summary>
public sealed class PixelSheet(int width, int height)
{
    public byte[] Bytes { get; } = new byte[width * height * 4];

    public void Set(int x, int y, Color color)
    {
        var offset = (y * width + x) * 4;
        Bytes[offset] = ToByte(color.R);
        Bytes[offset + 1] = ToByte(color.G);
        Bytes[offset + 2] = ToByte(color.B);
        Bytes[offset + 3] = ToByte(color.A);
    }

    public void Fill(int left, int top, int fillWidth, int fillHeight, Color color)
    {
        for (var y = top; y < top + fillHeight; y++)
        {
            for (var x = left; x < left + fillWidth; x++)
                Set(x, y, color);
        }
    }

    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
