namespace Aerovant.Game;

/// <summary>What the host knows for itself of how far a tank can go.</summary>
/// <param name="Hull">The hull's rotation as the host has it, which a record that sends no rotation at all keeps.</param>
/// <param name="TurretRest">The turret's rest pose on its hull, which the gun's elevation is also measured from.</param>
/// <param name="GunRestDegrees">The gun's elevation at rest; a smaller angle points it higher.</param>
public readonly record struct TankReach(
    float MostTorque, float FullBrake, Quaternion Hull, Quaternion TurretRest, float GunRestDegrees)
{
    /// <summary>How far the gun rises above its rest, and sinks below it.</summary>
    public const float GunRisesDegrees = 89, GunSinksDegrees = 10;
}
