/*
 * Takes a flak shell from its seat to its burst. JoinSeat attaches it, and ActivateFlak throws it
 * and sets destroyTimer, which is what marks it as flying. Tick then watches the fuse and looks
 * ahead, while TriggerEntered reacts to vehicles close by; both end in reactCollision, which
 * unveils the child DestroyBomb. That child deals the damage and despawns the shell, and a proxy
 * that has shown no burst by then makes one up in OnDespawned.
 */
namespace Aerovant.Game;

/// <summary>
/// A flak shell. It waits hidden at its seat; once fired, it bursts near a vehicle, on contact, or when its fuse runs out.
/// </summary>
public sealed partial class FlakBombTrajectory : NetBehaviour, ITriggerListener
{
    private const float FuseSeconds = 7;
    private const float LookAheadMetres = 20;
    private const float LowestBurstMetres = 20;

    public float damage = 3;

    /// <summary>The proximity trigger.</summary>
    public Node colliders = null!;

    public Node visual = null!;

    /// <summary>A hidden child with the <see cref="DestroyBomb"/> that shows the burst and deals its damage.</summary>
    public Node explosion = null!;

    private ProxyTick? borrowedTick;
    private UserData? droppedBy;
    /// <summary>
    /// Kept by each peer for itself, so the flight ends here at once, whatever the networked timer
    /// still says.
    /// </summary>
    private bool exploded;
    /// <summary>
    /// Set in the first tick of flight. OnDespawned checks it so that a shell removed unfired
    /// vanishes without a burst.
    /// </summary>
    private bool activated;

    [Networked] public partial int playerId { get; set; } = PlayerId.NoneValue;
    [Networked] public partial Vector3 pos { get; set; }
    [Networked] public partial Vector3 force { get; set; }
    [Networked] public partial int fromTargetSetting { get; set; }
    [Networked] public partial TickTimer destroyTimer { get; set; }

    internal PlayerId View => Battlefield.ViewOf(droppedBy);

    private Body Body => field ??= Node.Require<Body>();

    private MyNetworkRigidbody pnrb => field ??= Node.Require<MyNetworkRigidbody>();

    private TargetSettings? Seat => Battle.Controller?.SetCarrierTransformById(fromTargetSetting, false)?.Get<TargetSettings>();

    private bool IsFlying => IsSpawned && !exploded && destroyTimer.IsSet;

    /// <summary>
    /// The shell must be spawned already, since this writes networked state and takes the time from
    /// Runner.
    /// </summary>
    public void ActivateFlak(EngineManager? rotor, Vector3 muzzle, Vector3 muzzleForce)
    {
        Log.Info($"activateflak:{Runner.IsForward}");
        (pos, force) = (muzzle, muzzleForce);
        droppedBy = rotor?.userData;
        if (droppedBy is not null)
            playerId = droppedBy.InputAuthority.Value;

        pnrb.Teleport(muzzle, Quaternion.LookRotation(muzzleForce));
        // Comes before the push, because a kinematic body does not respond to forces.
        Body.IsKinematic = false;
        Body.AddForce(muzzleForce);
        // From here on IsFlying is true, so Tick and the trigger start to act on the shell.
        destroyTimer = TickTimer.FromSeconds(Runner, FuseSeconds);
    }

    public void reactCollision(bool waterlayer, Vector3 point, RewoundHit? hit)
    {
        // A tick that is simulated again must not unveil the burst or schedule its damage a second
        // time.
        if (Battlefield.IsResimulating)
            return;

        Log.Info($"flakbombtrajectory reactcollision pos:{point} forward:True");
        UnveilBurst(point).reactCollision(this, waterlayer, point, hit);
        destroyTimer = default;
    }

    public void TriggerEntered(Collider other)
    {
        var part = other.Node;
        bool isVehicle = Battlefield.IsVehicleLayer(part.Layer) && part.Layer != MyGameManager.layerEnemyHitBox;
        // The burst is decided only on a peer that is not a proxy and in a forward tick. Enemy hit
        // boxes do not count as vehicles here, and a collider without a body is ignored.
        if (!IsFlying || IsProxy || !Runner.IsForward || !isVehicle || other.Body?.Node is not { } vehicle)
            return;
        // With ground or water within 20 m below, the trigger works only for nodes named with the
        // bomber prefix: at 15 m a tank is passed over, at 25 m it sets off the burst. The cast in
        // Tick has no such limit.
        if ((!Battlefield.HasNamePrefix(vehicle, "preAlliedBomber") && IsNearTheGround())
            || IsGunners(vehicle.Get<Colisionable>(), playerId))
            return;

        if (part.Name is "torretCenterCannonHolder" or Battlefield.CameraHolder
            || Battlefield.HasNamePrefix(vehicle, TargetCollider.NamePrefix))
        {
            Log.Info("i'm hitting my own flak torret or myself, so ignore");
            return;
        }

        Log.Info($"flak hit:{part.Name} tag:{part.Tag}");
        reactCollision(false, Node.Position, null);
    }

