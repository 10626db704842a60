namespace Aerovant.Engine;

/// <summary>
/// The way in for input, used alike by the window and by scripts. Events take effect from the next frame on, in order; those that
/// would cancel out within one frame, such as a press and its release, are spread over several.
/// </summary>
public static class InputFeed
{
    /// <summary>True once everything fed so far has been seen by a frame.</summary>
    public static bool IsIdle => Input.State.Pending.Count == 0;

    public static void Key(Key key, bool down) => Send(new(InputEventKind.Key, (int)key, down));

    /// <summary>
    /// A held key repeats faster than a slow frame comes round; one repeat still waiting says all that the next would, so
    /// the rest are dropped rather than queued to go on typing long after the key is let go.
    /// </summary>
    public static void Repeat(Key key)
    {
        InputEvent repeat = new(InputEventKind.KeyRepeat, (int)key);
        if (!Input.State.Pending.Contains(repeat))
            Send(repeat);
    }

    public static void Tap(Key key)
    {
        Key(key, true);
        Key(key, false);
    }

    /// <summary>Reaches whoever listens at once, not in a later frame.</summary>
    public static void DropFile(string path) => Input.DropFile(path);

    public static void Type(string text) => Send(new(InputEventKind.Text, Text: text));

    public static void Button(MouseButton button, bool down) => Send(new(InputEventKind.MouseButton, (int)button, down));

    /// <summary>Moves the pointer to a pixel, counted from the bottom left.</summary>
    public static void MoveMouse(Vector2 position) => MoveMouse(position, position - Input.State.LastFedMousePosition);

    /// <summary>For a captured pointer, whose movement is more than its change of place.</summary>
    public static void MoveMouse(Vector2 position, Vector2 movement)
    {
        Input.State.LastFedMousePosition = position;
        Send(new(InputEventKind.MouseMove, Value: position, Delta: movement));
    }

    public static void Click(Vector2 position)
    {
        MoveMouse(position);
        Button(MouseButton.Left, true);
        Button(MouseButton.Left, false);
    }

    public static void Scroll(float notches) => Send(new(InputEventKind.Wheel, Value: new Vector2(0, notches)));

    public static void ConnectPad(string name) => Input.ConnectedPads.Add(name);

    /// <summary>Also lets go of the pad's controls, so that a pulled cable leaves no stick deflected.</summary>
    public static void DisconnectPad(string name)
    {
        Input.ConnectedPads.Remove(name);
        foreach (var button in Enum.GetValues<PadButton>())
            Pad(button, false);
        foreach (var axis in Enum.GetValues<PadAxis>())
            Pad(axis, 0);
    }

    public static void Pad(PadButton button, bool down) => Send(new(InputEventKind.PadButton, (int)button, down));

    public static void Pad(PadAxis axis, float value) => Send(new(InputEventKind.PadAxis, (int)axis, Value: new Vector2(value)));

    /// <summary>Puts a finger down, moves it or lifts it.</summary>
    public static void Touch(int finger, Vector2 position, bool down) => Send(new(InputEventKind.Touch, finger, down, position));

    public static void Tilt(Vector3 acceleration) => Input.Acceleration = acceleration;

    private static void Send(InputEvent e) => Input.State.Pending.Enqueue(e);
}
