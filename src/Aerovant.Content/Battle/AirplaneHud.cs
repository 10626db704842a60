/*
 * Builds the cockpit HUD as a tree of nodes and hands the parts that change in play to one
 * HudManager. Build makes the root and the manager first; the Add methods then fill a corner or a
 * side group each and store what they make in the manager's fields. The throttle, ground buttons,
 * legend and rudder hang from the manager's side groups, so they can be built only once its
 * initializer has run. Positions are plain numbers from an anchor, so a change of a shared size
 * moves several neighbours at once.
 */
namespace Aerovant.Content;

/// <summary>The HUD of the airplane: minimap, instruments, weapons, throttle, and the buttons of a touch screen.</summary>
internal static class AirplaneHud
{
    /// <summary>
    /// Side of the square map. AddChart uses it as a scale rather than as a picture size, so it
    /// also sets the unit in which things on the chart are placed.
    /// </summary>
    internal const float MapSize = 200;
    private const float Margin = 14;
    private const float WeaponSize = 96;
    /// <summary>
    /// Also sets the pitch of the legend: a row is a cap plus 5, so 29.
    /// </summary>
    private const float CapHeight = 24;

    private static readonly TextStyle Instrument = TextStyle.Light with { Size = 30, Color = Color.White };
    private static readonly TextStyle Counter = TextStyle.Gilt with { Size = 30, Color = Color.FromBytes(255, 245, 104) };
    private static readonly TextStyle Cap = new(Theme.Keycap, 17, Theme.Night);

    /// <summary>
    /// The first item is a text key, and AddLegend filters on "HelpBailOut" by that exact string.
    /// The number of rows here also fixes the top edge of both cards.
    /// </summary>
    private static readonly (string ActionKey, string Keys, string Pad)[] Legend =
    [
        ("HelpThrottle", "R  F", "RB LB"), ("HelpPitch", "W  S", "LS ↕"), ("HelpRoll", "A  D", "LS ↔"),
        ("HelpRudder", "Q  E", "RS ↔"), ("HelpCamera", "C", "Y"), ("HelpBailOut", "J", "R3"),
    ];

    public static Node Build()
    {
        var root = new Node("preGuiAirplane");
        // The initializer is evaluated before the manager is added, so the gunsights and both side
        // groups are already children of the root when HudManager joins it.
        var hud = root.Add(new HudManager
        {
            glassShots = [.. HudArt.BulletHoles.Select(BulletHole)],
            targetHud = root.AddPicture("targetHud", HudArt.Gunsight, 0, 0, 150, 150),
            oldTargetHud = root.AddPicture("oldTargetHud", HudArt.OldGunsight, 0, 0, 150, 150),
            leftSide = Side(root, -1),
            rightSide = Side(root, 1),
            headsetMapPlace = new Vector2(-MapSize / 2, -315),
            headsetFirePlace = new Vector2(170, -260),
            headsetBombPlace = new Vector2(-170, -260),
            headsetGearPlace = new Vector2(200, -170),
        });

        AddMinimap(root, hud);
        AddInstruments(root.AddCorner("instruments", -1, 1), hud);
        AddWeapons(root.AddCorner("weapons", 1, -1), hud);
        AddThrottle(hud);
        AddGroundButtons(hud);
        AddLegend(hud);
        AddStickAndRudder(root.AddCorner("joystickHud", -1, -1), hud);
        return root;
    }

    /// <summary>
    /// Takes -1 for left and 1 for right; the sign picks the name and is also the horizontal edge
    /// given to the anchor.
    /// </summary>
    private static Node Side(Node root, int edge)
    {
        var side = root.AddGroup(edge < 0 ? "leftSide" : "rightSide");
        side.Add(new EdgeAnchor { Edge = new Vector2(edge, 0) });
        return side;
    }

    /// <summary>
    /// The template keeps the texture and index it was made with, so each hole has its own height:
    /// index 0 lies at y 130, index 1 at 25, index 2 at -80.
    /// </summary>
    private static Template BulletHole(Texture cracks, int index) => new("glassShot", () =>
    {
        var hole = new Node("glassShot") { LocalPosition = new Vector3(0, 130 - 105 * index, 1) };
        hole.Add(new Picture { Texture = cracks, Size = new(120) });
        return hole;
    });

    private static void AddMinimap(Node root, HudManager hud)
    {
        hud.mapbg = root.AddCorner("mapbg", 1, 1);
        // The charts have their pivot at the lower left, so the holder moves in from the corner by
        // the map and its margin, 214 both ways. That leaves 14 free above and to the right.
        hud.mapbg.LocalPosition -= new Vector3(new Vector2(MapSize + Margin), 0);
        hud.map = AddChart(hud.mapbg, "map", isFriend: true);
        hud.mapEnemy = AddChart(hud.mapbg, "mapEnemy", isFriend: false);
        // Centred on the map at (100, 100) and 6 larger, so the frame stands out 3 on each side.
        // It belongs to the holder and serves both charts, which lie on the same spot.
        hud.mapbg.AddSlice("Frame", Faces.Frame, MapSize / 2, MapSize / 2, MapSize + 6, MapSize + 6);
    }

