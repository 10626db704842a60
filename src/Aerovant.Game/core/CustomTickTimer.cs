/*
 * Keeps only a start tick and an end tick, and derives its readings from the runner's current
 * tick, so nothing has to be counted down. Most questions go through RemainingTicks, whose null
 * means that the timer is unset or the runner is not in a session.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aerovant.Game;

/// <summary>A stretch of network ticks, which reads the same on every peer. The default is unset.</summary>
public readonly struct CustomTickTimer(int seconds, int target, int initialTick)
{
    public readonly int TargetSeconds = seconds;
    private readonly int _target = target;
    private readonly int _initialTick = initialTick;

    /// <summary>
    /// Stays true after expiry, since only an unset target is 0.
    /// </summary>
    public bool IsRunning => _target > 0;

    public int InitialTick => _initialTick;

    public static CustomTickTimer CreateFromSeconds(Runner? runner, float delayInSeconds) => IsTicking(runner)
        ? new CustomTickTimer((int)delayInSeconds, runner.Tick + Runner.TicksIn(delayInSeconds), runner.Tick)
        : throw new InvalidOperationException("runner is not running");

    /// <summary>
    /// A null remainder is not equal to 0, so an unset timer never counts as expired.
    /// </summary>
    public bool Expired(Runner? runner) => RemainingTicks(runner) == 0;

    /// <summary>
    /// Falls back to 0 once the timer has expired, unlike ElapsedTime.
    /// </summary>
    public int ElapsedTicks(Runner? runner) => RemainingTicks(runner) > 0 ? runner!.Tick - _initialTick : 0;

    /// <summary>Seconds since the start; they go on growing after the timer has expired.</summary>
    public float ElapsedTime(Runner runner) => (runner.Tick - _initialTick) * runner.DeltaTime;

    /// <summary>
    /// From tick 100 to 160, tick 115 gives 15 / 60 = 0.25.
    /// </summary>
    public float NormalizedValue(Runner? runner) => RemainingTicks(runner) switch
    {
        null => 0,
        0 => 1,
        _ => (float)ElapsedTicks(runner) / (_target - _initialTick),
    };

    public int? RemainingTicks(Runner? runner) => IsTicking(runner) && IsRunning ? Math.Max(0, _target - runner.Tick) : null;

    public float? RemainingTime(Runner? runner) => RemainingTicks(runner) * runner?.DeltaTime;

    private static bool IsTicking([NotNullWhen(true)] Runner? runner) => runner is { IsInSession: true };
}
