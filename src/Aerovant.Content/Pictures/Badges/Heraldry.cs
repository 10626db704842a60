using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>
/// The charges that badges and the logo are made of, each drawn about the origin on a field some 100 units across.
/// </summary>
internal static class Heraldry
{
    public static readonly Color[] Bronze = [Color.Hex(0xE8B080), Color.Hex(0xB06E3A), Color.Hex(0x7A4620)];
    public static readonly Color[] Silver = [Color.Hex(0xFFFFFF), Color.Hex(0xC4CCD4), Color.Hex(0x7E8892)];
    public static readonly Color[] Gold = [Color.Hex(0xFFF0B0), Color.Hex(0xE6B84E), Color.Hex(0xA4741E)];

    private static readonly Color Outline = Color.Hex(0x2A1A0C);

    /// <summary>Fills a shape with a metal that is lit from above, and outlines it.</summary>
    public static void Cast(this SKCanvas canvas, SKPath shape, Color[] metal, float outline = 1.4f)
    {
        canvas.DrawPath(shape, Stroke(Outline, outline * 2));
        canvas.DrawPath(shape, Gradient(shape.TightBounds.Top, shape.TightBounds.Bottom, metal));
    }

    public static void Cast(this SKCanvas canvas, string pathData, Color[] metal, float outline = 1.4f) =>
        canvas.Cast(SKPath.ParseSvgPathData(pathData), metal, outline);

    /// <summary>A pair of spread wings, 100 across.</summary>
    public static void Wings(this SKCanvas canvas, Color[] metal, float outline = 0.7f) => canvas.BothSides(() =>
    {
        for (var feather = 4; feather >= 0; feather--)
        {
            var (top, reach) = (-8 + feather * 3.4f, 50 - feather * 7);
            var shape = FormattableString.Invariant($"M0,3 Q8,0 16,0 L{reach},-1.5 Q{reach - 2},3.4 {reach - 9},3.6 L0,7Z");
            canvas.Placed(0, top, 0, 1, () => canvas.Cast(shape, metal, outline));
        }
    });

    /// <summary>Two sprays of laurel that meet below.</summary>
    public static void Wreath(this SKCanvas canvas, float radius, Color[] metal) => canvas.BothSides(() =>
    {
        for (var degrees = 140; degrees > 0; degrees -= 17)
        {
            canvas.Placed(radius * Maths.SinDegrees(degrees), radius * Maths.CosDegrees(degrees), 90 - degrees, 1, () =>
                canvas.Cast("M0,3 Q10,-2 7,-13 Q-1,-7 0,3 Q-9,-3 -6,-13 Q2,-7 0,3Z", metal, 0.7f));
        }
    });

    public static void Crown(this SKCanvas canvas, Color[] metal) =>
        canvas.Cast("M-13,8 L-17,-8 L-8,-1 L0,-12 L8,-1 L17,-8 L13,8Z M-13,10 h26 v3 h-26Z", metal, 1);

    public static void Roundel(this SKCanvas canvas, float radius)
    {
        foreach (var (share, color) in new[] { (1.1f, Outline), (1, Gold[1]), (0.88f, Palette.Cobalt), (0.58f, Palette.Chalk),
            (0.3f, Palette.Scarlet) })
            canvas.DrawCircle(0, 0, radius * share, Fill(color));
    }

    /// <summary>A square picture with its origin in the middle.</summary>
    public static Texture Badge(string name, int pixels, Action<SKCanvas> draw) =>
        Painter.Draw(name, pixels, pixels, canvas =>
            canvas.Placed(pixels / 2f, pixels / 2f, 0, pixels / 100f, () => draw(canvas)));
}
