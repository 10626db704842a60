namespace Aerovant.Game;

// A rider's grenade, from the button or let go by a hand in the headset: it reaches the next record of the rider who threw it.
public sealed partial class SetScreen
{
    public Vector3 grenadepos { get; private set; }

    public Vector3 linearVelocity { get; private set; }

    public Vector3 angularVelocity { get; private set; }

    public float impulse { get; private set; }

    /// <summary>What the next record's grenade carries.</summary>
    public void SetGrenadeThrow(Vector3 pos, Vector3 linear, Vector3 angular, float force) =>
        (grenadepos, linearVelocity, angularVelocity, impulse) = (pos, linear, angular, force);

    /// <summary>True when the rider's controller takes the throw; only riders carry grenades in their hands.</summary>
    public bool throwGrenade(Vector3 pos, Vector3 linear, Vector3 angular, float force)
    {
        if (!allowButtonPresses || Character is not GrenadeThrower rider || !rider.throwGrenade())
            return false;

        (grenadepos, linearVelocity, angularVelocity, impulse) = (pos, linear, angular, force);
        bombButtonIsPressed = true;
        return true;
    }
}
