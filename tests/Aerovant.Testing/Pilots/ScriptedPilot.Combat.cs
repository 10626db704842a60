namespace Aerovant.Testing;

// What the pilot has been taught: gunnery, bombing and landing.
public sealed partial class ScriptedPilot
{
    private const float BulletSpeed = 500;
    private const float GunRangeMetres = 260;
    private const float BombingHeightMetres = 45;
    private const float RunInMetres = 450;
    private const float GlideSlope = 0.07f;

    private (Node? Node, Vector3 Position) lastSighting;
    private double breaksOffUntil;
    private Vector3 breakPoint;
    private double nextBombAt;
    private bool isOnRun;

    /// <summary>Chases a target and fires when the guns bear, breaking off before he would ram it.</summary>
    public void Attack(Node target, float size = 4, float breakOffMetres = 22)
    {
        Vector3 targetVelocity = lastSighting.Node == target ? (target.Position - lastSighting.Position) / Clock.DeltaTime : default;
        lastSighting = (target, target.Position);

        Vector3 sight = target.Position - Position;
        float closing = Vector3.Dot(Velocity - targetVelocity, sight.Normalized);
        if (Clock.Time > breaksOffUntil && closing > 5 && sight.Length() < breakOffMetres + closing * 1.2f)
            BreakOff(targetVelocity.Length() < 20 ? 12 : 1.5f);

        if (Clock.Time < breaksOffUntil || Airplane.grounded || sight.Length() > 2 * GunRangeMetres)
        {
            FlyTo(Clock.Time < breaksOffUntil ? breakPoint : target.Position);
            return;
        }

        float flight = sight.Length() / BulletSpeed;
        Vector3 aim = sight + targetVelocity * (flight + 0.1f) - Physics.Gravity * (flight * flight / 2);
        Throttle(1);
        Steer(Flyable(aim, clearance: 20), by: Airplane.Node.Forward);
        fires = sight.Length() < GunRangeMetres && aim.ProjectedOnPlane(Airplane.Node.Forward).Length() < size
            && Vector3.Dot(aim, Airplane.Node.Forward) > 0;
    }

    /// <summary>Makes level runs along a row of points, and lets a bomb go whenever it would land on one.</summary>
    public void Bomb(Vector3[] row, Vector3 along)
    {
        Vector3 first = row.MinBy(point => Vector3.Dot(point, along)), last = row.MaxBy(point => Vector3.Dot(point, along));
        Vector3 overhead = first + Vector3.Up * BombingHeightMetres;
        if (!LineUp(overhead, along, pastMetres: Vector3.Dot(last - first, along)))
            return;

        FlyTo(OnLine(overhead, along, aheadMetres: 120));
        float height = MathF.Max(Position.Y - first.Y, 0), gravity = -Physics.Gravity.Y;
        float fall = (Velocity.Y + MathF.Sqrt(Velocity.Y * Velocity.Y + 2 * gravity * height)) / gravity;
        Vector3 impact = Position + Velocity * fall;
        bombs = Clock.Time > nextBombAt && row.Any(point => (impact - point).XZ.Length() < 6);
        if (bombs)
            nextBombAt = Clock.Time + 1;
    }

    /// <summary>Glides down to a point on a runway, and brakes to a stop.</summary>
    public void Land(Vector3 touchDown, Vector3 along)
    {
        if (isOnRun && Vector3.Dot(Position - touchDown, along) > -60)
        {
            Throttle(0);
            if (Airplane.grounded)
                Controls(0, 0, 0);
            else
                Steer(OnLine(Position with { X = touchDown.X }, along, aheadMetres: 100) - Position + Vector3.Down * 3, by: Velocity);
            return;
        }

        Vector3 gate = touchDown + (Vector3.Up * GlideSlope - along) * 300;
        if (!LineUp(gate, along, pastMetres: 400))
            return;

        Vector3 aim = OnLine(touchDown, along, aheadMetres: 120);
        Throttle(0.6f);
        Steer(aim + Vector3.Up * (Vector3.Dot(touchDown - aim, along) * GlideSlope + 2) - Position, by: Velocity);
    }

    private void BreakOff(float seconds) =>
        (breaksOffUntil, breakPoint) = (Clock.Time + seconds, Position + Quaternion.Euler(0, HeadingOf(Velocity) + 70, 0) * Vector3.Forward * 2000);

    /// <summary>Flies out to the start of a run, and again whenever the point has been passed.</summary>
    /// <returns>Whether he is on the run.</returns>
    private bool LineUp(Vector3 point, Vector3 along, float pastMetres)
    {
        Vector3 start = point - along * RunInMetres + Vector3.Up * 25;
        isOnRun = isOnRun ? Vector3.Dot(Position - point, along) < pastMetres : (Position - start).XZ.Length() < 70;
        if (!isOnRun)
            FlyTo(start, clearance: 40);
        return isOnRun;
    }

    private Vector3 OnLine(Vector3 point, Vector3 along, float aheadMetres) =>
        point + along * (Vector3.Dot(Position - point, along) + aheadMetres);
}
