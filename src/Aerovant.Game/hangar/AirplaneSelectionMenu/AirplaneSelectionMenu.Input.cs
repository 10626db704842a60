/*
 * Reads the back key and the pad once per update, and keeps the list of controls that the focus
 * moves through. UseButtons rebuilds that list for a view, and ReadPad sends a press to the open
 * tutorial page, the side arrows or the focus ring, in that order.
 */
namespace Aerovant.Game;

// Working the hangar by keys or a pad.
public sealed partial class AirplaneSelectionMenu
{
    /// <summary>The focus order that all views share.</summary>
    public Control[] buttons = [];

    /// <summary>A view's own controls come right after this one.</summary>
    public Control insertionButton = null!;
    public Control[] airplaneButtons = [];
    public Control[] tankButtons = [];
    public Control[] parachuterButtons = [];
    public Control[] paintingButtons = [];

    private List<Control> myButtons = [];

    /// <summary>
    /// The lambda reads the field anew, so the ring sees the list that UseButtons swaps in.
    /// </summary>
    private FocusRing Focus => field ??= new FocusRing(() => myButtons);

    protected override void OnUpdate()
    {
        if (!doneEnabled || !terrain.Exists() || alertScript.OrNull() is { Visible: true })
            return;

        if (MyInputManager.IsBackPressed())
            GoBackToServerList();
        else if (MyInputManager.canHaveHardwareJoystick)
            ReadPad();
    }

    private void ReadPad()
    {
        if (Array.Find([tutorial1, tutorial2, tutorial3], page => page.Node.ActiveSelf) is { } shownPage)
        {
            if (MyInputManager.selectPressed())
                shownPage.NextPressed();
        }
        else if (MyInputManager.leftAirplaneMenuPressed())
        {
            (IsPainting ? leftPaint : left).Tap();
        }
        else if (MyInputManager.rightAirplaneMenuPressed())
        {
            (IsPainting ? rightPaint : right).Tap();
        }
        else
        {
            Focus.Poll();
        }
    }

    private void UseButtons(Control[] viewButtons)
    {
        var focused = Focus.Focused;
        focused?.State = ControlState.Normal;
        myButtons = [.. buttons];
        // With buttons A, B, C and B as the insertion button, view controls X, Y give A, B, X, Y,
        // C.
        myButtons.InsertRange(myButtons.IndexOf(insertionButton) + 1, viewButtons);
        // A control missing from the new list gives -1, so focus goes to the first.
        Focus.MoveTo(Math.Max(0, myButtons.IndexOf(focused!)));
    }
}
