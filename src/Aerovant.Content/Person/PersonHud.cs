namespace Aerovant.Content;

/// <summary>The HUD on foot and under the canopy: the minimap, a small sight, the pistol's rounds, the keys and a thumb stick.</summary>
internal static class PersonHud
{
    private const float Margin = 14;
    private const float WeaponSize = 96;
    private const float SightSize = 56;

    // The soldier and the rider look around by dragging the mouse, so that the pointer stays free for the buttons of the screen.
    private static readonly (string ActionKey, string Keys, string Pad)[] Legend =
        [("HelpMove", "WASD", "LS"), ("HelpLook", "Drag", "RS"), ("HelpFire", "Space", "RT")];

    // Under the canopy there is nothing to walk with: the look steers it.
    private static readonly (string ActionKey, string Keys, string Pad)[] CanopyLegend =
        [("HelpSteer", "Drag", "RS"), ("HelpFire", "Space", "RT")];

    private static readonly TextStyle Counter = TextStyle.Gilt with { Size = 30, Color = Color.FromBytes(255, 245, 104) };

    public static Node Build()
    {
        var root = new Node("preGuiPerson");
        var mapbg = root.AddCorner("mapbg", 1, 1);
        mapbg.LocalPosition -= new Vector3(new Vector2(AirplaneHud.MapSize + Margin), 0);
        var map = AirplaneHud.AddChart(mapbg, "map", isFriend: true);
        var mapEnemy = AirplaneHud.AddChart(mapbg, "mapEnemy", isFriend: false);
        var size = AirplaneHud.MapSize;
        mapbg.AddSlice("Frame", Faces.Frame, size / 2, size / 2, size + 6, size + 6);

        var targetHud = root.AddGroup("targetHud");
        var sight = targetHud.AddPicture("targetSprite", HudArt.Gunsight, 0, 0, SightSize, SightSize);

        var weapons = root.AddCorner("weapons", 1, -1);
        const float low = Margin + WeaponSize / 2;
        var fire = weapons.AddButton("fireJoystick", null, -low - 4, low, WeaponSize + 8, PersonHudManager.FireButtonPress,
            Skins.Red, WeaponSize + 8);
        fire.Repeat = true;
        fire.Node.SetActive(MyInputManager.Instance?.supportsTouch == true && !MyInputManager.isOculus);
        var fireIcon = weapons.AddPlate("fireIcon", -low - 4, low, WeaponSize, WeaponSize).Node;
        // The count stands over the rounds, where the panel puts it, so the rounds sit low.
        fireIcon.AddIcon("rounds", HudArt.Rounds, 0, -14, 46, Theme.Cream);
        var fireText = fireIcon.AddLabel("count", 0, 28, WeaponSize - 12, Counter);
        var bomb = weapons.AddButton("bombButton", null, -low - WeaponSize - 16, low, WeaponSize + 8,
            PersonHudManager.BombButtonPress, Skins.Red, WeaponSize + 8);
        var bombText = bomb.Node.AddLabel("count", 0, -27, WeaponSize - 12, Counter);
        // A rider's grenades: the button says what it throws and which key throws it.
        bomb.Node.AddIcon("grenadeIcon", HudArt.Bomb, 0, 12, 46, Theme.Cream);
        AirplaneHud.AddKeyCap(bomb.Node, 0, (WeaponSize + 8) / 2 + 6, 36, "B", "LT");

        var stick = root.AddCorner("joystickHud", -1, -1);
        var well = stick.AddPicture("leftJoystick", HudArt.StickWell, 140, 160, 210, 210);
        var joystick = well.Node.Add(new Joystick { well = well, knob = well.Node.AddPicture("knob", HudArt.StickKnob, 0, 0, 90, 90) });

        var legend = root.AddCorner("legend", -1, 1);
        TankHud.AddLegend(legend, Legend);
        var canopyLegend = root.AddCorner("canopyLegend", -1, 1);
        TankHud.AddLegend(canopyLegend, CanopyLegend);
        canopyLegend.SetActive(false);

        root.Add(new PersonHudManager
        {
            map = map,
            mapEnemy = mapEnemy,
            bombButton = bomb.Node,
            bombText = bombText,
            fireText = fireText,
            fireIcon = fireIcon,
            targetSprite = sight,
            targetHud = targetHud,
            leftJoystick = joystick,
            legend = legend,
            canopyLegend = canopyLegend,
        });
        return root;
    }
}
