namespace Aerovant.Game;

// The last resort over the ground. An aircraft in flight is only a trigger, so nothing else would keep it out of a hill.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float PullOutMetres = 18;
    private const float PullOutSeconds = 0.8f;
    private const float PullOutDegreesPerSecond = 100;
    private const float LowestFlightMetres = 4;
    private const float SoundingFromMetres = 1000;

    /// <summary>
    /// Raises the nose toward the sky, whichever way up the aircraft is, when it is about to be among the treetops.
    /// </summary>
    private void PullOutOverGround()
    {
        if (!IsAirborne || signal_Landing || signal_TakingOff)
            return;

        // The fast types cover more than the usual margin in one step.
        float lowest = GroundLevelAt(Node.Position) + MathF.Max(LowestFlightMetres, 2 * velocityAdvanced * Dt);
        if (Node.Position.Y < lowest)
            Node.Position = Node.Position with { Y = lowest };

        Vector3 ahead = Node.Position + Node.Forward * velocityAdvanced * PullOutSeconds;
        if (ahead.Y >= GroundLevelAt(ahead) + PullOutMetres)
            return;

        Vector3 raised = (Node.Forward + Vector3.Up * float.DegreesToRadians(PullOutDegreesPerSecond * Dt)).Normalized;
        Node.Rotation = Quaternion.LookRotation(raised, Node.Up);
    }

    private static float GroundLevelAt(Vector3 place) =>
        Physics.Raycast(place + Vector3.Up * SoundingFromMetres, Vector3.Down, out RayHit hit,
            layers: Battlefield.TerrainMask | Battlefield.WaterMask)
            ? hit.Point.Y
            : float.NegativeInfinity;
}
