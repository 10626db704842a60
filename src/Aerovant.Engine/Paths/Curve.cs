namespace Aerovant.Engine;

/// <summary>A value that changes along a line of keys, straight between them and level beyond the ends.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    /// <param name="keys">At least one key, in rising order of time.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
        }

        return keys[^1].Value;
    }
}
