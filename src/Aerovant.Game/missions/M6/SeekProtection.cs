/*
 * Flies the inherited waypoint list and slips evasive manoeuvres into it. Navigate runs the
 * steering choices: it chases a target when there is one to follow, and otherwise checks for a
 * near enemy through Evade. A hit calls Evade as well, whatever the distance. The manoeuvre's
 * points, splines, go in ahead of the current waypoint, so the route resumes after them, and
 * IsEvading keeps a second manoeuvre from being inserted while one is flown.
 */
namespace Aerovant.Game;

/// <summary>The escorted airplane: it keeps to its route, but breaks into a manoeuvre when it is hit or an enemy comes close.</summary>
public sealed class SeekProtection : WaypointAirplane, Colisionable
{
    /// <summary>
    /// Squared, to compare with squared distances: 50 metres is 2500.
    /// </summary>
    private const float EvadeWithinSquared = 50 * 50;

    public SoundSource? audioRotor;
    public Node[] enemies = [];

    /// <summary>Shown once the airplane is shot down.</summary>
    public Node? wreckFire;

    protected override (float Slowest, float Seconds) Approach => (20, 5);

    protected override float BombLifeSeconds => 15;

    public void gotHit(int bywho, float power, string? where)
    {
        if (crashed)
            return;

        // Here hitsToDie itself is used up, so it holds the hits left and not the starting
        // strength.
        hitsToDie -= power;
        Log.Info(FormattableString.Invariant($"allied hit, hits left:{hitsToDie}"));
        if (hitsToDie <= 0)
            Explode();
        Evade(forceEvasion: true);
    }

    public void gotBombed(int byWho, float damage, bool isGrenade) => Explode();

    public bool IsEvading() => CurrentWaypoint is { } waypoint && splines.Contains(waypoint);

    public void Evade(bool forceEvasion)
    {
        (Vector3 enemy, float squaredDistance) = getClosestEnemy();
        // Unforced, an enemy 60 metres away (3600) is ignored and one at 40 (1600) is not.
        if (IsEvading() || (!forceEvasion && squaredDistance >= EvadeWithinSquared))
            return;

        PlaceManoeuvre(enemy, Node.Forward, HasRoomToDive(Node));
        // Inserting at the target's index makes the first spline the next goal: A, B, C with B as
        // target becomes A, splines, B, C.
        waypoints.InsertRange(targetwaypoint, splines);
    }

    /// <summary>Where the nearest enemy in sight is; with none, the airplane's own position, as if one were just out of sight.</summary>
    public (Vector3 Position, float SquaredDistance) getClosestEnemy()
    {
        (Vector3 Position, float SquaredDistance) closest = (Node.Position, SightSquared);
        // Starting from SightSquared leaves out enemies beyond sight; destroyed ones are skipped
        // too.
        foreach (Node enemy in enemies)
        {
            if (enemy.Exists() && SquaredDistanceTo(enemy) < closest.SquaredDistance)
                closest = (enemy.Position, SquaredDistanceTo(enemy));
        }

        return closest;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must come before the route's nodes, which is why mailWayPoints calls EnsureStarted
        // before adding them.
        AddTransforms(backWaypoint);
        if (!SmartFoxManager.Instance.listenEngine || audioRotor is null)
            return;

        audioRotor.Group = MyGameManager.Instance().engineMixer;
        audioRotor.Play();
    }

    protected override void Navigate()
    {
        float targetSquared = followTarget && target.Exists() ? SquaredDistanceTo(target) : NoTargetSquared;
        ChooseBetweenTargetAndBombing(targetSquared);
        if (followTarget)
            ChaseOrGoHome(targetSquared);
        else
            Evade(forceEvasion: false);
        BombOnArrival();
    }

    protected override float Shoot()
    {
        Log.Info("Shot at me");
        if (fireEnabled)
            FireBullet();
        return 1;
    }

    protected override void OnCrashed()
    {
        audioRotor?.Stop();
        wreckFire?.SetActive(true);
    }
}
