namespace Aerovant.Game;

/// <summary>What a player is at the moment.</summary>
public enum CharacterType
{
    Unknown,
    Plane,
    FPS,
    Parachute,
    Tank,
}
