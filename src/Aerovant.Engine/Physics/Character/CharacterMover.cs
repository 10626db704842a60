namespace Aerovant.Engine;

/// <summary>
/// Moves an upright capsule through the world by sweeps: it slides along walls, walks up gentle slopes, steps over kerbs
/// and keeps to the ground. It moves only when <see cref="SimpleMove"/> is called, so a network tick can own every step.
/// Its node's origin is the capsule's foot. Velocity lives in the node's <see cref="Body"/> where there is one, so that a
/// replayed step starts from the replicated state.
/// </summary>
/// <remarks>
/// A move looks about the capsule once, and each of its sweeps then tests only the colliders of that look that meet its
/// own way. A capsule that the last move left standing where it still stands, over the same scenery, stands on what it
/// found then, without looking for it again.
/// </remarks>
public sealed partial class CharacterMover : Component
{
    private const int MostSlides = 4;
    private const float SkinMetres = 0.02f;
    private const float SnapMetres = 0.3f;
    private const int MostDepenetrations = 3;

    /// <summary>
    /// How far about the capsule a move looks at once: enough for a walking step, a step up or down and a push out of
    /// something. A sweep that reaches farther, as in a fall, looks again.
    /// </summary>
    private const float LookAboutMetres = 0.5f;

    private static readonly List<ContactPoint> Pressing = [];
    private static readonly List<Collider> Meeting = [];

    /// <summary>The solid colliders about the capsule, but its own, from the move's last look.</summary>
    private readonly List<Collider> about = [];
    private readonly List<(Collider Collider, Extent Extent)> restingOver = [];

    private Vector3 ownVelocity;
    private Collider? reportedGround;
    private Collider? lastRunInto;
    private Body? ownBody;
    private Extent lookedAbout;
    private bool hasLookedAbout;

    /// <summary>Where the last move left the capsule, when all that lay just below it was scenery.</summary>
    private Vector3? restingFoot;

    public float Radius
    {
        get;
        set => (field, restingFoot) = (value, null);
    } = 0.3f;

    /// <summary>From the foot to the top of the head.</summary>
    public float Height
    {
        get;
        set => (field, restingFoot) = (value, null);
    } = 1.8f;

    /// <summary>A ledge up to this high is stepped onto, not walked into.</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>Ground steeper than this is a wall.</summary>
    public float MaxSlopeDegrees
    {
        get;
        set => (field, restingFoot) = (value, null);
    } = 50;

    /// <summary>No move lets the capsule fall faster than this, in metres a second.</summary>
    public float MaxFallSpeed { get; set; } = 40;

    /// <summary>The layers that stop the capsule. Triggers never do.</summary>
    public int Layers
    {
        get;
        set => (field, restingFoot) = (value, null);
    } = Physics.AllLayers;

    public MoveMode Mode
    {
        get;
        set
        {
            if (field == value)
                return;

            var previous = field;
            field = value;
            restingFoot = null;
            if (value != MoveMode.Walking)
                IsGrounded = false;
            ModeChanged?.Invoke(previous);
        }
    } = MoveMode.Walking;

    /// <summary>While on, a walking capsule is pulled down onto the ground over small drops.</summary>
    public bool ConstrainToGround { get; set; } = true;

