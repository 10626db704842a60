namespace Aerovant.Content;

/// <summary>Seamless tiles for the ground and the water. Those of the ground average mid-grey, which changes no colour.</summary>
internal static class GroundGrain
{
    private const int Size = 1024;
    private const int RippleSize = 512;
    private const int WaveTrains = 26;

    public static Texture Grass(string name) => Tile(name, (u, v) =>
    {
        float blades = Seamless(u, v, 620, 14) + Seamless(u + v, v - u, 190, 15);
        float tufts = Seamless(u - v, u + v, 75, 1) + Seamless(u, v, 43, 2) * 0.7f;
        float patches = Seamless(u, v, 11, 3) + Seamless(u + v, v - u, 3, 4);
        float light = 0.5f + blades * 0.075f + tufts * 0.055f + patches * 0.035f;
        return new Color(light + patches * 0.022f + blades * 0.012f, light, light - tufts * 0.02f);
    });

    public static Texture Snow(string name) =>
        Tile(name, (u, v) => Grey(Seamless(u, v, 400, 16) * 0.015f + Seamless(u + v, v, 50, 5) * 0.02f + Seamless(u, v, 9, 6) * 0.025f));

    /// <summary>Seen from the side, so its bands lie level.</summary>
    public static Texture Stone(string name) => Tile(name, (u, v) =>
        Grey(Seamless(0, v + Seamless(u, v, 3, 7) * 0.06f, 9, 20) * 0.09f + Seamless(u, v * 3, 12, 8) * 0.06f + Seamless(u, v, 150, 17) * 0.05f));

    public static Texture Sand(string name) => Tile(name, (u, v) =>
    {
        float ripples = MathF.Sin(MathF.Tau * (u * 26 + v * 15) + Seamless(u, v, 11, 9) * 11) * (0.6f + Seamless(u, v, 4, 18));
        return Grey(ripples * 0.02f + Seamless(u, v, 500, 10) * 0.04f + Seamless(u, v, 6, 19) * 0.02f);
    });

    /// <summary>Red and green are the slopes of small waves, and blue is their height.</summary>
    public static Texture Ripples(string name)
    {
        (Vector2 Cycles, float Phase)[] trains = [.. Enumerable.Range(0, WaveTrains).Select(WaveTrain)];
        return Painter.Shade(name, RippleSize, RippleSize, (u, v) =>
        {
            var place = new Vector2(u + Seamless(u, v, 6, 11) * 0.03f, v + Seamless(u, v, 6, 12) * 0.03f);
            (Vector2 slope, float height) = (Vector2.Zero, 0);
            foreach ((Vector2 cycles, float phase) in trains)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (Vector2.Dot(cycles, place) + phase));
                slope += Vector2.Normalize(cycles) * cos;
                height += sin / MathF.Sqrt(cycles.Length());
            }

            return new Color(0.5f + slope.X * 0.05f, 0.5f + slope.Y * 0.05f, 0.5f + height * 0.13f);
        }, repeats: true).Kept();
    }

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

    /// <summary>
    /// Whole numbers of waves across the tile, so that it joins; each train is shorter than the last, and most run
    /// with the wind.
    /// </summary>
    private static (Vector2 Cycles, float Phase) WaveTrain(int index)
    {
        (float sin, float cos) = MathF.SinCos((Grain.Hash(index, 1) - 0.5f) * 2.8f + 0.7f);
        return (Vector2.Round(new Vector2(cos, sin) * 3 * MathF.Pow(1.125f, index)), Grain.Hash(index, 2));
    }

    private static Color Grey(float offset) => new(0.5f + offset, 0.5f + offset, 0.5f + offset);

    private static Texture Tile(string name, Func<float, float, Color> colorAt) =>
        Painter.Shade(name, Size, Size, colorAt, repeats: true).Kept();
}
