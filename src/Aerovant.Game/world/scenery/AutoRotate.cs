namespace Aerovant.Game;

/// <summary>Turns its object slowly about the vertical.</summary>
public sealed class AutoRotate : Component
{
    private const float DegreesPerSecond = 0.3f * Maths.RadiansToDegrees;

    protected override void OnUpdate() => Node.RotateAround(Node.Position, Vector3.Up, DegreesPerSecond * Maths.Clamp01(Clock.DeltaTime));
}
