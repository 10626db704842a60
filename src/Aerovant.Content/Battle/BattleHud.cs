/*
 * Adds the HUD parts that outlast a change of view and gives each to the object that drives it:
 * the hub, the registry or the screen. AddTo is the single entry for the scene and calls the
 * private builders in turn. It needs a screen whose movingAirplane already has its network part
 * and its bomb camera. AddReadout is an extension that AirplaneHud uses for its instruments too.
 */
namespace Aerovant.Content;

/// <summary>The part of the HUD that stays for the whole battle, whatever the view.</summary>
internal static class BattleHud
{
    private static readonly TextStyle Figures = TextStyle.Light with { Size = 22 };

    private static readonly Template EnemyDot = Marker("enemyInMap", Icons.Dot, 11, Color.Hex(0xFF3B26));
    private static readonly Template FriendDot = Marker("friendInMap", Icons.Dot, 11, Color.Hex(0x49B8FF));
    /// <summary>
    /// The pivot is the middle of the top edge, so the arrow is placed by that point and turns
    /// about it.
    /// </summary>
    private static readonly Template Arrow = new("targetArrow", () =>
    {
        var arrow = new Node("targetArrow");
        arrow.Add(new Picture { Texture = HudArt.Arrow, Size = new(38), Pivot = new(0.5f, 1) });
        return arrow;
    });

    public static void AddTo(Node root, SetScreen screen, BaseSceneManager registry)
    {
        var hud = root.AddGroup("hud");
        // The two numbers choose the anchor: -1, 0 or 1 across, and 1 for the top. Offsets below
        // are therefore negative in y, and negative in x on the right.
        var (topLeft, top, topRight) = (hud.AddCorner("topLeft", -1, 1), hud.AddCorner("top", 0, 1), hud.AddCorner("topRight", 1, 1));
        var hub = screen.movingAirplane;

        // The coins plate comes back separately because it hangs beside the bar, not in it, and
        // the CustomHudManager below needs it on its own.
        hub.network.level = AddLevelBar(topLeft, out var coins);
        hub.countDown = AddCountDown(top);
        (hub.enemyInMap, hub.friendInMap, hub.targetArrow) = (EnemyDot, FriendDot, Arrow);
        hub.guiManager = hud.AddGroup("arrows");
        hub.dotInMap = hud.AddGroup("dotInMap");
        // Both looks of the dot are built now, under names that MovingAirplane defines. The pilot
        // starts hidden, so the airplane is the look at the start.
        hub.dotInMap.AddChild(OwnDot(MovingAirplane.OwnDotInAirplane, Icons.Airplane, 22));
        hub.dotInMap.AddChild(OwnDot(MovingAirplane.OwnDotOnGround, Icons.Pilot, 18)).SetActive(false);
        // A scale of zero keeps the dot out of sight, though active, until it is given a real
        // scale.
        hub.dotInMap.LocalScale = Vector3.Zero;

        AddFrameAround(hub.bombCamera!.Node.Require<Camera>(), hud);

        // Repair and reload are built by the same method at the same place, so they would cover
        // each other if shown together.
        registry.repair = AddBar<RepairBar>(hud, "repair", Theme.Green.Shade(1.5f));
        registry.reload = AddBar<ReloadBar>(hud, "reload", Theme.Brass);
        registry.achievementPopup = AddAchievementPlaque(top);

        // The initializer also runs AddButtons, which fills the button fields of the screen. Those
        // are therefore set before the chat panel and the menu receive the screen below.
        screen.hudManager = hud.Add(new CustomHudManager
        {
            screen = screen,
            coins = coins,
            missionTimer = AddClock(topRight),
            notForOuya = AddButtons(topRight, screen),
            oilTankStatus = DominationHud.AddTo(top),
            carriersHuds = CarriersHud.AddTo(top),
        });
        screen.tankSelector = TankHud.AddSelector(hud);
        RoomChatPanel.AddTo(hud, screen);
        screen.displayMenu = BattleMenus.AddTo(hud, screen, registry);
    }

    /// <summary>A label on smoked glass; the two show and hide together.</summary>
    public static Label AddReadout(this Node parent, string name, float x, float y, float width, float height, TextStyle style)
    {
        // The text is 16 narrower than its plate, 8 on each side.
        var label = parent.AddLabel(name, x, y, width - 16, style);
        // The plate hangs from the label, pushed back by 0.1 in z so that it lies behind the text.
        label.Node.AddGroup("Behind", z: 0.1f).AddPlate("Plate", 0, 0, width, height);
        return label;
    }

    /// <summary>One look of the player's own dot, under the name that the game shows it by.</summary>
    private static Node OwnDot(string name, Texture icon, float size)
    {
        // Builds the marker at once, since there is one own dot of each look, where the friend and
        // enemy dots stay templates to be copied.
        Node dot = Marker(name, icon, size, Theme.Gold).Build();
        dot.Name = name;
        return dot;
    }

    /// <summary>
    /// The dark rim is the same icon 4 larger, so it shows 2 around the face: a dot of 11 gets a
    /// rim of 15. The rim keeps the marker readable on a map of similar colour.
    /// </summary>
    private static Template Marker(string name, Texture icon, float size, Color color) => new(name, () =>
    {
        var marker = new Node(name);
        marker.AddIcon("Rim", icon, 0, 0, size + 4, Theme.Night);
        marker.AddIcon("Face", icon, 0, 0, size, color);
        return marker;
    });

