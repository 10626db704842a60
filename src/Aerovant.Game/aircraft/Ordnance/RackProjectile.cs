/*
 * Shares the life of a rack weapon between bombs and rockets: hanging, release, flight and
 * removal. OnSpawned joins the airplane, at once or when it is ready, and a subclass calls Release
 * to launch. Tick then repeats a launch that a snapshot has undone, lets a proxy take over a
 * release it only sees, and calls the subclass's Fly in forward ticks. After a contact the
 * subclass calls Finish, which shows the explosion and arranges the removal.
 */
namespace Aerovant.Game;

/// <summary>
/// A bomb or rocket: spawned by the host in advance, hung on its airplane, and let go on the host and the pilot's peer alike.
/// </summary>
public abstract partial class RackProjectile : NetBehaviour
{
    private const float LingerSeconds = 3;

    /// <summary>The visible model.</summary>
    public Node interpolationTarget = null!;

    public Template explosion = null!;

    private ProxyTick? borrowedTick;
    /// <summary>
    /// What Release was given, kept so that Tick can repeat the launch exactly; null until then,
    /// which is what alreadyDropped tests. After a release in tick 100, a replay from tick 97
    /// leaves it hanging until 100.
    /// </summary>
    private (int Tick, Vector3 Position, Quaternion Rotation, Vector3 Velocity)? release;
    private bool proxyHasTakenOver;

    /// <summary>It has been released.</summary>
    [Networked] public partial bool bombEnabled { get; set; }
    [Networked] public partial int playerId { get; set; } = PlayerId.NoneValue;
    [Networked] public partial int bombIndex { get; set; }
    [Networked] public partial NetObject? OwnerPlane { get; set; }

    /// <summary>The carrier.</summary>
    protected EngineManager? propeller { get; private set; }

    protected UserData? droppedBy { get; private set; }

    protected bool exploded { get; private set; }

    protected bool alreadyDropped => release is not null;

    protected Body Body => field ??= Node.Require<Body>();

    protected PlayerId View => Battlefield.ViewOf(droppedBy);

    protected bool IsInPlay => !exploded && SmartFoxManager.IsConnected && !SmartFoxManager.IsAtHangar();

    /// <summary>How it hangs in its holder.</summary>
    protected virtual Quaternion HangingRotation => Quaternion.Identity;

    private MyNetworkRigidbody prb => field ??= Node.Require<MyNetworkRigidbody>();

    /// <summary>
    /// A local projectile is destroyed directly and a spawned one is despawned, but not by a proxy,
    /// which only cancels its delayed calls.
    /// </summary>
    public void DestroyMyself()
    {
        CancelCalls();
        if (NetObject is null)
            Node.Destroy();
        else if (IsSpawned && !IsProxy)
            MyGameManager.Instance().Despawn(NetObject);
    }

    internal void HangOn(Node holder, int layer, float scale)
    {
        Node.SetParent(holder);
        Node.SetLocalPose(Vector3.Zero, HangingRotation);
        Node.LocalScale = new Vector3(scale);
        Node.Layer = layer;
        prb.IsParented = true;
    }

    protected override void OnSpawned()
    {
        Scenes.Keep(Node);
        if (playerId == PlayerId.NoneValue)
            return;

        if (OwnerPlane?.Node.Get<PropellerManager>() is { HasRack: true } airplane)
        {
            JoinAirplane(airplane);
            return;
        }

        if (IsProxy)
            Node.SetActive(false);
        // The airplane may arrive after its weapons, so the join waits for the event, and a proxy
        // stays hidden meanwhile.
        MySpawner.OnPropellerReady += JoinAirplane;
    }

    protected override void OnDespawned()
    {
        MySpawner.OnPropellerReady -= JoinAirplane;
        borrowedTick?.Dispose();
        CancelCalls();
        // Takes it off the airplane's rack as well, in case it is removed while still hanging.
        LeaveRack();
    }

    protected sealed override void OnTick() => Tick();

    /// <summary>Looks for a contact, once in every forward tick of the flight.</summary>
    protected abstract void Fly();

    /// <summary>Gives the push of the release, on top of the airplane's velocity.</summary>
    protected virtual void Propel()
    {
    }

    /// <summary>On a proxy, when it first sees the release.</summary>
    protected abstract void OnSeenReleased();

    /// <summary>
    /// The carrier is stored first because Launch takes the projectile off that carrier's rack.
    /// Callers check alreadyDropped beforehand, as a second call would overwrite the stored
    /// release.
    /// </summary>
    protected void Release(EngineManager? rotor, Vector3 position, Quaternion rotation, Vector3 velocity, float lifeSeconds)
    {
        (propeller, droppedBy) = (rotor, rotor?.userData);
        release = (IsSpawned ? Runner.Tick : 0, position, rotation, velocity);
        Launch(position, rotation, velocity);
        CallLater(DestroyMyself, lifeSeconds);
    }

    protected void Finish(bool isWater, in RewoundHit hit)
    {
        // Ends IsInPlay, so that no later tick flies the projectile into another contact.
        exploded = true;
        if (Battlefield.IsPlayerPeer)
            explosion.Instantiate(hit.Point, Quaternion.Identity, Battlefield.Root).Require<DestroyBomb>().Play(isWater, hit);

        interpolationTarget.SetActive(false);
        // Drops the pending end-of-life call, so it must come before the new one below. A local
        // projectile goes at once; a networked one stays hidden for 3 seconds and is then removed
        // by the state authority.
        CancelCalls();
        if (NetObject is null)
            DestroyMyself();
        else if (HasStateAuthority)
            CallLater(DestroyMyself, LingerSeconds);
    }

    private void Tick()
    {
        if (!IsSpawned || !IsInPlay)
            return;

        // A snapshot from before the release undoes it on the pilot's peer, so it is made again in the same tick.
        if (!bombEnabled && release is var (tick, position, rotation, velocity) && Runner.Tick >= tick)
            Launch(position, rotation, velocity);
        if (!bombEnabled)
            return;

        // Released, yet not by a call to Release on this peer: the release came over the network,
        // and is taken over once.
        if (!alreadyDropped && !proxyHasTakenOver)
            TakeOver();
        if (Runner.IsForward)
            Fly();
    }

    private void JoinAirplane(PropellerManager airplane)
    {
        // The event is raised for other airplanes too, so both the airplane and its pilot must
        // match before the projectile joins.
        if (OwnerPlane != airplane.NetObject || airplane.InputAuthority.Value != playerId)
            return;

        MySpawner.OnPropellerReady -= JoinAirplane;
        propeller = airplane;
        Node.SetActive(true);
        // One that is already in flight when its airplane turns up must not be hung back on the
        // rack.
        if (!bombEnabled)
            airplane.SetBombOrRocket(this, bombIndex);
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    /// <summary>
    /// Runs for the first release and for each repeat. The velocity is set before Propel, so that a
    /// push adds to it rather than being overwritten.
    /// </summary>
    private void Launch(Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        LeaveRack();
        Node.SetParent(null);
        Node.SetPose(position, rotation);
        (Body.IsKinematic, Body.Velocity) = (false, velocity);
        Propel();
        if (!IsSpawned)
            return;

        Scenes.Keep(Node);
        prb.IsParented = false;
        // Networked, so this is what tells proxies of the release and stops Tick from launching
        // again.
        bombEnabled = true;
    }

    private void TakeOver()
    {
        proxyHasTakenOver = true;
        LeaveRack();
        Node.SetParent(null);
        Scenes.Keep(Node);
        OnSeenReleased();
    }

    private void LeaveRack() => (propeller as PropellerManager)?.RemoveThisBomb(this);
}
