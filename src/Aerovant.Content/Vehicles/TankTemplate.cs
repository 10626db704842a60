namespace Aerovant.Content;

/// <summary>Makes a tank's model into a tank that drives: body, hull, hit boxes, wheels, gun, sounds, smoke and label.</summary>
internal static class TankTemplate
{
    // Heavy enough that the hull's friction holds it on a slope and stops it, light enough that four wheels of 10 000 N
    // pull it up one; the drive is tuned to this weight.
    public const float Mass = 2000;

    // Steel on earth: enough grip to stand and to stop, little enough that the wheels can push the hull along.
    public const float HullFriction = 0.45f;

    private const float EngineRangeMetres = 400;
    private const float GunRangeMetres = 1500;
    private const float ExplosionRangeMetres = 1500;
    private const float LabelTextSize = 150;
    private const float AimingMetres = 80;

    public static Node Build(TankShape shape)
    {
        var root = new Node(shape.Template) { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        root.Add(new Body { Mass = Mass, LinearDamping = 0.05f, AngularDamping = 0.8f });
        root.Add<NetObject>();
        root.Add<MyNetworkRigidbody>();

        var visual = root.AddChild(Tanks.Build(shape, out var turret, out var gun, out var muzzle));
        var tank = root.Add(new TankEngineManager
        {
            torret = turret,
            canon = gun,
            tip = muzzle,
            colliders = root.AddChild("colliders"),
            aiming = visual.AddChild("aiming", turret.LocalPosition + shape.GunPivot + Vector3.Forward * AimingMetres),
            targetToFollow = turret.AddChild("targetToFollow", Vector3.Up * (shape.TurretBox.Max.Y + 0.3f)),
            oculusHead = visual.AddChild("oculusHead", shape.Hatch - Vector3.Up * shape.RideHeight),
        });
        tank.buoyancyScript = root.Add(new Buoyancy { rotor = tank });

        AddHull(tank, shape);
        AddWheels(tank, shape);
        AddEffects(tank, visual, shape);
        AddLabel(tank, visual, shape);
        return root;
    }

    /// <summary>Solid boxes that the tank stands and slides on, and hit boxes of the same shape for the rewound shots.</summary>
    private static void AddHull(TankEngineManager tank, TankShape shape)
    {
        var ground = Vector3.Down * shape.RideHeight;
        var boxes = shape.Hull.Select(box => (Name: "chasis", Box: new Bounds(box.Center + ground, box.Size)))
            .Append((Name: "torretCollider", Box: new Bounds(tank.torret.LocalPosition + shape.TurretBox.Center, shape.TurretBox.Size)));
        // The tracks are rounded at both ends, so that the tank rides up over a kerb or a runway's edge.
        float radius = shape.TrackCorner.Y + 0.15f;
        foreach (var side in (float[])[-1, 1])
        {
            var track = tank.colliders.AddChild(side < 0 ? "trackLeft" : "trackRight",
                new Vector3(side * shape.TrackCorner.X, radius, 0) + ground);
            track.Tag = "enemy";
            track.Add(new CapsuleCollider { Axis = 2, Radius = radius, Height = shape.TrackCorner.Z * 2 + radius * 2, Friction = HullFriction });
        }

        foreach (var (index, (name, box)) in boxes.Index())
        {
            var part = tank.colliders.AddChild($"{name}{index}", box.Center);
            part.Tag = "enemy";
            part.Add(new BoxCollider { Size = box.Size, Friction = HullFriction });

            var hit = tank.Node.AddChild(new Node(name) { Layer = MyGameManager.layerEnemyHitBox, LocalPosition = box.Center });
            hit.Add(new HitBox { Size = box.Size });
        }
    }

    private static void AddWheels(TankEngineManager tank, TankShape shape)
    {
        var corner = shape.TrackCorner - Vector3.Up * shape.RideHeight;
        Node Anchor(string name, float x, float z) => tank.Node.AddChild(name, new Vector3(x * corner.X, corner.Y, z * corner.Z));
        (tank.wheelFR, tank.wheelFL) = (Anchor("wheelFR", 1, 1), Anchor("wheelFL", -1, 1));
        (tank.wheelBR, tank.wheelBL) = (Anchor("wheelBR", 1, -1), Anchor("wheelBL", -1, -1));
    }

    private static void AddEffects(TankEngineManager tank, Node visual, TankShape shape)
    {
        var speaker = tank.colliders.AddChild("sounds");
        var engine = speaker.AddSound(Sounds.TankEngine, EngineRangeMetres, 0.7f);
        engine.Loop = true;
        var tracks = speaker.AddSound(Sounds.TankTracks, EngineRangeMetres / 2, 0.4f);
        tracks.Loop = true;
        tank.audioSource =
        [
            engine, tracks, tank.tip.AddSound(Sounds.TankCannon, GunRangeMetres),
            speaker.AddSound(Sounds.Explosion, ExplosionRangeMetres),
        ];

        var fires = visual.AddChild("tankExplosion", Vector3.Up * (shape.TurretPivot.Y - shape.RideHeight));
        tank.tankExplosion = GroundVehicleContent.Burning(fires, 1.2f, 1.3f, shape.TurretPivot.Y);
    }

    private static void AddLabel(TankEngineManager tank, Node visual, TankShape shape)
    {
        var label = visual.AddChild("label", Vector3.Up * (shape.Top - shape.RideHeight + 1.2f));
        label.SetActive(false);
        tank.fontSize = LabelTextSize;
        tank.playerLabel = label.Add(AirplaneTemplate.NameLabel(LabelTextSize));
    }
}
