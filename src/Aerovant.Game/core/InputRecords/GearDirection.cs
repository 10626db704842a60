namespace Aerovant.Game;

/// <summary>Where the pilot wants the landing gear.</summary>
public enum GearDirection
{
    Down,
    Up,
}
