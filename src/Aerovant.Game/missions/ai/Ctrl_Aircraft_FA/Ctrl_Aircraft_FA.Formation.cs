/*
 * Flies the Formation order, with FlyInFormation as the way in. It places a path point if one was
 * asked for; then a wingman steers for StationBeside its leader while MatchSpeedTo sets the
 * throttle, and a leader cruises to LeadersDestination. Path points are kept in
 * wingCommand.FormationFlightPaths by formation number, written by FormationFlightPath and removed
 * when the leader comes near.
 */
namespace Aerovant.Game;

// Leading a formation, or keeping station in one.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float FormationBandDegrees = angleHigh * 2 / 3;

    /// <summary>The ground that the window covers when the pointer places a path point, in metres.</summary>
    private static readonly Vector2 PointerField = new(21000, 11000);

    /// <summary>Raise it to send the selected formation to where the pointer is.</summary>
    public bool signal_SelectedFlightPath;

    private bool signal_FlyInFormation;

    private void FlyInFormation()
    {
        fuel -= 1.5f * Dt;
        // The order reaches flightOrder at once, but Obey raises signal_FlyInFormation after this
        // aircraft's delay; until then it burns fuel here without steering.
        if (!signal_FlyInFormation || statusFlight != StatusFlight.Air)
            return;

        AvoidCrashToLand();
        FormationFlightPath();
        if (!isLeader && Side.FindFormationLeaderTransform(formationNumber) is { } leader)
        {
            Vector3 station = StationBeside(leader);
            MatchSpeedTo(station);
            SteerInFormation(station);
            return;
        }

        SettleAtCruise();
        SteerInFormation(isLeader ? LeadersDestination() : Node.Position);
    }

    /// <summary>
    /// At a Dt of 0.02 this closes a fifth of the gap to the standard speed in each step.
    /// </summary>
    private void SettleAtCruise() => throttle_Aircraft = Maths.Lerp(throttle_Aircraft, velocity_Standard, 10 * Dt);

    private Vector3 LeadersDestination()
    {
        if (!wingCommand.FormationFlightPaths.TryGetValue(formationNumber, out Vector3 point))
            return point_Return.Position;

        // The point is still returned for this step; after that the leader heads for point_Return
        // unless a new point is placed.
        if (DistanceTo(point) < 1200)
            wingCommand.FormationFlightPaths.Remove(formationNumber);
        return point;
    }

    /// <summary>The first two wingmen fly to the leader's right and the others to his left, unless all follow in line.</summary>
    private Vector3 StationBeside(Node leader)
    {
        // In Basic, place 2 is 100 to the right and place 3 is 50.1 to the left (-16.7 * 3), both
        // 50 ahead of the leader. In Following, place 3 is 150 behind.
        int n = formationOrder;
        return wingCommand.formationTypeByWingCommand switch
        {
            FormationType.Basic => leader.TransformPoint(new Vector3((n < 3 ? 50 : -16.7f) * n, 0, 50)),
            FormationType.Rush => leader.TransformPoint(Vector3.Right * (n < 3 ? 15 : -16.7f) * n)
                with
            { Z = leader.TransformPoint(Vector3.Forward * (50 - 15 * n)).Z },
            FormationType.Following => leader.TransformPoint(Vector3.Back * 50 * n),
            _ => Node.Position,
        };
    }

    private void MatchSpeedTo(Vector3 station)
    {
        float distance = DistanceTo(station);
        if (distance < 35)
            SettleAtCruise();
        else if (distance < 350 && throttle_Aircraft > 1.03f * velocity_Standard)
            throttle_Aircraft -= 2;

        if (AngleTo(station) is not (> 0 and < 60) || !IsAhead(station))
            return;

        if (distance >= 350 && throttle_Aircraft < 1.1f * velocity_Standard)
            throttle_Aircraft += 0.1f;
        // Adds to the step before it: from 650 on the throttle gains 0.2 a call up to 1.1 times
        // the standard speed, then 0.1 up to 1.2 times.
        if (distance >= 650 && throttle_Aircraft < 1.2f * velocity_Standard)
            throttle_Aircraft += 0.1f;
    }

    private void SteerInFormation(Vector3 target)
    {
        if (AngleTo(target) > FormationBandDegrees)
        {
            bool above = IsAbove(target);
            Roll(SideOf(target, 10), 0.9f);
            Control_UpDown(target, above ? 0.2f : 0.1f);
            Control_TurnLeftRight(target, 0.15f);
            ControlTiltOnZAxisToStabilize(0.1f);
        }

        if (AngleTo(target) <= FormationBandDegrees)
            HoldCourse(target, turn: 0.15f, pitch: 0.15f, level: 0.2f);
    }

    private void FormationFlightPath()
    {
        if (!signal_SelectedFlightPath)
            return;

        signal_SelectedFlightPath = false;
        // The window's centre stands for the aircraft's own place. On a window 1920 wide, a
        // pointer at the right edge gives 960 * 21000 / 1920 = 10500 along X.
        Vector2 genPos = (Input.MousePosition - new Vector2(Screen.Width / 2, Screen.Height / 2)) * PointerField / Screen.Size;
        Vector3 point = Node.Position + new Vector3(genPos.X, 0, genPos.Y);
        wingCommand.FormationFlightPaths[wingCommand.OurForces.Orders(OrderScope.Formation).Selected] = point;
        wingCommand.flightPath.Instantiate(point, Quaternion.Euler(0, 0, 1));
    }
}
