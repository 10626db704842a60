/*
 * Sets up the observer's camera, the posts it can look from and the captions and markers on his
 * screen. AddObserver gathers the posts, starts the camera at the bombing post and hands them to
 * Ctrl_MainView_FA, whose viewMode the buttons write. It needs the gunner's post that
 * RangeUnits.AddFieldGun returns, so the gun has to be laid first. The marker and caption methods
 * are called from the unit and weapon builders, and sizes on screen are fractions of
 * Gui.ReferenceSize.
 */
namespace Aerovant.Content;

/// <summary>The observer's camera with its posts, and what he sees on his screen.</summary>
internal static class Observer
{
    private const float MouseDegreesPerPixel = 0.2f;

    private static readonly Texture Frame = Icons.Line("Marker", "M2 2h20v20H2z", 3);

    private static readonly (string Caption, int Mode)[] ViewModes =
        [("3P View", -1), ("1P View", 0), ("MySelf", 1), ("MyTarget", 2), ("MyHead", 3)];

    private static Vector2 Sheet => Gui.ReferenceSize;

    public static void AddObserver(this Node root, Node gunnersPost)
    {
        // Pitched 90 degrees about X, so that it looks straight down.
        root.AddChild(Ctrl_LandUnit_FA.TopViewName).LocalEulerAngles = Vector3.Right * 90;
        Vector3 range = ProvingGround.Range;
        // The bombing post looks at a point 120 m along X from the convoy's head, between the
        // first lorry at 0 and the second at 140.
        var viewpoints = new Dictionary<ObserverPost, Node>
        {
            [ObserverPost.Artillery] = gunnersPost,
            [ObserverPost.Bombing] = Post("view_OP_Bombing", range + new Vector3(-230, 110, -170), range + Vector3.Right * 120),
            [ObserverPost.First] = BesideRunway("view_OP1", Maps.FriendlyField),
            [ObserverPost.Second] = BesideRunway("view_OP2", Maps.EnemyField),
            [ObserverPost.Third] = Post("view_OP3", range + new Vector3(-500, 700, -900), range),
        };

        Node overview = viewpoints[ObserverPost.Bombing];
        Node node = root.AddChild(new Node(Ctrl_MainView_FA.ObjectName) { Tag = Camera.MainTag });
        // The local pose can be copied because both nodes hang directly from root. The gunner's
        // post hangs from the gun's carriage, so its local pose would not fit here.
        node.SetLocalPose(overview.LocalPosition, overview.LocalRotation);
        node.Add(new Camera { FieldOfView = 48 });
        node.Add<SoundListener>();
        var view = node.Add(new Ctrl_MainView_FA
        {
            viewpoints = viewpoints,
            sensitivityX = MouseDegreesPerPixel,
            sensitivityY = MouseDegreesPerPixel,
            mouseLookNotice = AddNotice(root, "MouseLook", new Vector2(Sheet.X * 35 / 50, Sheet.Y * 3 / 15), Sheet.Y / 45),
        });
        AddViewButtons(root.AddCorner("viewModes", -1, -1), view);

        // Stand(site, 1) is the second place in the formation, at x = -32 + 10 = -22, so the eye
        // at x = 26 looks 48 m across to it.
        Node BesideRunway(string name, AirfieldSite site) =>
            Post(name, site.ToWorld(new Vector3(26, 7, -475)), AirfieldPath.Stand(site, 1));

        Node Post(string name, Vector3 place, Vector3 lookedAt)
        {
            Node post = root.AddChild(name, place);
            post.LookAt(lookedAt);
            return post;
        }
    }

    public static Node AddGunnersCaption(this Node root) =>
        AddNotice(root, "Field Artillery Battalion", new Vector2(Sheet.X / 10 - 30, Sheet.Y / 20), Sheet.Y / 35);

    /// <summary>
    /// The component sits on the unit and not on the face, which starts inactive: showing or hiding
    /// the face does not switch the marker itself.
    /// </summary>
    public static ScreenMarker AddScreenMarker(this Node unit, int screenFraction)
    {
        Node face = unit.AddChild(new Node("marker") { ActiveSelf = false });
        var square = face.Add(new Picture { Texture = Frame });
        return unit.Add(new ScreenMarker { face = face, square = square, screenFraction = screenFraction });
    }

    /// <summary>
    /// Needs the face and screenFraction that AddScreenMarker set. A fraction of 25 gives a size of
    /// one twenty-fifth of the sheet's height. The marker passed in is changed and returned, so the
    /// call can be chained.
    /// </summary>
    public static ScreenMarker Captioned(this ScreenMarker marker)
    {
        float size = Sheet.Y / marker.screenFraction;
        var style = TextStyle.Light with { Size = Sheet.Y / 75 };
        marker.caption = marker.face.AddLabel("name", -size / 2, size, 3 * size, style, Anchor.TopLeft);
        return marker;
    }

    /// <param name="place">From the top left corner of the window, downwards.</param>
    private static Node AddNotice(Node root, string text, Vector2 place, float textSize)
    {
        var style = new TextStyle(Theme.Poster, textSize, Color.White, HasShadow: true);
        // Height counts upwards from the corner, so the downward place is negated.
        return root.AddCorner("notice", -1, 1)
            .AddLabel(text, place.X, -place.Y, 0, style, Anchor.TopLeft).Reading(text).Hidden().Node;
    }

    /// <summary>
    /// A button is placed by its centre, hence the half: columns 0 and 1 lie at 0.5 and 1.5 widths,
    /// and the five together take a third of the sheet.
    /// </summary>
    private static void AddViewButtons(Node corner, Ctrl_MainView_FA view)
    {
        var size = new Vector2(Sheet.X / 15, Sheet.Y / 32);
        foreach ((int column, (string caption, int mode)) in ViewModes.Index())
        {
            // The loop gives every turn its own mode, so each button keeps its own number.
            Button button = corner.AddButton(
                caption, null, (column + 0.5f) * size.X, size.Y / 2, size.X, () => view.viewMode = mode, height: size.Y);
            button.Caption!.Reading(caption).MaxWidth = size.X - 8;
        }
    }
}
