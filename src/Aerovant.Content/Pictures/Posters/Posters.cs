/*
 * Paints the two menu backgrounds and the logo, and holds the lenses and the printing step that
 * the mission pictures share. A poster is a lens, a light and a delegate that fills a Tableau.
 * Print wraps them in a Texture whose bytes are made through ContentCache, while the logo is drawn
 * flat by Painter.
 */
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>The painted pictures of the menus. This file holds the backgrounds and the logo.</summary>
public static partial class Posters
{
    public static Texture Menu { get; } = Print("Menu poster", 1920, Daylight.Morning, High(rollDegrees: -5), scene =>
    {
        scene.Fly(104, scene.At(-1.02f, -0.2f, 15.5f), heading: 122, bank: -30, climb: -3);
        scene.Fly(4, scene.At(-1.38f, 0.62f, 48), heading: 118, bank: -38, climb: -3);
        scene.Fly(109, scene.At(1.2f, 0.42f, 27), heading: 236, bank: 40, climb: -8);
        var victim = scene.Fly(109, scene.At(1.15f, -0.52f, 75), heading: 250, bank: 60, climb: -28);
        // The drift runs 32 metres back along the victim's own heading, so the smoke trails behind
        // its dive.
        scene.Burn(victim.Position, -victim.Forward * 32, 1.5f);
    });

    /// <summary>A quieter background, for screens that are full of text.</summary>
    public static Texture Dusk { get; } = Print("Dusk poster", 1920, Daylight.Sunset, High(rollDegrees: 0), scene =>
    {
        foreach (var (x, y, metres) in new[] { (-1.32f, 0.5f, 30f), (-0.8f, 0.76f, 60), (1.42f, 0.3f, 52) })
            scene.Fly(4, scene.At(x, y, metres), heading: 35, bank: -14);
    });

    public static Texture Logo { get; } = Painter.Draw("Logo", 1024, 400, canvas =>
    {
        canvas.Placed(512, 110, 0, 9, () =>
        {
            canvas.Wings(Heraldry.Gold, outline: 0.35f);
            canvas.Roundel(10.5f);
        });
        // Painted from back to front: a shadow moved by 6 and 8, a dark outline, then the gradient
        // fill on the outline's exact spot.
        canvas.Letter("AEROVANT", 518, 312, 166, Stroke(Theme.Shadow, 20));
        canvas.Letter("AEROVANT", 512, 304, 166, Stroke(Theme.Night, 20));
        canvas.Letter("AEROVANT", 512, 304, 166, Gradient(240, 370, Theme.Cream, Theme.Cream, Theme.Gold));
    });

    /// <summary>
    /// The aim rises 6 metres in 100, so the lens looks about 3.4 degrees above level.
    /// </summary>
    private static Lens High(float rollDegrees) => new(new Vector3(0, 320, 0), new Vector3(0, 326, 100), 44, rollDegrees);

    private static Lens Low(float height, float downDegrees)
    {
        // Well away from the river, which would otherwise run through the buildings.
        var eye = new Vector3(450, height, 0);
        return new Lens(eye, eye + Quaternion.Euler(downDegrees, 0, 0) * Vector3.Forward, 44, -3);
    }

    private static Texture Print(string name, int width, Daylight light, Lens lens, Action<Tableau> setOut, bool overSea = false)
    {
        // Whole-number division, so a width that is a multiple of 16 keeps the exact shape: 1920
        // gives 1080.
        var height = width * 9 / 16;
        return new Texture(name, width, height, () => ContentCache.GetOrCreate(name, () =>
        {
            var sheet = new PixelSheet(width, height);
            var scene = new Tableau(lens);
            setOut(scene);
            // The press must get the same lens as the Tableau, or models would miss the picture
            // points they were placed by.
            var press = new PosterPress(width, height, lens, light);
            press.Print(scene.Root);
            press.Finish(sheet, new PosterBackdrop(light, lens.Position, overSea));
            return sheet.Bytes;
        }));
    }
}
