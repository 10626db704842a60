namespace Aerovant.Game;

/// <summary>What the host knows for itself of how far a tank can go in one tick.</summary>
/// <param name="Hull">The hull's rotation as the host has it at the start of the tick.</param>
/// <param name="MostYawDegrees">How far the hull may turn about its own up axis in this tick.</param>
/// <param name="MostTiltDegrees">How far it may tip off that axis in this tick.</param>
/// <param name="TurretRest">The turret's rest pose on its hull, which the gun's elevation is also measured from.</param>
/// <param name="GunRestDegrees">The gun's elevation at rest; a smaller angle points it higher.</param>
public readonly record struct TankReach(
    float MostTorque, float FullBrake, Quaternion Hull, float MostYawDegrees, float MostTiltDegrees, Quaternion TurretRest,
    float GunRestDegrees)
{
    /// <summary>How far the gun rises above its rest, and sinks below it.</summary>
    public const float GunRisesDegrees = 89, GunSinksDegrees = 10;

    /// <summary>The steering's turn in a tick is this rate times the tick's time squared times the stick and the steering factor.</summary>
    public const float SteerRate = 1000;

    /// <summary>The steering factor of a tank at a standstill, the largest it has.</summary>
    public const float StandingSteerFactor = 3;

    /// <summary>The most that a driver's full lock turns his hull in a tick of <paramref name="tickSeconds"/>.</summary>
    public static float SteerDegrees(float tickSeconds) => SteerRate * tickSeconds * tickSeconds * StandingSteerFactor;
}
