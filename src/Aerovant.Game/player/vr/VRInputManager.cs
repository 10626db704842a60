/*
 * Copies the controller actions set on this component into MyInputManager's static members, once,
 * when the component starts and only if a headset is in use.
 */
namespace Aerovant.Game;

/// <summary>Hands the input layer the actions of the headset's two controllers.</summary>
public sealed class VRInputManager : Component
{
    public InputAction rightTrigger = null!;
    public InputAction leftTrigger = null!;
    public InputAction leftTriggerValue = null!;
    public InputStick rightJoystick = null!;
    public InputStick leftJoystick = null!;
    public InputAction rightAButton = null!;
    public InputAction rightBButton = null!;
    public InputAction rightGrip = null!;
    public InputAction leftAButton = null!;
    public InputAction leftBButton = null!;
    public InputAction leftGrip = null!;

    protected override void OnStart()
    {
        // Without a headset MyInputManager keeps whatever actions it already holds.
        if (!MyInputManager.isOculus)
            return;

        // From here on MyInputManager refers to these actions itself; giving one of this
        // component's fields another action after the start does not reach it.
        MyInputManager.rightTrigger = rightTrigger;
        MyInputManager.leftTrigger = leftTrigger;
        MyInputManager.leftTriggerValue = leftTriggerValue;
        MyInputManager.rightJoystick = rightJoystick;
        MyInputManager.leftJoystick = leftJoystick;
        MyInputManager.rightAButton = rightAButton;
        MyInputManager.rightBButton = rightBButton;
        MyInputManager.rightGrip = rightGrip;
        MyInputManager.leftAButton = leftAButton;
        MyInputManager.leftBButton = leftBButton;
        MyInputManager.leftGrip = leftGrip;
    }
}
