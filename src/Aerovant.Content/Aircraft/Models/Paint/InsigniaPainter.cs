/*
 * Builds a marking by coating shapes over the colour so far, largest first. Over picks the shape;
 * Rings, Cross and Star measure how far the point lies outside each edge, and Inside turns that
 * distance, negative within, into cover. A point outside the shapes keeps the colour passed in.
 */
namespace Aerovant.Content;

/// <summary>
/// Paints national markings over a colour. Points are measured from the marking's centre in units of its radius.
/// </summary>
public static class InsigniaPainter
{
    private const float Softness = 0.02f;

    /// <summary>
    /// The cut-off at two radii must clear every shape; the widest, the star's bar, ends at 1.45 +
    /// 0.1 = 1.55.
    /// </summary>
    public static Color Over(Color under, Insignia insignia, Vector2 point) => point.LengthSquared() > 4 ? under : insignia switch
    {
        Insignia.Roundel =>
            Rings(under, point, (1, Palette.Chalk), (0.94f, Palette.Cobalt), (0.6f, Palette.Chalk), (0.26f, Palette.Scarlet)),
        Insignia.RingedRoundel => Rings(
            under, point, (1, Palette.Yellow), (0.88f, Color.Hex(0x1F3566)), (0.5f, Palette.Chalk), (0.36f, Color.Hex(0xA5302A))),
        Insignia.Star => Star(under, point),
        _ => Cross(under, point, insignia == Insignia.FlaredCross),
    };

    private static float Inside(float distance) => Grain.Ramp(Softness, -Softness, distance);

    private static Color Rings(Color color, Vector2 point, params ReadOnlySpan<(float Radius, Color Color)> rings)
    {
        // Radii must come largest first, since a later ring paints over an earlier one.
        foreach (var ring in rings)
            color = color.Coated(ring.Color, Inside(point.Length() - ring.Radius));
        return color;
    }

    private static Color Cross(Color under, Vector2 point, bool flared)
    {
        var (along, across) = (Math.Max(Math.Abs(point.X), Math.Abs(point.Y)), Math.Min(Math.Abs(point.X), Math.Abs(point.Y)));
        // A flared arm's half-width grows from 0.1 at the centre to 0.55 at a distance of 1.
        var side = across - (flared ? 0.1f + 0.45f * along * along * along : 0.19f);
        var border = Math.Max(side - 0.14f, along - (flared ? 1 : 0.9f));
        return under.Coated(Palette.Chalk, Inside(border)).Coated(Palette.Soot, Inside(Math.Max(side, along - 0.9f)));
    }

    private static Color Star(Color under, Vector2 point)
    {
        const float Sector = MathF.Tau / 5;
        var bar = Math.Max(Math.Abs(point.X) - 1.45f, Math.Abs(point.Y - 0.05f) - 0.18f);
        // Folds the angle from straight up into 0 to 36 degrees, so that one straight edge makes
        // all five points: tips at 0.235 / sin 18° = 0.76, notches at 0.235 / sin 54° = 0.29.
        var angle = Math.Abs(Maths.Repeat(MathF.Atan2(point.X, point.Y) + Sector / 2, Sector) - Sector / 2);
        var star = point.Length() * MathF.Sin(angle + Sector / 4) - 0.235f;
        var navy = Color.Hex(0x1D2F5C);
        return under.Coated(navy, Inside(bar - 0.1f)).Coated(Palette.Chalk, Inside(bar))
            .Coated(navy, Inside(point.Length() - 0.85f)).Coated(Palette.Chalk, Inside(star));
    }
}
