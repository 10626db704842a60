namespace Aerovant.Game;

/// <summary>What the host knows for itself of how far a motorbike's drive can go.</summary>
/// <param name="MostSteerDegrees">The steering lock, which the bars show in full.</param>
/// <param name="TopGear">The highest gear of its gearbox, reverse being 0.</param>
/// <param name="BarsRest">The bars' pose straight ahead.</param>
/// <param name="KeptTarget">Where the host last had the rider aiming.</param>
public readonly record struct BikeReach(
    float MostTorque, float MostBrake, float MostSteerDegrees, byte TopGear, Quaternion BarsRest, Vector3 KeptTarget);
