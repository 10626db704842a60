/*
 * Each call turns the node by 30 degrees times the clock's delta, so a caller repeats it for as
 * long as the turn should last.
 */
namespace Aerovant.Game;

/// <summary>A turning part of the field gun's mount.</summary>
public sealed class Rotator_FA : Component
{
    private const float DegreesPerSecond = 30;

    public void RotateL() => Turn(Vector3.Down);

    public void RotateR() => Turn(Vector3.Up);

    public void RotateU() => Turn(Vector3.Left);

    public void RotateD() => Turn(Vector3.Right);

    private void Turn(Vector3 axis) => Node.Rotate(axis * DegreesPerSecond * Clock.DeltaTime);
}
