/*
 * Builds the node trees of the two opening scenes and returns their roots. Logo pairs a helper
 * root, carrying the headset rig and start-up scripts, with the logo's own root. Intro gives
 * IntroFilm the view camera or, on a headset, a projector camera whose texture hangs on a screen,
 * and frames the film with two letterbox bars.
 */
namespace Aerovant.Content;

/// <summary>The two scenes before the menus: the makers' mark, and the film.</summary>
internal static class StartScenes
{
    private const float LetterboxHeight = 96;
    private const float FieldOfView = 35;

    public static IEnumerable<Node> Logo()
    {
        var helper = new Node("UnityThreadHelper");
        var rig = helper.AddChild(HeadsetRig.Build());
        // The rig starts switched off and is handed to both UnityThreadHelper and EntryLogo, which
        // thus share one node across the two roots.
        rig.SetActive(false);
        helper.Add(new UnityThreadHelper { cameraRig = rig });
        helper.Add<LanguageScript>();
        helper.Add<AssetDownloader>();

        var root = new Node("Logo");
        var mark = root.AddGroup("Mark");
        mark.AddBackdrop("Night", null, Theme.Night);
        mark.AddPicture("Wings", Poster.Wings, 0, 50, 420, 140).Tinted(Theme.Gold);
        mark.AddLabel("Maker", 0, -60, 600, TextStyle.Title).Reading("HALVENOR");
        root.Add<AndroidButtonExit>();
        root.Add(new EntryLogo { logo = mark, progressBar = AddProgressBar(mark), mainCamera = AddCamera(root, "Camera"), ovrCamera = rig });
        return [helper, root];
    }

    public static IEnumerable<Node> Intro()
    {
        var root = new Node("IntroVideo");
        var camera = AddCamera(root, "Camera");
        var film = IntroFilm.Stage(root, MyInputManager.isOculus ? AddProjector(root) : camera);

        var top = AddLetterbox(root, edge: 1);
        top.AddText("SkipFilm", 0, 0, 900, TextStyle.Small with { Color = Theme.Canvas.WithAlpha(0.55f) });
        var subtitle = AddLetterbox(root, edge: -1).AddLabel("Subtitle", 0, 0, 980, TextStyle.Light with { Size = 34 });
        root.Add(new MoviePlayer { videoPlayer = film, mainCamera = camera, subtitlesText = [subtitle.Wrapped(LetterboxHeight - 12)] });
        return [root];
    }

    public static Camera AddCamera(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name) { Tag = Camera.MainTag });
        node.Add<SoundListener>();
        return node.Add(new Camera { Backdrop = Backdrop.Color, Background = Theme.Night, FieldOfView = FieldOfView });
    }

    /// <summary>A headset's view follows the head, so there the film is thrown onto a screen before it.</summary>
    private static Camera AddProjector(Node root)
    {
        // The projector draws into this texture and the backdrop shows it, so both must use the
        // same object. Unlike AddCamera, this method sets no main tag and adds no listener.
        var frame = new RenderTexture("Film", 1280, 720);
        root.AddBackdrop("Screen", frame);
        return root.AddChild("Projector").Add(new Camera { Target = frame, FieldOfView = FieldOfView });
    }

    private static ProgressBar AddProgressBar(Node parent)
    {
        var fill = parent.AddBar("Progress", Theme.Brass, 0, -130, 300, 14);
        // The bar's fill must have a parent, and that parent must carry a Picture for Require to
        // find.
        var hollow = fill.Node.Parent!;
        return hollow.Add(new ProgressBar { Background = hollow.Require<Picture>().Tinted(Theme.Navy), Bar = fill, green = Theme.Green, red = Theme.Red });
    }

    private static Node AddLetterbox(Node root, int edge)
    {
        // With edge 1 the centre lies 48 below the screen's edge and the height is 98, so the bar
        // reaches from 1 above that edge to 97 below it. Edge -1 mirrors this at the bottom.
        var bar = root.AddCorner("Letterbox", 0, edge).AddBlock("Bar", Color.Black, 0, -edge * LetterboxHeight / 2, 0, LetterboxHeight + 2);
        bar.SpansWidth = true;
        return bar.Node;
    }
}
