namespace Aerovant.Game;

/// <summary>
/// Parts that travel between the pose they were built in (down) and that of their markers (up): gear legs, bay doors.
/// </summary>
internal sealed class RetractableParts(Node[] parts, Node[] upMarkers, float travelSeconds)
{
    private readonly (Vector3 Position, Quaternion Rotation)[] down = [.. parts.Select(PoseOf)];
    private readonly (Vector3 Position, Quaternion Rotation)[] up = [.. upMarkers.Select(PoseOf)];
    private double startedAt;

    public bool IsTravelling { get; private set; }

    /// <summary>Starts from the far end, wherever the parts are, with one tick of the way already made.</summary>
    public void Begin(bool atOnce)
    {
        startedAt = Clock.Time - (atOnce ? travelSeconds : Clock.FixedStep);
        IsTravelling = true;
    }

    public void Continue(bool upward)
    {
        float share = (float)(Clock.Time - startedAt) / travelSeconds;
        float progress = upward ? share : 1 - share;
        IsTravelling = share < 1;
        for (int i = 0; i < parts.Length; i++)
            parts[i].SetLocalPose(
                Maths.Lerp(down[i].Position, up[i].Position, progress), Maths.Lerp(down[i].Rotation, up[i].Rotation, progress));
    }

    private static (Vector3, Quaternion) PoseOf(Node node) => (node.LocalPosition, node.LocalRotation);
}
