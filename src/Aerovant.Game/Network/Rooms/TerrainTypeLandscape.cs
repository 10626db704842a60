namespace Aerovant.Game;

/// <summary>The map that a room is played on.</summary>
public enum TerrainTypeLandscape
{
    Default,
    Desert,
}
