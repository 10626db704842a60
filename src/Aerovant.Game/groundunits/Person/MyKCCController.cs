namespace Aerovant.Game;

/// <summary>
/// Moves the person's body, once a network tick, from that tick's record: walking, climbing and swimming on foot, and
/// turning and sinking under the canopy. For the owner it also keeps the aim ray and finds the point that he aims at.
/// </summary>
public sealed partial class MyKCCController : Component
{
    private const float AimRayMetres = 200;
    private const float FarAimMetres = 1000;
    private const float MostSidewaysStick = 0.75f;
    private const float ClimbOutLift = 2.5f;
    private const float LowestPitch = -85;
    private const float HighestPitch = 89;

    /// <summary>How far under the surface a swimmer's feet hang.</summary>
    private const float SwimmingFeetMetres = 1.25f;

    /// <summary>The water's pull towards that depth, per second squared for each metre off it, and its damping per second.</summary>
    private const float FloatStiffness = 8;
    private const float FloatDamping = 5;

    // How the person walks; the template may tune these.
    public float maxWalkSpeed = 4;
    public float maxAcceleration = 20;
    public float airControl = 0.3f;
    public float brakingDecelerationWalking = 12;
    public float brakingDecelerationFlying = 4;
    public float groundFriction = 8;
    public float flyingFriction = 3;
    public Vector3 characterGravity = new(0, -9.81f * 1.5f, 0);

    public Vector3 lookLeftRight;
    public float lookUpDown;
    public Ray m_TargetLookRay;
    public Vector3 beforeClimbing;
    public Quaternion characterForward;
    public Vector3 gravityVector = new(0, -2.81f, 0);
    public bool isSwimming;
    public bool isClimbing;

    public ParachuteMovement getParachuteMovement => field ??= Node.Require<ParachuteMovement>();

    public CharacterMover networkCharacter => field ??= Node.GetOrAdd<CharacterMover>();

    public MyNetworkRigidbody mrb => field ??= Node.Require<MyNetworkRigidbody>();

    public AnimationController? characterAnimation => field ??= Node.GetInChildren<AnimationController>(includeInactive: true);

    /// <summary>In metres a second.</summary>
    public float Speed => networkCharacter.Velocity.Length();

    public bool IsGrounded => networkCharacter.IsGrounded;

    private ParachuteMovement person => getParachuteMovement;

    private NetObject? no => person.IsSpawned ? person.NetObject : null;

    /// <summary>Where the owner aims: his look from the camera, stopped by the first thing in the way.</summary>
    public Vector3 TargetPosition
    {
        get
        {
            if (no is not { HasInputAuthority: true })
                return person.IsSpawned ? person.TargetPosition : Node.Position;
            if (person.lockedTo is not null)
                return person.GetRenderTargetPosition();

            var camera = MyGameManager.Instance()?.getMainCamera();
            var eye = camera?.Node.Position ?? Node.Position;
            if (isClimbing || camera is null)
                return eye + TargetLookDirection() * FarAimMetres;

            return AimAlong(camera.ViewportRay(new Vector2(0.5f)), eye);
        }
    }

    public bool IsClimbing() => isClimbing;

    /// <summary>The look of the next record: the present one turned by what the player has gathered since.</summary>
    public Vector2 NextLook(float yaw, float pitch) => new((yaw + lookLeftRight.Y) % 360, ClampPitch(lookUpDown - pitch));

    public static float ClampPitch(float pitch) => Maths.Clamp(pitch, LowestPitch, HighestPitch);

    /// <summary>Down the ladder's face while climbing it, else along the look.</summary>
    public Vector3 TargetLookDirection() =>
        person.onLadder.Exists() ? -person.onLadder.Forward : m_TargetLookRay.Direction;

    public void SetMode(MoveMode mode) => networkCharacter.Mode = mode;

