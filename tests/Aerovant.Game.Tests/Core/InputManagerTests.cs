/*
 * Feeds raw keys, tilt and text into a game running inside a Peer and checks what MyInputManager
 * and the on-screen keyboard make of them. Start must come first in each test, because it picks
 * the device and registers the controls. Game state is touched only in callbacks given to peer.Run
 * and peer.Get, and peer.Step moves the game on a frame.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class InputManagerTests : IDisposable
{
    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Chatting_silences_the_flight_buttons_but_not_the_menu()
    {
        Start(DeviceKind.Desktop);
        peer.Run(() =>
        {
            MyInputManager.isNotChatting = false;
            InputFeed.Tap(Key.Escape);
            InputFeed.Key(Key.B, true);
            InputFeed.Key(Key.Space, true);
        });
        peer.Step(2);

        // B and Space are still held down here, so the two false values come from the chat flag
        // and not from missing input.
        Assert.Equal(
            (true, false, false),
            peer.Get(() => (MyInputManager.IsMenuPressed(), MyInputManager.IsBombPressed(), MyInputManager.isFirePressed())));
    }

    [Fact]
    public void A_held_arrow_steps_the_menu_at_a_steady_rate_even_while_paused()
    {
        Start(DeviceKind.Desktop);
        peer.Run(() =>
        {
            // With the time scale at zero no game time passes, so the repeat has to be timed by
            // something that a pause leaves running.
            Clock.TimeScale = 0;
            InputFeed.Key(Key.Right, true);
        });

        var steps = 0;
        for (var frame = 0; frame < 50; frame++)
        {
            peer.Step();
            steps += peer.Get(() => MyInputManager.nextPressed() ? 1 : 0);
        }

        Assert.Equal(3, steps);
    }

    [Theory]
    [InlineData(DeviceKind.Desktop, Key.R, 0.8f)]
    [InlineData(DeviceKind.Desktop, Key.Control, 0)]
    [InlineData(DeviceKind.Headset, Key.R, 0.8f)]
    public void The_throttle_travels_its_whole_way_in_a_second(DeviceKind device, Key key, float expected)
    {
        Start(device);
        peer.Run(() => InputFeed.Key(key, true));

        var throttle = 0.3f;
        for (var frame = 0; frame < 25; frame++)
        {
            peer.Step();
            // Each result is the next frame's input. 25 frames are worth 0.5, so 0.3 climbs to
            // 0.8, while downward it would reach -0.2 and must stop at 0.
            throttle = peer.Get(() => MyInputManager.Instance.getSpeed(throttle));
        }

        Assert.Equal(expected, throttle, 0.001f);
    }

    [Fact]
    public void A_phone_held_as_it_was_calibrated_flies_straight()
    {
        Start(DeviceKind.Phone);
        var stick = peer.Get(() =>
        {
            InputFeed.Tilt(new Vector3(0.3f, -0.6f, -0.7f).Normalized);
            MyInputManager.Instance.calibrateAccelerometer();
            return MyInputManager.Instance.getAxis();
        });

        // The tilt present at calibration becomes neutral, and a neutral stick reads as minus Z,
        // not as zero.
        Assert.True(Vector3.Distance(stick, -Vector3.UnitZ) < 0.001f, $"The stick reads {stick}.");
    }

    [Theory]
    [InlineData(DeviceKind.Phone, false, true, "Red Baron")]
    [InlineData(DeviceKind.Phone, true, true, null)]
    [InlineData(DeviceKind.Headset, false, false, null)]
    public void The_on_screen_keyboard_is_the_systems_the_plug_ins_or_none(DeviceKind device, bool plugIn, bool opens, string? text)
    {
        Start(device);
        MyTouchScreenKeyboard? keyboard = null;
        peer.Run(() =>
        {
            MyInputManager.UseCustomAndroidKeyboard = MyTouchScreenKeyboard.hideInput = plugIn;
            keyboard = MyTouchScreenKeyboard.Open("Red");
            InputFeed.Type(" Baron");
        });
        peer.Step();

        // With the plug-in the keyboard is active but its text stays null despite the typing; a
        // headset gets no active keyboard.
        Assert.Equal((opens, text), peer.Get(() => (keyboard!.active, keyboard.text)));
    }

    private void Start(DeviceKind device)
    {
        peer.Run(() =>
        {
            Device.Kind = device;
            ControlsContent.Register();
            Node.Create("rig").Add(ControlsContent.HeadsetControllers());
        });
        peer.Step();
    }
}
