namespace Aerovant.Engine;

/// <summary>A number drawn anew for every particle. Write it as a constant, <c>2</c>, or as two limits, <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    internal float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}
