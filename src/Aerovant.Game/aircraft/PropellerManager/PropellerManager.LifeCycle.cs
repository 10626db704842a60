/*
 * Brings the airplane from its template into the match, and parks or removes it. OnSpawned
 * registers it and hands EnablePlayer and HoldBack to the owner's WakeOrWait; EnablePlayer loads
 * the rack, starts the simulation except on proxies, and catches up with the networked state.
 * Parking ends control and the crew's stay but keeps the airplane in the world. OnDespawned
 * cancels pending calls and takes back the load, the crew and the registrations.
 */
namespace Aerovant.Game;

// From the template through the spawn to the despawn, with parking and riding on decks in between.
public sealed partial class PropellerManager
{
    private const float SpawnImmunitySeconds = 5;
    private const float HullDensity = 750;

    /// <summary>
    /// Runs Tick on a proxy. EnablePlayer makes it at most once, and OnDespawned disposes of it.
    /// </summary>
    private ProxyTick? borrowedTick;
    private ChangeDetector? changes;
    private bool initialized;
    private bool pstaticplane;

    /// <summary>The airplane is parked. That is for good: only true can be written.</summary>
    public bool staticplane
    {
        get => pstaticplane;
        set
        {
            if (value && !pstaticplane)
                Park();
        }
    }

    protected override void OnCreate() => Initialize();

    protected override void OnStart()
    {
        plabelsizes = SmartFoxManager.Instance.LabelSizes;
        playerLabel?.Node.SetActive(false);
        playerTarget?.SetActive(false);
    }

    protected override void OnSpawned()
    {
        Initialize();
        changes = CreateChangeDetector();
        // Both flags are asked because the local one follows the networked one only later, in
        // CatchUpWithState. A parked airplane must not take the place of the one its owner flies.
        if (!pstaticplane && !nstaticplane)
            SmartFoxManager.AddEngine(OwnerId, this);

        Scenes.Keep(Node);
        // From here on CurrentGearDirection also writes the networked direction, which it leaves
        // alone before the spawn.
        spawned = true;
        PlaceAimPoint();
        PrepareForFlight();

        Owner.WakeOrWait(EnablePlayer, HoldBack);
    }

    protected override void OnDespawned()
    {
        CancelCalls();
        RemoveSplashes();
        DespawnLoad<RackProjectile>();
        KickEveryone(allowJump: true, despawned: true);
        // An airplane that never got through its spawn has no entries to remove. The flag is
        // therefore cleared only at the end.
        if (spawned)
            LeaveRegistries();

        Owner.StopWaiting();
        borrowedTick?.Dispose();
        if (IsMultiplayer && !SmartFoxManager.IsAtHangar())
            DropCarriedFlag();
        spawned = false;
    }

    protected override void OnPlayerLeft(PlayerId player)
    {
        // Only the peer with state authority despawns, and only when the player who left is the
        // one flying this airplane, not a gunner aboard.
        if (HasStateAuthority && player == InputAuthority)
            MyGameManager.Instance().Despawn(NetObject);
    }

