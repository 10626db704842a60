namespace Aerovant.Engine;

/// <summary>A set of buttons: which are down, and which went down or up in this frame.</summary>
internal sealed class ButtonBank(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] changed = new bool[count];

    public bool AnyPressed { get; private set; }

    public bool AnyHeld => Array.IndexOf(held, true) >= 0;

    public bool IsHeld(int button) => held[button];

    public bool HasChanged(int button) => changed[button];

    public bool WasPressed(int button) => changed[button] && held[button];

    public bool WasReleased(int button) => changed[button] && !held[button];

    public void BeginFrame()
    {
        Array.Clear(changed);
        AnyPressed = false;
    }

    /// <summary>Refuses a second change in one frame, so that even the briefest tap is seen held for a frame.</summary>
    public bool TrySet(int button, bool down)
    {
        if (held[button] == down)
            return true;
        if (changed[button])
            return false;

        held[button] = down;
        changed[button] = true;
        AnyPressed |= down;
        return true;
    }
}
