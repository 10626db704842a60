namespace Aerovant.Engine;

/// <summary>The kind of machine that the game takes itself to be on. All but the desktop are simulated in the window.</summary>
public enum DeviceKind
{
    Desktop,
    Headset,
    Phone,
    Tv,
}
