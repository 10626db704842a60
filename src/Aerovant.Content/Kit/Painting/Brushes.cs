using SkiaSharp;

namespace Aerovant.Content;

/// <summary>Short ways to fill, stroke and letter on a canvas.</summary>
public static class Brushes
{
    public static SKTypeface Serif => field ??= Typeface("Noto Serif", "Georgia", "DejaVu Serif");

    public static SKTypeface Sans => field ??= Typeface("Noto Sans", "Arial", "DejaVu Sans");

    public static SKPaint Fill(Color color) => new() { Color = Ink(color), IsAntialias = true };

    public static SKPaint Stroke(Color color, float width) => new()
    {
        Color = Ink(color),
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A fill that runs through the colours from one height down to another.</summary>
    public static SKPaint Gradient(float top, float bottom, params Color[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, bottom), Array.ConvertAll(colors, Ink), SKShaderTileMode.Clamp),
    };

    /// <summary>A fill that runs through the colours outward from a centre.</summary>
    public static SKPaint Halo(float x, float y, float radius, params Color[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, Array.ConvertAll(colors, Ink), SKShaderTileMode.Clamp),
    };

    public static SKPath Polygon(params IEnumerable<(float X, float Y)> corners) => SKPath.ParseSvgPathData(
        "M" + string.Join(" L", corners.Select(corner => FormattableString.Invariant($"{corner.X:F2},{corner.Y:F2}"))) + "Z");

    public static SKPath Star(float x, float y, float radius, int points = 5, float waist = 0.42f) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * corner / points);
            var reach = corner % 2 == 0 ? radius : radius * waist;
            return (x + sin * reach, y - cos * reach);
        }));

    /// <summary>Draws an outline written as SVG path data.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Writes bold capitals centred on a point.</summary>
    public static void Letter(
        this SKCanvas canvas, string text, float x, float y, float size, SKPaint paint, SKTypeface? face = null)
    {
        const float CapitalHeight = 0.72f;
        using var font = new SKFont(face ?? Serif, size);
        canvas.DrawText(text, x, y + size * CapitalHeight / 2, SKTextAlign.Center, font, paint);
    }

    /// <summary>Draws with the origin moved, the axes turned clockwise and scaled.</summary>
    public static void Placed(this SKCanvas canvas, float x, float y, float degrees, float scale, Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
    }

    /// <summary>Draws twice: as given, and mirrored about x = 0.</summary>
    public static void BothSides(this SKCanvas canvas, Action draw)
    {
        draw();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1);
        draw();
    }

    private static SKColor Ink(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static SKTypeface Typeface(params string[] families) => families
        .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
        .FirstOrDefault(face => face != null) ?? SKTypeface.Default;
}
