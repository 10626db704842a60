namespace Aerovant.Game;

/// <summary>
/// A tank shell or a rider's grenade. It is spawned in advance and waits, parked far away, beside its vehicle's weapon; once
/// armed it flies as a body, looks ahead every tick, and at the first thing it meets blows up everything within its reach.
/// </summary>
public sealed partial class TankBombTrajectory : NetBehaviour
{
    private const float ArmedLifeSeconds = 120;
    private const float AfterBlastSeconds = 3;
    private const float LaunchForce = 9000;
    private const float BlastMetresPerDamage = 10;
    private const float GrenadeLookAheadMetres = 2;
    private const float ShellLookAheadMetres = 30;

    public Node? interpolationTarget;
    public Template? explosion;
    public int layerMask = MyGameManager.layerMaskForGun;

    /// <summary>Set by the grenade's template; the host writes it into the networked state at the spawn.</summary>
    public bool grenade;

    /// <summary>For a shell, the push factor; for a grenade, the throw impulse factor.</summary>
    public float distance = 1;

    public Vector3 linearVelocity;

    /// <summary>The blast's strength, from which its radius and its damage follow.</summary>
    public float damage = 1;

    private readonly List<Node> gameobjectsHit = [];
    private readonly List<Body> myBodies = [];
    private ProxyTick? borrowedTick;
    private BombCamera? bombCamera;
    private UserData? droppedBy;
    private TankEngineManager? propeller;
    private bool exploded;
    private bool inited;

    [Networked] public partial bool bombEnabled { get; set; }
    [Networked] public partial bool isGrenade { get; set; }
    [Networked] public partial Vector3 dir { get; set; }
    [Networked] public partial Vector3 pos { get; set; }

    public MyNetworkRigidbody nrb => field ??= Node.Require<MyNetworkRigidbody>();

    public Body bombrb => field ??= Node.Require<Body>();

    public Node mytransform => Node;

    private PlayerId View => droppedBy.OrNull()?.InputAuthority ?? Battlefield.Runner?.LocalPlayer ?? PlayerId.None;

    private bool IsIdle => !SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally;

    /// <summary>How far from the firer's vehicle, as the host sees it, a shell may leave the muzzle or a grenade the hand.</summary>
    private const float LaunchReachMetres = 20;

    /// <summary>The hardest throw that the host lets a grenade have: ten times the grenade button's.</summary>
    private const float HardestThrow = 200;

    // Only the shooter's own peer may fire his shell; a third player's call is refused before it runs.
    [Rpc(From.InputAuthority, To.All)]
    public partial void RPC_FireTank(Vector3 pos, Vector3 dir, float distance, float damage);

