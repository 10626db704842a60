namespace Aerovant.Game;

/// <summary>
/// What the computer's bombs, rockets, bullets and shells share. They feel their way with short rays, being too fast for
/// contacts.
/// </summary>
public abstract class Missile_FA : Component
{
    private const float waitReady = 0.5f;
    private const float SafeRadius = 0.01f;
    private const float ArmedRadius = 5;
    private const float HomingDegreesPerSecond = 50;
    private const float ProbeMetres = 10;

    /// <summary>What it leaves where it meets the ground.</summary>
    public Template explosion = null!;

    public bool signal_IsExplosion { get; protected set; }

    protected bool signal_Ready { get; private set; }

    protected Body m_rigidbody => field ??= Node.Require<Body>();

    /// <summary>Keeps the missile tiny until it is clear of its launcher.</summary>
    protected void ArmLater()
    {
        Node.Get<SphereCollider>()?.Radius = SafeRadius;
        CallLater(() =>
        {
            signal_Ready = true;
            Node.Get<SphereCollider>()?.Radius = ArmedRadius;
        }, waitReady);
    }

    protected void Scatter(float leastPitch, float mostPitch, float yaw) =>
        Node.Rotate(Rng.Range(leastPitch, mostPitch), Rng.Range(-yaw, yaw), 0);

    protected void Drive(float speed)
    {
        if (!signal_IsExplosion)
            m_rigidbody.Velocity = Node.Forward * speed;
    }

    /// <summary>The first thing found ahead, above, below, to the right or to the left.</summary>
    protected Node? Feel(float aheadMetres, float asideMetres) =>
        Look(Node.Forward, aheadMetres) ?? Look(Node.Up, asideMetres) ?? Look(-Node.Up, asideMetres)
        ?? Look(Node.Right, asideMetres) ?? Look(-Node.Right, asideMetres);

    protected Node? Look(Vector3 direction, float metres) =>
        Physics.Raycast(Node.Position, direction, out RayHit hit, metres) ? hit.Node : null;

    /// <summary>Bursts short of the ground, when it is felt.</summary>
    protected void DetectLand(float aheadMetres, float asideMetres, float lingerSeconds)
    {
        if (signal_IsExplosion || Feel(aheadMetres, asideMetres) is not { } found || !BattleTags.IsGround(found))
            return;

        Node.Get<Collider>()?.IsTrigger = false;
        Burst(explosion, found, lingerSeconds);
    }

    /// <summary>Ends the flight. One that has burst already, or has burnt out, does so without a blast.</summary>
    protected void Burst(Template effect, Node struck, float lingerSeconds)
    {
        if (!signal_IsExplosion)
            effect.Instantiate(Node.Position, struck.Rotation);
        signal_IsExplosion = true;
        m_rigidbody.Velocity = Vector3.Zero;
        Node.Destroy(lingerSeconds);
    }

    /// <summary>Turns toward a point, one axis at a time; a turn that goes past it is taken back.</summary>
    protected void GuidedToTarget(Vector3 target)
    {
        float turn = HomingDegreesPerSecond * Clock.DeltaTime;
        if (Leaning(Vector3.Up) < 0)
            Node.Rotate(turn, 0, 0);
        if (Leaning(Vector3.Up) > 0)
            Node.Rotate(-turn, 0, 0);
        if (Leaning(Vector3.Right) > 0)
            Node.Rotate(0, turn, 0);
        if (Leaning(Vector3.Right) < 0)
            Node.Rotate(0, -turn, 0);

        float Leaning(Vector3 side) => Vector3.Distance(target, Node.TransformPoint(-side * ProbeMetres))
            - Vector3.Distance(target, Node.TransformPoint(side * ProbeMetres));
    }
}
