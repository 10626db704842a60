/*
 * Turns control readings into single menu presses. The press checks hand what they read to Gate,
 * which accepts or refuses it and, on accepting, starts a quiet time. Asking therefore has an
 * effect: a second check on the same timer in the same frame gets false.
 */
namespace Aerovant.Game;

// Menu navigation. A held control repeats at a steady rate, by the real clock, so it also works while the game is paused.
public sealed partial class MyInputManager
{
    public const float fireRate = 0.4f;
    public const float menuRate = 0.4f;

    private const float NavigationThreshold = 0.2f;

    /// <summary>
    /// nextFire is shared by confirm and navigation, so a confirm also holds off a move for 0.4 s.
    /// Back and menu have timers of their own.
    /// </summary>
    private static double nextFire, nextBack, menuFire;

    private static float NavHorizontal => Input.Axis("Nav Horizontal");

    private static float NavVertical => Input.Axis("Nav Vertical");

    private static float VehicleSelect => isOculus ? RightStick.X : Input.Axis("Vehicle Select");

    public static bool IsBackPressed() =>
        Gate(Input.WasReleased(backButton) || (isOculus && GetOVRButtonUp(leftAButton)), ref nextBack, fireRate);

    public static bool selectPressed() => Gate(isSelectHeld(), ref nextFire, fireRate);

    /// <summary>The menu's confirm is down, whether or not it counts as a press yet.</summary>
    public static bool isSelectHeld() => Input.IsHeld("Select Menu") || (!isOculus && isFirePressed());

    /// <summary>
    /// Reads the same axis as rightPressed, so whichever is asked first takes the press.
    /// </summary>
    public static bool nextPressed() => Navigate(NavHorizontal > NavigationThreshold || NavVertical < -NavigationThreshold);

    public static bool prevPressed() => Navigate(NavHorizontal < -NavigationThreshold || NavVertical > NavigationThreshold);

    public static bool rightPressed() => Navigate(NavHorizontal > NavigationThreshold);

    public static bool leftPressed() => Navigate(NavHorizontal < -NavigationThreshold);

    public static bool rightAirplaneMenuPressed() => Navigate(VehicleSelect > NavigationThreshold);

    public static bool leftAirplaneMenuPressed() => Navigate(VehicleSelect < -NavigationThreshold);

    public static bool isMenuPressed() => Gate(IsMenuPressed(), ref menuFire, menuRate);

    private static bool Navigate(bool wanted) => Gate(wanted, ref nextFire, menuRate);

    private static bool Gate(bool wanted, ref double quietUntil, float interval)
    {
        // A refusal leaves quietUntil alone: after a press accepted at 10 s with an interval of
        // 0.4, the next counts once 10.4 s has passed, however often it was asked for between.
        if (!wanted || Gui.IsTyping || Clock.RealTime <= quietUntil)
            return false;

        quietUntil = Clock.RealTime + interval;
        return true;
    }
}
