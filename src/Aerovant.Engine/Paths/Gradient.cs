namespace Aerovant.Engine;

/// <summary>A colour that changes along a line of keys, blended between them and level beyond the ends.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    /// <param name="keys">At least one key, in rising order of time.</param>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    public Color At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Color;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }

        return keys[^1].Color;
    }
}
