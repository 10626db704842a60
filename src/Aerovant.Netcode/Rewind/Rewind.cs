using System.Runtime.InteropServices;

namespace Aerovant.Netcode;

/// <summary>
/// Lag-compensated queries over hit boxes and plain colliders. On a host, the others are where the viewer saw them when he gave
/// this tick's input; a player's own peer already shows them so. Nothing is moved: the query is carried into each target's past.
/// </summary>
public sealed class Rewind
{
    private const int MostPlainHits = 256;

    private readonly Runner runner;
    private readonly List<RewindTarget> targets = [];
    private readonly HashSet<Collider> claimed = [];
    private readonly List<RewoundHit> scratch = [];
    private readonly RayHit[] rayHits = new RayHit[MostPlainHits];
    private readonly Collider[] overlaps = new Collider[MostPlainHits];
    private readonly List<NearTarget> volleyTargets = [];
    private Volley? volley;

    internal Rewind(Runner runner) => this.runner = runner;

    /// <summary>Finds the nearest hit. With nobody as the viewer, the world is as it is now.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, PlayerId viewer, out RewoundHit hit, int layers = Physics.AllLayers)
    {
        bool hasHit = RaycastAll(origin, direction, length, viewer, scratch, layers) > 0;
        hit = hasHit ? scratch[0] : default;
        return hasHit;
    }

