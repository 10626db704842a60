/*
 * Finds the camera in use and lets the headset's rig, when there is one, take the place of the
 * flat-screen cameras. AdoptCameraRig fetches the rig at start and has to run before
 * EnableIntroCamera, which takes another path once ovrCamera is set. getMainCamera answers from a
 * stored camera and looks it up again when that one is gone.
 */
namespace Aerovant.Game;

// The menus' camera, the battle's cameras and the headset's rig.
public sealed partial class MyGameManager
{
    public Camera introCamera = null!;

    /// <summary>Where the headset's rig sits in the menus.</summary>
    public Node mainMenuCameraHolder = null!;
    public Node guiHolder = null!;
    public Node? overlayCanvas;

    private Camera? mainCamera;

    public VRManager? ovrCamera { get; private set; }

    public Crosshair3D? ovrCrossHair { get; private set; }

    public float ChangeFieldOfView { set => getMainCamera()?.FieldOfView = value; }

    public static void RelocateGUI(Node parent, Node t)
    {
        // Parented first, because the pose set next is local: t then sits exactly on its new
        // parent, wherever it was before.
        parent.AddChild(t);
        t.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        t.LocalScale = Vector3.One;
    }

    public void RelocateGUI(Node t) => RelocateGUI(guiHolder, t);

    public Camera? getMainCamera()
    {
        if (mainCamera.Exists())
            return mainCamera;
        // Outside a battle the answer is not stored, so the battle's own camera is picked up once
        // a SetScreen appears.
        if (getSetScreen() is not { } screen)
            return Camera.Main;

        return mainCamera = ovrCamera.Exists() ? ovrCamera.leftEyeCamera : screen.regularCamera.Get<Camera>();
    }

    /// <summary>The cockpit camera.</summary>
    public Camera? getNearCamera() => getSetScreen()?.nearCamera;

    public void EnableIntroCamera(bool enable, bool onlyAffectCamera)
    {
        // With a rig both arguments are ignored: the rig is kept on and the intro camera's node
        // off, even when enable is false.
        if (ovrCamera.Exists())
        {
            introCamera.Node.SetActive(false);
            ovrCamera.Node.SetActive(true);
            return;
        }

        introCamera.Enabled = enable;
        if (!onlyAffectCamera)
            introCamera.Node.SetActive(enable);
    }

    /// <summary>Brings the headset's rig home to the menus.</summary>
    public void InitCameras()
    {
        if (!ovrCamera.Exists())
            return;

        mainCamera = ovrCamera.leftEyeCamera;
        ovrCamera.ResetPosition();
        RelocateGUI(mainMenuCameraHolder, ovrCamera.Node);
        mmanager.Node.SetParent(Node.Parent);
    }

    private void AdoptCameraRig()
    {
        overlayCanvas?.SetActive(false);
        Node? rig = UnityThreadHelper.Dispatcher.OrNull()?.cameraRig;
        ovrCamera = rig?.Get<VRManager>();
        ovrCrossHair = rig?.GetInChildren<Crosshair3D>(includeInactive: true);
        InitCameras();
    }
}
