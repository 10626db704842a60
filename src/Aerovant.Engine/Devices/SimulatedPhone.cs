/*
 * Turns the mouse into a single touch and the number pad into acceleration, both written to the
 * shared input on every Update.
 */
namespace Aerovant.Engine;

/// <summary>Lets a desk stand in for a phone: the left mouse button is a finger, and the number pad's arrows tilt it.</summary>
internal static class SimulatedPhone
{
    private const int Finger = 0;
    private const float TiltPerSecond = 2;
    private const float FullTilt = 0.7f;

    private static bool tiltedByKeys;

    public static void Update(InputState state, float seconds)
    {
        FollowMouse(state);
        FollowTiltKeys(seconds);
    }

    private static void FollowMouse(InputState state)
    {
        const int left = (int)MouseButton.Left;
        var buttons = state.MouseButtons;
        if (!buttons.IsHeld(left) && !buttons.WasReleased(left))
            return;

        // Press and release are tested before movement, so a finger that lifts while moving is
        // Ended and carries no delta.
        var stage = buttons.WasPressed(left) ? TouchStage.Began
            : buttons.WasReleased(left) ? TouchStage.Ended
            : state.MouseDelta == Vector2.Zero ? TouchStage.Resting
            : TouchStage.Moved;
        state.Touches.RemoveAll(static touch => touch.Finger == Finger);
        state.Touches.Add(new Touch(Finger, stage, state.MousePosition, stage == TouchStage.Moved ? state.MouseDelta : default));
    }

    private static void FollowTiltKeys(float seconds)
    {
        var wanted = FullTilt * new Vector2(KeyAxis(Key.Keypad4, Key.Keypad6), KeyAxis(Key.Keypad2, Key.Keypad8));
        // With no key held and no tilt left over from the keys, an acceleration set by other code
        // is left alone.
        if (wanted == Vector2.Zero && !tiltedByKeys)
            return;

        var x = Maths.MoveTowards(Input.Acceleration.X, wanted.X, TiltPerSecond * seconds);
        var y = Maths.MoveTowards(Input.Acceleration.Y, wanted.Y, TiltPerSecond * seconds);
        // Z makes the vector one long: x = 0.7 and y = 0 give about -0.71. Max keeps the root real
        // when x and y alone exceed that length.
        Input.Acceleration = new Vector3(x, y, -MathF.Sqrt(MathF.Max(0, 1 - x * x - y * y)));
        // Stays true after the keys are let go, until the tilt has glided back to level.
        tiltedByKeys = x != 0 || y != 0;
    }

    private static int KeyAxis(Key minus, Key plus) => (Input.IsHeld(plus) ? 1 : 0) - (Input.IsHeld(minus) ? 1 : 0);
}
