/*
 * Takes the vehicle into play on each peer and out of it again, with spawned as the gate that
 * ticks, hits and frames check. OnSpawned registers the engine, takes the rest poses and builds
 * the wheels, then hands EnablePlayer and HoldBack to the owner's WakeOrWait. EnablePlayer sets
 * the vehicle up from the driver's record and ends by catching up with smoke and crash state.
 * OnDespawned undoes the registration, the waiting and the borrowed tick. A pop-up that has not
 * spawned only runs the selector and map mark in OnFixedStep.
 */
namespace Aerovant.Game;

// From the spawn, through the wait for the driver's record, to the despawn.
public partial class TankEngineManager
{
    private const float SelectorNearestMetres = 2;
    private const float SelectorFarthestMetres = 20;

    /// <summary>
    /// Drives NetworkTick on proxies, and must be disposed at the despawn so that it stops calling
    /// a vehicle that is gone.
    /// </summary>
    private ProxyTick? borrowedTick;
    /// <summary>
    /// FollowChanges does nothing while this is null, which is the case before the spawn.
    /// </summary>
    private ChangeDetector? changes;
    private Node? trail;

    protected static MyGameManager Services => MyGameManager.Instance();

    protected override void OnStart()
    {
        playerLabel?.Node.SetActive(false);
        if (IsPopUp)
            SetCollidersLayer(MyGameManager.layerEnemy, "enemy");
    }

    // A pop-up tank shows the selector while the soldier stands near it, but not right on it. Once he drives the vehicle it
    // became, it waits only to be taken away, and must not leave the selector standing on his new view.
    protected override void OnFixedStep()
    {
        if (!IsPopUp || spawned)
            return;

        playerLabel?.Node.SetActive(false);
        if (Battle.Screen is { } screen)
        {
            float d = Vector3.Distance(screen.movingAirplane.Node.Position, Node.Position);
            bool waitsForHim = screen.movingAirplane.movingCharacter is MovingCharacterFPS { tank: var waiting } && waiting == Node;
            // Both limits are exclusive: at 15 metres the selector shows, at 2 or 20 it does not.
            // The map mark below has no such limit.
            screen.SetTankSelector(waitsForHim && d is > SelectorNearestMetres and < SelectorFarthestMetres);
            MarkForHim(screen.movingAirplane, waitsForHim, d);
        }
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        if (HasInputAuthority)
        {
            Battle.Screen?.SetTankSelector(false);
            ForgetSelectorHint();
        }

        SmartFoxManager.AddEngine(OwnerId, this);
        Scenes.Keep(Node);
        spawned = true;
        // Must come before any tick turns the turret, since the bounds on the driver's aim are
        // measured from these poses.
        TakeRestPoses();
        EnableWheels();
        // Clears any motion the body had before the spawn, so the vehicle starts at rest.
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        Body.ResetInertia();

        Owner.WakeOrWait(EnablePlayer, HoldBack);
    }

    protected override void OnDespawned()
    {
        Log.Info("despawning tankenginemanager, state:true");
        CancelCalls();
        if (!IsProxy)
            KickSeated(allowJump: true, despawned: false);
        // Only an engine that OnSpawned registered is taken out again.
        if (spawned)
        {
            Log.Info($"removing tankenginemanager for player:{OwnerId}");
            SmartFoxManager.RemoveEngine(OwnerId, this);
        }

        if (!IsProxy)
        {
            myTankWeapon.OrNull()?.DestroyTempBullet();
            myGrenadeWeapon.OrNull()?.DestroyTempBullet();
        }

        Owner.StopWaiting();
        borrowedTick?.Dispose();
        borrowedTick = null;
        // The flag is looked for among inactive children too, as HoldBack may have switched the
        // whole node off.
        if (IsMultiplayer && !SmartFoxManager.IsAtHangar()
            && (RoomNetwork.Current is { flagBegins: true } || SmartFoxManager.gameType == GameTypeEnum.CaptureFlag))
            Node.GetInChildren<FlagController>(includeInactive: true)?.DropFlagAtWorldPosition();
        spawned = false;
    }

