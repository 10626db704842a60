/*
 * Feeds pad, keyboard and touch input to the player's client and judges the outcome mostly on the
 * host's copy of his airplane, so a passing test shows that the input crossed the network. OnHost
 * does the reading there, while Press, Push and HoldAt put a control down, let time pass, release
 * it and let time pass again. Input state persists between steps: what a test holds stays held
 * until it is released.
 */
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>From the player's fingers to the airplane that the host flies.</summary>
public sealed class ControlTests : BattleTest
{
    [Fact]
    public void A_pad_alone_flies_a_whole_sortie_and_finds_the_way_home()
    {
        Begin();
        Do(() => InputFeed.ConnectPad("pad"));

        // Nothing releases this button again; it stays down for the whole sortie.
        Do(() => InputFeed.Pad(PadButton.RightShoulder, true));
        World.Advance(9);
        Push(PadAxis.LeftY, -1, seconds: 0.9);
        World.Advance(5);
        Assert.InRange(OnHost(airplane => airplane.height), 10, 200);

        Push(PadAxis.LeftX, 1, seconds: 0.4);
        Assert.True(OnHost(airplane => airplane.Node.Right.Y) < -0.1f, "The right wing goes down.");
        Soar();

        // The counter holds the rounds left, so firing makes it fall.
        int rounds = OnHost(airplane => airplane.numberOfFires);
        Push(PadAxis.RightTrigger, 1, seconds: 0.5);
        Push(PadAxis.LeftTrigger, 1, seconds: 0.2);
        Assert.True(OnHost(airplane => airplane.numberOfFires) < rounds);
        Assert.Equal("0", See(() => Hud.bombsNumber.Text));

        // The same button shows the one display and puts the other away, and a second press
        // restores both.
        Press(PadButton.Y);
        Assert.Equal((true, false), See(() => (Session.airplayer.display, Hud.targetHud.IsRunning)));
        Press(PadButton.Y);
        Assert.Equal((false, true), See(() => (Session.airplayer.display, Hud.targetHud.IsRunning)));

        Press(PadButton.Start);
        Assert.True(Me.Shows("Aspirant (1) Merlin"));
        Press(PadButton.B);
        Assert.False(Me.Offers("Resume"));

        World.DiveIntoTheGround(Me.PlayerId);
        AwaitText("You crashed!");
        World.Advance(1.1);
        Press(PadButton.A);
        Me.Await(() => Me.IsFlying, "a new airplane");

        // Start, Right and A alone must lead from the battle to the home screen, so the menus have
        // to be usable without a pointer.
        foreach (var button in new[] { PadButton.Start, PadButton.Right, PadButton.A, PadButton.Right, PadButton.A })
            Press(button);
        Me.Await(() => IsBackAtHome, "the home screen");
    }

    [Fact]
    public void A_press_reaches_exactly_one_tick_at_any_frame_rate()
    {
        Begin();
        Soar();
        // Frames last 50 ms, about 17 ms and about 7 ms. A press that is lost between ticks, or
        // counted by several ticks of one long frame, would make the total differ from five.
        foreach (int framesPerSecond in new[] { 20, 60, 144 })
        {
            World.Group.FrameSeconds = 1.0 / framesPerSecond;
            int before = OnHost(airplane => airplane.numberOfFires);
            for (int press = 0; press < 5; press++)
            {
                Me.Tap(Key.Space);
                World.Advance(0.33);
            }

            Assert.Equal(5, before - OnHost(airplane => airplane.numberOfFires));
            // The player's own display must agree with the host's count, not just come near it.
            Assert.Equal($"{before - 5}", See(() => Hud.fireText.Text));
        }
    }

    // A slow machine shows the roll later, but a key held for a second must roll the airplane as far: the stick moves with
    // time, not frames, and every tick of a long frame reaches the host with the stick of its moment.
    [Fact]
    public void A_held_roll_key_banks_the_airplane_as_far_at_five_frames_a_second_as_at_fifty()
    {
        Begin();
        // ToArray flies the three runs here, once and in this order. Left lazy, the sequence would
        // fly them again at each use; the first result, at fifty frames, is the measure for the
        // others.
        var banks = new[] { 50, 10, 5 }.Select(framesPerSecond =>
        {
            World.Group.FrameSeconds = 1.0 / framesPerSecond;
            Soar();

            // Time for his clock to settle on how far ahead of the host its ticks must run at this pace.
            World.Advance(6);
            Me.Hold(Key.D);
            World.Advance(1);
            Me.Release(Key.D);
            // Gives the last of the held key time to reach the host before the bank is read.
            World.Advance(1);
            // Turned round so that a bank to the right is positive: an angle of 300 degrees is -60
            // from level and comes out as 60.
            return OnHost(airplane => -Maths.DeltaAngle(0, airplane.Node.EulerAngles.Z));
        }).ToArray();

        Assert.True(banks[0] > 45, $"A second of the key banks the airplane steeply: {banks[0]:0} degrees.");
        Assert.All(banks, bank => Assert.InRange(bank, banks[0] - 10, banks[0] + 10));
    }