    /// <summary>What the capsule stood on after its last move or placement.</summary>
    public bool IsGrounded { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.Up;

    public Collider? Ground { get; private set; }

    public Vector3 Velocity
    {
        get => Node.Get<Body>() is { } body ? body.Velocity : ownVelocity;
        set
        {
            if (!value.AllFinite)
                return;

            if (Node.Get<Body>() is { } body)
                body.Velocity = value;
            else
                ownVelocity = value;
        }
    }

    /// <summary>Raised with the previous mode.</summary>
    public event Action<MoveMode>? ModeChanged;

    /// <summary>
    /// Raised for each solid collider that the capsule ran into during a move, and for the ground that it comes to stand on,
    /// once until it leaves that ground or is put elsewhere.
    /// </summary>
    public event Action<Collider>? Collided;

    private float MinGroundUp => MathF.Cos(MaxSlopeDegrees * MathF.PI / 180);

    /// <summary>
    /// One step: the velocity turns toward <paramref name="desiredVelocity"/> and the capsule moves by it.
    /// <paramref name="horizontalOnly"/> leaves the vertical velocity to <paramref name="gravity"/>.
    /// </summary>
    public void SimpleMove(
        Vector3 desiredVelocity, float maxSpeed, float acceleration, float deceleration, float friction, float brakingFriction,
        Vector3 gravity, bool horizontalOnly, float deltaTime)
    {
        if (Mode == MoveMode.None || deltaTime <= 0 || !desiredVelocity.AllFinite || !gravity.AllFinite)
            return;

        (ownBody, hasLookedAbout) = (Node.Get<Body>(), false);
        Depenetrate();
        if (Mode == MoveMode.Walking && !RestsAsBefore())
            FindGround(SkinMetres * 2);

        var velocity = Steer(Velocity, desiredVelocity, maxSpeed, acceleration, deceleration, friction, brakingFriction,
            horizontalOnly, deltaTime);
        if (horizontalOnly)
            velocity.Y = IsGrounded && Mode == MoveMode.Walking ? Math.Min(0, velocity.Y + gravity.Y * deltaTime)
                : velocity.Y + gravity.Y * deltaTime;
        if (horizontalOnly && gravity == Vector3.Zero)
            velocity.Y *= Math.Max(0, 1 - friction * deltaTime);
        velocity.Y = Math.Max(velocity.Y, -MaxFallSpeed);

        bool wasGrounded = IsGrounded;
        lastRunInto = null;
        var moved = Travel(velocity * deltaTime, ref velocity);
        if (Mode == MoveMode.Walking)
            Settle(wasGrounded, ref velocity);

        Velocity = moved ? velocity : Vector3.Zero;
        ReportGround();
        NoteWhereItRests();
        (ownBody, hasLookedAbout) = (null, false);
    }

    /// <summary>Holds a capsule that something else moves, such as its body's own fall, to <see cref="MaxFallSpeed"/>.</summary>
    public void KeepToFallSpeed()
    {
        var velocity = Velocity;
        if (velocity.Y < -MaxFallSpeed)
            Velocity = velocity with { Y = -MaxFallSpeed };
    }

    /// <summary>Puts the capsule at a pose relative to its parent, with no velocity, and looks for the ground anew.</summary>
    public void SetPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        if (!localPosition.AllFinite)
            return;

        Node.SetLocalPose(localPosition, localRotation);
        Velocity = Vector3.Zero;
        (reportedGround, restingFoot) = (null, null);
        (ownBody, hasLookedAbout) = (Node.Get<Body>(), false);
        if (Mode == MoveMode.Walking)
            FindGround(SnapMetres);
        (ownBody, hasLookedAbout) = (null, false);
    }

    // Standing on a floor is touching it, though no sweep runs into it: a deck that carries the capsule must hear of it.
    private void ReportGround()
    {
        var ground = IsGrounded ? Ground : null;
        if (ground == reportedGround)
            return;

        reportedGround = ground;
        if (ground is not null && ground != lastRunInto)
            Heed(ground);
    }

    /// <summary>Tells of a collider run into. Whoever hears of it may change the world, which is then looked at anew.</summary>
    private void Heed(Collider collider)
    {
        Collided?.Invoke(collider);
        hasLookedAbout = false;
    }

    /// <summary>
    /// Whether the capsule stands where the last move left it, over the very scenery that lay just below it then: the
    /// ground found then is what a new look below would find.
    /// </summary>
    private bool RestsAsBefore()
    {
        if (restingFoot != Node.Position)
            return false;

        var below = CollidersMeeting(GroundProbeExtent(Node.Position, SkinMetres * 2));
        if (below.Count != restingOver.Count)
            return false;

        for (int i = 0; i < below.Count; i++)
        {
            var (collider, extent) = restingOver[i];
            if (below[i] != collider || collider.Body is not null || collider.Extent != extent)
                return false;
        }

        return true;
    }

    /// <summary>Notes where a walking move left the capsule, unless something just below it belongs to a body.</summary>
    private void NoteWhereItRests()
    {
        restingFoot = null;
        restingOver.Clear();
        if (Mode != MoveMode.Walking)
            return;

        var foot = Node.Position;
        foreach (var collider in CollidersMeeting(GroundProbeExtent(foot, SkinMetres * 2)))
        {
            if (collider.Body is not null)
            {
                restingOver.Clear();
                return;
            }

            restingOver.Add((collider, collider.Extent));
        }

        restingFoot = foot;
    }

