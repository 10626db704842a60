namespace Aerovant.Engine;

/// <summary>The face and the caption colour of a control in each of its states.</summary>
public sealed record Skin(Skin.Look Normal, Skin.Look Highlighted, Skin.Look Pressed, Skin.Look Disabled)
{
    /// <param name="Ink">The caption's colour; without one, the caption keeps its own.</param>
    public readonly record struct Look(NineSlice? Face, Color? Ink = null);

    public Look this[ControlState state] => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
