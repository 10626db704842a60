/*
 * Follows the left button from press to release, once per frame through Update. Target is what
 * lies under the pointer now, while Pressed is what took the press and receives the drags until
 * the button is up. A click needs both to be the same at the release.
 */
namespace Aerovant.Engine;

/// <summary>Turns the mouse into hovering, presses, drags and clicks on the widget under it.</summary>
internal sealed class GuiPointer
{
    private const float DragThreshold = 10;

    private Vector2 pressedAt;

    public Vector2 Position { get; private set; }

    public Widget? Target { get; private set; }

    public Control? Pressed { get; private set; }

    public void Reset() => (Target, Pressed) = (null, null);

    public void Update()
    {
        Position = Gui.FromScreen(Input.MousePosition);
        Target = Input.Cursor == CursorMode.Captured ? null : Gui.WidgetAt(Position);
        // A control that is gone or disabled during the press gets no more drags and no click.
        if (Pressed is { } held && !(held.Exists() && held.AcceptsInput))
            Pressed = null;

        if (Input.Wheel != 0 && Target is not null)
        {
            ListUnder(Target)?.TurnWheel(Input.Wheel);
            // Turning the wheel may have moved the rows, so another widget can now be under the
            // pointer.
            Target = Gui.WidgetAt(Position);
        }

        if (Input.WasPressed(MouseButton.Left))
            Press();

        if (Input.IsHeld(MouseButton.Left))
            Drag();
        else
            Release();
    }

    private static ScrollList? ListUnder(Widget? widget) => widget as ScrollList ?? widget?.Container;

    private void Press()
    {
        pressedAt = Position;
        // A press on anything that takes no input goes to the list around it, if there is one.
        Pressed = Target is Control { AcceptsInput: true } control ? control : ListUnder(Target);

        // A field with its own on-screen keyboard keeps the focus while that keyboard's keys are pressed.
        if (Pressed is TextField || Gui.Focus is TextField { UsesOwnKeyboard: false })
            Gui.Focus = Pressed as TextField;

        // Moving the focus runs handlers, which may have removed the control.
        if (Pressed.Exists())
            Pressed.OnPress(Pressed.ToLocal(Position));
    }

    private void Drag()
    {
        if (Pressed is Button { Container: { CanScroll: true } list } && Vector2.Distance(Position, pressedAt) > DragThreshold)
        {
            // Past the threshold the list takes over from the button, which therefore gets no
            // click. The list's press starts at the current position.
            Pressed = list;
            list.OnPress(list.ToLocal(Position));
        }

        Pressed?.OnDrag(Pressed.ToLocal(Position));
    }

    private void Release()
    {
        var released = Pressed;
        // Cleared before OnClick, so that click handlers find nothing pressed.
        Pressed = null;
        if (released.Exists() && released == Target)
            released.OnClick();
    }
}
