/*
 * Lets the player try a tilt sensitivity on two model airplanes before saving it. OnEnable hangs a
 * model on each of two nodes, OnFixedStep turns those nodes with the tilt, and OnDisable destroys
 * the models. Save alone stores the slider and calibrates; GoBack does neither.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Calibrates steering by tilt. Two small airplanes show the roll and the pitch that the present tilt would give.</summary>
public sealed partial class SettingsScript : MenuScreen
{
    public const int PreviewLayer = 12;

    private const float FullTiltDegrees = -90;

    public Node avion = null!;
    public Node avion2 = null!;
    public Slider sensitivitySwitch = null!;

    /// <summary>The look of an airplane alone, since the previews must not fly or be heard.</summary>
    public Template preview = null!;

    private Node[] previews = [];

    /// <summary>
    /// Maps 0 to 0.3, 0.5 to 0.65 and 1 to 1, so the lowest setting still answers to tilt.
    /// </summary>
    public static float getSensitivity(float value) => value * 0.7f + 0.3f;

    public void Save()
    {
        Session.ControlSensitivity = sensitivitySwitch.Value;
        MyInputManager.Instance.calibrateAccelerometer();
        MyInputManager.Instance.calibratedOnce = true;
        ControlsMenu.Leave();
    }

    public void GoBack()
    {
        Click();
        Shell.DisplayControls("Settings");
    }

    protected override void OnBack() => GoBack();

    protected override void OnEnable()
    {
        sensitivitySwitch.Value = Session.ControlSensitivity;
        previews = [preview.Instantiate(avion), preview.Instantiate(avion2)];
        foreach (var model in previews)
        {
            // The quarter turn is the model's own, under the node that OnFixedStep rotates, so the
            // tilt does not overwrite it.
            model.LocalRotation = Quaternion.Euler(0, 90, 0);
            model.SetLayerWithDescendants(PreviewLayer);
        }

        Focus.MoveTo(0);
    }

    protected override void OnDisable()
    {
        foreach (var model in previews)
            model.DestroyNow();
        previews = [];
    }

    protected override void OnFixedStep()
    {
        if (!MyInputManager.Instance.supportAcc)
            return;

        // A reading of 1 gives -90 degrees with the slider at 1, and -27 with it at 0.
        var tilt = MyInputManager.Instance.getAccelerometer() * FullTiltDegrees * getSensitivity(sensitivitySwitch.Value);
        // Each step closes only a fraction of the gap, equal to the step's length, so the airplane
        // eases towards the tilt.
        avion.Rotation = Quaternion.Lerp(avion.Rotation, Quaternion.Euler(0, 0, tilt.Y), Clock.FixedStep);
        avion2.Rotation = Quaternion.Lerp(avion2.Rotation, Quaternion.Euler(tilt.X, 270, 0), Clock.FixedStep);
    }
}
