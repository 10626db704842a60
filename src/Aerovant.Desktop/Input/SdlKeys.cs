/*
 * Translates SDL's key, mouse button and gamepad button codes into the game's own through three
 * switch tables that hold no state. A code without a counterpart gives Key.None or null, which
 * lets the caller ignore it or pass it on.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Aerovant.Desktop;

/// <summary>SDL's names for keys and buttons, in ours.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// The first three cases map a run of codes by its offset, so Key must list its letters, digits
    /// and function keys unbroken and in SDL's order, where 0 follows 9. SDL_SCANCODE_3 is 2 past
    /// SDL_SCANCODE_1 and gives Key.D1 + 2. Scancodes name a place on the keyboard, not the letter
    /// that the user's layout puts there. The GUI keys count as Control on macOS only; elsewhere
    /// they fall through to None.
    /// </summary>
    public static Key ToKey(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.D1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_MINUS => Key.Minus,
        SDL_SCANCODE_EQUALS => Key.EqualsSign,
        SDL_SCANCODE_SLASH => Key.Slash,
        SDL_SCANCODE_KP_2 => Key.Keypad2,
        SDL_SCANCODE_KP_4 => Key.Keypad4,
        SDL_SCANCODE_KP_6 => Key.Keypad6,
        SDL_SCANCODE_KP_8 => Key.Keypad8,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL => Key.Control,
        SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        SDL_SCANCODE_LALT => Key.Alt,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_INSERT => Key.Insert,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };

    /// <summary>
    /// Null for the side buttons makes the guard in SdlInput.Handle fail, so their events reach its
    /// default case.
    /// </summary>
    public static MouseButton? ToMouseButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// SDL names the face buttons by position, so the lowest gives PadButton.A whatever label is
    /// printed on it. Buttons not listed, such as the guide button, give null.
    /// </summary>
    public static PadButton? ToPadButton(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.A,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.B,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.X,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.Y,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.View,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        _ => null,
    };
}
