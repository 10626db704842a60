/*
 * Builds the node trees of the first scene: the logo's, and one named Persistent that carries
 * DontDestroy. PersistentTree hangs the managers, the download, push and advertisement services
 * and the headset's keyboard under that one root. The managers do not look for their parts:
 * AddGameManager and AddMissionManager make the nodes, texts and sound sources and store them in
 * the managers' fields.
 */
namespace Aerovant.Content;

/// <summary>The scene of the menus, and the services that it hands on to every battle.</summary>
public static class MainScene
{
    private const float MessageDepth = -40;
    private const float OffScreen = 1800;

    public static IEnumerable<Node> Build()
    {
        var logo = new Node("HalvenorLogo");
        logo.Add<HalvenorLogo>();
        return [PersistentTree(), logo];
    }

    /// <summary>What lives for the whole run.</summary>
    public static Node PersistentTree()
    {
        var root = new Node("Persistent");
        root.Add<DontDestroy>();
        AddGameManager(root);
        AddMissionManager(root);
        root.AddChild("DownloadManager").Add<DownloadManager>();
        root.AddChild("PushManager").Add<PushManager>();
        root.AddChild("VideoAds").Add<AdMobMyAndroidAdapter>();
        HeadsetKeyboard.AddTo(root);
        return root;
    }

    /// <summary>
    /// The camera and the holders hang from the root, beside the manager, while its three sound
    /// sources are its own children. The click source ignores a pause, so that a click can still
    /// sound while the game stands still.
    /// </summary>
    private static void AddGameManager(Node root)
    {
        var node = root.AddChild("GameManager");
        node.Add(new MyGameManager
        {
            introCamera = StartScenes.AddCamera(root, "IntroCamera"),
            mainMenuCameraHolder = root.AddChild("MenuCameraHolder"),
            guiHolder = root.AddChild("GuiHolder"),
            facebookRegistration = root.AddChild("SocialAccount").Add<FacebookRegistration>().Node,
            musicSource = node.AddChild("Music").Add(new SoundSource { Loop = true, Volume = 0.6f, Group = Mixer.Group("musicVol") }),
            clickSource = node.AddChild("Click").Add(new SoundSource { Clip = Sounds.Get(Sounds.Click), IgnoresPause = true }),
            narratorSource = node.AddChild("Narrator").Add(new SoundSource { Group = Mixer.Group("narratorVol") }),
        });
        node.Add<MySpawner>();
    }

    private static void AddMissionManager(Node root)
    {
        var node = root.AddChild("MissionManager");
        var intro = root.AddChild("MissionIntro");
        node.Add<SoundSource>();
        var manager = node.Add(new MissionManager
        {
            missionIntro = intro,
            centeredText = AddCentredMessage(node),
            warnings = AddWarningLine(node),
            loadingText = node.AddCorner("Loading", 0, -1).AddText("Loading", 0, 50, 600, TextStyle.Gilt),
            curtain = node.AddLoadingPanel("BattleLoading", Depths.Curtain).Add<BattleCurtain>(),
        });
        manager.loadingText!.Enabled = false;
        // The manager and the intro refer to each other, so this second link can be set only once
        // the manager exists.
        manager.introScript = intro.Add(new MissionIntroScript { missionManager = manager });
    }

    /// <summary>
    /// The message has three places at a height of 170: x = -1800, 0 and 1800. The label is 900
    /// wide, so at either end its nearer edge is still 1350 from the centre.
    /// </summary>
    private static GUIFly AddCentredMessage(Node parent)
    {
        var label = parent.AddLabel("CenteredText", -OffScreen, 0, 900, TextStyle.Title).Wrapped(190);
        return label.Node.Add(new GUIFly
        {
            label = label,
            m_FromPosition = new Vector3(-OffScreen, 170, MessageDepth),
            m_InPosition = new Vector3(0, 170, MessageDepth),
            m_OutPosition = new Vector3(OffScreen, 170, MessageDepth),
        }).Hidden();
    }

    /// <summary>
    /// The backing is made before the text, so that it lies behind it, and starts with no width or
    /// height. WarningMessages is handed both, and the backing cannot be seen until it is given a
    /// size.
    /// </summary>
    private static WarningMessages AddWarningLine(Node parent)
    {
        var line = parent.AddGroup("Warnings", 0, -160);
        var backing = line.AddSlice("Backing", Faces.Rounded, 0, 0, 0, 0);
        var text = line.AddLabel("Text", 0, 0, 860, TextStyle.Gilt with { Size = 32, HasShadow = false }).Wrapped(110);
        return line.Add(new WarningMessages { text = text, backing = backing }).Hidden();
    }
}