    /// <summary>The velocity after one step of steering, with the units of the arguments of <see cref="SimpleMove"/>.</summary>
    private static Vector3 Steer(
        Vector3 velocity, Vector3 desired, float maxSpeed, float acceleration, float deceleration, float friction,
        float brakingFriction, bool horizontalOnly, float deltaTime)
    {
        var along = horizontalOnly ? velocity with { Y = 0 } : velocity;
        var wanted = horizontalOnly ? desired with { Y = 0 } : desired;
        float wantedSpeed = Math.Min(wanted.Length(), maxSpeed);
        var result = along;
        if (wantedSpeed > 1e-4f)
        {
            var direction = wanted.Normalized;
            float speed = along.Length();
            result -= (along - direction * speed) * Math.Min(1, friction * deltaTime);
            result = speed > wantedSpeed
                ? result.ClampedTo(Math.Max(wantedSpeed, speed - deceleration * deltaTime))
                : (result + direction * (acceleration * deltaTime)).ClampedTo(wantedSpeed);
        }
        else
        {
            float speed = along.Length();
            float slower = Math.Max(0, speed - (deceleration + brakingFriction * speed) * deltaTime);
            result = speed > 0 ? along * (slower / speed) : Vector3.Zero;
        }

        return horizontalOnly ? result with { Y = velocity.Y } : result;
    }

    /// <summary>Moves along the way, sliding over what it meets; false when it could not move at all.</summary>
    private bool Travel(Vector3 motion, ref Vector3 velocity)
    {
        var start = Node.Position;
        var remaining = motion;
        for (int slide = 0; slide < MostSlides && remaining.LengthSquared() > 1e-10f; slide++)
        {
            if (!Sweep(Node.Position, remaining, out var hit))
            {
                Node.Position += remaining;
                break;
            }

            lastRunInto = hit.Collider;
            Heed(hit.Collider);
            float length = remaining.Length();
            float free = Math.Max(0, hit.Distance - SkinMetres);
            Node.Position += remaining * (free / length);
            remaining *= 1 - free / length;

            if (Mode == MoveMode.Walking && TryStepUp(ref remaining, hit))
                continue;

            var wall = WallNormal(hit.Normal);
            remaining -= wall * Vector3.Dot(remaining, wall);
            velocity -= wall * Math.Min(0, Vector3.Dot(velocity, wall));
        }

        return Node.Position != start || motion == Vector3.Zero;
    }

    /// <summary>
    /// The face to slide along. On foot a steep face is upright, so that walking into it never lifts the capsule.
    /// </summary>
    private Vector3 WallNormal(Vector3 normal)
    {
        if (Mode != MoveMode.Walking || normal.Y >= MinGroundUp || normal.Y < 0)
            return normal;

        var level = normal with { Y = 0 };
        return level.LengthSquared() > 1e-8f ? level.Normalized : normal;
    }

    /// <summary>Climbs onto a ledge that is low enough, and goes on along the rest of the way on top of it.</summary>
    private bool TryStepUp(ref Vector3 remaining, in RayHit blocker)
    {
        var level = remaining with { Y = 0 };
        if (!IsGrounded || blocker.Normal.Y >= MinGroundUp || level.LengthSquared() < 1e-8f)
            return false;

        var foot = Node.Position;
        float rise = Sweep(foot, Vector3.Up * StepHeight, out var roof) ? Math.Max(0, roof.Distance - SkinMetres) : StepHeight;
        var raised = foot + Vector3.Up * rise;
        var ahead = level.Normalized * Math.Max(level.Length(), Radius * 0.5f);
        if (Sweep(raised, ahead, out _))
            return false;

        var over = raised + ahead;
        if (!Sweep(over, Vector3.Down * (rise + SkinMetres * 2), out var top) || top.Normal.Y < MinGroundUp)
            return false;

        Node.Position = over + Vector3.Down * Math.Max(0, top.Distance - SkinMetres);
        remaining = Vector3.Zero;
        (IsGrounded, GroundNormal, Ground) = (true, top.Normal, top.Collider);
        return true;
    }

