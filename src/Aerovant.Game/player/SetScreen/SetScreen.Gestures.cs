/*
 * Sorts touches and mouse presses into camera drags and zone presses. HandleGestures reads the
 * touches, or the mouse when there are none; both go through PressScreen, which sets rotating when
 * a drag begins, and until EndDrag clears it, movement goes to DragCamera. Zones are rectangles on
 * a fixed grid, so they scale with the screen.
 */
namespace Aerovant.Game;

// Fingers and the mouse on the bare screen: dragging the camera, and two zones that act as buttons.
public sealed partial class SetScreen
{
    private const float nextPressRate = 0.4f;

    // Degrees of (yaw, pitch) for a drag across the whole screen.
    private static readonly Vector2 TouchTurn = new(-300, 300);
    private static readonly Vector2 MouseTurn = new(-360, 180);

    // On the 480 x 320 grid, from the bottom left.
    private static readonly Rect DragArea = Rect.FromMinMax(new(50, 105), new(430, 270));
    private static readonly Rect RudderStrip = Rect.FromMinMax(new(336, 121), new(425, 158));
    private static readonly Rect FlippedRudderStrip = Rect.FromMinMax(new(53, 121), new(145, 158));
    private static readonly Rect ChatCorner = Rect.FromMinMax(new(0, 0), new(30, 40));
    private static readonly Rect BrakeStrip = Rect.FromMinMax(new(1, 125), new(100, 150));

    private double nextPress;

    public static bool isJoystickPressed() => Joystick.joysticks.Exists(static joystick => joystick.IsFingerDown());

    public bool isRotatingAllowed() =>
        !isJoystickPressed() && (hudManager.isAirplaneCockpit() || (hudManager.isTankView() && !isCloseEnough()));

    /// <summary>
    /// The rudder strip is cut out of the drag area while it shows: (380, 140) is refused with the
    /// throttle unflipped, but accepted once it is flipped.
    /// </summary>
    private static bool IsInDragArea(Vector2 point) =>
        DragArea.Contains(point)
        && !(SmartFoxManager.Instance.rudderVisible && (SmartFoxManager.Instance.FlipThrottle ? FlippedRudderStrip : RudderStrip).Contains(point));

    private void HandleGestures()
    {
        if (Input.Touches.IsEmpty)
            HandleMouse();
        foreach (var touch in Input.Touches)
            HandleTouch(touch);
    }

    private void HandleTouch(in Touch touch)
    {
        if (!rotating && touch.Stage == TouchStage.Began)
            PressScreen(touch.Position, nextPressRate);
        else if (rotating && touch.IsLifted)
            EndDrag();
        else if (rotating)
            DragCamera(touch.Delta, TouchTurn);
    }

    private void HandleMouse()
    {
        if (!rotating && Input.WasPressed(MouseButton.Left))
            PressScreen(Input.MousePosition, quietSeconds: 0);
        else if (rotating && Input.IsHeld(MouseButton.Left))
            DragCamera(MyInputManager.mouseDelta, MouseTurn);
        else if (rotating)
            EndDrag();
    }

    /// <summary>
    /// Dividing by the screen size makes the turn independent of resolution: a finger moved right
    /// across half the width gives 0.5 * -300, a yaw of -150 degrees.
    /// </summary>
    private void DragCamera(Vector2 pixels, Vector2 turnPerScreen)
    {
        var turn = pixels / Screen.Size * turnPerScreen;
        DragCamera(pitch: turn.Y, yaw: turn.X);
    }

    private void PressScreen(Vector2 pixel, float quietSeconds)
    {
        if (Gui.WidgetAt(Gui.FromScreen(pixel)) is not null)
            return;

        var point = pixel / Screen.Size * new Vector2(GridWidth, GridHeight);
        // Dragging is tried before the zones because they overlap: in a cockpit, (70, 140) lies in
        // both DragArea and BrakeStrip and turns the camera, unless the flipped rudder strip
        // covers it, when it brakes.
        if (isRotatingAllowed() && IsInDragArea(point))
        {
            rotating = true;
            return;
        }

        if (Clock.RealTime < nextPress)
            return;

        if (ChatCorner.Contains(point))
            ChatSwitch();
        else if (BrakeStrip.Contains(point))
            SetBrakes();
        else
            return;
        // Only a press that a zone took starts the wait: 0.4 seconds for touch, none for the
        // mouse.
        nextPress = Clock.RealTime + quietSeconds;
    }
}
