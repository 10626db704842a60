namespace Aerovant.Engine;

/// <summary>
/// A picture of the ground. Layer 0 is stretched once over the whole terrain, north at the top. Layers 1 and 2 are tiled over it
/// as grain, where mid-grey changes nothing: layer 1 from above on gentle ground, and layer 2 from the side on steep.
/// </summary>
public sealed class TerrainLayer(Texture texture, Vector2 tileSize = default)
{
    public Texture Texture { get; set; } = texture;

    /// <summary>In metres.</summary>
    public Vector2 TileSize { get; set; } = tileSize;
}
