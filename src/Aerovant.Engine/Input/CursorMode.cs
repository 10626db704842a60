namespace Aerovant.Engine;

/// <summary>What the window does with the mouse pointer.</summary>
public enum CursorMode
{
    Free,

    /// <summary>Visible, but kept inside the window.</summary>
    Confined,

    /// <summary>Hidden; only its movement is reported.</summary>
    Captured,
}
