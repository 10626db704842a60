using Pose = (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation);

namespace Aerovant.Engine;

// Smooth drawing: between steps the node shows a blend of the last two poses, and it is put back before the next step.
public sealed partial class Body
{
    private (Pose From, Pose To)? lastMove;
    private Pose shownPose;

    /// <summary>For bodies that nothing else smooths; a networked body is blended by its own component.</summary>
    public bool Interpolates { get; set; }

    private Pose LocalPose => (Node.LocalPosition, Node.LocalRotation);

    internal void ShowBetweenSteps(float fraction)
    {
        // Most bodies blend nothing, and need not even look where they are.
        if (lastMove is null || MoveIfStillAt(lastMove?.To) is not var (from, to))
            return;

        Node.SetLocalPose(Maths.Lerp(from.Position, to.Position, fraction), Maths.Slerp(from.Rotation, to.Rotation, fraction));
        shownPose = LocalPose;
    }

    internal void ReturnToSteppedPose()
    {
        if (lastMove is null || MoveIfStillAt(shownPose) is not var (from, to))
            return;

        Node.SetLocalPose(to.Position, to.Rotation);
        lastMove = (from, LocalPose);
    }

    /// <summary>Whoever has moved the node since has the last word, and ends the blending.</summary>
    private (Pose From, Pose To)? MoveIfStillAt(Pose? expected) => lastMove = LocalPose == expected ? lastMove : null;
}
