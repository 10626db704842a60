namespace Aerovant.Game;

// How the person looks: the owner's look input, the names over other players' persons, friend or enemy, showing the
// figure, and the steps.
public sealed partial class ParachuteMovement
{
    private const float KeyTurnPerSecond = 100;
    private const float PadTurnPerSecond = 30;
    private const float SeatedPadTurnPerSecond = 90;

    /// <summary>
    /// The raw pixels of a captured mouse turn the view this many times as fast as the screen-relative scale alone, so that
    /// a sweep across the window turns the soldier half round.
    /// </summary>
    private const float CapturedMouseGain = 2;

    private const float PersonViewLabelHeight = 2.1f;
    private const float OtherViewLabelHeight = 7;
    private const float LabelGrowthMetres = 2000;
    private const float LargestLabelScale = 0.3f;
    private const float SmallestLabelScaleInPersonView = 0.00125f;
    private const float SmallestLabelScale = 0.005f;
    private const float LabelSizeFactor = 4;
    private const float StepSpeedSquared = 0.1f;

    /// <summary>Look input gathered since the controller last took it; a gun seat gathers its own into them.</summary>
    public float yawDelta;
    public float pitchDelta;
    private float scaleWidth;
    private float scaleHeight;
    private float labelSize = 1;
    private int footindexsound = 1;

    public bool tooFar
    {
        get;
        set
        {
            field = value;
            visualHolder.SetActive(!value);
            if (value)
                playerLabel?.Node.SetActive(false);
        }
    }

    /// <summary>The look gathered since the last record, which starts again from nothing.</summary>
    public (float Yaw, float Pitch) ConsumeYawPitch()
    {
        var gathered = (yawDelta, pitchDelta);
        (yawDelta, pitchDelta) = (0, 0);
        return gathered;
    }

    /// <summary>Where the owner looks this frame: his last record's look and what he has turned since.</summary>
    public Vector3 LookDirectionNow()
    {
        if (onLadder.Exists() || lockedTo is not null)
            return GetLookDirection() is { } along && along != Vector3.Zero ? along : Node.Forward;

        float pitch = MyKCCController.ClampPitch(kcc.lookUpDown - pitchDelta);
        return Quaternion.Euler(pitch, kcc.lookLeftRight.Y + yawDelta, 0) * Vector3.Forward;
    }

