/*
 * Turns sticks, mouse and touch into amounts of rotation. The FPS methods ask Look first and fall
 * back on MouseLook when it gives null; the turret methods use Turret, which also puts keys before
 * the mouse. Both read mouseDelta, which changes only in CalculateMouseDelta, so that has to run
 * before them in a frame. Touch goes its own way: GetTouchDelta follows one finger from frame to
 * frame through fingerid.
 */
namespace Aerovant.Game;

// Looking around and aiming: by stick, by mouse or by a dragging finger.
public sealed partial class MyInputManager
{
    private const float FineAimBelow = 0.4f;
    private const float TurretMouseScale = 0.1f;
    private const float ReferenceHeight = 320;
    private const float ButtonStripHeight = 90;
    private const float SlowDragScreensPerSecond = 0.1f;
    private const int NoFinger = -1;

    private static int fingerid = NoFinger;

    public static Vector2 mouseDelta { get; private set; }

    /// <summary>A finger is turning the view.</summary>
    public static bool rotating => fingerid != NoFinger;

    public static void CalculateMouseDelta() => mouseDelta = new Vector2(Input.Axis("Mouse X"), Input.Axis("Mouse Y"));

    /// <summary>
    /// useLeftJoystick chooses between mapped actions only; on the headset the right stick turns
    /// the view either way.
    /// </summary>
    public static float GetFPSHorizontalRotation(
        float keyWidth, float mouseScaleWidth, bool useLeftJoystick, float keyWidthForJoystick) =>
        Look(RightStick.X, useLeftJoystick ? ActionIds.MoveHorizontal : ActionIds.HorizontalView, keyWidth, keyWidthForJoystick)
        ?? MouseLook(mouseDelta.X * mouseScaleWidth);

    public static float GetFPSVerticalRotation(float keyHeight, float scaleHeight, bool useLeftJoystick, float keyWidthForJoystick) =>
        Look(RightStick.Y, useLeftJoystick ? ActionIds.MoveVertical : ActionIds.VerticalView, keyHeight, keyWidthForJoystick)
        ?? MouseLook(mouseDelta.Y * scaleHeight);

    /// <summary>
    /// The headset's stick is returned as it is, without keyWidth or scaleWidth.
    /// </summary>
    public static float GetTankTorretHorizontal(float keyWidth, float scaleWidth, bool ignoreMouse) =>
        isOculus ? RightStick.X : Turret(Axis(ActionIds.HorizontalView) * keyWidth, mouseDelta.X * scaleWidth, ignoreMouse);

    public static float GetTankTorretVertical(float keyHeight, float scaleHeight, bool ignoreMouse) =>
        isOculus ? RightStick.Y : Turret(Axis(ActionIds.VerticalView) * keyHeight, mouseDelta.Y * scaleHeight, ignoreMouse);

    /// <summary>Writes the movement of the finger that turns the view; leaves x and y alone when there is none.</summary>
    public static void GetTouchDelta(ref float x, ref float y, float scaleWidth, float scaleHeight)
    {
        foreach (var touch in Input.Touches)
        {
            // Only a touch that begins beyond the button strip can take the view: on a screen 640
            // high CalcHeight gives 180, so Y must exceed 180.
            if (!rotating && touch.Stage == TouchStage.Began && touch.Position.Y > CalcHeight(ButtonStripHeight))
                fingerid = touch.Finger;
            if (touch.Finger != fingerid)
                continue;

            // Freed before the stage test, which could otherwise skip a lifted finger and leave
            // rotating true.
            if (touch.IsLifted)
                fingerid = NoFinger;
            if (touch.Stage != TouchStage.Moved)
                continue;

            // Width and frame time make the limit a speed: 1000 pixels and 0.02 s give 2 pixels,
            // and a shorter move counts half.
            var isSlow = touch.Delta.Length() < SlowDragScreensPerSecond * Screen.Width * Clock.RealDeltaTime;
            var scale = isSlow ? 0.5f : 1;
            (x, y) = (touch.Delta.X * scaleWidth * scale, touch.Delta.Y * scaleHeight * scale);
            return;
        }
    }

    /// <summary>Pixels for a height given on a screen 320 high.</summary>
    public static int CalcHeight(float height) => (int)(Screen.Height / ReferenceHeight * height);

    /// <summary>The turn asked for by a stick or key, or null when the mouse should decide.</summary>
    private static float? Look(float headsetStick, ActionIds actionId, float rate, float fineRate)
    {
        // Never null here, so the mouse has no say on the headset. With rate 2 and fineRate 1, a
        // stick at 0.3 gives 0.3 and one at 0.5 gives 1.
        if (isOculus)
            return headsetStick * (MathF.Abs(headsetStick) < FineAimBelow ? fineRate : rate);
        if (Input.Find((int)actionId) is not { Value: not 0 } action)
            return null;

        // A weak value that does not come from a pad still turns at the full rate.
        return action.Value * (MathF.Abs(action.Value) < FineAimBelow && action.IsFromPad ? fineRate : rate);
    }

    private static float MouseLook(float turn) => hasMouse ? turn : 0;

    /// <summary>
    /// With ignoreMouse set and no key held the result is 0. Otherwise a mouse value of 10 turns by
    /// 1.
    /// </summary>
    private static float Turret(float byKeys, float byMouse, bool ignoreMouse) =>
        byKeys != 0 || ignoreMouse ? byKeys : MouseLook(byMouse * TurretMouseScale);
}
