/*
 * Pushes a vehicle up at those points of its hull that lie below waterLevel. Init measures the
 * hull once and stores the points in the body's own axes; SetDensity and MyFixedUpdate do nothing
 * before that. The trigger calls switch underwater, which MyFixedUpdate requires, and start the
 * countdown to SinkAirplane. While waterLevel still holds NoWater, it is so low that points at
 * ordinary heights are skipped.
 */
namespace Aerovant.Game;

/// <summary>
/// Floats a hull by a few points within it, ends the flight when one of them goes under, and sinks the vehicle at last.
/// </summary>
public sealed class Buoyancy : Component, ITriggerListener
{
    public const float NoWater = -10_000;

    private const float WaterWeightPerCubicMetre = 9810;
    private const float Damping = 0.1f;
    private const float SinkingSeconds = 7;

    /// <summary>The airplane or tank.</summary>
    public NetBehaviour rotor = null!;

    public int slicesPerAxis = 2;
    public int voxelsLimit = 16;

    private List<Vector3> voxels = [];
    private float voxelHalfHeight;
    private Vector3 localArchimedesForce;
    private Body? rb;

    public bool underwater { get; set; }

    public float waterLevel
    {
        get;
        set
        {
            if (Math.Abs(value - field) > 0.01f)
                Log.Info($"setting waterlevel:{value}");
            field = value;
        }
    } = NoWater;

    private EngineManager Vehicle => (EngineManager)rotor;

    /// <summary>The centres of the cells of a box, cut into equal slices along every axis.</summary>
    public static List<Vector3> SliceIntoVoxels(Bounds bounds, int slices)
    {
        // Two slices give the shares 0.25 and 0.75 along each axis, hence 8 points.
        var steps = Enumerable.Range(0, slices).Select(i => (i + 0.5f) / slices).ToArray();
        return [.. from x in steps from y in steps from z in steps select bounds.Min + bounds.Size * new Vector3(x, y, z)];
    }

    /// <summary>Replaces the two closest points by their midpoint until few enough are left.</summary>
    public static void WeldPoints(List<Vector3> points, int targetCount)
    {
        // A target of 1 or less welds nothing, and welding stops at two points at the latest. The
        // default 8 points are already within the limit of 16.
        while (targetCount > 1 && points.Count > Math.Max(targetCount, 2))
        {
            var pairs =
                from a in Enumerable.Range(0, points.Count) from b in Enumerable.Range(a + 1, points.Count - a - 1) select (a, b);
            var (first, second) = pairs.MinBy(pair => Vector3.DistanceSquared(points[pair.a], points[pair.b]));
            points.Add((points[first] + points[second]) / 2);
            // The higher index goes first, because removing the lower one would shift it.
            points.RemoveAt(second);
            points.RemoveAt(first);
        }
    }

    public void Init(Body rigid, Collider collider, float density)
    {
        // Later calls keep the measured points and change just the density.
        if (rb is null)
        {
            rb = rigid;
            var hull = BoundsInBodyAxes(rigid.Node, collider);
            voxelHalfHeight = Math.Min(hull.Size.X, Math.Min(hull.Size.Y, hull.Size.Z)) / (2 * slicesPerAxis);
            voxels = SliceIntoVoxels(hull, slicesPerAxis);
            WeldPoints(voxels, voxelsLimit);
        }

        SetDensity(density);
    }

    /// <summary>
    /// Mass / density is the volume of water displaced when fully under, and the points share its
    /// weight equally. A mass of 1000 at density 500 gives 2 × 9810 = 19620, or 2452.5 for each of
    /// 8 points. The points must therefore be final before this runs.
    /// </summary>
    public void SetDensity(float density)
    {
        if (rb is not null)
            localArchimedesForce = Vector3.Up * (rb.Mass / density * WaterWeightPerCubicMetre / voxels.Count);
    }

    public void MyFixedUpdate()
    {
        if (!underwater || !rb.Exists())
            return;

        foreach (var voxel in voxels)
        {
            var point = rb.Node.TransformPoint(voxel);
            if (waterLevel <= point.Y - voxelHalfHeight)
                continue;

            // Runs from 0 with the water at the cell's bottom, through 0.5 at its centre, to 1 at
            // its top. The square root below lifts the half-sunk case to about 0.71 of the full
            // force.
            float submerged = Maths.Clamp01((waterLevel - point.Y) / (2 * voxelHalfHeight) + 0.5f);
            rb.AddForceAt(localArchimedesForce * MathF.Sqrt(submerged) - rb.VelocityAt(point) * (Damping * rb.Mass), point);
            EndFlight();
        }
    }

    public void TriggerEntered(Collider other)
    {
        if (underwater || !IsSimulatedWater(other) || rotor is not (PropellerManager or TankEngineManager)
            || rotor is HorseEngineManager)
            return;

        underwater = true;
        // A wreck still counts as underwater, so it floats on, but gets no warning and no
        // countdown.
        if (Vehicle.crashed)
            return;

        if (rotor.HasInputAuthority && Battle.Hub?.rotor == Vehicle)
            Battlefield.Warn(Battle.Text("OnWater"), Color.Red);
        // Coming back into the water restarts the wait: in at 0 s, out at 3 s and in again at 5 s
        // sinks at 12 s, not at 7 s.
        CancelCalls(SinkAirplane);
        CallLater(SinkAirplane, SinkingSeconds);
    }

    // A hull has several colliders; one of them leaving must not dry the others.
    public void TriggerStayed(Collider other) => TriggerEntered(other);

    public void TriggerLeft(Collider other)
    {
        if (IsSimulatedWater(other))
            underwater = false;
    }

    /// <summary>
    /// The collider's bounds follow the world's axes, so the body is briefly put unrotated at the
    /// origin, where both sets of axes agree. The local pose is then restored, or the vehicle would
    /// jump there.
    /// </summary>
    private static Bounds BoundsInBodyAxes(Node body, Collider collider)
    {
        var (position, rotation) = (body.LocalPosition, body.LocalRotation);
        body.SetPose(Vector3.Zero, Quaternion.Identity);
        var bounds = collider.Bounds;
        body.SetLocalPose(position, rotation);
        return bounds;
    }

    private bool IsSimulatedWater(Collider other) => rotor.IsSpawned && !rotor.IsProxy && Battlefield.IsWater(other.Node);

    private void EndFlight()
    {
        if (rotor is not PropellerManager { crashed: false } airplane)
            return;

        if (airplane.speed < PropellerManager.DitchingKmh)
            airplane.Ditch();
        else
            airplane.ForceCrash();
    }

    private void SinkAirplane()
    {
        // Leaving the water does not cancel the call, so a vehicle that got out is spared here.
        if (!underwater || !rotor.IsSpawned || Vehicle.crashed)
            return;

        Vehicle.ForceCrash();
        if (rotor.HasInputAuthority)
            MyGameManager.Instance().mmanager.Retry();
    }
}
