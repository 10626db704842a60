/*
 * Builds a battle in its constructor, in steps that lean on each other: content is registered, the
 * manager and spawner are set up, the static landscape, weather and terrain are chosen, and the
 * nodes are put together under one root that enters last. The properties then reach the terrain,
 * weather and map through the Meter. Run steps the game loop frame by frame.
 */
using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>A battle's world with nobody in it: map, weather and airfields, and a camera that stays where it is put.</summary>
public sealed class WorldStage
{
    private static readonly Template SilentHit = new("hit", () =>
    {
        var node = new Node("hit");
        return node.Add(new PoolObject { audioSource = node.Add<SoundSource>() }).Node;
    });

    /// <param name="prepare">Changes the weather's scene values before it starts.</param>
    public WorldStage(
        TerrainTypeLandscape landscape = TerrainTypeLandscape.Default,
        WeatherType sky = WeatherType.Sun,
        TerrainWeatherType ground = TerrainWeatherType.Sun,
        Action<GalewrightWeatherSystem_C>? prepare = null)
    {
        // This one template stands for the whole content: where it is already present, a further
        // stage does not register everything again.
        if (!Assets.Has<Template>("unityTerrain"))
            GameContent.Register();

        var services = new Node("GameManager");
        services.Add(new MyGameManager { Enabled = false, musicSource = services.Add<SoundSource>() });
        services.Add<MySpawner>().Node.Enter();
        Node.Create("Dispatcher").Add<UnityThreadHelper>();
        (SmartFoxManager.landscape, SmartFoxManager.weather, SmartFoxManager.terrain) = (landscape, sky, ground);

        var root = new Node("BaseGame");
        Camera = root.AddChild(new Node("camera") { Tag = Camera.MainTag }).Add<Camera>();
        MovingAirplane sleepingHub = new Node("hub").Add(new MovingAirplane { screenManager = new Node("screen").Add<SetScreen>() });
        Meter = WorldContent.AddToBattle(root, Camera.Node, sleepingHub);
        root.Add(new BaseSceneManager { prefabPoolObject = SilentHit, hudfps = Meter });
        // Weather is read through the Meter, so this must follow AddToBattle, and it must precede
        // Enter for the changes to count at the start.
        prepare?.Invoke(Weather);
        root.Enter();
    }

    public Camera Camera { get; }

    public HUDFPS Meter { get; }

    public TerrainManager World => Meter.terrainManager;

    public GalewrightWeatherSystem_C Weather => World.galewright;

    public ITerrainInfoHolder Map => World.terrainInfoHolder;

    public static void Run(float seconds)
    {
        for (int frames = Maths.RoundToInt(seconds / Clock.FixedStep); frames > 0; frames--)
            GameLoop.RunFrame(0.02);
    }
}
