/*
 * Joins an SDL window to the game's input in both directions. Handle takes one event at a time and
 * passes it to InputFeed, leaving what it does not recognise to the gamepads. Sync goes the other
 * way: it compares the game's wishes with those last applied and calls SDL only when they differ.
 * Constructing it also installs it as the clipboard and sets the opener of links.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Aerovant.Desktop;

/// <summary>Feeds a window's events to the game, and carries the game's wishes (text entry, pointer, links) back to it.</summary>
internal sealed unsafe class SdlInput : IClipboard
{
    private readonly SDL_Window* window;
    private readonly SdlPads pads = new();
    private bool composingText;
    private CursorMode cursor;

    public SdlInput(SDL_Window* window)
    {
        this.window = window;
        Input.SystemClipboard = this;
        Device.LinkOpener = link => SDL_OpenURL(link.AbsoluteUri);
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                FeedKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL counts y downwards and the game upwards, so the vertical movement changes
                // sign.
                InputFeed.MoveMouse(ToPixels(e.motion.x, e.motion.y), new Vector2(e.motion.xrel, -e.motion.yrel));
                // Movement touches the screen only while the left button is held; the press and
                // the release come from the button events below.
                if ((e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0)
                    FeedFinger(e.motion.x, e.motion.y, down: true);
                break;
            // A button without a counterpart fails this guard and falls through to the default
            // case.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when SdlKeys.ToMouseButton(e.button.Button) is { } button:
                // The pointer is moved first, so that the click lands where the event says.
                InputFeed.MoveMouse(ToPixels(e.button.x, e.button.y), Vector2.Zero);
                InputFeed.Button(button, e.button.down);
                if (button == MouseButton.Left)
                    FeedFinger(e.button.x, e.button.y, e.button.down);
                break;
            case SDL_EVENT_DROP_FILE when e.drop.GetData() is { } path:
                InputFeed.DropFile(path);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(e.wheel.y);
                break;
            default:
                pads.Handle(e);
                break;
        }
    }

    /// <summary>Once a frame.</summary>
    public void Sync()
    {
        if (composingText != Input.WantsText)
        {
            composingText = Input.WantsText;
            _ = composingText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        if (cursor != Input.Cursor)
        {
            cursor = Input.Cursor;
            // Both modes are set at each change, so going from Confined to Captured also releases
            // the grab.
            SDL_SetWindowMouseGrab(window, cursor == CursorMode.Confined);
            SDL_SetWindowRelativeMouseMode(window, cursor == CursorMode.Captured);
        }
    }

    private static void FeedKey(in SDL_KeyboardEvent e)
    {
        var key = SdlKeys.ToKey(e.scancode);
        if (key == Key.None)
            return;

        // A held key sends further key-down events. They are fed as repeats so that they do not
        // count as new presses.
        if (e.repeat)
            InputFeed.Repeat(key);
        else
            InputFeed.Key(key, e.down);
    }

    /// <summary>On a simulated touch screen the left button is a finger too.</summary>
    private void FeedFinger(float x, float y, bool down)
    {
        if (Device.HasTouchScreen)
            InputFeed.Touch(0, ToPixels(x, y), down);
    }

    private Vector2 ToPixels(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        // The flip happens in window units, before scaling: in a window 600 high at density 2, y =
        // 100 becomes 500 and then 1000 pixels from the bottom.
        return new Vector2(x, height - y) * SDL_GetWindowPixelDensity(window);
    }
}
