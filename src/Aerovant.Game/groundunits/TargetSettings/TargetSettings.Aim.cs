namespace Aerovant.Game;

// Turning the gun and the gunner's head: predicted every frame on his own client, applied from his record on both authorities,
// and copied from his networked rotations everywhere else.
public sealed partial class TargetSettings
{
    private const float FreeLimit = 180;
    private const float AimPointMetres = 1000;
    private const float FlakKeySpeed = 3.5f;
    private const float GunKeySpeed = 2;

    // Flak turns five times more slowly than a machine gun under the same drag or key. Under a desk's mouse, which moves a
    // captured pointer without end, it turns half as fast: a sweep of the hand then swings it a sixth of the way round.
    private const float FlakLookScale = 0.1f;
    private const float GunLookScale = 0.5f;
    private const float FlakMouseScale = 0.25f;

    private Node? fakePivot;
    private Node? cachedParent;
    private Quaternion originalPivotRotation = Quaternion.Identity;
    private Quaternion originalLocalHeadRotation = Quaternion.Identity;
    private bool initialized;
    private Vector3 oldFar;
    private Vector3 oldNear;
    private float scaleWidth;
    private float scaleHeight;
    private List<Renderer>? renderersToHide;

    /// <summary>Aim yaw and pitch shown on the gunner's own client between ticks.</summary>
    public float myLeftRight { get; private set; }

    public float myUpDown { get; private set; }

    /// <summary>Aim yaw and pitch of the last tick.</summary>
    public float lookLeftRight { get; private set; }

    public float lookUpDown { get; private set; }

    /// <summary>What turns with the yaw: the seat's own part, or a pivot made under the gunner.</summary>
    public Node pivot
    {
        get
        {
            if (bodyRotation.Exists())
                return bodyRotation;
            if (fakePivot.Exists())
                return fakePivot;

            var gunner = pPropeller.OrNull();
            fakePivot = new Node("fakePivot");
            (gunner?.Node.Parent ?? Node).AddChild(fakePivot);
            if (gunner is not null)
                fakePivot.SetPose(gunner.Node.Position, gunner.Node.Rotation);
            fakePivot.LocalRotation = Quaternion.Identity;
            originalPivotRotation = Quaternion.Identity;
            return fakePivot;
        }
    }

    /// <summary>The first muzzle, which the gunner aims from.</summary>
    public Node getAim => gunsFire.Length > 0 ? gunsFire[0] : Node;

    private Node getHead => pPropeller.OrNull() is { } gunner
        ? (gunner.HasInputAuthority ? gunner.headTarget.OrNull() : null) ?? gunner.oculusHead
        : Node;

    public Vector3 GetRenderTargetPosition() => getHead.Position + getHead.Forward * AimPointMetres;

    public float ClampUpDown(float pitch) => limitUpDown >= FreeLimit ? pitch : Maths.Clamp(pitch, -limitUpDown, limitUpDown);

    public float ClampLeftRight(float yaw) =>
        limitLeftRight >= FreeLimit ? yaw : MyGameManager.ClampAngle(yaw, -limitLeftRight, limitLeftRight);

    /// <summary>Gets the seat ready for the gunner who has just sat down, from the aim it was left with.</summary>
    public void InitializeRotation()
    {
        if (pPropeller.OrNull() is not { } gunner)
            return;

        if (gunner.HasInputAuthority && Battle.Screen is { } screen)
            AimCameraFromSeat(screen);

        (gunner.yawDelta, gunner.pitchDelta) = (0, 0);
        (lookLeftRight, myLeftRight) = (myLeftRightN, myLeftRightN);
        (lookUpDown, myUpDown) = (myUpDownN, myUpDownN);

        if (!bodyRotation.Exists())
            HangHeadOnPivot(gunner);
        if (!initialized)
            originalPivotRotation = pivot.LocalRotation;

        getHead.SetPose(gunner.oculusHead.Position, gunner.oculusHead.Rotation);
        originalLocalHeadRotation = getHead.LocalRotation;
        initialized = true;

        if (gunner.HasInputAuthority)
            renderersToHide = RenderersToHide();
        gunner.kcc.lookLeftRight = gunner.kcc.Node.EulerAngles;
    }

    /// <summary>Every frame on the gunner's own client: gathers his look input and shows the aim at once.</summary>
    public void MyUpdate()
    {
        if (pPropeller.OrNull() is not { } gunner)
            return;

        var (yaw, pitch, byMouse) = GatherLook();
        var scale = !isFlak ? GunLookScale : byMouse ? FlakMouseScale : FlakLookScale;
        gunner.yawDelta += yaw * scale;
        gunner.pitchDelta += pitch * scale;

        myUpDown = ClampUpDown(lookUpDown - gunner.pitchDelta);
        myLeftRight = ClampLeftRight(lookLeftRight + gunner.yawDelta) % 360;
        CalculateUI();
    }

