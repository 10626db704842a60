/*
 * Reads the driver's controls on every tick, aims the gun on this peer and packs the outcome into
 * one input record. InitializeCharacter has to run first, because it fetches the turret and cannon
 * nodes and the rest angles that aiming needs. ReadInput then leads each tick: sticks are read,
 * the gun is turned, drive and direction are stored, and turn, brake and motor torque follow from
 * them. A crashed or released tank skips all that and sends its present poses with its flags.
 */
namespace Aerovant.Game;

/// <summary>
/// Drives the local player's tank: sticks, keys or mouse become one record for each tick. The turret and the cannon are
/// turned here at once, on the driver's own peer, and the record carries their poses to the host.
/// </summary>
public sealed class MovingCharacterTank(MovingAirplane hub, TankEngineManager tank) : MovingCharacterGround(hub, tank)
{
    private const float DeadZone = 0.07f;
    private const float KeyTurretDegreesPerSecond = 100;
    private const float ThumbTurretDegreesPerSecond = 25;
    private const float SteerRate = 1000;
    private const float SlowKmh = 2;
    private const float ThumbBrakeBelow = 0.1f;
    private const float CounterBrake = 14000;
    private const float OverspeedBrakePerKmh = 500;
    private const float SteerSmoothing = 10;
    private const float ForwardTorqueRate = 1;
    private const float StoppingTorqueRate = 10;
    private const float InertiaSettleSeconds = 0.5f;

    private Node canon = null!;
    private Node torret = null!;
    private float maxspeed;
    private bool reverse;
    private Vector3 originalCanonEuler;
    /// <summary>
    /// The cannon's pitch in degrees, carried from tick to tick. A smaller value means a raised
    /// gun, since the lower limit is the rest pitch minus GunRisesDegrees.
    /// </summary>
    private float torretRotationVertical;
    /// <summary>
    /// Read from the turret, yet AimGun builds the cannon's pose on it.
    /// </summary>
    private Quaternion originalRotation = Quaternion.Identity;
    private float rotationSpeed = 2;

    public TankEngineManager propeller { get; } = tank;

    public bool smoking { get => propeller.smoking; set => propeller.smoking = value; }

    /// <summary>The drive input of this tick, -1 to 1.</summary>
    public float DriveInput => maxspeed;

    /// <summary>
    /// This is the bar itself, null without a battle scene; its own reloading flag tells whether it
    /// is busy.
    /// </summary>
    private static ReloadBar? reloading => Battle.Scene?.reload.OrNull();

    public override void InitializeCharacter()
    {
        movingAirplane.SetTargetToFollow(propeller.targetToFollow);
        canon = propeller.canon;
        originalCanonEuler = canon.LocalEulerAngles;
        // Starts at the cannon's own pitch, so that the first AimGun does not swing it to 0.
        torretRotationVertical = originalCanonEuler.X;
        torret = propeller.torret;

        // Taken once: a turret that starts straight ahead must not take its first turn for its rest pose.
        originalRotation = torret.LocalRotation;
        screen.aimingTarget = propeller.aiming;
        StartEngine();
        ResetInertia();
        CallLater(ResetInertia, InertiaSettleSeconds);
    }

    /// <summary>
    /// True once a shot has been fired, the tank is not crashed and the bar is idle. Without a bar
    /// the pattern does not match and the answer is false.
    /// </summary>
    public override bool IsOutOfAmmoOrNoWeapon() =>
        numberOfFires >= 1 && !crashed && reloading is { reloading: false };

    public override bool isAirplaneGrounded() => propeller.isGrounded();

    public override void setMaxSpeed(float speed) => maxspeed = speed;

    public override void setReverse(bool reverse) => this.reverse = reverse;

    public override void ForceDeath()
    {
        // Once either flag is set the tank's end is not reported again. Here the mission manager
        // hears of it before Wreck runs; ForceCrash does it the other way round.
        if (realCrash || controlReleased)
            return;

        screen.missionManager.GameOverOrMultiplayerDead();
        Wreck();
    }

