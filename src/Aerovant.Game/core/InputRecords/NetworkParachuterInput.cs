namespace Aerovant.Game;

/// <summary>One tick of a person under a canopy, on foot or in a gun seat. It travels as raw bytes.</summary>
public struct NetworkParachuterInput
{
    /// <summary>Strafe in x, forward in y.</summary>
    public Vector2 axis;

    /// <summary>Yaw in x, pitch in y, in degrees.</summary>
    public Vector2 look;
    public Vector3 characterForward;
    public Vector3 targetPosition;
    public Vector3 fromShoot;

    /// <summary>The muzzle velocity of a shot.</summary>
    public Vector3 aimDirection;
    public Vector3 myLeftRightRot;
    public NetBool fire;
    public NetBool bomb;
    public NetBool isSwimming;
    public NetBool isClimbing;
    public NetBool crashed;
    public NetBool controlReleased;

    /// <summary>
    /// The gun seat that the look was aimed from. Records made before a switch still reach the next seat, which must not
    /// take the last one's aim for its own.
    /// </summary>
    public int seat;
}
