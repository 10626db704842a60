namespace Aerovant.Game;

/// <summary>
/// An aircraft flown by the computer. It has no flight model: levers turn it directly, and it moves along its nose.
/// This file: what it is, and the order of its step.
/// </summary>
public sealed partial class Ctrl_Aircraft_FA : TargetBaseClass
{
    private const float ModelScale = 2;
    private const float waitCF = 5;

    public PilotLevel level_Pilot;
    public AircraftLevel level_Aircraft;
    public bool signal_IsEnemy = true;

    /// <summary>Somebody else flies it, so it is only kept level.</summary>
    public bool signal_IsPlayer;

    /// <summary>It ignores the commander.</summary>
    public bool signal_Dismiss;
    public bool signal_LimitedAltitude;
    public bool signal_LimitedArea;

    /// <summary>Stands in for every route point that is left unset.</summary>
    public Node defaultPosition = null!;

    private Body m_rigidbody = null!;
    private Ctrl_WingCommander_FA wingCommand = null!;
    private float init_Pilotage;
    private float timeCF;
    private float val_CF;

    public enum PilotLevel
    {
        Random = 0,
        Recruit = 1,
        Middle = 2,
        Ace = 3,
    }

    public enum AircraftLevel
    {
        Lowest = -2,
        Lower = -1,
        Basic = 0,
        Higher = 1,
        Highest = 2,
    }

    public Node point_FieldCenter { get => field ?? defaultPosition; set; }

    public Node point_Return { get => field ?? defaultPosition; set; }

    /// <summary>The ground level that bombing heights count from.</summary>
    public Node point_LandZero { get => field ?? defaultPosition; set; }

    /// <summary>The pilot's skill: every lever's rate is multiplied by it.</summary>
    public float pilotage { get; private set; }

    public Force Side => wingCommand.Side(signal_IsEnemy);

    /// <summary>This aircraft's index among its side's.</summary>
    public int viewNum { get; private set; }

    private static float Dt => Clock.DeltaTime;

    private bool IsHelicopter => aircraftType == AircraftType.Helicopter;

    private bool IsAirborne => statusFlight == StatusFlight.Air && !signal_InAirport;

    /// <summary>Lets the pilot's skill waver in a long fight, and recover after it. No mission tires its pilots.</summary>
    public void CombatFatigue_Manager()
    {
        if (flightOrder != OrderByWingCommand.Aerovant)
        {
            (timeCF, val_CF) = (0, 0);
            pilotage = Maths.Lerp(pilotage, init_Pilotage, 5 * Dt);
            return;
        }

        if ((timeCF += Dt) <= waitCF)
            return;

        val_CF += (2 - Dt * init_Pilotage) * 3;
        float mood = MathF.Sin(val_CF);
        pilotage = init_Pilotage * level_Pilot switch
        {
            PilotLevel.Recruit => 0.95f + 0.05f * mood,
            PilotLevel.Middle => 0.9f + 0.1f * (mood - 0.2f),
            _ => 0.85f + 0.15f * (mood - 0.2f),
        };
        (timeCF, val_CF) = (0, val_CF > 360 ? 0 : val_CF);
    }

    protected override void OnCreate()
    {
        Node.LocalScale *= ModelScale;
        m_rigidbody = Node.Require<Body>();
        wingCommand = Ctrl_WingCommander_FA.Find();
        bullet ??= MyGameManager.Instance().baseSceneManager?.enemyGun;
        SetUpLabel();
        SetTexture(0, false);
        SetUpSounds();
        ShowMuzzleFlashes(false);
        DrawSkill();
        viewNum = Side.Enlist(this);
        EquipByType();
    }

    protected override void OnFixedStep()
    {
        if (!signal_IsDestroyed)
            Hub?.SetEnemyTarget(Node.Name, Node.Position);
        Velocity_Manager();
        EndBurstInTime();
        EndEvasionInTime();
        if (signal_IsPlayer && !signal_IsEnemy)
        {
            ControlUpDownToStabilize(0.008f);
            ControlTiltOnZAxisToStabilize(0.03f);
        }

        if (signal_IsDestroyed)
        {
            DestroyedAircraft();
        }
        else
        {
            Flight_Manager();
            PullOutOverGround();
            if (!signal_Landing && !signal_TakingOff && !signal_Dismiss)
                UpdateInformationFromWingCommandInfo();
        }

        WingControl();
        Sound_Manager();
    }

    private void DrawSkill()
    {
        if (level_Pilot == PilotLevel.Random)
            level_Pilot = (PilotLevel)Rng.Range(1, 4);

        float skill = level_Pilot switch
        {
            PilotLevel.Ace => Rng.Range(1.4f, 1.8f),
            PilotLevel.Middle => Rng.Range(0.9f, 1.2f),
            _ => Rng.Range(0.75f, 0.9f),
        };

        // Each grade of machine is a band of 0.1, above or below the basic one.
        int grade = (int)level_Aircraft;
        float aircraft_Level = 0.1f * (grade - Math.Sign(grade) * Rng.Value);
        pilotage = init_Pilotage = 2 * skill + aircraft_Level;
        fallsToTheLeft = Rng.Range(0, 2) == 1;
    }

    private void EquipByType()
    {
        velocity_Standard = aircraftType switch
        {
            AircraftType.Bomber => 220,
            AircraftType.Jet => 350,
            AircraftType.Helicopter => 200,
            _ => 45,
        };
        if (aircraftType == AircraftType.Jet)
            (amount_Ammunition, amount_Rocket, amount_Bomb) = (1550, 8, 4);
        if (IsHelicopter)
            (amount_Ammunition, amount_Rocket, amount_Bomb) = (2250, 20, 4);

        signal_InAirport |= statusFlight == StatusFlight.Land;
        throttle_Aircraft = signal_InAirport ? 0 : velocity_Standard;
    }
}
