namespace Aerovant.Game;

/// <summary>Something that flies from waypoint to waypoint by plain steering, with no flight model, and falls when shot down.</summary>
public abstract class WaypointFlyer : Component
{
    private const float KilometresPerHour = 1 / 3.6f;
    private const float HeadingResponse = 4;

    /// <summary>In km/h.</summary>
    public float maxSpeed = 169.2f;
    public float hitsToDie = 1;
    public float waypointRadius = 1.5f;
    public bool loop;
    public Template? bomb;

    /// <summary>The model, which is drawn between the steps that move the flyer.</summary>
    public Node? visual;

    public List<Node> waypoints { get; } = [];

    public int targetwaypoint { get; protected set; }

    public bool crashed { get; private set; }

    /// <summary>The displacement of one step.</summary>
    public Vector3 velocity { get; private set; }

    protected Vector3 currentHeading { get; private set; }

    protected Body rigidmember => field ??= Node.Require<Body>();

    protected Node? CurrentWaypoint => targetwaypoint < waypoints.Count ? waypoints[targetwaypoint].OrNull() : null;

    protected bool IsFlying => !crashed && waypoints.Count > 0;

    protected bool IsAtWaypoint => CurrentWaypoint is { } waypoint && SquaredDistanceTo(waypoint) <= waypointRadius * waypointRadius;

    protected bool HasArrived => targetwaypoint == waypoints.Count - 1 && IsAtWaypoint;

    /// <summary>The slowest speed in m/s, and the seconds in which the flyer would like to reach its waypoint.</summary>
    protected abstract (float Slowest, float Seconds) Approach { get; }

    /// <summary>Every node below one, sorted by name.</summary>
    public static List<Node> GetGameObjectTransforms(Node? parent) =>
        parent.Exists() ? [.. parent.Tree(includeInactive: true).Skip(1).OrderBy(node => node.Name, StringComparer.Ordinal)] : [];

    /// <summary>True as soon as the last waypoint is the one flown to.</summary>
    public bool IsProtected() => targetwaypoint >= waypoints.Count - 1;

    public void AddTransforms(params IEnumerable<Node> points) => waypoints.AddRange(points);

    public void ReplaceLastTransforms(params IEnumerable<Node> points)
    {
        if (waypoints.Count > 0)
            waypoints.RemoveAt(waypoints.Count - 1);
        waypoints.AddRange(points);
    }

    public void ClearWaypoints()
    {
        waypoints.Clear();
        targetwaypoint = 0;
    }

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;

    public void Explode()
    {
        if (crashed)
            return;

        crashed = true;
        visual?.LocalPosition = Vector3.Zero;
        (rigidmember.IsKinematic, rigidmember.UsesGravity) = (false, true);
        foreach (Collider collider in Node.GetAllInChildren<Collider>())
            collider.IsTrigger = false;
        OnCrashed();
    }

    protected abstract void OnCrashed();

    /// <summary>Every frame in flight, before the flyer moves on from a waypoint that it has reached.</summary>
    protected virtual void Navigate() { }

    protected float SquaredDistanceTo(Node other) => Vector3.DistanceSquared(Node.Position, other.Position);

    protected override void OnStart() => currentHeading = Node.Forward;

    protected override void OnFixedStep()
    {
        if (IsFlying && !HasArrived && CurrentWaypoint is { } waypoint)
            SteerTowards(waypoint.Position - Node.Position, Clock.FixedStep);
    }

    protected override void OnUpdate()
    {
        if (!IsFlying)
            return;

        Node.LookAt(Node.Position + currentHeading);
        visual?.Position = HasArrived ? Node.Position : Node.Position - velocity * (1 - Clock.StepFraction);
        Navigate();
        if (IsAtWaypoint)
            targetwaypoint = targetwaypoint + 1 < waypoints.Count ? targetwaypoint + 1 : loop ? 0 : targetwaypoint;
    }

    private void SteerTowards(Vector3 targetHeading, float seconds)
    {
        currentHeading = Maths.Lerp(currentHeading, targetHeading, HeadingResponse * seconds);
        float wantedSpeed = MathF.Max(Approach.Slowest, MathF.Min(targetHeading.Length() / Approach.Seconds, maxSpeed * KilometresPerHour));
        float stride = velocity.Length();
        velocity = currentHeading.Normalized * (stride > wantedSpeed * seconds ? stride - seconds : stride + seconds);
        Node.Position += velocity;
    }
}
