using static Aerovant.Game.ExtensionAerovantCorvane;

namespace Aerovant.Game;

// The order of a network tick; the probe that finds the floor and the water below; the landing, the canopy and the death.
public sealed partial class ParachuteMovement
{
    private const float ProbeRaiseMetres = 3.5f;
    private const float ProbeLengthMetres = 10000;
    private const float NoFloorYet = 9_000_000;
    private const float SwimmingDepthMetres = 1.2f;
    private const float NearWaterMetres = 2;
    private const float GroundTestRaiseMetres = 0.4f;
    private const float GroundTestLengthMetres = 1;
    private const float CanopyFallLinearDamping = 1.2f;
    private const float CanopyFallAngularDamping = 0.1f;
    private const float CanopyLingerSeconds = 10;

    // A gunner sees the airplane that carries him a few hundred milliseconds late, at up to some 200 m/s.
    private const float MostShotOffsetMetres = 80;
    private const float MostCarrierSpeed = 200;
    private const int MostProbeHits = 10;

    private static readonly int ProbeLayers =
        1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerWater | 1 << MyGameManager.layerBuilding;

    private readonly RayHit[] probeHits = new RayHit[MostProbeHits];
    private int probeHitCount;
    private NetworkParachuterInput networkInput;
    private bool grounded;
    private float heightToLand;
    private float waterLevel = -10000;
    private bool updatedOnce;
    private bool loggedOutsideMap;
    private bool parachuteReleased;

    protected override void OnTick() => Tick();

    public void ForceCrash()
    {
        if (IsProxy)
            return;

        if (HasInputAuthority)
            Battle.Hub?.ForceCrash();
        crashed = true;
    }

    private void Tick()
    {
        if (Runner.IsForward)
            FollowChanges();
        pistolGun?.MyFixedUpdate();
        lockedTo.OrNull()?.TestBullets();
        if (!SmartFoxManager.IsConnected || !spawned || destroyed)
            return;

        if (TryGetInput(out networkInput))
        {
            Simulate();
        }
        else
        {
            FollowSeat();
            FollowWater();
        }
    }

    /// <summary>Other players see a swimmer's wake: in view, a proxy on foot looks for the water below him too.</summary>
    private void FollowWater()
    {
        if (IsProxy && isFPS && lockedTo is null && !tooFar && Battlefield.IsPlayerPeer)
            Probe();
    }

    private void Simulate()
    {
        if (networkInput.crashed && !nCrashed)
        {
            Log.Info($"{getName()} input parachutemovement we got crashed true");
            nCrashed = true;
        }

        controlReleased = networkInput.controlReleased;
        if (lockedTo is null)
        {
            TargetPosition = networkInput.targetPosition;
            if (isFPS || parachute.Exists() || CanSwim())
                kcc.MyFixedUpdateNetwork(networkInput);
            Probe();
            WatchTheWayDown();
        }
        else
        {
            SimulateSeat(networkInput);
        }

        if (networkInput.fire && !crashed && Runner.IsForward && !(shotDelayNew.IsSet && !shotDelayNew.Expired(Runner)))
        {
            (FromShoot, AimDirection) = HasStateAuthority ? ShotAsHostAllows(networkInput) : (networkInput.fromShoot, networkInput.aimDirection);
            Fire();
        }

        if (!HasInputAuthority)
            return;

        Battlefield.World?.setTerrainCloseup(closeup: true, enforce: false);
        if (Runner.IsForward)
            kcc.RunAbilities(networkInput);
    }

    /// <summary>
    /// The shot that the record asks for, held to the gun that fires it. The gunner's own game may see his gun where its carrier
    /// was a moment ago, but never far from it, and no shot leaves it faster than a bullet, or a flak gun's aim, would.
    /// </summary>
    private (Vector3 From, Vector3 Velocity) ShotAsHostAllows(in NetworkParachuterInput record)
    {
        var muzzle = lockedTo.OrNull()?.getAim ?? GetAim();
        var from = Vector3.Distance(record.fromShoot, muzzle.Position) <= MostShotOffsetMetres ? record.fromShoot : muzzle.Position;
        float fastest = lockedTo is { isFlak: true } ? 1 : TargetSettings.BULLETSPEED + MostCarrierSpeed;
        float speed = record.aimDirection.Length();
        var velocity = speed <= fastest ? record.aimDirection
            : float.IsFinite(speed) ? record.aimDirection / speed * fastest
            : muzzle.Forward * fastest;
        return (from, velocity);
    }

    private void FollowChanges()
    {
        foreach (var change in changes!.Detect())
        {
            if (spawned)
                Follow(change.Name);
        }
    }