    [Rpc(From.InputAuthority, To.All)]
    public partial void RPC_ThrowGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float force, float damage);

    public bool alreadyHit(Node target, Body? body) => gameobjectsHit.Contains(target) || (body is not null && myBodies.Contains(body));

    public void DestroyMyself()
    {
        CancelCalls();
        if (IsSpawned && !IsProxy)
            MyGameManager.Instance().Despawn(NetObject);
    }

    protected override void OnSpawned()
    {
        layerMask = MyGameManager.layerMaskForGun;
        if (HasStateAuthority)
            isGrenade = grenade;
        Scenes.Keep(Node);
        if (IsProxy && SmartFoxManager.IsAtHangar())
            Node.SetActive(false);
        if (SmartFoxManager.IsAtHangar())
            MySpawner.OnHangarReady += HangarReady;
        else
            HangarReady();
    }

    protected override void OnDespawned()
    {
        bombCamera.OrNull()?.Exploded(Node);
        bombCamera = null;
        MySpawner.OnHangarReady -= HangarReady;
        MySpawner.OnTankReady -= TankReady;
        borrowedTick?.Dispose();
        borrowedTick = null;
        if (propeller.Exists())
        {
            if (propeller.TankWeaponIfMade?.preSpawned == this)
                propeller.TankWeaponIfMade.preSpawned = null;
            if (propeller.GrenadeWeaponIfMade?.preSpawned == this)
                propeller.GrenadeWeaponIfMade.preSpawned = null;
        }

        gameobjectsHit.Clear();
        myBodies.Clear();
        CancelCalls();
    }

    protected override void OnTick() => Tick();

    private void HangarReady()
    {
        MySpawner.OnHangarReady -= HangarReady;
        if (NetObject is null)
            return;

        if (!SmartFoxManager.IsAtHangar() && SmartFoxManager.GetEngineById(InputAuthority.Value) is TankEngineManager vehicle)
            TankReady(vehicle);
        else
            MySpawner.OnTankReady += TankReady;
    }

    private void TankReady(TankEngineManager vehicle)
    {
        if (vehicle.InputAuthority != InputAuthority)
            return;

        droppedBy = SmartFoxManager.GetUserById(InputAuthority);
        propeller = vehicle;
        if (isGrenade)
        {
            if (!vehicle.GrenadeWeapon.preSpawned.Exists())
                vehicle.GrenadeWeapon.preSpawned = this;
        }
        else if (!vehicle.TankWeapon.preSpawned.Exists())
        {
            vehicle.TankWeapon.preSpawned = this;
        }

        MySpawner.OnTankReady -= TankReady;
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    /// <summary>The ground vehicle that the firer drives, as the host sees it.</summary>
    private TankEngineManager? Launcher => SmartFoxManager.GetEngineById(InputAuthority.Value) as TankEngineManager;

    // The host fires a shell only beside its firer's tank, with that tank's own gun; its blast is the host's to deal.
    // Each is launched once, and no sooner than its gun has reloaded.
    private bool AllowFireTank(Vector3 pos, Vector3 dir, float distance, float damage) =>
        !isGrenade && !bombEnabled && Launcher is { tanktype: TankType.Tank } tank && IsBeside(tank, pos)
        && damage == tank.damage && distance == tank.distance && tank.TakeLaunch(grenade: false);

    private bool AllowThrowGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float force, float damage) =>
        isGrenade && !bombEnabled && Launcher is { tanktype: not TankType.Tank } mount && IsBeside(mount, pos)
        && damage == TankEngineManager.GrenadeDamage && (linearVelocity * force).Length() <= HardestThrow
        && mount.TakeLaunch(grenade: true);

    private static bool IsBeside(TankEngineManager vehicle, Vector3 pos) =>
        Vector3.Distance(vehicle.Node.Position, pos) < LaunchReachMetres;

    private void HandleFireTank(Vector3 pos, Vector3 dir, float distance, float damage)
    {
        if (!IsIdle)
            return;

        (this.distance, this.damage) = (distance, damage);
        (this.dir, this.pos) = (dir, pos);
        Node.SetActive(true);
        bombEnabled = true;
        if (!IsProxy)
        {
            var look = Quaternion.LookRotation(dir.Normalized, Vector3.Up);
            bombrb.Node.SetPose(pos, look);
            nrb.Teleport(pos, look);
        }

        if (HasInputAuthority && Battle.Hub?.bombCamera.OrNull() is { } camera)
        {
            bombCamera = camera;
            camera.FollowBomb(this, interpolationTarget);
        }

        Expire();
    }

    private void HandleThrowGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float force, float damage)
    {
        if (!IsIdle)
            return;

        Log.Info("rpc throw grenade");
        (distance, this.damage) = (force, damage);
        (dir, this.pos, this.linearVelocity) = (angularVelocity, pos, linearVelocity);
        Node.SetActive(true);
        bombEnabled = true;
        Expire();
    }

    private void Expire()
    {
        CancelCalls(DestroyMyself);
        CallLater(DestroyMyself, ArmedLifeSeconds);
    }

    private void Tick()
    {
        if (!SmartFoxManager.IsConnected || !IsSpawned || !bombEnabled || SmartFoxManager.IsAtHangar() || exploded)
            return;

        if (!inited)
        {
            if (!Runner.IsForward)
                return;
            Launch();
        }

        if (!Runner.IsForward)
            return;

        float reach = isGrenade ? GrenadeLookAheadMetres : ShellLookAheadMetres;
        if (!Battlefield.CastShot(Node.Position, bombrb.Velocity, reach, View, out var hit, layerMask))
            return;

        Log.Info($"tank bomb hit something:{hit.Node.Name}");
        if (IsThrowersOwn(hit))
            return;

        Log.Info("tank bomb should explode");
        reactCollision(hit.Node.Layer, hit.Point, hit);
    }

    /// <summary>
    /// The vehicle that fired it, and the rider who threw it: a grenade leaves the rider's hand inside his own figure and
    /// beside his mount, and must not burst there.
    /// </summary>
    private bool IsThrowersOwn(in RewoundHit hit)
    {
        if (hit.Body is not { } body || propeller.OrNull() is not { } vehicle)
            return false;

        if (body == vehicle.getRigidbody())
            return hit.Node.Layer == MyGameManager.layerEnemyHitBox || isGrenade;
        return isGrenade && vehicle is RiderVehicle { pilotInstance: { } rider } && body == rider.Get<Body>();
    }

    private void Launch()
    {
        inited = true;
        Node.SetParent(null);
        var look = Quaternion.LookRotation(dir.Normalized, Vector3.Up);
        if (!IsProxy)
        {
            Node.SetPose(pos, look);
            bombrb.ResetInertia();
            bombrb.IsKinematic = false;
        }

        nrb.Enabled = true;
        var force = dir * (LaunchForce * distance);
        if (!IsProxy)
        {
            nrb.Teleport(pos, look);
            if (isGrenade)
            {
                bombrb.AngularVelocity = dir;
                bombrb.AddForce(linearVelocity * distance, Push.Impulse);
            }
            else
            {
                bombrb.AddForce(force);
            }
        }

        if (!isGrenade && Battlefield.IsPlayerPeer && propeller.Exists())
            propeller.TankWeapon.FireSmoke(pos, force);
    }

    public void reactCollision(int layer, Vector3 point, RewoundHit? hit)
    {
        if (Battlefield.IsResimulating)
            return;

        if (!IsProxy)
            Blast(point);
        exploded = true;
        if (Battlefield.IsPlayerPeer)
        {
            bombCamera.OrNull()?.Exploded(Node);
            bombCamera = null;
            Log.Info("explosion");
            explosion?.Instantiate(point, Quaternion.Identity, Battlefield.Root).Get<DestroyBomb>()
                ?.Play(layer == MyGameManager.layerWater, hit);
        }

        Log.Info("destroy tankbombtrajectory");
        CancelCalls();
        if (HasStateAuthority)
            CallLater(DestroyMyself, AfterBlastSeconds);
    }

    private void Blast(Vector3 centre)
    {
        int shooter = InputAuthority.Value;
        bool carrierDealt = false;
        foreach (var found in Battlefield.FindInBlast(centre, damage * BlastMetresPerDamage, View))
        {
            var part = found.Node;
            if (part == Node)
                continue;

            var body = MyGameManager.getAttachedRigidbody(found) ?? part.Parent?.Get<Body>();
            if (alreadyHit(part, body))
                continue;

            gameobjectsHit.Add(part);
            if (body is not null)
                myBodies.Add(body);
            if (!TakesBlast(part))
                continue;

            Log.Info($"tank or grenade bombed:{part.Name}");
            if ((body?.Node.Get<Colisionable>() ?? part.Get<Colisionable>()) is not { } target || IsFirers(target, shooter))
                continue;

            if (Battlefield.IsCarrier(part) || Battlefield.HasTagPrefix(part, "submarine"))
            {
                if (carrierDealt)
                    continue;
                carrierDealt = true;
                Log.Info("bombing carrier or submarine");
            }
            else
            {
                Log.Info($"bombing something1:{target.getName()}");
            }

            target.gotBombed(shooter, damage * ExtensionAerovantCorvane.DAMAGEBOMB, isGrenade);
        }
    }

    /// <summary>
    /// A blast spares the vehicle that fired it, as a flak burst spares its gunner's: a rider who drops a grenade at his own
    /// feet is not blown up by it, nor counted as his own killer. The rider's figure answers for his mount.
    /// </summary>
    private static bool IsFirers(Colisionable target, int shooter) =>
        FlakBombTrajectory.IsGunners(target is MyRider { sendColisions: { } mount } ? mount : target, shooter);

    /// <summary>Terrain, water and buildings take no harm from a blast; bridges do, though they are buildings.</summary>
    private static bool TakesBlast(Node part) =>
        (part.Tag != Battlefield.TerrainTag && part.Layer != MyGameManager.layerWater && part.Tag != "building")
        || part.Parent?.Name.StartsWith("bridge", StringComparison.Ordinal) == true;
}
