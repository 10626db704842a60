namespace Aerovant.Engine;

/// <summary>How a terrain draws a kind of tree, in vertex colours.</summary>
public sealed class TreeShape(Mesh near, Mesh card) : Component
{
    public Mesh Near { get; } = near;

    /// <summary>A few triangles in the xy plane, facing negative z, which are turned towards a distant viewer.</summary>
    public Mesh Card { get; } = card;
}