    /// <summary>After a walking move: finds the ground, and keeps to it over small drops unless the capsule rises.</summary>
    private void Settle(bool wasGrounded, ref Vector3 velocity)
    {
        bool snaps = ConstrainToGround && wasGrounded && velocity.Y <= 1e-3f;
        FindGround(snaps ? StepHeight + SkinMetres : SkinMetres * 2);
        if (IsGrounded && velocity.Y < 0)
            velocity.Y = 0;
    }

    /// <summary>Looks for walkable ground within the reach below the foot, and stands on it when found.</summary>
    private void FindGround(float reach)
    {
        (IsGrounded, GroundNormal, Ground) = (false, Vector3.Up, null);
        var lifted = Node.Position + Vector3.Up * SkinMetres;
        if (!Sweep(lifted, GroundProbe(reach), out var hit) || hit.Normal.Y < MinGroundUp)
            return;

        Node.Position = lifted + Vector3.Down * Math.Max(0, hit.Distance - SkinMetres);
        (IsGrounded, GroundNormal, Ground) = (true, hit.Normal, hit.Collider);
    }

    /// <summary>Pushes the capsule out of whatever it has come to stand inside, such as a body that moved into it.</summary>
    private void Depenetrate()
    {
        for (int pass = 0; pass < MostDepenetrations; pass++)
        {
            var shape = ShapeAt(Node.Position);
            Pressing.Clear();
            foreach (var other in CollidersMeeting(shape.Extent))
                other.AddContacts(shape, Pressing);

            var push = Vector3.Zero;
            foreach (var point in Pressing)
            {
                float depth = Vector3.Dot(point.OnCollider - point.OnShape, point.Normal);
                if (depth > 1e-4f && point.Normal.AllFinite)
                    push += point.Normal * Math.Min(depth, Radius);
            }

            if (push.LengthSquared() < 1e-8f)
                return;

            Node.Position += push.ClampedTo(Radius);
        }
    }

    private bool Sweep(Vector3 foot, Vector3 motion, out RayHit hit)
    {
        hit = default;
        float length = motion.Length();
        if (length < 1e-6f)
            return false;

        var direction = motion / length;
        var shape = ShapeAt(foot);
        bool found = false;
        foreach (var other in CollidersMeeting(shape.Extent.Swept(motion)))
        {
            if (other.Sweep(shape, direction, length, out var nearer) && nearer.Normal.AllFinite)
                (hit, length, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }

    /// <summary>
    /// The colliders, but the capsule's own, whose boxes meet a part of the world that a test of the move reaches into, in
    /// the order in which a look about that part alone would find them.
    /// </summary>
    private List<Collider> CollidersMeeting(in Extent part)
    {
        if (!hasLookedAbout || !lookedAbout.Holds(part))
            LookAbout(part.Grown(LookAboutMetres));

        Meeting.Clear();
        foreach (var other in about)
        {
            if (other.Extent.Meets(part))
                Meeting.Add(other);
        }

        return Meeting;
    }

    private void LookAbout(in Extent around)
    {
        (lookedAbout, hasLookedAbout) = (around, true);
        Physics.Index.FindOverlapping(around, new ColliderFilter(Layers, IncludesTriggers: false), about);
        int kept = 0;
        for (int i = 0; i < about.Count; i++)
        {
            if (!IsOwn(about[i]))
                about[kept++] = about[i];
        }

        about.RemoveRange(kept, about.Count - kept);
    }

    private bool IsOwn(Collider other)
    {
        var body = ownBody ?? Node.Get<Body>();
        return (body is not null && other.Body == body) || other.Node.IsInside(Node);
    }

    /// <summary>The way down of a look for the ground, from a foot lifted by the skin to a reach below the foot.</summary>
    private static Vector3 GroundProbe(float reach) => Vector3.Down * (reach + SkinMetres);

    private Extent GroundProbeExtent(Vector3 foot, float reach) =>
        ShapeAt(foot + Vector3.Up * SkinMetres).Extent.Swept(GroundProbe(reach));

    private ConvexShape ShapeAt(Vector3 foot)
    {
        float halfLine = Math.Max(0, Height / 2 - Radius);
        return new ConvexShape(foot + Vector3.Up * (Height / 2), Quaternion.Identity, new Vector3(0, halfLine, 0), Radius);
    }
}
