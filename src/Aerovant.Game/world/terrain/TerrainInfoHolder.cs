namespace Aerovant.Game;

/// <summary>What the holders of all landscapes have in common.</summary>
public abstract class TerrainInfoHolder : Component, ITerrainInfoHolder
{
    private const float DefaultTreeDistance = 2800;
    private const float DefaultBillboardDistance = 350;
    private const float BaseMapDistance = 7000;

    public Node terrainParent = null!;
    public Node? medicBaseHolder;
    public Node? submarineAllied;
    public Node? submarineGerman;
    public Node[] envelopeHolders = [];
    public FlagHouse? friendFlag;
    public FlagHouse? enemyFlag;
    public Body? trainBlock;
    public Node friendAirport = null!;
    public Node enemyAirport = null!;
    public Node[] spawns = [];
    public Node[] tankSpawns = [];

    public Node? getMedicBaseHolder => medicBaseHolder;
    public Node? getSubmarineAllied => submarineAllied;
    public Node? getSubmarineGerman => submarineGerman;
    public Node[] getEnvelopeHolders => envelopeHolders;
    public Node getFriendAirport => friendAirport;
    public Node getEnemyAirport => enemyAirport;
    public FlagHouse? getFriendFlag => friendFlag;
    public FlagHouse? getEnemyFlag => enemyFlag;
    public Body? getTrainBlock => trainBlock;
    public Node[] getspawns { get => spawns; set => spawns = value; }
    public Node[] gettankSpawns => tankSpawns;
    public Terrain[] internalTerrains { get; set; } = [];

    public float TreeBillboardDistance
    {
        get => internalTerrains.FirstOrDefault()?.TreeCardDistance ?? DefaultBillboardDistance;
        set => Array.ForEach(internalTerrains, terrain => terrain.TreeCardDistance = value);
    }

    public float TreeDistance
    {
        get => internalTerrains.FirstOrDefault()?.TreeDistance ?? DefaultTreeDistance;
        set => Array.ForEach(internalTerrains, terrain => terrain.TreeDistance = value);
    }

    /// <summary>The game mode in which this map is played for the envelope.</summary>
    protected abstract GameTypeEnum EnvelopeMode { get; }

    public virtual void Init()
    {
        internalTerrains = terrainParent.GetAllInChildren<Terrain>() is { Length: > 0 } found ? found : terrainParent.GetAll<Terrain>();
        (float trees, float billboards) = (TreeDistance, TreeBillboardDistance);
        foreach (Terrain terrain in internalTerrains)
            (terrain.TreeDistance, terrain.TreeCardDistance, terrain.BaseMapDistance) = (trees, billboards, BaseMapDistance);

        if (SmartFoxManager.gameType == EnvelopeMode && MySpawner.roomNetwork.OrNull() is { HasStateAuthority: true } room)
            room.envuhome = Rng.Range(0, envelopeHolders.Length);
    }

    public virtual void RenderTerrain(bool render) => Array.ForEach(internalTerrains, terrain => terrain.DrawsGround = render);

    public abstract void ChangeWeatherTerrain(TerrainWeatherType terrainType, bool force);

    public abstract void setTerrainCloseup(bool closeup, bool enforce);

    public Texture? GetTerrainMapTexture(bool friend) => MyGameManager.Instance().LoadFromCache<Texture>(MapPictureName(friend));

    protected abstract string MapPictureName(bool friend);
}
