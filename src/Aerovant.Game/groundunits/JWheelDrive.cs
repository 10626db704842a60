namespace Aerovant.Game;

/// <summary>Which wheels of a ground vehicle the engine drives.</summary>
public enum JWheelDrive
{
    Front,
    Back,
    All,
}
