namespace Aerovant.Game;

/// <summary>Works a screen's controls by keys or a pad: next and previous step over what is hidden or disabled, and select taps.</summary>
public sealed class FocusRing(Func<IReadOnlyList<Control?>> controls)
{
    public int Index { get; set => field = Wrap(value, controls().Count); }

    public Control? Focused => controls() is var all && Index < all.Count ? all[Index] : null;

    /// <summary>Swaps next and previous.</summary>
    public bool Reversed { get; init; }

    /// <summary>The remainder that is never negative; there is none by 0.</summary>
    public static int Wrap(int value, int count) => count == 0 ? value : (value % count + count) % count;

    /// <summary>Highlights the focused control and no other. A text field starts taking keys only once it is selected.</summary>
    public void Show()
    {
        var all = controls();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { Interactable: true } control)
                control.State = i == Index ? ControlState.Highlighted : ControlState.Normal;
        }

        if (!Gui.IsTyping && Focused is not TextField)
            Gui.Focus = Focused;
    }

    public void MoveTo(int index)
    {
        Index = index;
        Show();
    }

    /// <summary>Call once a frame. A screen behind a modal leaves the keys to the screen in front.</summary>
    public void Poll(bool canSelect = true)
    {
        if (!MyInputManager.canHaveHardwareJoystick || !IsReachable())
            return;

        if (MyInputManager.nextPressed())
            Step(Reversed ? -1 : 1);
        else if (MyInputManager.prevPressed())
            Step(Reversed ? 1 : -1);
        else if (canSelect && MyInputManager.selectPressed())
            Focused?.Tap();
    }

    public void Step(int direction)
    {
        for (var tries = controls().Count; tries > 0; tries--)
        {
            Index += direction;
            if (Focused is { AcceptsInput: true })
                break;
        }

        Show();
        if (Focused?.Node.GetInParents<ListRow>() is { List: { } list } row)
            list.Reveal(row);
    }

    private bool IsReachable()
    {
        var all = controls();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { AcceptsInput: true })
                return true;
        }

        return false;
    }
}
