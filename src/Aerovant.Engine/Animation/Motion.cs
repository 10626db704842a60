namespace Aerovant.Engine;

/// <summary>One named state of a <see cref="MotionPlayer"/>.</summary>
/// <param name="Name">What the state is played by.</param>
/// <param name="Seconds">The length of one run.</param>
/// <param name="Pose">Poses the figure for a progress from 0 to 1.</param>
/// <param name="Loops">Starts over at the end, where other motions hold their last pose.</param>
public sealed record Motion(string Name, float Seconds, Action<float> Pose, bool Loops = false);
