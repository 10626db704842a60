namespace Aerovant.Netcode;

/// <summary>A moment in ticks, which means the same on every peer. The default is unset, and never expires.</summary>
public readonly record struct TickTimer(int TargetTick)
{
    public bool IsSet => TargetTick > 0;

    public static TickTimer FromSeconds(Runner runner, float seconds) => new(runner.Tick + Runner.TicksIn(seconds));

    public bool Expired(Runner? runner) => runner is { IsInSession: true } && IsSet && runner.Tick >= TargetTick;

    public float? RemainingSeconds(Runner? runner) =>
        runner is { IsInSession: true } && IsSet ? Math.Max(0, TargetTick - runner.Tick) * runner.DeltaTime : null;
}
