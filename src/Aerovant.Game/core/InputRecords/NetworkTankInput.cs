namespace Aerovant.Game;

/// <summary>One tick of a tank driver's controls. It travels as raw bytes.</summary>
public struct NetworkTankInput
{
    /// <summary>The hull's world rotation after this tick's turn.</summary>
    public Quaternion steer;
    public Quaternion torretRot;
    public Quaternion canonRot;
    public float brakeTorque;
    public float targetTorque;
    public NetBool fire;
    public NetBool crashed;
    public NetBool controlReleased;

    /// <summary>The record as the host drives it: no more pull on the tracks than the tank's engine has.</summary>
    public readonly NetworkTankInput Bounded(float mostTorque) =>
        this with { targetTorque = RecordBounds.Within(targetTorque, mostTorque) };
}
