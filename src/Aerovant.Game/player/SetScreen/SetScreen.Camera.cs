namespace Aerovant.Game;

// The follow camera, which is this component's own node: it trails the vehicle, or rides at the pilot's eye.
public sealed partial class SetScreen
{
    private const float SlideInSeconds = 0.7f;
    private const float DistanceSmoothingSeconds = 0.5f;
    private const float TurnRate = 50;
    private const float FastestRollDegreesPerSecond = 180;
    private const float LookAhead = 2;
    private const float AtTarget = 0.5f;
    private const float AtNearAnchor = 2;
    private const float FighterLift = 0.1f;
    private const float BomberLift = 0.45f;
    private const float GroundLift = 0.5f;
    private const float GroundLiftFadesAt = 3;
    private const float HeadroomPerMetre = 0.09f;

    /// <summary>The chase distance; each kind of vehicle sets its own.</summary>
    public float maxDistance = 50;

    private bool closeUp = true;
    private float distance = 12.5f;
    private float followerVelocity;

    public Node camTr => Node;

    public Node target => movingAirplane.targetToFollow;

    public Node pivot => target;

    /// <summary>What the camera aims at from inside a tank or a gun seat.</summary>
    public Node? aimingTarget { get; set; }

    /// <summary>The player is dragging the camera round.</summary>
    public bool rotating
    {
        get;
        set
        {
            field = value;
            if (value || movingAirplane.closeUp)
                hudManager.setTransparent(value);
        }
    }

    /// <summary>Where the player's eye is. On a headset it moves about within the rig.</summary>
    private Vector3 EyePosition =>
        MyInputManager.isOculus && MyGameManager.Instance().getMainCamera() is { } eye ? eye.Node.Position : camTr.Position;

    /// <summary>The chase view looks over the airplane, which would otherwise hide what its guns point at.</summary>
    private Vector3 ChasePivot => target.Position + camTr.Up * distance * HeadroomPerMetre;

    private Vector3 ChasePoint =>
        ChasePivot - camTr.Forward * distance + target.Up * (FliesHeavyBomber ? BomberLift : FighterLift);

    public bool isCloseUp() => closeUp;

    public void MoveCameraNear()
    {
        closeUp = true;
        CallLater(enforceClose, SlideInSeconds);
    }

    public void MoveCameraFar(bool force)
    {
        if (!SmartFoxManager.IsConnected || (!force && SmartFoxManager.DontAllowFarCamera))
            return;

        CancelCalls(enforceClose);
        closeUp = false;
        hudManager.setCloseUp(false);
    }

    public void CameraSwitch()
    {
        if (closeUp)
            MoveCameraFar(true);
        else
            MoveCameraNear();
    }

    /// <summary>Whether the camera has come in far enough to snap to the eye.</summary>
    public bool isCloseEnough() =>
        closeUp
        && (Vector3.Distance(EyePosition, target.Position) < AtTarget
            || Vector3.Distance(EyePosition, NearTarget.Position) < AtNearAnchor);

    public void enforceClose()
    {
        if (camTr.Parent != target)
        {
            CancelCalls(enforceClose);
            RideOnTarget();
        }

        if (hudManager.isAirplaneCockpit())
            return;

        // A gunner looks where his gun points, far out along its aim, not at its muzzle a step before his eyes.
        if (hudManager.isTargetView() && movingAirplane.rotor is ParachuteMovement { lockedTo: not null } gunner)
            camTr.LookAt(gunner.GetRenderTargetPosition(), target.Up);
        else if (aimingTarget.Exists())
            camTr.LookAt(aimingTarget.Position, target.Up);
    }

    public void SetCameraLookAt(Vector3 pos, Vector3 worldUp)
    {
        // Over the top of a loop "up" changes sides at a stroke; the picture rolls round instead of flipping.
        var (sight, share) = (pos - camTr.Position, TurnRate * Clock.DeltaTime);
        var mostRoll = FastestRollDegreesPerSecond * MathF.Max(Clock.DeltaTime, 1 / TurnRate);
        var wanted = Quaternion.RotateTowards(
            Quaternion.LookRotation(sight, camTr.Up), Quaternion.LookRotation(sight, worldUp), mostRoll);
        camTr.Rotation = Maths.Slerp(camTr.Rotation, wanted, share);
    }

    public void SetCamTrParent(Node? parent)
    {
        if (camTr.Parent != parent)
            camTr.SetParent(parent);
    }

    /// <summary>The headset's rig rides on this node until the mission manager takes it home to the menus.</summary>
    private void SeatHeadset()
    {
        var game = MyGameManager.Instance();
        if (game.ovrCamera is { } rig)
            MyGameManager.RelocateGUI(camTr, rig.Node);
        game.ovrCrossHair?.PutAway();
    }

    private void FollowWithCamera()
    {
        if (rotating || FollowPerson() || FollowRider())
            return;

        if (isCloseEnough())
            enforceClose();
        else
            Chase();

        if (isCloseEnough() == airplayer.display)
            hudManager.setCloseUp(airplayer.display);

        var goal = closeUp ? 0 : maxDistance;
        if (!Maths.Approximately(distance, goal))
            distance = Maths.SmoothDamp(distance, goal, ref followerVelocity, DistanceSmoothingSeconds);
    }

    private void Chase()
    {
        if (camTr.Parent != movingAirplane.Node)
            SetCamTrParent(movingAirplane.Node.Parent);

        SetCameraLookAt(ChasePivot + target.Forward * LookAhead, Vector3.Up);
        AdjustCamPosition(ChasePoint + Vector3.Up * LiftNearGround());
    }

    private float LiftNearGround()
    {
        if (Airplane is not { spawned: true } airplane || airplane.currentlyObjectHit.OrNull()?.Layer == MyGameManager.layerWater)
            return 0;

        var isLow = airplane.height < GroundLiftFadesAt || movingAirplane.isAirplaneGrounded();
        return isLow ? GroundLift * (1 - airplane.height / GroundLiftFadesAt) : 0;
    }

    private void RideOnTarget()
    {
        camTr.SetPose(target.Position, target.Rotation);
        MoveEyeToTarget();
    }

    private void MoveEyeToTarget()
    {
        camTr.Position += target.Position - EyePosition;
        SetCamTrParent(target);
    }

    private void DragCamera(float pitch, float yaw)
    {
        camTr.Rotate(pitch, yaw, 0);
        if (movingAirplane.closeUp)
        {
            MoveEyeToTarget();
            return;
        }

        var isLow = Airplane is not null && (Character?.height < 1 || movingAirplane.isAirplaneGrounded());
        AdjustCamPosition(ChasePoint + Vector3.Up * (isLow ? GroundLift : 0));
    }

    private void EndDrag()
    {
        rotating = false;
        if (isCloseEnough())
            RideOnTarget();
    }
}