    internal static Node AddChart(Node holder, string name, bool isFriend)
    {
        var chart = holder.AddGroup(name);
        // The picture is one unit wide and the node is scaled up to MapSize, so a child's position
        // is a fraction of the map: (0.5, 0.5) is its middle. A child's size is scaled 200 times
        // too.
        chart.LocalScale = new Vector3(MapSize, MapSize, 1);
        chart.Add(new Picture { Size = Vector2.One, Pivot = Vector2.Zero, Color = Color.White.WithAlpha(0.92f) });
        chart.Add(new MapImageLoader { isFriend = isFriend });
        return chart;
    }

    /// <summary>A column under the level bar, clear of the cockpit's panel and of the arrow that points at a pursuer.</summary>
    private static void AddInstruments(Node corner, HudManager hud)
    {
        // Rows are 49 apart, which puts speed at y -163, height at -212 and fuel at -261, with
        // their left edges on the margin.
        const float width = 190, height = 44;
        Label Readout(string name, int row) =>
            corner.AddReadout(name, Margin + width / 2, -163 - row * (height + 5), width, height, Instrument);

        hud.instruments = corner;
        hud.spriteTextSpeed = Readout("speed", 0);
        hud.spriteTextHeight = Readout("height", 1);
        hud.spriteTextFuel = Readout("fuel", 2);
    }

    private static void AddWeapons(Node corner, HudManager hud)
    {
        // Centre height of the weapon buttons, 14 + 48 = 62. The corner is the lower right one, so
        // x runs negative into the screen. The buttons are 104 wide: fire spans -118 to -14 and
        // bomb -226 to -122, which leaves a gap of 4.
        const float low = Margin + WeaponSize / 2;
        Node TouchButton(string name, float x, Action press, bool repeats)
        {
            var button = corner.AddButton(name, null, x, low, WeaponSize + 8, press, Skins.Red, WeaponSize + 8);
            // Set for the guns and not for the bombs, so that holding a finger down does not empty
            // the bomb rack.
            button.Repeat = repeats;
            return button.Node;
        }

        hud.fireJoystick = TouchButton("fireJoystick", -low - 4, HudManager.FireButtonPress, repeats: true);
        hud.bombJoystick = TouchButton("bombJoystick", -low - WeaponSize - 16, HudManager.BombButtonPress, repeats: false);
        // Empty groups that only mark a place: the same x as the touch buttons, 60 above their
        // centres.
        hud.fireInsideButton = corner.AddGroup("fireInsideButton", -low - 4, low + 60);
        hud.bombInsideButton = corner.AddGroup("bombInsideButton", -low - WeaponSize - 16, low + 60);

        (hud.fireIcon, hud.fireText) = AddWeapon(corner, "fireIcon");
        hud.fireIcon.AddIcon("rounds", HudArt.Rounds, 0, 16, 46, Theme.Cream);
        // Shares its place with the count that AddWeapon puts at y -27, so the two cover each
        // other if both are shown.
        hud.endlessRounds = hud.fireIcon.AddIcon("endless", HudArt.Endless, 0, -27, 36, Counter.Color).Node;
        AddKeyCap(hud.fireIcon, 0, WeaponSize / 2 + 6, 66, "Space", "RT");

        (hud.bombHolder, hud.bombsNumber) = AddWeapon(corner, "bombHolder");
        AddKeyCap(hud.bombHolder, 0, WeaponSize / 2 + 6, 36, "B", "LT");
        hud.bombIcon = hud.bombHolder.AddIcon("bombIcon", HudArt.Bomb, 0, 16, 46, Theme.Cream);
        // Same place and size as the bomb icon, so one of the two has to be hidden at any time.
        // Both are kept in the manager for that choice.
        hud.firework = hud.bombHolder.AddIcon("firework", HudArt.Rocket, 0, 16, 46, Theme.Cream);
    }

    /// <summary>
    /// Leaves the plate at the corner's own point, since no place is set here. The holder carries
    /// icon, count and key cap, so moving or hiding it takes them all along.
    /// </summary>
    private static (Node Holder, Label Count) AddWeapon(Node corner, string name)
    {
        var holder = corner.AddPlate(name, 0, 0, WeaponSize, WeaponSize).Node;
        return (holder, holder.AddLabel("count", 0, -27, WeaponSize - 12, Counter));
    }

    private static void AddThrottle(HudManager hud)
    {
        hud.throttle = hud.rightSide.AddPlate("throttle", 470, -30, 56, 330).Node;
        hud.speedArrow = hud.throttle.AddSlider("speedArrow", 0, 0, 256);
        // The slider is built lying down, 256 long, and turned upright. Its ends then come to 128
        // above and below the centre, just short of the signs at 144.
        hud.speedArrow.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        hud.throttle.AddIcon("more", Icons.Plus, 0, 144, 22, Theme.Cream);
        hud.throttle.AddIcon("less", Icons.Minus, 0, -144, 22, Theme.Cream);
    }

