/*
 * Lays out the tank player's screen: gunsight, map, fire button, two joysticks and a legend of
 * keys. Build creates the manager first, then hands it the nodes as they are made, since the fire
 * button calls back into it. Corners are named by signs, -1 for left or bottom and 1 for right or
 * top, and offsets count from there. AddSelector adds a separate hidden panel to a HUD it is
 * given, and AddLegend takes its rows from the caller.
 */
namespace Aerovant.Content;

/// <summary>The tank view's HUD, and the selector that stands beside a soldier's pop-up tank.</summary>
internal static class TankHud
{
    public const string Template = "preGuiTank";

    private const float MapSize = 200;
    private const float Margin = 14;
    /// <summary>
    /// Also sets how far the right joystick moves in to make room for the button.
    /// </summary>
    private const float FireSize = 104;
    private const float CapHeight = 24;

    private static readonly (string ActionKey, string Keys, string Pad)[] Legend =
    [
        ("HelpDrive", "W  S", "LS ↕"), ("HelpSteer", "A  D", "LS ↔"), ("HelpTurret", "Drag", "RS"), ("HelpFire", "Space", "RT"),
        ("HelpCamera", "C", "Y"),
    ];

    public static Node Build()
    {
        var root = new Node(Template);
        var hud = root.Add(new TankHudManager
        {
            targetGUI = root.AddPicture("targetGUI", HudArt.Gunsight, 0, 0, 130, 130),
        });

        var mapbg = root.AddCorner("mapbg", 1, 1);
        // Moves the origin in from the upper right corner by 200 + 14 on both axes, so a map 200
        // wide drawn up and right from it ends 14 short of the screen's edges. The frame, 6
        // larger, reaches 3 beyond the map on each side.
        mapbg.LocalPosition -= new Vector3(new Vector2(MapSize + Margin), 0);
        hud.map = AirplaneHud.AddChart(mapbg, "map", isFriend: true);
        hud.mapEnemy = AirplaneHud.AddChart(mapbg, "mapEnemy", isFriend: false);
        mapbg.AddSlice("Frame", Faces.Frame, MapSize / 2, MapSize / 2, MapSize + 6, MapSize + 6);

        var fireCorner = root.AddCorner("fire", 1, -1);
        // The centre is a margin and half a button from both edges, 14 + 52 = 66, so the button's
        // rim stays 14 clear.
        var fire = fireCorner.AddButton("fireJoystick", null, -Margin - FireSize / 2, Margin + FireSize / 2, FireSize, hud.FireButtonPress,
            Skins.Red, FireSize);
        fire.Node.AddIcon("shell", HudArt.Rounds, 0, 0, 50, Theme.Cream);
        AirplaneHud.AddKeyCap(fire.Node, 0, FireSize / 2 + 6, 66, "Space", "RT");

        // Both sticks share this group, so that they can be shown or hidden together.
        hud.joystickHud = root.AddGroup("joystickHud");
        hud.leftJoystick = Stick(hud.joystickHud.AddCorner("left", -1, -1), "leftJoystick", 140);
        // The centre comes to -258. With a well 210 wide its right edge is at -153, clear of the
        // fire button, whose left edge is at -118.
        hud.rightJoystick = Stick(hud.joystickHud.AddCorner("right", 1, -1), "rightJoystick", -140 - FireSize - Margin);
        AddLegend(root.AddCorner("legend", -1, 1), Legend);
        return root;
    }

    /// <summary>The two arrows, shown beside a soldier's pop-up tank; hidden until he comes near it.</summary>
    public static Node AddSelector(Node hud)
    {
        var panel = hud.AddCorner("tankSelector", 0, -1);
        panel.LocalPosition += Vector3.Up * 150;
        // Must be made before the arrows, whose clicks call its methods.
        var selector = panel.Add(new TankSelect());
        selector.leftArrow = panel.AddIconButton("leftArrow", Icons.Left, -110, 0, 80, selector.PrevButton, Skins.Glass).Node;
        selector.rightArrow = panel.AddIconButton("rightArrow", Icons.Right, 110, 0, 80, selector.NextButton, Skins.Glass).Node;
        AirplaneHud.AddKeyCap(selector.leftArrow, 0, -52, 36, "Q", "LB");
        AirplaneHud.AddKeyCap(selector.rightArrow, 0, -52, 36, "E", "RB");
        // Starts hidden; the caller keeps the returned panel to show it.
        panel.SetActive(false);
        return panel;
    }

    private static Joystick Stick(Node corner, string name, float x)
    {
        var well = corner.AddPicture(name, HudArt.StickWell, x, 160, 210, 210);
        // The knob is a child of the well, so its rest position is zero, the well's centre.
        return well.Node.Add(new Joystick { well = well, knob = well.Node.AddPicture("knob", HudArt.StickKnob, 0, 0, 90, 90) });
    }

    /// <summary>The keys of a ground HUD, a row for each action, under the rank in the upper left corner.</summary>
    internal static void AddLegend(Node corner, (string ActionKey, string Keys, string Pad)[] rows)
    {
        const float width = 230, row = CapHeight + 5;

        // Its top stays just under the savings, however many rows it has.
        const float top = -136;
        // The plate is placed by its centre, so half the height is taken off to hold the top
        // still. Five rows give 5 * 29 + 13 = 158 and a centre at -215.
        var height = rows.Length * row + 13;
        var legend = corner.AddPlate("keys", Margin + width / 2, top - height / 2, width, height).Node;
        for (var i = 0; i < rows.Length; i++)
        {
            // Spreads the rows evenly about the plate's centre, the first on top: five rows run
            // from 58 down to -58. Dividing by 2f keeps the half step that an even number of rows
            // needs.
            var y = ((rows.Length - 1) / 2f - i) * row;
            AirplaneHud.AddKeyCap(legend, 42 - width / 2, y, 64, rows[i].Keys, rows[i].Pad);
            // The text starts 82 from the plate's left edge, past the key cap that ends at 74, and
            // its width of 138 leaves 10 free on the right.
            legend.AddText(rows[i].ActionKey, 82 - width / 2, y, width - 92, TextStyle.Light with { Size = 21 }, Anchor.Left);
        }
    }
}
