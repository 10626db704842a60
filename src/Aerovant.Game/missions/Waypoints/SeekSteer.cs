/*
 * Adds target selection, a map marker, a distance label and gunfire to WaypointAirplane. On each
 * frame in flight the base class calls Navigate, which picks the nearest target and passes its
 * squared distance to the label, the route choices and the bombing. Fixed steps move the airplane
 * and refresh its marker, and the late update turns the label to the player's screen. fireEnabled
 * governs both the shooting and the marker, and a crash clears it through isEnemy.
 */
namespace Aerovant.Game;

/// <summary>An enemy airplane that chases the nearest of its targets, and shows on the player's map while it is a threat.</summary>
public sealed class SeekSteer : WaypointAirplane, Colisionable
{
    private const float LabelFromSquared = 50_000;
    private const float LabelUntilSquared = 500_000;
    private const float LabelMetresPerScale = 30;
    private const float FarthestLabelMetres = 2000;
    private const float LoopClearanceMetres = 100;
    private const float WreckDamping = 0.1f;

    private static readonly Vector3 LabelPlace = new(0, 5.23f, 0);

    public Label? titletxt;

    /// <summary>Shown once the airplane is shot down.</summary>
    public Node? wreckFire;

    private SoundSource? bulletAudio;

    public List<Node> targets { get; } = [];

    public float originalHitsToDie { get; private set; } = 1;

    /// <summary>
    /// Shares its state with fireEnabled, so clearing it stops the guns as well as removing the
    /// marker.
    /// </summary>
    public bool isEnemy
    {
        get => fireEnabled;
        set
        {
            if (fireEnabled && !value)
                RemoveMarker();
            fireEnabled = value;
        }
    }

    /// <summary>
    /// The wanted speed is distance / 3 s within limits: 90 m gives 30 m/s, while 30 m gives 10,
    /// raised to 13.9.
    /// </summary>
    protected override (float Slowest, float Seconds) Approach => (13.9f, 3);

    protected override float BombLifeSeconds => 120;

    private static SetScreen? PlayerScreen => MyGameManager.HasInstance ? MyGameManager.Instance().getSetScreen() : null;

    public void gotHit(int bywho, float power, string? where)
    {
        hitsToDie -= power;
        if (hitsToDie <= 0)
            Explode();
    }

    /// <summary>
    /// One bomb is enough, whatever its damage or the hits left.
    /// </summary>
    public void gotBombed(int byWho, float damage, bool isGrenade) => Explode();

    /// <summary>
    /// Counts the whole list, because Navigate may change target while the route still holds the
    /// former one; ChaseOrGoHome must recognise that waypoint to replace it.
    /// </summary>
    public override bool IsAtTarget(Node? t) => base.IsAtTarget(t) || (t is not null && targets.Contains(t));

    /// <summary>The nearest candidate in sight; with none, the present target, as if it were just out of sight.</summary>
    public (Node Target, float SquaredDistance) getClosestTarget(Node present)
    {
        (Node Target, float SquaredDistance) closest = (present, targets.Count == 0 ? SquaredDistanceTo(present) : SightSquared);
        // The starting value is the distance to beat. If no candidate is within 1000 m, the
        // present target comes back with 1,000,000, which is still below the 9,000,000 chase
        // limit, so the chase goes on.
        foreach (Node candidate in targets)
        {
            if (candidate.Exists() && SquaredDistanceTo(candidate) < closest.SquaredDistance)
                closest = (candidate, SquaredDistanceTo(candidate));
        }

        return closest;
    }

    protected override void OnStart()
    {
        // Has to run first, since it fills splines and looks up the target.
        base.OnStart();
        originalHitsToDie = hitsToDie;
        titletxt ??= CreateLabel();
        bulletAudio = Scenes.Find("gunSound")?.Get<SoundSource>() is { } gun
            ? Node.Add(new SoundSource { Clip = gun.Clip, Spatial = true, MinDistance = gun.MinDistance, MaxDistance = gun.MaxDistance })
            : null;

        // A chaser starts with backWaypoint as its only entry, which ChaseOrGoHome swaps for the
        // target; the others fly the manoeuvre points, nearest first.
        if (followTarget)
        {
            AddTransforms(backWaypoint);
            return;
        }

        SortByDistance(splines);
        AddTransforms(splines);
        Log.Info($"added splines:{splines.Count} waypoints:{waypoints.Count}");
    }

    protected override void OnFixedStep()
    {
        if (!IsFlying || HasArrived)
            RemoveMarker();
        else if (fireEnabled)
            PlayerScreen?.movingAirplane.SetEnemyTarget(Node.Name, Node.Position);
        base.OnFixedStep();
    }

    protected override void OnLateUpdate()
    {
        if (titletxt?.Node is not { ActiveSelf: true } label)
            return;

        // Navigate stops running after a crash, so the label of a wreck has to be hidden here.
        label.SetActive(IsFlying);
        if (PlayerScreen?.Node is not { } camtarget)
            return;

        Vector3 sight = label.Position - camtarget.Position;
        // Scaling with distance offsets perspective: 600 m gives 600 / 30 = 20.
        label.LocalScale = new Vector3(Maths.Clamp(sight.Length(), 1, FarthestLabelMetres) / LabelMetresPerScale);
        label.Rotation = Quaternion.LookRotation(sight);
    }

    protected override void OnDisable()
    {
        if (fireEnabled)
            RemoveMarker();
        titletxt?.Node.SetActive(false);
    }

    protected override void Navigate()
    {
        // Without a target this value lies outside both the label range and the chase limit.
        float targetSquared = NoTargetSquared;
        if (target.Exists())
            (target, targetSquared) = getClosestTarget(target);

        // Shows the label from about 224 m to 707 m from the target.
        titletxt?.Node.SetActive(targetSquared is > LabelFromSquared and < LabelUntilSquared);
        ChooseBetweenTargetAndBombing(targetSquared);
        ChaseOrGoHome(targetSquared);
        BombOnArrival();
    }

    /// <summary>
    /// Measures the height above the terrain itself; if the ray hits none, there is no room.
    /// </summary>
    protected override bool HasRoomToDive(Node flyer) =>
        Physics.Raycast(flyer.Position, Vector3.Down, out RayHit ground, layers: 1 << MyGameManager.layerTerrain)
        && ground.Distance >= LoopClearanceMetres;

    protected override float Shoot()
    {
        // Zero sets no delay, so firing can begin on the next frame after it is enabled.
        if (!fireEnabled)
            return 0;

        FireBullet();
        if (SmartFoxManager.Instance.listenFX && bulletAudio is not null)
        {
            MyGameManager.Instance().SetUpMixer(bulletAudio, MyGameManager.Instance().fxMixer);
            bulletAudio.Play();
        }

        return Rng.Range(0.2f, 1.5f);
    }

    protected override void OnCrashed()
    {
        // Going through the property also removes the marker. The velocity below is metres per
        // step, so it is divided by the step to suit the body: 0.94 m in 0.02 s is 47 m/s.
        isEnemy = false;
        (rigidmember.Velocity, rigidmember.LinearDamping) = (velocity / Clock.FixedStep, WreckDamping);
        wreckFire?.SetActive(true);
    }

    private Label? CreateLabel()
    {
        Label? label = MyGameManager.Instance().LoadFromCache("preLabel")?.Instantiate(Node).Get<Label>();
        label?.Node.LocalPosition = LabelPlace;
        label?.Color = label.Text == "Enemy" ? Color.Red : Color.Blue;
        return label;
    }

    private void RemoveMarker() => PlayerScreen?.movingAirplane.RemoveEnemyTarget(Node.Name);
}
