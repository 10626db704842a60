namespace Aerovant.Engine;

/// <summary>How a control looks, and whether it works.</summary>
public enum ControlState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Disabled = 3,
}
