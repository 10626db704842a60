namespace Aerovant.Game;

// The flight model: lift from one wing, pitch and yaw from two tail surfaces, roll straight from the stick,
// and an engine speed that chases the throttle. All of it is applied as accelerations, so the mass plays no part.
public sealed partial class PropellerManager
{
    private const float KmhPerMetrePerSecond = 3.6f;
    private const float NominalMass = 50.9684f;
    private const float TailTorque = 1070.3364f;
    private const float RollTorque = 17;
    private const float RollPerSecond = 185;
    private const float TiltSteeredRollPerSecond = 215;
    private const float TailDegreesPerStick = -7;
    private const float TailEasingPerSecond = 10;
    private const float PitchEasingPerSecond = 20;
    private const float StandstillSpeedSquared = 0.1f;
    private const float FastestTaxiSpeedSquared = 300;
    private const float IdleRotor = 0.5f;
    private const float FullBombLoadPenalty = 30;
    private const int MostBombsThatWeigh = 4;
    private const float LoweredGearPenalty = 20;
    private const float BombBayRangeSquared = 400_000;

    // In the air the body is damped hard while the pitch stick is let go, so that an airplane settles after each tap of a
    // newcomer's, and lightly while the stick is held back or forward, so that a held pull brings it round a steep turn at
    // cruise without sinking. A key puts the stick at its fullest a little short of its end. The roll has a damping of its
    // own, the same whatever the pitch stick does.
    private const float SteadyAngularDamping = 20;
    private const float RollDamping = 15;
    private const float PulledAngularDamping = 6;
    private const float FullPitchStick = 0.7f;

    /// <summary>The wing's incidence in degrees; negative raises its leading edge.</summary>
    public float wingAngle = -3.95f;

    public float fansurface = 3;
    public float trustcoefficient = 0.05f;

    /// <summary>All the weight of an airplane while it is flown.</summary>
    public Vector3 gravityVector = new(0, -9.81f, 0);

    private AttachedObject wing;

    // The body's own gravity holds the airplane down whenever no pilot's record flies it; on top of this model's it would
    // double the weight, and a turn that the wing can hold would become a fall.
    private Vector3 BodyGravity => Body.UsesGravity ? Physics.Gravity : Vector3.Zero;

    private bool IsUnderControl => !controlReleased && !crashed;

    private bool IsTiltSteered => IsMobile && !isOculus && !displayScreenJoystick;

    private float TargetRotor => networkInput.maxspeed - BombPenalty - GearPenalty;

    private float BombPenalty => numberOfBombs > 0 && maxBombs > 0 && bombEnabled
        ? Math.Min(Math.Min((int)maxBombs, numberOfBombs), MostBombsThatWeigh) * FullBombLoadPenalty / Math.Min(
            (int)maxBombs, MostBombsThatWeigh)
        : 0;

    private float GearPenalty => HasRetractableGear && CurrentGearDirection == GearDirection.Down ? LoweredGearPenalty : 0;

    public float GetWingAngle() => wingAngle;

    /// <summary>Negative when the airplane is faster than its engine.</summary>
    public float GetTrust(float airdensity, float speedSquared) =>
        airdensity * trustcoefficient * fansurface * (rotor * rotor - speedSquared) * 0.5f;

    private void PrepareForFlight()
    {
        wing = AttachedObject.Wing(wingAngle);
        if (!IsProxy)
            BuildWheels();

        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        Body.ResetInertia();
    }

    private void Fly()
    {
        float speedSquared = Body.Velocity.LengthSquared();
        speed = MathF.Sqrt(speedSquared) * KmhPerMetrePerSecond;

        var stick = IsUnderControl ? ReadControls(speedSquared) : default;
        SetWheels(stick.Steering);
        ApplyForces(stick, speedSquared);
        RollOnWheels();
        SetRotorSpeed(rotor);
        (Body.LinearDamping, Body.AngularDamping) = crashed ? (0.01f, 0.5f) : grounded ? (0.02f, 0.5f) : (0.01f, AirborneDamping);
    }

    private float AirborneDamping => Maths.Lerp(
        SteadyAngularDamping, PulledAngularDamping, IsUnderControl ? MathF.Abs(networkInput.axis.Y) / FullPitchStick : 0);

    /// <summary>
    /// The body's damping eases off while the pitch stick is held, for the sake of a pulled turn, and is firm while it is let
    /// go. The roll is damped alike in both, so that a tap of roll in a climb banks the airplane as far as the same tap
    /// flown level, where the eased damping would flick it over.
    /// </summary>
    private float RollDampingMakeUp(float rollAcceleration)
    {
        if (grounded || crashed)
            return 0;

        float rollRate = Vector3.Dot(Body.AngularVelocity, Node.Forward) + rollAcceleration * TickSeconds;
        float kept = 1 - RollDamping * TickSeconds, keptByTheBody = 1 - AirborneDamping * TickSeconds;
        return rollRate * (1 - kept / keptByTheBody) / TickSeconds;
    }

