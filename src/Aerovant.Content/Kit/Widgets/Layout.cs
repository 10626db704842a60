namespace Aerovant.Content;

/// <summary>The kit's groups, sheets and pictures. Everything is placed by its centre, and what is added later is drawn in front.</summary>
public static class Layout
{
    private const float BannerHeight = 64;

    /// <summary>A screen for a <see cref="PanelManager"/>; it starts hidden.</summary>
    public static Node AddPanel(this Node parent, string name)
    {
        var panel = parent.AddChild(new Node(name) { ActiveSelf = false });
        panel.Add<Panel>();
        return panel;
    }

    public static Node AddGroup(this Node parent, string name, float x = 0, float y = 0, float z = 0) =>
        parent.AddChild(name, new Vector3(x, y, z));

    /// <summary>A group whose origin sticks to a corner or edge of the window: -1 is left or bottom, 1 right or top, 0 the middle.</summary>
    public static Node AddCorner(this Node parent, string name, int edgeX, int edgeY)
    {
        var edge = new Vector2(edgeX, edgeY);
        var corner = parent.AddChild(name, new Vector3(edge * Gui.ReferenceSize / 2, 0));
        corner.Add(new EdgeAnchor { Edge = edge });
        return corner;
    }

    /// <summary>A framed sheet with its title on a banner across the top edge. Keep 55 clear at the top and 35 at the other sides.</summary>
    public static Node AddWindow(this Node parent, string titleKey, float width, float height, float x = 0, float y = -10)
    {
        var window = parent.AddSheet("Window", x, y, width, height).Node;
        window.AddBanner(0, height / 2, Math.Min(width - 120, 460)).Localized(titleKey);
        return window;
    }

    /// <summary>A title plate; the label is for the caller to fill.</summary>
    public static Label AddBanner(this Node parent, float x, float y, float width)
    {
        var banner = parent.AddSlice("Banner", Faces.Banner, x, y, width, BannerHeight).Node;
        banner.AddIcon("Star", Icons.Star, 28 - width / 2, 0, 18, Theme.Gold);
        banner.AddIcon("Star", Icons.Star, width / 2 - 28, 0, 18, Theme.Gold);

        // A long title, such as a mode's aim, breaks onto a second line rather than shrink to a whisper on one.
        return banner.AddLabel("Title", 0, 0, width - 96, TextStyle.Title with { Size = 38 }).Wrapped(BannerHeight - 4);
    }

    /// <summary>Canvas in a brass frame, for dark text. It stops the pointer.</summary>
    public static Picture AddSheet(this Node parent, string name, float x, float y, float width, float height) =>
        parent.AddGroup(name, x, y).Add(new Picture { Slice = Faces.Sheet, Size = new(width, height), Solid = true });

    /// <summary>Smoked glass, for light text.</summary>
    public static Picture AddPlate(this Node parent, string name, float x, float y, float width, float height) =>
        parent.AddSlice(name, Faces.Plate, x, y, width, height);

    public static Picture AddSlice(this Node parent, string name, NineSlice face, float x, float y, float width, float height) =>
        parent.AddGroup(name, x, y).Add(new Picture { Slice = face, Size = new(width, height) });

    /// <summary>A picture that keeps its shape inside the box, and draws nothing while it has no texture.</summary>
    public static Picture AddPicture(this Node parent, string name, Texture? texture, float x, float y, float width, float height) =>
        parent.AddGroup(name, x, y).Add(new Picture { Texture = texture, Size = new(width, height), Fit = PictureFit.Contain });

    /// <summary>A picture cropped to fill a brass frame.</summary>
    public static Picture AddPhoto(this Node parent, string name, Texture? texture, float x, float y, float width, float height)
    {
        var photo = parent.AddPicture(name, texture, x, y, width, height);
        photo.Fit = PictureFit.Cover;
        photo.Node.AddSlice("Frame", Faces.Frame, 0, 0, width, height);
        return photo;
    }

    public static Picture AddIcon(this Node parent, string name, Texture icon, float x, float y, float size, Color? tint = null) =>
        parent.AddPicture(name, icon, x, y, size, size).Tinted(tint ?? Color.White);

    /// <summary>A plain rectangle.</summary>
    public static Picture AddBlock(this Node parent, string name, Color color, float x, float y, float width, float height) =>
        parent.AddGroup(name, x, y).Add(new Picture { Color = color, Size = new(width, height) });

    public static Picture AddRule(this Node parent, float x, float y, float width) =>
        parent.AddBlock("Rule", Theme.Brass.Shade(0.85f), x, y, width, 2);

    /// <summary>A bar in a hollow. Set <see cref="Picture.Fill"/> on the result; its node's parent is the whole bar.</summary>
    public static Picture AddBar(this Node parent, string name, Color color, float x, float y, float width, float height) =>
        parent.AddSlice(name, Faces.Rounded, x, y, width, height).Tinted(Theme.Night.WithAlpha(0.55f))
            .Node.AddSlice("Fill", Faces.Rounded, 0, 0, width - 4, height - 4).Tinted(color);

    /// <summary>Fills the whole window with a picture or, without one, with a colour.</summary>
    public static Picture AddBackdrop(this Node parent, string name, Texture? texture, Color? color = null) =>
        parent.AddGroup(name).Add(new Picture
        {
            Texture = texture,
            Color = color ?? Color.White,
            Fit = color is null ? PictureFit.Cover : PictureFit.Stretch,
            SpansWidth = true,
            SpansHeight = true,
        });

    /// <summary>Dims the window and keeps all input from what lies behind.</summary>
    public static Modal AddVeil(this Node parent, float dimming = 0.5f) =>
        parent.AddGroup("Veil").Add(new Modal { Color = Theme.Night.WithAlpha(dimming) });

    /// <summary>The loading panel: the whole window dark but for an airplane and "Loading...". It starts hidden.</summary>
    public static Node AddLoadingPanel(this Node parent, string name, float depth)
    {
        var panel = parent.AddGroup(name, z: depth);
        panel.SetActive(false);
        panel.AddVeil(dimming: 1);
        panel.AddIcon("Airplane", Icons.Airplane, 0, 70, 96, Theme.Gold);
        panel.AddText("Loading...", 0, -20, 600, TextStyle.Title);
        return panel;
    }

    public static T Tinted<T>(this T widget, Color color)
        where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    /// <summary>Starts with its node inactive.</summary>
    public static T Hidden<T>(this T component)
        where T : Component
    {
        component.Node.SetActive(false);
        return component;
    }
}
