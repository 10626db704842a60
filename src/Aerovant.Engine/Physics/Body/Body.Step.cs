namespace Aerovant.Engine;

// The body's share of a physics step: velocities first, then, after the contacts have had their say, the move.
public sealed partial class Body
{
    private const float FastestTurnRadiansPerSecond = 7;

    /// <summary>A step longer than this could carry a collider through something thin, so the way is looked at first.</summary>
    private const float LongestBlindStepMetres = 0.2f;

    /// <summary>A kinematic body that seems faster than this was put somewhere else, and drags nothing along.</summary>
    private const float FastestCarryMetresPerSecond = 60;

    private (Vector3 Position, Quaternion Rotation) poseAtLastStep;
    private (Vector3 Shift, Quaternion Rotation)? solution;
    private Vector3 carriedVelocity;

    /// <summary>The angular velocity of a kinematic body, measured from its last move.</summary>
    internal Vector3 CarriedTurn { get; private set; }

    /// <summary>Whether the other body hangs below this kinematic one, which therefore stands still for it.</summary>
    internal bool Carries(Body? other) => IsKinematic && other is not null && other.Node.IsInside(Node);

    internal Vector3 VelocitySeenBy(Body? other)
    {
        if (Carries(other))
            return Vector3.Zero;

        return IsKinematic && Velocity == Vector3.Zero ? carriedVelocity : Velocity;
    }

    /// <summary>Left as it is by the step under way.</summary>
    internal bool SitsOut { get; set; }

    internal void BeginStep(float seconds)
    {
        if (SitsOut)
            return;

        if (IsKinematic)
            MeasureCarry(seconds);
        else
            Accelerate(seconds);
        ClearForces();
    }

    internal void AcceptSolution(Vector3 centreOfMass, Quaternion rotation, Vector3 velocity, Vector3 angularVelocity)
    {
        if (IsKinematic || SitsOut || !centreOfMass.AllFinite)
            return;

        solution = (centreOfMass - WorldCenterOfMass, rotation);
        (Velocity, AngularVelocity) = (velocity, angularVelocity);
    }

    internal void EndStep(float seconds)
    {
        if (SitsOut)
            return;

        var start = LocalPose;
        if (!IsKinematic)
            Move(seconds);
        lastMove = Interpolates ? (start, LocalPose) : null;
        solution = null;
        poseAtLastStep = (Node.Position, Node.Rotation);
    }

    private static Vector3 Unfrozen(Vector3 vector, int frozenBits) =>
        new((frozenBits & 1) == 0 ? vector.X : 0, (frozenBits & 2) == 0 ? vector.Y : 0, (frozenBits & 4) == 0 ? vector.Z : 0);

    private void Accelerate(float seconds)
    {
        var velocity = Velocity + velocityJump + (UsesGravity ? acceleration + Physics.Gravity : acceleration) * seconds;
        Velocity = Unfrozen(velocity, (int)Frozen) * Math.Max(0, 1 - LinearDamping * seconds);

        var turn = AngularVelocity + angularVelocityJump + angularAcceleration * seconds;
        turn = Unfrozen(turn, (int)Frozen >> 3) * Math.Max(0, 1 - AngularDamping * seconds);
        AngularVelocity = turn.ClampedTo(FastestTurnRadiansPerSecond);
    }

    private void MeasureCarry(float seconds)
    {
        var velocity = (Node.Position - poseAtLastStep.Position) / seconds;
        var turn = Node.Rotation * poseAtLastStep.Rotation.Inverted;
        bool jumped = velocity.Length() > FastestCarryMetresPerSecond;
        carriedVelocity = jumped ? Vector3.Zero : velocity;
        CarriedTurn = jumped ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2, turn.W) / seconds);
    }

    private void Move(float seconds)
    {
        var (shift, rotation) = solution ?? (Velocity * seconds, TurnedFor(seconds));
        if (shift == Vector3.Zero && rotation == Node.Rotation)
            return;

        if (shift.Length() > LongestBlindStepMetres)
            shift *= Physics.FreeShareOf(this, shift);
        Node.SetPose(WorldCenterOfMass + shift - rotation * CenterOfMass, rotation);
    }

    private Quaternion TurnedFor(float seconds)
    {
        float rate = AngularVelocity.Length();
        return rate < 1e-6f
            ? Node.Rotation
            : Quaternion.Normalize(Quaternion.CreateFromAxisAngle(AngularVelocity / rate, rate * seconds) * Node.Rotation);
    }
}