    private static void AddGroundButtons(HudManager hud)
    {
        // The left side group is laid out with its edge at -512: x is 14 + 75 - 512 = -423, so a
        // button starts at -498, one margin in.
        const float width = 150, height = 46, x = Margin + width / 2 - 512;
        Button Add(string name, string key, float y, Action press) => hud.leftSide.AddButton(name, key, x, y, width, press, Skins.Glass, height);

        var brake = Add("brakeJoystick", "Brake", -64, HudManager.BrakeButtonPress);
        // The brake alone gets a second skin for its selected state; the gear and walk buttons
        // stay glass.
        brake.SelectedSkin = Skins.Red;
        (hud.brakeJoystick, hud.brakeText) = (brake.Node, brake.Caption!);

        // Kept as a Button, unlike its neighbours, whose nodes are stored. The three stand 64
        // apart, with gear on top, then brake, then walk.
        hud.gearSwitchButton = Add("gearSwitchButton", "Gear", 0, HudManager.GearButtonPress).WithIcon(HudArt.Wheel);
        hud.gearSwitchButton.TintsIcon = false;
        hud.walkBt = Add("walkBt", "Walk", -128, HudManager.WalkFromPlane).Node;

        // These offsets centre the cap on the button's upper edge, near its right end.
        AddKeyCap(brake.Node, width / 2 - 22, height / 2, 32, "X", "L3");
        AddKeyCap(hud.gearSwitchButton.Node, width / 2 - 22, height / 2, 32, "G", "X");
        AddKeyCap(hud.walkBt, width / 2 - 22, height / 2, 32, "J", "R3");
    }

    /// <summary>
    /// Builds both cards up front and stores them side by side in the manager, so changing between
    /// them is a matter of showing one and hiding the other.
    /// </summary>
    private static void AddLegend(HudManager hud)
    {
        hud.legend = AddLegend(hud, "legend", Legend);

        // Where nobody may bail out, as in the missions, the card leaves that key out.
        hud.legendWithoutBailOut = AddLegend(hud, "legendWithoutBailOut", [.. Legend.Where(row => row.ActionKey != "HelpBailOut")]);
    }

    private static Node AddLegend(HudManager hud, string name, (string ActionKey, string Keys, string Pad)[] rows)
    {
        // Every card hangs from the same top edge as the whole one.
        const float width = 220, row = CapHeight + 5;
        // The top comes from the full Legend, the height from the rows passed in. Six rows give a
        // height of 6 * 29 + 13 = 187 and a top of 169.5, so the centre is 76. Five rows give 158
        // and a centre of 90.5, under the same top.
        float top = 76 + (Legend.Length * row + 13) / 2, height = rows.Length * row + 13;
        var legend = hud.rightSide.AddPlate(name, 322, top - height / 2, width, height).Node;
        for (var i = 0; i < rows.Length; i++)
        {
            // Spreads the rows evenly about the card's centre, first row highest: six run from
            // 72.5 down to -72.5. The float divisor matters, because whole-number division would
            // lose the half step for an even count.
            var y = ((rows.Length - 1) / 2f - i) * row;
            AddKeyCap(legend, 42 - width / 2, y, 64, rows[i].Keys, rows[i].Pad);
            // The cap covers -100 to -36 of the card and the text -28 to 100, so a wider cap would
            // run into the text.
            legend.AddText(rows[i].ActionKey, 82 - width / 2, y, width - 92, TextStyle.Light with { Size = 21 }, Anchor.Left);
        }

        return legend;
    }

    /// <summary>
    /// The label starts without text. KeyHint receives it with both the keyboard and the gamepad
    /// name, so a new control needs both strings.
    /// </summary>
    internal static void AddKeyCap(Node parent, float x, float y, float width, string keys, string pad)
    {
        var cap = parent.AddSlice("key", Faces.Rounded, x, y, width, CapHeight).Tinted(Theme.Cream).Node;
        cap.Add(new KeyHint { cap = cap.AddLabel("name", 0, 0, width - 6, Cap), keys = keys, pad = pad });
    }

    private static void AddStickAndRudder(Node corner, HudManager hud)
    {
        // The well comes first because the knob is its child and moves relative to it.
        var well = corner.AddPicture("leftJoystick", HudArt.StickWell, 140, 160, 210, 210);
        hud.leftJoystick = well.Node.Add(new Joystick { well = well, knob = well.Node.AddPicture("knob", HudArt.StickKnob, 0, 0, 90, 90) });

        // Hangs from the right side group, not from the corner passed in. The buttons reach to 20
        // from the centre on either side, which leaves 40 for the rudder icon of 34.
        hud.rudderHolder = hud.rightSide.AddGroup("rudderHolder", 330, -50);
        hud.rudderHolder.AddIconButton("leftRudder", Icons.Left, -58, 0, 76, HudManager.LeftRudderPress, Skins.Glass).Repeat = true;
        hud.rudderHolder.AddIconButton("rightRudder", Icons.Right, 58, 0, 76, HudManager.RightRudderPress, Skins.Glass).Repeat = true;
        hud.rudderHolder.AddIcon("rudder", HudArt.Rudder, 0, 0, 34, Theme.Cream);
    }
}
