namespace Aerovant.Engine;

/// <summary>Everyday game arithmetic. Angles are in degrees, and blends clamp their factor unless they say otherwise.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>A vector this short or shorter has no direction.</summary>
    public const float Tiny = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, crossed limits do not throw.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves round to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    public static float SinDegrees(float degrees) => MathF.Sin(degrees * DegreesToRadians);

    public static float CosDegrees(float degrees) => MathF.Cos(degrees * DegreesToRadians);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Lerp(a.Normalized, b.Normalized, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a.Normalized, b.Normalized, t).Normalized;

    /// <summary>Swings the direction of <paramref name="a"/> toward that of <paramref name="b"/>, and blends the lengths.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        if (a.Normalized == Vector3.Zero || b.Normalized == Vector3.Zero)
            return Lerp(a, b, t);

        return Slerp(Quaternion.Identity, Quaternion.FromTo(a, b), t) * a.Normalized * Lerp(a.Length(), b.Length(), t);
    }

    /// <summary>Where <paramref name="value"/> lies between the two, as 0..1.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>, easing in and out.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        return a + (b - a) * t * t * (3 - 2 * t);
    }

    /// <summary>Wraps into 0..length, for negative values too.</summary>
    public static float Repeat(float value, float length) =>
        length <= 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static float MoveTowardsAngle(float current, float target, float maxStep) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxStep);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        return distance == 0 || distance <= maxStep ? target : current + (target - current) * (maxStep / distance);
    }

    /// <summary>Follows a target on a critically damped spring, which behaves the same at any frame rate.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothSeconds,
        float maxSpeed = float.PositiveInfinity)
    {
        float seconds = Clock.DeltaTime;
        smoothSeconds = MathF.Max(smoothSeconds, 1e-4f);
        float stiffness = 2 / smoothSeconds;
        float decay = MathF.Exp(-stiffness * seconds);
        Vector3 offset = (current - target).ClampedTo(maxSpeed * smoothSeconds);
        Vector3 drift = (velocity + stiffness * offset) * seconds;
        velocity = (velocity - stiffness * drift) * decay;
        return current - offset + (offset + drift) * decay;
    }

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothSeconds,
        float maxSpeed = float.PositiveInfinity)
    {
        var motion = new Vector3(velocity, 0, 0);
        float next = SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref motion, smoothSeconds, maxSpeed).X;
        velocity = motion.X;
        return next;
    }

    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothSeconds,
        float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothSeconds, maxSpeed);
}
