namespace Aerovant.Netcode;

// What is drawn. A proxy is placed between two snapshots. A node simulated here is drawn between its last two ticks, with the
// host's corrections eased in, and is put back before anything is simulated.
public partial class NetTransform
{
    private const float CorrectionSeconds = 0.12f;
    private const float LongestEasedCorrectionMetres = 15;
    private const float LongestBlendedStepMetres = 25;

    private static readonly Pose NoCorrection = new(Vector3.Zero, Quaternion.Identity);

    private PlacementHistory? history;
    private Pose earlier;
    private Pose latest;
    private Node? parentAtLatest;
    private Pose correction = NoCorrection;
    private Pose beforeRollBack;
    private (Node Node, Node? Parent, Pose Simulated, Pose Drawn)? displaced;

    /// <summary>A child that is drawn smoothly in the node's place, where the node is simulated. Cameras should follow it.</summary>
    public Node? InterpolationTarget { get; set; }

    public bool Interpolates { get; set; } = true;

    internal void Remember(int tick) => (history ??= new PlacementHistory()).Add(tick, Placement);

    internal void EndTick()
    {
        if (!IsAtWork)
            return;

        Capture();
        (earlier, latest) = (latest, Pose.Local(Node));
        if (Node.Parent != parentAtLatest || Vector3.Distance(earlier.Position, latest.Position) > LongestBlendedStepMetres)
            (earlier, parentAtLatest) = (latest, Node.Parent);
    }

    internal void RollBack()
    {
        beforeRollBack = Pose.World(Node);
        if (IsAtWork)
            Apply();
        (latest, parentAtLatest) = (Pose.Local(Node), Node.Parent);
    }

    internal void EndReconciliation()
    {
        Vector3 shift = correction.Position + beforeRollBack.Position - Node.Position;
        correction = shift.Length() > LongestEasedCorrectionMetres
            ? NoCorrection
            : new Pose(shift, (correction.Rotation * beforeRollBack.Rotation * Node.Rotation.Inverted).Normalized);
    }

    internal void Blend()
    {
        if (!IsAtWork)
            return;

        if (IsProxy)
            BlendSnapshots();
        else if (Interpolates && !RidesOnParent)
            BlendTicks();
    }

    internal void RestoreSimulatedPose()
    {
        if (displaced is not var (node, parent, simulated, drawn))
            return;

        displaced = null;
        if (!node.Exists() || node.Parent != parent)
            return;

        // Whatever the game has written since is meant, and stays.
        node.SetLocalPose(
            node.LocalPosition == drawn.Position ? simulated.Position : node.LocalPosition,
            node.LocalRotation == drawn.Rotation ? simulated.Rotation : node.LocalRotation);
    }

    private protected virtual void ShowOnProxy() { }

    private void ForgetMotion() =>
        (earlier, latest, parentAtLatest, correction) = (Pose.Local(Node), Pose.Local(Node), Node.Parent, NoCorrection);

    private void BlendSnapshots()
    {
        (Placement placement, Pose pose) = Interpolates && !RidesOnParent && history is not null
            ? history.At(Runner.ViewTick)
            : (Placement, Placement.Pose);

        // Just released: the view is still at a moment when it hung from a parent that it may already have left here.
        if (placement.IsLocal && placement.Parent.Word <= 0 && !Placement.IsLocal)
            (placement, pose) = (Placement, Placement.Pose);
        Place(placement, pose);
        ShowOnProxy();
    }

    private void BlendTicks()
    {
        RestoreSimulatedPose();
        correction = Pose.Blend(correction, NoCorrection, 1 - MathF.Exp(-Clock.RealDeltaTime / CorrectionSeconds));
        if (Node.Parent != parentAtLatest || !Pose.Local(Node).IsSameAs(latest))
            return;

        Pose blended = Pose.Blend(earlier, latest, Clock.StepFraction);
        if (Node.Parent is { } parent)
            blended = new Pose(parent.TransformPoint(blended.Position), parent.Rotation * blended.Rotation);
        blended = new Pose(blended.Position + correction.Position, correction.Rotation * blended.Rotation);

        Node shown = InterpolationTarget.OrNull() ?? Node;
        Pose simulated = Pose.Local(shown), drawn = blended.Carry(Pose.World(Node).Relative(Pose.World(shown)));
        shown.SetPose(drawn.Position, drawn.Rotation);
        displaced = (shown, shown.Parent, simulated, Pose.Local(shown));
    }
}
