namespace Aerovant.Game;

/// <summary>
/// On the host: how often a player's game may do a thing that has a pace of its own, a shot or a throw. After a pause some
/// may come early, for lag and slow frames bunch them; over any longer while, none comes faster than the pace.
/// </summary>
/// <param name="most">How many may come at once after a long pause, the one on time included.</param>
public struct HostPace(float most)
{
    private readonly float most = most;
    private float credit = most;
    private int creditTick = -1;

    /// <summary>How many more have come due by now: below 1, the next is early.</summary>
    public readonly float Credit => credit;

    /// <summary>Whether one more may come at this tick, which it then counts; a tick's worth early is on time.</summary>
    public bool TryTake(Runner runner, float paceSeconds)
    {
        float tickSeconds = runner.DeltaTime, pace = MathF.Max(paceSeconds, tickSeconds);
        float due = creditTick >= 0 ? (runner.Tick - creditTick) * tickSeconds / pace : 0;
        (credit, creditTick) = (MathF.Min(most, credit + due), runner.Tick);
        if (credit < 1 - (tickSeconds / pace))
            return false;

        credit -= 1;
        return true;
    }
}
