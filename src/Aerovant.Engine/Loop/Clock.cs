namespace Aerovant.Engine;

/// <summary>Game time, real time and the wall clock. Whoever runs the frames decides how much time passes.</summary>
public static class Clock
{
    /// <summary>Seconds in one physics step, which is also one network tick. The airplanes' handling is tuned to it.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame that the game takes whole: after a longer stall it slows down rather than racing to catch up.</summary>
    public const double LongestFrameSeconds = 1 / 3.0;

    private static float frameSeconds;

    /// <summary>Scaled seconds since the start; constant within a frame.</summary>
    public static double Time { get; private set; }

    /// <summary>Scaled seconds since the last frame; inside a step, the step.</summary>
    public static float DeltaTime => InStep ? FixedStep : frameSeconds;

    public static float RealDeltaTime { get; private set; }

    public static double RealTime { get; private set; }

    public static float TimeScale { get; set; } = 1;

    public static long Frame { get; private set; }

    public static bool InStep { get; set; }

    /// <summary>How far, 0..1, this frame lies between the last step and the next.</summary>
    public static float StepFraction { get; internal set; }

    public static Func<DateTime> WallClock { get; set; } = () => DateTime.UtcNow;

    public static DateTime UtcNow => WallClock();

    /// <summary>
    /// Blocks the thread for real time: for a loop that paces real frames or waits on another process. Game code waits on
    /// the game's clock instead, which tests can run as fast as they like.
    /// </summary>
#pragma warning disable RS0030 // The one real wait.
    public static void PauseReal(TimeSpan span) => Thread.Sleep(span);
#pragma warning restore RS0030

    /// <returns>The scaled seconds that the frame covers.</returns>
    internal static double BeginFrame(double realSeconds)
    {
        double scaled = Math.Min(realSeconds, LongestFrameSeconds) * TimeScale;
        Frame++;
        RealTime += realSeconds;
        RealDeltaTime = (float)realSeconds;
        Time += scaled;
        frameSeconds = (float)scaled;
        return scaled;
    }

    internal static void Reset()
    {
        (Time, RealTime, Frame) = (0, 0, 0);
        (frameSeconds, RealDeltaTime, StepFraction, TimeScale, InStep) = (0, 0, 0, 1, false);
    }
}
