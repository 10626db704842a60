/*
 * Answers whether a flight control is in use in the current frame. Pressed and Released choose the
 * source: the given controller button when isOculus is true, otherwise the mapped action of that
 * name. Many checks also require isNotChatting, so that keys typed into the chat do not work the
 * aircraft. Some controls answer when pushed and others when let go, so swapping the two helpers
 * changes when an action happens.
 */
namespace Aerovant.Game;

// The buttons of a flight, from the headset's controllers or from the mapped actions.
public sealed partial class MyInputManager
{
    public const string backButton = "Back";
    public const string menuButton = "Menu";
    public const string bombButton = "Bomb";
    public const string cameraButton = "Camera";
    public const string brakeButton = "Brake";
    public const string voiceButton = "Voice";
    public const string parachuteButton = "Parachute";
    public const string gearButton = "Gear";
    public const string grenadeButton = "Grenade";
    public const string dropButton = "Drop";

    private const string SubmitButton = "Submit";
    private const float TriggerHalfWay = 0.5f;

    /// <summary>
    /// An action left null reads as not held, pressed or released, and a null stick reads as
    /// centred.
    /// </summary>
    public static InputAction? rightTrigger, leftTrigger, leftTriggerValue;
    public static InputAction? rightAButton, rightBButton, rightGrip, leftAButton, leftBButton, leftGrip;
    public static InputStick? rightJoystick, leftJoystick;

    private static float LeftTriggerPull => leftTriggerValue?.Value ?? 0;

    public static bool GetOVRButtonPress(InputAction? button) => button?.IsHeld ?? false;

    public static bool GetOVRButtonDown(InputAction? button) => button?.WasPressed ?? false;

    public static bool GetOVRButtonUp(InputAction? button) => button?.WasReleased ?? false;

    /// <summary>
    /// On the headset bomb and grenade share leftTrigger, so one pull makes both this and
    /// isGrenadePressed true.
    /// </summary>
    public static bool IsBombPressed() => isNotChatting && Pressed(leftTrigger, bombButton);

    public static bool IsBombHold() => isNotChatting && isOculus && LeftTriggerPull > TriggerHalfWay;

    /// <summary>
    /// This is a state and not a moment: on the headset it stays true while the trigger rests. A
    /// pull of exactly 0.5 counts as released, 0.51 as held.
    /// </summary>
    public static bool IsBombReleased() => isNotChatting && isOculus && LeftTriggerPull <= TriggerHalfWay;

    public static bool isGrenadePressed() => isNotChatting && Pressed(leftTrigger, grenadeButton);

    /// <summary>
    /// On the headset the same release of leftAButton also counts as back in IsBackPressed.
    /// </summary>
    public static bool isGearPressed() => isNotChatting && Released(leftAButton, gearButton);

    public static bool isCameraPressed() => isNotChatting && Released(rightBButton, cameraButton);

    /// <summary>
    /// A grip counts when pressed but the mapped action when released, and the action is read on
    /// the headset too.
    /// </summary>
    public static bool isVoicePressed() =>
        isNotChatting && ((isOculus && (GetOVRButtonDown(leftGrip) || GetOVRButtonDown(rightGrip))) || Input.WasReleased(voiceButton));

    public static bool isBrakePressed() => isNotChatting && !isOculus && Input.WasReleased(brakeButton);

    /// <summary>Lets go of a carried flag or envelope; the HUD has a button for it too.</summary>
    public static bool isDropPressed() => isNotChatting && !isOculus && Input.WasReleased(dropButton);

    public static bool isParachutePressed() => Released(leftBButton, parachuteButton);

    /// <summary>
    /// The raw check; isMenuPressed, with a small i, wraps it in a rate limit.
    /// </summary>
    public static bool IsMenuPressed() => Released(rightAButton, menuButton);

    /// <summary>
    /// Chatting silences FireSpace but leaves Fire working. On the headset neither is read.
    /// </summary>
    public static bool isFirePressed() =>
        isOculus ? GetOVRButtonPress(rightTrigger) : Input.IsHeld("Fire") || (isNotChatting && Input.IsHeld("FireSpace"));

    public static bool isMouseButtonDown() => (isOculus && GetOVRButtonPress(rightTrigger)) || Input.WasPressed(SubmitButton);

    public static bool isMouseButtonUp() => (isOculus && GetOVRButtonUp(rightTrigger)) || Input.WasReleased(SubmitButton);

    public static bool isChatDisplayPressed() => false;

    private static bool Pressed(InputAction? onHeadset, string action) =>
        isOculus ? GetOVRButtonDown(onHeadset) : Input.WasPressed(action);

    private static bool Released(InputAction? onHeadset, string action) =>
        isOculus ? GetOVRButtonUp(onHeadset) : Input.WasReleased(action);
}
