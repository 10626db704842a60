namespace Aerovant.Content;

/// <summary>Bombs, rockets and flak shells, and their explosions.</summary>
public static class OrdnanceTemplates
{
    /// <summary>The bomb that is dropped without the network: in single player, and by computer pilots.</summary>
    public const string OfflineBomb = "offlineBomb";

    private const float BlastRangeMetres = 2000;

    /// <summary>How far below the point of a blast on land the ground is taken to lie.</summary>
    private const float LandBlastDepth = 0.2f;

    private const float FlakProximityMetres = 12;

    public static Template Blast { get; } = new("blast", () => BuildBlast(1));

    private static Template AtomicBlast { get; } = new("atomicBlast", () => BuildBlast(8));

    /// <summary>The small blast of a rocket or of a hand grenade.</summary>
    public static Template RocketBlast { get; } = new("rocketBlast", () => BuildBlast(0.5f));

    private static Template FlakSmoke { get; } = new("flakSmoke", () => Effects.GunSmoke(new Node("smoke")).WhenShown().Node.Parent!);

    internal static void Register()
    {
        Assets.RegisterTemplate("airplaneBomb", () => NetworkedBomb(Ordnance.Bomb(), Blast));
        Assets.RegisterTemplate("atomicBomb", () => NetworkedBomb(Ordnance.AtomicBomb(), AtomicBlast));
        Assets.RegisterTemplate(OfflineBomb, LocalBomb);
        Assets.RegisterTemplate("preRocket", Rocket);
        Assets.RegisterTemplate("preFlakBullet", FlakShell);
        Assets.RegisterTemplate("preAirplaneFlak", () =>
            new Node("flakGun").Add(new FlakGunTrajectory { tankBulletSmoke = FlakSmoke }).Node);
    }

    private static Node NetworkedProjectile()
    {
        var node = new Node("projectile") { Layer = MyGameManager.layerEnemy };
        node.Add(new Body { IsKinematic = true });
        node.Add<NetObject>();
        node.Add<MyNetworkRigidbody>();
        return node;
    }

    private static Node NetworkedBomb(Node model, Template explosion)
    {
        // The rack points down, and the bomb hangs in it nose forward.
        model.LocalEulerAngles = new Vector3(-90, 0, 0);
        var node = NetworkedProjectile();
        node.Add(new BombTrajectory { interpolationTarget = node.AddChild(model), explosion = explosion });
        return node;
    }

    private static Node LocalBomb()
    {
        var node = new Node("bomb");
        node.Add(new Body { Interpolates = true });
        node.Add(new BombTrajectory { interpolationTarget = node.AddChild(Ordnance.Bomb()), explosion = Blast });
        return node;
    }

    private static Node Rocket()
    {
        var node = NetworkedProjectile();
        node.Require<Body>().UsesGravity = false;
        node.Add(new RocketTrajectory
        {
            interpolationTarget = node.AddChild(Ordnance.Rocket()),
            explosion = RocketBlast,
            smoke = Effects.RocketTrail(node),
            myAudioSource = node.AddSound(Sounds.RocketLaunch, BlastRangeMetres / 4),
        });
        return node;
    }

    private static Node FlakShell()
    {
        var node = NetworkedProjectile();
        var trigger = node.AddChild(new Node("colliderFlak") { Layer = MyGameManager.layerTransparentFX, ActiveSelf = false });
        trigger.Add(new SphereCollider { Radius = FlakProximityMetres, IsTrigger = true });

        var burst = node.AddChild(new Node("burst") { ActiveSelf = false });
        burst.Add(new DestroyBomb
        {
            explosionLand = Hidden(burst, effect => Effects.FlakBurst(effect)),
            explosionLandSound = burst.AddSound(Sounds.Flak, BlastRangeMetres),
        });

        var visual = node.AddChild(Ordnance.Shell());
        visual.SetActive(false);
        node.Add(new FlakBombTrajectory { colliders = trigger, visual = visual, explosion = burst });
        return node;
    }

    private static Node BuildBlast(float scale)
    {
        var node = new Node("blast");
        var crater = Effects.Crater(node, 6 * scale);
        crater.SetActive(false);
        node.Add(new DestroyBomb
        {
            explosionLand = Hidden(node, effect => OnGround(Effects.Blast(effect, scale))),
            explosionWater = Hidden(node, effect => Effects.Splash(effect, scale)),
            explosionLandSound = node.AddSound(Sounds.BlastLand, BlastRangeMetres),
            explosionWaterSound = node.AddSound(Sounds.BlastWater, BlastRangeMetres),
            groundCrater = crater,
        });
        return node;
    }

    /// <summary>
    /// A blast on land goes off where the ground is: its smoke and dust rest on it, instead of being cut off by it along a
    /// hard line.
    /// </summary>
    private static ParticleEmitter OnGround(ParticleEmitter blast)
    {
        foreach (var emitter in blast.Node.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.GroundDepth = LandBlastDepth;
        return blast;
    }

    /// <summary>An effect that goes off when its object is shown.</summary>
    private static Node Hidden(Node parent, Func<Node, ParticleEmitter> addEffect)
    {
        var holder = parent.AddChild(new Node("effect") { ActiveSelf = false });
        addEffect(holder).WhenShown();
        return holder;
    }
}
