namespace Aerovant.Engine;

/// <summary>The player's ears. Of several, the one enabled last hears; with none, every sound is heard from the origin.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> enabled = [];

    private MotionTracker motion;

    static SoundListener() => GameLoop.Resetting += enabled.Clear;

    internal static Ears Listen(float seconds)
    {
        if (enabled.Count == 0)
            return new Ears(Vector3.Zero, Vector3.UnitX, Vector3.Zero);

        var listener = enabled[^1];
        var position = listener.Node.Position;
        return new Ears(position, listener.Node.Right, listener.motion.Follow(position, seconds));
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}

/// <summary>Where the listener is in this frame.</summary>
internal readonly record struct Ears(Vector3 Position, Vector3 Right, Vector3 Velocity);
