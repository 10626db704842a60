namespace Aerovant.Game;

/// <summary>What dealt or took a hit.</summary>
public enum HitType
{
    Unknown = -1,
    Plane,
    Parachute,
    FPS,
    Tank,
    StaticPlane,
    StaticTank,
    Horse,
    Bike,
    SideCar,
    Flak,
}
