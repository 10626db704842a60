/*
 * Registers one 160-pixel medal for each row of Medals, named achievements/1 and upward. Register
 * hands Assets a painting function for each row; that function goes through Heraldry's Badge,
 * which scales a field of 100 units to the picture, and on into Draw. Draw works from back to
 * front: ribbons, rimmed disc, enamel, deed, and last the small plate with the means. The outlines
 * are SVG path data about the origin, so one string can serve as a large deed or a small means.
 */
using SkiaSharp;
using static Aerovant.Content.Brushes;
using static Aerovant.Content.Heraldry;

namespace Aerovant.Content;

/// <summary>
/// A medal for each achievement: its deed in the middle and, where that alone does not tell it apart, the means below.
/// </summary>
internal static class AchievementBadges
{
    // Outlines some 40 units across.
    private const string Airplane = "M0,-18 l3,4 v4 h17 v7 l-17,1 l-1,13 l7,2 v4 h-18 v-4 l7,-2 l-1,-13 l-17,-1 v-7 h17 v-4Z";
    /// <summary>
    /// The inner circle runs the opposite way round from the outer one, so the fill leaves it open
    /// and paints only the ring. Both arcs end 0.1 away from their start because an SVG arc whose
    /// ends coincide is dropped.
    /// </summary>
    private const string Hoop = "M0,-18 a18,18 0 1 0 .1,0Z M0,-12 a12,12 0 1 1 -.1,0Z";
    /// <summary>
    /// Two mirrored halves, each 4 wide at the top and 17 at the foot, give the look of distance;
    /// the 2 units left open between them make the centre line.
    /// </summary>
    private const string Runway = "M-5,-16 h4 v32 h-17Z M5,-16 h-4 v32 h17Z";
    private const string Bomb = "M0,19 Q-14,8 -4,-8 L-9,-12 V-19 L0,-14 L9,-19 V-12 L4,-8 Q14,8 0,19Z";
    private const string Sight = Hoop + " M-2,-22 h4 v16 h-4Z M-2,6 h4 v16 h-4Z M-22,-2 h16 v4 h-16Z M6,-2 h16 v4 h-16Z";
    private const string Shield = "M0,-18 L15,-13 Q16,10 0,19 Q-16,10 -15,-13Z";
    private const string Airship = "M21,-2 Q14,-14 -11,-7 L-20,-12 V8 L-11,3 Q14,10 21,-2Z M0,7 h10 l-2,5 h-7Z";
    private const string Parachute = "M-18,-2 A18,17 0 0 1 18,-2Z M-17,0 L-2,15 V20 H2 V15 L17,0 H14 L1,12 V0 H-1 V12 L-14,0Z";
    private const string Cup = "M-11,-16 H11 Q12,2 2,5 V12 L9,14 V18 H-9 V14 L-2,12 V5 Q-12,2 -11,-16Z";
    private const string Balloon = "M-4,10 C-28,-10 -8,-20 0,-20 C8,-20 28,-10 4,10Z M-4,13 h8 v7 h-8Z";
    private const string Envelope = "M-18,-12 H18 L0,2Z M-18,-8 L0,6 L18,-8 V12 H-18Z";
    private const string Flag = "M-14,-18 h3 v37 h-3Z M-9,-16 Q0,-21 5,-15 T18,-15 V2 Q11,8 5,2 T-9,1Z";
    private const string Cross = "M-5,-16 h10 v11 h11 v10 h-11 v11 h-10 v-11 h-11 v-10 h11Z";
    private const string Submarine = "M-21,4 Q-18,-2 -5,-2 V-9 H0 V-16 H5 V-13 H3 V-9 H6 V-2 Q18,-2 21,4 Q18,10 0,10 T-21,4Z";
    private const string Heart = "M0,17 C-32,-6 -10,-24 0,-9 C10,-24 32,-6 0,17Z";
    private const string Horseshoe = "M-8,-16 H-16 C-24,26 24,26 16,-16 H8 C16,15 -16,15 -8,-16Z";
    private const string Wheel = Hoop + " M-2,-13 h4 v26 h-4Z M-13,-2 h26 v4 h-26Z";
    private const string Tank = "M-20,8 L-12,-6 H-4 V-12 H8 V-8 H16 L21,-3 L10,12 H-16Z";

    private const int Blue = 0x24478F, Red = 0xA82A24, Green = 0x2F6A44, Plum = 0x5A3470;

    // In the order of the achievements' ids, from 1.
    private static readonly (string Deed, int Enamel, Color[] Metal, string? Means)[] Medals =
    [
        (Hoop, Blue, Bronze, null), (Runway, Blue, Bronze, null), (Bomb, Blue, Bronze, null), (Sight, Blue, Silver, null),
        (Airplane, Blue, Silver, null), (Shield, Blue, Gold, null), (Airship, Blue, Gold, null),
        (Runway, Green, Silver, Airplane), (Parachute, Green, Silver, null),
        (Sight, Red, Bronze, null), (Sight, Red, Silver, null), (Sight, Red, Gold, null), (Sight, Plum, Gold, Airplane),
        (Cup, Green, Bronze, null), (Cup, Green, Gold, null), (Bomb, Red, Silver, null), (Bomb, Red, Gold, null),
        (Balloon, Blue, Silver, null), (Envelope, Plum, Bronze, null),
        (Envelope, Plum, Silver, Horseshoe), (Envelope, Plum, Silver, Wheel), (Envelope, Plum, Silver, Tank),
        (Flag, Green, Silver, Horseshoe), (Flag, Green, Silver, Wheel), (Flag, Green, Silver, Tank),
        (Cross, Green, Silver, null), (Submarine, Blue, Gold, Tank), (Heart, Red, Gold, null), (Submarine, Blue, Gold, Horseshoe),
    ];

    public static void Register()
    {
        foreach (var (index, (deed, enamel, metal, means)) in Medals.Index())
        {
            // The number is the row's place in the table, so a row put in the middle would rename
            // the medals after it.
            var name = $"achievements/{index + 1}";
            Assets.Register(name, () => Badge(name, 160, canvas => Draw(canvas, deed, Color.Hex(enamel), metal, means)));
        }
    }

    private static void Draw(SKCanvas canvas, string deed, Color enamel, Color[] metal, string? means)
    {
        canvas.BothSides(() =>
        {
            canvas.Cast("M4,16 L24,8 L40,42 L28,39 L22,49Z", [enamel.Shade(0.7f), enamel.Shade(1.2f)], 0.8f);
            canvas.Shape("M14,12 L29,40", Stroke(Palette.Chalk, 3));
        });
        // The ribbons are already down, so only the medal moves up by 8, which makes room for the
        // plate at its foot.
        canvas.Translate(0, -8);
        canvas.Cast(Star(0, 0, 40, points: 20, waist: 0.9f), metal, 1);
        canvas.DrawCircle(0, 0, 30, Gradient(-30, 30, enamel.Shade(0.65f), enamel.Shade(1.2f)));
        canvas.DrawCircle(0, 0, 30, Stroke(metal[2], 1.5f));
        canvas.Placed(0, 0, 0, 1.12f, () => canvas.Cast(deed, metal, 0.7f));
        if (means == null)
            return;

        // After the shift of -8 the plate's middle lies at y = 30. At half scale its size of 29
        // becomes 14.5, so it ends near 44.5, inside the field's edge at 50.
        canvas.Placed(0, 38, 0, 0.5f, () =>
        {
            canvas.Cast(Star(0, 0, 29, points: 20, waist: 0.94f), [Theme.Night, Theme.Navy], 2);
            canvas.Cast(means, metal, 0.5f);
        });
    }
}
