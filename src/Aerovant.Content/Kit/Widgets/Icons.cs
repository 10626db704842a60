/*
 * Draws each sign from an outline in SVG path notation, or from a few canvas calls, into a texture
 * of its own. Line strokes an outline and Solid fills it; both end in Sign, which fixes the grid
 * and the density, as do the signs painted by hand. White ones take their colour from the tint of
 * whoever shows them, while the coin and the boxes bring theirs from Theme.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>Small white signs to be tinted, each drawn on a grid of 24 x 24.</summary>
public static class Icons
{
    private const float Grid = 24;
    /// <summary>
    /// Pixels per grid unit, which makes each texture 96 x 96. Outlines and stroke widths stay in
    /// grid units.
    /// </summary>
    private const float Density = 4;
    private const string StarOutline = "M12 2l3 6.6 7.2.8-5.4 4.9 1.5 7.1-6.3-3.6-6.3 3.6 1.5-7.1L1.8 9.4 9 8.6z";

    public static Texture Left { get; } = Line("Left", "M15 4l-8 8 8 8", 3.2f);
    public static Texture Right { get; } = Line("Right", "M9 4l8 8-8 8", 3.2f);
    public static Texture Up { get; } = Line("Up", "M4 15l8-8 8 8", 3.2f);
    public static Texture Down { get; } = Line("Down", "M4 9l8 8 8-8", 3.2f);
    public static Texture Close { get; } = Line("Close", "M6 6l12 12M18 6L6 18", 3);
    public static Texture Tick { get; } = Line("Tick", "M4 13l5.5 5.5L20 6", 3.2f);
    public static Texture Plus { get; } = Line("Plus", "M12 5v14M5 12h14", 3);
    public static Texture Minus { get; } = Line("Minus", "M5 12h14", 3);
    public static Texture Menu { get; } = Line("Menu", "M4 6h16M4 12h16M4 18h16", 2.6f);
    public static Texture Refresh { get; } = Line("Refresh", "M19.5 9A8 8 0 1 0 20 14M20 3.5V9h-5.5", 2.4f);
    public static Texture Search { get; } = Line("Search", "M16 10a6 6 0 1 0-12 0 6 6 0 1 0 12 0M14.5 14.5L21 21", 2.6f);
    public static Texture Mail { get; } = Line("Mail", "M3 6h18v13H3zM3 7l9 7 9-7", 2);
    /// <summary>
    /// The circle is two half arcs, since an arc that ends where it starts draws nothing. H3 then
    /// adds the equator, and the two curves the meridians.
    /// </summary>
    public static Texture Globe { get; } = Line("Globe", "M21 12a9 9 0 1 0-18 0 9 9 0 1 0 18 0H3M12 3q-8 9 0 18 8-9 0-18", 1.7f);
    public static Texture Sight { get; } = Line("Sight", "M19 12a7 7 0 1 0-14 0 7 7 0 1 0 14 0M12 2v6M12 16v6M2 12h6M16 12h6", 1.8f);
    public static Texture Star { get; } = Solid("Star", StarOutline);
    public static Texture EmptyStar { get; } = Line("EmptyStar", StarOutline, 1.2f);
    public static Texture Chat { get; } = Solid("Chat", "M5 4h14q3 0 3 3v7q0 3-3 3h-8l-5 5v-5H5q-3 0-3-3V7q0-3 3-3z");
    public static Texture Pilot { get; } = Solid("Pilot", "M16.5 7a4.5 4.5 0 1 0-9 0 4.5 4.5 0 1 0 9 0M3 21q0-8 9-8t9 8z");
    public static Texture Shield { get; } = Solid("Shield", "M12 2l9 3q0 13-9 17Q3 18 3 5z");
    /// <summary>
    /// Being filled, not stroked, each sound wave is a crescent: one curve out and a flatter one
    /// back.
    /// </summary>
    public static Texture Speaker { get; } = Solid("Speaker", "M2 9h4l6-5v16l-6-5H2zM15 8q5 4 0 8 2-4 0-8M17 4q10 8 0 16 6-8 0-16");
    public static Texture Microphone { get; } =
        Solid("Microphone", "M12 1a3.5 3.5 0 0 1 3.5 3.5v6a3.5 3.5 0 0 1-7 0v-6A3.5 3.5 0 0 1 12 1zM5 10h2a5 5 0 0 0 10 0h2a7 7 0 0 1-6 6.9V20h3v2H8v-2h3v-3.1A7 7 0 0 1 5 10z");
    /// <summary>
    /// The second outline runs against the first, which cuts the opening of the shackle out of the
    /// fill.
    /// </summary>
    public static Texture Lock { get; } = Solid("Lock", "M5 10h2V7a5 5 0 0 1 10 0v3h2v12H5zM9.5 10h5V7a2.5 2.5 0 0 0-5 0z");
    public static Texture Dot { get; } = Solid("Dot", "M22 12a10 10 0 1 0-20 0 10 10 0 1 0 20 0");

    public static Texture Trophy { get; } =
        Solid("Trophy", "M6 2h12v2h4q0 8-6 8.5-1 1.5-2.5 2V18h3v4h-9v-4h3v-3.5Q9 14 8 12.5 2 12 2 4h4z");

    public static Texture Airplane { get; } =
        Solid("Airplane", "M12 1q2 1 2 6h7q3 2 0 4.5l-7.3.5-.7 6 4 1v3H7v-3l4-1-.7-6L3 11.5Q0 9 3 7h7q0-5 2-6z");

    public static Texture Gear { get; } = Sign("Gear", canvas =>
    {
        // The ring spans radii 3.8 to 7.8 and leaves the hub open. The teeth start at 6.5, so they
        // overlap it without a gap.
        canvas.DrawCircle(12, 12, 5.8f, Stroke(Color.White, 4));
        for (var degrees = 0; degrees < 360; degrees += 45)
            canvas.Placed(12, 12, degrees, 1, () => canvas.Box(SKRect.Create(-2, -10.5f, 4, 4), 1, Fill(Color.White)));
    });

    /// <summary>Has its own colours, as have the two boxes.</summary>
    public static Texture Coin { get; } = Sign("Coin", canvas =>
    {
        canvas.DrawCircle(12, 12, 11, Fill(Theme.Ink));
        // The gradient spans the whole grid, not the disc, so the disc shows all but its very
        // ends.
        canvas.DrawCircle(12, 12, 10.2f, Faces.BrassOf(SKRect.Create(Grid, Grid)));
        // Scaling by 0.6 takes the star's middle from 12 to 7.2; the shift of 4.8 brings it back
        // to 12 across, and 4.6 to 11.8 down.
        canvas.Placed(4.8f, 4.6f, 0, 0.6f, () => canvas.Shape(StarOutline, Fill(Theme.Ink.WithAlpha(0.65f))));
    });

    public static Texture EmptyBox { get; } = Sign("EmptyBox", PaintBox);

    public static Texture TickedBox { get; } = Sign("TickedBox", canvas =>
    {
        // The box goes first because the tick crosses its rim and ends beyond the right edge, at
        // 20.5 against 19.5. Sharing PaintBox keeps the box in place when a toggle swaps its
        // marks.
        PaintBox(canvas);
        canvas.Shape("M7.5 12l3.6 4Q14 9 20.5 4", Stroke(Theme.Red, 2.5f));
    });

    public static Texture Line(string name, string outline, float width) =>
        Sign(name, canvas => canvas.Shape(outline, Stroke(Color.White, width)));

    /// <summary>
    /// A fill closes open outlines by itself, so a final z is optional here.
    /// </summary>
    public static Texture Solid(string name, string outline) => Sign(name, canvas => canvas.Shape(outline, Fill(Color.White)));

    private static Texture Sign(string name, Action<SKCanvas> paint) => Easel.Paint(name, Grid, Grid, Density, paint);

    private static void PaintBox(SKCanvas canvas)
    {
        var box = SKRect.Create(4.5f, 4.5f, 15, 15);
        canvas.Box(box, 2, Fill(Theme.Cream));
        // The stroke straddles the edge, so the box really spans 3.95 to 20.05.
        canvas.Box(box, 2, Stroke(Theme.Ink, 1.1f));
    }
}