    /// <summary>
    /// The two plates share a left edge at 14: the bar is 320 wide about 174, the coins 150 wide
    /// about 89. The title has the same centre as the experience bar, so it reads as text upon it.
    /// The savings label sits in the coins plate but is driven by the LevelBar, so hiding the coins
    /// hides it.
    /// </summary>
    private static LevelBar AddLevelBar(Node corner, out Node coins)
    {
        var bar = corner.AddPlate("LevelBar", 174, -52, 320, 76).Node;
        coins = corner.AddPlate("coins", 89, -113, 150, 36).Node;
        coins.AddIcon("Coin", Icons.Coin, -54, 0, 24);
        return bar.Add(new LevelBar
        {
            rankRenderer = bar.AddPicture("insignia", null, -122, 0, 60, 62),
            rankName = bar.AddLabel("rankName", -84, 13, 232, TextStyle.Gilt with { Size = 24 }, Anchor.Left).Wrapped(height: 40),
            progress = bar.AddBar("experience", Theme.Brass.Shade(0.8f), 32, -19, 234, 22),
            title = bar.AddLabel("title", 32, -19, 220, Figures with { Size = 20 }),
            savings = coins.AddLabel("savings", 62, 0, 96, Figures, Anchor.Right),
            popup = bar.Add(new PopupMessage { popupColor = Theme.Gold }),
        });
    }

    private static void AddFrameAround(Camera inset, Node hud)
    {
        // Starts with no size; InsetFrame gets the slice together with the camera that it has to
        // surround.
        var frame = hud.AddSlice("bombCameraFrame", Faces.Frame, 0, 0, 0, 0);
        frame.Node.Add(new InsetFrame { inset = inset, frame = frame });
    }

    private static Label AddClock(Node corner)
    {
        var clock = corner.AddReadout("missionTimer", -346, -38, 124, 48, TextStyle.Gilt with { Size = 34 });
        // The timer sits on the node of the label it is given, so hiding the returned label hides
        // plate and timer together.
        clock.Node.Add(new MissionTimer { guitext = clock });
        return clock;
    }

    private static CarrierCountDown AddCountDown(Node top)
    {
        var label = top.AddLabel("countDown", 0, -150, 560, TextStyle.Title with { Size = 40 });
        // Built hidden, so nothing shows until the countdown is called for.
        return label.Node.Add(new CarrierCountDown { guitext = label }).Hidden();
    }

    /// <summary>
    /// The StepBar constraint gives access to face, title and graphicBar, and new() lets the node
    /// create the component. The visible part is a child called face, so it can be hidden while the
    /// bar's own node stays active.
    /// </summary>
    private static T AddBar<T>(Node hud, string name, Color color)
        where T : StepBar, new()
    {
        var bar = hud.AddGroup(name, 0, -240).Add<T>();
        bar.face = bar.Node.AddPlate("face", 0, 0, 440, 74).Node;
        bar.title = bar.face.AddLabel("title", 0, 15, 410, TextStyle.Light);
        bar.graphicBar = bar.face.AddBar("graphicBar", color, 0, -17, 410, 18);
        return bar;
    }

    /// <summary>
    /// The plaque is 116 high and hangs from the top edge. At its origin, y 70, its lower edge is
    /// still 12 above the screen; at its destination it is fully in view. The z of -5 brings it in
    /// front of its neighbours.
    /// </summary>
    private static AchievementPopupScript AddAchievementPlaque(Node top)
    {
        var plaque = top.AddSheet("achievementPopup", 0, 0, 420, 116).Node;
        return plaque.Add(new AchievementPopupScript
        {
            picture = plaque.AddPicture("picture", null, -148, 0, 80, 80),
            title = plaque.AddLabel("title", 46, 0, 270, TextStyle.Heading).Wrapped(height: 76),
            origin = new Vector3(0, 70, -5),
            destination = new Vector3(0, -160, -5),
        }).Hidden();
    }

    /// <summary>The buttons beside the minimap. Their holder is what a TV or a headset, with nothing to press them with, hides.</summary>
    private static Node AddButtons(Node corner, SetScreen screen)
    {
        const float size = 48;
        // Placed to clear the minimap: the buttons end at -228 and the map's frame begins at -217.
        // They are 48 wide and 56 apart, which leaves gaps of 8.
        var column = corner.AddGroup("notForOuya", -252, -38);
        column.AddIconButton("menuBt", Icons.Menu, 0, 0, size, screen.GoMenu, Skins.Glass);

        // Each chat button shows where the player's lines go now, and changes to the other.
        screen.globalChatBt = column.AddIconButton("globalChatBt", Icons.Globe, 0, -56, size, screen.ChangeToPrivateChat, Skins.Glass).Node;
        screen.privChatBt = column.AddIconButton("privChatBt", Icons.Shield, 0, -56, size, screen.ChangeToGlobalChat, Skins.Glass).Node;
        screen.flagBt = column.AddIconButton("flagBt", HudArt.Flag, 0, -112, size, screen.DropFlag, Skins.Glass).Node;
        // The cap goes to the left of the button, 4 clear of it, because the column has the map on
        // its right.
        AirplaneHud.AddKeyCap(screen.flagBt, -size / 2 - 20, 0, 32, "H", "↓");
        screen.recordBt = column.AddIconButton("recordBt", Icons.Dot, -56, 0, size, null, Skins.Glass).Node;
        // Shares its place with the record button, and both are made without a press action.
        screen.pauseBt = column.AddIconButton("pauseBt", Icons.Minus, -56, 0, size, null, Skins.Glass).Node;
        return column;
    }
}
