namespace Aerovant.Testing;

// What the pilot has been taught: gunnery, bombing and landing.
public sealed partial class ScriptedPilot
{
    private const float BulletSpeed = 500;
    private const float GunRangeMetres = 700;
    private const float BombingHeightMetres = 50;
    private const float RunInMetres = 700;
    private const float GlideSlope = 0.07f;
    private const float ApproachSpeed = 30;
    private const float SkimMetres = 3;
    private const float OverTheTreesMetres = 30;
    private const float SkimSlope = 0.12f;
    private const float SkimAimMetres = 100;
    private const float SkimCatchUp = 3;

    private const float RunSeconds = 40;
    private const double CourseSeconds = 1;

    private (Node? Node, Vector3 Position) lastSighting;
    private (Node? Node, Vector3 Position, double Time) shipSighting;
    private Vector3 shipCourse;
    private double breaksOffUntil;
    private Vector3 breakPoint;
    private double nextBombAt;
    private bool isOnRun;
    private Vector3 runFor;

    /// <summary>He is on the last stretch of a run or an approach, rather than on his way to its start.</summary>
    public bool IsOnRun => isOnRun;

    /// <summary>Chases a target and fires when the guns bear. He breaks off before he would ram it, or meet its guns head on.</summary>
    public void Attack(Node target, float size = 5, float breakOffMetres = 25, float gunsReachMetres = 0)
    {
        Vector3 targetVelocity = lastSighting.Node == target ? (target.Position - lastSighting.Position) / Clock.DeltaTime : default;
        lastSighting = (target, target.Position);
        Vector3 sight = target.Position - Position;
        float closing = Vector3.Dot(Velocity - targetVelocity, sight.Normalized);
        bool isHeadOn = Vector3.Angle(target.Forward, -sight) < 15 && Vector3.Angle(Velocity, sight) < 25;
        if (Clock.Time > breaksOffUntil && closing > 3 && sight.Length() < (isHeadOn ? gunsReachMetres : 0) + breakOffMetres + closing)
            BreakOff(sight, targetVelocity.Length() < 20 ? 12 : 2);

        if (Clock.Time < breaksOffUntil || Airplane.grounded || sight.Length() > 2 * GunRangeMetres)
        {
            FlyTo(Clock.Time < breaksOffUntil ? breakPoint : target.Position);
            return;
        }

        float flight = sight.Length() / BulletSpeed;
        Vector3 aim = sight + (targetVelocity - Velocity / 2) * flight - Physics.Gravity * (flight * flight / 2);
        Vector3 guns = (Airplane.gunsAimAt!.Position - Position).Normalized;
        Throttle(1);
        Steer(Flyable(aim, clearance: 40), by: guns, fullStickDegrees: 2);
        fires = sight.Length() < GunRangeMetres && aim.ProjectedOnPlane(guns).Length() < size && Vector3.Dot(aim, guns) > 0;
    }

    /// <summary>Makes level runs along a row of points, and lets a bomb go whenever it would land on one.</summary>
    /// <param name="drift">How fast the points move, as a ship's do: the bomb is let go for where they will be when it lands.</param>
    /// <param name="reachMetres">How near a point the bomb must fall to hit what stands there.</param>
    /// <param name="everySeconds">The least time between two bombs: short, and a row close together takes a stick.</param>
    public void Bomb(Vector3[] row, Vector3 along, Vector3 drift = default, float reachMetres = 6, float everySeconds = 1)
    {
        Vector3 first = row.MinBy(point => Vector3.Dot(point, along)), last = row.MaxBy(point => Vector3.Dot(point, along));

        // A moving target is the same one for a whole run, however far it goes meanwhile.
        ForgetOtherRuns(first, sameWithinMetres: 5 + (drift.Length() * RunSeconds));
        Vector3 overhead = first + Vector3.Up * BombingHeightMetres;
        if (!LineUp(overhead, along, pastMetres: Vector3.Dot(last - first, along)))
            return;

        FlyTo(OnLine(overhead, along, aheadMetres: 120));
        float height = MathF.Max(Position.Y - first.Y, 0), gravity = -Physics.Gravity.Y;
        float fall = (Velocity.Y + MathF.Sqrt(Velocity.Y * Velocity.Y + 2 * gravity * height)) / gravity;
        Vector3 impact = Position + Velocity * fall;
        bombs = Clock.Time > nextBombAt && row.Any(point => (impact - (point + drift * fall)).XZ.Length() < reachMetres);
        if (bombs)
            nextBombAt = Clock.Time + everySeconds;
    }

    /// <summary>Bombs a ship, or anything else that moves, from its last few seconds' course.</summary>
    /// <param name="aimAbove">How far above the target's origin the bomb must burst: on a ship, its deck.</param>
    public void BombMoving(Node target, Vector3 along, float reachMetres, float aimAbove = 0)
    {
        if (shipSighting.Node != target || Clock.Time - shipSighting.Time > 2 * CourseSeconds)
            (shipSighting, shipCourse) = ((target, target.Position, Clock.Time), default);
        else if (Clock.Time - shipSighting.Time >= CourseSeconds)
            (shipCourse, shipSighting) = ((target.Position - shipSighting.Position) / (float)(Clock.Time - shipSighting.Time), (target, target.Position, Clock.Time));

        Bomb([target.Position + (Vector3.Up * aimAbove)], along, shipCourse, reachMetres);
    }

