/*
 * Photographs the menus, naming each still after a series and a panel. Most shots call OpenMenus,
 * which sets platform flags, screen size and preferences and loads the logo scene, and then
 * SnapPanels, which brings in one named panel after another. The shots of the opening go through
 * Open instead, and the widget sheet builds a window of its own. Where a shot sets the device
 * kind, it does so first, because OpenMenus reads the device.
 */
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>The menus, panel by panel.</summary>
internal static class FrontendShots
{
    /// <summary>
    /// Each entry is both the key given to BringIn and the end of the still's name, so a changed
    /// entry changes both.
    /// </summary>
    private static readonly string[] Panels =
    [
        "Menu", "ChooseLoginOrRegister", "LoginScreen", "RegisterScreen", "Settings", "Sound", "Graphics", "ColorPickerPanel",
        "LanguageScreen", "Logout", "AgeCheck", "KeyboardScreen", "Joystick", "AboutPanel", "Achievements", "RatingPanel", "Brakkan",
        "MissionList", "Mission1", "Mission2", "Mission3", "Mission4", "Mission5", "Mission6", "Mission7", "Mission8",
    ];

    [Shots]
    internal static void MenuPanels(Studio studio)
    {
        OpenMenus(studio);
        SnapPanels(studio, "menu", Panels);
        // Raised after the panels, so that the alert does not lie over their stills; the panel
        // brought in last is Mission8.
        MyGameManager.Instance().mainMenu.ShowAlertMsg(Texts.Of("ErrorConnecting"));
        studio.Snap("menu-alert");
    }

    [Shots]
    internal static void MenuSizes(Studio studio)
    {
        // OpenMenus sets 1280 by 720, so the other sizes must come after it. The width in the
        // series keeps the sets apart: menu-1024-Menu, menu-1920-Menu.
        OpenMenus(studio);
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080) })
        {
            Screen.Resize(width, height);
            SnapPanels(studio, $"menu-{width}", Panels);
        }
    }

    [Shots]
    internal static void MenuOpening(Studio studio) => Open(studio, "opening");

    [Shots]
    internal static void MenuOpeningOnHeadset(Studio studio)
    {
        Device.Kind = DeviceKind.Headset;
        Open(studio, "opening-headset");
    }

    [Shots]
    internal static void MenuOnPhone(Studio studio)
    {
        Device.Kind = DeviceKind.Phone;
        OpenMenus(studio);
        // The vector is about one unit long (0.16 + 0.09 + 0.76 = 1.01), like gravity measured by
        // a phone held still.
        InputFeed.Tilt(new Vector3(0.4f, 0.3f, -0.87f));
        SnapPanels(studio, "menu", "Controls", "ControlsWithNoMovement", "RegisterWith");
        MyGameManager.Instance().BringIn("SettingsMenu");
        // This panel gets three seconds before its still, where SnapPanels would give it 0.2.
        studio.Run(3);
        studio.Snap("menu-SettingsMenu");
    }

    [Shots]
    internal static void MenuLanguages(Studio studio)
    {
        OpenMenus(studio);
        foreach (var code in new[] { "ru", "ar", "hi", "ja", "de", "fil", "pt", "en" })
        {
            // Needed in each round, because SnapPanels leaves KeyboardScreen as the last panel
            // brought in.
            MyGameManager.Instance().BringIn("LanguageScreen");
            GuiProbe.Click(code);
            studio.Snap($"menu-in-{code}");
            SnapPanels(studio, $"menu-in-{code}", "RegisterScreen", "Graphics", "KeyboardScreen");
        }
    }

    [Shots]
    internal static void MenuDevices(Studio studio)
    {
        Device.Kind = DeviceKind.Headset;
        OpenMenus(studio);
        studio.Snap("menu-headset-help");
        GuiProbe.Click("Ok");
        SnapPanels(studio, "menu-headset", "Menu");
        SnapPanels(studio, "menu", "OculusControl", "AmazonControl", "AppleTVScreen", "LoginWith");
        // The click acts on what the call above left on show, so LoginWith has to stay the last
        // name there.
        GuiProbe.Click("Email");
        GuiProbe.Type("Username", "Kite");
        studio.Snap("menu-headset-keyboard");
    }

    [Shots]
    internal static void Widgets(Studio studio)
    {
        studio.Look(Vector3.Up, Vector3.Forward * 10);
        var window = Node.Create("Widgets").AddWindow("Settings", 980, 660);
        string[] scripts = ["Pilots, to your machines!", "Лётчики, по машинам!", "أيها الطيارون، إلى الطائرات 12!",
            "पायलटों, विमानों की ओर!", "นักบิน ขึ้นเครื่องได้!", "飞行员们，登机！"];
        var list = window.AddList("List", -230, 100, 420, 320);
        // Six texts taken twice make twelve rows of 46, or 552 against a list height of 320, so
        // the list overflows.
        foreach (var text in scripts.Concat(scripts))
            list.Add(Controls.NewRow("Row", 396, 46)).Node.AddLabel("Text", -186, 0, 372, anchor: Anchor.Left).Reading(text);

        window.AddButton("Usual", "Back", 115, 232, 200);
        window.AddButton("Main", "Continue", 335, 232, 200, skin: Skins.Red).State = ControlState.Highlighted;
        window.AddButton("Off", "Cancel", 115, 166, 200).Interactable = false;
        window.AddTab("Tab", "Music", 335, 166, 200);
        window.AddToggle("Toggle", "Shadows", 225, 102, 420);
        window.AddSlider("Slider", 225, 48, 420).Value = 0.6f;
        window.AddField("Field", 225, -12, 420).Text = scripts[2];
        window.AddBar("Bar", Theme.Green, 225, -66, 420, 20).Fill = 0.7f;
        window.AddPlate("Plate", 0, -200, 880, 150).Node.AddLabel("Text", 0, 0, 840, TextStyle.Light).Wrapped(130)
            .Reading("RGBA(1.000, 0.800, 0.300, 1.000)Kite: RGBA(1, 1, 1, 1)" + string.Join(' ', scripts));
        Gui.Focus = window.GetInChildren<TextField>();

        studio.Snap("widgets-720");
        Screen.Resize(1920, 1080);
        studio.Snap("widgets-1080");
    }

    private static void Open(Studio studio, string series)
    {
        Scenes.LoadNow(FrontendContent.LogoScene);
        studio.Snap($"{series}-logo");
        // The film's still comes nine seconds after the logo's. Unlike OpenMenus, this method does
        // not mark the film as played.
        studio.Run(9);
        studio.Snap($"{series}-film");
    }

    private static void OpenMenus(Studio studio)
    {
        SmartFoxManager.allowFacebook = !Device.IsDesktop;
        MyInputManager.Instance.supportAcc = Device.HasAccelerometer;
        Screen.Resize(1280, 720);
        Web.WaitsForReplies = true;
        // Set before the scene loads, so that the logo finds the film already played and 1.5
        // seconds are enough to reach the menus.
        MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
        Scenes.Load(FrontendContent.LogoScene);
        studio.Run(1.5f);
    }

    private static void SnapPanels(Studio studio, string series, params string[] panels)
    {
        foreach (var panel in panels)
        {
            MyGameManager.Instance().BringIn(panel);
            studio.Run(0.2f);
            studio.Snap($"{series}-{panel}");
        }
    }
}