    internal static bool IsGunners(Colisionable? target, int gunner) =>
        target is EngineManager { userData: { } owner } && owner.InputAuthority.Value == gunner;

    protected override void OnSpawned()
    {
        Scenes.Keep(Node);
        if (playerId == PlayerId.NoneValue)
        {
            Log.Error("how can you have flak bomb without players???");
        }
        else if (SmartFoxManager.IsAtHangar() && !HasStateAuthority)
        {
            // In the hangar the seat is joined only when OnHangarReady is raised, and a proxy
            // stays hidden until then. JoinSeat unsubscribes itself.
            Node.SetActive(!IsProxy);
            MySpawner.OnHangarReady += JoinSeat;
        }
        else
        {
            JoinSeat();
        }
    }

    protected override void OnDespawned()
    {
        if (IsProxy && activated && !exploded && SmartFoxManager.IsConnected)
            BurstUnseen();
        if (!SmartFoxManager.IsAtHangar())
            Seat?.DetachFlakBomb(this);

        MySpawner.OnHangarReady -= JoinSeat;
        borrowedTick?.Dispose();
    }

    protected override void OnTick() => Tick();

    private void JoinSeat()
    {
        MySpawner.OnHangarReady -= JoinSeat;
        Node.SetActive(true);
        droppedBy = SmartFoxManager.GetUserById(playerId);
        Seat?.AttachFlakBomb(this);
        // Gives a proxy its ticks until OnDespawned disposes of it; a second JoinSeat keeps the
        // existing one, so Tick is not run twice.
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    private void Tick()
    {
        if (!IsFlying || !SmartFoxManager.IsConnected || SmartFoxManager.IsAtHangar())
            return;

        // A proxy does not act on the fuse itself; it learns of the end through the shell's
        // removal.
        if (!IsProxy && destroyTimer.Expired(Runner))
        {
            reactCollision(false, Node.Position, null);
            return;
        }

        activated = true;
        // The proximity trigger is switched on only where TriggerEntered would act on it.
        colliders.SetActive(!IsProxy);
        visual.SetActive(true);
        // Looks up to 20 m along the velocity and puts the burst at the point of contact, ahead of
        // the shell itself.
        if (Runner.IsForward && Battlefield.CastShot(Node.Position, Body.Velocity, LookAheadMetres, View, out var hit))
        {
            Log.Info($"flak collided with:{hit.Node.Name}");
            reactCollision(Battlefield.IsWater(hit.Node), hit.Point, hit);
        }
    }

    private bool IsNearTheGround() =>
        Battlefield.CastShot(
            Node.Position, Vector3.Down, LowestBurstMetres, View, out _, Battlefield.TerrainMask | Battlefield.WaterMask);

    /// <summary>The host has burst the shell and removed it before this proxy saw a reason to.</summary>
    private void BurstUnseen()
    {
        // Guesses the place: the first thing within 20 m along the velocity, or else the shell's
        // last position. The immediate ExplodeAndHit is used because the delayed one would find
        // the shell no longer spawned and do nothing.
        bool hits = Physics.Raycast(Node.Position, Body.Velocity, out var hit, LookAheadMetres, MyGameManager.layerMaskForGun);
        var point = hits ? hit.Point : Node.Position;
        UnveilBurst(point).ExplodeAndHit(this, hits && Battlefield.IsWater(hit.Node), point);
    }

    private DestroyBomb UnveilBurst(Vector3 point)
    {
        exploded = true;
        colliders.SetActive(false);
        visual.SetActive(false);
        // Detached so that the effect outlives the shell, and posed before it is shown.
        explosion.SetParent(Battlefield.Root);
        explosion.SetPose(point, Quaternion.Identity);
        explosion.LocalScale = Vector3.One;
        explosion.SetActive(true);
        return explosion.Require<DestroyBomb>();
    }
}
