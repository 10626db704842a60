namespace Aerovant.Game;

/// <summary>The hand and foot points of a motorbike, where a rider holds on and rests his feet.</summary>
public sealed class IKPointsClass
{
    public Node? rightHand;
    public Node? leftHand;
    public Node? rightFoot;
    public Node? leftFoot;
}

/// <summary>Keeps the motorcyclist's left hand on the grip of the bars, on the peers that draw him, as the bars turn.</summary>
public sealed class MyBikeAnimation : Component
{
    private const float StraightArm = 0.97f;
    private const float LeanMetresPerDegree = 0.007f;
    private const float MaxLeanDegrees = 20;

    public MotionPlayer? animator;
    public IKPointsClass? IKPoints;

    /// <summary>The figure's left arm, bone by bone: the upper arm turns at the shoulder, the forearm at the elbow.</summary>
    public Node? upperArm;

    public Node? forearm;

    /// <summary>The end of the forearm, which the grip holds.</summary>
    public Node? leftHand;

    public void Initialize(MotionPlayer? animator) => this.animator = animator;

    /// <summary>The arm, drawn apart from the body, wears the body's coat of the rider's side.</summary>
    public void Dress(Material coat)
    {
        foreach (var renderer in upperArm?.GetAllInChildren<Renderer>(includeInactive: true) ?? [])
            renderer.SharedMaterial = coat;
    }

    /// <summary>
    /// Where the elbow goes when the hand must reach a point: the two bones keep their lengths and the arm bends toward the
    /// pole. Out of reach, the arm points straight at the target.
    /// </summary>
    public static Vector3 Elbow(Vector3 shoulder, Vector3 target, float upper, float fore, Vector3 pole)
    {
        var toTarget = target - shoulder;
        float reach = toTarget.Length();
        if (reach <= 1e-5f)
            return shoulder + pole.Normalized * upper;

        var along = toTarget / reach;
        reach = Math.Clamp(reach, Math.Abs(upper - fore) + 1e-4f, upper + fore - 1e-4f);
        float cos = Math.Clamp((upper * upper + reach * reach - fore * fore) / (2 * upper * reach), -1, 1);
        var bend = pole - along * Vector3.Dot(pole, along);
        bend = bend.Length() <= 1e-5f ? Vector3.Zero : bend.Normalized;
        return shoulder + (along * cos + bend * MathF.Sqrt(1 - cos * cos)) * upper;
    }

    // After the rider has taken his seat and his motion its pose: the hand goes where the bars are in this frame.
    protected override void OnLateUpdate()
    {
        if (SmartFoxManager.IsAtHangar() || !SmartFoxManager.IsConnected || !Battlefield.IsPlayerPeer
            || animator is not { Enabled: true } || IKPoints?.leftHand is not { } grip
            || upperArm is null || forearm is null || leftHand is null)
            return;

        var body = upperArm.Parent ?? upperArm;
        float upper = Vector3.Distance(upperArm.Position, forearm.Position);
        float fore = Vector3.Distance(forearm.Position, leftHand.Position);
        var target = grip.Position;

        // A grip that the bars turn out of reach brings him forward over the tank to it.
        float wanting = Vector3.Distance(upperArm.Position, target) - (upper + fore) * StraightArm;
        if (wanting > 0)
            body.LocalRotation *= Quaternion.AngleAxis(Math.Min(wanting / LeanMetresPerDegree, MaxLeanDegrees), Vector3.Right);
        var shoulder = upperArm.Position;

        // The elbow goes out to the left and down, as a rider's does.
        var elbow = Elbow(shoulder, target, upper, fore, -body.Right - body.Up);
        upperArm.Rotation = Quaternion.LookRotation(elbow - shoulder, body.Up);
        forearm.Rotation = Quaternion.LookRotation(target - elbow, body.Up);
        leftHand.Rotation = grip.Rotation;
    }
}
