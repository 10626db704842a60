/*
 * Tests pad input, sound output and the microphone against SDL's virtual joystick and dummy audio
 * driver, so no hardware is needed. Hints are set before the device or window that they affect is
 * opened. Since input and sound arrive over several frames, the tests wait with RunUntil or a
 * timed loop instead of checking once.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Aerovant.Desktop.Tests;

// A game pad and a sound card, both SDL's own make-believe ones.
public sealed partial class GameWindowTests
{
    [Fact]
    public unsafe void A_pad_can_be_plugged_in_steered_with_and_pulled_out()
    {
        using var display = new VirtualDisplay();
        // Without this hint SDL drops joystick input while the program's window lacks the focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        using var window = GameWindow.Open();
        var pitch = Input.Define(new InputAction("Pitch", PadAxis.LeftY));
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        RunUntil(window, () => Input.Pads.Count > 0);

        var pad = SDL_GetJoystickFromID(id);
        // SDL's vertical axis is negative upwards, so the lowest value is a stick pushed fully up,
        // which the game must report as +1.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, true);
        RunUntil(window, () => pitch.Value == 1 && Input.IsHeld(PadButton.Y));

        // Pulled out with stick and button still held, the pad must not leave either of them
        // stuck.
        SDL_DetachVirtualJoystick(id);
        RunUntil(window, () => pitch.Value == 0 && !Input.IsHeld(PadButton.Y));
    }

    [Fact]
    public void With_a_sound_card_a_played_clip_is_made()
    {
        using var display = new VirtualDisplay();
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var window = GameWindow.Open();
        using var output = SdlSoundOutput.TryOpen();
        var made = false;
        // The samples come from a callback, so the flag shows that playing led to the clip being
        // made. A tenth of the sample rate fills its 0.1 seconds.
        Node.Create("speaker").Add<SoundSource>().PlayOnce(new Sound("beep", 0.1f, () =>
        {
            made = true;
            return new float[Sound.SampleRate / 10];
        }));

        RunUntil(window, () => made);
    }

    [Fact]
    public void A_microphone_opens_and_records_while_asked_to()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var microphone = SdlMicrophone.TryOpen();
        Assert.NotNull(microphone);
        var samples = new float[Microphone.SampleRate];

        microphone.IsRecording = true;
        var heard = 0;
        // Read runs after each check of the time, and the loop ends with the first samples it
        // returns.
        for (var watch = Stopwatch.StartNew(); heard == 0; heard += microphone.Read(samples))
            Assert.True(watch.Elapsed < Patience, "The microphone never recorded.");
    }
}
