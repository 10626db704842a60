/*
 * Carries a colour as a plain value whose blending and operators go through Vector4, so they treat
 * alpha like any other channel. Channels are not held to 0..1 on the way: sums and products may
 * leave the range, and only ToRgba clamps them as it packs the bytes.
 */
namespace Aerovant.Engine;

/// <summary>An sRGB colour with straight alpha, each channel 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>
    /// All zero, alpha included: the default of 1 for A applies only when the constructor is
    /// called.
    /// </summary>
    public static Color Clear => default;

    public readonly float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255).WithAlpha(alpha);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Each channel reads the same hue ramp, shifted by a third of the circle. Hue 0 gives red:
        // the ramp is |0 - 3| - 1 = 2, clamped to 1, for R, and 0 at 2/3 and 1/3 for G and B.
        // Saturation 0 leaves every channel at value, a grey.
        return new Color(Channel(0), Channel(2 / 3f), Channel(1 / 3f));

        float Channel(float shift) =>
            value * Maths.Lerp(1, Maths.Clamp01(MathF.Abs(Maths.Repeat(hue + shift, 1) * 6 - 3) - 1), saturation);
    }

    public static Color Lerp(Color a, Color b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t)));

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and lighter above, at the same opacity.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes that lie in memory as R, G, B, A.</summary>
    public readonly uint ToRgba() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too, where Shade keeps it.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    /// <summary>
    /// Clamping first keeps a channel from spilling into its neighbour's bits; adding 0.5 rounds to
    /// nearest, so 0.5 becomes 128.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