    public override void ForceCrash()
    {
        if (realCrash || controlReleased)
            return;

        Wreck();
        screen.missionManager.Crashed();
    }

    public void BeginReloading()
    {
        if (reloading is not { } bar)
            return;

        Log.Info("gonna begin reload");
        bar.BegingReloading(propeller.GetReload());
    }

    public void ResetInertia() => propeller.getRigidbody().ResetInertia();

    public override void ReadInput(TickInput input)
    {
        var (isCrashed, released) = (propeller.crashed, propeller.controlReleased);
        // The presses are taken and cleared before any early return, so one made without a vehicle
        // or after a crash is dropped, not saved for a later tick.
        bool fire = screen.fireButtonIsPressed;
        screen.fireButtonIsPressed = screen.bombButtonIsPressed = false;
        if (!HasVehicle)
            return;

        var hull = movingAirplane.Node.Rotation;
        if (isCrashed || released)
        {
            input.Set(Standing(hull, isCrashed, released));
            return;
        }

        float dt = propeller.Runner.DeltaTime;
        var (traverse, drive, steer) = ReadSticks(dt);
        AimGun(traverse);
        // Both must be stored before the turn and the torques are worked out, because those read
        // reverse.
        setMaxSpeed(drive);
        setReverse(drive < 0);

        float v = propeller.speed;
        // Eases towards 3 below SlowKmh and 2.5 above it, so a nearly standing tank turns faster.
        // At a tick of 0.02 s each step covers a fifth of the gap: from 2 towards 3 gives 2.2.
        rotationSpeed += Maths.Clamp01(SteerSmoothing * dt) * ((v < SlowKmh ? 3 : 2.5f) - rotationSpeed);
        // Degrees for this tick. With dt 0.02, full steer and rotationSpeed 3 it is 1000 * 0.0004
        // * 3 = 1.2. As dt counts twice, the turn per second depends on the tick's length too.
        float turn = SteerRate * dt * dt * steer * rotationSpeed;
        if (UsesDirectControls && reverse)
            turn = -turn;

        var record = new NetworkTankInput { crashed = isCrashed, controlReleased = released, fire = fire };
        if (controlReleased)
        {
            // The hull keeps its heading and both torques stay at 0.
            record.steer = hull;
        }
        else
        {
            record.brakeTorque = BrakeTorque(drive, v);
            record.targetTorque = TargetTorque(drive, dt);
            record.steer = crashed ? hull : hull * Quaternion.AngleAxis(turn, Vector3.Up);
        }

        (record.torretRot, record.canonRot) = (torret.LocalRotation, canon.LocalRotation);
        if (fire)
            BeginReloading();
        input.Set(record);
    }

    /// <summary>A pad, a headset, or a desk without on-screen sticks: the game's own axes, not the HUD's thumb sticks.</summary>
    private static bool UsesDirectControls =>
        MyInputManager.usingHardwareJoystick || MyInputManager.isOculus || !SmartFoxManager.Instance.displayScreenJoystickForNonAirplane;

    /// <summary>
    /// Close up the tank stands still to aim, except on a headset, where only the brakes hold it.
    /// </summary>
    private bool IsHeld => (closeUp && !MyInputManager.isOculus) || screen.brakes;

    /// <summary>
    /// The first wheel speaks for them all; a tank without wheels reads as 0.
    /// </summary>
    private float CurrentMotorTorque => propeller.wheelsdata.Length > 0 ? propeller.wheelsdata[0].col.motorTorque : 0;

    private NetworkTankInput Standing(Quaternion hull, bool isCrashed, bool released) => new()
    {
        steer = hull,
        torretRot = torret.LocalRotation,
        canonRot = canon.LocalRotation,
        crashed = isCrashed,
        controlReleased = released,
    };

