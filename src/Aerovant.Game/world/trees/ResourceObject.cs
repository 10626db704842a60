namespace Aerovant.Game;

/// <summary>A terrain's tree that has an object of its own.</summary>
public sealed class ResourceObject(Node go, TreeInstance oldTreeInstance, int treeIndex, int terrainID, PollObject? poll)
{
    public Node gameObject { get; } = go;

    public PollObject? pollObject { get; } = poll;

    public TreeInstance oldTreeInstance { get; } = oldTreeInstance;

    public int UID { get; } = treeIndex;

    public int TerrainUID { get; } = terrainID;

    public Terrain terrain { get; } = TreesManager.instance!.terrains[terrainID].terrain;

    public TerrainData terrainData => terrain.Data;

    public Vector3 startPos => TreesManager.ConvertTerrainPosToWorldPos(oldTreeInstance.Position, terrain);

    public DateTime lastHitTime { get; } = Clock.UtcNow;
}
