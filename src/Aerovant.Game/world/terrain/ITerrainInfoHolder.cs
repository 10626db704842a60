namespace Aerovant.Game;

/// <summary>A map's fixed anchors, and the terrain work that differs from map to map. Not every map has every anchor.</summary>
public interface ITerrainInfoHolder
{
    Node? getMedicBaseHolder { get; }

    /// <summary>The parent of the allied submarines' paths.</summary>
    Node? getSubmarineAllied { get; }

    Node? getSubmarineGerman { get; }

    /// <summary>The places where the secret envelope may have its home.</summary>
    Node[] getEnvelopeHolders { get; }

    Node getFriendAirport { get; }

    Node getEnemyAirport { get; }

    FlagHouse? getFriendFlag { get; }

    FlagHouse? getEnemyFlag { get; }

    Body? getTrainBlock { get; }

    float TreeBillboardDistance { get; set; }

    float TreeDistance { get; set; }

    Terrain[] internalTerrains { get; set; }

    /// <summary>Groups of airplane starts: the friendly airport, the enemy's, then any others.</summary>
    Node[] getspawns { get; set; }

    /// <summary>Groups of ground starts: near the friendly airport, and near the enemy's.</summary>
    Node[] gettankSpawns { get; }

    void ChangeWeatherTerrain(TerrainWeatherType terrainType, bool force);

    void setTerrainCloseup(bool closeup, bool enforce);

    void Init();

    void RenderTerrain(bool render);

    Texture? GetTerrainMapTexture(bool friend);
}
