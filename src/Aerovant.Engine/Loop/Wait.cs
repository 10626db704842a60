namespace Aerovant.Engine;

internal enum WaitMoment
{
    Update,
    Step,
    FrameEnd,
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    // Sums of frame times fall a hair short of the round figure that was asked for.
    internal const double SlackSeconds = 1e-6;

    public static Wait Frame => new() { NotBeforeFrame = Clock.Frame + 1 };

    public static Wait EndOfFrame => new() { Moment = WaitMoment.FrameEnd };

    public static Wait Step => new() { Moment = WaitMoment.Step };

    private WaitMoment Moment { get; init; }

    private long NotBeforeFrame { get; init; }

    private double GameTime { get; init; }

    private double RealTime { get; init; }

    private Func<bool>? Condition { get; init; }

    public static Wait Seconds(double seconds) => Frame with { GameTime = Clock.Time + seconds - SlackSeconds };

    public static Wait RealSeconds(double seconds) => Frame with { RealTime = Clock.RealTime + seconds - SlackSeconds };

    public static Wait Until(Func<bool> condition) => Frame with { Condition = condition };

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    internal bool IsOver(WaitMoment now) =>
        now == Moment && Clock.Frame >= NotBeforeFrame && Clock.Time >= GameTime && Clock.RealTime >= RealTime
        && (Condition is null || Condition());
}
