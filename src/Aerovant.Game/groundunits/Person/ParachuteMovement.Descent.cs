namespace Aerovant.Game;

// The way down under the canopy ends somewhere: on the ground, or on whatever else is solid that he comes to rest on (a tree,
// a tent, a roof or a dance floor), or where he has stopped coming down at all. Nobody hangs there waiting to be asked.
public sealed partial class ParachuteMovement
{
    /// <summary>Slower than this, up or down, against what he stands on, and he is resting on it.</summary>
    private const float RestingMetresPerSecond = 0.3f;

    private const float RestSeconds = 0.3f;

    /// <summary>A canopy comes down several metres a second, even in rising air; this little in so long is no descent.</summary>
    private const float LeastDescentMetres = 0.5f;

    private const float StuckSeconds = 3;

    private const float RisingAirReachMetres = 1;

    private readonly Collider[] airAround = new Collider[MostProbeHits];
    private RayHit underFeet;
    private int restingSinceTick = -1;
    private int descendedAtTick = -1;
    private float descendedTo;

    private bool IsUnderCanopy => !isFPS && !releaseParachute && !crashed && lockedTo is null && !lockToPlace && parachute.Exists();

    /// <summary>
    /// Lands a parachuter who has come to rest on something solid that is not the ground, as the ground's touch would; and one
    /// who has not come down for some seconds, caught or held wherever he is, but not by rising air that carries him on purpose.
    /// </summary>
    private void WatchTheWayDown()
    {
        if (!Runner.IsForward || !IsUnderCanopy || Body.IsKinematic)
        {
            (restingSinceTick, descendedAtTick) = (-1, -1);
            return;
        }

        int tick = Runner.Tick;
        if (IsRestingOnSomething())
        {
            if (restingSinceTick < 0)
                restingSinceTick = tick;
            if (tick - restingSinceTick >= Runner.TicksIn(RestSeconds))
            {
                Log.Info($"parachuter came to rest on {underFeet.Node.Name} on layer {underFeet.Node.Layer}");
                LandOn(underFeet.Collider);
                return;
            }
        }
        else
        {
            restingSinceTick = -1;
        }

        float y = Node.Position.Y;
        if (descendedAtTick < 0 || y < descendedTo - LeastDescentMetres || IsInRisingAir())
            (descendedAtTick, descendedTo) = (tick, y);
        else if (tick - descendedAtTick >= Runner.TicksIn(StuckSeconds))
        {
            Log.Info($"parachuter stopped coming down at {Node.Position}, landing him there");
            LandOnGround();
        }
    }

    /// <summary>The ground test found a floor under his feet, and he no longer moves up or down against it.</summary>
    private bool IsRestingOnSomething()
    {
        if (!grounded)
            return false;

        float floorSpeed = underFeet.Body is { IsKinematic: false } floor ? floor.Velocity.Y : 0;
        return MathF.Abs(Body.Velocity.Y - floorSpeed) < RestingMetresPerSecond;
    }

    private bool IsInRisingAir()
    {
        int count = Physics.OverlapSphere(Node.Position, RisingAirReachMetres, airAround, 1 << MyGameManager.layerFlag);
        for (int i = 0; i < count; i++)
        {
            if (airAround[i].Node.Get<WindSimply>() is not null)
                return true;
        }

        return false;
    }

    /// <summary>He lands on what he touched; ground that flies on, he rides from where he came down.</summary>
    private void LandOn(Collider ground)
    {
        LandOnGround();
        if (ground.Body?.Node.Tag == MovingCharacter.ZeppelinTag)
            AttachToZep(ground);
    }
}
