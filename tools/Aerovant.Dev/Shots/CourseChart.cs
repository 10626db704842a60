/*
 * Reads the rings of scene DM1 and shows their course in two ways. RingCourse draws a flat chart
 * pixel by pixel: PaintLand colours the ground first, then the course line, the rings, their
 * labels and the title go on top, and the result is written as a PNG at a path from the Studio.
 * RingCourseFromAbove instead puts the real rings into a WorldStage and takes an ordinary picture.
 */
using Aerovant.Content;
using Aerovant.Testing;
using SkiaSharp;

namespace Aerovant.Dev;

/// <summary>
/// The first lesson's rings on a chart of the land, north up: each ring with its number, its height over the ground and the
/// turn that the course makes there, so that a course can be judged by a newcomer's measure at a glance.
/// </summary>
internal static class CourseChart
{
    /// <summary>
    /// Sets both the chart's size and the step at which PaintLand samples the ground, so a smaller
    /// value gives a larger and finer chart that takes longer.
    /// </summary>
    private const float MetresPerPixel = 4;
    private const float MarginMetres = 700;
    private const float ContourMetres = 25;
    private const float HighEnoughMetres = 150;
    private const float LowMetres = 100;
    private const float AerialMetres = 900;

    [Shots]
    internal static void RingCourse(Studio studio)
    {
        Node[] course = Scenes.Build("DM1")[0].Get<M1Script>()!.array;
        Vector3[] rings = [.. course.Select(ring => ring.Position)];
        // Half the width of the first ring's box stands for all the rings.
        float radius = course[0].Get<BoxCollider>()!.Size.X / 2;
        Vector3 runway = Maps.FriendlyField.Center;
        // The runway is the first mark, so it lies within the chart's bounds and the course line
        // starts from it.
        Vector3[] marks = [runway, .. rings];
        float west = marks.Min(mark => mark.X) - MarginMetres, east = marks.Max(mark => mark.X) + MarginMetres;
        float south = marks.Min(mark => mark.Z) - MarginMetres, north = marks.Max(mark => mark.Z) + MarginMetres;
        int width = (int)((east - west) / MetresPerPixel), height = (int)((north - south) / MetresPerPixel);

        // Z grows to the north but pixel rows grow downwards, hence north - Z. With west at -1000
        // and north at 2000, the place (0, 1000) falls on pixel (250, 250). PaintLand uses the
        // inverse, so the two must change together.
        SKPoint PixelOf(Vector3 place) => new((place.X - west) / MetresPerPixel, (north - place.Z) / MetresPerPixel);

        using var bitmap = new SKBitmap(width, height);
        PaintLand(bitmap, west, north);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var line = new SKPaint { Color = SKColors.White, StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (int i = 0; i + 1 < marks.Length; i++)
            canvas.DrawLine(PixelOf(marks[i]), PixelOf(marks[i + 1]), line);

        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var halo = new SKPaint { Color = SKColors.White.WithAlpha(210), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        for (int i = 0; i < rings.Length; i++)
        {
            // Measured from the ground or from the sea, whichever is higher, so that a ring over
            // water does not count the depth below it.
            float over = rings[i].Y - MathF.Max(Maps.Countryside.GroundAt(rings[i].X, rings[i].Z), Maps.SeaLevel);
            // The limits belong to the better colour: 150 is green, 149 and 100 are orange, 99 is
            // red.
            using var ring = new SKPaint
            {
                Color = over >= HighEnoughMetres ? new SKColor(40, 160, 60) : over >= LowMetres ? new SKColor(235, 150, 30) : new SKColor(210, 40, 30),
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 4,
            };
            SKPoint at = PixelOf(rings[i]);
            // A ring is drawn at least 8 pixels in radius, which stands for 32 metres, so that
            // small ones can still be seen.
            canvas.DrawCircle(at, Math.Max(radius / MetresPerPixel, 8), ring);
            // The first and the last ring get no turn, because TurnAt needs a neighbour on both
            // sides. A label in between reads like "3: 120 m, -35°".
            string label = $"{i + 1}: {over:0} m" + (i + 1 < rings.Length && i > 0 ? $", {TurnAt(rings, i):+0;-0;0}°" : "");
            // The white outline goes under the black text and keeps it legible on dark land.
            canvas.DrawText(label, at.X + 12, at.Y - 8, SKTextAlign.Left, font, halo);
            canvas.DrawText(label, at.X + 12, at.Y - 8, SKTextAlign.Left, font, text);
        }

        using var runwayMark = new SKPaint { Color = SKColors.Black, StrokeWidth = 6 };
        canvas.DrawLine(PixelOf(Maps.FriendlyField.ToWorld(new Vector3(0, 0, -400))), PixelOf(Maps.FriendlyField.ToWorld(new Vector3(0, 0, 400))), runwayMark);
        string[] title =
        [
            $"Mission 1, north up, {MetresPerPixel:0} m a pixel: ring, its height over the ground or the sea, the turn to the next (right +).",
            $"Green {HighEnoughMetres:0} m or more, orange {LowMetres:0} m or more, red lower. A line every {ContourMetres:0} m of height.",
        ];
        for (int i = 0; i < title.Length; i++)
        {
            canvas.DrawText(title[i], 10, 22 + 20 * i, SKTextAlign.Left, font, halo);
            canvas.DrawText(title[i], 10, 22 + 20 * i, SKTextAlign.Left, font, text);
        }

        string path = studio.PathOf("mission1-chart");
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
    }

    /// <summary>The same rings in the land, all at once, as seen from high above the runway's end, looking over the course.</summary>
    [Shots]
    internal static void RingCourseFromAbove(Studio studio)
    {
        _ = new WorldStage();
        Node[] rings = Scenes.Build("DM1")[0].Get<M1Script>()!.array;
        foreach (Node ring in rings)
        {
            // Each ring is cut loose from its scene's tree and switched on, so that it enters the
            // world by itself and all of them show together.
            ring.SetParent(null);
            ring.ActiveSelf = true;
            ring.Enter();
        }

        Vector3 middle = rings.Aggregate(Vector3.Zero, (sum, ring) => sum + ring.Position) / rings.Length;
        Vector3 runway = Maps.FriendlyField.ToWorld(new Vector3(0, 0, -400));
        studio.Run(4);
        // The eye stands behind the runway's end, a fifth of its distance from the rings' middle
        // further out. With the middle 2000 away, that is 400 back, and 900 up.
        studio.Look(runway + (runway - middle) * 0.2f + Vector3.Up * AerialMetres, middle, fieldOfView: 60);
        studio.Run(2);
        studio.Snap("mission1-from-above");
    }

    /// <summary>How far the course turns at a ring, in degrees, from the way it came to the way it goes on.</summary>
    private static float TurnAt(Vector3[] rings, int i)
    {
        // A compass heading: 0 is north, 90 is east, and the height plays no part.
        static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180 / MathF.PI;
        float turn = Heading(rings[i], rings[i + 1]) - Heading(rings[i - 1], rings[i]);
        // Brings the difference into -180 up to but not including 180, so the shorter way round is
        // reported. From heading 170 to -170 the raw turn is -340; adding 540 gives 200, and
        // taking off 180 leaves 20 to the right. A full reversal comes out as -180.
        return (turn % 360 + 540) % 360 - 180;
    }

    /// <summary>Sea in blue; land from green to brown as it rises, lit from the north-west, with a line at every contour.</summary>
    private static void PaintLand(SKBitmap bitmap, float west, float north)
    {
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                float px = west + x * MetresPerPixel, pz = north - y * MetresPerPixel;
                float ground = Maps.Countryside.GroundAt(px, pz);
                // Land less than half a metre above the sea is painted as water too.
                if (ground <= Maps.SeaLevel + 0.5f)
                {
                    bitmap.SetPixel(x, y, new SKColor(70, 120, 180));
                    continue;
                }

                // Runs from 0 at height 0 to 1 at 250 and stays there, so higher land has the same
                // brown.
                float rise = Math.Clamp(ground / 250, 0, 1);
                // Compares the ground with its neighbour to the north-west: higher means that the
                // slope faces the light. One metre higher gives 1.25, and the limits are reached
                // at 1.2 metres up and 1.6 metres down.
                float light = Math.Clamp(1 + (ground - Maps.Countryside.GroundAt(px - MetresPerPixel, pz + MetresPerPixel)) * 0.25f, 0.6f, 1.3f);
                // A line runs where the eastern or southern neighbour lies in another 25-metre
                // band. Heights of 49 and 51 are in bands 1 and 2, so the pixel is darkened, while
                // 51 and 74 share a band.
                bool contour = MathF.Floor(ground / ContourMetres) != MathF.Floor(Maps.Countryside.GroundAt(px + MetresPerPixel, pz) / ContourMetres)
                    || MathF.Floor(ground / ContourMetres) != MathF.Floor(Maps.Countryside.GroundAt(px, pz - MetresPerPixel) / ContourMetres);
                float shade = light * (contour ? 0.7f : 1);
                bitmap.SetPixel(x, y, new SKColor(
                    (byte)Math.Clamp((110 + 80 * rise) * shade, 0, 255), (byte)Math.Clamp((160 - 40 * rise) * shade, 0, 255),
                    (byte)Math.Clamp((80 - 20 * rise) * shade, 0, 255)));
            }
        }
    }
}