    protected override void OnPlayerLeft(PlayerId player)
    {
        // The host alone despawns, and only for the player who drives this vehicle; other players
        // leaving do not touch it.
        if (spawned && HasStateAuthority && player == InputAuthority)
            Services.Despawn(NetObject);
    }

    public void SetCollidersLayer(int layer, string tag)
    {
        foreach (var collider in Node.GetAllInChildren<Collider>(includeInactive: true))
            (collider.Node.Layer, collider.Node.Tag) = (layer, tag);
        (Node.Layer, Node.Tag) = (layer, tag);
    }

    // Until its driver is there, the vehicle is nobody's friend.
    private void HoldBack()
    {
        // The driver's own copy stays active while it waits; on the other peers it is hidden until
        // EnablePlayer shows it.
        if (!HasInputAuthority)
            Node.SetActive(false);
        IgnoreBetweenMyColliders(true);
        SetCollidersLayer(MyGameManager.layerEnemy, "enemy");
    }

    /// <summary>Makes the vehicle live on this peer.</summary>
    private void EnablePlayer()
    {
        Node.SetActive(true);
        if (IsProxy)
            borrowedTick ??= new ProxyTick(NetworkTick);
        else
            mrb.SetParent(Services.baseGame);

        PrepareBuoyancy();
        // Set before the catch-up and the first airfield check, which go by the driver's team.
        userData = OwnerRecord;
        LoadWeapon();
        MySpawner.TankReady(this);
        if (HasInputAuthority)
            SetupRider();
        if (IsProxy)
        {
            // A proxy's colliders become triggers: they still report contact but no longer push
            // other bodies.
            foreach (var collider in GetColliders())
                collider.IsTrigger = true;
        }

        labelsizes = SmartFoxManager.Instance.LabelSizes;
        if (tanktype == TankType.Tank)
            aiming.SetParent(canon);
        if (playerLabel is not null)
        {
            playerLabel.Node.SetActive(false);
            setTextSettings();
        }

        CatchUpWithState();
        // Comes after the weapon and the rider are set up, so that colliders they bring get the
        // enemy layer as well.
        SetCollidersLayer(MyGameManager.layerEnemy, "enemy");
        IgnoreBetweenMyColliders(true);
        if (HasInputAuthority)
            Battle.Screen?.AssignTank(Node, getTankId());
    }

    /// <summary>Shows what happened before this peer met the vehicle, which no change will ever tell it.</summary>
    private void CatchUpWithState()
    {
        if (smoking)
            BeginSmoke();
        else
            StopSmoke();

        // Written to the field and not through crashed, whose setter would run Crash and unseat
        // the driver again; here only the explosion is shown.
        pcrashed |= nCrashed;
        if (pcrashed)
        {
            if (SmartFoxManager.IsMultiplayerAndConnected)
                ExplodeCrash();
            else
                ExplodeSmall();
        }
        else
        {
            StopExplode();
            TurnEngineOn();
        }
    }

    /// <summary>
    /// Gives the hull its buoyancy on the authorities only. The first collider that is not a
    /// trigger serves as the hull; if there is none, Init is not called.
    /// </summary>
    private void PrepareBuoyancy()
    {
        if (buoyancyScript is null)
            return;

        buoyancyScript.waterLevel = Buoyancy.NoWater;
        buoyancyScript.Enabled = !IsProxy;
        if (!IsProxy && GetColliders().FirstOrDefault(collider => !collider.IsTrigger) is { } hull)
            buoyancyScript.Init(Body, hull, HullDensity);
    }

    /// <summary>The rider of a horse or a motorbike takes his seat; a tank's driver sits inside.</summary>
    protected virtual void SetupRider()
    {
    }
}
