/*
 * Paints the particle textures from formulas and wraps each in an unlit, double-sided material,
 * held in a static property for emitters to share. Sprite calls a colour function for each pixel
 * with a point running from -1 to 1 on both axes, so the distance from the centre is simply the
 * point's length. Grain supplies noise to roughen the outlines, and Grain.Ramp turns a distance
 * into an opacity. Rim fades those shapes whose noise could otherwise push them past the edge.
 */
namespace Aerovant.Content;

/// <summary>The few pictures that all particles are made of. They are white or grey; emitters give the colour.</summary>
public static class EffectSprites
{
    /// <summary>A billow, lit from above.</summary>
    public static Material Puff { get; } = Sprite("Puff", Blend.Alpha, 64, point =>
    {
        var billows = Grain.Fractal(point.X * 2.6f + 5, point.Y * 2.6f + 9, 3);
        // Negative y is the upper half: with billows at 0.5, y -0.5 gives 0.97 and y 0.5 gives
        // 0.81.
        var light = 0.74f - 0.16f * point.Y + 0.3f * billows;
        // Noise moves the outline. Billows of 0.82 take 0.11 off the distance, so a pixel at 0.8
        // counts as 0.69 and is more solid; billows below 0.62 eat into the puff.
        return new Color(light, light, light, Grain.Ramp(0.98f, 0.35f, point.Length() + (0.62f - billows) * 0.55f) * Rim(point));
    });

    /// <summary>A ragged tongue of fire. It covers what is behind it, so it stays orange against a bright sky.</summary>
    public static Material Flame { get; } = Sprite("Flame", Blend.Alpha, 64, point =>
    {
        var heat = Grain.Ramp(0.95f, 0.05f, point.Length() + (0.55f - Grain.Fractal(point.X * 3 + 2, point.Y * 3, 3)) * 0.9f);
        // Heat sets both colour and opacity: 1 is white, 0.5 is orange (1, 0.775, 0.4) and already
        // solid apart from the rim, and 0 is clear.
        return new Color(1, 0.55f + 0.45f * heat, 0.2f + 0.8f * heat * heat, Grain.Ramp(0, 0.5f, heat) * Rim(point));
    }, overSmoke: true);

    public static Material Glow { get; } = Sprite("Glow", Blend.Additive, 32, point =>
        Color.White.WithAlpha(MathF.Pow(Grain.Ramp(1, 0, point.Length()), 1.5f)));

    /// <summary>A white-hot core in an orange sheath.</summary>
    public static Material Tracer { get; } = Sprite("Tracer", Blend.Alpha, 32, point =>
        Color.Lerp(Color.Hex(0xFFF8D0), Color.Hex(0xFF5A10), point.Length() * 1.7f - 0.2f)
            .WithAlpha(Grain.Ramp(1, 0.6f, point.Length())), overSmoke: true);

    public static Material Wisp { get; } = Sprite("Wisp", Blend.Alpha, 32, point =>
        Color.Hex(0xB4B0AA, 0.6f * Grain.Ramp(1, 0, point.Length())));

    public static Material Flash { get; } = Sprite("Flash", Blend.Alpha, 64, point =>
    {
        // The cosine of three times the angle, taken without its sign, peaks six times a turn,
        // which makes a six-pointed star: reach is 0.98 at 0 degrees and 0.42 at 30. The fifth
        // power keeps the points narrow.
        var reach = 0.42f + 0.56f * MathF.Pow(Math.Abs(MathF.Cos(MathF.Atan2(point.Y, point.X) * 3)), 5);
        var heat = Grain.Ramp(reach, 0, point.Length());
        return Color.Lerp(Color.Hex(0xFF9020), Color.Hex(0xFFFCE0), heat * 1.5f).WithAlpha(Grain.Ramp(0, 0.35f, heat));
    });

    /// <summary>A hard-edged lump of earth or wreckage.</summary>
    public static Material Clod { get; } = Sprite("Clod", Blend.Alpha, 16, point =>
        Color.White.WithAlpha(Grain.Ramp(0.8f, 0.6f, point.Length() + (Grain.Smooth(point.X * 2, point.Y * 2) - 0.5f) * 0.8f)));

    public static Material Ripple { get; } = Sprite("Ripple", Blend.Alpha, 64, point =>
    {
        // Clear inside 0.35, full at 0.8, then faded out by Rim between 0.85 and 1, which leaves a
        // ring.
        var ring = Grain.Ramp(0.35f, 0.8f, point.Length()) * Rim(point);
        return Color.White.WithAlpha(ring * (0.3f + Grain.Fractal(point.X * 7, point.Y * 7, 2)));
    });

    public static Material Crater { get; } = Sprite("Crater", Blend.Alpha, 128, point =>
    {
        // The ray depends on direction alone, so noise read from it is the same all the way out
        // and gives the crater streaks instead of spots.
        var (radius, ray) = (point.Length(), point.Normalized * 5);
        var rough = Grain.Fractal(point.X * 9, point.Y * 9, 3);
        var earth = Color.Lerp(Color.Hex(0x17120E), Color.Hex(0x5E4830), Grain.Ramp(0.1f, 0.5f, radius))
            .Shade(0.6f + 0.8f * rough);
        // The outer limit runs from 0.55 to 1 as the ray's noise goes from 0 to 1, and the fine
        // noise frays it a little more.
        return earth.WithAlpha(
            0.92f * Grain.Ramp(0.55f + 0.45f * Grain.Smooth(ray.X, ray.Y), 0.4f, radius + (rough - 0.5f) * 0.2f));
    });

    /// <summary>
    /// Solid up to 0.85 and gone at 1, so the square outline of the texture does not show.
    /// </summary>
    private static float Rim(Vector2 point) => Grain.Ramp(1, 0.85f, point.Length());

    /// <summary>
    /// Maps u and v from 0..1 to -1..1, so u 0.75 becomes x 0.5. With overSmoke the material goes
    /// one place later in the render queue, to be drawn over the other sprites.
    /// </summary>
    private static Material Sprite(string name, Blend blend, int size, Func<Vector2, Color> colorAt, bool overSmoke = false) =>
        new(name)
        {
            Shading = Shading.Unlit,
            Blend = blend,
            DoubleSided = true,
            RenderQueue = Material.TransparentQueue + (overSmoke ? 1 : 0),
            Texture = Painter.Shade(name, size, size, (u, v) => colorAt(new Vector2(2 * u - 1, 2 * v - 1))),
        };
}
