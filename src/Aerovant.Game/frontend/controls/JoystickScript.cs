/*
 * Copies the stick's settings from the session into the controls when the screen opens, and back
 * again on SaveJoystick. Going back saves nothing, since changes live only in the controls until
 * then.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>How the stick answers: its sensitivity, its axes and the rudder.</summary>
public sealed class JoystickScript : MenuScreen
{
    public Slider sensitivitySwitch = null!;
    public Toggle ycoordinate = null!;
    public Toggle reverseLeftRight = null!;
    public Toggle rudder = null!;

    public void SaveJoystick()
    {
        Session.ControlSensitivity = sensitivitySwitch.Value;
        Click();
        Later(this, () =>
        {
            (Session.reverseUpDown, Session.reverseLeftRight) = (ycoordinate.Checked, reverseLeftRight.Checked);
            Session.rudderVisible = rudder.Checked;
            // Comes after the new values are set and before Finish leaves the screen.
            Session.SaveQuality();
            ControlsMenu.Finish();
        });
    }

    protected override void OnBack() => ControlsMenu.Leave();

    protected override void OnEnable()
    {
        sensitivitySwitch.Value = Session.ControlSensitivity;
        (ycoordinate.Checked, reverseLeftRight.Checked) = (Session.reverseUpDown, Session.reverseLeftRight);
        rudder.Checked = Session.rudderVisible;
        // The toggle is hidden but still filled above, so saving writes the stored value back
        // unchanged.
        reverseLeftRight.Node.SetActive(false);
        Focus.MoveTo(0);
    }
}
