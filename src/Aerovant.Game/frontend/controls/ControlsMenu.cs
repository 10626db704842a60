/*
 * Opens the page that suits the device and takes back the choices made there. Each save method
 * stores whether the on-screen stick shows, then brings in a further page or ends through Finish.
 * Finish clears askForSettings, while Leave goes back and lets it stand.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The way into the control settings. It sends each kind of device to its own page, and takes the choices of them all.</summary>
public sealed partial class ControlsMenu : MenuScreen
{
    private const float HighlightAlpha = 0.2f;

    private static MyInputManager Controls => MyInputManager.Instance;

    /// <summary>
    /// The headset is tested first, then the TV, then tilt. Null keeps the player on this screen,
    /// as on a device that senses tilt and is neither headset nor TV.
    /// </summary>
    private static string? DevicePage =>
        MyInputManager.isOculus ? "OculusControl"
        : MyInputManager.isTV ? (Controls.supportAcc && MyInputManager.isAppleTV ? "AppleTVScreen" : "AmazonControl")
        : Controls.supportAcc ? null
        : "KeyboardScreen";

    /// <summary>Ends a choice, and returns to the screen that asked for it.</summary>
    public static void Finish()
    {
        Session.askForSettings = false;
        Shell.BackFromControls();
    }

    public static void Leave()
    {
        Click();
        Shell.BackFromControls();
    }

    /// <summary>
    /// Null ends the choice. With tilt and no TV, the settings menu follows only if askForSettings
    /// is off; if it is on, Finish returns to the screen that asked.
    /// </summary>
    public void SaveSimpleCockpit() => SaveWithoutStick(() =>
        MyInputManager.isOculus ? null
        : !Controls.supportAcc ? (Controls.supportsTouch ? "ControlsWithNoMovement" : "Joystick")
        : !Session.askForSettings && !MyInputManager.isTV ? "SettingsMenu"
        : null);

    public void SaveRealisticCockpit() => SaveWithoutStick(() => Controls.supportAcc ? null : "Joystick");

    public void SetJoystick()
    {
        Session.displayScreenJoystick = true;
        ClickTo("Joystick");
    }

    public void SaveWithoutScreenJoystick()
    {
        Click();
        Session.displayScreenJoystick = Session.askForSettings = false;
        if (MyInputManager.canHaveHardwareJoystick)
            BringIn("Joystick");
        else
            Finish();
    }

    protected override void OnBack() => Leave();

    protected override void OnEnable()
    {
        if (DevicePage is { } page)
            BringIn(page);
        else
            base.OnEnable();
    }

    protected override void OnGui()
    {
        if (!ImmediateGui.Button(new Rect(15, 60, 225, 145), HighlightAlpha))
            ImmediateGui.Button(new Rect(245, 60, 220, 145), HighlightAlpha);
    }

    /// <summary>
    /// The next page comes as a function so that it is worked out in the delayed step, after the
    /// stick is switched off and the quality saved, and not at the moment of the press.
    /// </summary>
    private void SaveWithoutStick(Func<string?> nextPage)
    {
        Click();
        Later(this, () =>
        {
            Session.displayScreenJoystick = false;
            Session.SaveQuality();
            if (nextPage() is { } page)
                BringIn(page);
            else
                Finish();
        });
    }
}
