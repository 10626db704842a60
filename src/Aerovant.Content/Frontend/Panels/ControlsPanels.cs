/*
 * Builds the panels about controls: the choice of cockpit, a map for each kind of device, the
 * options of the stick on the screen, and the calibration page with its preview of two airplanes.
 * The device pages share AddDevicePage, which takes the drawing of the map as a function: AddMap
 * for the keyboard and the pads, AddHeadsetMap for the headset. The names of keys and buttons are
 * only drawn here, so a change to what a key does must be made in these tables too.
 */
namespace Aerovant.Content;

/// <summary>The pages that show and tune each device's controls.</summary>
internal static class ControlsPanels
{
    private const int PreviewAirframe = 9;
    private const int PreviewSize = 512;

    /// <summary>Where a binding row's key caps stand: far enough right that most actions fit on one line.</summary>
    private const float KeysCentre = 76, PadCentre = 172;

    /// <summary>Far from the menus' own scene, so that neither camera sees the other's airplanes.</summary>
    private static readonly Vector3 PreviewStage = new(0, -3000, 0);

    /// <summary>
    /// InFlight is called before the root is returned, so that the model is already set for flight
    /// when the template hands it over.
    /// </summary>
    private static readonly Template Preview = new("tiltPreview", () =>
    {
        var model = AirplaneModel.Build(Airframes.ById(PreviewAirframe));
        model.InFlight();
        return model.Root;
    });

    /// <summary>
    /// Names are split at spaces into one cap each, so "W S" gives two caps. An empty Pad leaves
    /// the action out of the pad maps, and without a pad cap on the keyboard's map. A name may
    /// appear twice, as "Q E" does for the rudder and for choosing a vehicle, since nothing is
    /// looked up by it.
    /// </summary>
    private static readonly (string ActionKey, string Keys, string Pad)[] Bindings =
    [
        ("HelpPitch", "W S", "LS↕"), ("HelpRoll", "A D", "LS↔"), ("HelpRudder", "Q E", "RS↔"), ("HelpThrottle", "R F", "RB LB"),
        ("HelpFire", "Space", "RT"), ("HelpBomb", "B", "LT"), ("HelpGear", "G", "X"), ("HelpBrake", "X", "L3"),
        ("HelpCamera", "C", "Y"), ("HelpDrop", "H", "↓"), ("HelpVehicleSelect", "Q E", "LB RB"), ("HelpChat", "Enter", ""),
        ("HelpVoice", "V", "View"), ("HelpMenu", "Esc", "Start"), ("HelpBailOut", "J", "R3"), ("HelpSwitchSeat", "G", "X"),
    ];

    public static void AddTo(Node panels)
    {
        AddEntry(panels);
        AddDevicePage(panels, "KeyboardScreen", "Continue", window => AddMap(window, showsKeys: true));
        AddDevicePage(panels, "AmazonControl", "Continue", window => AddMap(window, showsKeys: false));
        AddDevicePage(panels, "AppleTVScreen", "Continue", window => AddMap(window, showsKeys: false));
        AddDevicePage(panels, "OculusControl", "Ok", window => AddHeadsetMap(window, HelpPictures.Controllers));
        AddStickChoice(panels);
        AddStickOptions(panels);
        AddCalibration(panels);
        panels.AddScreen<MovementScript>("Movement");
    }

    /// <summary>
    /// Row i joins parts[i] to left[i] and right[i], so the three arrays must keep the same length
    /// and order. The first row has its part at y = 205 and its action at 176; each further row is
    /// 92 lower, down to -71 and -100. The picture is returned so that a caller can go on to change
    /// it.
    /// </summary>
    public static Picture AddHeadsetMap(Node window, Texture? texture)
    {
        string[] left = ["HelpBomb", "HelpSteer", "HelpBailOut", "HelpGear"];
        string[] right = ["HelpFire", "HelpThrottle", "HelpCamera", "HelpMenu"];
        string[] parts = ["PartTrigger", "PartStick", "PartUpperButton", "PartLowerButton"];
        for (var i = 0; i < parts.Length; i++)
        {
            foreach (var (x, key) in new[] { (-295, left[i]), (295, right[i]) })
            {
                window.AddText(parts[i], x, 205 - i * 92, 230, TextStyle.Small);
                window.AddText(key, x, 176 - i * 92, 230, TextStyle.Heading);
            }
        }

        return window.AddPicture("Controllers", texture, 0, 50, 340, 340);
    }