    private void Follow(string property)
    {
        switch (property)
        {
            case nameof(carrier2) when IsProxy:
                AssignParent();
                break;
            case nameof(releaseParachute) when releaseParachute:
                LetCanopyGo();

                // The host may see him land before his own game does, which then never touches down by itself: he is
                // asked how he goes on all the same.
                if (HasInputAuthority)
                    ReleaseParachuter();
                break;
            case nameof(nCrashed) when !SmartFoxManager.IsAtHangar():
                Log.Info($"parachutemovement ncrash changed to:{nCrashed}");
                if (nCrashed)
                    crashed = true;
                break;
            case nameof(nControlReleased):
                pcontrolReleased = nControlReleased;
                break;
            case nameof(isFPS) when isFPS:
                if (Battlefield.IsPlayerPeer)
                    playerLabel?.Node.LocalPosition = playerLabel.Node.LocalPosition with { Y = OnFootLabelHeight };
                DropCanopy();
                break;
            case nameof(numberOfFires) when IsProxy && !SmartFoxManager.IsAtHangar() && numberOfFires < initNumberOfFires:
                ReplayShot();
                break;
            case nameof(numberOfFires) when HasInputAuthority:
                // The host's count is the one that holds, also when it comes back after a seat.
                Battlefield.Show(Battle.Hub?.fireText, numberOfFires);
                break;
        }
    }

    /// <summary>Finds how high the person is above the nearest floor or water, whether he stands, and lands a parachuter.</summary>
    private void Probe()
    {
        var origin = Node.Position + Vector3.Up * ProbeRaiseMetres;
        int count = probeHitCount = Physics.RaycastAll(origin, Vector3.Down, probeHits, ProbeLengthMetres, ProbeLayers);
        if (count == 0)
            FindNoFloor(origin);
        else
            MeasureFloor(count);

        grounded = TestGround();
    }

    private void FindNoFloor(Vector3 origin)
    {
        if (controlReleased)
            return;

        if (!loggedOutsideMap)
        {
            Log.Info($"we were never updated and height is 0 because we are outside map:{Node.Position}");
            (loggedOutsideMap, updatedOnce) = (true, true);
        }

        (height, currentlyObjectHit) = (0, null);
        if (HasStateAuthority && carrierParented == NoCarrier && networkInput.characterForward != Vector3.Zero)
        {
            Log.Error($"didn't hit a floor at position:{origin} parented:{carrierParented}");
            ForceCrash();
        }
    }

    private void MeasureFloor(int count)
    {
        if (HasInputAuthority && !controlReleased)
            Battle.Hub?.movingCharacter?.SetPositionInMap(Node.Position, Node.EulerAngles.Y);

        float nearest = NoFloorYet;
        var waterPoint = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            var hit = probeHits[i];
            int layer = hit.Node.Layer;
            float below = hit.Distance - ProbeRaiseMetres;
            if (layer is MyGameManager.layerTerrain or MyGameManager.layerBuilding)
                heightToLand = hit.Point.Y;
            else if (layer == MyGameManager.layerWater)
                waterPoint = hit.Point;

            if (below < nearest)
                (currentlyObjectHit, nearest) = (hit.Node, Math.Max(below, 0));
        }

        height = nearest;
        updatedOnce = true;
        if (!Battlefield.IsWater(currentlyObjectHit) || waterPoint == Vector3.Zero)
            return;

