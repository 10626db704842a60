namespace Aerovant.Engine;

/// <summary>Works out a steady velocity from a position seen once a frame.</summary>
internal struct MotionTracker
{
    private const float FastestRealSpeed = 400;
    private const float SmoothingSeconds = 0.15f;

    private Vector3? last;
    private Vector3 velocity;

    public Vector3 Follow(Vector3 position, float seconds)
    {
        if (last is { } before && seconds > 0)
        {
            // Anything faster was put there, and must not be heard to fly.
            var seen = (position - before) / seconds;
            if (seen.Length() < FastestRealSpeed)
                velocity = Vector3.Lerp(velocity, seen, MathF.Min(1, seconds / SmoothingSeconds));
        }

        last = position;
        return velocity;
    }
}
