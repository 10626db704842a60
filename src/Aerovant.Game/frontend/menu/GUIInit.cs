using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Places the menus as they are created: on the flat screen, or before the headset with its one-time help.</summary>
public sealed class GUIInit : Component
{
    public Node noOculusGuiHolder = null!;
    public Node oculusGuiHolder = null!;
    public Node panelsHolder = null!;
    public Node? ovrCameraHolder;
    public Node controlsPopup = null!;

    protected override void OnCreate()
    {
        if (ovrCameraHolder is null)
            return;

        MyGameManager.RelocateGUI(MyInputManager.isOculus ? oculusGuiHolder : noOculusGuiHolder, panelsHolder);
        if (MyInputManager.isOculus)
            PrepareHeadset(ovrCameraHolder);
    }

    private void PrepareHeadset(Node seat)
    {
        Services.ovrCrossHair?.PutAway();

        // The rig only borrows the seat's pose: the menus are destroyed for the hangar, and it must outlive them.
        Services.ovrCamera?.Node.SetPose(seat.Position, seat.Rotation);
        if (!MyPlayerPrefs.HasKey(ControlsPopupScript.SeenKey) && !SmartFoxManager.IsMultiplayerAndConnected)
            controlsPopup.SetActive(true);
    }
}
