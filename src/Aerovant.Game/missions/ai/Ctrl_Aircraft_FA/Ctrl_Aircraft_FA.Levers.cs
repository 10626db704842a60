/*
 * Turns the aircraft and moves its control surfaces. The Control methods compare the distances of
 * opposite probe points to a target, or the probes' heights, and pass the sign through Roll or
 * Pitch or straight to a lever. Each lever rotates Node by Travel and deflects a surface angle;
 * the rotation does not depend on that angle. Strengths are rates scaled by Dt, so a control has
 * to be called in every step that should steer. WingControl lets the surfaces sink back to
 * neutral.
 */
namespace Aerovant.Game;

// The six levers, and the controls that choose one by comparing probes around the aircraft.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float PitchDegreesPerSecond = 80;
    private const float RollDegreesPerSecond = 70;
    private const float YawDegreesPerSecond = 30;
    private const float SurfaceDegreesPerSecond = 120;
    private const float SurfaceLimitDegrees = 20;
    private const float TailWheelLimitDegrees = 30;
    private const float FlapsDownDegrees = -15;

    // A lever that is held turns ever faster; its opposite starts again from almost nothing.
    private float accelerationPull = 0.05f, accelerationPush = 0.05f;
    private float accelerationTiltL = 0.05f, accelerationTiltR = 0.05f;
    private float accelerationTurnL = 0.05f, accelerationTurnR = 0.05f;

    public float angleFlap { get; private set; }

    public float angleElevator { get; private set; }

    public float angleAileronL { get; private set; }

    public float angleAileronR => -angleAileronL;

    public float angleRudder { get; private set; }

    public float angleTailWheel { get; private set; }

    private Vector3 point_Left => Node.TransformPoint(new(-2, 0, 0));

    private Vector3 point_Right => Node.TransformPoint(new(2, 0, 0));

    private Vector3 point_Front => Node.TransformPoint(new(0, 0, 2));

    private Vector3 point_Behind => Node.TransformPoint(new(0, 0, -2));

    private Vector3 point_Up => Node.TransformPoint(new(0, 1, 0));

    private Vector3 point_Down => Node.TransformPoint(new(0, -1, 0));

    /// <summary>
    /// Which of two values is greater, in steps of 1 / <paramref name="steps"/>: this is the controls' dead band.
    /// </summary>
    private static int Compare(float a, float b, float steps) =>
        Maths.RoundToInt(a * steps).CompareTo(Maths.RoundToInt(b * steps));

    /// <summary>
    /// The limit is tested before the step is added, and just in the direction of travel, so it can
    /// be overshot: at full strength and a Dt of 0.02, 19.9 becomes 22.3.
    /// </summary>
    private static float Deflected(float angle, int direction, float strength, float limit = SurfaceLimitDegrees) =>
        angle * direction < limit ? angle + direction * SurfaceDegreesPerSecond * Dt * strength : angle;

    private static float Relaxed(float angle) => MathF.Abs(angle) > 0.01f ? Maths.Lerp(angle, 0, 2 * Dt) : angle;

    private float Travel(ref float ramp, out float oppositeRamp, float strength)
    {
        oppositeRamp = 0.01f;
        // The ramp grows per call and is not wound back on release. A lever used twice in a step
        // therefore speeds up twice as fast, and one taken up again goes on from its former rate
        // unless its opposite moved in between. Held once a step, it reaches the full rate after
        // about a second.
        if (ramp < 1)
            ramp += Dt;
        return pilotage * strength * Dt * ramp;
    }

    private void Lever_Pull(float strength)
    {
        Node.Rotate(-PitchDegreesPerSecond * Travel(ref accelerationPull, out accelerationPush, strength), 0, 0);
        angleElevator = Deflected(angleElevator, 1, strength);
    }

    private void Lever_Push(float strength)
    {
        Node.Rotate(PitchDegreesPerSecond * Travel(ref accelerationPush, out accelerationPull, strength), 0, 0);
        angleElevator = Deflected(angleElevator, -1, strength);
    }

    private void Lever_TiltL(float strength)
    {
        Node.Rotate(0, 0, RollDegreesPerSecond * Travel(ref accelerationTiltL, out accelerationTiltR, strength));
        angleAileronL = Deflected(angleAileronL, 1, strength);
    }

    private void Lever_TiltR(float strength)
    {
        Node.Rotate(0, 0, -RollDegreesPerSecond * Travel(ref accelerationTiltR, out accelerationTiltL, strength));
        angleAileronL = Deflected(angleAileronL, -1, strength);
    }

    private void Lever_TurnL(float strength)
    {
        Node.Rotate(0, -YawDegreesPerSecond * Travel(ref accelerationTurnL, out accelerationTurnR, strength), 0);
        angleRudder = Deflected(angleRudder, 1, strength);
    }

    private void Lever_TurnR(float strength)
    {
        Node.Rotate(0, YawDegreesPerSecond * Travel(ref accelerationTurnR, out accelerationTurnL, strength), 0);
        angleRudder = Deflected(angleRudder, -1, strength);
    }

    private void Roll(int toTheRight, float strength)
    {
        if (toTheRight > 0)
            Lever_TiltR(strength);
        else if (toTheRight < 0)
            Lever_TiltL(strength);
    }

    private void Pitch(int upwards, float strength)
    {
        if (upwards > 0)
            Lever_Pull(strength);
        else if (upwards < 0)
            Lever_Push(strength);
    }

    private float DistanceTo(Vector3 point) => Vector3.Distance(Node.Position, point);

    /// <summary>
    /// Unsigned, from 0 to 180 degrees: it tells how far off the nose a point is, while the probes
    /// tell to which side.
    /// </summary>
    private float AngleTo(Vector3 point) => Vector3.Angle(Node.Forward, point - Node.Position);

    /// <summary>
    /// This is above in the aircraft's own frame: when it flies upside down, a point below it in
    /// the world counts as above.
    /// </summary>
    private bool IsAbove(Vector3 point) => Vector3.Distance(point_Up, point) < Vector3.Distance(point_Down, point);

    private bool IsAhead(Vector3 point) => Vector3.Distance(point_Front, point) < Vector3.Distance(point_Behind, point);

    /// <summary>1 when the point lies to the right, -1 to the left, 0 within the dead band.</summary>
    private int SideOf(Vector3 point, float steps) =>
        Compare(Vector3.Distance(point_Left, point), Vector3.Distance(point_Right, point), steps);

    private int ExactSideOf(Vector3 point) => Vector3.Distance(point_Left, point).CompareTo(Vector3.Distance(point_Right, point));

    /// <summary>
    /// Wing heights that round to the same tenth count as level; otherwise the higher wing is
    /// rolled down.
    /// </summary>
    private void ControlTiltOnZAxisToStabilize(float strength) => Roll(Compare(point_Right.Y, point_Left.Y, 10), strength);

    private void ControlUpDownToStabilize(float strength) => Pitch(Compare(point_Behind.Y, point_Front.Y, 10), strength);

    /// <returns>Whether it banked.</returns>
    private bool ControlTiltOnZAxis(Vector3 target, float strength)
    {
        // Five steps against the ten in Control_TurnLeftRight: distances that round to the same
        // 0.2 count as equal, so banking stops sooner than turning does.
        int side = SideOf(target, 5);
        Roll(side, strength);
        return side != 0;
    }

    private void BankOrLevel(Vector3 target, float bankStrength, float levelStrength)
    {
        // Levelling waits until the target is within the bank's dead band, or the two rolls would
        // work against each other.
        if (!ControlTiltOnZAxis(target, bankStrength))
            ControlTiltOnZAxisToStabilize(levelStrength);
    }

    /// <summary>
    /// The up and down probes stand 2 apart on an unscaled node, so for a distant point the
    /// distances differ by about 2 * sin(angle), and a band of 0.2 is some 6 degrees.
    /// </summary>
    private void Control_UpDown(Vector3 target, float strength) =>
        Pitch(Compare(Vector3.Distance(point_Down, target), Vector3.Distance(point_Up, target), 5), strength);

    private void Control_OnlyUp(Vector3 target, float strength)
    {
        if (IsAbove(target))
            Lever_Pull(strength);
    }

    /// <returns>The side that it turned to.</returns>
    private int Control_TurnLeftRight(Vector3 target, float strength)
    {
        int side = SideOf(target, 10);
        if (side > 0)
            Lever_TurnR(strength);
        else if (side < 0)
            Lever_TurnL(strength);
        return side;
    }

    /// <summary>
    /// The wheel takes the opposite sign to the turn, and a turn of 0 leaves its angle as it is.
    /// </summary>
    private void Control_WingToTargetByTurningInRunway(Vector3 target, float strength) =>
        angleTailWheel = Deflected(angleTailWheel, -Control_TurnLeftRight(target, strength), strength, TailWheelLimitDegrees);

    /// <summary>The fine steering that every manoeuvre ends in once the nose is nearly on its point.</summary>
    private void HoldCourse(Vector3 target, float turn, float pitch, float level)
    {
        Control_TurnLeftRight(target, turn);
        Control_UpDown(target, pitch);
        ControlTiltOnZAxisToStabilize(level);
    }

    private void Climb(float metresPerSecond) => Node.Position += Vector3.Up * metresPerSecond * Dt;

    private void WingControl()
    {
        // The flaps run down while destination_TL is 2 or 3 in a landing or take-off, by 1 degree
        // a second: 15 seconds from 0 to -15.
        if (!(signal_Landing || signal_TakingOff) || destination_TL is not (2 or 3))
            angleFlap = Maths.Lerp(angleFlap, 0, 2 * Dt);
        else if (angleFlap > FlapsDownDegrees)
            angleFlap -= Dt;

        // Runs whether or not a lever is held, so a surface settles near zero once its lever
        // rests; within 0.01 it is left alone.
        angleElevator = Relaxed(angleElevator);
        angleAileronL = Relaxed(angleAileronL);
        angleRudder = Relaxed(angleRudder);
        angleTailWheel = Relaxed(angleTailWheel);
    }
}
