namespace Aerovant.Engine;

// Pushes. They are gathered until the next step, which spends them.
public sealed partial class Body
{
    private Vector3 acceleration;
    private Vector3 angularAcceleration;
    private Vector3 velocityJump;
    private Vector3 angularVelocityJump;

    public void AddForce(Vector3 force, Push push = Push.Force)
    {
        ref var sum = ref push == Push.Impulse ? ref velocityJump : ref acceleration;
        sum += push == Push.Acceleration ? force : force / Mass;
    }

    public void AddLocalForce(Vector3 force, Push push = Push.Force) => AddForce(Node.Rotation * force, push);

    public void AddTorque(Vector3 torque, Push push = Push.Force) => AddLocalTorque(Node.Rotation.Inverted * torque, push);

    public void AddLocalTorque(Vector3 torque, Push push = Push.Force)
    {
        ref var sum = ref push == Push.Impulse ? ref angularVelocityJump : ref angularAcceleration;
        sum += Node.Rotation * (push == Push.Acceleration ? torque : torque / Inertia);
    }

    /// <summary>Pushes at a point of the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, Push push = Push.Force)
    {
        AddForce(force, push);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, force), push);
    }

    /// <summary>Pushes the body away from a blast.</summary>
    /// <param name="strength">The push at the blast's centre.</param>
    /// <param name="centre">Where the blast is.</param>
    /// <param name="radius">Where the push has faded to nothing; 0 for no fading.</param>
    /// <param name="lift">The blast seems this much lower, which throws the body upward.</param>
    /// <param name="push">What the strength means.</param>
    public void AddBlast(float strength, Vector3 centre, float radius, float lift = 0, Push push = Push.Force)
    {
        float share = radius > 0 ? 1 - Vector3.Distance(centre, WorldCenterOfMass) / radius : 1;
        if (share > 0)
            AddForce((WorldCenterOfMass - centre + Vector3.UnitY * lift).Normalized * (strength * share), push);
    }

    /// <summary>Forgets the pushes given since the last step, for a body that is put back to an earlier state.</summary>
    public void ClearForces() => acceleration = angularAcceleration = velocityJump = angularVelocityJump = Vector3.Zero;
}
