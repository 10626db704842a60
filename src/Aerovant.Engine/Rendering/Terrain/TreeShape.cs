namespace Aerovant.Engine;

/// <summary>How a terrain draws a kind of tree: in vertex colours nearby, and as a cut-out picture from afar.</summary>
public sealed class TreeShape(Mesh near, Mesh card, Texture cardSheet) : Component
{
    public Mesh Near { get; } = near;

    /// <summary>A rectangle in the xy plane, facing negative z, which is turned towards a distant viewer.</summary>
    public Mesh Card { get; } = card;

    /// <summary>The picture that the card is cut from. All the kinds of one terrain share it.</summary>
    public Texture CardSheet { get; } = cardSheet;
}
