/*
 * Checks how raw device events become the input state that a frame sees. The tests queue events
 * through InputFeed, call RunFrames to let the engine take them in, and then read Input or the two
 * actions kept as fields. Events queued between two frames may be spread over several, so the
 * number of RunFrames calls before an assert is part of what is tested.
 */
namespace Aerovant.Engine.Tests;

public class InputTests : EngineTest
{
    private readonly InputAction menu = Input.Define(new InputAction("Menu", Key.Escape, PadButton.Start));
    private readonly InputAction roll = Input.Define(new InputAction("Roll", Binding.Minus(Key.A), Key.D, PadAxis.LeftX) { Id = 7 });

    [Fact]
    public void A_tap_between_two_frames_is_seen_pressed_and_then_released()
    {
        // Press and release are both queued before the first frame. The press takes that frame and
        // the release waits for the next, or a quick tap would be lost.
        InputFeed.Tap(Key.Escape);

        RunFrames();
        Assert.Equal((true, true, false), (menu.WasPressed, menu.IsHeld, menu.WasReleased));
        RunFrames();
        Assert.Equal((false, false, true), (menu.WasPressed, menu.IsHeld, menu.WasReleased));
        RunFrames();
        Assert.False(menu.WasReleased);
    }

    [Fact]
    public void The_key_that_leaves_a_text_field_drives_no_action()
    {
        Input.WantsText = true;
        InputFeed.Key(Key.Escape, true);
        RunFrames();
        Assert.True(Input.WasPressed(Key.Escape));

        // The key is still down when the field gives up the text. The action must ignore the rest
        // of that press, so neither holding on nor letting go shows in it.
        Input.WantsText = false;
        RunFrames();
        Assert.False(menu.IsHeld);
        InputFeed.Key(Key.Escape, false);
        RunFrames();
        Assert.False(menu.WasReleased);
    }

    [Fact]
    public void Switching_the_keyboard_map_off_is_no_release_and_leaves_the_pad_working()
    {
        InputFeed.Key(Key.Escape, true);
        RunFrames();
        Input.KeyboardMapEnabled = false;
        RunFrames();
        Assert.Equal((false, false), (menu.IsHeld, menu.WasReleased));

        InputFeed.Pad(PadButton.Start, true);
        RunFrames();
        Assert.True(menu.WasPressed);
    }

    /// <summary>
    /// The dead zone ends at 0.15 and the rest is stretched to the full range: (0.575 - 0.15) /
    /// 0.85 = 0.5. A reading past the end, such as -1.0001, is held to -1.
    /// </summary>
    [Theory]
    [InlineData(0.14f, 0)]
    [InlineData(-0.15f, 0)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-1.0001f, -1)]
    public void A_stick_is_zero_in_its_dead_zone_and_uses_its_whole_range_beyond(float stick, float expected)
    {
        InputFeed.Pad(PadAxis.LeftX, stick);
        RunFrames();
        Assert.Equal(expected, Input.Axis(7), 0.00001f);
    }

    [Fact]
    public void Opposite_keys_cancel_and_an_unplugged_pad_lets_go()
    {
        InputFeed.ConnectPad("pad");
        InputFeed.Pad(PadAxis.LeftX, -1);
        InputFeed.Key(Key.A, true);
        InputFeed.Key(Key.D, true);
        RunFrames();
        // A and D cancel to 0, so the stick's -1 decides the value and marks it as coming from the
        // pad.
        Assert.Equal((-1, true), (roll.Value, roll.IsFromPad));

        InputFeed.DisconnectPad("pad");
        RunFrames();
        Assert.Equal(0, roll.Value);
        Assert.Empty(Input.Pads);
    }

    [Fact]
    public void Typing_and_editing_keep_their_order_however_fast_they_come()
    {
        InputFeed.Type("ab");
        InputFeed.Tap(Key.Backspace);
        InputFeed.Type("c");
        InputFeed.Tap(Key.Backspace);
        InputFeed.Type("d");

        var field = "";
        // Backspace is applied before the frame's text, so no frame may deliver text together with
        // a later Backspace. The field goes ab, a, ac, a, ad.
        while (!InputFeed.IsIdle)
        {
            RunFrames();
            field = Input.WasTyped(Key.Backspace) ? field[..^1] : field;
            field += Input.Text;
        }

        Assert.Equal("ad", field);
    }

    [Fact]
    public void A_key_held_through_a_slow_frame_repeats_once_and_is_let_go_on_time()
    {
        Input.WantsText = true;
        InputFeed.Key(Key.Backspace, true);
        RunFrames();
        // The repeats merge into one typed Backspace. If each took a frame of its own, the release
        // queued behind them would come far too late.
        for (var repeat = 0; repeat < 25; repeat++)
            InputFeed.Repeat(Key.Backspace);
        InputFeed.Key(Key.Backspace, false);

        RunFrames();
        Assert.True(Input.WasTyped(Key.Backspace));
        RunFrames();
        Assert.False(Input.IsHeld(Key.Backspace));
        Assert.True(InputFeed.IsIdle);
    }

    [Fact]
    public void A_click_is_seen_where_it_happened_though_the_mouse_has_moved_on()
    {
        InputFeed.MoveMouse(new Vector2(10, 20));
        InputFeed.Button(MouseButton.Left, true);
        InputFeed.MoveMouse(new Vector2(15, 10));
        InputFeed.MoveMouse(new Vector2(30, 5));

        RunFrames();
        Assert.Equal(new Vector2(10, 20), Input.MousePosition);
        RunFrames();
        // Both moves after the click arrive together: (30, 5) - (10, 20) = (20, -15).
        Assert.Equal(new Vector2(20, -15), Input.MouseDelta);
    }

    [Fact]
    public void On_the_simulated_phone_the_mouse_is_a_finger()
    {
        Device.Kind = DeviceKind.Phone;
        InputFeed.Button(MouseButton.Left, true);
        InputFeed.MoveMouse(new Vector2(4, 0));
        var stages = new List<TouchStage>();
        // The move follows the press in the queue, so it shows one frame later as Moved. The third
        // frame finds no change, the fourth sees the button up, and the fifth has no touch left.
        for (var frame = 0; frame < 5; frame++)
        {
            InputFeed.Button(MouseButton.Left, frame < 3);
            RunFrames();
            stages.AddRange(Input.Touches.ToArray().Select(touch => touch.Stage));
        }

        Assert.Equal([TouchStage.Began, TouchStage.Moved, TouchStage.Resting, TouchStage.Ended], stages);
    }

    [Theory]
    [InlineData("https://example.org/forum", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/calculator", false)]
    [InlineData("example.org; reboot", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool opens)
    {
        var opened = false;
        Device.LinkOpener = _ => opened = true;
        Device.OpenLink(address);
        Assert.Equal(opens, opened);
    }
}
