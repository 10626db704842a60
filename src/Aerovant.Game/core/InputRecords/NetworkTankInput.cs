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
}
