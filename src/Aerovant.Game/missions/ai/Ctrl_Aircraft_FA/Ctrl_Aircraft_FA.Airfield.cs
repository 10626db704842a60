/*
 * Takes an aircraft from its parking place into the air and back, through TakingOffMission and
 * LandingMission, which are run step by step. The stage is kept in destination_TL: a take-off goes
 * from 1 to 5, a landing through 0, 4, 3, 2, 1 and StoppingStage, and each stage decides for
 * itself when to move on. Helicopters leave the runway stages out and have their own climb and
 * descent. Both manoeuvres finish in EndAirfieldManoeuvre, which resets the stage and the signals
 * that the next one starts from.
 */
namespace Aerovant.Game;

// Taking off along five path points, and landing along them in reverse. A stage that ends runs the next in the same step.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float angleHigh = 15;
    private const float angleLow = 5;
    private const float TakeOffSpacingMetres = 25;
    private const float LandingSpacingMetres = 50;
    private const float HelicopterClimbSeconds = 20;
    /// <summary>
    /// Lies outside the path point numbers 1 to 5, so it can't be taken for a point ahead.
    /// </summary>
    private const int StoppingStage = 10;

    public Node point_LeftWingWheel = null!;
    public Node point_RightWingWheel = null!;
    public Node point_TailWheel = null!;
    public bool signal_InAirport;
    public bool signal_LandingGearOn;

    /// <summary>
    /// The share of the remaining way to the pad that a helicopter covers in a second.
    /// </summary>
    private float descendAcceleration;

    public bool signal_TakingOff { get; private set; }

    public bool signal_Landing { get; private set; }

    /// <summary>The stage of a take-off or a landing: mostly, the number of the path point ahead.</summary>
    public int destination_TL { get; private set; }

    /// <summary>
    /// Until a runway is assigned, wheel heights are measured against defaultPosition.
    /// </summary>
    public Node point_RunwayZero { get => field ?? defaultPosition; set; }

    /// <summary>From the parking place to the far end of the climb.</summary>
    public Node[] point_TL { get; set; } = [];

    /// <summary>
    /// Points count from 1. Number 0, a number past the end or an empty point_TL yields
    /// defaultPosition instead of an exception.
    /// </summary>
    private Node PathPoint(int number) => point_TL.ElementAtOrDefault(number - 1) ?? defaultPosition;

    /// <summary>
    /// Measured to the point itself and not to the aircraft's lane, so a place in the formation
    /// adds to it. The fourth aircraft (order 3) climbs out 3 * 250 = 750 metres to the side, well
    /// within the 5200 that end the climb.
    /// </summary>
    private float DistanceToPathPoint(int number) => DistanceTo(PathPoint(number).Position);

    /// <summary>This aircraft's own lane at a path point, so that a formation keeps abreast.</summary>
    private Vector3 Lane(int number, float spacing, float forward = 0) =>
        PathPoint(number).TransformPoint(new Vector3(spacing * formationOrder, 0, forward));

    private void AdvanceWithin(float metres, int nextStage)
    {
        if (DistanceToPathPoint(destination_TL) < metres)
            destination_TL = nextStage;
    }

    private void TakingOffMission()
    {
        fuel -= 0.4f * Dt;
        // Needs the matching status and no landing under way. This also stops the manoeuvre once
        // its end has changed both.
        if (statusFlight != StatusFlight.Land || !signal_TakingOff || signal_Landing)
            return;

        if (IsHelicopter)
        {
            Climb(2.5f);
            // Without this check every step would queue another ending. In the 20 seconds before
            // it comes, 2.5 metres a second add up to about 50 metres.
            if (!IsCallPending(Ended_TakingOffMission))
                CallLater(Ended_TakingOffMission, HelicopterClimbSeconds);
            return;
        }

        if (destination_TL == 1)
            TaxiOut(speedFraction: 0.1f, untilMetres: 250);
        if (destination_TL == 2)
            TaxiOut(speedFraction: 0.15f, untilMetres: 200);
        if (destination_TL == 3)
            RunUp();
        if (destination_TL == 4)
            LiftOff();
        if (destination_TL == 5)
            ClimbOut();
    }

    private void TaxiOut(float speedFraction, float untilMetres)
    {
        Taxi(Lane(destination_TL, TakeOffSpacingMetres));
        ThrottleUp(3, speedFraction);
        KeepToGround(2);
        AdvanceWithin(untilMetres, destination_TL + 1);
    }

    private void RunUp()
    {
        Vector3 lane = Lane(3, TakeOffSpacingMetres);
        HoldRunwayLine(lane, levelling: 0.05f);
        ThrottleUp(5, 0.9f);
        // Stage 2 ends within 200 metres of point 2, so the run starts with this extra turn onto
        // the runway and drops it once the aircraft is 250 metres away.
        if (DistanceToPathPoint(2) < 250)
            Control_WingToTargetByTurningInRunway(lane, 0.3f);
        AdvanceWithin(350, 4);
    }

    private void LiftOff()
    {
        FlyToPathPoint(Lane(4, TakeOffSpacingMetres));
        if (velocityInAirport < 0.95f * velocity_Standard)
            velocityInAirport += 5.5f * Dt;
        // Can only raise the gear, never lower it again. The stage begins within 350 metres of
        // point 3, so the wheels stay down until the aircraft has left that point more than 370
        // metres behind.
        signal_LandingGearOn &= DistanceToPathPoint(3) <= 370;
        AdvanceWithin(750, 5);
    }

    private void ClimbOut()
    {
        FlyToPathPoint(Lane(5, 10 * TakeOffSpacingMetres));
        throttle_Aircraft = MathF.Min(throttle_Aircraft + 6 * Dt, velocity_Standard);
        if (DistanceToPathPoint(5) < 5200)
            Ended_TakingOffMission();
    }

    private void Ended_TakingOffMission()
    {
        EndAirfieldManoeuvre(StatusFlight.Air, OrderByWingCommand.Formation);
        BeginOrder(OrderByWingCommand.Formation);
    }

    private void Ended_LandingMission() => EndAirfieldManoeuvre(StatusFlight.Land, OrderByWingCommand.ReturnCombatReady);

    private void EndAirfieldManoeuvre(StatusFlight status, OrderByWingCommand order)
    {
        (statusFlight, flightOrder) = (status, order);
        (signal_TakingOff, signal_Landing, destination_TL, velocityInAirport) = (false, false, 0, 0);
        // Both follow from the status: set on the ground, cleared in the air. The stage reset
        // above matters too, since a landing begins at 0.
        signal_InAirport = signal_LandingGearOn = status == StatusFlight.Land;
    }

    private void LandingMission()
    {
        fuel -= 0.4f * Dt;
        if (statusFlight != StatusFlight.Air || !signal_Landing || signal_TakingOff)
            return;

        if (IsHelicopter)
        {
            LandHelicopter();
            return;
        }

        // The checks stand in the order of the descent, not of the numbers; sorted upwards, a
        // finished stage would have to wait a step for the next.
        if (destination_TL == 0)
            JoinApproach();
        if (destination_TL == 4)
            Descend();
        if (destination_TL == 3)
            FlyFinal();
        if (destination_TL == 2)
            TouchDown();
        if (destination_TL == 1)
            RollOut();
        if (destination_TL == StoppingStage)
            Stop();
    }

    private void JoinApproach()
    {
        FlyToPathPoint(Lane(5, LandingSpacingMetres));
        if (DistanceToPathPoint(5) < 1500)
            ThrottleDown(3, 0.9f);
        // The airfield speed was reset to 0 by the last manoeuvre, so it takes over the present
        // speed before the runway stages use it.
        if (DistanceToPathPoint(5) < 1200)
            (destination_TL, signal_InAirport, velocityInAirport) = (4, true, velocityAdvanced);
    }

    private void Descend()
    {
        FlyToPathPoint(Lane(4, LandingSpacingMetres));
        ThrottleDown(3, 0.8f);
        AdvanceWithin(1450, 3);
    }

    private void FlyFinal()
    {
        Vector3 lane = Lane(3, LandingSpacingMetres);
        HoldRunwayLine(lane, levelling: 0.01f);
        Control_UpDown(lane, 0.05f);
        ThrottleDown(3, 0.6f);
        // The gear comes down within 950 metres of point 3 and stays down even if the distance
        // grows again.
        signal_LandingGearOn |= DistanceToPathPoint(3) < 950;
        AdvanceWithin(350, 2);
    }

    private void TouchDown()
    {
        HoldRunwayLine(Lane(2, LandingSpacingMetres), levelling: 0.05f);
        ThrottleDown(6, 0.3f);
        signal_LandingGearOn = true;
        KeepToGround(3);
        AdvanceWithin(150, 1);
    }

    private void RollOut()
    {
        // Each formation parks 10 metres behind the one before. Formation 2, order 1 stands 50
        // metres to the side of the point and 20 back, which is why arrival is measured to the
        // stand.
        Vector3 stand = Lane(1, LandingSpacingMetres, forward: -10 * formationNumber);
        Taxi(stand);
        ThrottleDown(8, 0.05f);
        KeepToGround(2);
        if (DistanceTo(stand) < 35)
            destination_TL = StoppingStage;
    }

    private void Stop()
    {
        ThrottleDown(3, 0);
        // Until the throttle has run down to 0 the aircraft still counts as flying, as only the
        // ending sets its status to Land.
        if (throttle_Aircraft <= 0)
            Ended_LandingMission();
    }

    private void LandHelicopter()
    {
        if (signal_InAirport)
            return;

        if (destination_TL == 0)
            ApproachPad(PathPoint(1).TransformPoint(Vector3.Up * 200));
        if (destination_TL == 1)
            SettleOnPad(Lane(1, 70, forward: 5 * formationNumber));
    }

    private void ApproachPad(Vector3 overhead)
    {
        FlyToPathPoint(overhead);
        Control_UpDown(overhead, 0.1f);
        if (DistanceTo(overhead) < 2550)
        {
            ThrottleDown(3, 0.9f);
            if (velocityAircraft > SlowestAirspeed)
                velocityAircraft -= 8 * Dt;
        }

        // A new limit is drawn at each step: below 200 metres he passes for certain, at 350 or
        // more not at all, so helicopters start down at varying distances.
        if (DistanceTo(overhead) < Rng.Range(200f, 350f))
            destination_TL = 1;
    }

    private void SettleOnPad(Vector3 pad)
    {
        if (point_LeftWingWheel.Position.Y - point_RunwayZero.Position.Y <= 0.1f)
        {
            Ended_LandingMission();
            return;
        }

        if (descendAcceleration < 0.1f)
            descendAcceleration += 0.1f * Dt;
        // Each step covers a share of what is left, so the descent slows by itself: at the full
        // rate of about 0.1, 200 metres to go means some 20 metres a second, and 20 metres only 2.
        Node.Position = Maths.Lerp(Node.Position, pad, Dt * descendAcceleration);
        ControlTiltOnZAxisToStabilize(0.2f);
        ControlUpDownToStabilize(0.2f);
        // Zeroed at every step, so that the movement is left to the interpolation above.
        velocityInAirport = velocityAircraft = velocityAdvanced = 0;
    }

    private void KeepToGround(float metresPerSecond)
    {
        if (point_RunwayZero.Position.Y < point_RightWingWheel.Position.Y)
            Climb(-metresPerSecond);
        // The height is read again: if the step down has brought the wheel to the runway or below
        // it, this lifts it at once, and the wheel stays close to runway height.
        if (point_RunwayZero.Position.Y >= point_RightWingWheel.Position.Y)
            Climb(metresPerSecond);
    }

    private void Taxi(Vector3 target)
    {
        Control_WingToTargetByTurningInRunway(target, 0.8f);
        ControlTiltOnZAxisToStabilize(0.15f);
        ControlUpDownToStabilize(0.05f);
    }

    private void HoldRunwayLine(Vector3 target, float levelling)
    {
        Control_TurnLeftRight(target, 0.15f);
        ControlTiltOnZAxisToStabilize(0.15f);
        ControlUpDownToStabilize(levelling);
    }

    private void FlyToPathPoint(Vector3 target)
    {
        // Beyond 15 degrees he pulls up only for a point above him; for one below, pitch waits
        // until the roll and turn have brought it within 15. Each band measures the angle anew, so
        // one step may pass through several.
        if (AngleTo(target) > angleHigh)
        {
            bool above = IsAbove(target);
            Roll(ExactSideOf(target), 1);
            if (above)
                Lever_Pull(0.2f);
            Control_TurnLeftRight(target, 0.1f);
            ControlTiltOnZAxisToStabilize(0.3f);
        }

        if (AngleTo(target) is > angleLow and <= angleHigh)
        {
            Roll(ExactSideOf(target), 0.9f);
            Control_UpDown(target, 0.2f);
            Control_TurnLeftRight(target, 0.1f);
            ControlTiltOnZAxisToStabilize(0.3f);
        }

        if (AngleTo(target) <= angleLow)
            HoldCourse(target, turn: 0.2f, pitch: 0.1f, level: 0.35f);
    }
}
