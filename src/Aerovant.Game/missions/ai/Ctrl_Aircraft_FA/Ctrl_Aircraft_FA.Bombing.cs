/*
 * Flies a Bombing order in two phases, switched by signal_FlyToBombingTarget.
 * BombingTarget_Manager first keeps or replaces the target, then BombingTactic steers at a point
 * above it until Approach raises the signal, and Attack picks a run by aircraft type and bombs
 * left. The runs raise signal_Bombing, signal_Gunfire or signal_LaunchingRocket, and
 * GunfireBySignal and BombingBySignal follow them at the end of the same step. End_BombingMission
 * later looks for another target and drops the signal, which starts a new approach.
 */
namespace Aerovant.Game;

// Choosing a land target, climbing over it, and bombing or strafing it.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float angle_LookBombing = 1.5f;
    private const float AttackConeDegrees = 10 * angle_LookBombing;
    private const float waitBombing = 10;
    private const float BombLifeSeconds = 120;

    public int amount_Bomb;
    public Template bomb = null!;

    /// <summary>On the attack run, as opposed to the approach.</summary>
    private bool signal_FlyToBombingTarget;
    private bool signal_Bombing;
    private double timeBombing;

    public Node point_BombingTarget { get => field ?? defaultPosition; set; }

    private float distance_toMoveUp => (IsHelicopter ? 1200 : 40) * pilotage;

    private float distance_toAimInDetail => (IsHelicopter ? 5500 : 100) * pilotage;

    private float distance_ConfirmBombingTarget => IsHelicopter ? 3300 : 10;

    private void BombingTarget_Manager()
    {
        TargetBaseClass? unit = Side.LandTargetOf(viewNum);
        if (unit is not null && Force.IsStanding(unit))
        {
            point_BombingTarget = unit.Node;
            return;
        }

        // Our pilots approach a new target afresh, while the enemy's press on.
        signal_FlyToBombingTarget &= signal_IsEnemy;
        // The search runs first, whatever unit is. Giving up needs both a failed search and a
        // former target that no longer stands; with no former target the point and the order stay
        // as they were.
        if (!TakeNextLandTarget() && unit is not null)
        {
            point_BombingTarget = point_Return;
            GiveUp(OrderByWingCommand.Bombing);
        }
    }

    private bool TakeNextLandTarget()
    {
        bool found = Side.FindMyNewLandTarget(viewNum);
        if (found)
            point_BombingTarget = Side.FindMyLandUnitTransform(viewNum)!;
        return found;
    }

    private void BombingTactic(Vector3 target)
    {
        fuel -= 1.6f * Dt;
        Vector3 head_Target = target + Vector3.Up * distance_toMoveUp;
        if (!signal_FlyToBombingTarget)
            Approach(head_Target);
        // Tested again and not joined by else, because Approach may just have raised the signal,
        // and the attack then begins within the same step.
        if (signal_FlyToBombingTarget)
            Attack(target, head_Target);

        GunfireBySignal();
        BombingBySignal();
    }

    private void LineUp(Vector3 point, float pitch, float turn, float bank, float level)
    {
        Control_UpDown(point, pitch);
        Control_TurnLeftRight(point, turn);
        BankOrLevel(point, bank, level);
    }

    private void Approach(Vector3 overhead)
    {
        if (AngleTo(overhead) > angle_LookBombing)
            LineUp(overhead, pitch: 0.5f, turn: 0.5f, bank: 0.7f, level: 0.5f);
        if (AngleTo(overhead) <= angle_LookBombing)
            LineUp(overhead, pitch: 0.25f, turn: 0.2f, bank: 0.3f, level: 0.1f);
        if (aircraftType == AircraftType.Bomber)
            ControlTiltOnZAxisToStabilize(0.45f);

        // A reach of 1 is the detail distance: with pilotage 1 a jet must come within 100 of the
        // overhead point and a bomber within 38 (0.38 * 100), each also above its own minimum
        // height over point_LandZero.
        float reach = DistanceTo(overhead) / distance_toAimInDetail;
        float height = Node.Position.Y - point_LandZero.Position.Y;
        signal_FlyToBombingTarget = aircraftType switch
        {
            AircraftType.Jet => reach < 1 && height > 3400,
            AircraftType.Bomber => reach < 0.38f && height > 1800,
            AircraftType.Helicopter => reach < 1 && height > 500,
            _ => reach < 1,
        };
        if (IsHelicopter && signal_FlyToBombingTarget)
            ControlTiltOnZAxisToStabilize(0.6f);
    }

    private void Attack(Vector3 target, Vector3 overhead)
    {
        if (aircraftType == AircraftType.Jet)
            DiveOn(target);
        else if (IsHelicopter)
            StandOff(target);
        else if (amount_Bomb < 1)
            Strafe(target);
        else
            Overfly(overhead);
    }

    private void DiveOn(Vector3 target)
    {
        if (AngleTo(target) > AttackConeDegrees)
        {
            ControlTiltOnZAxis(target, 0.7f);
            if (IsAbove(target))
                Lever_Pull(0.3f);
            else
                Control_UpDown(target, 0.1f);
            Control_TurnLeftRight(target, 0.1f);
        }

        if (AngleTo(target) <= AttackConeDegrees)
        {
            ControlTiltOnZAxis(target, 0.3f);
            HoldCourse(target, turn: 0.1f, pitch: 0.15f, level: 0.1f);
        }

        // With a confirming distance of 10 the release comes inside 15. BombingBySignal still runs
        // in this step, so a bomb that is left falls although the order has already changed to
        // ReturnCombatReady.
        if (DistanceTo(target) >= 1.5f * distance_ConfirmBombingTarget)
            return;

        (signal_Bombing, signal_LaunchingRocket, signal_FlyToBombingTarget) = (true, true, false);
        (myLandTarget, flightOrder) = (NoTarget, OrderByWingCommand.ReturnCombatReady);
    }

    private void StandOff(Vector3 target)
    {
        HoldCourse(target, turn: 0.1f, pitch: 0.3f, level: 0.15f);
        if (DistanceTo(target) >= distance_ConfirmBombingTarget)
            return;

        signal_LaunchingRocket = true;
        StartRoutine(End_BombingMission(7));
    }

    private void Strafe(Vector3 target)
    {
        if (AngleTo(target) > AttackConeDegrees)
            LineUp(target, pitch: 0.2f, turn: 0.2f, bank: 0.5f, level: 0.2f);
        if (AngleTo(target) <= AttackConeDegrees)
            LineUp(target, pitch: 0.2f, turn: 0.2f, bank: 0.3f, level: 0.2f);
        // Or-ing keeps a signal that was raised earlier. With pilotage 1 the guns need the nose
        // within 6 degrees of the target and the target nearer than 10.
        signal_Gunfire |= DistanceTo(target) < distance_ConfirmBombingTarget && AngleTo(target) < 7 - pilotage;
    }

    private void Overfly(Vector3 overhead)
    {
        if (AngleTo(overhead) > AttackConeDegrees)
            LineUp(overhead, pitch: 0.5f, turn: 0.5f, bank: 0.5f, level: 0.2f);
        if (AngleTo(overhead) <= AttackConeDegrees)
            LineUp(overhead, pitch: 0.2f, turn: 0.2f, bank: 0.2f, level: 0.1f);
        // Stays raised until DropBomb clears it, since the timer in BombingBySignal may hold the
        // bomb back after the aircraft has passed the point.
        signal_Bombing |= DistanceTo(overhead) < distance_ConfirmBombingTarget;
    }

    private void BombingBySignal()
    {
        if (!signal_Bombing || amount_Bomb <= 0 || IsHelicopter)
            return;

        if (aircraftType == AircraftType.Jet)
        {
            // One dive drops one bomb without a timer, because DiveOn ends the run as it raises
            // the signal and DropBomb clears it.
            DropBomb();
        }
        else if (Clock.Time > timeBombing)
        {
            DropBomb();
            // Ten seconds must pass before the next bomb, while the routine looks for another
            // target after two.
            timeBombing = Clock.Time + waitBombing;
            StartRoutine(End_BombingMission(2));
        }
    }

    private void DropBomb()
    {
        Node dropped = bomb.Instantiate(point_Down, Node.Rotation);
        // Gives the bomb the aircraft's own tag to ignore, as it starts just below the aircraft; a
        // template without BombTrajectory skips this line.
        dropped.Get<BombTrajectory>()?.ignoreCollision = Node.Tag;
        dropped.Destroy(BombLifeSeconds);
        signal_Bombing = false;
        amount_Bomb--;
    }

    private IEnumerator<Wait> End_BombingMission(float time)
    {
        yield return Wait.Seconds(time);
        TakeNextLandTarget();
        (signal_FlyToBombingTarget, signal_LaunchingRocket) = (false, false);
    }
}