        if (isFPS)
        {
            if (height < NearWaterMetres)
                waterLevel = waterPoint.Y;
            ShowWake(waterPoint);
        }
        else
        {
            waterLevel = waterPoint.Y;
            if (floatingPoint.Position.Y <= waterLevel)
                LandInWater();
        }
    }

    private bool TestGround()
    {
        const int Vehicles = 1 << MyGameManager.layerEnemyNonPlayer | 1 << MyGameManager.layerEnemy;
        const int Water = 1 << MyGameManager.layerWater;
        if (crashed || controlReleased || !isFPS)
            return CastDown(~(Vehicles | Water | 1 << MyGameManager.layerMyself), out underFeet);
        if (lockToPlace)
            return true;

        return !CanSwim() && (ProbeFoundGroundUnderFeet() || GroundBelow(~(Vehicles | Water)) || StationBelow());
    }

    private bool GroundBelow(int layers) => CastDown(layers, out _);

    /// <summary>
    /// Whether the probe's ray met solid ground or a building well inside the reach of the cast under the feet. Standing
    /// upright, that cast runs down the same line from lower on it, and would meet the same face there.
    /// </summary>
    private bool ProbeFoundGroundUnderFeet()
    {
        // Clear of either end of the cast, so that the two rays' roundings cannot tell them apart.
        const float MarginMetres = 1e-3f;
        const float FromFeetRaise = ProbeRaiseMetres - GroundTestRaiseMetres;

        if (Node.Up != Vector3.Up)
            return false;

        for (int i = 0; i < probeHitCount; i++)
        {
            var hit = probeHits[i];
            float alongCast = hit.Distance - FromFeetRaise;
            if (alongCast > MarginMetres && alongCast < GroundTestLengthMetres - MarginMetres && !hit.Collider.IsTrigger
                && hit.Node.Layer is MyGameManager.layerTerrain or MyGameManager.layerBuilding)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A fixed gun's emplacement lies on the vehicles' layer, so that shots and blasts find the station, yet it never drives
    /// away: a soldier on its sandbags stands on them.
    /// </summary>
    private bool StationBelow() =>
        CastDown(1 << MyGameManager.layerEnemy, out var hit) && hit.Body?.Node.Get<TargetCollider>() is not null;

    private bool CastDown(int layers, out RayHit hit) => Physics.Raycast(
        Node.Position + Node.Up * GroundTestRaiseMetres, -Node.Up, out hit, GroundTestLengthMetres, layers, hitTriggers: false);

    private void LandInWater()
    {
        if (releaseParachute)
            return;

        Log.Info("parachuter landed in the water");
        StopUnderCanopy();
        ReleaseParachuter();
    }

    /// <summary>A parachuter touched the ground: he stands up facing his way and lets the canopy go.</summary>
    private void LandOnGround()
    {
        if (releaseParachute || isFPS)
            return;

        StopUnderCanopy();
        kcc.SetPositionAndRotation(Node.LocalPosition, Quaternion.Euler(0, Node.LocalEulerAngles.Y, 0));
        ReleaseParachuter();
    }

    private void StopUnderCanopy()
    {
        if (parachuteColliders.Exists())
        {
            foreach (var part in parachuteColliders.Tree(includeInactive: true))
                part.Layer = MyGameManager.layerMyself;
        }

        releaseParachute = true;
        Body.UsesGravity = false;
        Body.IsKinematic = true;
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The landing's effects, once: the owner's camera and next choice, and the host's points for a safe jump.</summary>
    private void ReleaseParachuter()
    {
        if (parachuteReleased)
            return;

        parachuteReleased = true;
        if (HasInputAuthority)
            (Battle.Hub?.movingCharacter.OrNull() as MovingCharacterParachuter)?.ReleaseParachuter();
        Log.Info($"releaseparachuter on parachutemovement hitnumber:{hitNumber} crashed:{crashed}");
        if (!HasStateAuthority || hitNumber <= 0 || crashed)
            return;

        Log.Info($"release parachuter was not dead on parachutemovement, giving it:{SCORE_SAFEPARACHUTE}");
        updateTempPoints(userData, SCORE_SAFEPARACHUTE, updateAll: false);
    }

    /// <summary>The canopy drifts away on its own and is gone ten seconds later.</summary>
    private void LetCanopyGo()
    {
        if (!parachuteColliders.Exists())
            return;

        DetachCanopyHitBox();
        var canopy = parachuteColliders;
        canopy.SetParent(Node.Parent);
        var body = canopy.GetOrAdd<Body>();
        (body.IsKinematic, body.UsesGravity) = (false, true);
        (body.LinearDamping, body.AngularDamping) = (CanopyFallLinearDamping, CanopyFallAngularDamping);
        canopy.Destroy(CanopyLingerSeconds);
        (parachute, parachuteColliders, ownColliders) = (null, null, null);
    }

    /// <summary>A soldier on foot has no canopy at all.</summary>
    private void DropCanopy()
    {
        if (!parachuteColliders.Exists())
            return;

        DetachCanopyHitBox();
        parachuteColliders.DestroyNow();
        (parachute, parachuteColliders, ownColliders) = (null, null, null);
    }

    /// <summary>Shots stop counting on the canopy once it is no longer the person's.</summary>
    private void DetachCanopyHitBox()
    {
        if (parachute.Exists())
        {
            parachute.SetParent(parachuteColliders, keepWorldPose: false);
            parachute.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }

        if (parachuteHitBox.Exists())
        {
            parachuteHitBox.SetActive(false);
            parachuteHitBox.SetParent(parachuteColliders);
            parachuteHitBox.Get<HitBox>()?.Enabled = false;
        }
    }

    /// <summary>The person dies, once: the owner's screens, the death on the figure, and the room's count.</summary>
    private void Die()
    {
        pcrashed = nCrashed = true;
        if (HasInputAuthority)
            Battle.Hub?.ForceCrash();
        if (IsProxy)
            return;

        kcc.SetMode(MoveMode.None);
        if (IsMultiplayer)
            Battle.Controller?.Crash(userData);
    }
}
