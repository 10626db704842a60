namespace Aerovant.Game;

/// <summary>
/// At a desk the mouse turns the look of every ride by being dragged across the open view, as it turns a pilot's: the
/// pointer is held while the left button drags, and is otherwise free for the buttons of the screen, the menu's among
/// them. Any menu, chat, pop-up or dialog gets it back at once.
/// </summary>
internal static class LookPointer
{
    /// <summary>The share of the mouse's movement that turns the look: a pointer on its way to a button turns nothing.</summary>
    public static float MouseShare => !Device.IsDesktop || Input.Cursor == CursorMode.Captured ? 1 : 0;

    /// <summary>Whether the look is being dragged: from a press on no control, for as long as the button is held.</summary>
    /// <param name="dragging">The pointer is held for a drag already.</param>
    public static bool Drags(bool dragging)
    {
        if (!Input.IsHeld(MouseButton.Left))
            return false;

        return dragging || (Input.WasPressed(MouseButton.Left) && Gui.WidgetAt(Gui.FromScreen(Input.MousePosition)) is null);
    }

    /// <summary>On foot, under the canopy and at a gun.</summary>
    public static void Follow(SetScreen screen)
    {
        if (!MyInputManager.hasMouse || MyInputManager.isOculus)
            return;

        bool looks = !Gui.ShowsModal && MyInputManager.isNotChatting && !SmartFoxManager.displayKeyboard
            && !screen.displayMenu.isAnythingPopup() && !SmartFoxManager.Instance.gamePaused
            && (screen.hudManager.isFpsOrParachuteView() || screen.hudManager.isTargetView()) && !screen.movingAirplane.IsDead();
        var mode = looks && Drags(Input.Cursor == CursorMode.Captured) ? CursorMode.Captured : CursorMode.Free;
        if (Input.Cursor != mode)
            Input.Cursor = mode;
    }

    public static void Release()
    {
        if (Input.Cursor == CursorMode.Captured)
            Input.Cursor = CursorMode.Free;
    }
}
