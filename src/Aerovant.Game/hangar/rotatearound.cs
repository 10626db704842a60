namespace Aerovant.Game;

/// <summary>The hangar's camera, which circles whatever stands on the platform.</summary>
public sealed class rotatearound : Component
{
    private const float DegreesPerSecond = -20;
    private const float ApproachMetresPerSecond = 4;
    private const float FirstAngle = 45;

    public float speedMod = 10;
    public float distance = 6;

    /// <summary>Zero until the first aim.</summary>
    public Vector3 targetPos { get; private set; }

    private Vector3 PointOnOrbit => targetPos + (Node.Position - targetPos).Normalized * distance;

    public void SetTarget(Vector3 target, float moveY)
    {
        var isFirstAim = targetPos == Vector3.Zero;
        targetPos = target;
        if (isFirstAim)
        {
            Node.Position = target + new Vector3(0, moveY, distance);
            Node.Position = PointOnOrbit;
            Turn(FirstAngle);
        }
        else
        {
            Node.Position = Node.Position with { Y = target.Y + moveY };
        }

        Node.Rotation = Quaternion.LookRotation(target - Node.Position);
    }

    // Once a frame, not once a step: the steps do not keep time with the screen, and the picture would judder.
    protected override void OnUpdate()
    {
        if (MyInputManager.isOculus || targetPos == Vector3.Zero)
            return;

        Turn(DegreesPerSecond * speedMod * Clock.DeltaTime);
        Node.Position = Maths.MoveTowards(Node.Position, PointOnOrbit, ApproachMetresPerSecond * speedMod * Clock.DeltaTime);
    }

    private void Turn(float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, Vector3.Up);
        Node.Position = targetPos + turn * (Node.Position - targetPos);
        Node.Rotation = turn * Node.Rotation;
    }
}
