namespace Aerovant.Game;

/// <summary>Spins a propeller about its forward axis, or a rotor about the vertical or the lateral one.</summary>
public sealed class Propeller_FA : Component
{
    /// <summary>Degrees per second.</summary>
    public int angularVelocity;
    public Vector3 axis = Vector3.Forward;

    protected override void OnUpdate() => Node.Rotate(axis * angularVelocity * Clock.DeltaTime);
}
