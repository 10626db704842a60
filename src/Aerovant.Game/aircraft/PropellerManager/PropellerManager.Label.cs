/*
 * Keeps the name and the marker of another airplane readable from where the local player looks.
 * MarkEnemyOrFriend picks the colour and has WriteLabel set the text; OnRender then has FaceViewer
 * turn, scale and lift the label, and switch the near details and the marker by distance. The
 * local player's own airplane shows its wake instead. Placement starts from labelPosition, which
 * must be recorded before the label is first moved.
 */
namespace Aerovant.Game;

// How other players' airplanes are told apart: the name above them, and the marker at long range.
public sealed partial class PropellerManager
{
    private const float FarthestLabelGrowthMetres = 2000;
    private const float LargestLabelScale = 0.3f;
    private const float SmallestLabelScale = 0.005f;
    private const float PilotVisibleMetres = 200;
    private const float MarkerBeyondMetres = 250;
    private const float ParkedLabelShrink = 2.5f;

    // Within gun range and this angle of the middle of the view, an airplane is what the pilot aims at, and its name gives way to it.
    private const float AimedAtDegrees = 3;
    private const float NotAimedAtDegrees = 7;
    private const float AimedAtNameAlpha = 0.3f;

    public Label? playerLabel;

    /// <summary>The enemy marker.</summary>
    public Node? playerTarget;

    private Color fontColor = Color.White;
    private float plabelsizes = 1;
    private Vector3 labelPosition;
    /// <summary>
    /// Null until the first measurement, so that one counts as a change whichever way it falls.
    /// </summary>
    private bool? isSeenFromNear;

    /// <summary>
    /// The getter divides for a parked airplane but the setter stores the plain value: 1 written
    /// reads back as 0.4, so do not write back what was read here.
    /// </summary>
    public float labelsizes { get => staticplane ? plabelsizes / ParkedLabelShrink : plabelsizes; set => plabelsizes = value; }

    public void setTextSettings()
    {
        playerLabel?.Color = fontColor;
        playerTarget?.GetInChildren<Renderer>(includeInactive: true)?.Material.Color = fontColor;
    }

    protected override void OnRender()
    {
        if (!spawned || SmartFoxManager.IsAtHangar() || tooFar || !Node.IsActive)
            return;

        if (HasInputAuthority)
            ShowWake();
        else if (playerLabel is not null && CarriesLocalGunner)
            playerLabel.Node.SetActive(false);
        else if (playerLabel is not null && Battle.Screen is { } viewer)
            FaceViewer(playerLabel.Node, viewer.Node.Position);
    }

    /// <summary>The local player mans one of this airplane's guns, and needs no name over it.</summary>
    private bool CarriesLocalGunner => Battle.Hub?.rotor is ParachuteMovement { lockedEngine: var manned } && manned == this;

    private void MarkEnemyOrFriend(UserData owner)
    {
        // Without a local player or his user data nobody counts as a friend, and the label takes
        // the target colour.
        bool isFriend =
            Battlefield.IsPlayerPeer && SmartFoxManager.MySelf.OrNull() is { } me && SmartFoxManager.IsFriend(me, owner);
        engineCollision?.DisableScript();
        fontColor = isFriend ? Color.Blue : SmartFoxManager.getTargetColor();
        WriteLabel(owner);
        pilotAnimation?.isFriend = isFriend;
        BindHealthBar();
        fadeEngineInFromNetwork(restart: true);
        if (ndroppedWheel)
            wheelDrop?.RemoveWheel();
        Battle.Controller?.AssignFlagOrEnvelopeToPlayer(owner);
    }

    private void WriteLabel(UserData owner)
    {
        string squadron = string.IsNullOrEmpty(owner.Tag) ? "" : $"{owner.Tag} ";
        playerLabel?.Text = $"{(staticplane ? Texts.Of("HudParked") + "\n" : "")}({owner.Rank}) {squadron}{owner.Name}";
        setTextSettings();
    }

    private void FaceViewer(Node label, Vector3 viewer)
    {
        if (fan is { IsActive: true })
            fan.LookAt(viewer);

        // The lift further down is added to the position, so the label must return to its rest
        // place first or it would climb with each call.
        label.LocalPosition = labelPosition;
        float distance = Maths.Clamp(Vector3.Distance(label.Position, viewer), 1, FarthestLabelGrowthMetres);
        // Growing with distance keeps the name legible: 1000 m gives 0.15, and below about 33 m
        // the smallest scale holds.
        float scale =
            Maths.Clamp(distance * LargestLabelScale / FarthestLabelGrowthMetres, SmallestLabelScale, LargestLabelScale);
        label.Rotation = Quaternion.LookRotation(label.Position - viewer);
        // Dividing by the parent's scale keeps the model's own size out of the label's.
        label.LocalScale = new Vector3(labelsizes * scale) / label.Parent!.WorldScale;
        // At 600 m and size 1 the name is raised by 20 m.
        label.Position += Vector3.Up * Math.Max(0, distance * labelsizes / 30);
        label.SetActive(true);
        // Inside 250 m the name fades towards the middle of the view: alpha is 0.3 at 3 degrees,
        // 0.65 at 5 and 1 at 7.
        playerLabel!.Color = fontColor.WithAlpha(distance < MarkerBeyondMetres ? Maths.Lerp(AimedAtNameAlpha, 1, Maths.InverseLerp(
            AimedAtDegrees, NotAimedAtDegrees, DegreesFromMiddleOfView())) : 1);

        ShowNearDetails(distance < PilotVisibleMetres);
        ShowMarker(label.Rotation, distance);
    }

    /// <summary>
    /// Without a camera the wider limit is returned, which leaves the name at full strength.
    /// </summary>
    private float DegreesFromMiddleOfView() => Camera.Main is { } eye
        ? Vector3.Angle(eye.Node.Forward, Node.Position - eye.Node.Position)
        : NotAimedAtDegrees;

    private void ShowNearDetails(bool isNear)
    {
        if (isNear == isSeenFromNear)
            return;

        isSeenFromNear = isNear;
        pilotAnimation?.SetPilotVisible(isNear);
        EnableGunLights(isNear);
    }

    private void ShowMarker(Quaternion facing, float distance)
    {
        // The distance was clamped by FaceViewer, so the marker's scale runs from just over 0.625
        // up to 5 and grows no further beyond 2000 m.
        playerTarget?.SetActive(SmartFoxManager.Instance.EnemyTarget && distance > MarkerBeyondMetres);
        if (playerTarget is { ActiveSelf: true })
            (playerTarget.Rotation, playerTarget.LocalScale) = (facing, new Vector3(distance / 400));
    }
}
