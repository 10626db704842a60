/*
 * Turns waypoint steering into combat by editing the waypoint list. A subclass such as SeekSteer
 * measures the squared distance to its target in Navigate, then calls
 * ChooseBetweenTargetAndBombing, ChaseOrGoHome and BombOnArrival in that order, so that each works
 * on the route the one before has left. The last waypoint serves as a slot that holds the target
 * during a chase and backWaypoint otherwise. Bombing points are kept apart in optional and copied
 * into the route when a bomb run starts.
 */
namespace Aerovant.Game;

/// <summary>A waypoint flyer that can also chase a target, loop around it, shoot at it, and bomb along an optional route.</summary>
public abstract class WaypointAirplane : WaypointFlyer
{
    public const float BULLETSPEED = 500;

    protected const float NoTargetSquared = 10_000_000;
    protected const float SightSquared = 1000 * 1000;

    private const float ChaseWithinSquared = 3000 * 3000;
    private const float FireWithinSquared = 100 * 100;
    private const float ManoeuvreWithinSquared = 1000;
    private const float BombRunBeyondSquared = 300 * 300;
    private const float RoomToDiveMetres = 150;
    private const float FirstShotSeconds = 3;
    private const float BombEverySeconds = 2;
    private const float BulletDamage = 2;

    private static readonly Vector3 Muzzle = new(0, 0.87f, 2);
    private static readonly Vector3 BombRack = new(0, -5, 0);

    /// <summary>The manoeuvre: a node whose children, in the order of their names, are its points.</summary>
    public Template splineFrontal = null!;
    public Node backWaypoint = null!;
    public Node? target;
    public bool followTarget = true;
    public bool fireEnabled = true;

    private readonly List<Node> optional = [];
    private Node? splineTransform;
    private double nextFire;
    private double nextBomb;

    internal static Vector3 ManoeuvreRestPosition => new(-2.813105f, -6.086579f, 73.87715f);

    protected List<Node> splines { get; private set; } = [];

    protected abstract float BombLifeSeconds { get; }

    public void AddOptional(Node o, bool ignoreDistance = false)
    {
        // Goes in before the first point that is farther off, or at the end if there is none:
        // among squared distances 100, 400 and 900, a point at 500 lands at index 2.
        int farther = ignoreDistance ? -1 : optional.FindIndex(point => SquaredDistanceTo(point) > SquaredDistanceTo(o));
        optional.Insert(farther < 0 ? optional.Count : farther, o);
    }

    public void RemoveOptional(Node o) => optional.Remove(o);

    /// <summary>
    /// The list must not be empty. Unless distance is ignored, this reorders it for the present
    /// position, which also changes the point BombOnArrival accepts.
    /// </summary>
    public Node GetFirstOptional(bool ignoreDistance = false)
    {
        if (!ignoreDistance)
            SortByDistance(optional);
        return optional[0];
    }

    public void ReplaceTarget(Node t)
    {
        // Runs before target changes, because IsAtTarget compares with the old one. A waypoint
        // that is neither missing nor a target, such as a bombing point, stays.
        if (targetwaypoint < waypoints.Count && (CurrentWaypoint is null || IsAtTarget(CurrentWaypoint)))
            waypoints[targetwaypoint] = t;
        target = t;
    }

    public void RemoveTarget()
    {
        target = null;
        // Without bombing points this empties the route, and IsFlying turns false.
        Reroute(optional);
    }

    public virtual bool IsAtTarget(Node? t) => t is not null && t == target;

    public void dropBomb()
    {
        if (bomb?.Instantiate(Node.TransformPoint(BombRack), Node.Rotation) is not { } dropped)
            return;

        dropped.Require<BombTrajectory>().ignoreCollision = Node.Tag;
        dropped.Destroy(BombLifeSeconds);
    }

    protected override void OnStart()
    {
        base.OnStart();
        splineTransform = splineFrontal.Instantiate(ManoeuvreRestPosition, Quaternion.Identity, Node.Parent);
        // These are the children of splineTransform, so moving that one node later carries every
        // manoeuvre point along.
        splines = GetGameObjectTransforms(splineTransform);
        if (followTarget)
            target ??= Scenes.Find("airplane");
        nextFire = Clock.Time + FirstShotSeconds;
    }

