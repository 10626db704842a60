/*
 * Turns the queue of input events into a state that stands still for the length of a frame.
 * BeginFrame first wipes what belonged to the last frame, then applies events from the head of the
 * queue until one is refused, and last settles which held keys may drive actions. The refusals
 * rest on marks left by the events already applied in this frame, so a fast sequence is spread
 * over several frames without changing its order.
 */
namespace Aerovant.Engine;

/// <summary>The raw state of every control. It changes only at the start of a frame, by working off the queued events.</summary>
internal sealed class InputState
{
    public const float StickDeadZone = 0.15f;
    /// <summary>
    /// The enum's values index the arrays directly, so they must run from 0 without gaps; the same
    /// goes for the buttons and axes.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] typed = new bool[KeyCount];
    private readonly bool[] withheldFromActions = new bool[KeyCount];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private bool editingKeyTyped;
    private bool clicked;

    public Queue<InputEvent> Pending { get; } = new();
    public ButtonBank Keys { get; } = new(KeyCount);
    public ButtonBank MouseButtons { get; } = new(Enum.GetValues<MouseButton>().Length);
    public ButtonBank PadButtons { get; } = new(Enum.GetValues<PadButton>().Length);
    public List<Touch> Touches { get; } = [];
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public string Text { get; private set; } = "";

    /// <summary>Where the mouse will be once the queue is worked off.</summary>
    public Vector2 LastFedMousePosition { get; set; }

    public bool WasTyped(Key key) => typed[(int)key];

    public bool DrivesActions(Key key) => Keys.IsHeld((int)key) && !withheldFromActions[(int)key];

    /// <summary>
    /// Rescales what lies beyond the dead zone, so that the value grows from 0 without a jump: a
    /// raw 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, and -0.575 gives -0.5.
    /// </summary>
    public float PadAxis(PadAxis axis)
    {
        var raw = padAxes[(int)axis];
        var travel = (MathF.Abs(raw) - StickDeadZone) / (1 - StickDeadZone);
        return travel <= 0 ? 0 : MathF.CopySign(MathF.Min(travel, 1), raw);
    }

    public void BeginFrame(bool keysDriveActions)
    {
        ForgetLastFrame();
        // A refused event stays at the head and holds back all behind it, even those that could be
        // applied now; taking them first would break the order.
        while (Pending.TryPeek(out var next) && TryApply(next))
            Pending.Dequeue();

        // A key that went down while the map was off stays mute until it is let go: the Esc that leaves a field opens no menu.
        for (var key = 0; key < KeyCount; key++)
            withheldFromActions[key] = Keys.IsHeld(key) && (withheldFromActions[key] || !keysDriveActions);
    }

    public void WithholdHeldKeys()
    {
        for (var key = 0; key < KeyCount; key++)
            withheldFromActions[key] = Keys.IsHeld(key);
    }

    private void ForgetLastFrame()
    {
        Keys.BeginFrame();
        MouseButtons.BeginFrame();
        PadButtons.BeginFrame();
        Array.Clear(typed);
        (MouseDelta, Wheel, Text, editingKeyTyped, clicked) = (Vector2.Zero, 0, "", false, false);

        // Must come before the loop, which would turn a lifted touch into a resting one that stays
        // for good.
        Touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Stage = TouchStage.Resting, Delta = Vector2.Zero };
    }

    /// <summary>An event that would hide or overtake an earlier one of this frame waits for the next.</summary>
    private bool TryApply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Key:
                return TryApplyKey((Key)e.Code, e.Down);
            case InputEventKind.KeyRepeat:
                return TryType((Key)e.Code);
            case InputEventKind.Text when !editingKeyTyped && !clicked:
                Text += e.Text;
                return true;
            case InputEventKind.MouseButton when MouseButtons.TrySet(e.Code, e.Down):
                clicked = true;
                return true;
            case InputEventKind.MouseMove when !clicked:
                MousePosition = e.Value;
                MouseDelta += e.Delta;
                return true;
            case InputEventKind.Wheel:
                Wheel += e.Value.Y;
                return true;
            case InputEventKind.PadButton:
                return PadButtons.TrySet(e.Code, e.Down);
            case InputEventKind.PadAxis:
                // Overwrites rather than waits: if 1 and then 0 arrive in one frame, only the 0 is
                // seen.
                padAxes[e.Code] = e.Value.X;
                return true;
            case InputEventKind.Touch:
                return TryApplyTouch(e.Code, e.Down, e.Value);
            default:
                return false;
        }
    }

    private bool TryApplyKey(Key key, bool down)
    {
        if (Keys.IsHeld((int)key) == down)
            return true;

        // A modifier outlasts the key that it modifies.
        var isModifier = key is Key.Shift or Key.Control or Key.Alt;
        // TryType comes last because it leaves marks, which a key refused by the other tests must
        // not do. If C goes down and Control comes up in the same frame, the release waits, so C
        // is still read with Control held.
        if (Keys.HasChanged((int)key) || (isModifier && Keys.AnyPressed) || (down && !TryType(key)))
            return false;
        return Keys.TrySet((int)key, down);
    }

    private bool TryType(Key key)
    {
        // Relies on the order of the Key enum: everything from Enter on counts as editing, as does
        // a letter while Control is held. Text and Backspace therefore never share a frame, since
        // a reader could not tell which came first.
        var edits = key >= Key.Enter || (Keys.IsHeld((int)Key.Control) && key <= Key.Z);
        if (typed[(int)key] || (edits && (editingKeyTyped || Text.Length > 0)))
            return false;

        typed[(int)key] = true;
        editingKeyTyped |= edits;
        return true;
    }

    private bool TryApplyTouch(int finger, bool down, Vector2 position)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != finger)
            index--;

        if (index < 0)
        {
            if (down)
                Touches.Add(new Touch(finger, TouchStage.Began, position, Vector2.Zero));
            return true;
        }

        var touch = Touches[index];
        // A new touch is seen as Began for a frame, and a lift waits until a movement has been
        // seen. Down, move and up fed together thus take three frames.
        if (touch.Stage == TouchStage.Began || touch.IsLifted || (!down && touch.Stage == TouchStage.Moved))
            return false;

        // Adds up the moves of one frame: from x = 10 to 15 and then 18 gives 5, then 5 + 18 - 15
        // = 8.
        var delta = touch.Delta + position - touch.Position;
        Touches[index] = new Touch(finger, down ? TouchStage.Moved : TouchStage.Ended, position, delta);
        return true;
    }
}
