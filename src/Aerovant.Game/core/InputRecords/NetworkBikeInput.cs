namespace Aerovant.Game;

/// <summary>One tick of a motorbike with its rider and sidecar gun. It travels as raw bytes.</summary>
public struct NetworkBikeInput
{
    /// <summary>Handlebar in x, throttle in y.</summary>
    public Vector2 axis;
    public Vector3 targetPosition;
    public Vector3 fromShoot;
    public Vector3 aimDirection;

    /// <summary>The handlebar's local rotation.</summary>
    public Quaternion torretRot;
    public Vector3 grenadepos;
    public Vector3 linearVelocity;
    public Vector3 angularVelocity;
    public float impulse;
    public float motorRPM;
    public byte currentGear;
    public float shiftTime;
    public float brakeTorque;
    public float targetTorque;
    public float steerAngle;
    public NetBool fire;
    public NetBool bomb;
    public NetBool crashed;
    public NetBool controlReleased;
    public NetBool brake;

    /// <summary>
    /// The record as the host rides it: the bars and throttle within their travel, no more torque than the bike's drive can
    /// give nor brake than its own, the front wheel and the bars within their lock, and the engine and gearbox within what
    /// the drive can reach.
    /// </summary>
    public readonly NetworkBikeInput Bounded(in BikeReach reach) => this with
    {
        axis = RecordBounds.Stick(axis),
        targetPosition = RecordBounds.Point(targetPosition, reach.KeptTarget),
        torretRot = RecordBounds.TiltedAbout(reach.BarsRest, torretRot, Vector3.Up, -reach.MostSteerDegrees, reach.MostSteerDegrees),
        motorRPM = RecordBounds.Within(motorRPM, 0, BikeControl.MostRpm),
        currentGear = Math.Min(currentGear, reach.TopGear),
        shiftTime = RecordBounds.Within(shiftTime, 0, BikeControl.LongestShiftTimer),
        brakeTorque = RecordBounds.Within(brakeTorque, 0, reach.MostBrake),
        targetTorque = RecordBounds.Within(targetTorque, reach.MostTorque),
        steerAngle = RecordBounds.Within(steerAngle, reach.MostSteerDegrees),
    };
}
