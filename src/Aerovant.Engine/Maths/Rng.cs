namespace Aerovant.Engine;

/// <summary>The game's shared random numbers. Content uses generators of its own, so that it always comes out the same.</summary>
public static class Rng
{
    private static Random generator = new();

    /// <summary>A number in 0..1.</summary>
    public static float Value => generator.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            float radius = MathF.Sqrt(1 - y * y);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector2 InsideUnitCircle => OnUnitSphere.XZ.Normalized * MathF.Sqrt(Value);

    public static void Seed(int seed) => generator = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="first"/> toward <paramref name="end"/>, which itself is never drawn.</summary>
    public static int Range(int first, int end) => first <= end ? generator.Next(first, end) : first - generator.Next(first - end);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
