namespace Aerovant.Game;

/// <summary>
/// On foot, under the canopy and at a gun the mouse turns the head without end, so the pointer is captured; any menu, chat,
/// pop-up or dialog gets it back at once.
/// </summary>
internal static class PersonPointer
{
    public static void Follow(SetScreen screen)
    {
        if (!MyInputManager.hasMouse || MyInputManager.isOculus)
            return;

        bool wanted = !Gui.ShowsModal && MyInputManager.isNotChatting && !SmartFoxManager.displayKeyboard
            && !screen.displayMenu.isAnythingPopup() && !SmartFoxManager.Instance.gamePaused
            && (screen.hudManager.isFpsOrParachuteView() || screen.hudManager.isTargetView()) && !screen.movingAirplane.IsDead();
        var mode = wanted ? CursorMode.Captured : CursorMode.Free;
        if (Input.Cursor != mode)
            Input.Cursor = mode;
    }

    public static void Release()
    {
        if (Input.Cursor == CursorMode.Captured)
            Input.Cursor = CursorMode.Free;
    }
}
