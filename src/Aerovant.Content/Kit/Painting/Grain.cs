namespace Aerovant.Content;

/// <summary>Repeatable noise for painters. Every result lies in 0..1.</summary>
public static class Grain
{
    public static float Hash(int x, int y = 0, int z = 0)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + z * 1440662683);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return ((bits ^ (bits >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise whose hills lie about one unit apart.</summary>
    public static float Smooth(Vector3 point)
    {
        var cell = new Vector3(MathF.Floor(point.X), MathF.Floor(point.Y), MathF.Floor(point.Z));
        var t = point - cell;
        t *= t * (new Vector3(3) - 2 * t);
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);

        float Edge(int atY, int atZ) => float.Lerp(Hash(x, atY, atZ), Hash(x + 1, atY, atZ), t.X);
        float Layer(int atZ) => float.Lerp(Edge(y, atZ), Edge(y + 1, atZ), t.Y);
        return float.Lerp(Layer(z), Layer(z + 1), t.Z);
    }

    public static float Smooth(float x, float y, float z = 0) => Smooth(new Vector3(x, y, z));

    /// <summary>Smooth noise with ever finer detail laid over it.</summary>
    public static float Fractal(Vector3 point, int octaves = 4)
    {
        var (sum, weight, total) = (0f, 1f, 0f);
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Smooth(point) * weight;
            total += weight;
            weight /= 2;
            point = point * 2.03f + new Vector3(17.1f);
        }

        return sum / total;
    }

    public static float Fractal(float x, float y, int octaves = 4) => Fractal(new Vector3(x, y, 0), octaves);

    /// <summary>One flat value for each cell of a crazy paving whose stones are about one unit across.</summary>
    public static float Cells(float x, float y, float irregularity = 1)
    {
        var (nearest, value) = (float.MaxValue, 0f);
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        for (var j = row - 1; j <= row + 1; j++)
        {
            for (var i = column - 1; i <= column + 1; i++)
            {
                var scatter = new Vector2(Hash(i, j, 1) - 0.5f, Hash(i, j, 2) - 0.5f) * irregularity;
                var distance = (new Vector2(i + 0.25f + (j & 1) * 0.5f - x, j + 0.5f - y) + scatter).LengthSquared();
                if (distance < nearest)
                    (nearest, value) = (distance, Hash(i, j, 3));
            }
        }

        return value;
    }

    /// <summary>
    /// Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.
    /// </summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>1 on lines that repeat every <paramref name="spacing"/>, fading to 0 over <paramref name="width"/>.</summary>
    public static float Lines(float value, float spacing, float width) =>
        Ramp(width, 0, Math.Abs(value - MathF.Round(value / spacing) * spacing));
}
