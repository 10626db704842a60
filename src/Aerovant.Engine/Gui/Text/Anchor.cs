namespace Aerovant.Engine;

/// <summary>The point of a text that sits on its node. Its lines are aligned to the same side.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
