namespace Aerovant.Content;

/// <summary>The tanks, horses and motorbikes, their guns and shells, the riders and their grenades, and the scenery tanks.</summary>
public static class GroundVehicleContent
{
    public const string VehicleFolder = "assetBund/assetBund/tanks/";

    /// <summary>The hangar's numbers of the horses and the motorbikes; the brown horse is the game's own.</summary>
    public const int Palomino = 14;
    public const int SoloBike = 15;
    public const int SidecarBike = 16;

    private const float SmokePuffMass = 400;
    private const float ProjectileMass = 1;

    private static readonly Template MuzzleSmoke = new("tankMuzzleSmoke", BuildMuzzleSmoke);

    public static void Register()
    {
        foreach (var shape in Tanks.All)
            Assets.RegisterTemplate(VehicleFolder + shape.Template, () => TankTemplate.Build(shape));
        Assets.RegisterTemplate("preTankGun", () => new Node("tankGun").Add(new TankGunTrajectory { tankBulletSmoke = MuzzleSmoke }).Node);
        Assets.RegisterTemplate("preGrenadeGun", () => new Node("grenadeGun").Add<GrenadeGunTrajectory>().Node);
        Assets.RegisterTemplate("preTankBullet", () => Projectile("tankShell", Ordnance.Shell(), grenade: false, OrdnanceTemplates.Blast));
        Assets.RegisterTemplate("preGrenade", () => Projectile("grenade", Grenade(), grenade: true, OrdnanceTemplates.RocketBlast));
        Assets.RegisterTemplate(VehicleFolder + HorseTemplate.Brown, () => HorseTemplate.Build(HorseTemplate.Brown, HorseEngineManager.BrownHorseId));
        Assets.RegisterTemplate(VehicleFolder + HorseTemplate.Palomino, () => HorseTemplate.Build(HorseTemplate.Palomino, Palomino));
        Assets.RegisterTemplate(VehicleFolder + Motorbikes.Solo, () => Motorbikes.Build(sidecar: false));
        Assets.RegisterTemplate(VehicleFolder + Motorbikes.Sidecar, () => Motorbikes.Build(sidecar: true));
        Assets.RegisterTemplate(RiderFigure.Man, () => RiderFigure.Build(woman: false));
        Assets.RegisterTemplate(RiderFigure.Woman, () => RiderFigure.Build(woman: true));
        HorseTemplate.RegisterCoats();
        Assets.RegisterTemplate(TankHud.Template, TankHud.Build);
        Assets.RegisterTemplate(SceneryTanks.Template, SceneryTanks.Build);
        Assets.RegisterTemplate(TankEngineManager.MapMarkTemplate, BuildMapMark);
    }

    /// <summary>Where the soldier's own vehicle waits for him, on his minimap: a small amber tank.</summary>
    private static Node BuildMapMark()
    {
        var mark = new Node(TankEngineManager.MapMarkTemplate);
        var shape = Icons.Solid("WaitingVehicle", "M2 14h20v5H2zM6 9h10v5H6zM15 10.5h8v2h-8z");
        mark.AddIcon("Rim", shape, 0, 0, 22, Theme.Night);
        mark.AddIcon("Face", shape, 0, 0, 18, Color.Hex(0xF2C14E));
        return mark;
    }

    /// <summary>
    /// The smoke of a damaged vehicle and the fire of its wreck, on a child that stands this high above the ground. They
    /// swell and drift below it, where the ground would cut them off along a hard line, and so they rest on it instead.
    /// </summary>
    public static TankExplosion Burning(Node fires, float smokeScale, float fireScale, float aboveGround)
    {
        var burning = fires.Add(new TankExplosion
        {
            smoke = Effects.Smoke(fires, smokeScale),
            crashFire = Effects.CrashFire(fires, fireScale),
        });
        foreach (var emitter in fires.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.GroundDepth = aboveGround;
        return burning;
    }

    /// <summary>A shell or a grenade: it waits kinematic, and becomes a body of its own when it is fired.</summary>
    private static Node Projectile(string name, Node model, bool grenade, Template blast)
    {
        var node = new Node(name) { Layer = MyGameManager.layerEnemy };
        node.Add(new Body { IsKinematic = true, Mass = ProjectileMass, LinearDamping = 0.01f });
        node.Add<NetObject>();
        node.Add<MyNetworkRigidbody>();
        node.Add(new TankBombTrajectory
        {
            interpolationTarget = node.AddChild(model),
            explosion = blast,
            grenade = grenade,
        });
        return node;
    }

    private static Node Grenade()
    {
        var grenade = new Node("grenadeModel");
        grenade.AddModel(MeshBuilder.Lazy("grenade", mesh => mesh
            .Tint(Palette.Olive).Ball(Vector3.Zero, new Vector3(0.045f, 0.045f, 0.06f), 8)
            .Tint(Palette.Gunmetal).Cylinder(Vector3.Forward * 0.05f, Vector3.Forward * 0.09f, 0.015f, sides: 6)), Models.Painted);
        return grenade;
    }

    // The puff is heavy, so that the gun's push sends it only a little way out of the muzzle before it drifts.
    private static Node BuildMuzzleSmoke()
    {
        var puff = new Node("tankMuzzleSmoke") { Layer = MyGameManager.layerTransparentFX };
        puff.Add(new Body { Mass = SmokePuffMass, UsesGravity = false, LinearDamping = 2 });
        Effects.GunSmoke(puff).WhenShown();
        return puff;
    }
}
