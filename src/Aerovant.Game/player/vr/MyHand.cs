namespace Aerovant.Game;

/// <summary>
/// A hand in the headset's view, with a hint at each of its controller's buttons. It takes its pose, can hold one grenade, and
/// throws it with the swing of the arm when the player lets go.
/// </summary>
public sealed partial class MyHand : Component
{
    private const float ThrowImpulse = 10;
    private const float FrameSmoothing = 0.2f;

    public Node allGO = null!;
    public Label triggerText = null!;
    public Label primaryTouchText = null!;
    public Label secondaryTouchText = null!;
    public Label horizontalText = null!;
    public Label verticalText = null!;
    public Label gribText = null!;
    public HandAnimator m_animator = null!;

    public int poseId;
    public float flex = 0.43f;
    public float point;
    public float thumbsUp;

    private readonly HandTracker m_MotionData = new();
    private int m_animLayerIndexPoint = -1;
    private int m_animLayerIndexThumb = -1;
    private int m_animParamIndexFlex = -1;
    private int m_animParamIndexPose = -1;
    private float smoothedDeltaTime;

    public bool shouldBeVisible { get; set; }

    /// <summary>The held object; it stays set for the frame in which it is let go, and is thrown then.</summary>
    public Node? throwableObject { get; private set; }

    public bool picked { get; private set; }

    /// <summary>Letting go of the bomb button throws the held object.</summary>
    public bool allowRelease { get; set; }

    public HandTracker Tracker => m_MotionData;

    public void HoldGameObject(Node held, bool allowThrowAlready)
    {
        throwableObject = held;
        held.Get<Body>()?.IsKinematic = true;
        (picked, allowRelease) = (true, allowThrowAlready);
    }

    public void ReleaseGameObject() => picked = false;

    public void DestroyHoldingObject()
    {
        throwableObject.OrNull()?.DestroyNow();
        throwableObject = null;
        (picked, allowRelease) = (false, false);
    }

    public void Show(HandHints hints)
    {
        allGO.SetActive(true);
        Show(triggerText, hints.Trigger);
        Show(primaryTouchText, hints.Primary);
        Show(secondaryTouchText, hints.Secondary);
        Show(horizontalText, hints.Across);
        Show(verticalText, hints.Along);
        Show(gribText, hints.Grip);
    }

    protected override void OnStart()
    {
        m_animLayerIndexPoint = m_animator.LayerIndex(HandAnimator.PointLayer);
        m_animLayerIndexThumb = m_animator.LayerIndex(HandAnimator.ThumbLayer);
        m_animParamIndexFlex = m_animator.ParameterIndex(HandAnimator.FlexParameter);
        m_animParamIndexPose = m_animator.ParameterIndex(HandAnimator.PoseParameter);
        m_MotionData.Reset(Node.Position, Node.Rotation, Vector3.Zero, Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        smoothedDeltaTime = smoothedDeltaTime == 0 ? Clock.DeltaTime : float.Lerp(smoothedDeltaTime, Clock.DeltaTime, FrameSmoothing);
        if (throwableObject.Exists() && picked)
        {
            m_MotionData.Update(Node.Position, Node.Rotation, smoothedDeltaTime);
            if (allowRelease && MyInputManager.IsBombReleased())
                picked = false;
        }

        m_animator.SetInteger(m_animParamIndexPose, poseId);
        m_animator.SetFloat(m_animParamIndexFlex, flex);
        m_animator.SetLayerWeight(m_animLayerIndexPoint, point);
        m_animator.SetLayerWeight(m_animLayerIndexThumb, thumbsUp);

        if (throwableObject.Exists() && !picked)
            Throw(throwableObject);
    }

    /// <summary>The model flies no further: the real grenade is the networked one that the next record launches.</summary>
    private void Throw(Node held)
    {
        held.SetParent(null);
        var thrown = Battle.Screen?.throwGrenade(held.Position, m_MotionData.LinearVelocity, m_MotionData.AngularVelocity, ThrowImpulse);
        if (thrown != true)
            held.DestroyNow();
        throwableObject = null;
    }

    private static void Show(Label slot, string? hint)
    {
        slot.Node.SetActive(hint is not null);
        slot.Text = hint ?? slot.Text;
    }
}
