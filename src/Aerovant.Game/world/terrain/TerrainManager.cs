namespace Aerovant.Game;

/// <summary>Builds a battle's world as its scene wakes, and is from then on the one door to the map.</summary>
public sealed class TerrainManager : Component
{
    private const int SnowFahrenheit = 25;
    private const int MildFahrenheit = 60;

    public string defaultTerrain = "unityTerrain";
    public string desertTerrain = "Sandmere1";
    public MovingAirplane? movingAirplane;
    public ParticleEmitter rain = null!;
    public ParticleEmitter rainSplashes = null!;
    public ParticleEmitter rainMist = null!;
    public ParticleEmitter snow = null!;
    public ParticleEmitter snowMistFogSnowDust = null!;
    public Node lightningSpawn = null!;
    public Node cameraThing = null!;
    public Light directionalLight = null!;
    public GalewrightWeatherSystem_C galewright = null!;

    /// <summary>The weather system's object, inactive until it has been wired.</summary>
    public Node privGalewright = null!;

    public bool isHighlyDetailedTerrain;

    private bool initialized;
    private Loading<Node>? loadedObject;

    /// <summary>There from the manager's creation on.</summary>
    public ITerrainInfoHolder terrainInfoHolder { get; private set; } = null!;

    public bool isGrassEnabled { get; private set; }

    public Terrain[]? internalTerrains => terrainInfoHolder?.internalTerrains;

    public float TreeDistance { get => terrainInfoHolder.TreeDistance; set => terrainInfoHolder.TreeDistance = value; }

    public float TreeBillboardDistance
    {
        get => terrainInfoHolder.TreeBillboardDistance;
        set => terrainInfoHolder.TreeBillboardDistance = value;
    }

    // Whatever else wakes with the scene may ask for the map's anchors.
    public override int ExecutionOrder => -50;

    /// <summary>The pictures that a battle on the default map shows at first sight, besides its ground picture.</summary>
    public const string CountrysidePictures = "countryside pictures";

    /// <summary>The same for the desert.</summary>
    public const string DesertPictures = "desert pictures";

    /// <summary>
    /// Lets the coming battle's pictures be got ready ahead of it, the ground picture first: it is the largest thing that the
    /// battle loads.
    /// </summary>
    public static void ExpectBattle()
    {
        bool isDesert = SmartFoxManager.landscape == TerrainTypeLandscape.Desert;
        string ground = isDesert ? "TerrainDesert" : TerrainInfoHolderDefault.GroundPictureName(SmartFoxManager.terrain);
        Texture.Expect(Assets.Load<Texture>(ground));
        foreach (Texture picture in Assets.Load<Texture[]>(isDesert ? DesertPictures : CountrysidePictures) ?? [])
            Texture.Expect(picture);
    }

    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        if (!QualityManager.Instance.isCalibrated())
            return;

        SetSkyQuality();
        ChangeWeather(SmartFoxManager.weather);
        LoadUnityTerrain();
        ChangeWeatherTerrain(SmartFoxManager.terrain, force: true);
    }

    public void SetSkyQuality()
    {
        Atmosphere.Fog = galewright.useUnityFog = true;
        if (privGalewright.ActiveSelf)
            return;

        directionalLight.Node.SetActive(false);
        galewright.movingAirplane = movingAirplane;
        galewright.sun.Node.SetActive(false);
        galewright.sun = directionalLight;
        if (SmartFoxManager.IsMultiplayerAndConnected)
            SeedClock(SmartFoxManager.cloudDate);

        privGalewright.SetParent(Node);
        (galewright.rain, galewright.rainMist, galewright.rainSplashes) = (rain, rainMist, rainSplashes);
        (galewright.snow, galewright.snowMistFog) = (snow, snowMistFogSnowDust);
        galewright.lightningSpawn = lightningSpawn;
        galewright.sunShaftScript = cameraThing.Require<SunShafts>();
        privGalewright.SetActive(true);
        directionalLight.Node.SetActive(true);
        Log.Info("done with storm");
    }

    public void ChangeWeather(WeatherType weatherType)
    {
        Log.Info($"changing weather to:{weatherType}");
        SmartFoxManager.weather = weatherType;
        if (!galewright.Exists())
            return;

        galewright.temperature = SmartFoxManager.weather == WeatherType.Snow ? SnowFahrenheit : MildFahrenheit;
        galewright.weatherForecaster = SmartFoxManager.weather is WeatherType.Rain or WeatherType.Snow
            ? GalewrightWeatherSystem_C.WeatherType.ThunderStormOrSnowStormWinterOnly
            : GalewrightWeatherSystem_C.WeatherType.Clear1;
    }

    public void LoadUnityTerrain()
    {
        if (internalTerrains is { Length: > 0 })
        {
            Log.Error("this should not be possible! this is called only once");
            return;
        }

        string name = GetTerrainName();
        loadedObject = MyGameManager.InstantiateAddressable(name, Node);
        Node map = loadedObject.WaitForResult() ?? throw new InvalidOperationException($"There is no map \"{name}\".");
        terrainInfoHolder = map.Require<ITerrainInfoHolder>();
        terrainInfoHolder.Init();
    }

    public string GetTerrainName() =>
        MyGameManager.Instance().realBaseGame.Exists() && SmartFoxManager.landscape == TerrainTypeLandscape.Desert
            ? desertTerrain
            : defaultTerrain;

    public void ChangeWeatherTerrain(TerrainWeatherType terrainType, bool force) =>
        terrainInfoHolder.ChangeWeatherTerrain(terrainType, force);

    public void setTerrainCloseup(bool closeup, bool enforce) => terrainInfoHolder.setTerrainCloseup(closeup, enforce);

    public void RenderTerrain(bool render) => terrainInfoHolder.RenderTerrain(render);

    public Light[] getGalewrightLights() => galewright.Exists() ? [galewright.sun, galewright.moon, galewright.lightSource] : [];

    public void EnableGrass(bool enable) => isGrassEnabled = enable;

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => MyGameManager.ReleaseAddressable(loadedObject);

    private void SeedClock(DateTime date)
    {
        galewright.startTimeNumber = 0;
        galewright.dayLength = RoomNetwork.GALEWRIGHTDAYINMINUTES;
        (galewright.yearCounter, galewright.monthCounter) = (date.Year, date.Month);
        (galewright.hourCounter, galewright.minuteCounter) = (date.Hour, date.Minute);
    }
}