    private static void AddEntry(Node panels)
    {
        var screen = panels.AddScreen<ControlsMenu>("Controls");
        var window = screen.Node.AddWindow("Controls", 1010, 640);
        screen.buttons =
        [
            AddScheme("SimpleCockpit", -240, screen.SaveSimpleCockpit),
            AddScheme("RealisticCockpit", 245, screen.SaveRealisticCockpit),
            window.AddButton("ScreenStick", "ScreenStick", 0, -160, 440, screen.SetJoystick),
            window.AddBack(ControlsMenu.Leave),
        ];

        // The key serves as the button's name, as its caption and, with "Note" added, as the text
        // above it. A new scheme therefore needs two texts, as with SimpleCockpit and
        // SimpleCockpitNote.
        Button AddScheme(string key, float x, Action choose)
        {
            window.AddIcon("Icon", Icons.Airplane, x, 175, 90, Theme.Navy);
            window.AddText(key + "Note", x, 60, 400).Wrapped(120);
            return window.AddButton(key, key, x, -50, 360, choose, Skins.Red);
        }
    }

    /// <summary>
    /// The pages run the same script and differ only in their name, their map and the caption of
    /// the button on the right. The map is drawn by the caller's function, which gets the window
    /// before the footer is added.
    /// </summary>
    private static void AddDevicePage(Node panels, string name, string nextKey, Action<Node> drawMap)
    {
        var screen = panels.AddScreen<KeyboardScreen>(name);
        var window = screen.Node.AddWindow("Controls", 980, 640);
        drawMap(window);
        var (back, next) = window.AddFooter(screen.Back, nextKey, screen.OkPress);
        screen.buttons = [next, back];
    }

    private static void AddMap(Node window, bool showsKeys)
    {
        // The keyboard's map takes all 16 actions, while a pad's map drops the chat and keeps 15.
        // Halves are rounded up, so both have 8 rows, and the pad's right column is one short.
        var bindings = Array.FindAll(Bindings, binding => showsKeys || binding.Pad.Length > 0);
        var rows = (bindings.Length + 1) / 2;

        // The rows close up as they grow in number, so that the note below them keeps its room.
        float pitch = Math.Min(62, 338f / Math.Max(rows - 1, 1)), height = Math.Min(54, pitch - 5);
        // Fills the left column from the top and then the right: with 8 rows, i = 3 and i = 11
        // stand side by side. The pitch is then 338 / 7, about 48.3, which puts the last row at y
        // = -110.
        for (var i = 0; i < bindings.Length; i++)
        {
            var row = window.AddSlice("Binding", Faces.Card, i < rows ? -228 : 228, 228 - i % rows * pitch, 442, height).Node;
            // A long action takes two lines of the row rather than shrinking to a whisper on one.
            row.AddText(bindings[i].ActionKey, -208, 0, showsKeys ? 226 : 300, TextStyle.Body with { Size = 26 }, Anchor.Left)
                .Wrapped(height - 2);
            if (showsKeys)
                AddCaps(row, bindings[i].Keys, KeysCentre, Theme.Navy);
            AddCaps(row, bindings[i].Pad, PadCentre, Theme.FadedInk);
        }

        window.AddText(showsKeys ? "HelpDesktopNote" : "HelpPadNote", 0, -162, 880, TextStyle.Small).Wrapped(84);
    }

