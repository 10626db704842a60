/*
 * Builds the HUD's textures in static initialisers, so the HUD builders only read properties. The
 * plain icons hand a path string straight to Icons, while sights, arrows, stick discs and bullet
 * holes are painted through Centred, which puts the origin in the middle of a square canvas.
 * Speaker uses a smaller canvas of its own. Within one picture the order of drawing matters,
 * because later shapes cover earlier ones.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;

namespace Aerovant.Content;

/// <summary>The pictures of the HUD.</summary>
internal static class HudArt
{
    /// <summary>
    /// Centred shapes have 128 units on each side of the origin, line width included: a disc of
    /// radius 120 with a 7-wide rim reaches 123.5.
    /// </summary>
    private const int Side = 256;
    /// <summary>
    /// The body spans x 3 to 13, which leaves the space from 16 onwards to the sign beside it.
    /// </summary>
    private const string SpeakerBody = "M3 9h4l6-5v16l-6-5H3z";

    public static Texture Rounds { get; } =
        Icons.Solid("Rounds", "M3 22V9q0-4 2.4-7Q7.8 5 7.8 9v13zM9.6 22V9q0-4 2.4-7 2.4 3 2.4 7v13zM16.2 22V9q0-4 2.4-7Q21 5 21 9v13z");

    public static Texture Bomb { get; } = Icons.Solid("Bomb", "M7.5 1l4.5 2.5L16.5 1v4l-3 3q3.5 3 3.5 8 0 5-5 7-5-2-5-7 0-5 3.5-8l-3-3z");

    public static Texture Rocket { get; } = Icons.Solid("Rocket", "M12 1q3 4 3 8v7l3 3v4l-4-2h-4l-4 2v-4l3-3V9q0-4 3-8z");

    public static Texture Rudder { get; } = Icons.Solid("Rudder", "M2 21L11 5q1-2 3-2v18zM15.5 3q6 1 6 10 0 6-2 8h-4z");

    public static Texture Flag { get; } = Icons.Solid("Flag", "M4 2h2v1h15l-4 5 4 5H6v9H4z");

    public static Texture Endless { get; } = Icons.Line("Endless", "M12 12C8 5 2 7 2 12s6 7 10 0 10-5 10 0-6 7-10 0z", 2.2f);

    public static Texture Wheel { get; } = Icons.Line("Wheel", "M18 15a6 6 0 1 0-12 0 6 6 0 1 0 12 0M12 15V2", 3);

    public static Texture Heard { get; } = Speaker("Heard", "M16 9q3 3 0 6M18.5 6q6 6 0 12", Theme.Navy);

    public static Texture Muted { get; } = Speaker("Muted", "M16 9l6 6M22 9l-6 6", Theme.Red);

    /// <summary>A reflector sight: a broken ring with a bead.</summary>
    public static Texture Gunsight { get; } = Sight(
        "Gunsight", "M60 0a60 60 0 1 0-120 0 60 60 0 1 0 120 0M0-36v-52M0 36v52M-36 0h-52M36 0h52M2 0a2 2 0 1 0-4 0 2 2 0 1 0 4 0");

    /// <summary>The ring and cross of wire that came before it.</summary>
    public static Texture OldGunsight { get; } = Sight(
        "OldGunsight",
        "M110 0a110 110 0 1 0-220 0 110 110 0 1 0 220 0M22 0a22 22 0 1 0-44 0 22 22 0 1 0 44 0M0-22v-88M0 22v88M-22 0h-88M22 0h88");

    public static Texture Arrow { get; } = ArrowHead("Arrow", Color.Hex(0xFF3B26));

    /// <summary>The arrow to the next ring of a course, in the rings' own gold.</summary>
    public static Texture RingArrow { get; } = ArrowHead("RingArrow", Color.Hex(0xFFC933));

    public static Texture StickWell { get; } = Disc("StickWell", Theme.Night.WithAlpha(0.4f));

    public static Texture StickKnob { get; } = Disc("StickKnob", Theme.Navy);

    /// <summary>
    /// Fixed seeds give three holes that differ from each other.
    /// </summary>
    public static Texture[] BulletHoles { get; } = [BulletHole(1), BulletHole(2), BulletHole(3)];

    private static Texture ArrowHead(string name, Color fill) => Centred(name, canvas =>
    {
        const string head = "M0-112L96 104 0 52-96 104z";
        // The outline goes first: the fill then hides its inner half, so 11 of its 22 units remain
        // showing around the head.
        canvas.Shape(head, Stroke(Theme.Night, 22));
        canvas.Shape(head, Fill(fill));
    });

    private static Texture Centred(string name, Action<SKCanvas> draw) =>
        Painter.Draw(name, Side, Side, canvas => canvas.Placed(Side / 2f, Side / 2f, 0, 1, () => draw(canvas)));

    // The dark edge keeps a sight visible against cloud; its tint comes from the player's setting.
    private static Texture Sight(string name, string lines) => Centred(name, canvas =>
    {
        // The wide dark line must come first; the white one, half as wide, leaves 2.5 units of it
        // on either side.
        canvas.Shape(lines, Stroke(Color.Black.WithAlpha(0.5f), 10));
        canvas.Shape(lines, Stroke(Color.White, 5));
    });

    private static Texture Disc(string name, Color face) => Centred(name, canvas =>
    {
        canvas.DrawCircle(0, 0, 120, Fill(face));
        canvas.DrawCircle(0, 0, 120, Stroke(Theme.Brass, 7));
    });

    /// <summary>
    /// The paths are doubled in size and moved by 8, so a 24-unit drawing fills 8 to 56 of the 64
    /// pixels, and the 1.8 stroke comes out 3.6 wide.
    /// </summary>
    private static Texture Speaker(string name, string sign, Color ink) => Painter.Draw(name, 64, 64, canvas => canvas.Placed(8, 8, 0, 2, () =>
    {
        canvas.Shape(SpeakerBody, Fill(ink));
        canvas.Shape(sign, Stroke(ink, 1.8f));
    }));

    private static Texture BulletHole(int seed) => Centred($"BulletHole{seed}", canvas =>
    {
        const int cracks = 11;
        var random = new Random(seed);
        canvas.DrawCircle(0, 0, 56, Halo(0, 0, 56, Color.White.WithAlpha(0.75f), Color.White.WithAlpha(0)));
        for (var crack = 0; crack < cracks; crack++)
        {
            // The upper bounds are exclusive, so reach is at most 121 and a crack stays inside the
            // 128 units. Adding or reordering random calls changes the pictures for all seeds.
            var (bend, reach) = (random.Next(-9, 10), random.Next(55, 122));
            // The divisions are whole-number ones: a bend of 5 and a reach of 100 give a line from
            // 12,0 through 50,5 to 100,-2, with a twig starting at 33,0.
            var line = $"M12 0L{reach / 2} {bend}L{reach} {-bend / 2}M{reach / 3} 0l-5 {reach / 6}";
            // Each crack turns within its own eleventh of the circle. Crack 3 with a draw of 0.5
            // lands at 3.3 * 360 / 11 = 108 degrees, and the 0.6 limit keeps neighbours at least
            // 13 degrees apart.
            canvas.Placed(0, 0, (crack + random.NextSingle() * 0.6f) * 360 / cracks, 1,
                () => canvas.Shape(line, Stroke(Color.White.WithAlpha(0.8f), 2)));
        }

        // Drawn last, with a radius of 13, to cover the inner ends of the cracks, which start at
        // 12.
        canvas.DrawCircle(0, 0, 13, Fill(Theme.Night.WithAlpha(0.9f)));
    });
}
