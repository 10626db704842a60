using SkiaSharp;

namespace Aerovant.Content;

/// <summary>What the screens' artwork needs beyond the common <see cref="Brushes"/>.</summary>
public static class Easel
{
    /// <summary>A texture of <paramref name="density"/> pixels per unit, painted on first use.</summary>
    public static Texture Paint(string name, float width, float height, float density, Action<SKCanvas> paint) =>
        Painter.Draw(name, (int)(width * density), (int)(height * density), canvas => canvas.Placed(0, 0, 0, density, () => paint(canvas)));

    public static SKPaint Blurred(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>Turns a fill, such as a gradient, into a stroke.</summary>
    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        return paint;
    }

    public static void Box(this SKCanvas canvas, SKRect box, float radius, SKPaint paint) =>
        canvas.DrawRoundRect(box, radius, radius, paint);

    public static SKRect Inset(this SKRect box, float margin) => SKRect.Inflate(box, -margin, -margin);
}
