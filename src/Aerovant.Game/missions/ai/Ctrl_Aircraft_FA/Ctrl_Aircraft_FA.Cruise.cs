/*
 * Steers the aircraft round fixed circuits and away from obstacles. FlyToReturnPoint and
 * FlyToIndicatedPoint each burn fuel, ask NextCorner for the point to aim at, steer toward it by
 * bands of AngleTo, and end with AvoidCrashToLand. The counters switch_ReturnPoint and
 * switch_IndicatedPoint keep the place in the circuit between steps. AvoidCrashToLand works from
 * one obstacle at a time and hands it to PitchAwayFrom and TurnAwayFrom; FlyInFormation and
 * Flight_Manager call it too.
 */
namespace Aerovant.Game;

// Circling the return point, flying the figure of eight, and keeping clear of the ground.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float ClearAheadMetres = 200;
    private const float ClearAsideMetres = 50;
    private const float ClearVerticalMetres = ClearAheadMetres / 6;

    private static readonly Vector3[] ReturnCircuit =
        [Vector3.Zero, new(-4500, 0, -4500), new(4500, 0, -4500), new(4500, 0, 4500), new(-4500, 0, 4500)];

    private static readonly Vector3[] FigureOfEight =
    [
        Vector3.Zero, new(-1500, 0, 1500), new(-3000, 0, 0), new(-1500, 0, -1500),
        new(1500, 0, 1500), new(3000, 0, 0), new(1500, 0, -1500),
    ];

    private int switch_ReturnPoint;
    private int switch_IndicatedPoint;

    /// <summary>Coming near any corner of a circuit sends the aircraft on to the one after it.</summary>
    /// <param name="crossesCentre">
    /// The figure of eight passes over its centre on the way from one loop to the other: that pass is no corner, or the
    /// aircraft would turn back into the first loop and never fly the second.
    /// </param>
    private Vector3 NextCorner(Vector3 centre, Vector3[] circuit, float nearMetres, ref int corner, bool crossesCentre = false)
    {
        for (int i = 0; i < circuit.Length; i++)
        {
            // The centre does count when it is itself the goal: after corner 6 the index wraps to
            // 0, and reaching the centre then gives 1.
            if (i == 0 && crossesCentre && corner != 0)
                continue;
            // The distance takes in height, so an aircraft 2600 above a corner of the return
            // circuit is not near it at a limit of 2550.
            if (DistanceTo(centre + circuit[i]) < nearMetres)
                corner = (i + 1) % circuit.Length;
        }

        return centre + circuit[corner];
    }

    /// <summary>Banks toward a point, and pulls round if it lies above the wings.</summary>
    /// <returns>Whether it pulled.</returns>
    private bool BankAndPull(Vector3 target, float bank)
    {
        // Read before the roll, which moves the up and down probes and could change the answer.
        bool above = IsAbove(target);
        Roll(SideOf(target, 10), bank);
        if (above)
            Lever_Pull(0.25f);
        return above;
    }

    private void FlyToReturnPoint(Node point)
    {
        fuel -= 1.2f * Dt;
        Vector3 target = NextCorner(point.Position, ReturnCircuit, 2550, ref switch_ReturnPoint);
        if (IsHelicopter)
            HoverToward(target);
        else if (aircraftType == AircraftType.Bomber)
            CruiseToward(target, levelWide: 0.9f, levelNarrow: 0.9f);
        else
            CruiseToward(target, levelWide: 0.3f, levelNarrow: 0.25f);
        AvoidCrashToLand();
    }

    private void CruiseToward(Vector3 target, float levelWide, float levelNarrow)
    {
        if (AngleTo(target) > angleHigh)
        {
            bool pulled = BankAndPull(target, 0.7f);
            ControlTiltOnZAxisToStabilize(levelWide);
            if (pulled)
                Control_TurnLeftRight(target, 0.1f);
        }

        // The angle is measured afresh after the wide-band steering, so a nose that just came
        // inside angleHigh is corrected again in this step.
        if (AngleTo(target) <= angleHigh)
        {
            BankAndPull(target, 0.6f);
            ControlTiltOnZAxisToStabilize(levelNarrow);
            Control_TurnLeftRight(target, 0.1f);
        }

        if (AngleTo(target) <= angleLow)
            HoldCourse(target, turn: 0.15f, pitch: 0.15f, levelNarrow);
    }

    private void HoverToward(Vector3 target)
    {
        if (AngleTo(target) > angleHigh)
        {
            bool above = ClimbToward(target);
            ControlTiltOnZAxisToStabilize(0.1f);
            if (above)
                Control_TurnLeftRight(target, 0.1f);
            TiltTurnAndPitch(target, tilt: 0.6f, turn: 0.1f, pitch: 0.15f);
        }

        if (AngleTo(target) <= angleHigh)
        {
            bool above = ClimbToward(target);
            Roll(SideOf(target, 10), 0.3f);
            ControlTiltOnZAxisToStabilize(above ? 0.2f : 0.15f);
            TiltTurnAndPitch(target, tilt: 0.4f, turn: 0.2f, pitch: 0.15f);
        }

        if (AngleTo(target) <= angleLow)
            HoldCourse(target, turn: 0.2f, pitch: 0.15f, level: 0.35f);
    }

    /// <returns>Whether it rose.</returns>
    private bool ClimbToward(Vector3 target)
    {
        bool above = IsAbove(target);
        // There is no dead band: the helicopter moves one metre a second up or down without
        // changing its attitude, and sinks when the probes are equally near.
        Climb(above ? 1 : -1);
        return above;
    }

    private void TiltTurnAndPitch(Vector3 target, float tilt, float turn, float pitch)
    {
        ControlTiltOnZAxis(target, tilt);
        Control_TurnLeftRight(target, turn);
        Control_UpDown(target, pitch);
    }

    private void FlyToIndicatedPoint(Node point)
    {
        fuel -= 1.2f * Dt;
        Vector3 target = NextCorner(point.Position, FigureOfEight, 250, ref switch_IndicatedPoint, crossesCentre: true);
        if (AngleTo(target) > angleHigh && BankAndPull(target, 0.7f))
            Control_TurnLeftRight(target, 0.3f);

        if (AngleTo(target) <= angleHigh)
        {
            if (!BankAndPull(target, 0.7f))
                ControlTiltOnZAxisToStabilize(0.1f);
            Control_TurnLeftRight(target, 0.3f);
        }

        if (AngleTo(target) <= angleLow)
            HoldCourse(target, turn: 0.15f, pitch: 0.15f, level: 0.25f);
        AvoidCrashToLand();
    }

    /// <summary>Sidesteps another aircraft. The missions let theirs pass through each other.</summary>
    public void AvoidCrashToAircraft(Vector3 other)
    {
        // Zero comes just when both wing probes are equally far, and then nothing is done.
        // Otherwise the aircraft banks away from the other before it pulls, so that the pull
        // carries it clear.
        if (ExactSideOf(other) is not 0 and var side)
        {
            Roll(-side, 0.5f);
            Lever_Pull(0.5f);
        }
    }

    /// <returns>Whether something was in the way.</returns>
    private bool AvoidCrashToLand()
    {
        if (signal_IsDestroyed || FindObstacle() is not { } obstacle)
            return false;

        // An obstacle is nearing when it lies ahead and within 50 of the tail or 200 of the nose.
        // The speed effect then falls by 1 a second until it reaches about -50.
        bool nearing = IsAhead(obstacle) && (Vector3.Distance(point_Behind, obstacle) <= ClearAsideMetres
            || Vector3.Distance(point_Front, obstacle) <= ClearAheadMetres);
        if (nearing && velocityEffectForAC > -50)
            velocityEffectForAC -= Dt;

        // Worked out before the return so that || cannot skip it: pitching and turning may both
        // act in one step.
        bool pitched = PitchAwayFrom(obstacle, nearing);
        return TurnAwayFrom(obstacle) || pitched;
    }

    /// <summary>
    /// The first probe that hits ends the search, so left comes before front, right, up and down,
    /// and a hit further down the list has to wait for another step.
    /// </summary>
    private Vector3? FindObstacle() =>
        Probe(point_Left, -Node.Right, ClearAsideMetres) ?? Probe(point_Front, Node.Forward, ClearAheadMetres)
        ?? Probe(point_Right, Node.Right, ClearAsideMetres) ?? Probe(point_Up, Node.Up, ClearVerticalMetres)
        ?? Probe(point_Down, -Node.Up, ClearVerticalMetres);

    private static Vector3? Probe(Vector3 from, Vector3 direction, float metres) =>
        Physics.Raycast(from, direction, out RayHit hit, metres) ? hit.Point : null;

    private bool PitchAwayFrom(Vector3 obstacle, bool nearing)
    {
        float up = Vector3.Distance(point_Up, obstacle), down = Vector3.Distance(point_Down, obstacle);
        if (up > ClearVerticalMetres && down > ClearVerticalMetres && !nearing)
            return false;

        if (down - up > 2)
            Lever_Push(Urgency(up));
        else
            Lever_Pull(Urgency(down));
        return true;

        // A distance of 20 gives 1 - 20 / 33.3 = 0.4, and 100, measured against 200, gives 0.5.
        // Past 200 the absolute value keeps the strength positive: 210 gives 0.05.
        static float Urgency(float distance) =>
            MathF.Abs(1 - distance / (distance < ClearVerticalMetres ? ClearVerticalMetres : ClearAheadMetres));
    }

    private bool TurnAwayFrom(Vector3 obstacle)
    {
        float left = Vector3.Distance(point_Left, obstacle), right = Vector3.Distance(point_Right, obstacle);
        // The nearer wing probe sets the strength: 20 away gives 1 - 20 / 50 = 0.6, and beyond 50
        // the result is negative and no turn is made.
        float urgency = 1 - MathF.Min(left, right) / ClearAsideMetres;
        if (urgency < 0)
            return false;

        if (left < right)
            Lever_TurnR(urgency);
        else
            Lever_TurnL(urgency);
        Roll(left < right ? 1 : -1, urgency);
        return true;
    }
}