    /// <summary>
    /// Both OnCreate and OnSpawned call this, and the first one wins. A second pass would take
    /// moved parts for rest poses and hang a second flash in each muzzle.
    /// </summary>
    private void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        labelPosition = playerLabel?.Node.LocalPosition ?? default;
        RecordRestPoses();
        FitMuzzleFlashes();
    }

    private void HoldBack()
    {
        if (IsProxy)
            Node.SetActive(false);
    }

    private void EnablePlayer()
    {
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
        userData = OwnerRecord;

        SpawnBombs(numberOfBombs);
        MySpawner.PropellerReady(this);
        Node.SetActive(true);

        buoyancyScript.waterLevel = Buoyancy.NoWater;
        if (!IsProxy)
            BeginSimulation();

        // Must be scheduled before CatchUpWithState, because Park cancels this call. The other way
        // round, the colliders of a parked airplane would turn solid after five seconds.
        CallLater(DisableTriggers, SpawnImmunitySeconds);
        SetTexture(textureId, forceLoad: false);
        RideHolder();
        CatchUpWithState();
        if (HasInputAuthority)
            Battle.Screen?.AssignAirplane(this);
    }

    private void BeginSimulation()
    {
        if (HasStateAuthority)
            explosionDirection = Rng.Range(-2f, 2f);

        CallLater(DisableImmuneToCrash, SpawnImmunitySeconds);
        buoyancyScript.Enabled = true;
        // First throws when no collider passes the name test, so an airplane that is simulated
        // needs such a part.
        buoyancyScript.Init(
            Body, GetColliders().First(collider => Battlefield.HasNamePrefix(collider.Node, "chasis")), HullDensity);
        if (IsMultiplayer)
            userData?.inmunityTimeStamp = TickTimer.FromSeconds(Runner, SpawnImmunitySeconds);
    }

    /// <summary>Shows what happened before this peer met the airplane, which no change will ever tell it.</summary>
    private void CatchUpWithState()
    {
        // Enforcing puts the gear in place at once and without the sound, since the move itself is
        // long over.
        if (nCurrentGearDirection != CurrentGearDirection)
            MoveGear(nCurrentGearDirection, enforce: true);
        staticplane = nstaticplane;
        // A peer that is neither the pilot's nor a proxy stops here, and takes over only the gear
        // and the parking.
        if (!HasInputAuthority && !IsProxy)
            return;

        ShowSmoke(nsmoking);
        if (nCrashed)
        {
            pcrashed = true;
            Explode();
        }
        else if (!staticplane)
        {
            TurnEngineOn();
        }
    }

    private void DisableImmuneToCrash() => immuneToCrash = false;

    private void DisableTriggers()
    {
        foreach (var collider in GetColliders())
        {
            // The engine's own part keeps its trigger setting, while the rest of the airplane
            // becomes solid.
            if (collider.Node.Name != EngineCollision.PartName)
                collider.IsTrigger = false;
        }
    }

    private void LeaveRegistries()
    {
        // The owner may be registered with his next vehicle by now, or have parked another airplane.
        SmartFoxManager.RemoveEngine(OwnerId, this);
        if (SmartFoxManager.staticPlanes.GetValueOrDefault(OwnerId) == this)
            SmartFoxManager.staticPlanes.Remove(OwnerId);
    }

    private void Park()
    {
        if (!SmartFoxManager.IsAtHangar())
            SmartFoxManager.staticPlanes[OwnerId] = this;

        // These are set before the rest because WriteLabel reads staticplane to add the line for a
        // parked airplane.
        nstaticplane = pstaticplane = controlReleased = true;
        speed = 0;
        SetRotorSpeed(0);
        DestroyWheels();
        HoldStill();
        engineCollision?.DisableScript();
        if (Battlefield.IsPlayerPeer && userData is { } owner)
            WriteLabel(owner);

        pilotAnimation?.DestroyPilot();
        KickFromAllSeats(allowjump: true);
        CancelCalls(DisableTriggers);
        foreach (var collider in GetColliders())
            collider.IsTrigger = true;
    }

    private void HoldStill()
    {
        Body.UsesGravity = false;
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        Body.ResetInertia();
        // On a holder the body has to stay free to travel along with it, so only an airplane
        // without one is frozen in place.
        if (carrier2 == NoHolder)
            Body.Frozen = FrozenAxes.All;
    }

    private void RideHolder()
    {
        if (SmartFoxManager.IsAtHangar())
            return;

        if (HasInputAuthority && !staticplane && Battle.Hub is { } hub)
        {
            if (carrier2 is LeftCarrierHolder or RightCarrierHolder)
                hub.CarrierStartCountDown();
            else
                hub.CarrierStopCountDown();
        }

        // A null parent lets go of the deck, so this serves for taking off as well as for landing.
        mrb.SetParent(carrier2 == NoHolder ? null : Battle.Controller?.SetCarrierTransformById(carrier2, false));
    }
}