    private Stick ReadControls(float speedSquared)
    {
        var (axis, rudder) = (networkInput.axis, networkInput.rudder);
        var stick = new Stick { Elevator = axis.Y * TailDegreesPerStick * maneuver };
        if (!grounded)
        {
            stick.Roll = TickSeconds * Maths.Clamp(-axis.X, -maneuver, maneuver) * (
                IsTiltSteered ? TiltSteeredRollPerSecond : RollPerSecond);
            stick.Rudder = rudder * TailDegreesPerStick * maneuver;
        }
        else if (speedSquared is > 0 and < FastestTaxiSpeedSquared)
        {
            stick.Steering = Maths.Clamp(rudder != 0 ? -rudder : -4 * axis.X, -1, 1);
        }

        controls = axis;
        steering = -stick.Steering;
        droppedWheel = networkInput.droppedWheel;
        nCurrentGearDirection = networkInput.CurrentGearDirection;
        MoveGear(CurrentGearDirection, enforce: false);
        if (IsHeavyBomber)
            MoveBomberTray(currentBTrayDirection && !IsOverEnemyAirport(), enforce: false);
        return stick;
    }

    private bool IsOverEnemyAirport() =>
        Battlefield.IsPlayerPeer && Battle.Hub?.enemyAirport.OrNull() is { } airport
        && Vector3.DistanceSquared(airport.Position, Node.Position) <= BombBayRangeSquared;

    private void ApplyForces(in Stick stick, float speedSquared)
    {
        float spoolRate = PrepareEngine();
        float density = Airflow.DensityAt(height, userData?.Rank ?? 0);
        var force = Vector3.Zero;
        if (speedSquared < StandstillSpeedSquared)
        {
            npm.prevPitchVelocity = speedSquared = 0;
        }
        else
        {
            var wind = Node.InverseTransformDirection(-Body.Velocity.Normalized);
            var air = new Airflow(wind, density, speedSquared, IsTiltSteered ? Airflow.TiltSteeredEdgeOn : Airflow.UsualEdgeOn);
            force = new Vector3(
                air.Drag(AttachedObject.lateralSpan), air.Drag(AttachedObject.bottomSpan) + air.Lift(wing), air.Drag(
                    AttachedObject.frontSpan));
            var torque = new Vector3(
                Pitch(air, stick.Elevator) * TailTorque, Yaw(air, stick.Rudder) * TailTorque, stick.Roll * RollTorque);
            torque.Z -= RollDampingMakeUp(torque.Z);
            Body.AddLocalTorque(torque, Push.Acceleration);
        }

        force.Z += GetTrust(density, speedSquared);
        rotor += spoolRate * TickSeconds;
        Body.AddLocalForce(force / NominalMass, Push.Acceleration);
        Body.AddForce(gravityVector - BodyGravity, Push.Acceleration);
    }

    /// <summary>Stops or idles the engine where that is due, and returns how fast its speed changes.</summary>
    private float PrepareEngine()
    {
        if (IsUnderControl && rotor >= IdleRotor)
            return Math.Sign(TargetRotor - rotor) * (IsWW2Airplane ? 15 : 11.88888f);

        rotor = IsUnderControl ? IdleRotor : 0;
        return 0;
    }

    private float Pitch(in Airflow air, float elevatorDegrees)
    {
        npm.prevTailPitchRotation = Maths.Lerp(npm.prevTailPitchRotation, elevatorDegrees, TickSeconds * TailEasingPerSecond);
        float swing = air.PitchFrom(AttachedObject.tailSpan.Turned(npm.prevTailPitchRotation, Vector3.Right), TickSeconds);
        float rate = Maths.Lerp(npm.prevPitchVelocity, swing, TickSeconds * PitchEasingPerSecond);
        float agility = IsWW2Airplane ? (maneuver - 0.4f) * 1.25f : (maneuver - 0.1f) * 1.3f;
        return npm.prevPitchVelocity = Maths.Clamp(rate * agility, -maxturningangle, maxturningangle);
    }

    private float Yaw(in Airflow air, float rudderDegrees)
    {
        npm.prevTailRudderRotation = Maths.Lerp(npm.prevTailRudderRotation, rudderDegrees, TickSeconds * TailEasingPerSecond);
        return air.YawFrom(AttachedObject.tailLateralSpan.Turned(npm.prevTailRudderRotation, Vector3.Up), TickSeconds);
    }

    /// <summary>
    /// What the pilot asks for in one tick: the tail in degrees, the roll as a torque, the tail wheels from -1 to 1.
    /// </summary>
    private record struct Stick(float Elevator, float Rudder, float Roll, float Steering);
}
