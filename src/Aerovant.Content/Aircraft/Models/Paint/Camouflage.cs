namespace Aerovant.Content;

/// <summary>A pattern of paint: its colour at a point given in metres across and along the skin.</summary>
public sealed class Camouflage(Func<float, float, Color> colorAt)
{
    public Color At(float across, float along) => colorAt(across, along);

    public static Camouflage Plain(int rgb) => new((_, _) => Color.Hex(rgb));

    /// <summary>Broad, wandering bands.</summary>
    public static Camouflage Waves(int first, int second, float metres = 2.4f) => new((x, z) =>
    {
        var wave = MathF.Sin((x + z * 0.75f) * MathF.Tau / metres + 7 * Grain.Smooth(x * 2 / metres, z * 2 / metres));
        return Color.Lerp(Color.Hex(first), Color.Hex(second), Grain.Ramp(-0.07f, 0.07f, wave));
    });

    /// <summary>Large shards with straight edges.</summary>
    public static Camouflage Splinter(int first, int second) => new((x, z) =>
        Color.Hex(Grain.Cells((x + z * 0.6f) * 0.95f, (z - x * 0.3f) * 0.7f) < 0.5f ? first : second));

    /// <summary>Soft blotches from a spray gun.</summary>
    public static Camouflage Mottle(int ground, int blotch) => new((x, z) =>
        Color.Lerp(Color.Hex(ground), Color.Hex(blotch), Grain.Ramp(0.48f, 0.66f, Grain.Fractal(x * 6, z * 4.5f, 2))));

    /// <summary>Fabric printed with small polygons.</summary>
    public static Camouflage Lozenge(params int[] colors) => new((x, z) =>
        Color.Hex(colors[(int)(Grain.Cells(x * 3.4f, z * 4.4f, 0.35f) * colors.Length)]));

    /// <summary>Dope brushed on thinly, on the slant.</summary>
    public static Camouflage Streaks(int ground, int streak) => new((x, z) =>
        Color.Lerp(Color.Hex(ground), Color.Hex(streak),
            0.35f + Grain.Ramp(0.25f, 0.75f, Grain.Fractal((x + z * 0.3f) * 9, z * 0.4f, 2))));

    public static Camouflage Diamonds(int first, int second) => new((x, z) =>
    {
        var chequer = MathF.Sin((x * 1.5f + z) * 7) * MathF.Sin((x * 1.5f - z) * 7);
        return Color.Lerp(Color.Hex(first), Color.Hex(second), Grain.Ramp(-0.05f, 0.05f, chequer));
    });

    /// <summary>Varnished panels, each of its own shade, with the grain running lengthwise.</summary>
    public static Camouflage Plywood(int rgb) => new((x, z) =>
    {
        var panel = Grain.Hash(Maths.RoundToInt(x / 0.8f), Maths.RoundToInt(z / 0.7f + 0.5f));
        return Color.Hex(rgb)
            .Shade(0.8f + 0.14f * panel + 0.2f * Grain.Smooth(x * 45, z * 2.5f) - 0.2f * Grain.Lines(z, 0.7f, 0.015f));
    });
}
