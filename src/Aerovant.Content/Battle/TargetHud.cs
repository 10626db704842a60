/*
 * Lays out the gunner's HUD from nodes pinned to the corners of the screen: map at the top right,
 * weapons at the bottom right, seat buttons at the bottom left. Build creates the holders first,
 * then passes them and the widgets to a TargetHudManager, whose static methods answer the buttons.
 * The ammunition plate is added afterwards, because it needs the joystick group that was made
 * along with the manager.
 */
namespace Aerovant.Content;

/// <summary>The HUD at a manned gun: the minimap, the sight, the rounds, and the buttons that switch seats or leave.</summary>
internal static class TargetHud
{
    private const float MapSize = 200;
    private const float Margin = 14;
    private const float WeaponSize = 96;
    private const float SeatButtonWidth = 190;
    private const float SeatButtonHeight = 46;

    /// <summary>The room's chat fills the lowest part of the left edge.</summary>
    private const float ClearOfChat = 210;

    private static readonly TextStyle Counter = TextStyle.Gilt with { Size = 30, Color = Color.FromBytes(255, 245, 104) };

    public static Node Build()
    {
        var root = new Node("preGuiTarget");
        var mapHolder = root.AddCorner("mapHolder", 1, 1);
        // Moves the holder 214 units in from both edges, so a 200-unit map growing up and right
        // from it stops 14 short of the corner.
        mapHolder.LocalPosition -= new Vector3(new Vector2(MapSize + Margin), 0);
        var seatedHolder = root.AddCorner("seatedHolder", 1, 1);
        // Copies the position already shifted above, so this line has to stay after that shift.
        seatedHolder.LocalPosition = mapHolder.LocalPosition;

        var weapons = root.AddCorner("weapons", 1, -1);
        var seats = root.AddCorner("seatButtons", -1, -1);
        var hud = root.Add(new TargetHudManager
        {
            mapHolder = mapHolder,
            seatedHolder = seatedHolder,
            map = AirplaneHud.AddChart(mapHolder, "map", isFriend: true),
            mapEnemy = AirplaneHud.AddChart(mapHolder, "mapEnemy", isFriend: false),
            targetGun = root.AddPicture("targetGun", HudArt.Gunsight, 0, 0, 150, 150),
            targetTank = root.AddPicture("targetTank", HudArt.OldGunsight, 0, 0, 150, 150),
            joystickHud = weapons.AddGroup("joystickHud"),
            switchSeat = SeatButton(seats, "switchSeat", "SwitchSeat", 1, TargetHudManager.SwitchSeat, "G", "X"),
            exitSeat = SeatButton(seats, "exitSeat", "ExitSeat", 0, TargetHudManager.ExitSeat, "J", "R3"),
        });
        // Centred on the map and 6 units larger, so the frame sticks out by 3 on each side.
        mapHolder.AddSlice("Frame", Faces.Frame, MapSize / 2, MapSize / 2, MapSize + 6, MapSize + 6);
        hud.fireText = AddFireButton(weapons, hud.joystickHud);
        // The count label's parent is the ammunition plate, so the endless sign lands at the same
        // spot as the count, only larger. This relies on AddFireButton returning a direct child of
        // the plate.
        hud.endlessText = hud.fireText.Node.Parent!.AddLabel("endless", 0, -27, WeaponSize - 12, Counter with { Size = 40 });
        hud.endlessText.Text = "\u221E";
        return root;
    }

    /// <summary>The rounds left on a plate, and a fire button over it where the screen is touched.</summary>
    private static Label AddFireButton(Node corner, Node joystickHud)
    {
        // Comes to 14 + 48 = 62, the height at which the centre of a 96-unit plate leaves the
        // margin free below it.
        const float low = Margin + WeaponSize / 2;
        // Only the button depends on touch; the plate with the count is built on every device, so
        // the returned label always exists.
        if (Device.HasTouchScreen)
        {
            var fire = joystickHud.AddButton("fireJoystick", null, -low - 4, low, WeaponSize + 8, TargetHudManager.FireButtonPress,
                Skins.Red, WeaponSize + 8);
            fire.Repeat = true;
        }

        var plate = corner.AddPlate("fireIcon", -low - 4, low, WeaponSize, WeaponSize).Node;
        plate.AddIcon("rounds", HudArt.Rounds, 0, 16, 46, Theme.Cream);
        AirplaneHud.AddKeyCap(plate, 0, WeaponSize / 2 + 6, 66, "Space", "RT");
        return plate.AddLabel("count", 0, -27, WeaponSize - 12, Counter);
    }

    private static Node SeatButton(Node corner, string name, string key, int row, Action press, string keys, string pad)
    {
        // Rows count upwards from just above the chat: row 0 is centred at 210 + 23 = 233 and row
        // 1 at 289, which leaves 10 between the buttons.
        var y = ClearOfChat + SeatButtonHeight / 2 + row * (SeatButtonHeight + 10);
        var button = corner.AddButton(name, key, Margin + SeatButtonWidth / 2, y, SeatButtonWidth, press, Skins.Glass, SeatButtonHeight);
        // The key cap sits on the button's upper edge, 22 units in from its right end.
        AirplaneHud.AddKeyCap(button.Node, SeatButtonWidth / 2 - 22, SeatButtonHeight / 2, 36, keys, pad);
        return button.Node;
    }
}