    protected void SortByDistance(List<Node> points) => points.Sort((a, b) => SquaredDistanceTo(a).CompareTo(SquaredDistanceTo(b)));

    /// <summary>Leaves the target for the bombing points when those are nearer, or too far to be left for later; and back.</summary>
    protected void ChooseBetweenTargetAndBombing(float targetSquared)
    {
        if (optional.Count == 0)
            return;

        bool isChasing = IsAtTarget(CurrentWaypoint);
        // Sorts only during a chase. On a bomb run the order must hold, or the first point could
        // change under the flyer.
        float bombingSquared = SquaredDistanceTo(GetFirstOptional(ignoreDistance: !isChasing));
        // With the target at 150 m, a point at 200 m is left for later, but one at 400 m is beyond
        // 300 m and starts a bomb run.
        if (bombingSquared < targetSquared || bombingSquared > BombRunBeyondSquared)
        {
            if (isChasing)
                Reroute(optional);
        }
        else if (target.Exists() && CurrentWaypoint is { } waypoint && optional.Contains(waypoint))
        {
            // Reached only from a bombing point, so a manoeuvre in progress is not cut short.
            Reroute([target]);
        }
    }

    protected void ChaseOrGoHome(float targetSquared)
    {
        if (!target.Exists() || waypoints.Count == 0)
            return;

        bool chases = followTarget && targetSquared < ChaseWithinSquared;
        // A chase overwrites the last entry whatever it holds; otherwise only a target is
        // replaced. At 2000 m the flyer chases (4,000,000 < 9,000,000), at 3100 m it heads for
        // backWaypoint.
        if (chases || IsAtTarget(waypoints[^1]))
            waypoints[^1] = chases ? target : backWaypoint;
        // Guns and manoeuvres wait while another waypoint, such as a bombing point, is being flown
        // to.
        if (!chases || CurrentWaypoint != target)
            return;

        // Within about 32 m the target's slot gives way to the manoeuvre points with the target
        // after them, so the chase resumes when they are done.
        if (targetSquared < ManoeuvreWithinSquared)
        {
            PlaceManoeuvre(target.Position, target.Forward, HasRoomToDive(target));
            ReplaceLastTransforms([.. splines, target]);
        }
        else if (targetSquared < FireWithinSquared && Clock.Time > nextFire)
        {
            nextFire = Clock.Time + Shoot();
        }
    }

    protected void BombOnArrival()
    {
        // Must run before the flyer moves on from the waypoint. The time check spaces the bombs 2
        // seconds apart while it stays at a lone point, where each frame would otherwise drop one.
        if (optional.Count == 0 || CurrentWaypoint != optional[0] || !IsAtWaypoint || Clock.Time <= nextBomb)
            return;

        nextBomb = Clock.Time + BombEverySeconds;
        dropBomb();
    }

    /// <summary>Near the ground the manoeuvre is only rolled so that it leads upwards or sideways.</summary>
    protected void PlaceManoeuvre(Vector3 position, Vector3 forward, bool hasRoomToDive)
    {
        // With room any roll will do; without it the roll stays between -180 and 0 degrees. The
        // heading is flattened below, so a climbing or diving target does not tilt the manoeuvre.
        float roll = hasRoomToDive ? Rng.Range(0f, 360f) : -Rng.Range(0f, 180f);
        splineTransform?.SetPose(position, Quaternion.LookRotation(forward with { Y = 0 }) * Quaternion.Euler(0, 0, roll));
    }

    /// <summary>
    /// Takes height from world Y, not from the ground below.
    /// </summary>
    protected virtual bool HasRoomToDive(Node flyer) => flyer.Position.Y >= RoomToDiveMetres;

    /// <returns>The seconds until the next shot.</returns>
    protected abstract float Shoot();

    /// <summary>
    /// The heading's length varies with the distance to the waypoint, so it is normalized before
    /// the bullet speed is applied.
    /// </summary>
    protected void FireBullet() => MyGameManager.Instance().baseSceneManager?.enemyGun
        .Fire(Node.TransformPoint(Muzzle), currentHeading.Normalized * BULLETSPEED, 1, BulletDamage, 1, 1);

    private void Reroute(IEnumerable<Node> route)
    {
        // Clearing also sets the index back to 0. The route must not be the waypoints list itself,
        // which is emptied before it is read.
        ClearWaypoints();
        AddTransforms(route);
    }
}
