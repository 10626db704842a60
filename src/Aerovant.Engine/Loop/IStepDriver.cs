namespace Aerovant.Engine;

/// <summary>Takes over the simulation half of each fixed step, as the network runner does for its ticks.</summary>
public interface IStepDriver
{
    /// <summary>How fast steps come, relative to game time; a client trims it to stay just ahead of its host.</summary>
    double Pace { get; }

    /// <summary>Runs in place of <see cref="LoopPhase.Simulate"/>, so it steps the physics itself.</summary>
    void Step();
}
