namespace Aerovant.Game;

/// <summary>
/// What the horse's and the motorbike's controllers share: the free look, the look ray and the point at the screen's
/// centre that the rider aims at, his pistol shot, and his grenades from the button or from the headset's hand.
/// </summary>
public abstract class MovingCharacterRider(MovingAirplane hub, RiderVehicle vehicle) : MovingCharacterGround(hub, vehicle), GrenadeThrower
{
    private const float HighestLookDegrees = -85;
    private const float LowestLookDegrees = 89;
    private const float AimRayMetres = 200;
    private const float FarAimMetres = 1000;
    private const float ButtonImpulse = 20;

    private float addX;
    private float addY;
    private Ray m_TargetLookRay;

    public RiderVehicle vehicleEngine { get; } = vehicle;

    public MyRider? rider => vehicleEngine.myRider;

    public RiderAim? myAim => vehicleEngine.myAim;

    /// <summary>The look pitch, from 85 degrees above the base's horizon to 89 below.</summary>
    public float LookPitch => addY;

    public float LookYaw => addX;

    protected static ReloadBar? reloading => Battle.Scene?.reload.OrNull();

    /// <summary>What the rider's look turns from.</summary>
    protected abstract Quaternion LookBase { get; }

    public override void InitializeCharacter()
    {
        movingAirplane.SetTargetToFollow(vehicleEngine.targetToFollow);
        screen.aimingTarget = vehicleEngine.aiming;
        m_TargetLookRay = new Ray(CameraPosition, LookDirectionAt(0, 0));
    }

    public override void ForceDeath()
    {
        if (realCrash)
            return;

        screen.missionManager.GameOverOrMultiplayerDead();
        Wreck();
    }

    public override void ForceCrash()
    {
        if (realCrash)
            return;

        screen.missionManager.Crashed();
        Wreck();
    }

    public Vector3 GetLookDirection() => m_TargetLookRay.Direction;

    /// <summary>Turns the look ray by the rider's look and gives the point that the screen's centre sees.</summary>
    public Vector3 UpdateTargetLookRay()
    {
        m_TargetLookRay = new Ray(CameraPosition, LookDirectionAt(addX, addY));
        return GetTargetPosition();
    }

    public Vector3 GetTargetPosition()
    {
        if (MyGameManager.Instance().getMainCamera() is not { } camera)
            return vehicleEngine.Node.Position + vehicleEngine.Node.Forward * FarAimMetres;

        var ray = camera.ViewportRay(new Vector2(0.5f, 0.5f));
        var origin = screen.isCloseUp() ? camera.Node.Position
            : camera.Node.Position + ray.Direction * Vector3.Distance(camera.Node.Position, movingAirplane.Node.Position);
        return AimedAt(origin, ray.Direction, AimRayMetres) ?? camera.Node.Position + ray.Direction * FarAimMetres;
    }

    public Vector3 getFromShootPosition() =>
        MyInputManager.isOculus && rider?.aiming is { } muzzle ? muzzle.Position
        : myAim?.origin?.Position ?? vehicleEngine.aiming.Position;

    public Vector3 GetAimDirectionFromGun()
    {
        if (MyInputManager.isOculus && rider?.aiming is { } muzzle)
            return muzzle.Forward;

        var from = getFromShootPosition();
        var way = GetTargetPosition() - from;
        return way.Length() <= 1e-5f ? Vector3.Zero : way.Normalized;
    }

    public bool canShootBomb() => !crashed && reloading is not { reloading: true };

    /// <summary>The headset hand has let go of a grenade; the throw's own velocities stand.</summary>
    public bool throwGrenade() => MayThrow() && BeginReload();

    /// <summary>The grenade button: the grenade leaves the gun along the aim, with no spin.</summary>
    public bool DropGrenade()
    {
        if (!MayThrow())
            return false;

        screen.SetGrenadeThrow(getFromShootPosition(), GetAimDirectionFromGun(), Vector3.Zero, ButtonImpulse);
        return BeginReload();
    }

