namespace Aerovant.Game;

/// <summary>
/// Follows a hand through the frames and tells how fast it moves and turns, smoothed over the last few frames, so that a throw
/// carries the swing of the arm and not the jitter of one frame.
/// </summary>
public sealed class HandTracker
{
    /// <summary>How much of the newest frame goes into the velocities.</summary>
    private const float NewestShare = 0.35f;

    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;

    public Vector3 LinearVelocity { get; private set; }

    /// <summary>In radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; private set; }

    public void Reset(Vector3 position, Quaternion rotation, Vector3 linearVelocity, Vector3 angularVelocity)
    {
        (lastPosition, lastRotation) = (position, rotation);
        (LinearVelocity, AngularVelocity) = (linearVelocity, angularVelocity);
    }

    public void Update(Vector3 position, Quaternion rotation, float seconds)
    {
        if (seconds <= 0)
            return;

        var moved = (position - lastPosition) / seconds;
        (rotation * lastRotation.Inverted).ToAngleAxis(out float degrees, out var axis);
        if (degrees > 180)
            degrees -= 360;
        var turned = axis * (degrees * MathF.PI / 180 / seconds);

        LinearVelocity = Vector3.Lerp(LinearVelocity, moved, NewestShare);
        AngularVelocity = Vector3.Lerp(AngularVelocity, turned, NewestShare);
        (lastPosition, lastRotation) = (position, rotation);
    }
}