    /// <summary>One step of movement from the tick's record.</summary>
    public void MyFixedUpdateNetwork(NetworkParachuterInput input)
    {
        // A record made at a gun, which may come in the tick that he leaves it, carries the gun's aim and no heading: its
        // elevation taken for his own look would put his eyes on his feet. He keeps the look that he has.
        bool atGun = input.characterForward == Vector3.Zero;
        if (!atGun)
            lookLeftRight = input.myLeftRightRot;

        // A seated person is the seat's to turn, and a dead one lies as he fell.
        if (person.lockedTo is not null || person.crashed)
            return;

        if (person.isFPS)
        {
            SetClimbing(input.isClimbing && MayClimbHere());
            SetSwimming(input.isSwimming);
        }

        if (!atGun)
            (lookLeftRight.Y, lookUpDown) = (input.look.X, input.look.Y);
        var rotation = Quaternion.Euler(lookLeftRight.X, lookLeftRight.Y, lookLeftRight.Z);
        if (!isClimbing)
            Node.Rotation = rotation;
        characterForward = atGun ? Quaternion.Euler(0, lookLeftRight.Y, 0) : Quaternion.LookRotation(input.characterForward, Vector3.Up);
        if (no is { HasInputAuthority: true })
            AimFromCamera();

        if (person.isFPS)
            Walk(input);
        else
            SinkUnderCanopy();
    }

    /// <summary>
    /// Rides under a new parent, where it stands now. Every peer puts the person under the same parent by himself, so his
    /// pose travels in the parent's axes: in the world's, a fast deck would leave him far astern on the others' screens.
    /// </summary>
    public void SetParent(Node? parent)
    {
        mrb.SetParent(parent);
        if (mrb.IsSpawned && !mrb.IsProxy)
            mrb.IsParented = parent is not null;
        SetPositionAndRotation(Node.LocalPosition, Node.LocalRotation);
    }