    /// <summary>Replaces the list's contents with all the hits, nearest first.</summary>
    public int RaycastAll(
        Vector3 origin, Vector3 direction, float length, PlayerId viewer, List<RewoundHit> hits, int layers = Physics.AllLayers)
    {
        hits.Clear();
        direction = direction.Normalized;
        if (direction == Vector3.Zero)
            return 0;

        foreach (RayHit plain in rayHits.AsSpan(0, Physics.RaycastAll(origin, direction, rayHits, length, layers)))
        {
            if (!claimed.Contains(plain.Collider))
                hits.Add(new RewoundHit(null, plain.Collider, plain.Point, plain.Normal, plain.Distance));
        }

        // Most targets are far from the ray: where they were is enough to tell, without how they were turned.
        float lag = runner.ViewLagOf(viewer);
        if (VolleyTargetsNear(origin, origin + direction * length, viewer, lag) is { } near)
        {
            foreach (ref readonly NearTarget each in CollectionsMarshal.AsSpan(near))
            {
                if (PassesNear(each.Seen, each.ReachSquared, origin, direction, length))
                    RaycastTarget(each.Target, SeenPose(each.Target, viewer, lag), origin, direction, length, layers, hits);
            }
        }
        else
        {
            foreach (RewindTarget target in targets)
            {
                if (PassesNear(SeenPosition(target, viewer, lag), target.Reach * target.Reach, origin, direction, length))
                    RaycastTarget(target, SeenPose(target, viewer, lag), origin, direction, length, layers, hits);
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        // What a hit sets off may move or remove what the volley's targets were chosen by.
        if (hits.Count > 0)
            ChooseVolleyTargetsAgain();
        return hits.Count;
    }

    /// <summary>
    /// Many rays are to come from one viewer in this tick, all inside the box, as the bullets of one gun do: until the volley ends,
    /// each looks only at the targets near the box, which are chosen once. Nothing may move meanwhile but what a hit sets off.
    /// </summary>
    public void BeginVolley(Vector3 min, Vector3 max, PlayerId viewer) =>
        volley = new Volley(min, max, viewer, runner.Tick, runner.ViewLagOf(viewer), IsChosen: false);

    public void EndVolley() => volley = null;

    /// <summary>Replaces the list's contents with all that reaches into a sphere, in no order.</summary>
    public int OverlapSphere(Vector3 centre, float radius, PlayerId viewer, List<RewoundHit> hits, int layers = Physics.AllLayers)
    {
        hits.Clear();
        foreach (Collider plain in overlaps.AsSpan(0, Physics.OverlapSphere(centre, radius, overlaps, layers)))
        {
            if (!claimed.Contains(plain))
                hits.Add(new RewoundHit(null, plain, centre, Vector3.Up, 0));
        }

        float lag = runner.ViewLagOf(viewer);
        foreach (RewindTarget target in targets)
        {
            if (Vector3.Distance(centre, SeenPosition(target, viewer, lag)) <= radius + target.Reach)
                OverlapTarget(target, SeenPose(target, viewer, lag), centre, radius, layers, hits);
        }

        return hits.Count;
    }

    /// <summary>Whether a target seen at a point, with the square of its reach, may come within reach of a ray.</summary>
    private static bool PassesNear(Vector3 seen, float reachSquared, Vector3 origin, Vector3 direction, float length)
    {
        Vector3 nearest = origin + direction * Math.Clamp(Vector3.Dot(seen - origin, direction), 0, length);
        return Vector3.DistanceSquared(nearest, seen) <= reachSquared;
    }

    /// <summary>
    /// The targets near the volley's box, with where the viewer sees them, when a ray from one point to another lies inside
    /// it; otherwise none, and the ray looks at every target. The box is grown a little, so that no target is left out that
    /// the rounding of the ray might let it meet.
    /// </summary>
    private List<NearTarget>? VolleyTargetsNear(Vector3 from, Vector3 to, PlayerId viewer, float lag)
    {
        const float SlackMetres = 1;

        if (volley is not { } shooting || shooting.Viewer != viewer || shooting.Tick != runner.Tick || shooting.Lag != lag
            || !shooting.Holds(from) || !shooting.Holds(to))
            return null;

        if (!shooting.IsChosen)
        {
            volleyTargets.Clear();
            foreach (RewindTarget target in targets)
            {
                Vector3 seen = SeenPosition(target, viewer, lag);
                float reach = target.Reach + SlackMetres;
                if (Vector3.DistanceSquared(Vector3.Clamp(seen, shooting.Min, shooting.Max), seen) <= reach * reach)
                    volleyTargets.Add(new NearTarget(target, seen, target.Reach * target.Reach));
            }

            volley = shooting with { IsChosen = true };
        }

        return volleyTargets;
    }

    private void ChooseVolleyTargetsAgain()
    {
        if (volley is { } shooting)
            volley = shooting with { IsChosen = false };
    }

    internal void Track(NetObject netObject)
    {
        ChooseVolleyTargetsAgain();
        var target = new RewindTarget(netObject);
        if (target.HitBoxes.Length + target.RewoundColliders.Length == 0)
            return;

        targets.Add(target);
        claimed.UnionWith(target.OwnColliders);
    }

    internal void Forget(NetObject netObject)
    {
        if (targets.Find(each => each.NetObject == netObject) is not { } target)
            return;

        targets.Remove(target);
        claimed.ExceptWith(target.OwnColliders);
        ChooseVolleyTargetsAgain();
    }

    internal void Record()
    {
        if (runner.Mode != RunnerMode.Server)
            return;

        foreach (RewindTarget target in targets)
            target.Record(runner.Tick);
    }

    private static bool IsSeen(Component part, int layers) => part.IsRunning && (layers & (1 << part.Node.Layer)) != 0;

    private static void RaycastTarget(
        RewindTarget target, Pose seen, Vector3 origin, Vector3 direction, float length, int layers, List<RewoundHit> hits)
    {
        Pose ray = Pose.World(target.NetObject.Node).Carry(seen.Relative(new Pose(origin, Quaternion.Identity)));
        (Vector3 along, Quaternion back) = (ray.Rotation * direction, ray.Rotation.Inverted);
        foreach (HitBox box in target.HitBoxes)
        {
            if (IsSeen(box, layers) && box.Raycast(ray.Position, along, length, out float distance, out Vector3 normal))
                hits.Add(new RewoundHit(box, null, origin + direction * distance, back * normal, distance));
        }

        foreach (Collider collider in target.RewoundColliders)
        {
            if (IsSeen(collider, layers) && collider.Raycast(ray.Position, along, out RayHit hit, length))
                hits.Add(new RewoundHit(null, collider, origin + direction * hit.Distance, back * hit.Normal, hit.Distance));
        }
    }

    private static void OverlapTarget(RewindTarget target, Pose seen, Vector3 centre, float radius, int layers, List<RewoundHit> hits)
    {
        Vector3 carried = Pose.World(target.NetObject.Node).Carry(seen.Relative(new Pose(centre, Quaternion.Identity))).Position;
        foreach (HitBox box in target.HitBoxes)
        {
            if (IsSeen(box, layers) && box.OverlapsSphere(carried, radius))
                hits.Add(new RewoundHit(box, null, centre, Vector3.Up, 0));
        }

        foreach (Collider collider in target.RewoundColliders)
        {
            if (IsSeen(collider, layers) && collider.OverlapsSphere(carried, radius))
                hits.Add(new RewoundHit(null, collider, centre, Vector3.Up, 0));
        }
    }

    // A player predicts his own objects, so he sees them in the present.
    private static bool SeesPast(RewindTarget target, PlayerId viewer, float lag) => lag > 0 && target.NetObject.InputAuthority != viewer;

    private Pose SeenPose(RewindTarget target, PlayerId viewer, float lag) =>
        SeesPast(target, viewer, lag) ? target.PoseAt(runner.Tick - (double)lag) : Pose.World(target.NetObject.Node);

    private Vector3 SeenPosition(RewindTarget target, PlayerId viewer, float lag) =>
        SeesPast(target, viewer, lag) ? target.PositionAt(runner.Tick - (double)lag) : target.NetObject.Node.Position;

    /// <summary>A target near a volley's box, where its viewer sees it: between a volley's rays only a hit moves it.</summary>
    private readonly record struct NearTarget(RewindTarget Target, Vector3 Seen, float ReachSquared);

    /// <summary>The rays to come, and whether the targets near them have been chosen since the world last changed.</summary>
    private readonly record struct Volley(Vector3 Min, Vector3 Max, PlayerId Viewer, int Tick, float Lag, bool IsChosen)
    {
        public bool Holds(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;
    }
}
