namespace Aerovant.Engine;

/// <summary>Poses a figure by one of several named motions. The first is played until another is asked for.</summary>
public sealed class MotionPlayer : Component
{
    private float elapsed;

    public Motion[] Motions { get; init; } = [];

    public Motion? Current { get; private set; }

    /// <summary>Starts the named motion from its beginning; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        if (Array.Find(Motions, motion => motion.Name == name) is not { } found)
            return false;

        Current = found;
        elapsed = 0;
        found.Pose(0);
        return true;
    }

    protected override void OnEnable()
    {
        if (Current is null && Motions.Length > 0)
            Play(Motions[0].Name);
    }

    protected override void OnUpdate()
    {
        if (Current is not { } motion || (!motion.Loops && elapsed >= motion.Seconds))
            return;

        elapsed += Clock.DeltaTime;
        if (motion.Loops)
            elapsed %= motion.Seconds;
        motion.Pose(Math.Min(elapsed / motion.Seconds, 1));
    }
}
