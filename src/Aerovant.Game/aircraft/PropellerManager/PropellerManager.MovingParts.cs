/*
 * Moves the visible parts to match the controls and the engine. OnFixedStep drives the control
 * surfaces, propellers and jet glow. MoveGear and MoveBomberTray are meant to be called repeatedly
 * with the wanted direction: a call that changes it begins the travel, and the following ones
 * carry it on. RecordRestPoses builds the movers that these methods use, so it has to run before
 * any of them.
 */
namespace Aerovant.Game;

// What makes an airplane look alive: gear, bomb bay, control surfaces, propellers and the glow of a jet.
public sealed partial class PropellerManager
{
    private const float SurfaceDegreesPerStick = 35;
    private const float RudderDegreesPerStick = 30;
    private const float BlurredAboveRotor = 20;
    private const float FullGlowRotor = 70;
    private const float LeastGlowChange = 0.3f;

    public Node[] leftAeron = [];
    public Node[] rightAeron = [];
    public Node[] tailElevator = [];
    public Node[] tailRudder = [];
    public bool reversedAleronRot;
    public bool reversedWings;
    public bool reversedAerons;
    public bool reversedElevator;
    public bool reverseRudder;
    public Node[] leftGearDown = [];
    public Node[] rightGearDown = [];
    public Node[] leftGearUp = [];
    public Node[] rightGearUp = [];
    public Node[] hideOnGearUp = [];
    public Node[] hideOnCompleteGearUp = [];
    public Node[] bomberDown = [];
    public Node[] bomberUp = [];
    public float timeToDoAFullGear = 3;
    public Node[] propeller = [];
    public Node[] propellerSlow = [];
    public Node[] propellerFast = [];
    public Renderer[] jetEngines = [];
    public Color jetColor = Color.White;

    /// <summary>In the hangar: waggles the tail to show off a new paint.</summary>
    public bool showOffWings;

    private RetractableParts gear = null!;
    private RetractableParts bombBay = null!;
    private ControlSurfaces leftAilerons = null!;
    private ControlSurfaces rightAilerons = null!;
    private ControlSurfaces elevators = null!;
    private ControlSurfaces rudders = null!;
    private GearDirection pcurrentGear;
    private bool currentBTrayDirection;
    private float wingAnimations;
    /// <summary>
    /// Starts more than the least change below a standing engine's 0, so the first step already
    /// sets the glow.
    /// </summary>
    private float previousRotor = -1;
    private SoundSource? hydraulics;

    /// <summary>
    /// Judged by the left side alone, so a retractable gear needs at least one node in
    /// leftGearDown.
    /// </summary>
    public bool HasRetractableGear => leftGearDown.Length > 0;

    /// <summary>Where the gear is, or is on its way to.</summary>
    public GearDirection CurrentGearDirection
    {
        get => pcurrentGear;
        set
        {
            pcurrentGear = value;
            if (spawned)
                nCurrentGearDirection = value;
        }
    }

    /// <summary>Starts the gear on its way, or moves it on; <paramref name="enforce"/> puts it there at once.</summary>
    public void MoveGear(GearDirection direction, bool enforce = false)
    {
        // Compared before the property is written, or a turn would never be noticed. Repeating the
        // same direction skips the sound and the start and only moves the gear on.
        bool turnsAround = direction != CurrentGearDirection;
        if (turnsAround)
            CurrentGearDirection = direction;
        // The direction must be written by now, because PlayHydraulics picks the sound from it.
        if (turnsAround && !enforce)
            PlayHydraulics();
        if (turnsAround || enforce)
            gear.Begin(enforce);

        bool isUp = direction == GearDirection.Up;
        if (gear.IsTravelling)
            gear.Continue(isUp);

        // The first group vanishes as soon as the gear leaves its lowered place and returns only
        // when it is fully down. The second stays in sight during the travel and vanishes only
        // once the gear is fully up.
        SetActive(hideOnGearUp, !isUp && !gear.IsTravelling);
        SetActive(hideOnCompleteGearUp, !isUp || gear.IsTravelling);
    }

    /// <summary>Shuts (<paramref name="up"/>) or opens the bomb bay, or moves its doors on.</summary>
    public void MoveBomberTray(bool up, bool enforce)
    {
        // The stored direction begins as false, meaning open, so a first call to open is no turn
        // and starts nothing unless enforced.
        bool turnsAround = up != currentBTrayDirection;
        currentBTrayDirection = up;
        if (turnsAround && bomberDown.Length > 0)
            PlayHydraulics();
        if (turnsAround || enforce)
            bombBay.Begin(enforce);
        if (bombBay.IsTravelling)
            bombBay.Continue(up);
    }

