namespace Aerovant.Engine;

/// <summary>What the player is doing. Every answer holds for the whole frame, whoever asks and however often.</summary>
public static class Input
{
    private static readonly List<InputAction> actions = [];
    private static readonly Dictionary<string, InputAction> actionsByName = [];
    private static readonly Dictionary<int, InputAction> actionsById = [];

    static Input()
    {
        GameLoop.Add(LoopPhase.FrameStart, BeginFrame);
        GameLoop.Resetting += Reset;
    }

    /// <summary>Pixels from the bottom left of the window.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Pixels moved since the last frame, y up.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static string Text => State.Text;

    public static bool Shift => IsHeld(Key.Shift);

    public static bool Control => IsHeld(Key.Control);

    public static bool AnyPressed => State.Keys.AnyPressed || State.MouseButtons.AnyPressed || State.PadButtons.AnyPressed;

    public static bool AnyHeld => State.Keys.AnyHeld || State.MouseButtons.AnyHeld || State.PadButtons.AnyHeld;

    public static ReadOnlySpan<Touch> Touches => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(State.Touches);

    /// <summary>Gravity as the device feels it, in g; lying face up it reads (0, 0, -1).</summary>
    public static Vector3 Acceleration { get; internal set; } = -Vector3.UnitZ;

    /// <summary>A file was dropped on the window: its full path.</summary>
    public static event Action<string>? FileDropped;

    /// <summary>The names of the game pads that are plugged in. They all drive the same actions.</summary>
    public static IReadOnlyList<string> Pads => ConnectedPads;

    public static IClipboard SystemClipboard { private get; set; } = new PrivateClipboard();

    public static string Clipboard
    {
        get => SystemClipboard.Text;
        set => SystemClipboard.Text = value;
    }

    /// <summary>Set while a text field has the focus: the window then composes text, and keys drive no action.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Whether keys drive actions. They can always be read directly.</summary>
    public static bool KeyboardMapEnabled { get; set; } = true;

    public static CursorMode Cursor { get; set; }

    public static IReadOnlyList<InputAction> Actions => actions;

    internal static InputState State { get; private set; } = new();

    internal static List<string> ConnectedPads { get; } = [];

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => State.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => State.Keys.WasReleased((int)key);

    /// <summary>Pressed in this frame, or repeating because it is held.</summary>
    public static bool WasTyped(Key key) => State.WasTyped(key);

    public static bool IsHeld(MouseButton button) => State.MouseButtons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => State.MouseButtons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => State.MouseButtons.WasReleased((int)button);

    public static bool IsHeld(PadButton button) => State.PadButtons.IsHeld((int)button);

    public static bool WasPressed(PadButton button) => State.PadButtons.WasPressed((int)button);

    public static bool WasReleased(PadButton button) => State.PadButtons.WasReleased((int)button);

    public static bool IsHeld(string action) => Find(action)?.IsHeld ?? false;

    public static bool WasPressed(string action) => Find(action)?.WasPressed ?? false;

    public static bool WasReleased(string action) => Find(action)?.WasReleased ?? false;

    public static float Axis(string action) => Find(action)?.Value ?? 0;

    public static float Axis(int actionId) => Find(actionId)?.Value ?? 0;

    public static InputAction? Find(string action) => actionsByName.GetValueOrDefault(action);

    public static InputAction? Find(int actionId) => actionsById.GetValueOrDefault(actionId);

    /// <summary>Adds an action, in place of any earlier one of its name.</summary>
    public static InputAction Define(InputAction action)
    {
        actions.RemoveAll(known => known.Name == action.Name);
        actions.Add(action);
        actionsByName[action.Name] = action;
        if (action.Id is { } id)
            actionsById[id] = action;
        return action;
    }

    /// <summary>Centres every action; a key that is down counts again only once it is pressed anew.</summary>
    public static void ResetActions()
    {
        State.WithholdHeldKeys();
        foreach (var action in actions)
            action.Clear();
    }

    private static void BeginFrame()
    {
        State.BeginFrame(KeyboardMapEnabled && !WantsText);
        OnScreenKeyboard.TakeKeys();
        if (Device.Kind == DeviceKind.Phone)
            SimulatedPhone.Update(State, Clock.RealDeltaTime);
        foreach (var action in actions)
            action.Update(State, Clock.RealDeltaTime);
    }

    private static void Reset()
    {
        State = new InputState();
        (WantsText, KeyboardMapEnabled, Cursor, Acceleration) = (false, true, CursorMode.Free, -Vector3.UnitZ);
        SystemClipboard = new PrivateClipboard();
        ConnectedPads.Clear();
        ResetActions();
    }

    internal static void DropFile(string path) => FileDropped?.Invoke(path);
}
