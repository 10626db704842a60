/*
 * Builds a keyboard out of buttons on a solid plate and ties it to the scripts that run it. AddTo
 * makes a switched-off holder for the board, the keys whose clicks reach PointedKeyboard.Press,
 * and a disabled LookInputModule with its hidden cursor. KeyboardManager is added last, because it
 * is handed the holder, the keyboard and the pointer.
 */
namespace Aerovant.Content;

/// <summary>The keys that a headset's player points at.</summary>
internal static class HeadsetKeyboard
{
    private const float Pitch = 66;
    private const float KeyWidth = 60;
    private const float KeyHeight = 48;
    private const float RowPitch = 53;

    private static readonly string[] Rows = ["1234567890-", "qwertyuiop@", "asdfghjkl_!", "zxcvbnm.,+?"];

    public static void AddTo(Node root)
    {
        var node = root.AddChild("KeyboardManager");
        var holder = node.AddGroup("Keyboard");
        holder.SetActive(false);
        var board = holder.AddGroup("Board", z: Depths.Keyboard);
        board.AddPlate("Plate", 0, 0, 760, 290).Solid = true;

        var keyboard = holder.Add<PointedKeyboard>();
        // Columns 0 to 10, less 5, centre the eleven letters of a row, with outer edges at x =
        // -360 and 360. The wider keys below are placed by hand to fill that same span.
        keyboard.letters = [.. Rows.SelectMany((row, line) => row.Select((letter, column) =>
            AddKey($"{letter}", (column - 5) * Pitch, line, KeyWidth, PointedKeyboard.KeyClass.Character, $"{letter}")))];
        AddKey("Shift", -290, Rows.Length, 140, PointedKeyboard.KeyClass.Shift).WithoutCaption(Icons.Up);
        AddKey("Space", -65, Rows.Length, 296, PointedKeyboard.KeyClass.Character, " ");
        AddKey("Backspace", 150, Rows.Length, 120, PointedKeyboard.KeyClass.Backspace).WithoutCaption(Icons.Left);
        AddKey("Return", 288, Rows.Length, 144, PointedKeyboard.KeyClass.Return).WithoutCaption(Icons.Tick);

        var cursor = board.AddIcon("Cursor", Icons.Dot, 0, 0, 12, Theme.Red).Hidden().Node;
        var pointer = node.Add(new LookInputModule { cursor = cursor, Enabled = false });
        node.Add(new KeyboardManager { holder = holder, keyboard = keyboard, lookInput = pointer });

        Button AddKey(string name, float x, int line, float width, PointedKeyboard.KeyClass kind, string text = "")
        {
            var key = board.AddButton(
                $"Key {name}", null, x, (2 - line) * RowPitch, width, () => keyboard.Press(kind, text), Skins.Paper, KeyHeight);
            key.Text = text;
            return key;
        }
    }

    private static void WithoutCaption(this Button key, Texture icon) => key.Node.AddIcon("Icon", icon, 0, 0, 26, Theme.Ink);
}