    /// <summary>The look since the last record, as the vehicle gathered it.</summary>
    private void TurnLook((float Yaw, float Pitch) delta)
    {
        addY = Maths.Clamp(addY - delta.Pitch, HighestLookDegrees, LowestLookDegrees);
        addX = (delta.Yaw + addX) % 360;
    }

    /// <summary>
    /// The start of every record: the states, the latched presses (cleared, so that each reaches exactly one record), the
    /// look turned by what the vehicle gathered, and the point aimed at. None before the vehicle is there.
    /// </summary>
    protected (bool Crashed, bool Released, (bool Fire, bool Bomb, Vector3 Pos, Vector3 Linear, Vector3 Angular, float Impulse) Presses,
        Vector3 Target)? BeginRecord()
    {
        var (isCrashed, released) = (vehicleEngine.crashed, vehicleEngine.controlReleased);
        var presses = TakePresses();
        if (!HasVehicle)
            return null;

        TurnLook(vehicleEngine.ConsumeYawPitch());
        var target = UpdateTargetLookRay();
        myAim?.rawAimPoint = target;
        vehicleEngine.TargetPosition = target;
        return (isCrashed, released, presses, target);
    }

    /// <summary>The stick: the game's own axes, or the thumb stick where the screen shows one, each axis in its turn.</summary>
    protected Vector2 Stick(out bool fromThumb)
    {
        fromThumb = false;
        if (MyInputManager.isOculus || !SmartFoxManager.Instance.displayScreenJoystickForNonAirplane)
            return new Vector2(MyInputManager.GetHorizontal(), MyInputManager.GetVertical());

        var thumb = movingAirplane.leftJoystick?.position ?? Vector2.Zero;
        fromThumb = thumb.X != 0;
        return new Vector2(thumb.X != 0 ? thumb.X : MyInputManager.GetHorizontal(), thumb.Y != 0 ? thumb.Y : MyInputManager.GetVertical());
    }

    /// <summary>Reads the latched presses and clears them, so that each reaches exactly one record.</summary>
    private (bool Fire, bool Bomb, Vector3 Pos, Vector3 Linear, Vector3 Angular, float Impulse) TakePresses()
    {
        var (fire, bomb) = (screen.fireButtonIsPressed, screen.bombButtonIsPressed);
        screen.fireButtonIsPressed = screen.bombButtonIsPressed = false;
        return bomb
            ? (fire, true, screen.grenadepos, screen.linearVelocity, screen.angularVelocity, screen.impulse)
            : (fire, false, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0);
    }

    /// <summary>The shot's start and its velocity, when the fire press was latched.</summary>
    protected (Vector3 From, Vector3 Velocity) Shot(bool fire) =>
        fire ? (getFromShootPosition(), GetAimDirectionFromGun() * TargetSettings.BULLETSPEED) : (Vector3.Zero, Vector3.Zero);

    /// <summary>Where a ray from the screen finds something other than the own vehicle.</summary>
    protected abstract Vector3? AimedAt(Vector3 origin, Vector3 direction, float metres);

    /// <summary>Whether a grenade may go now.</summary>
    protected virtual bool MayThrow()
    {
        var bar = reloading;
        Log.Info($"reloading is:{bar}");
        if (crashed || bar is { reloading: true })
            return false;

        Log.Info($"reloading is reloading?:{bar?.reloading}");
        return true;
    }

    private bool BeginReload()
    {
        if (reloading is { } bar)
        {
            Log.Info("gonna begin reload");
            bar.BegingReloading(vehicleEngine.GetReload());
        }

        return true;
    }

    private static Vector3 CameraPosition => MyGameManager.Instance().getMainCamera()?.Node.Position ?? Vector3.Zero;

    private Vector3 LookDirectionAt(float yaw, float pitch)
    {
        var way = LookBase * Quaternion.AngleAxis(yaw, Vector3.Up) * Quaternion.AngleAxis(pitch, Vector3.Right) * Vector3.Forward;
        return way.Length() <= 1e-5f ? Vector3.Zero : way.Normalized;
    }
}