    public void CalculateUI() => Turn(myLeftRight, myUpDown);

    /// <summary>Applies the tick's aim from the gunner's record, on both his authorities.</summary>
    public void ParseNetwork(NetworkParachuterInput record)
    {
        if (pPropeller.OrNull() is not { } gunner || record.seat != carrierId)
            return;

        lookLeftRight = myLeftRightN = record.look.X;
        lookUpDown = myUpDownN = record.look.Y;

        // His own client keeps what it has shown him this frame.
        if (!gunner.HasInputAuthority)
            Turn(lookLeftRight, lookUpDown);

        gunner.BodyRotation = pivot.LocalRotation;
        gunner.HeadRotation = getHead.LocalRotation;
        gunner.TargetPosition = GetRenderTargetPosition();
        if (!gunner.HasInputAuthority)
            AimBarrels(gunner.TargetPosition);
    }

    /// <summary>Shows another player's aim from his networked rotations.</summary>
    public void SetNetworkInfo()
    {
        if (pPropeller.OrNull() is not { } gunner)
            return;

        pivot.LocalRotation = gunner.BodyRotation;
        getHead.LocalRotation = gunner.HeadRotation;
        AimBarrels(gunner.TargetPosition);
    }

    /// <summary>The turn asked for this frame: by a finger, by keys or sticks, or else by the mouse while it is captured.</summary>
    private (float Yaw, float Pitch, bool ByMouse) GatherLook()
    {
        float yaw = 0, pitch = 0;
        if (Device.HasTouchScreen)
            MyInputManager.GetTouchDelta(ref yaw, ref pitch, 360f / Screen.Width, -260f / Screen.Height);
        if (MyInputManager.rotating)
            return (yaw, pitch, false);

        if (scaleWidth == 0)
            (scaleWidth, scaleHeight) = (360f / Screen.Width, 180f / Screen.Height);
        var speed = Clock.DeltaTime * 100 * (isFlak ? FlakKeySpeed : GunKeySpeed);
        var stickWidth = Clock.DeltaTime * 30;
        yaw = MyInputManager.GetFPSHorizontalRotation(speed, 0, true, stickWidth);
        pitch = -MyInputManager.GetFPSVerticalRotation(speed, 0, true, stickWidth);
        if (yaw != 0 || pitch != 0 || Input.Cursor != CursorMode.Captured)
            return (yaw, pitch, false);

        var mouse = MyInputManager.mouseDelta;
        return (mouse.X * scaleWidth, -mouse.Y * scaleHeight, true);
    }

    private void Turn(float yaw, float pitch)
    {
        pivot.LocalRotation = originalPivotRotation * Quaternion.AngleAxis(yaw, Vector3.Up);
        getHead.LocalRotation = originalLocalHeadRotation * Quaternion.AngleAxis(-pitch, Vector3.Right);
        AimBarrels(GetRenderTargetPosition());
    }

    private void AimBarrels(Vector3 point)
    {
        foreach (var barrel in guns)
            barrel.LookAt(point, Vector3.Up);
    }

    private void AimCameraFromSeat(SetScreen screen)
    {
        (oldFar, oldNear) = (screen.FarTarget.LocalPosition, screen.NearTarget.LocalPosition);
        screen.FarTarget.LocalPosition = farTargetPosition;
        if (MyInputManager.isOculus && oculusNearTargetPosition.LengthSquared() < 1e-10f)
            oculusNearTargetPosition = nearTargetPosition;
        screen.NearTarget.LocalPosition = MyInputManager.isOculus ? oculusNearTargetPosition : nearTargetPosition;
    }

    /// <summary>Without a turning part of its own, the seat turns the gunner's head, and the player's hub with it.</summary>
    private void HangHeadOnPivot(ParachuteMovement gunner)
    {
        var head = getHead;
        cachedParent = head.Parent;
        var turning = pivot;
        turning.SetPose(gunner.Node.Position, gunner.Node.Rotation);
        turning.LocalRotation = originalPivotRotation;
        head.SetParent(turning);
        if (gunner.HasInputAuthority && Battle.Hub is { } hub)
        {
            hub.Node.SetParent(turning);
            hub.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
    }

    private List<Renderer> RenderersToHide()
    {
        List<Renderer> hidden = [];
        if (bodyRotation.Exists())
        {
            var own = new HashSet<Renderer>(weapon is Component gun ? gun.Node.GetAllInChildren<Renderer>(includeInactive: true) : []);
            hidden.AddRange(bodyRotation.GetAllInChildren<Renderer>(includeInactive: true).Where(part => !own.Contains(part)));
        }

        foreach (var node in objectsToHide.Where(node => node.Exists()))
            hidden.AddRange(node.GetAllInChildren<Renderer>(includeInactive: true));
        return hidden;
    }
}
