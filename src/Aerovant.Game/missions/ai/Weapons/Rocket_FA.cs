/*
 * Steers, probes and then drives the rocket along its nose at each fixed step, so a turn takes
 * effect in the same step. OnCreate looks for the launcher once, and the launcher's order at that
 * moment decides which kind of target a guided rocket follows. The flight ends at the ground, by
 * contact or by ray, or when a ray finds the side opposed to the launcher.
 */
namespace Aerovant.Game;

/// <summary>A rocket. One launched by a jet homes on that jet's target, and is marked on the observer's screen.</summary>
public sealed class Rocket_FA : Missile_FA, IContactListener
{
    private const float BurnSeconds = 10;
    private const float LauncherWithinMetres = 50;
    private const float FeelAheadMetres = 50;
    private const float FeelAsideMetres = 25;
    private const float WarningMetres = 1500;

    public float velocityRocket = 750;
    public bool isGuided;
    public Template airExplosion = null!;
    public Sound rocketSoundClip = null!;
    public ScreenMarker marker = null!;

    private Ctrl_Aircraft_FA? launcher;
    private OrderByWingCommand aircraftOrder;
    private Vector3? vTarget;

    public void ContactBegan(in Contact contact)
    {
        if (BattleTags.IsGround(contact.Other.Node))
            Burst(explosion, contact.Other.Node, 1.5f);
    }

    protected override void OnCreate()
    {
        Drive(velocityRocket);
        Scatter(-1.1f, 0.9f, 0.2f);
        Node.PlayBattleSound(rocketSoundClip);
        ArmLater();
        Node.Destroy(50);
        FindLauncher();
        // FindLauncher has to come first, since it may set isGuided. Burning out raises the burst
        // flag without a burst, so Drive and both detections stop acting, and a later ground
        // contact removes the rocket without a blast.
        if (isGuided)
            CallLater(() => signal_IsExplosion = true, BurnSeconds);
    }

    protected override void OnFixedStep()
    {
        // When the target is gone the last known point is kept and still steered for; until a
        // first one is found, the rocket flies straight.
        if (isGuided && signal_Ready && (vTarget = LaunchersTarget()?.Position ?? vTarget) is { } target)
            GuidedToTarget(target);
        DetectLand(FeelAheadMetres, FeelAsideMetres, lingerSeconds: 0.1f);
        DetectTarget();
        Drive(velocityRocket);
    }

    protected override void OnLateUpdate() => marker.Show(isGuided && launcher is not null, launcher?.signal_IsEnemy ?? false);

    private void FindLauncher()
    {
        var near = new Collider[32];
        // At most 32 colliders fit, and of the aircraft among them the last one listed is taken,
        // not the nearest.
        launcher = near[..Physics.OverlapSphere(Node.Position, LauncherWithinMetres, near)]
            .Where(collider => BattleTags.IsAircraft(collider.Node))
            .Select(collider => collider.Node.Get<Ctrl_Aircraft_FA>())
            .LastOrDefault(aircraft => aircraft is not null);
        aircraftOrder = launcher?.flightOrder ?? default;
        isGuided |= launcher?.aircraftType == AircraftType.Jet;
    }

    private Node? LaunchersTarget() => aircraftOrder switch
    {
        OrderByWingCommand.Aerovant => launcher?.Side.FindMyAirTargetTransform(launcher.viewNum),
        OrderByWingCommand.Bombing => launcher?.Side.FindMyLandUnitTransform(launcher.viewNum),
        _ => null,
    };

    private void DetectTarget()
    {
        if (!signal_IsExplosion && launcher is not null && Feel(FeelAheadMetres, FeelAsideMetres) is { } found
            && found.Tag == (launcher.signal_IsEnemy ? BattleTags.OurForces : BattleTags.Enemy))
        {
            Burst(airExplosion, found, 0.1f);
        }

        // This warning does not depend on side or on the burst flag: an aircraft of either side
        // within 1500 m straight ahead is told to release flares.
        if (Look(Node.Forward, WarningMetres) is { } ahead && BattleTags.IsAircraft(ahead))
            ahead.Get<Ctrl_Aircraft_FA>()?.signal_GenFlare = true;
    }
}
