namespace Aerovant.Game;

/// <summary>The headset's gaze mark: it sits where the wearer looks.</summary>
public sealed class Crosshair3D : Component
{
    private const float ScalePerMetre = 0.075f * 0.5f;
    private const float ScaleInTheOpen = 0.075f;
    private const float DepthForAlerts = 0.5f;
    private const float ScaleForAlerts = 0.03f;

    public CrosshairMode mode;
    public int objectLayer = 8;
    public float offsetFromObjects = 0.1f;
    public float fixedDepth = 3;
    public Node centerEyeAnchor = null!;
    public Renderer mark = null!;

    public enum CrosshairMode
    {
        /// <summary>On whatever is looked at, always the same size to the eye.</summary>
        Dynamic,

        /// <summary>Only on objects of one layer.</summary>
        DynamicObjects,

        FixedDepth,
    }

    /// <summary>Hides the mark until an alert needs it, near and small.</summary>
    public void PutAway()
    {
        Node.SetActive(false);
        fixedDepth = DepthForAlerts;
        Node.LocalScale = new Vector3(ScaleForAlerts);
    }

    protected override void OnLateUpdate()
    {
        mark.Enabled = MyInputManager.isOculus;
        if (!mark.Enabled)
            return;

        var (eye, gaze) = (centerEyeAnchor.Position, centerEyeAnchor.Forward);
        if (mode != CrosshairMode.FixedDepth && Physics.Raycast(eye, gaze, out var hit))
        {
            mark.Enabled = mode == CrosshairMode.Dynamic || hit.Collider.Node.Layer == objectLayer;
            Place(hit.Point - gaze * offsetFromObjects, gaze, hit.Distance * ScalePerMetre);
        }
        else if (mode != CrosshairMode.DynamicObjects)
        {
            Place(eye + gaze * fixedDepth, gaze, ScaleInTheOpen);
        }
    }

    private void Place(Vector3 position, Vector3 gaze, float dynamicScale)
    {
        Node.SetPose(position, Quaternion.LookRotation(-gaze));
        if (mode == CrosshairMode.Dynamic)
            Node.LocalScale = new Vector3(dynamicScale);
    }
}
