/*
 * Turns SDL's game pad events into calls on InputFeed. The constructor starts SDL's game pad
 * subsystem, and Handle then takes one event at a time. Connect records an opened pad in names,
 * where its removal finds it again; buttons and axes are passed on without the pad's id.
 */
using SDL;
using static SDL.SDL3;

namespace Aerovant.Desktop;

/// <summary>Opens game pads as they are plugged in, and feeds their sticks and buttons to the game.</summary>
internal sealed unsafe class SdlPads
{
    /// <summary>
    /// A removal event carries only the id, while InputFeed disconnects by name.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, string> names = [];

    public SdlPads()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"No game pads: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Connect(e.gdevice.which);
                break;
            // A pad that Connect never recorded fails the guard, so nothing is closed or
            // disconnected for it.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when names.Remove(e.gdevice.which, out var name):
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                InputFeed.DisconnectPad(name);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (SdlKeys.ToPadButton(e.gbutton.Button) is { } button)
                    InputFeed.Pad(button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis <= (int)PadAxis.RightTrigger:
                // SDL lists the axes in our order, but its sticks count downwards.
                var axis = (PadAxis)e.gaxis.axis;
                // 32767 gives 1, but -32768 gives about -1.00003, slightly past the range.
                var value = e.gaxis.value / (float)short.MaxValue;
                InputFeed.Pad(axis, axis is PadAxis.LeftY or PadAxis.RightY ? -value : value);
                break;
        }
    }

    private void Connect(SDL_JoystickID id)
    {
        var pad = SDL_OpenGamepad(id);
        if (pad is not null && names.TryAdd(id, SDL_GetGamepadName(pad) ?? "Game pad"))
            InputFeed.ConnectPad(names[id]);
    }
}
