namespace Aerovant.Engine;

/// <summary>The axes of a game pad. Sticks run -1..1 with y up, triggers 0..1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
