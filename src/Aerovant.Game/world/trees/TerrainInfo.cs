namespace Aerovant.Game;

/// <summary>One terrain as the tree manager knows it. Its season prototypes are the templates that it came with.</summary>
public sealed record TerrainInfo(Terrain terrain, int TerrainUID, TreeSector sector)
{
    public TerrainData terrainData => terrain.Data;

    public Template[] seasonPrototypes { get; } = [.. terrain.Data.TreePrototypes.Select(prototype => prototype.Template)];
}
