/*
 * Paints two help pictures in code, each held in a static property so that the drawing is not
 * repeated for every reader.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>Drawings of the things that the player steers with.</summary>
internal static class HelpPictures
{
    public static Texture Joystick { get; } = Easel.Paint("joystickpick", 150, 100, 3, canvas =>
    {
        canvas.DrawCircle(75, 50, 38, Fill(Theme.Navy.WithAlpha(0.25f)));
        canvas.DrawCircle(75, 50, 38, Stroke(Theme.Navy, 2.5f));
        // Four arrowheads, at 0, 90, 180 and 270 degrees. The path's tip is 33 from the centre,
        // just inside the rim of 38.
        for (var degrees = 0; degrees < 360; degrees += 90)
            canvas.Placed(75, 50, degrees, 1, () => canvas.Shape("M0-33l5 7h-10z", Fill(Theme.Navy)));
        // The knob is 5 right of and 4 above the centre, so the stick looks pushed over.
        canvas.DrawCircle(80, 46, 16, Fill(Theme.Red));
    });

    public static Texture Controllers { get; } = Easel.Paint("oculuscontrols", 200, 200, 3, canvas =>
        canvas.Placed(100, 70, 0, 1, () => canvas.BothSides(() => canvas.Placed(52, 0, -9, 1, () =>
        {
            canvas.DrawRoundRect(-18, 0, 36, 118, 18, 18, Gradient(0, 118, Theme.Night, Theme.Navy));
            canvas.DrawRoundRect(-24, 50, 9, 32, 4, 4, Fill(Theme.Brass));
            canvas.DrawRoundRect(-13, -46, 26, 20, 7, 7, Fill(Theme.Red));
            // Drawn after the grip and the red piece, because it has to cover the grip's top and
            // the red piece's lower edge.
            canvas.DrawOval(0, 0, 40, 36, Fill(Theme.Navy));
            canvas.DrawCircle(13, -8, 13, Fill(Theme.Brass));
            canvas.DrawCircle(-17, -9, 7, Fill(Theme.Cream));
            canvas.DrawCircle(-10, 13, 7, Fill(Theme.Cream));
        }))));
}
