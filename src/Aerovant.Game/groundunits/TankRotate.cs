/*
 * Each frame tries Init until the local player has a vehicle, then aims at it and fires when the
 * pause is over. Once tankc reports itself destroyed, later frames do nothing.
 */
namespace Aerovant.Game;

/// <summary>A scenery tank's gunner: he turns the tank and its gun on the local player, leads him by a second, and fires now and then.</summary>
public sealed class TankRotate : Component
{
    public const float BULLETSPEED = 500;

    private const float ShortestPauseSeconds = 20;
    private const float LongestPauseSeconds = 40;
    private const float ShotDamage = 20;
    private const float SparkSize = 5;

    public Node canon = null!;
    public TankCollider tankc = null!;
    public GunTrajectory bullet = null!;

    private Node? target;
    private Body? rb;
    private bool crashed;
    private double nextFire;
    private bool inited;

    public bool Init()
    {
        if (Battle.Hub is not { movingCharacter: not null } hub || hub.rotor.OrNull() is not { } vehicle)
            return false;

        target = vehicle.Node;
        rb = vehicle.Node.Get<Body>();
        inited = true;
        return true;
    }

    protected override void OnUpdate()
    {
        if ((!inited && !Init()) || crashed || !target.Exists())
            return;

        crashed = tankc.destroyed;
        var aim = target.Position + (rb?.Velocity ?? Vector3.Zero);
        // The aim point is taken at the tank's own height, so the hull stays level and only the
        // canon tilts.
        Node.LookAt(aim with { Y = Node.Position.Y });
        canon.LookAt(aim);
        if (Clock.Time <= nextFire)
            return;

        // A new pause is drawn after each shot. As nextFire begins at zero, the first shot does
        // not wait for one.
        nextFire = Clock.Time + Rng.Range(ShortestPauseSeconds, LongestPauseSeconds);
        bullet.Fire(canon.Position, canon.Forward * BULLETSPEED, 1, ShotDamage, 1, SparkSize);
    }
}
