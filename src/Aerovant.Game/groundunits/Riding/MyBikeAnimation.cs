namespace Aerovant.Game;

/// <summary>The hand and foot points of a motorbike, where a rider holds on and rests his feet.</summary>
public sealed class IKPointsClass
{
    public Node? rightHand;
    public Node? leftHand;
    public Node? rightFoot;
    public Node? leftFoot;
}

/// <summary>Keeps the motorcyclist's left hand on the grip of the bars, on the peers that draw him.</summary>
public sealed class MyBikeAnimation : Component
{
    public MotionPlayer? animator;
    public IKPointsClass? IKPoints;

    /// <summary>The figure's left hand, which the grip holds.</summary>
    public Node? leftHand;

    public void Initialize(MotionPlayer? animator) => this.animator = animator;

    protected override void OnLateUpdate()
    {
        if (SmartFoxManager.IsAtHangar() || !SmartFoxManager.IsConnected || !Battlefield.IsPlayerPeer
            || animator is not { Enabled: true } || IKPoints?.leftHand is not { } grip || leftHand is null)
            return;

        leftHand.SetPose(grip.Position, grip.Rotation);
    }
}
