namespace Aerovant.Game;

/// <summary>The kinds of ground vehicle.</summary>
public enum TankType
{
    Tank,
    Horse,
    Bike,
}
