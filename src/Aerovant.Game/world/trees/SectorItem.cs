namespace Aerovant.Game;

/// <summary>One tree in its sector.</summary>
public sealed record SectorItem(Vector3 position, TreeInstance tree, string name, int TreeID)
{
    /// <summary>A disabled tree gets no collider.</summary>
    public bool enabled { get; set; } = true;
}
