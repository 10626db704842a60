namespace Aerovant.Game;

/// <summary>
/// Holds a falling wreck where it meets the sea. The sea is a trigger that solid bodies pass through, so a bomber or the
/// zeppelin brought down over it would otherwise drop through the water and come to rest on the bed, out of sight.
/// </summary>
public sealed class WreckAfloat : Component, ITriggerListener
{
    public Body body = null!;

    public void TriggerEntered(Collider other)
    {
        if (body.IsKinematic || !Battlefield.IsWater(other.Node))
            return;

        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        (body.IsKinematic, body.UsesGravity) = (true, false);
    }
}
