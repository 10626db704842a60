namespace Aerovant.Game;

/// <summary>A map whose ground never changes, and which has two more starts for its free-for-all.</summary>
public sealed class TerrainInfoHolderDesert : TerrainInfoHolder
{
    public Node[] randomSpawns = [];

    protected override GameTypeEnum EnvelopeMode => GameTypeEnum.CaptureEnvelopeDesert;

    public override void Init()
    {
        base.Init();
        if (SmartFoxManager.gameType == GameTypeEnum.AllvsAllDesert)
            spawns = [.. spawns, randomSpawns[0], randomSpawns[1]];
    }

    public override void ChangeWeatherTerrain(TerrainWeatherType terrainType, bool force)
    {
        if (force || terrainType != SmartFoxManager.terrain)
            SmartFoxManager.terrain = terrainType;
    }

    public override void setTerrainCloseup(bool closeup, bool enforce)
    {
    }

    protected override string MapPictureName(bool friend) => friend ? "smallterraindesert" : "smallterraindesertenemy";
}