    private (float Traverse, float Drive, float Steer) ReadSticks(float dt)
    {
        float keyRate = KeyTurretDegreesPerSecond * dt;
        float mouse = LookPointer.MouseShare;
        // At a window width of 1920 and a MouseShare of 1, widthScale is 0.1875.
        var (widthScale, heightScale) = (mouse * 360f / Screen.Width, mouse * 180f / Screen.Height);
        float traverse, drive, steer;
        if (UsesDirectControls)
        {
            traverse = MyInputManager.GetTankTorretHorizontal(keyRate, widthScale, false);
            torretRotationVertical -= MyInputManager.GetTankTorretVertical(keyRate, heightScale, false);
            (drive, steer) = (MyInputManager.GetVertical(), MyInputManager.GetHorizontal());
        }
        else
        {
            bool noMouse = !MyInputManager.hasMouse;
            float thumbRate = ThumbTurretDegreesPerSecond * dt;
            var right = movingAirplane.rightJoystick?.position ?? Vector2.Zero;
            var left = movingAirplane.leftJoystick?.position ?? Vector2.Zero;
            // Each axis falls back to the other devices only while the thumb stick reads exactly 0
            // on it, which a missing stick also does. Full deflection at dt 0.02 traverses 0.5
            // degrees and, at half rate, lifts the gun by 0.25.
            traverse = thumbRate * (right.X != 0 ? right.X : MyInputManager.GetTankTorretHorizontal(keyRate, widthScale, noMouse));
            float lift = right.Y != 0 ? right.Y : -MyInputManager.GetTankTorretVertical(keyRate, heightScale, noMouse);
            torretRotationVertical += thumbRate * (-0.5f * lift);
            drive = left.Y != 0 ? left.Y : MyInputManager.GetVertical();
            steer = left.X != 0 ? left.X : MyInputManager.GetHorizontal();
        }

        // The dead zone cuts without rescaling: 0.05 becomes 0, 0.08 stays 0.08. The exact zeros
        // matter, as the torque methods compare with 0.
        return (traverse, Math.Abs(drive) < DeadZone ? 0 : drive, Math.Abs(steer) < DeadZone ? 0 : steer);
    }

    private void AimGun(float traverse)
    {
        var euler = torret.LocalEulerAngles;
        torret.LocalRotation = Quaternion.Euler(euler.X, euler.Y + traverse, euler.Z);
        // The clamped value is stored back, so pushing against a stop does not pile up degrees
        // that would have to be undone first.
        torretRotationVertical = MyGameManager.ClampAngle(
            torretRotationVertical, originalCanonEuler.X - TankReach.GunRisesDegrees, originalCanonEuler.X + TankReach.GunSinksDegrees);
        canon.LocalRotation = originalRotation * Quaternion.AngleAxis(torretRotationVertical, Vector3.Right);
    }

    private float BrakeTorque(float drive, float v)
    {
        if (SmartFoxManager.debug)
            Log.Info($"maxspeed:{maxspeed}");

        float motor = CurrentMotorTorque;
        // Tested first, so holding wins over every other case. A released stick gets the full
        // brake only below SlowKmh; at higher speed it falls through to the counter brake.
        if (IsHeld || (drive == 0 && v < SlowKmh))
            return propeller.FullBrake;
        // Also brakes while the wheels still push against the wanted direction. A drive between
        // 0.07 and 0.1 passes the dead zone but is braked here.
        if (Math.Abs(drive) < ThumbBrakeBelow || (motor > 0 && reverse) || (motor < 0 && !reverse))
            return CounterBrake;
        // GetMaxPower serves as the speed limit: 5 over it gives a brake of 2500.
        return v > propeller.GetMaxPower() ? (v - propeller.GetMaxPower()) * OverspeedBrakePerKmh : 0;
    }

    private float TargetTorque(float drive, float dt)
    {
        float wanted = IsHeld ? 0 : drive * propeller.maxTorque;
        float motor = CurrentMotorTorque;
        float rate = wanted == 0 ? StoppingTorqueRate : ForwardTorqueRate;
        // Closes a share of the gap in each tick. At dt 0.02 the share is 0.02 when pushing and
        // 0.2 when the goal is 0, so a torque of 1000 falls to 800 in one tick but builds up far
        // more slowly.
        return motor + (wanted - motor) * Maths.Clamp01(rate * dt);
    }
}
