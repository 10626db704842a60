namespace Aerovant.Game;

/// <summary>A map with trees, water, and ground that follows the weather and is tiled finer for someone standing on it.</summary>
public sealed class TerrainInfoHolderDefault : TerrainInfoHolder
{
    private const float CloseTileMetres = 5;
    private const float FarGentleTileMetres = 50;
    private const float FarSteepTileMetres = 20;

    public WaterManager waterManager = null!;

    private bool previousState = true;
    private Loading<Texture>? loadedObject;
    private bool terrainIscloseUp;

    protected override GameTypeEnum EnvelopeMode => GameTypeEnum.CaptureEnvelope;

    private static TerrainLayer[] Layers => Terrain.Active!.Data.Layers;

    public static bool IsWhite(TerrainWeatherType ground) => ground is TerrainWeatherType.Snow or TerrainWeatherType.Freeze;

    public static string GroundPictureName(TerrainWeatherType ground) => IsWhite(ground) ? "TerrainSnow" : "TerrainLand";

    public override void Init()
    {
        base.Init();
        MyGameManager.Instance().realBaseGame?.Require<TreesManager>().Init();
    }

    public override void ChangeWeatherTerrain(TerrainWeatherType terrainType, bool force)
    {
        if (!force && terrainType == SmartFoxManager.terrain)
            return;

        SmartFoxManager.terrain = terrainType;
        waterManager.EnableWater((int)QualityManager.Instance.qualityLevel.detailedWater);

        TerrainLayer[] layers = Layers;
        bool isWhite = IsWhite(terrainType);
        string picture = GroundPictureName(terrainType);
        MyGameManager.LoadAddressable<Texture>(picture).WhenDone(handle =>
        {
            loadedObject = handle;
            if (handle.Result is { } texture)
                layers[0].Texture = texture;
            else
                Log.Error($"Asset for {picture} failed to instantiate.");
        }).WaitForResult(); // Even one frame with the other season's picture would load all of it.
        layers[1].Texture = Assets.Require<Texture>(isWhite ? "Snow" : "ground4");
        TreesManager.currentSeason = isWhite ? Seasons.Winter : Seasons.Summer;
        setTerrainCloseup(false, enforce: true);
    }

    public override void setTerrainCloseup(bool closeup, bool enforce)
    {
        if (!enforce && closeup == terrainIscloseUp)
            return;

        terrainIscloseUp = closeup;
        Layers[1].TileSize = new Vector2(closeup ? CloseTileMetres : FarGentleTileMetres);
        Layers[2].TileSize = new Vector2(closeup ? CloseTileMetres : FarSteepTileMetres);
    }

    public override void RenderTerrain(bool render)
    {
        if (render == previousState)
            return;

        previousState = render;
        base.RenderTerrain(render);
    }

    /// <summary>The chart shows the ground as the room has it, green or under snow.</summary>
    protected override string MapPictureName(bool friend) =>
        (friend ? "smallterrainfriend" : "smallterrainenemy") + (IsWhite(SmartFoxManager.terrain) ? "snow" : "");

    protected override void OnDestroy() => MyGameManager.ReleaseAddressable(loadedObject);
}
