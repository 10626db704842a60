/*
 * Builds the settings hub, its sound and graphics pages and the colour picker, and wires their
 * controls to the scripts that run them. AddTo hangs the screens under panels, where the hub's
 * Sound and Graphics buttons bring in the pages by name. ColorPicker stands apart: it returns a
 * tree of its own for the caller to place. A script is created before its buttons, because they
 * take its methods as their actions.
 */
namespace Aerovant.Content;

/// <summary>The settings hub and its pages for sound, graphics and colours.</summary>
internal static class SettingsPanels
{
    private const float ColumnWidth = 420;
    private const float TogglePitch = 48;

    public static void AddTo(Node panels)
    {
        AddHub(panels);
        AddSound(panels);
        AddGraphics(panels);
        LanguagePanel.AddTo(panels);
        panels.AddScreen<ColorPanelScript>("ColorPickerPanel");
    }

    public static Node ColorPicker()
    {
        var root = new Node("preColorPicker");
        var picker = root.Add<ColorPicker>();
        var window = root.AddWindow("Colour", 760, 420);
        var sky = window.AddPhoto("Sky", Poster.Sky, 220, 35, 210, 210);
        picker.sample = sky.Node.AddIcon("Sample", Icons.Sight, 0, 0, 150);
        (picker.red, picker.green, picker.blue) = (AddChannel("Red", 105), AddChannel("Green", 35), AddChannel("Blue", -35));
        window.AddBack(root.Add<ColorPickerClose>().OnClickedClose, "Ok");
        return root;

        // Uses the captured window, so it can run only once that is assigned. The three rows lie
        // 70 apart, at 105, 35 and -35.
        Slider AddChannel(string key, float y)
        {
            window.AddText(key, -325, y, 110, anchor: Anchor.Left);
            return window.AddSlider(key, -60, y, 290);
        }
    }

    /// <summary>
    /// The names given to BringIn are those that AddSound and AddGraphics give their screens, so
    /// change both sides together. The manager is looked up when the button is pressed, not while
    /// the hub is built, since the call sits inside the lambda.
    /// </summary>
    private static void AddHub(Node panels)
    {
        var screen = panels.AddScreen<SettingsMenu>("Settings");
        var window = screen.Node.AddWindow("Settings", 800, 460);
        (string Key, Texture Icon, Action Open)[] pages =
        [
            ("Sound", Icons.Speaker, () => MyGameManager.Instance().BringIn("Sound")),
            ("Graphics", Icons.Sight, () => MyGameManager.Instance().BringIn("Graphics")),
            ("Controls", Icons.Airplane, screen.Save),
            ("Language", Icons.Globe, screen.Language),
            ("About", Icons.Star, screen.AboutButton),
            ("LogOut", Icons.Pilot, screen.LogoutButton),
        ];
        // Fills two columns from left to right, as i / 2 is a whole-number division. For Language
        // i is 3, which is odd, so x is 178 and y is 125 - 1 * 82 = 43.
        screen.buttons =
        [
            .. pages.Select((page, i) => window
                .AddButton(page.Key, page.Key, i % 2 == 0 ? -178 : 178, 125 - i / 2 * 82, 336, page.Open, height: 64)
                .WithIcon(page.Icon)),
            window.AddBack(screen.Back),
        ];
    }

    private static void AddSound(Node panels)
    {
        var screen = panels.AddScreen<SoundMenu>("Sound");
        var window = screen.Node.AddWindow("Sound", 640, 420);
        Toggle Option(string key, int row) => window.AddToggle(key, key, 0, 124 - row * 54, 480);

        (screen.music, screen.engine, screen.sfx) = (Option("Music", 0), Option("EngineSounds", 1), Option("SoundEffects", 2));
        (screen.voice, screen.vibrate) = (Option("VoiceChat", 3), Option("Vibrate", 4));
        var (back, save) = window.AddFooter(screen.Back, "Save", screen.Save);
        screen.buttons = [screen.music, screen.engine, screen.sfx, screen.voice, screen.vibrate, save, back];
    }

    private static void AddGraphics(Node panels)
    {
        var screen = panels.AddScreen<GraphicsMenu>("Graphics");
        var window = screen.Node.AddWindow("Graphics", 960, 650, y: -16);
        var left = window.AddGroup("Options", -222, 240);
        // Rows count down from the group at y 240: row 8 lies at -384 in the group, which is -144
        // in the window. Options given the same row number land on the same spot.
        Toggle Option(string key, int row) => left.AddGroup(key, 0, -row * TogglePitch).AddToggle(key, key, 0, 0, ColumnWidth);

        (screen.shadow, screen.water) = (Option("Shadows", 0), Option("DetailedWater", 1));
        (screen.enemyTarget, screen.oldTarget) = (Option("MarkEnemies", 2), Option("ClassicSight", 3));
        (screen.worldchat, screen.planechat) = (Option("ShowWorldChat", 4), Option("ShowPlaneChat", 5));
        (screen.reverseFireBomb, screen.flipThrottle) = (Option("SwapFireBomb", 6), Option("FlipThrottle", 7));
        screen.customKeyboard = Option("OwnKeyboard", 8);
        (screen.recordGame, screen.recordAudio, screen.recordFace) =
            (Option("RecordGame", 9), Option("RecordAudio", 9), Option("RecordFace", 9));

        var right = window.AddGroup("Sizes", 226);
        (screen.allNameTags, screen.labelSizeSlider, var name) = AddSizeRow(right, "LabelSize", "SampleName", 240, screen.labelSizeChanged);
        (screen.chatTextSize, screen.chatSizeSlider, screen.chatTextSample) =
            AddSizeRow(right, "ChatSize", "SampleChat", 78, screen.chatSizeChanged);
        screen.labelSample = name.Node;
        name.MaxWidth = 240;
        right.AddButton("AimColour", "AimColour", 0, -88, 400, screen.DisplayColorPicker, Skins.Paper, Controls.RowHeight);
        right.AddButton("TargetColour", "TargetColour", 0, -144, 400, screen.DisplayTargetColorPicker, Skins.Paper, Controls.RowHeight);
        screen.pictureQuality = right.AddButton(
            "PictureQuality", null, 0, -200, 400, screen.NextPictureQuality, Skins.Paper, Controls.RowHeight);

        window.AddFooter(screen.Back, "Save", screen.Save);
        // Gathers the controls from the finished tree, so it must stay after the footer and the
        // other additions; a control added later would be missing from the array. Inactive ones
        // are included.
        screen.buttons = window.GetAllInChildren<Control>(includeInactive: true);
    }

    /// <summary>
    /// Returns the parts instead of storing them, so one builder serves both the name tags and the
    /// chat text. The slider's new value is dropped before changed is called, so the handler gets
    /// no value passed to it.
    /// </summary>
    private static (Node Row, Slider Slider, Label Sample) AddSizeRow(Node parent, string key, string sampleKey, float y, Action changed)
    {
        var row = parent.AddGroup(key, 0, y);
        row.AddText(key, -200, 0, 400, TextStyle.Heading with { Size = 26 }, Anchor.Left);
        var slider = row.AddSlider(key, 0, -38, 400);
        slider.Changed += _ => changed();
        var plate = row.AddPlate("Sample", 0, -92, 400, 58).Node;
        return (row, slider, plate.AddText(sampleKey, 0, 0, 380, TextStyle.Light));
    }
}
