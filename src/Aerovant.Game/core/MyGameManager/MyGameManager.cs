namespace Aerovant.Game;

/// <summary>The service object that everything calls for layers, cameras, sound, menus, assets and the battle's main objects.</summary>
public sealed partial class MyGameManager : Component
{
    public const int layerTransparentFX = 1;
    public const int layerWater = 4;
    public const int layerEnemyNonPlayer = 6;
    public const int layerEnemyHitBox = 7;
    public const int layerTerrain = 8;
    public const int layerMyself = 10;
    public const int layerEnemy = 11;
    public const int layerBuilding = 14;
    public const int layerFlag = 18;
    public const int layerAnimal = 20;
    public const int layerLadder = 21;

    /// <summary>What bullets can hit: everything but effects and flags.</summary>
    public const int layerMaskForGun = 1 << 0 | 1 << layerWater | 1 << layerEnemyNonPlayer | 1 << layerEnemyHitBox
        | 1 << layerTerrain | 1 << layerMyself | 1 << layerEnemy | 1 << layerBuilding | 1 << layerAnimal | 1 << layerLadder;

    private const int AcceptedDisclaimer = 4;

    private static readonly SceneLookup<MyGameManager> instance = new("GameManager");

    /// <summary>The parked airplane that waits for its pilot to walk back.</summary>
    public Node? waitingAirplane;
    public Node? facebookRegistration;

    private readonly SceneLookup<MissionManager> pmmanager = new("MissionManager");
    private readonly SceneLookup<Node> pRealBaseGame = new("BaseGame");
    private readonly SceneLookup<BaseSceneManager> pBaseScene = new("BaseGame");
    private readonly SceneLookup<SetScreen> pSetScreen = new("cameraHolder");

    /// <summary>False only in the scenes that come before the main one.</summary>
    public static bool HasInstance => instance.Value is not null;

    public MissionManager mmanager => pmmanager.Value!;

    /// <summary>The root of the battle scene.</summary>
    public Node? realBaseGame => pRealBaseGame.Value;

    /// <summary>The parent for loose battle objects: none, so they lie at the top of the scene.</summary>
    public Node? baseGame => null;

    public BaseSceneManager? baseSceneManager => pBaseScene.Value;

    public TerrainManager? terrainManager => baseSceneManager?.hudfps.terrainManager;

    public NetworkAirplane? network => getSetScreen()?.movingAirplane.network;

    /// <summary>The service object, which is there from the main scene on; see <see cref="HasInstance"/>.</summary>
    public static MyGameManager Instance() => instance.Value!;

    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(NormalizeAngle(angle), NormalizeAngle(min), NormalizeAngle(max));

    public static float NormalizeAngle(float angle) => angle % 360;

    public static float sqrDis(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>The local player's session controller; null outside a battle.</summary>
    public SetScreen? getSetScreen() => pSetScreen.Value;

    protected override void OnCreate()
    {
        click = clickSource;
        music = musicSource;
        GetVolumeDefault();
    }

    protected override void OnStart()
    {
        if (SmartFoxManager.IsHeadlessServer)
            return;

        QualityManager.Instance.ApplyPicture();
        PlayMusic();
        if (MyInputManager.isOculus)
            AdoptCameraRig();
        EnableIntroCamera(true, false);
        LoadMenus();

        SmartFoxManager.gameJustInstalled = MyPlayerPrefs.GetInt("disclaimer") != AcceptedDisclaimer;
        if (!SmartFoxManager.gameJustInstalled && !SmartFoxManager.Instance.askForSettings)
            BringIn("Menu");
    }
}
