namespace Aerovant.Game;

/// <summary>How an animal is moving, slowest first.</summary>
public enum Gait
{
    Stand,
    Walk,
    Trot,
    Gallop,
}

/// <summary>
/// An animal that carries a rider. It walks, trots or gallops where its movement axis sends it, turns on the spot, keeps its
/// hooves on the ground and refuses a slope too steep for it. It moves only when its owner steps it, once a tick.
/// </summary>
public sealed class RidingAnimal : Component
{
    private const float GroundProbeLift = 1.5f;
    private const float GroundProbeMetres = 3.5f;
    private const float StandsWithinMetres = 0.35f;
    private const float SettleRate = 12;
    private const float FastestSettle = 6;
    private const float TrotFromStick = 0.34f;
    private const float GallopFromStick = 0.67f;
    private const float StandingBelow = 0.2f;

    public float walkSpeed = 1.8f;
    public float trotSpeed = 4.5f;
    public float gallopSpeed = 11.5f;
    public float backSpeed = 1.4f;
    public float walkTurnDegrees = 110;
    public float gallopTurnDegrees = 50;
    public float acceleration = 3.5f;
    public float deceleration = 8;
    public float steepestSlopeDegrees = 32;

    /// <summary>Where the rider sits.</summary>
    public Node? mountPoint;

    private readonly RayHit[] groundHits = new RayHit[8];
    private float fallingSpeed;

    /// <summary>x turns, z goes forward; y is unused.</summary>
    public Vector3 MovementAxis { get; set; }

    public bool LockMovement { get; set; }

    public bool LockInput { get; set; }

    /// <summary>Whether the axis is read relative to a camera; riders always give it relative to the animal.</summary>
    public bool UseCameraInput { get; set; } = true;

    public bool Spawned { get; set; }

    public bool IsOn { get; private set; }

    public Body? RB { get; set; }

    /// <summary>The animal's own velocity, in metres a second.</summary>
    public Vector3 Inertia { get; private set; }

    public bool Grounded { get; private set; }

    public Gait gait { get; private set; }

    /// <summary>The steepness of the ground under it, in degrees.</summary>
    public float Slope { get; private set; }

    public void SwitchOn(bool on) => IsOn = on;

    public void TeleportTo(Node place)
    {
        Node.Get<MyNetworkRigidbody>()?.Teleport(place.Position, place.Rotation);
        Node.SetPose(place.Position, place.Rotation);
    }

    /// <summary>The first and the enabling start: standing, with nothing in its stride.</summary>
    public void Initialize()
    {
        (Inertia, fallingSpeed, gait) = (Vector3.Zero, 0, Gait.Stand);
        RB ??= Node.Get<Body>();
        if (RB is { } body)
        {
            body.Frozen = FrozenAxes.Turn;
            body.UsesGravity = false;
        }
    }

    /// <summary>Everything the animal needs when it stands alone, with no rider to start it.</summary>
    public void FullInitialize()
    {
        Initialize();
        SwitchOn(true);
    }

    /// <summary>One tick of the animal: its stride, its turn and its feet.</summary>
    public void AnimalFixedStep(float dt)
    {
        if (!IsOn || !Spawned || RB is not { } body || dt <= 0)
            return;

        var axis = LockMovement || LockInput ? Vector3.Zero : MovementAxis;
        float turn = Maths.Clamp(axis.X, -1, 1);
        float stick = Maths.Clamp(axis.Z, -1, 1);
        var ground = FindGround();
        Grounded = ground is not null;
        Slope = ground is { } g ? Vector3.Angle(g.Normal, Vector3.Up) : 0;

        var forward = Node.Forward with { Y = 0 };
        forward = forward.Normalized;
        float along = Vector3.Dot(body.Velocity, forward);
        float wanted = Grounded ? WantedSpeed(stick) * Uphill(ground!.Value.Normal, forward, stick) : along;
        float rate = Math.Abs(wanted) > Math.Abs(along) && Math.Sign(wanted) != -Math.Sign(along) ? acceleration : deceleration;
        along += Maths.Clamp(wanted - along, -rate * dt, rate * dt);

        float turnRate = float.Lerp(walkTurnDegrees, gallopTurnDegrees, Maths.Clamp01(Math.Abs(along) / gallopSpeed));
        if (Grounded && turn != 0)
            Node.Rotation = Quaternion.AngleAxis(turn * turnRate * dt, Vector3.Up) * Node.Rotation;

        float vertical = Grounded ? Settle(ground!.Value.Point.Y, dt) : fallingSpeed - Physics.Gravity.Length() * dt;
        fallingSpeed = Grounded ? 0 : vertical;
        var heading = (Node.Forward with { Y = 0 }).Normalized;
        body.Velocity = heading * along + Vector3.Up * vertical;
        Inertia = heading * along;
        gait = GaitAt(Math.Abs(along));
    }

    private float WantedSpeed(float stick) => stick switch
    {
        < 0 => stick * backSpeed,
        0 => 0,
        < TrotFromStick => walkSpeed,
        < GallopFromStick => trotSpeed,
        _ => gallopSpeed,
    };

    /// <summary>Slows the animal as the ground rises ahead, and stops it where the ground is too steep to climb.</summary>
    private float Uphill(Vector3 normal, Vector3 forward, float stick)
    {
        float slope = Vector3.Angle(normal, Vector3.Up);
        float rising = -Vector3.Dot(normal with { Y = 0 }, forward * Math.Sign(stick));
        if (rising <= 0)
            return 1;

        return slope >= steepestSlopeDegrees ? 0 : 1 - 0.5f * slope / steepestSlopeDegrees;
    }

    private float Settle(float groundY, float dt)
    {
        float gap = groundY - Node.Position.Y;
        return Maths.Clamp(gap * SettleRate, -FastestSettle, FastestSettle) + (gap > 0 ? 0 : Physics.Gravity.Y * dt);
    }

    private Gait GaitAt(float metresPerSecond) =>
        metresPerSecond < StandingBelow ? Gait.Stand
        : metresPerSecond < (walkSpeed + trotSpeed) / 2 ? Gait.Walk
        : metresPerSecond < (trotSpeed + gallopSpeed) / 2 ? Gait.Trot
        : Gait.Gallop;

    private RayHit? FindGround()
    {
        int layers = 1 | 1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerBuilding;
        int count = Physics.RaycastAll(
            Node.Position + Vector3.Up * GroundProbeLift, Vector3.Down, groundHits, GroundProbeMetres, layers, hitTriggers: false);
        RayHit? nearest = null;
        foreach (var hit in groundHits.AsSpan(0, count))
        {
            if (RB is { } own && hit.Body == own)
                continue;
            if (nearest is null || hit.Distance < nearest.Value.Distance)
                nearest = hit;
        }

        return nearest is { } found && found.Distance <= GroundProbeLift + StandsWithinMetres ? found : null;
    }
}
