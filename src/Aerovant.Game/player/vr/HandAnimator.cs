namespace Aerovant.Game;

/// <summary>
/// The hand's small state machine: a grip pose and a flex that curl the fingers, and two layers that lift the index finger and
/// the thumb out of the grip.
/// </summary>
public sealed class HandAnimator : Component
{
    public const string PoseParameter = "Pose";
    public const string FlexParameter = "Flex";
    public const string PointLayer = "Point Layer";
    public const string ThumbLayer = "Thumb Layer";

    private const float OpenDegrees = 5;
    private const float FistDegrees = 95;
    private const float HoldingDegrees = 70;
    private const float ThumbTuckDegrees = 50;

    private static readonly string[] Layers = ["Base Layer", PointLayer, ThumbLayer];
    private static readonly string[] Parameters = [PoseParameter, FlexParameter];

    /// <summary>The three fingers that close together, the index finger and the thumb; each bends about its own x.</summary>
    public Node fingers = null!;
    public Node index = null!;
    public Node thumb = null!;

    private readonly float[] weights = [1, 0, 0];
    private int pose;
    private float flex;

    public int LayerIndex(string layer) => Array.IndexOf(Layers, layer);

    public int ParameterIndex(string parameter) => Array.IndexOf(Parameters, parameter);

    public void SetInteger(int parameter, int value)
    {
        if (parameter == ParameterIndex(PoseParameter))
            pose = value;
    }

    public void SetFloat(int parameter, float value)
    {
        if (parameter == ParameterIndex(FlexParameter))
            flex = Maths.Clamp01(value);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        if ((uint)layer < weights.Length)
            weights[layer] = Maths.Clamp01(weight);
    }

    public float FingerCurl => float.Lerp(OpenDegrees, pose == 0 ? FistDegrees : HoldingDegrees, flex);

    public float IndexCurl => float.Lerp(FingerCurl, OpenDegrees, weights[LayerIndex(PointLayer)]);

    public float ThumbCurl => float.Lerp(ThumbTuckDegrees * flex, -OpenDegrees, weights[LayerIndex(ThumbLayer)]);

    protected override void OnLateUpdate()
    {
        fingers.LocalEulerAngles = new Vector3(FingerCurl, 0, 0);
        index.LocalEulerAngles = new Vector3(IndexCurl, 0, 0);
        thumb.LocalEulerAngles = new Vector3(ThumbCurl, 0, 0);
    }
}
