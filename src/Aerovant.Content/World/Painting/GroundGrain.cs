namespace Aerovant.Content;

/// <summary>Seamless tiles for the ground and the water. Those of the ground average mid-grey, which changes no colour.</summary>
internal static class GroundGrain
{
    private const int Size = 256;

    public static Texture Grass(string name) => Tile(name, (u, v) =>
    {
        (float tufts, float patches) = (Seamless(u, v, 96, 1) + Seamless(u, v, 40, 2), Seamless(u, v, 11, 3) + Seamless(u, v, 4, 4));
        float light = 0.5f + tufts * 0.085f + patches * 0.04f;
        return new Color(light + patches * 0.022f, light, light - tufts * 0.02f);
    });

    public static Texture Snow(string name) =>
        Tile(name, (u, v) => Grey(Seamless(u, v, 64, 5) * 0.02f + Seamless(u, v, 9, 6) * 0.03f));

    public static Texture Stone(string name) =>
        Tile(name, (u, v) => Grey(0.05f - MathF.Abs(Seamless(u, v, 7, 7)) * 0.25f + Seamless(u, v, 40, 8) * 0.1f));

    public static Texture Sand(string name) => Tile(name, (u, v) =>
        Grey(MathF.Sin(MathF.Tau * (u * 12 + v * 7) + Seamless(u, v, 7, 9) * 9) * 0.016f + Seamless(u, v, 100, 10) * 0.035f));

    /// <summary>Red and green are the slopes of small waves, and blue is their height.</summary>
    public static Texture Ripples(string name) => Tile(name, (u, v) =>
    {
        const float Step = 1f / Size;
        const float Steepness = 5;
        float height = Swell(u, v);
        return new Color(0.5f + (height - Swell(u + Step, v)) * Steepness, 0.5f + (height - Swell(u, v + Step)) * Steepness, 0.5f + height * 0.6f);
    });

    /// <summary>Smooth noise of -0.5..0.5 that repeats after a whole number of cells each way.</summary>
    public static float Seamless(float u, float v, int cells, int seed)
    {
        (float x, float y) = (u * cells, v * cells);
        (int column, int row) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        (float across, float down) = (Grain.Ramp(0, 1, x - column), Grain.Ramp(0, 1, y - row));
        return float.Lerp(Row(row), Row(row + 1), down) - 0.5f;

        float Row(int at) => float.Lerp(Corner(column, at), Corner(column + 1, at), across);
        float Corner(int atX, int atY) => Grain.Hash((atX % cells + cells) % cells, (atY % cells + cells) % cells, seed);
    }

    private static float Swell(float u, float v) =>
        Seamless(u + v, v - u, 4, 11) * 0.6f + Seamless(u, v + u, 10, 12) * 0.35f + Seamless(u - v, v, 23, 13) * 0.13f;

    private static Color Grey(float offset) => new(0.5f + offset, 0.5f + offset, 0.5f + offset);

    private static Texture Tile(string name, Func<float, float, Color> colorAt) => Painter.Shade(name, Size, Size, colorAt, repeats: true);
}
