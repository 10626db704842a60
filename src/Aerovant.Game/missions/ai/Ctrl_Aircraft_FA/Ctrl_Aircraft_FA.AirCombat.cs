/*
 * Flies one computer aircraft through air combat, a step at a time. FlyToAerovantTarget lets
 * ground avoidance act first, then either breaks away or keeps a target and hands it to the chase
 * for the aircraft's type. The chases don't shoot: they raise signal_Gunfire, which
 * GunfireBySignal turns into single shots until EndBurstInTime lowers it. A jet's rocket launch
 * sets signal_DoEvasiveFlight, which replaces the chase until EndEvasionInTime clears it.
 * Opponents are indexes into the other side's Force, and point_MainTarget is the node last taken
 * from such an index.
 */
namespace Aerovant.Game;

// Choosing an opponent, chasing him in the manner of the type, firing, and breaking away.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float BULLETSPEED = 500;
    private const float BulletDamage = 2;
    private const float waitFire = 0.8f;
    private const float waitAT = 6;
    /// <summary>
    /// With angleHigh at 15 and angleLow at 5, this is 4.95 degrees and DeadAheadDegrees is 0.75.
    /// The bomber, jet and helicopter chases turn in above the first, close up between the two and
    /// take fine aim from 0.75 down.
    /// </summary>
    private const float WideDegrees = angleHigh * 0.33f;
    private const float DeadAheadDegrees = angleLow * 0.15f;
    private const float BehindDegrees = 120;

    private static readonly Vector3 Muzzle = new(0, 0.87f, 2);

    public int amount_Ammunition;
    public int amount_Rocket;
    public GunTrajectory? bullet;
    public Node point_GunLeft = null!;
    public Node point_GunRight = null!;
    public Node effect_MuzzleFlashL = null!;
    public Node effect_MuzzleFlashR = null!;

    /// <summary>The pilot knows of a rocket, or is breaking away in a jet.</summary>
    public bool signal_GenFlare;

    private Node? point_MainTarget;
    private bool signal_Gunfire;
    private bool switchEvasionLR;
    private float timeFire;
    private float timeAT;
    private double nextFire;

    public bool signal_LaunchingRocket { get; private set; }

    private void FlyToAerovantTarget()
    {
        bool avoiding = AvoidCrashToLand();
        // Breaking away skips target keeping as well as the chase. A burst that has begun also
        // pauses, since AerovantTactic is what fires its shots.
        if (signal_DoEvasiveFlight == 1)
        {
            EvasionFlight();
            return;
        }

        AerovantTarget_Manager();
        if (amount_Bomb > 0)
            BombingTarget_Manager();

        if (hasLandtarget && (!hasAirTarget || PrefersLandTarget()))
        {
            // Avoiding the ground suppresses the bombing run for this step; it doesn't switch him
            // to the air target.
            if (!avoiding)
                BombingTactic(point_BombingTarget.Position);
        }
        else if (hasAirTarget && point_MainTarget.Exists())
        {
            AerovantTactic(point_MainTarget.Position, avoiding);
        }
    }

    /// <summary>
    /// Decides only between a land and an air target that are both at hand. At equal distance the
    /// land target wins, and without bombs the air target does.
    /// </summary>
    private bool PrefersLandTarget() => amount_Bomb > 0
        && (point_MainTarget is null || DistanceTo(point_BombingTarget.Position) <= DistanceTo(point_MainTarget.Position));

    private void AerovantTarget_Manager()
    {
        if (!hasAirTarget)
            Side.FindMyAirTarget(viewNum);

        // The index may lead to a fallen aircraft, because Force keeps them in its list, so
        // service is checked at each step. If a next opponent is then found, only his index is
        // stored now; his node is taken up here one step later.
        if (Side.AirTargetOf(viewNum) is { } opponent && Force.IsInService(opponent))
        {
            point_MainTarget = opponent.Node;
        }
        else if (!Side.FindMyNewAirTarget(viewNum))
        {
            point_MainTarget = point_Return;
            GiveUp(OrderByWingCommand.Aerovant);
        }
    }

    /// <summary>With nothing left to attack, levels out and heads home.</summary>
    private void GiveUp(OrderByWingCommand order)
    {
        ControlTiltOnZAxisToStabilize(0.1f);
        // An aircraft under a different order keeps it: one that is out Bombing isn't sent home
        // because the sky is empty.
        if (flightOrder == order)
            BeginOrder(OrderByWingCommand.ReturnCombatReady);
    }

    private void AerovantTactic(Vector3 target, bool avoiding)
    {
        fuel -= 1.8f * Dt;
        // From 750 metres outwards he works up towards 1.3 times standard speed, and inside that
        // he eases back to it. With a standard of 100, the throttle tends to 130 and then to 100.
        if (DistanceTo(target) < 750)
            throttle_Aircraft = Maths.Lerp(throttle_Aircraft, velocity_Standard, 0.2f * Dt);
        else if (throttle_Aircraft < 1.3f * velocity_Standard)
            throttle_Aircraft = Maths.Lerp(throttle_Aircraft, 1.3f * velocity_Standard, 0.2f * Dt);
        // A negative effect wears off by 2 a second, so -6 takes about three seconds of chasing.
        if (velocityEffectForAC < 0)
            velocityEffectForAC += 2 * Dt;

        switch (aircraftType)
        {
            case AircraftType.Propeller:
                ChaseAsFighter(target, avoiding);
                break;
            case AircraftType.Bomber:
                ChaseAsBomber(target);
                break;
            case AircraftType.Jet:
                ChaseAsJet(target);
                break;
            default:
                ChaseAsHelicopter(target);
                break;
        }

        GunfireBySignal();
    }

    private void ChaseAsFighter(Vector3 target, bool avoiding)
    {
        float angle = AngleTo(target);
        // Set before the avoidance check, so he can still shoot while pulling clear of the ground.
        // The range scales with pilotage: at 2 it is 300 metres.
        signal_Gunfire |= angle <= angleLow && DistanceTo(target) < pilotage * 150;
        if (avoiding)
            return;

        if (angle <= angleLow * 0.5f)
        {
            Control_TurnLeftRight(target, 0.25f);
            Control_UpDown(target, 0.2f);
            BankOrLevel(target, 0.5f, 0.2f);
            return;
        }

        if (angle > WideDegrees)
            BankOrLevel(target, 0.5f, 0.2f);
        else
            ControlTiltOnZAxis(target, 0.5f);
        Pitch(IsAbove(target) ? 1 : -1, 0.15f);
        Control_TurnLeftRight(target, angle > WideDegrees ? 0.25f : 0.15f);
    }

    private void TurnIn(Vector3 target, float tilt, float pull, float turn)
    {
        ControlTiltOnZAxis(target, tilt);
        Control_OnlyUp(target, pull);
        Control_TurnLeftRight(target, turn);
    }

    private void AimWhenDeadAhead(Vector3 target, float tilt, float turn)
    {
        // The angle is measured afresh, so an aircraft that a wider band has just turned onto its
        // target can take fine aim in the same step.
        if (AngleTo(target) > DeadAheadDegrees)
            return;

        TiltTurnAndPitch(target, tilt, turn, pitch: 0.2f);
        ControlTiltOnZAxisToStabilize(0.1f);
    }

    private void ChaseAsBomber(Vector3 target)
    {
        if (AngleTo(target) > BehindDegrees)
            Lever_Pull(0.15f);
        if (AngleTo(target) > WideDegrees)
        {
            TurnIn(target, tilt: 0.15f, pull: 0.15f, turn: 0.2f);
            ControlTiltOnZAxisToStabilize(0.15f);
        }

        if (AngleTo(target) is > DeadAheadDegrees and <= WideDegrees)
            TurnIn(target, tilt: 0.15f, pull: 0.15f, turn: 0.2f);
        AimWhenDeadAhead(target, tilt: 0.05f, turn: 0.2f);

        // The bomber must point within half a degree (5 * 0.1), but may fire from further off than
        // the propeller fighter: 700 metres against 300 at a pilotage of 2.
        if (AngleTo(target) <= angleLow * 0.1f && DistanceTo(target) < pilotage * 350)
        {
            signal_Gunfire = true;
            Control_UpDown(target, 0.15f);
        }
    }

    private void ChaseAsJet(Vector3 target)
    {
        if (AngleTo(target) > BehindDegrees)
            Lever_Pull(0.2f);
        if (AngleTo(target) > WideDegrees)
            TurnIn(target, tilt: 0.7f, pull: 0.2f, turn: 0.15f);
        if (AngleTo(target) is > DeadAheadDegrees and <= WideDegrees)
            TurnIn(target, tilt: 0.7f, pull: 0.2f, turn: 0.15f);
        AimWhenDeadAhead(target, tilt: 0.7f, turn: 0.15f);

        float distance = DistanceTo(target);
        // Launch and evasion are set together, so the next step breaks away instead of chasing on,
        // and the same approach can't signal a launch at every step.
        if (AngleTo(target) <= angleLow * 0.5f && distance >= 350 && distance < pilotage * 750 && amount_Rocket > 0)
            (signal_LaunchingRocket, signal_DoEvasiveFlight) = (true, 1);
        if (AngleTo(target) <= DeadAheadDegrees && distance < 2750)
        {
            // The guns wait until the rockets are gone. With rockets left, this leaves a burst
            // that is already running alone.
            signal_Gunfire |= amount_Rocket < 1;
            Control_UpDown(target, 0.15f);
            point_GunLeft.LookAt(target);
            point_GunRight.LookAt(target);
        }
    }

    private void ChaseAsHelicopter(Vector3 target)
    {
        if (AngleTo(target) > WideDegrees)
        {
            if (ClimbToward(target))
                ControlTiltOnZAxis(target, 0.15f);
            HoldCourse(target, turn: 0.3f, pitch: 0.25f, level: 0.15f);
        }

        if (AngleTo(target) is > DeadAheadDegrees and <= WideDegrees)
        {
            bool above = IsAbove(target);
            ControlTiltOnZAxis(target, above ? 0.3f : 0.5f);
            if (above)
                Lever_Pull(0.3f);
            Climb(-1);
            Control_UpDown(target, 0.25f);
            Control_TurnLeftRight(target, 0.15f);
        }

        AimWhenDeadAhead(target, tilt: 0.2f, turn: 0.3f);
        signal_Gunfire |= AngleTo(target) <= angleLow && DistanceTo(target) < pilotage * 1750;
        ControlTiltOnZAxisToStabilize(0.3f);
    }

    private void GunfireBySignal()
    {
        if (signal_IsDestroyed || !signal_Gunfire || amount_Ammunition <= 1)
            return;

        // Set before the early return, so that the flashes go dark in the steps between two shots.
        ShowMuzzleFlashes(Clock.Time > nextFire);
        if (Clock.Time <= nextFire)
            return;

        amount_Ammunition--;
        // Shots fall 0.2 to 1.5 seconds apart while the signal lasts about 0.8, so a burst may
        // hold several shots or just one.
        nextFire = Clock.Time + Rng.Range(0.2f, 1.5f);
        bullet?.Fire(Node.TransformPoint(Muzzle), Node.Forward * BULLETSPEED, pushDistance: 1, BulletDamage, gravity: 1, size: 1);
        Battlefield.PlayEffect(gunFireSoundSource);
    }

    private void ShowMuzzleFlashes(bool shown) => effect_MuzzleFlashL.ActiveSelf = effect_MuzzleFlashR.ActiveSelf = shown;

    private void EndBurstInTime()
    {
        // The clock runs on even if the chase keeps raising the signal, so a long aim is cut into
        // bursts.
        if (signal_Gunfire && !signal_IsDestroyed && (timeFire += Dt) > waitFire)
            (signal_Gunfire, timeFire) = (false, 0);
        if (!signal_Gunfire)
            ShowMuzzleFlashes(false);
    }

    private void EndEvasionInTime()
    {
        // Time is added only during an evasion, because the first test short-circuits the sum;
        // each one therefore lasts its full six seconds.
        if (signal_DoEvasiveFlight != 1 || (timeAT += Dt) <= waitAT)
            return;

        // A jet raised this signal itself by breaking away, so it is lowered here; for other types
        // it stays as it was.
        signal_GenFlare &= aircraftType != AircraftType.Jet;
        (signal_DoEvasiveFlight, timeAT) = (0, 0);
    }

    private void EvasionFlight()
    {
        signal_GenFlare |= aircraftType == AircraftType.Jet;
        if (level_Pilot == PilotLevel.Ace)
        {
            // He rolls further into his bank, for a tight spiral.
            Lever_Pull(0.25f);
            Control_OnlyUp(point_Return.Position, 0.3f);
            Roll(point_Left.Y < point_Right.Y ? -1 : 1, 0.9f);
        }
        else if (level_Pilot == PilotLevel.Middle)
        {
            Weave((switchEvasionLR ? point_FieldCenter : point_Return).Position);
        }
        else
        {
            Lever_Pull(0.3f);
            ControlTiltOnZAxis(point_FieldCenter.Position, 0.7f);
        }
    }

    /// <summary>
    /// Steers for one point until the nose is within 5 / 9, about 0.56 degrees, of it, then flips
    /// the switch so that the next call steers for the other.
    /// </summary>
    private void Weave(Vector3 point)
    {
        if (AngleTo(point) > angleLow / 9)
            TurnIn(point, tilt: 0.7f, pull: 0.3f, turn: 0.15f);
        if (AngleTo(point) <= angleLow / 9)
            switchEvasionLR = !switchEvasionLR;
    }
}
