namespace Aerovant.Engine;

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