    /// <summary>
    /// Runs low over a point along a direction, to touch what stands there: over the trees until the last stretch, then down to
    /// a few metres. He climbs away once past it.
    /// </summary>
    /// <param name="hugsTheGround">
    /// All the way to the start of his run he keeps as low as the trees let him, where a fighter that keeps its height to
    /// hunt him cannot bring its guns to bear.
    /// </param>
    public void Skim(Vector3 point, Vector3 along, float heightMetres = SkimMetres, bool hugsTheGround = false)
    {
        ForgetOtherRuns(point);
        Vector3 overhead = point + Vector3.Up * OverTheTreesMetres;
        if (!LineUp(overhead, along, pastMetres: 60, lowWay: hugsTheGround))
            return;

        // The last stretch is a slope down to the point, steep enough to clear the trees around its clearing. Above the slope
        // he aims the lower, to come down to it in time.
        float toGo = Vector3.Dot(point - Position, along);
        float Slope(float metres) => point.Y + heightMetres + MathF.Max(metres, 0) * SkimSlope;
        float above = MathF.Max(Position.Y - Slope(toGo), 0);
        if (toGo < 0 || Slope(toGo - SkimAimMetres) > overhead.Y)
            FlyTo(OnLine(overhead, along, aheadMetres: 120));
        else
            DiveAt(OnLine(point, along, aheadMetres: SkimAimMetres)
                with
            { Y = MathF.Max(Slope(toGo - SkimAimMetres) - above * SkimCatchUp, point.Y + heightMetres) });
    }

    /// <summary>Glides down to a point on a runway, and brakes to a stop.</summary>
    /// <param name="sailing">The runway is a ship's deck, which may sail on this far during one approach.</param>
    public void Land(Vector3 touchDown, Vector3 along, float sailing = 0)
    {
        ForgetOtherRuns(touchDown, sameWithinMetres: 5 + sailing);
        if (isOnRun && Vector3.Dot(Position - touchDown, along) > -60)
        {
            Throttle(0);
            if (Airplane.grounded)
                Controls(0, 0, 0);
            else
                Steer(OnLine(touchDown with { Y = Position.Y }, along, aheadMetres: 100) - Position + (Vector3.Down * 3), by: Velocity);
            return;
        }

        Vector3 gate = touchDown + (Vector3.Up * GlideSlope - along) * 300;
        if (!LineUp(gate, along, pastMetres: 400))
            return;

        Vector3 aim = OnLine(touchDown, along, aheadMetres: 120);
        Throttle(Velocity.Length() < ApproachSpeed ? 1 : 0.6f);
        Steer(aim + Vector3.Up * (Vector3.Dot(touchDown - aim, along) * GlideSlope + 2) - Position, by: Velocity);
    }

    /// <summary>Stays where he has stopped, engine idle and brakes on.</summary>
    public void StandStill()
    {
        Throttle(0);
        Controls(0, 0, 0);
    }

    // Down a slope of his own choosing, which the ground-shy turn of FlyTo would make too shallow.
    private void DiveAt(Vector3 aim)
    {
        Throttle(1);
        Steer(aim - Position, by: Velocity);
    }

    /// <summary>A run begun for one point, or one manoeuvre, is no run for the next; a point that moves on is followed.</summary>
    private void ForgetOtherRuns(Vector3 point, float sameWithinMetres = 5)
    {
        if (Vector3.Distance(point, runFor) > sameWithinMetres)
            isOnRun = false;
        runFor = point;
    }

    private void BreakOff(Vector3 sight, float seconds)
    {
        float away = Maths.DeltaAngle(HeadingOf(Velocity), HeadingOf(sight)) > 0 ? -80 : 80;
        breaksOffUntil = Clock.Time + seconds;
        breakPoint = Position + Quaternion.Euler(0, HeadingOf(Velocity) + away, 0) * Vector3.Forward * 2000;
    }

    /// <summary>Flies out to the start of a run, and again whenever the point has been passed.</summary>
    /// <param name="lowWay">He flies there over the trees, and begins the run at the point's own height.</param>
    /// <returns>Whether he is on the run.</returns>
    private bool LineUp(Vector3 point, Vector3 along, float pastMetres, bool lowWay = false)
    {
        Vector3 start = point - along * RunInMetres + Vector3.Up * (lowWay ? 0 : 25);
        isOnRun = isOnRun ? Vector3.Dot(Position - point, along) < pastMetres : (Position - start).XZ.Length() < 70;
        if (!isOnRun)
            FlyTo(lowWay ? start with { Y = MathF.Min(start.Y, GroundBelow(Position) + OverTheTreesMetres) } : start, clearance: lowWay ? OverTheTreesMetres : 45);
        return isOnRun;
    }

    private Vector3 OnLine(Vector3 point, Vector3 along, float aheadMetres) =>
        point + along * (Vector3.Dot(Position - point, along) + aheadMetres);
}
