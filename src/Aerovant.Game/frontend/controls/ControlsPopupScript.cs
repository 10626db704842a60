/*
 * Shows the headset's help and waits for a press to dismiss it. OnStart hides the HUD and shows
 * the cross hair; OkPressed reverses both, records that the help was seen and destroys the node.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Shows a headset's player the controllers' buttons, once ever.</summary>
public sealed partial class ControlsPopupScript : Component
{
    public const string SeenKey = "controlspopup";

    public ControlsPopup controls = null!;

    private Node? crossHair;
    private Node? timerText;

    public void OkPressed()
    {
        StoreNow(SeenKey, 1);
        Services.getSetScreen()?.HideHUDForOculus(false);
        crossHair?.SetActive(false);
        Node.DestroyNow();
    }

    protected override void OnStart()
    {
        if (!MyInputManager.isOculus)
            return;

        Services.getSetScreen()?.HideHUDForOculus(true);
        crossHair = Services.ovrCrossHair?.Node;
        crossHair?.SetActive(true);
        controls.LoadTexture("oculuscontrols");
    }

    protected override void OnUpdate()
    {
        // Repeated each frame, so the timer is hidden even if it appears or is switched on after
        // the popup.
        if (MyInputManager.isOculus)
            (timerText ??= Scenes.Find("TimerText"))?.SetActive(false);

        if (MyInputManager.IsBackPressed() || MyInputManager.selectPressed() || Input.WasPressed("Submit"))
            OkPressed();
    }

    /// <summary>
    /// Stands here and not in OkPressed, so the timer returns however the popup ends.
    /// </summary>
    protected override void OnDestroy() => timerText.OrNull()?.SetActive(true);
}
