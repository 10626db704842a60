/*
 * Draws the two choices in each GUI pass and hands the chosen one to the controls menu, which
 * stores it and moves on. The focus in tabIndex starts on the stick.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>On a touch screen that cannot sense tilt: the choice of flying with or without the on-screen stick.</summary>
public sealed class ControlsWithNoMovementScript : Component
{
    private const int WithoutStick = 0, WithStick = 1;

    private Texture? joystick;
    private int tabIndex;

    protected override void OnEnable() => (tabIndex, joystick) = (WithStick, Services.LoadFromCache<Texture>("joystickpick"));

    protected override void OnDisable() => joystick = null;

    protected override void OnGui()
    {
        // Returns before the choices are drawn, so one press cannot both go back and choose.
        if (MyInputManager.IsBackPressed())
        {
            if (!Session.askForSettings)
                Click();
            Shell.BackFromControls();
            return;
        }

        // With only two choices, next and previous both come down to a swap.
        if (MyInputManager.canHaveHardwareJoystick && (MyInputManager.nextPressed() || MyInputManager.prevPressed()))
            tabIndex = tabIndex == WithStick ? WithoutStick : WithStick;

        if (IsChosen(WithoutStick, x: 50, picture: null))
            Services.controlsMenu?.SaveWithoutScreenJoystick();
        else if (IsChosen(WithStick, x: 250, joystick))
            Services.controlsMenu?.SetJoystick();
    }

    private bool IsChosen(int choice, float x, Texture? picture)
    {
        var isFocused = tabIndex == choice;
        // Where a hardware joystick is possible only the focused face is visible; elsewhere both
        // are.
        var faceAlpha = isFocused || !MyInputManager.canHaveHardwareJoystick ? 1 : 0;
        return (isFocused && MyInputManager.selectPressed())
            || ImmediateGui.Button(new Rect(x, 100, 163.6362f, 96.9696f), faceAlpha, picture);
    }
}