    /// <summary>Shows or hides the figure for the owner's own camera.</summary>
    public void DisplayAirplane(bool display)
    {
        bool visible = display || lockedTo is null;
        foreach (var renderer in visualHolder.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = visible;
    }

    /// <summary>A step of the figure's walk: the two feet take turns.</summary>
    public void PlayStepSound()
    {
        footindexsound = 1 - footindexsound;
        if (feetAudio.ElementAtOrDefault(footindexsound) is not { } foot || foot.IsPlaying || lockedTo is not null
            || !Grounded || kcc.Speed * kcc.Speed < StepSpeedSquared)
            return;

        foot.Clip = feets.ElementAtOrDefault(footindexsound) ?? foot.Clip;
        Battlefield.PlayEffect(foot);
    }

    protected override void OnLateUpdate()
    {
        if (!HasInputAuthority || !SmartFoxManager.IsConnected || !spawned || crashed)
            return;

        if (lockedTo.OrNull() is { } seat)
            seat.MyUpdate();
        else
            GatherLook();
    }

    protected override void OnRender()
    {
        if (!spawned || SmartFoxManager.IsAtHangar() || tooFar || !Node.IsActive)
            return;

        if (HasInputAuthority)
            CaptureEnvelopeAtHome();
        else if (Battlefield.IsPlayerPeer && playerLabel is not null && Battle.Screen is { } viewer)
            FaceViewer(playerLabel.Node, viewer);
    }

    private void GatherLook()
    {
        float yaw = 0, pitch = 0;
        if (!MyInputManager.isOculus)
            MyInputManager.GetTouchDelta(ref yaw, ref pitch, 360f / Screen.Width, 260f / Screen.Height);
        if (MyInputManager.isOculus || !MyInputManager.rotating)
        {
            if (scaleWidth == 0)
                (scaleWidth, scaleHeight) = (360f / Screen.Width * 0.5f, 180f / Screen.Height);

            float keyWidth = Clock.DeltaTime * KeyTurnPerSecond;
            bool leftStick = lockToPlace;
            float padWidth = Clock.DeltaTime * (leftStick ? SeatedPadTurnPerSecond : PadTurnPerSecond);
            float gain = LookPointer.MouseShare * (Input.Cursor == CursorMode.Captured ? CapturedMouseGain : 1);
            yaw = MyInputManager.GetFPSHorizontalRotation(keyWidth, scaleWidth * gain, leftStick, padWidth);
            pitch = MyInputManager.GetFPSVerticalRotation(keyWidth, scaleHeight * gain, leftStick, padWidth);
        }

        pitchDelta += pitch / 2;
        yawDelta += isFPS ? yaw / 2 : yaw / 4;
    }

    private void CaptureEnvelopeAtHome()
    {
        if (crashed || controlReleased || lockToPlace || Battle.Screen?.hudManager.isFPSView() != true
            || Battle.Controller is not { } match || !match.DoIHaveEnvelope()
            || Battle.Hub?.movingCharacter?.isAtFriendAirport() != true)
            return;

        match.SendEnvelopeCaptured();
    }

    /// <summary>The name turns to the viewer and keeps a readable size at any distance.</summary>
    private void FaceViewer(Node label, SetScreen viewer)
    {
        bool personView = viewer.hudManager.isFpsOrParachuteView();
        var eye = viewer.Node.Position;
        label.LocalPosition = label.LocalPosition with { Y = personView ? PersonViewLabelHeight : OtherViewLabelHeight };
        float size = labelSize * LabelScale(Vector3.Distance(eye, label.Position), personView);
        label.Rotation = Quaternion.LookRotation(label.Position - eye);
        label.LocalScale = new Vector3(size) / label.Parent!.WorldScale;
        label.SetActive(true);
    }

    /// <summary>
    /// How large a name is drawn at a distance, before the room's label size: it grows with the distance, four times the
    /// clamped growth, so that it reads from near by (0.005 on foot, 0.02 in the air) to far off (1.2).
    /// </summary>
    public static float LabelScale(float distance, bool personView)
    {
        float growth = distance * LargestLabelScale / LabelGrowthMetres;
        float smallest = personView ? SmallestLabelScaleInPersonView : SmallestLabelScale;
        return LabelSizeFactor * Maths.Clamp(growth, smallest, LargestLabelScale);
    }

    /// <summary>Enemy unless this peer is a player on the owner's side; the host, being no player, sees every person as one.</summary>
    private void MarkEnemyOrFriend(UserData owner)
    {
        bool isFriend =
            Battlefield.IsPlayerPeer && SmartFoxManager.MySelf.OrNull() is { } me && SmartFoxManager.IsFriend(me, owner);
        fontColor = isFriend ? Color.Blue : SmartFoxManager.getTargetColor();
        pilotTexture?.isFriend = isFriend;
        if (playerLabel is not null)
        {
            string squadron = string.IsNullOrEmpty(owner.Tag) ? "" : $"{owner.Tag} ";
            (playerLabel.Text, playerLabel.Color, playerLabel.Anchor) = ($"({owner.Rank}) {squadron}{owner.Name}", fontColor,
                Anchor.Bottom);
            labelSize = SmartFoxManager.Instance.LabelSizes;
        }

        if (RoomNetwork.Current is { } room && room.medicu == owner.PlayerId)
            CreateMedKit();
        Battle.Controller?.AssignFlagOrEnvelopeToPlayer(owner);
    }
}
