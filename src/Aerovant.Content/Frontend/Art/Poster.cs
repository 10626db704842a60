/*
 * Paints the menu sky and a white winged badge on canvases, with y growing downwards. The sky is
 * built from back to front: sunrise, clouds, land, and a vignette over them all, so the order of
 * the calls decides what covers what. The land is a grid of fields whose corners come from
 * GroundPoint, which supplies the perspective. The random numbers have fixed seeds, so the picture
 * comes out the same each time.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>The menus' artwork: a sunrise over farmland in flat poster colours, and the winged badge.</summary>
internal static class Poster
{
    private const float Width = 1600;
    private const float Height = 900;
    private const float Horizon = 700;
    private const float SunX = 1090;
    private const float SunY = 610;

    private static readonly int[] Crops = [0x8C9445, 0xC9A94E, 0x5F7A42, 0xA9A24B, 0x74883F, 0xB9853F, 0x4D6B40];

    public static Texture Sky { get; } = Easel.Paint("menuBackground", Width, Height, 1.2f, canvas =>
    {
        PaintSunrise(canvas);
        PaintClouds(canvas);
        PaintLand(canvas);
        var vignette = Halo(Width * 0.6f, Height * 0.5f, Width * 0.75f, Theme.Night.WithAlpha(0),
            Theme.Night.WithAlpha(0.04f), Theme.Night.WithAlpha(0.5f));
        canvas.DrawRect(0, 0, Width, Height, vignette);
    });

    /// <summary>White, to be tinted.</summary>
    public static Texture Wings { get; } = Easel.Paint("Wings", 300, 100, 3, canvas => canvas.Placed(150, 46, 0, 1, () =>
    {
        var white = Fill(Color.White);
        canvas.BothSides(() =>
        {
            for (var feather = 0; feather < 4; feather++)
            {
                var (top, reach) = (-24 + feather * 13f, 148 - feather * 26f);
                // The top and bottom feathers begin 5 nearer the middle, which follows the curve
                // of the ring drawn below.
                var root = 36 - (feather is 0 or 3 ? 5 : 0);
                canvas.DrawPath(Polygon((root, top + 3), (reach, top - 8 + feather * 2), (reach - 14, top + 4 + feather * 2), (root, top + 13)), white);
            }
        });
        canvas.DrawCircle(0, 3, 27, Stroke(Color.White, 5));
        canvas.DrawPath(Star(0, 3, 20), white);
    }));

    private static void PaintSunrise(SKCanvas canvas)
    {
        const int Rays = 22;
        var sky = Gradient(0, Horizon, Color.Hex(0x1D4A63), Color.Hex(0x3F7F8C), Color.Hex(0x9DB8A0), Color.Hex(0xF0CE8A), Color.Hex(0xEE9B58));
        canvas.DrawRect(0, 0, Width, Height, sky);

        var beam = Halo(SunX, SunY, 1400, Theme.Cream.WithAlpha(0.34f), Theme.Cream.WithAlpha(0.1f), Theme.Cream.WithAlpha(0.03f));
        // The 22 rays stand 360 / 22 = 16.4 degrees apart. Each widens to 250 at a distance of
        // 1800, about 8 degrees, so beams and gaps are nearly equal.
        for (var ray = 0; ray < Rays; ray++)
            canvas.Placed(SunX, SunY, ray * 360f / Rays + 4, 1, () => canvas.DrawPath(Polygon((0, 0), (1800, -125), (1800, 125)), beam));

        canvas.DrawCircle(SunX, SunY, 330, Halo(SunX, SunY, 330, Color.Hex(0xFFF0B8, 0.9f), Color.Hex(0xFFE2A0, 0)));
        canvas.DrawCircle(SunX, SunY, 128, Fill(Color.Hex(0xFFF3CC, 0.5f)));
        canvas.DrawCircle(SunX, SunY, 104, Fill(Color.Hex(0xFFF8E2)));
    }

    private static void PaintClouds(SKCanvas canvas)
    {
        (float X, float Y, float Size)[] clouds =
        [
            (760, 330, 0.5f), (1480, 410, 0.62f), (420, 500, 0.7f), (1330, 662, 0.8f),
            (800, 668, 0.95f), (120, 660, 1.5f), (1590, 630, 1.25f),
        ];
        // One generator serves all the clouds in turn, so adding or moving an entry in the list
        // changes the shape of those after it.
        var random = new Random(11);
        foreach (var (x, y, size) in clouds)
            canvas.Placed(x, y, 0, size, () => PaintCloud(canvas, random));
    }

    /// <summary>A heap of puffs on a flat base: a lit rim, and a shaded body just below it.</summary>
    private static void PaintCloud(SKCanvas canvas, Random random)
    {
        // Nine puffs, 48 apart, shrink from a radius near 84 in the middle to about 24 at the
        // ends. ToList is needed because both loops below must see the same puffs; a lazy query
        // would draw new random numbers the second time.
        var puffs = Enumerable.Range(-4, 9)
            .Select(step => (X: step * 48f + random.Next(-10, 10), Radius: 84 - Math.Abs(step) * 15f + random.Next(-9, 12)))
            .ToList();
        // Each circle reaches 0.58 of its radius below y = 0, and the clip cuts that off to make
        // the flat base.
        canvas.ClipRect(new SKRect(-400, -400, 400, 0), antialias: true);
        foreach (var (x, radius) in puffs)
            canvas.DrawCircle(x, -radius * 0.42f, radius, Fill(Color.Hex(0xFFF4D8)));

        var shade = Gradient(-100, 0, Color.Hex(0xF9E3B9), Color.Hex(0xE3A983));
        // The body is 4 smaller than the lit puff and shifted 5 left and 14 down, which leaves the
        // rim showing at the upper right.
        foreach (var (x, radius) in puffs)
            canvas.DrawCircle(x - 5, -radius * 0.42f + 14, radius - 4, shade);
    }

    private static void PaintLand(SKCanvas canvas)
    {
        PaintRidge(canvas, Horizon - 14, 30, Color.Hex(0xC58F78), seed: 3);
        PaintRidge(canvas, Horizon + 8, 20, Color.Hex(0x8F8478), seed: 8);

        var random = new Random(5);
        // Row 0 is the farthest, so nearer fields and their trees paint over those behind.
        for (var row = 0; row < 8; row++)
        {
            // The columns must span the picture in the far row, where a field is only about 47
            // wide: 26 to the left and 18 to the right of the sun pass both edges.
            for (var column = -26; column < 18; column++)
                PaintField(canvas, random, row, column);
        }

        canvas.DrawRect(0, Horizon + 6, Width, 110,
            Gradient(Horizon + 6, Horizon + 116,
                Color.Hex(0xF2B873, 0), Color.Hex(0xF2B873, 0.3f), Color.Hex(0xF2B873, 0.1f), Color.Hex(0xF2B873, 0)));
    }

    private static void PaintRidge(SKCanvas canvas, float level, float height, Color color, int seed)
    {
        // 161 points, 10 apart, run from 0 to the full width of 1600, and the two bottom corners
        // close the shape. A noise value of 0.4 lies on the level, and 0.9 lies one height above
        // it.
        var crest = Enumerable.Range(0, 161).Select(step => (step * 10f, level - (Grain.Fractal(step * 0.05f, seed, 3) - 0.4f) * 2 * height));
        canvas.DrawPath(Polygon([.. crest, (Width, Height), (0, Height)]), Fill(color));
    }

    private static void PaintField(SKCanvas canvas, Random random, int row, int column)
    {
        // Haze fades quickly towards the viewer: 0.75 in row 0, about 0.16 in row 4 and under 0.01
        // in row 7.
        var haze = MathF.Pow(1 - row / 8f, 2.2f) * 0.75f;
        var field = Polygon(GroundPoint(row, column), GroundPoint(row, column + 1), GroundPoint(row + 1, column + 1),
            GroundPoint(row + 1, column));
        var hedge = Color.Lerp(Color.Hex(0x2C4735), Color.Hex(0xA88F70), haze);
        canvas.DrawPath(field, Fill(Color.Lerp(Color.Hex(Crops[random.Next(Crops.Length)]), Color.Hex(0xD2A878), haze)));
        canvas.DrawPath(field, Stroke(hedge, 0.5f + row * 0.4f));

        var (x, y) = GroundPoint(row, column);
        // The draw gives -3 to 4, and zero or less plants nothing, so half the fields on average
        // have no trees.
        for (var tree = random.Next(-3, 5); tree > 0; tree--)
            canvas.DrawOval(x + tree * (2 + row * 1.5f), y - row, 1.5f + row * 1.1f, 2 + row * (1.1f + random.NextSingle() * 0.6f), Fill(hedge));
    }

    private static (float X, float Y) GroundPoint(int row, int column)
    {
        // The jitter depends only on row and column, so neighbouring fields get identical corners
        // and leave no gaps. Without jitter, depth is 0.125 in row 0 and 1 in row 7, whose y of
        // about 916 is already below the picture.
        var depth = (row + (Grain.Hash(row, column) - 0.5f) * 0.35f + 1) / 8;
        var x = SunX + (column + Grain.Hash(column, row, 4) * 0.4f + row * 0.22f) * (36 + 230 * depth * depth + 60 * depth);
        return (x, Horizon + 16 + 200 * depth * depth + MathF.Sin(x / 210 + row * 0.5f) * 9 * depth);
    }
}
