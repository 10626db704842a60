/*
 * Paints square textures and wraps each as a nine-slice, so that one small painting can serve
 * controls of many sizes. Every face goes through Slice, which adds a margin, the bleed, around
 * the square and hands the painter a box set in by that much. Painters lay shapes from back to
 * front: shadow or glow first, rims and fine lines last. Corner details must stay within the
 * border, or they would stretch with the middle.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>The painted nine-slices that sheets, plates and controls are made of.</summary>
public static class Faces
{
    /// <summary>
    /// Pixels per unit: a Sheet is 320 + 2 * 22 = 364 units a side, so its texture has 728 pixels.
    /// </summary>
    private const float Density = 2;

    /// <summary>Sailcloth in a riveted brass frame.</summary>
    public static NineSlice Sheet { get; } = Slice("Sheet", 320, border: 34, bleed: 22, PaintSheet);

    /// <summary>Smoked glass in a thin brass rim, for light text over a scene.</summary>
    public static NineSlice Plate { get; } = Slice("Plate", 48, border: 12, bleed: 2, (canvas, box) =>
    {
        canvas.Box(box, 7, Fill(Theme.Night.WithAlpha(0.8f)));
        // A stroke straddles its path, so an inset of half the 1.4 width puts its outer edge on
        // the box's edge.
        canvas.Box(box.Inset(0.7f), 6.5f, Stroke(Theme.Brass.WithAlpha(0.85f), 1.4f));
    });

    /// <summary>A lighter slip of paper on a sheet: a row of a list, or a card.</summary>
    public static NineSlice Card { get; } = Outlined("Card", Theme.Cream.WithAlpha(0.75f), Theme.FadedInk.WithAlpha(0.45f), 1);

    /// <summary>A darker hollow in a sheet, behind a list or a bar.</summary>
    public static NineSlice Well { get; } = Outlined("Well", Theme.Ink.WithAlpha(0.11f), Theme.Ink.WithAlpha(0.2f), 1);

    /// <summary>White with round corners, to be tinted.</summary>
    public static NineSlice Rounded { get; } = Slice("Rounded", 24, 6, 1, (canvas, box) => canvas.Box(box, 5, Fill(Color.White)));

    /// <summary>An empty brass frame to lay over a picture.</summary>
    public static NineSlice Frame { get; } = Slice("Frame", 64, border: 10, bleed: 3, (canvas, box) =>
    {
        // The ink reaches 2.75 beyond the box, just within the bleed of 3. The narrower brass over
        // it leaves 1 of ink showing on either side.
        canvas.Box(box, 2, Stroke(Theme.Ink, 5.5f));
        canvas.Box(box, 2, BrassOf(box).Stroked(3.5f));
    });

    public static NineSlice Banner { get; } = Enamel("Banner", Theme.Navy.Shade(0.85f), glows: false);

    /// <summary>A glossy enamel plate in a brass rim.</summary>
    public static NineSlice Enamel(string name, Color paint, bool glows, float gloss = 1) => Slice(name, 64, 14, 10, (canvas, box) =>
    {
        if (glows)
            canvas.Box(box.Inset(-2), 9, Fill(Color.Hex(0xFFD96A)).Blurred(3));
        else
            canvas.Box(box with { Top = box.Top + 3, Bottom = box.Bottom + 3 }, 8, Fill(Theme.Shadow.WithAlpha(0.5f)).Blurred(2.2f));

        canvas.Box(box, 8, Fill(Theme.Ink));
        canvas.Box(box.Inset(0.7f), 7.5f, glows ? Gradient(box.Top, box.Bottom, Theme.Cream, Theme.Gold) : BrassOf(box));
        // A gloss of 1 shades the paint from 1.22 at the top to 0.8 at the bottom; -1 reverses the
        // light, 0.78 to 1.2, and a pressed button looks hollow.
        canvas.Box(box.Inset(3), 5.5f, Gradient(box.Top, box.Bottom, paint.Shade(1 + 0.22f * gloss), paint.Shade(1 - 0.2f * gloss)));
        canvas.Box(box.Inset(3.4f), 5, Stroke(Theme.Shadow.WithAlpha(0.45f), 0.8f));
        canvas.Box(box.Inset(6), 3, Stroke(Theme.Cream.WithAlpha(0.16f), 0.8f));
    });

    public static NineSlice Outlined(string name, Color fill, Color rim, float rimWidth) => Slice(name, 32, 8, 1, (canvas, box) =>
    {
        canvas.Box(box, 5, Fill(fill));
        // A rim 2 wide runs 1 inside the box with radius 4, so its outer edge meets the fill's
        // radius of 5.
        canvas.Box(box.Inset(rimWidth / 2), 5 - rimWidth / 2, Stroke(rim, rimWidth));
    });

    /// <summary>
    /// Borders of 19.5 on a side of 40 leave a strip of 1 to stretch, so the disc stays round only
    /// at about its painted size.
    /// </summary>
    public static NineSlice Knob(string name, Color centre) => Slice(name, 40, border: 19.5f, bleed: 4, (canvas, box) =>
    {
        canvas.DrawCircle(box.MidX, box.MidY + 2, 19, Fill(Theme.Shadow.WithAlpha(0.5f)).Blurred(1.5f));
        canvas.DrawCircle(box.MidX, box.MidY, 20, Fill(Theme.Ink));
        canvas.DrawCircle(box.MidX, box.MidY, 19, BrassOf(box));
        canvas.DrawCircle(box.MidX, box.MidY, 12, Fill(Theme.Cream));
        canvas.DrawCircle(box.MidX, box.MidY, 8, Fill(centre));
    });

    public static SKPaint BrassOf(SKRect box) =>
        Gradient(box.Top, box.Bottom, Theme.Gold, Theme.Brass, Theme.Brass.Shade(1.08f), Theme.Brass.Shade(0.68f));

    private static NineSlice Slice(string name, float size, float border, float bleed, Action<SKCanvas, SKRect> paint)
    {
        var side = size + 2 * bleed;
        var texture = Easel.Paint(name, side, side, Density, canvas => paint(canvas, SKRect.Create(bleed, bleed, size, size)));
        // The border is counted from the texture's edge, hence the added bleed: 34 + 22 = 56 for a
        // Sheet.
        return new NineSlice(texture, border + bleed, bleed, Density);
    }

    private static void PaintSheet(SKCanvas canvas, SKRect box)
    {
        canvas.Box(box with { Top = box.Top + 6, Bottom = box.Bottom + 6 }, 12, Fill(Theme.Shadow.WithAlpha(0.6f)).Blurred(6));
        canvas.Box(box, 12, Fill(Theme.Ink));
        // Brass shows from 1 to 6 inside the edge, between the ink outline and the dark line
        // around the cloth.
        canvas.Box(box.Inset(1), 11, BrassOf(box));
        canvas.Box(box.Inset(6), 7, Fill(Theme.Ink.WithAlpha(0.8f)));

        var cloth = box.Inset(7);
        canvas.Box(cloth, 6, Halo(box.MidX, box.MidY, box.Width * 0.75f, Theme.Cream, Theme.Canvas, Color.Hex(0xDCC596)));
        Weave(canvas, cloth.Inset(1));
        canvas.Box(box.Inset(13), 2, Stroke(Theme.Navy.WithAlpha(0.55f), 1.2f));

        foreach (var x in new[] { box.Left + 22, box.Right - 22 })
        {
            // A rivet reaches 22 + 4.4 = 26.4 from the edge, inside the border of 34, so it keeps
            // its shape.
            Rivet(canvas, x, box.Top + 22);
            Rivet(canvas, x, box.Bottom - 22);
        }
    }

    private static void Weave(SKCanvas canvas, SKRect cloth)
    {
        // The fixed seed gives the cloth the same threads on each run.
        var threads = new Random(7);
        for (var along = 0f; along < cloth.Width; along += 1)
        {
            // Half a unit is one pixel at this density, so threads and gaps alternate. One loop
            // lays both directions, which covers the cloth only because it is square.
            canvas.Box(SKRect.Create(cloth.Left + along, cloth.Top, 0.5f, cloth.Height), 0, Thread());
            canvas.Box(SKRect.Create(cloth.Left, cloth.Top + along, cloth.Width, 0.5f), 0, Thread());
        }

        SKPaint Thread() => Fill(Theme.FadedInk.WithAlpha(0.015f + threads.NextSingle() * 0.04f));
    }

    private static void Rivet(SKCanvas canvas, float x, float y)
    {
        canvas.DrawCircle(x, y + 0.6f, 4.4f, Fill(Theme.Ink.WithAlpha(0.7f)));
        canvas.DrawCircle(x, y, 3.7f, Halo(x - 1.2f, y - 1.4f, 5, Theme.Cream, Theme.Brass, Theme.Brass.Shade(0.6f)));
    }
}