    [Fact]
    public void Neither_typing_nor_the_pause_screen_lets_a_key_through_to_the_guns()
    {
        Begin();
        Soar();
        var load = OnHost(airplane => (airplane.numberOfFires, airplane.numberOfBombs));

        Me.Tap(Key.Enter);
        // Held while the text line is open, where it must not roll the airplane; the other keys
        // are tapped meanwhile.
        Me.Hold(Key.D);
        foreach (var key in new[] { Key.Space, Key.B, Key.C, Key.F })
            Me.Tap(key);
        World.Advance(1);
        Me.Release(Key.D);
        Assert.InRange(OnHost(airplane => airplane.Node.Right.Y), -0.02f, 0.02f);
        // Soar left the throttle at 1 and the view in the cockpit, and the typed keys must have
        // changed neither.
        Assert.Equal((true, 1f), See(() => (Session.isCloseUp(), Hud.speedArrow.Value)));

        Me.Tap(Key.Escape);
        World.Advance(0.5);
        Assert.False(Me.Offers("Resume"), "The key that ends the typing does not open the menu.");

        Me.Tap(Key.Escape);
        Me.Tap(Key.Space);
        Me.Tap(Key.B);
        World.Advance(0.6);
        Assert.True(Me.Offers("Resume"));
        Assert.Equal(load, OnHost(airplane => (airplane.numberOfFires, airplane.numberOfBombs)));

        Me.Tap(Key.Escape);
        World.Advance(1);
        Assert.False(Me.Offers("Resume"), "The key that closes the menu does not open it again.");
    }

    [Fact]
    public void An_airplane_waits_on_its_runway_until_the_briefing_is_read_and_then_takes_off()
    {
        BeginAtTheBriefing();
        // Both keys stay down across the closing of the window, so the same input is shown first
        // to do nothing and then to fly.
        Me.Hold(Key.R);
        Me.Hold(Key.S);
        World.Advance(4);
        Assert.True(Me.Offers("TutorialOk"));
        Assert.InRange(OnHost(airplane => airplane.speed), 0, 2);

        Me.Click("TutorialOk");
        World.Advance(4);
        Assert.True(OnHost(airplane => airplane.speed) is var rolling && rolling > 10, $"Once the window is closed the held keys fly: {rolling} km/h.");
    }

    [Fact]
    public void On_a_phone_the_thumb_steers_and_the_buttons_fire()
    {
        Begin(device: DeviceKind.Phone);
        Soar();
        int rounds = OnHost(airplane => airplane.numberOfFires);

        // A point 80 units left of the stick's centre, converted from the layout's units to pixels
        // of the screen.
        HoldAt(See(() => Gui.ToScreen(Hud.leftJoystick.well.Centre + new Vector2(-80, 0))));
        Assert.True(OnHost(airplane => airplane.Node.Right.Y) > 0.1f, "The left wing goes down.");

        HoldAt(See(() => GuiProbe.ScreenPointOf("fireJoystick")));
        Assert.True(rounds - OnHost(airplane => airplane.numberOfFires) >= 2, "A held button keeps firing.");
    }

    private T OnHost<T>(Func<PropellerManager, T> value)
    {
        // Taken before the hop to the host, since the function passed on runs in the host's peer
        // and not in the player's.
        int player = Me.PlayerId;
        return World.Host.Get(() => value(AirplaneOf(player)));
    }

    /// <summary>
    /// The mouse button stands in for the thumb. It is down for 0.6 s, long enough for a held
    /// button to fire more than once.
    /// </summary>
    private void HoldAt(Vector2 pixel)
    {
        Do(() =>
        {
            InputFeed.MoveMouse(pixel);
            InputFeed.Button(MouseButton.Left, down: true);
        });
        World.Advance(0.6);
        Do(() => InputFeed.Button(MouseButton.Left, down: false));
        World.Advance(0.2);
    }

    private void Press(PadButton button)
    {
        Do(() => InputFeed.Pad(button, true));
        World.Advance(0.1);
        Do(() => InputFeed.Pad(button, false));
        // The wait is far longer than the press, so a menu opened by one button has time to settle
        // before the next.
        World.Advance(1.1);
    }

    private void Push(PadAxis axis, float amount, double seconds)
    {
        Do(() => InputFeed.Pad(axis, amount));
        World.Advance(seconds);
        // The axis keeps its last value until told otherwise, so it has to be centred again by
        // hand.
        Do(() => InputFeed.Pad(axis, 0));
        World.Advance(0.2);
    }
}
