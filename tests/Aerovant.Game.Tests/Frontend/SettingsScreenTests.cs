/*
 * Walks the settings and controls pages by click, key, pad, tilt and pointer, and compares the
 * session and the stored preferences afterwards. Pages hold changes back until they are saved, so
 * the path out of a page matters as much as what was changed on it. Device kinds decide which
 * pages lie on the way. Key and pad presses are spaced by the settling time, because a press that
 * follows too soon does not count.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The settings and controls pages: what they store, and how each device gets through them.</summary>
public sealed class SettingsScreenTests : MenuTest
{
    [Fact]
    public void Only_saving_stores_and_an_untouched_save_changes_nothing()
    {
        var player = Start();
        player.Peer.Run(() => (Session.LabelSizes, Session.RecordFace) = (0.5f, true));
        Open(player, "Settings");

        // Two saves without a change come first, to catch values that drift when a page loads and
        // stores them. Then "Mark enemies" and "Music" are switched but left by "Back", which must
        // drop both changes.
        Click(player, "Graphics", "Save", "Graphics", "Save", "Graphics", "Mark enemies", "Back", "Sound", "Music", "Back");
        Assert.Equal(0.5f, player.Peer.Get(() => Session.LabelSizes), 0.0001f);
        Assert.True(player.Peer.Get(() => Session is { EnemyTarget: true, listenMusic: true, RecordFace: true }));
        Assert.Equal(("None", "High"), (Stored(player, "shadow"), Stored(player, "displayWater")));

        Click(player, "Graphics", "Shadows", "Colour of enemy marks", "Blue", "OK", "Colour of the gunsight", "OK", "Save");
        Assert.Equal("Soft", Stored(player, "shadow"));
        // A click in the middle of the slider gives half of 255, which is 127.5 and may be stored
        // as 127 or 128.
        Assert.Matches("^255,0,12[78],255$", Stored(player, "targetcolor"));
        // The gunsight's colour was opened and accepted untouched, so its four numbers must come
        // through the page unchanged.
        Assert.Equal("230,230,230,190", Stored(player, "aimcolor"));
    }

    [Fact]
    public void The_graphics_page_chooses_the_pictures_quality_and_can_leave_it_to_the_machine_again()
    {
        var player = Start();
        (QualityLevel Drawn, int Stored) Picture() =>
            player.Peer.Get(() => (Quality.Level, MyPlayerPrefs.GetInt("qualityint")));

        Open(player, "Graphics");
        // Nothing is stored by the clicks alone; each moves the choice on by one, and "Save"
        // writes it.
        Click(player, "PictureQuality", "PictureQuality", "Save");
        Assert.Equal((QualityLevel.Low, 3), Picture());

        Open(player, "Graphics");
        Assert.True(player.Shows("Picture quality: Low"));
        Click(player, "PictureQuality", "PictureQuality", "PictureQuality", "Save");
        // Three more clicks lead from the stored 3 round to 1, the choice that leaves the level to
        // the device. The level drawn must then equal DeviceLevel.
        Assert.Equal((player.Peer.Get(() => Quality.DeviceLevel), 1), Picture());
    }

    [Fact]
    public void Keys_and_a_pad_walk_the_menus_past_what_is_hidden()
    {
        var player = Start();
        Open(player, "Menu");

        // Backwards from the top, past the links that have no address, lie "Quit" and then "Settings".
        Press(player, Key.Up, Key.Up, Key.Enter, Key.Enter);
        Assert.Equal("Sound", PanelOf(player));

        player.Peer.Run(() => InputFeed.ConnectPad("pad"));
        // The first A switches the music off and the four steps down lead to the button that
        // saves. Leaving by "Back" would drop the change, and listenMusic would still be true
        // below.
        foreach (var button in new[] { PadButton.A, PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Down, PadButton.A })
        {
            World.Advance(SettleSeconds);
            player.Peer.Run(() => InputFeed.Pad(button, down: true));
            // The button stays down for a few steps so that the game sees it pressed before it is
            // let go.
            World.Step(3);
            player.Peer.Run(() => InputFeed.Pad(button, down: false));
        }

        Assert.Equal(("Settings", false), (PanelOf(player), player.Peer.Get(() => Session.listenMusic)));
        // Escape goes back one page at a time, and quits only when pressed on the main menu.
        Press(player, Key.Escape);
        Assert.Equal(("Menu", false), (PanelOf(player), player.Peer.HasQuit));
        Press(player, Key.Escape);
        Assert.True(player.Peer.HasQuit);
    }

    [Theory]
    [InlineData(DeviceKind.Desktop, "KeyboardScreen", "Continue")]
    [InlineData(DeviceKind.Tv, "AmazonControl", "Continue")]
    [InlineData(DeviceKind.Phone, "Controls", "ScreenStick")]
    public void Each_flat_device_reaches_the_sensitivity_through_its_own_page(DeviceKind device, string page, string onward)
    {
        var player = Start(device);
        // The starting value is read, not assumed, so the test checks that the switch was turned
        // over whatever the device begins with.
        var wasInverted = player.Peer.Get(() => Session.reverseUpDown);
        Open(player, "Settings");

        player.Click("Controls");
        Assert.Equal(page, PanelOf(player));
        Click(player, onward, "Sensitivity", "InvertPitch", "Save");

        AwaitPanel(player, "Settings");
        Assert.Equal(0.65f, player.Peer.Get(() => Session.RealSensitivity), 0.01f);
        // The old value is the fallback for a missing key, so the check fails if nothing was
        // stored.
        Assert.Equal(!wasInverted, player.Peer.Get(() => SmartFoxManager.GetBool("yCoordinate", wasInverted)));
    }

    [Fact]
    public void The_tilt_page_shows_the_tilt_and_saves_it_as_level()
    {
        var player = Start(DeviceKind.Phone);
        player.Peer.Run(() => Session.askForSettings = false);
        Open(player, "Settings");
        Click(player, "Controls", "SimpleCockpit");
        AwaitPanel(player, "SettingsMenu");

        // An equal lean to the side and along the device, scaled to length one, gives about (0.35,
        // 0.35, -0.87). Both airplanes then have something to show.
        player.Peer.Run(() => InputFeed.Tilt(Vector3.Normalize(new Vector3(0.4f, 0.4f, -1))));
        // The airplanes get time to come to rest at the new tilt before their directions are read.
        World.Advance(5);
        player.Peer.Run(() =>
        {
            var page = Scenes.FindComponent<SettingsScript>()!;
            var (sideOn, fromBehind) = (page.avion.Children[0], page.avion2.Children[0]);
            Assert.True(Math.Abs(sideOn.Forward.Y) > 0.2f && sideOn.Forward.X > 0.5f, "The first airplane pitches.");
            Assert.True(Math.Abs(fromBehind.Right.Y) > 0.2f && fromBehind.Forward.Z > 0.95f, "The second one rolls.");
        });

        player.Click("Save");
        Assert.Equal(("Settings", false), (PanelOf(player), player.Peer.Get(() => Session.displayScreenJoystick)));
        // The device is still held at the same tilt, yet it now reads as nearly zero: saving has
        // made this position the level one.
        Assert.InRange(player.Peer.Get(() => MyInputManager.Instance.getAccelerometer().XY.Length()), 0, 0.02f);
    }

    [Fact]
    public void A_headset_gets_its_help_once_and_types_by_pointing_without_a_key_in_the_log()
    {
        var player = Start(DeviceKind.Headset);
        player.Click("Ok");
        Assert.True(player.Peer.Get(() => MyPlayerPrefs.HasKey("controlspopup")));

        Open(player, "LoginScreen");
        // After q and x, Backspace takes the x away and Shift makes the next letter a capital,
        // which leaves "q" with Z to come.
        Click(player, "Password", "Key q", "Key x", "Key Backspace", "Key Shift");
        player.Peer.Run(() => InputFeed.MoveMouse(GuiProbe.ScreenPointOf("Key z")));
        var linesBefore = player.Peer.Log.Count;
        // Space presses whatever the pointer rests on, here the z. It must type that letter and
        // not a space of its own.
        player.Hold(Key.Space);
        World.Advance(0.3);
        player.Release(Key.Space);
        World.Step(3);
        // Only lines written since the count was taken are searched, and for the capital, since
        // that is the letter typed into the password.
        Assert.DoesNotContain(player.Peer.Log.Skip(linesBefore), line => line.Contains('Z'));
        player.Click("Key Return");

        Assert.Equal("qZ", player.Peer.Get(() => GuiProbe.Find<TextField>("Password")!.Text));
        // Return puts the keyboard away, and the login button can be reached again.
        Assert.True(player.Offers("Log in") && !player.Offers("Key q"));
    }

    private static string? Stored(GameClient player, string key) => player.Peer.Get(() => MyPlayerPrefs.GetString(key));
}
