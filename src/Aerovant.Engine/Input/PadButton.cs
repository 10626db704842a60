namespace Aerovant.Engine;

/// <summary>The buttons of a game pad; A is the lowest face button.</summary>
public enum PadButton
{
    A, B, X, Y,
    View, Start,
    LeftStick, RightStick,
    LeftShoulder, RightShoulder,
    Up, Down, Left, Right,
}