    protected override void OnFixedStep()
    {
        if (tooFar || !SmartFoxManager.IsConnected || SmartFoxManager.Instance.gamePaused || !Battlefield.IsPlayerPeer)
            return;

        if (showOffWings)
            WaggleTail();
        else if (spawned)
            FollowStick();

        // Before the spawn, as in the hangar, the engine counts as standing still.
        float engineSpeed = spawned ? rotor : 0;
        SpinPropellers(engineSpeed);
        GlowJets(engineSpeed);
    }

    private static void SetActive(Node[] nodes, bool active)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }

    private void RecordRestPoses()
    {
        // reversedWings decides the aileron hinge over reversedAerons, while the elevators follow
        // reversedAerons alone. Rudders keep the upright hinge.
        var pitchHinge = reversedAerons ? Vector3.Right : Vector3.Up;
        var aileronHinge = reversedWings ? Vector3.Forward : pitchHinge;
        (leftAilerons, rightAilerons) = (new(leftAeron, aileronHinge), new(rightAeron, aileronHinge));
        (elevators, rudders) = (new(tailElevator, pitchHinge), new(tailRudder, Vector3.Up));
        // Both sides go into one mover, so the left and right legs travel in step.
        gear = new([.. leftGearDown, .. rightGearDown], [.. leftGearUp, .. rightGearUp], timeToDoAFullGear);
        bombBay = new(bomberDown, bomberUp, timeToDoAFullGear);
    }

    private void PlayHydraulics()
    {
        if (!SmartFoxManager.Instance.listenFX || !Battlefield.IsPlayerPeer)
            return;

        hydraulics ??= Battlefield.RouteToEffects(Node.Add(new SoundSource { Spatial = true, Rolloff = Rolloff.Linear }));
        bool isUp = CurrentGearDirection == GearDirection.Up;
        hydraulics.PlayOnce(Assets.Require<Sound>(isUp ? "sounds/hydraulicUp4" : "sounds/hydraulicDown3"));
    }

    private void FollowStick()
    {
        // Half stick gives 17.5 degrees, with the sides going opposite ways: -17.5 on the left and
        // 17.5 on the right.
        float aileronDegrees = controls.X * (reversedAleronRot ? -SurfaceDegreesPerStick : SurfaceDegreesPerStick);
        leftAilerons.EaseTo(-aileronDegrees);
        rightAilerons.EaseTo(aileronDegrees);
        MoveTail(controls.Y, steering);
    }

    private void WaggleTail()
    {
        wingAnimations += 0.02f;
        // The stick swings between -1 and 1. At 0.02 a step, one sweep from end to end takes 100
        // steps.
        float stick = Maths.PingPong(wingAnimations, 2) - 1;
        MoveTail(stick, stick);
    }

    private void MoveTail(float pitch, float yaw)
    {
        elevators.EaseTo(pitch * (reversedElevator ? SurfaceDegreesPerStick : -SurfaceDegreesPerStick));
        rudders.EaseTo(yaw * (reverseRudder ? RudderDegreesPerStick : -RudderDegreesPerStick));
    }

    private void SpinPropellers(float engineSpeed)
    {
        // A rotor of exactly 20 still shows the slow blades.
        bool isBlurred = engineSpeed > BlurredAboveRotor;
        SetActive(propellerSlow, !isBlurred);
        SetActive(propellerFast, isBlurred);

        // The blurred disc only creeps round, as a fast propeller seems to.
        float degreesPerSecond = isBlurred ? 20 : Math.Max(engineSpeed, 3) * 25;
        // A rotor of 10 turns the blades by 250 degrees a second. Below 3 they keep turning at 75,
        // even with the engine off.
        foreach (var part in propeller)
            part.Rotate(0, 0, -degreesPerSecond * Clock.FixedStep);
    }

    private void GlowJets(float engineSpeed)
    {
        // previousRotor moves only when the tint does, so small changes add up: after 10, a rotor
        // of 10.2 is skipped and 10.4 is shown. From 70 on the tint stays as last set.
        if (engineSpeed >= FullGlowRotor || Math.Abs(engineSpeed - previousRotor) <= LeastGlowChange)
            return;

        previousRotor = engineSpeed;
        // The glow is a share of full rotor speed, so 35 gives an alpha of 0.5.
        foreach (var jet in jetEngines)
            jet.Material.Tint = jetColor.WithAlpha(engineSpeed / FullGlowRotor);
    }
}