    public void SetPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        networkCharacter.SetPositionAndRotation(localPosition, localRotation);
        if (no is { IsProxy: false } && person.crashed)
        {
            Log.Info("death called");
            SetMode(MoveMode.None);
        }
    }

    public void SetSeated(bool seated)
    {
        characterAnimation?.seated = seated;
        if (seated)
            SetMode(MoveMode.None);
        else if (!person.crashed)
            SetMode(MoveMode.Walking);
    }

    public void SetStaticLockedTo() => SetMode(MoveMode.None);

    protected override void OnCreate()
    {
        networkCharacter.ModeChanged += OnMovementModeChanged;
        networkCharacter.Collided += OnCollided;
        networkCharacter.Height = person.capsule?.Height ?? networkCharacter.Height;
        networkCharacter.Radius = person.capsule?.Radius ?? networkCharacter.Radius;
        networkCharacter.Layers = ~(1 << MyGameManager.layerWater | 1 << MyGameManager.layerLadder
            | 1 << MyGameManager.layerEnemyHitBox | 1 << MyGameManager.layerTransparentFX);
    }

    private void Walk(in NetworkParachuterInput input)
    {
        float sideways = Maths.Clamp(input.axis.X, -MostSidewaysStick, MostSidewaysStick);
        var local = isClimbing ? new Vector3(0, input.axis.Y, 0) : new Vector3(sideways, 0, input.axis.Y);
        MoveForReal(characterForward * local);
    }

    private void MoveForReal(Vector3 move)
    {
        bool grounded = networkCharacter.IsGrounded;
        float acceleration = grounded ? maxAcceleration : maxAcceleration * airControl;
        float deceleration = grounded ? brakingDecelerationWalking : brakingDecelerationFlying;
        // On a ladder the stick is the climb speed itself, in metres a second; off the ground the hands only get a grip by
        // degrees, as the feet do in the air.
        if (isClimbing)
        {
            networkCharacter.SimpleMove(move, maxWalkSpeed, acceleration, deceleration, groundFriction * 10,
                groundFriction * 10, Vector3.Zero, horizontalOnly: false, Clock.FixedStep);
            return;
        }

        float friction = grounded ? groundFriction : flyingFriction;
        var gravity = isSwimming ? FloatPull() : characterGravity;
        networkCharacter.SimpleMove(move * maxWalkSpeed, maxWalkSpeed, acceleration, deceleration, friction, friction,
            gravity, horizontalOnly: true, Clock.FixedStep);
    }

    /// <summary>
    /// A swimmer hangs with his head and shoulders out of the water, however he came into it: wading in from the beach, or
    /// stood up on the surface where his canopy came down. The water eases him to that depth without bobbing.
    /// </summary>
    private Vector3 FloatPull()
    {
        float offDepth = person.getWaterLevel() - SwimmingFeetMetres - Node.Position.Y;
        return new Vector3(0, FloatStiffness * offDepth - FloatDamping * networkCharacter.Velocity.Y, 0);
    }

    /// <summary>
    /// The canopy pulls the person down harder than his damping alone would. Sideways he keeps only what way the airplane
    /// gave him, as the air takes it off; his look just turns him.
    /// </summary>
    private void SinkUnderCanopy()
    {
        var body = person.getRigidbody();
        if (body.IsKinematic)
            return;

        networkCharacter.KeepToFallSpeed();
        if (Runner.IsForward && networkCharacter.Velocity.Y > -networkCharacter.MaxFallSpeed)
            body.AddForce(gravityVector, Push.Acceleration);
    }

    private void AimFromCamera()
    {
        var eye = MyGameManager.Instance()?.getMainCamera()?.Node.Position ?? Node.Position;
        var direction = characterForward * Quaternion.AngleAxis(lookUpDown, Vector3.Right) * Vector3.Forward;
        m_TargetLookRay = new Ray(eye, direction);
    }

    private Vector3 AimAlong(Ray view, Vector3 eye)
    {
        Vector3 origin, direction;
        if (Battle.Screen?.isCloseUp() == true)
        {
            (origin, direction) = (view.Origin, TargetLookDirection().Normalized);
        }
        else
        {
            direction = view.Direction;
            origin = view.Origin + direction * Vector3.Distance(Node.Position, eye);
        }

        if (Physics.Raycast(origin, direction, out var hit, AimRayMetres, ~(1 << MyGameManager.layerTransparentFX))
            && (hit.Body is not { } body || (body != person.getRigidbody() && !body.Node.Name.StartsWith("Carrier", StringComparison.Ordinal))))
            return hit.Point;

        return eye + direction * FarAimMetres;
    }

    private void SetClimbing(bool value)
    {
        if (value == isClimbing)
            return;

        Log.Info($"setting climbing to:{value} from:{isClimbing}");
        bool climbedOut = !value && networkCharacter.Velocity.Y > 0;
        isClimbing = value;
        SetMode(value ? MoveMode.Flying : MoveMode.Walking);

        // Off the top of a ladder the climber swings himself over its edge onto what it leads to.
        if (climbedOut)
            networkCharacter.Velocity = Node.Forward with { Y = 0 } * maxWalkSpeed + Vector3.Up * ClimbOutLift;
    }

    private void SetSwimming(bool value)
    {
        if (value == isSwimming)
            return;

        isSwimming = value;
        var wanted = value ? MoveMode.Flying : MoveMode.Walking;
        if (networkCharacter.Mode == wanted)
            return;

        Log.Info($"swimming:{value}");
        SetMode(wanted);
    }

    private void OnMovementModeChanged(MoveMode previous)
    {
        var mode = networkCharacter.Mode;
        if (mode == MoveMode.None)
            networkCharacter.ConstrainToGround = false;
        if (mode == MoveMode.Flying)
        {
            beforeClimbing = lookLeftRight;
            networkCharacter.ConstrainToGround = false;
        }

        if (previous == MoveMode.None)
            networkCharacter.ConstrainToGround = true;
        if (previous == MoveMode.Flying)
        {
            if (!isSwimming)
                lookLeftRight = beforeClimbing;
            networkCharacter.ConstrainToGround = true;
        }
    }

    private void OnCollided(Collider collider)
    {
        if (no is { IsProxy: true })
            return;

        person.CollidedEnter(collider, null);
    }

    private Runner Runner => person.Runner;
}
