/*
 * Builds the two cockpit panels, one for each war, as templates that differ in colours and wood
 * grain. Panel paints the board and the dial faces into one texture, lays it on a flat arched
 * mesh, adds a mesh of padding and rings, and sets three separate needles on top for CockpitDials
 * to turn. Positions are kept in millimetres, and OnPanel turns them into the node's metres, so
 * that paint, rings and needles agree on where a dial is. Arch gives the one outline that board,
 * padding, rim shadow and screws all follow.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>
/// The instrument panel that a pilot has before him. Only he ever sees it, so it is laid out from his eye: it fills the foot of the
/// view and leaves the gunsight free.
/// </summary>
internal static class Cockpit
{
    // The panel is drawn in millimetres, from the middle of its upper edge, with y down.
    private const float Metres = 0.001f;
    /// <summary>
    /// With a depth of 230 the board measures 0.46 by 0.23 m, and at 3 pixels to the millimetre its
    /// texture is 1380 by 690 pixels.
    /// </summary>
    private const float HalfWidth = 230;
    private const float Depth = 230;
    private const float PixelsPerMillimetre = 3;
    private const float DialRadius = 30;
    private const float CompassRadius = 24;
    private const int ArchSteps = 32;

    /// <summary>
    /// The middle of the upper edge lies 9.4 cm below the eye and 40 cm ahead, about 13 degrees
    /// under the level line of sight.
    /// </summary>
    private static readonly Vector3 FromEye = new(0, -0.094f, 0.4f);
    private static readonly Vector2 SpeedDial = new(-68, 50);
    private static readonly Vector2 HeightDial = new(68, 50);
    private static readonly Vector2 Compass = new(0, 41);
    private static readonly Color Luminous = Color.Hex(0xF4EBC8);
    private static readonly Mesh Board = MeshBuilder.Lazy("panel", DrawBoard);
    private static readonly Mesh Needle = MeshBuilder.Lazy("needle", DrawNeedle);

    /// <summary>
    /// Static initialisers run from top to bottom, and Panel may read the dial places, colours and
    /// meshes, so those fields must stay above the two templates.
    /// </summary>
    public static Template FirstWar { get; } = Panel(Palette.Walnut, Palette.Leather, Palette.Brass, grained: true);

    public static Template SecondWar { get; } = Panel(Color.Hex(0x3F473E), Color.Hex(0x26282A), Palette.Steel, grained: false);

    /// <summary>
    /// Texture and fittings are made once, outside the factory, and shared by every cockpit of the
    /// template. The nodes and needles are made inside it, so each cockpit turns its own.
    /// </summary>
    private static Template Panel(Color board, Color padding, Color metal, bool grained)
    {
        // It lies in the pilot's shadow, and is lit so that it can be read at night too.
        var face = Material.Unlit(Color.White, texture: Easel.Paint(
            "Panel", 2 * HalfWidth, Depth, PixelsPerMillimetre, canvas => canvas.Placed(HalfWidth, 0, 0, 1, () =>
            {
                // The board goes first, as the dials are painted over it.
                PaintBoard(canvas, board, grained);
                PaintDials(canvas);
            })));
        var fittings = MeshBuilder.Lazy("fittings", mesh => DrawFittings(mesh, padding, metal));

        return new Template("cockpit", () =>
        {
            var panel = new Node("cockpit") { LocalPosition = FromEye, LocalEulerAngles = new Vector3(12, 0, 0) };
            Shadowless(panel.AddModel(Board, face));
            Shadowless(panel.AddModel(fittings, Models.Painted));
            Node AddNeedle(Vector2 dial, float radius)
            {
                var needle = Shadowless(panel.AddModel(Needle, Models.Glowing, OnPanel(dial)));
                // The needle is drawn for a dial of radius 1, so its scale is the dial's radius in
                // metres: 30 mm gives 0.03, and the tip at 0.86 reaches 25.8 mm.
                needle.LocalScale = new Vector3(radius * Metres);
                return needle;
            }

            return panel.Add(new CockpitDials
            {
                speedNeedle = AddNeedle(SpeedDial, DialRadius),
                heightNeedle = AddNeedle(HeightDial, DialRadius),
                compassNeedle = AddNeedle(Compass, CompassRadius * 0.7f),
            }).Node;
        });
    }

    // The shadow map is far too coarse for anything this near.
    private static Node Shadowless(MeshRenderer part)
    {
        part.CastsShadow = part.ReceivesShadow = false;
        return part.Node;
    }

    /// <summary>
    /// Turns y about, from down on the drawing to up in the node: 68, 50 becomes 0.068, -0.05.
    /// </summary>
    private static Vector3 OnPanel(Vector2 point) => new Vector3(point.X, -point.Y, 0) * Metres;

    /// <summary>The panel's outline, from its lower left corner over the top to its lower right.</summary>
    private static Vector2[] Arch() => [.. Enumerable.Range(0, ArchSteps + 1).Select(step =>
    {
        // Step 0 gives the lower left corner at -230, 230, step 16 the top at 0, 0, and step 32
        // the lower right. The power of 0.8 makes the shoulders fuller than an ellipse: step 8
        // lies at y = 56 instead of 67. Abs is needed because the sine at the last step can come
        // out a hair below zero, and a negative number to a broken power is NaN.
        var (sin, cos) = MathF.SinCos(MathF.PI * step / ArchSteps);
        return new Vector2(-HalfWidth * cos, Depth * (1 - MathF.Pow(MathF.Abs(sin), 0.8f)));
    })];

    private static void DrawBoard(MeshBuilder mesh)
    {
        // The texture covers the same rectangle as the outline, so x from -230 to 230 becomes u
        // from 0 to 1, and y from 0 to 230 becomes v. Change the painted size and this together.
        int Corner(Vector2 point) =>
            mesh.AddVertex(OnPanel(point), Vector3.Back, new Vector2(0.5f + point.X / (2 * HalfWidth), point.Y / Depth));

        // A fan of 32 triangles from the middle of the lower edge, from where the whole rim can be
        // seen.
        var foot = Corner(new Vector2(0, Depth));
        int[] rim = [.. Arch().Select(Corner)];
        foreach (var (from, to) in rim.Zip(rim[1..]))
            mesh.AddTriangle(foot, from, to);
    }

    private static void DrawFittings(MeshBuilder mesh, Color padding, Color metal)
    {
        // The padding stands 4 mm out toward the pilot. The closing Tint leaves the builder on
        // metal for the rings and the toggle that follow.
        mesh.Tint(padding).Tube([.. Arch().Select(point => OnPanel(point) + Vector3.Back * 0.004f)], 0.008f, 10).Tint(metal);
        foreach (var (dial, radius) in new[] { (SpeedDial, DialRadius), (HeightDial, DialRadius), (Compass, CompassRadius) })
            mesh.At(OnPanel(dial), () => mesh.Add(Surfaces.Torus((radius + 1) * Metres, 0.0022f, 36, 8)));

        mesh.BothSides(() =>
        {
            var toggle = OnPanel(new Vector2(126, 68));
            mesh.At(toggle, () => mesh.Add(Surfaces.Torus(0.006f, 0.0025f, 16, 6)));
            mesh.Cylinder(toggle, toggle + new Vector3(0, 0.008f, -0.016f), 0.0015f, 0.0026f);
            mesh.Ball(toggle + new Vector3(0, 0.008f, -0.016f), 0.0028f);
        });
    }

    /// <summary>Points up, on a dial of radius 1.</summary>
    private static void DrawNeedle(MeshBuilder mesh)
    {
        // Negative z is toward the pilot. On a 30 mm dial the needle floats 1.2 mm off the face,
        // and its hub at 0.06 floats 1.8 mm off and so covers the needle's middle.
        const float Proud = -0.04f;
        mesh.Tint(0xFF6A3C).Face([new(0, 0.86f, Proud), new(0.06f, 0, Proud), new(0, -0.24f, Proud), new(-0.06f, 0, Proud)], Vector3.Back);
        mesh.Tint(Palette.Steel).Disc(Vector3.Back * 0.06f, Vector3.Back, 0.09f);
    }

    private static void PaintBoard(SKCanvas canvas, Color board, bool grained)
    {
        var whole = SKRect.Create(-HalfWidth, 0, 2 * HalfWidth, Depth);
        canvas.DrawRect(whole, Gradient(0, Depth, board.Shade(1.15f), board.Shade(0.8f), board.Shade(0.45f)));

        // The fixed seed gives the same grain at each run.
        var random = new Random(3);
        for (var y = 0f; y < Depth && grained; y += 1.1f)
        {
            var grain = Stroke(Palette.Soot.WithAlpha(0.05f + 0.2f * random.NextSingle()), 0.25f + 0.5f * random.NextSingle());
            canvas.Placed(-HalfWidth, y, 0, 1, () => canvas.Shape($"M0 0q110 {random.Next(-9, -3)} 230 0t230 0", grain));
        }

        using var rim = Polygon(Arch().Select(point => (point.X, point.Y)));
        canvas.DrawPath(rim, Stroke(Color.Black.WithAlpha(0.6f), 26).Blurred(5));
        // Every second inner point of the arch gets a screw, 16 in all, drawn inward by a tenth
        // and 15 mm down. Steps 1, 3, 5 and on are taken, so none falls on step 16 in the middle
        // of the top.
        foreach (var screw in Arch()[1..^1].Where((_, index) => index % 2 == 0).Select(point => point * 0.9f + new Vector2(0, 15)))
            canvas.DrawCircle(screw.X, screw.Y, 1.6f, Halo(screw.X - 0.5f, screw.Y - 0.5f, 2.2f, Palette.Aluminium, Palette.Gunmetal));
    }

    private static void PaintDials(SKCanvas canvas)
    {
        // The figures come from the same constants in CockpitDials that say what one turn is
        // worth, each a sixth of a turn apart for speed and a fifth for height. Height is written
        // in thousands: a turn of 10000 feet would read 0, 2, 4, 6, 8.
        PaintDial(canvas, SpeedDial, DialRadius, "KNOTS", [.. Enumerable.Range(0, 6).Select(i => $"{i * CockpitDials.KnotsPerTurn / 6}")]);
        PaintDial(canvas, HeightDial, DialRadius, "1000 FT", [.. Enumerable.Range(0, 5).Select(i => $"{i * CockpitDials.FeetPerTurn / 5000}")]);
        PaintDial(canvas, Compass, CompassRadius, "", ["N", "E", "S", "W"]);
    }

    private static void PaintDial(SKCanvas canvas, Vector2 centre, float radius, string unit, string[] figures) =>
        canvas.Placed(centre.X, centre.Y, 0, radius / 100, () =>
        {
            const int TicksPerFigure = 5;
            canvas.DrawCircle(0, 8, 116, Fill(Color.Black.WithAlpha(0.55f)).Blurred(8));
            canvas.DrawCircle(0, 0, 104, Halo(-35, -45, 150, Color.Hex(0x3A3F44), Color.Hex(0x101214)));
            // Five ticks go to each figure, the first of them long. Six figures make 30 ticks, 12
            // degrees apart, with a long one every 60.
            for (int tick = 0, ticks = figures.Length * TicksPerFigure; tick < ticks; tick++)
            {
                var (line, width) = tick % TicksPerFigure == 0 ? ("M0-94v15", 4.5f) : ("M0-94v9", 2.2f);
                canvas.Placed(0, 0, 360f * tick / ticks, 1, () => canvas.Shape(line, Stroke(Luminous, width)));
            }

            for (var i = 0; i < figures.Length; i++)
            {
                // Sine for x and minus cosine for y start at the top and go clockwise, as y points
                // down. The second of four figures lands at 57, 0, which puts E on the right.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / figures.Length);
                canvas.Letter(figures[i], 57 * sin, -59 * cos, figures.Length > 5 ? 25 : 32, Fill(Luminous), Sans);
            }

            canvas.Letter(unit, 0, 22, 13, Fill(Luminous.WithAlpha(0.75f)), Sans);
        });
}