    private static void AddCaps(Node row, string names, float centre, Color color)
    {
        const float Gap = 3;
        var caps = names.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => (Name: name, Width: Math.Max(31, name.Length * 12f + 18))).ToList();
        // Centres the whole run of caps, less the gap after the last one. "W S" gives two caps of
        // 31, the least width, and a gap of 3, which makes 65; around 76 the run starts at 43.5.
        // Empty names give no caps, so the loop draws nothing.
        var x = centre - (caps.Sum(cap => cap.Width + Gap) - Gap) / 2;
        foreach (var (name, width) in caps)
        {
            var cap = row.AddSlice("Cap", Faces.Rounded, x + width / 2, 0, width, 34).Tinted(color).Node;
            cap.AddLabel("Name", 0, 0, width - 6, new TextStyle(Theme.Poster, 22, Theme.Cream)).Reading(name);
            x += width + Gap;
        }
    }

    private static void AddStickChoice(Node panels)
    {
        // The face is static, so building this panel sets it for whatever else draws through
        // ImmediateGui.
        ImmediateGui.Face = Faces.Outlined("Choice", Theme.Gold.WithAlpha(0.2f), Theme.Red, 3);
        var window = panels.AddScreen<ControlsWithNoMovementScript>("ControlsWithNoMovement").Node.AddWindow("Controls", 920, 460, y: 0);
        window.AddIcon("NoStick", Icons.Close, -231, 28, 110, Theme.FadedInk);
        window.AddText("NoScreenStick", -231, -130, 350, TextStyle.Heading);
        window.AddText("ScreenStick", 196, -130, 350, TextStyle.Heading);
    }

    private static void AddStickOptions(Node panels)
    {
        var screen = panels.AddScreen<JoystickScript>("Joystick");
        var window = screen.Node.AddWindow("Controls", 680, 440);
        screen.sensitivitySwitch = AddSensitivity(window, 130);
        screen.ycoordinate = window.AddToggle("InvertPitch", "InvertPitch", 0, 14, 540);
        screen.rudder = window.AddToggle("ShowRudder", "ShowRudder", 0, -42, 540);
        screen.reverseLeftRight = window.AddToggle("SwapLeftRight", "SwapLeftRight", 0, -90, 540);
        var (back, save) = window.AddFooter(ControlsMenu.Leave, "Save", screen.SaveJoystick);
        screen.buttons = [save, back, screen.sensitivitySwitch, screen.ycoordinate, screen.rudder];
    }

    private static void AddCalibration(Node panels)
    {
        var screen = panels.AddScreen<SettingsScript>("SettingsMenu");
        var window = screen.Node.AddWindow("Calibrate", 800, 660, y: -16);
        // The texture is 1024 by 384, very nearly the shape of the photo of 700 by 262 that shows
        // it, so the airplanes are not stretched.
        var view = new RenderTexture("Tilt", PreviewSize * 2, PreviewSize * 3 / 4);
        window.AddPhoto("Previews", view, 0, 135, 700, 262);
        window.AddText("CalibrateNote", 0, -50, 700).Wrapped(80);
        screen.sensitivitySwitch = AddSensitivity(window, -125);
        var (back, save) = window.AddFooter(screen.GoBack, "Save", screen.Save);
        screen.buttons = [save, back, screen.sensitivitySwitch];

        var stage = screen.Node.AddChild("Stage", PreviewStage);
        screen.avion = stage.AddChild("Pitch", new Vector3(-5, 0, 0));
        screen.avion2 = stage.AddChild("Roll", new Vector3(5, 0, 0));
        // Turned 270 degrees about the vertical, so that the two airplanes are seen from different
        // sides.
        screen.avion2.LocalRotation = Quaternion.Euler(0, 270, 0);
        screen.preview = Preview;
        // Stands 22 back and 3 up, and is kept on a point midway between the airplanes, which are
        // 5 to either side of it.
        var eye = stage.AddChild("Camera", new Vector3(0, 3, -22));
        eye.Add(new CameraLookAt { target = stage.AddChild("Middle", new Vector3(0, 0.5f, 0)) });
        // Draws into the texture instead of the window, and only what is on the preview layer: the
        // mask has that single bit set, just as 1 << 3 gives 8. A model on another layer does not
        // show, however near it stands.
        eye.Add(new Camera
        {
            Target = view,
            FieldOfView = 20,
            LayerMask = 1 << SettingsScript.PreviewLayer,
            Backdrop = Backdrop.Color,
            Background = Color.Hex(0x8DB5BC),
        });
    }

    /// <summary>
    /// The height given is the caption's, and the slider stands 44 below it: 130 puts the slider at
    /// 86. Both are 528 wide, so the caption starts at -264, above the slider's left end.
    /// </summary>
    private static Slider AddSensitivity(Node window, float y)
    {
        window.AddText("Sensitivity", -264, y, 528, TextStyle.Heading with { Size = 26 }, Anchor.Left);
        return window.AddSlider("Sensitivity", 0, y - 44, 528);
    }
}
