/*
 * Runs the bike's drive on the player's side and sends its results. ReadInput takes the rider's
 * common part from BeginRecord, ramps the steering, lets bikeControl calculate the tick, then
 * copies the figures into the record. Shots and grenades rest on the rider base class, with this
 * class supplying the look direction, the ammunition test and the aiming ray. The drive keeps its
 * steering between ticks, so the ramp depends on one call a tick.
 */
namespace Aerovant.Game;

/// <summary>
/// Rides the local player's motorbike. Its drive runs here, once a tick: the stick becomes gears, revolutions, torques and a
/// steering angle, which the record carries with the rider's look, shots and grenades.
/// </summary>
public sealed class MovingCharacterBike(MovingAirplane hub, BikeEngineManager bike) : MovingCharacterRider(hub, bike)
{
    /// <summary>
    /// From centre to full lock takes about ten ticks. A remaining gap of 0.05 is closed in one, so
    /// the bars settle on the wanted value instead of swinging around it.
    /// </summary>
    private const float SteerStepPerTick = 0.1f;

    public BikeEngineManager propeller { get; } = bike;

    /// <summary>
    /// The look is measured from the current plane's forward, or from the bike's own when there is
    /// no such node, and is kept upright by the world's up.
    /// </summary>
    protected override Quaternion LookBase =>
        Quaternion.LookRotation(screen.airplayer.currentPlane.OrNull()?.Forward ?? propeller.Node.Forward, Vector3.Up);

    public override bool isAirplaneGrounded() => propeller.isGrounded();

    public override void InitializeCharacter()
    {
        Log.Info("initializecharacter bike");
        base.InitializeCharacter();
        StartEngine();
    }

    public override void ReadInput(TickInput input)
    {
        var drive = propeller.bikeControl;
        // Read before this tick's drive is calculated, so the record carries the bars as they
        // stood at its start. A bike without a steering node sends no rotation.
        var bars = drive.bikeSetting.bikeSteer?.LocalRotation ?? Quaternion.Identity;
        // When there is no record to begin, the tick ends here: nothing is sent and the drive
        // keeps its last steering and throttle.
        if (BeginRecord() is not var (isCrashed, released, presses, target))
            return;

        bool rides = !isCrashed && !released;
        if (!rides)
            propeller.brake = false;
        var stick = rides ? Stick(out _) : Vector2.Zero;
        // A rider who has crashed or let go gets straight bars at once, without the ramp.
        drive.steer = rides ? Ramp(drive.steer, stick.X) : 0;
        drive.accel = stick.Y;
        // Steering and throttle must be set before this call, and the revolutions, gear and
        // torques copied after it, or the record would lag a tick behind. It runs without a rider
        // too, with zero input, so those figures stay current.
        drive.calculateValues();

        var record = new NetworkBikeInput
        {
            axis = new Vector2(drive.steer, stick.Y),
            targetPosition = target,
            torretRot = bars,
            grenadepos = presses.Pos,
            linearVelocity = presses.Linear,
            angularVelocity = presses.Angular,
            impulse = presses.Impulse,
            motorRPM = drive.motorRPM,
            currentGear = drive.currentGear,
            shiftTime = drive.shiftTime,
            brakeTorque = drive.brakeTorque,
            targetTorque = drive.motorTorque,
            steerAngle = drive.steerAngle,
            crashed = isCrashed,
            controlReleased = released,
        };

        if (rides)
        {
            // Shots, bombs and the brake are filled in only for a rider in control; otherwise they
            // keep their defaults of zero and false.
            record.axis = new Vector2(drive.steer, stick.Y);
            (record.fromShoot, record.aimDirection) = Shot(presses.Fire);
            (record.fire, record.bomb, record.brake) = (presses.Fire, presses.Bomb, propeller.brake);
        }
        else
        {
            record.axis = Vector2.Zero;
        }

        input.Set(record);
    }

    /// <summary>The bars move by a tenth of their travel a tick at most.</summary>
    public static float Ramp(float current, float wanted) =>
        Math.Abs(wanted - current) <= SteerStepPerTick ? wanted
        : wanted > current ? current + SteerStepPerTick
        : current - SteerStepPerTick;

    protected override bool MayThrow() => propeller.numberOfBombs > 0 && base.MayThrow();

    /// <summary>
    /// The mask clears the one bit of the player's own layer, so the ray passes through him and his
    /// bike if they are on it. With layer 8, bit 8 is off and the rest stay on. Null means nothing
    /// was hit within the distance.
    /// </summary>
    protected override Vector3? AimedAt(Vector3 origin, Vector3 direction, float metres) =>
        Physics.Raycast(origin, direction, out var hit, metres, ~(1 << MyGameManager.layerMyself)) ? hit.Point : null;
}
