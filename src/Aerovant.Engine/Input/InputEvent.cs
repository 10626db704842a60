namespace Aerovant.Engine;

/// <summary>Something the player did, waiting for the next frame.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, int Code = 0, bool Down = false, Vector2 Value = default, Vector2 Delta = default, string Text = "");

internal enum InputEventKind
{
    Key,
    KeyRepeat,
    Text,
    MouseButton,
    MouseMove,
    Wheel,
    PadButton,
    PadAxis,
    Touch,
}
