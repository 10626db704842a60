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

    /// <summary>
    /// The record as the host drives it: no more pull on the tracks than the tank's engine has, no more brake than its own,
    /// the turret on its ring and the gun between its stops. The hull's rotation is the driver's to give, since his game
    /// rights a hull that the host's own physics has tipped; but it must be a rotation: one that is not of unit length is
    /// scaled to it, and one that is no turn at all is refused for the pose that the host has.
    /// </summary>
    public readonly NetworkTankInput Bounded(in TankReach reach) => this with
    {
        steer = RecordBounds.Rotation(steer, reach.Hull),
        torretRot = RecordBounds.TurnedAbout(reach.TurretRest, torretRot, Vector3.Up),
        canonRot = RecordBounds.TiltedAbout(reach.TurretRest, canonRot, Vector3.Right,
            reach.GunRestDegrees - TankReach.GunRisesDegrees, reach.GunRestDegrees + TankReach.GunSinksDegrees),
        brakeTorque = RecordBounds.Within(brakeTorque, 0, reach.FullBrake),
        targetTorque = RecordBounds.Within(targetTorque, reach.MostTorque),
    };
}
