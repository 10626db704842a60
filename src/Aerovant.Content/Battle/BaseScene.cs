/*
 * Builds the node tree of a battle and links its parts to each other. The order in Build matters:
 * the registry comes first, AddCamera makes the SetScreen, and AddHub puts the moving airplane
 * into it. The world, the aircraft and the HUD are added after that, since they take the screen or
 * the airplane as arguments. The registry and the screen hold references to each other.
 */
namespace Aerovant.Content;

/// <summary>What every battle has, whatever its mode: the world, the camera, the player's hub and the HUD.</summary>
internal static class BaseScene
{
    /// <summary>
    /// The main camera draws nothing nearer than this; a second camera, hidden at first, is added
    /// beside it.
    /// </summary>
    private const float CockpitNearClip = 2.5f;
    private const float CameraFieldOfView = 48;
    private const float CameraProbeRadius = 0.2f;
    private const float HitSoundRange = 300;

    /// <summary>
    /// Has no clip of its own, so one pooled source can play whichever hit sound it is given.
    /// </summary>
    private static readonly Template HitSound = new("hitSound", () =>
    {
        var node = new Node("hitSound");
        node.Add(new PoolObject { audioSource = node.Add(new SoundSource { Spatial = true, MinDistance = 15, MaxDistance = HitSoundRange }) });
        return node;
    });

    public static Node Build()
    {
        var root = new Node("BaseGame");
        var registry = root.Add(new BaseSceneManager
        {
            prefabPoolObject = HitSound,
            concreteSound = Assets.Require<Sound>("sounds/HitConcrete"),
            waterhitSound = Assets.Require<Sound>("sounds/HitWater"),
        });

        root.AddChild(AiContent.WingCommander());
        var screen = registry.screenManager = AddCamera(root);
        screen.missionManager = registry;
        AddHub(root, screen);
        // Needs the hub from AddHub. BattleHud.AddTo below also reads the airplane's bombCamera,
        // which AddHub does not set, so it has to be in place before that call.
        registry.hudfps = WorldContent.AddToBattle(root, screen.regularCamera, screen.movingAirplane);
        AircraftContent.AddToBattle(registry, screen.movingAirplane);
        BattleHud.AddTo(root, screen, registry);
        screen.multiplayerTutorial = Tutorials.Build(root);
        return root;
    }

    private static SetScreen AddCamera(Node root)
    {
        var holder = root.AddChild("cameraHolder");
        // Kinematic, so physics does not push the camera about, while the trigger can still report
        // what it enters.
        holder.Add(new Body { IsKinematic = true });
        holder.Add(new SphereCollider { Radius = CameraProbeRadius, IsTrigger = true });

        // The probe only notices water; this layer keeps bullets from hitting it.
        holder.Layer = MyGameManager.layerTransparentFX;

        var regular = holder.AddChild(new Node("regularCamera") { Tag = Camera.MainTag });
        regular.Add(new Camera { Near = CockpitNearClip, FieldOfView = CameraFieldOfView });
        regular.Add<SoundListener>();

        return holder.Add(new SetScreen
        {
            regularCamera = regular,
            nearCamera = holder.AddChild("nearCamera").Add(new Camera()).Hidden(),
            hitSound = holder.Add(new SoundSource { Clip = Assets.Require<Sound>("sounds/HitMetal") }),
        });
    }

    /// <summary>The hub is also the spawn marker, so that the marker is always where the vehicle is.</summary>
    private static void AddHub(Node root, SetScreen screen)
    {
        var hub = root.AddChild("airplane", new Vector3(-3600, 30, -3000));
        // Both targets are children of the hub, so they move and turn with the vehicle; this one
        // sits 5.5 up and 15 back along z.
        screen.FarTarget = hub.AddChild("FarTarget", new Vector3(0, 5.5f, -15));
        screen.NearTarget = hub.AddChild("NearTarget");
        screen.airplayer = hub.Add(new ShowHideAirplane { airplane = hub, targetTransform = hub.AddChild("targetTransform"), screen = screen });
        screen.movingAirplane = hub.Add(new MovingAirplane
        {
            screenManager = screen,
            targetToFollow = hub.AddChild("targetToFollow"),
            network = hub.Add<NetworkAirplane>(),
        });
        // The network part is made inside the initializer, before the MovingAirplane exists, so
        // the link back can be set only here.
        screen.movingAirplane.network.movingAirplane = screen.movingAirplane;
    }
}
