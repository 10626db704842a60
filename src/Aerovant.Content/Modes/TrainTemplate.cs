/*
 * Builds the train as separate cars under one networked root: an engine that carries the body,
 * sound, smoke, life bar and mover, and a tender and wagons that follow it. Build sets the engine
 * on the first point of the railway, and Couple lines the rest up behind it, each chained to the
 * car ahead. The size vectors are shared by the colliders, the coupling distances and much of the
 * drawing, so a change to one moves all three. Cars have their origin at wheel level and
 * mid-length, with the front towards positive Z.
 */
namespace Aerovant.Content;

/// <summary>The train of the train rooms: a tank engine and its tender with three wagons, at the north end of the railway.</summary>
internal static class TrainTemplate
{
    public const string Name = "preTrain";
    public const string TrackName = "trainPath";

    /// <summary>It arrives at 585 s of the 660 s round.</summary>
    private const float RunInMillis = 600_000;

    /// <summary>
    /// Clear space between the ends of neighbouring cars, not between their centres; Couple adds
    /// the half-lengths itself.
    /// </summary>
    private const float CarGap = 1.4f;
    private const int Wagons = 3;

    /// <summary>
    /// Width, height and length. The height bounds the collider only: the drawn cab roof and
    /// chimney rise above 3.9.
    /// </summary>
    private static readonly Vector3 EngineSize = new(3, 3.9f, 11);
    private static readonly Vector3 TenderSize = new(2.9f, 2.8f, 6);
    private static readonly Vector3 WagonSize = new(2.9f, 3.2f, 9);

    private static readonly Mesh EngineMesh = MeshBuilder.Lazy("locomotive", DrawEngine);
    private static readonly Mesh TenderMesh = MeshBuilder.Lazy("tender", DrawTender);
    private static readonly Mesh WagonMesh = MeshBuilder.Lazy("wagon", DrawWagon);

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        Vector3[] track = ModeRoutes.Railway;
        // Every car starts with the heading of the first leg, slope included, so the train stands
        // in one straight line whatever the track does later.
        Quaternion heading = Quaternion.LookRotation(track[1] - track[0], Vector3.Up);
        Node engine = Car(root, "locomotiveFront", track[0], heading, EngineMesh, EngineSize);
        Body body = engine.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 60_000 });
        SoundSource chuff = engine.AddSound(Sounds.EngineRotary, 400, 0.6f);
        (chuff.Loop, chuff.Pitch) = (true, 0.35f);

        // Matches the top of the chimney in DrawEngine, at height 4.5 and z 3.9; move both
        // together or the smoke leaves the funnel.
        Node chimney = engine.AddChild("chimney", new Vector3(0, EngineSize.Y + 0.6f, EngineSize.Z / 2 - 1.6f));
        ParticleEmitter smoke = Effects.Smoke(chimney, 2.2f);
        smoke.Node.ActiveSelf = true;
        Node wreck = engine.AddChild("wreck", Vector3.Up * 2);
        var fire = wreck.Add(new HangarExplosion { crashFire = Effects.CrashFire(wreck, 3) });

        Node barHolder = engine.AddChild("bar", Vector3.Up * (EngineSize.Y + 5));
        MeshRenderer bar = ObjectivesContent.AddLifeBar(barHolder, Vector3.Zero, 10, 1);
        Node labelHolder = engine.AddChild("label", Vector3.Up * (EngineSize.Y + 7));
        Label label = labelHolder.Add(new Label
        {
            InWorld = true,
            TextSize = 40,
            Color = LifeBars.Rest,
            Shadow = Color.Black.WithAlpha(0.7f),
        });

        // The mover takes references to the parts made above, so it is added after them; the
        // followers must wait, as each needs the mover itself.
        var train = engine.Add(new TrainMultiplayerMove
        {
            locomotive = engine,
            rb = body,
            pathName = TrackName,
            runInMillis = RunInMillis,
            smokeTrail = smoke,
            trainExplosion = fire,
            fan = bar.Node,
            fanName = labelHolder,
            playerLabel = label,
            healthBarRenderer = bar,
            runningSound = chuff,
        });

        train.followers = Couple(root, track[0], heading, train, engine);
        return root;
    }

    /// <summary>The tender and the wagons, each set behind the car ahead of it on the line and following it.</summary>
    private static TrainFollow[] Couple(Node root, Vector3 start, Quaternion heading, TrainMultiplayerMove train, Node engine)
    {
        // Distances run backwards along the heading from the engine's centre. The tender's centre
        // lies 5.5 + 1.4 + 3 = 9.9 behind it.
        Vector3 back = -(heading * Vector3.Forward);
        float behind = EngineSize.Z / 2 + CarGap + TenderSize.Z / 2;
        Node tender = Car(root, "tender", start + back * behind, heading, TenderMesh, TenderSize);
        List<TrainFollow> followers = [Follow(tender, train, engine)];
        Node ahead = tender;
        float aheadHalf = TenderSize.Z / 2;
        for (int i = 0; i < Wagons; i++)
        {
            // Adds the half-length of the car ahead, the gap and half a wagon. After the tender
            // this gives 9.9 + 3 + 1.4 + 4.5 = 18.8, then 10.4 more for each further wagon: 29.2
            // and 39.6.
            behind += aheadHalf + CarGap + WagonSize.Z / 2;
            Node wagon = Car(root, $"wagon{i}", start + back * behind, heading, WagonMesh, WagonSize);
            followers.Add(Follow(wagon, train, ahead));
            (ahead, aheadHalf) = (wagon, WagonSize.Z / 2);
        }

        // Ordered from front to back, the tender first, so each car comes after the one it is
        // chained to.
        return [.. followers];
    }

    /// <summary>
    /// Cars are children of the root, not of the engine, so the engine's transform does not carry
    /// them along; the followers have to be moved themselves.
    /// </summary>
    private static Node Car(Node root, string name, Vector3 place, Quaternion heading, Mesh mesh, Vector3 size)
    {
        Node car = root.AddChild(new Node(name)
        {
            Tag = TrainMultiplayerMove.PartName,
            Layer = MyGameManager.layerEnemyNonPlayer,
            Position = place,
            Rotation = heading,
        });
        car.AddModel(mesh);
        // Raised by half its height, the box stands on the car's origin instead of being sunk
        // halfway below it. The child repeats the car's tag and layer, so a hit on the collider's
        // node finds the same ones.
        car.AddChild(new Node("body") { Tag = car.Tag, Layer = car.Layer })
            .Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size });
        return car;
    }

    /// <summary>
    /// The car serves as its own centre, which holds because its origin is at mid-length.
    /// </summary>
    private static TrainFollow Follow(Node car, TrainMultiplayerMove train, Node chainedAt) =>
        car.Add(new TrainFollow { locomotive = train, chainedAt = chainedAt, center = car });

    // A tank engine: a black boiler with a red buffer beam, a tall chimney, a cab at the back and six coupled wheels.
    private static void DrawEngine(MeshBuilder mesh)
    {
        // The front is at +half, 5.5, where the buffer beam sits; the cab is at the other end.
        float half = EngineSize.Z / 2;
        mesh.Tint(0x1E2322).Cylinder(new Vector3(0, 2.4f, -half + 3.2f), new Vector3(0, 2.4f, half - 0.4f), 1.15f, sides: 14);
        mesh.Tint(0x2A2F2D).Cylinder(new Vector3(0, 2.4f, half - 0.4f), new Vector3(0, 2.4f, half), 1.05f, sides: 14);
        mesh.Tint(0x151817).Cylinder(new Vector3(0, 3.4f, half - 1.6f), new Vector3(0, EngineSize.Y + 0.6f, half - 1.6f), 0.32f, 0.42f);
        mesh.Tint(0x8A7440).Ball(new Vector3(0, 3.55f, 0.5f), new Vector3(0.45f, 0.4f, 0.6f));
        mesh.Tint(0x2F4A34).Box(new Vector3(0, 2.75f, -half + 1.5f), new Vector3(EngineSize.X, 2.9f, 3));
        mesh.Tint(0x1A1D1C).Box(new Vector3(0, 4.3f, -half + 1.5f), new Vector3(EngineSize.X + 0.2f, 0.2f, 3.4f));
        mesh.Tint(0xF0D890).Box(new Vector3(0, 3.2f, -half + 1.5f), new Vector3(EngineSize.X + 0.05f, 0.8f, 1.2f));
        mesh.Tint(0x222625).Box(new Vector3(0, 1.05f, 0), new Vector3(2.2f, 0.5f, EngineSize.Z));
        mesh.Tint(0xA0241C).Box(new Vector3(0, 1.1f, half), new Vector3(EngineSize.X, 0.6f, 0.3f));
        DrawWheels(mesh, [-2.6f, -0.6f, 1.4f], 0.75f);
        mesh.Tint(0x9A9A92).BothSides(() => mesh.Cylinder(new Vector3(1.1f, 1.1f, half + 0.15f), new Vector3(1.1f, 1.1f, half + 0.55f), 0.2f));
    }

    private static void DrawTender(MeshBuilder mesh)
    {
        // The body spans heights 1.0 to 2.8, so it clears wheels 1.0 across and ends level with
        // the collider's top.
        mesh.Tint(0x2F4A34).Box(new Vector3(0, 1.9f, 0), new Vector3(TenderSize.X, 1.8f, TenderSize.Z));
        mesh.Tint(0x121212).Taper(new Vector3(0, 2.8f, 0.4f), new Vector3(TenderSize.X - 0.5f, 0.7f, TenderSize.Z - 1.8f), new Vector2(0.6f, 0.7f));
        mesh.Tint(0x222625).Box(new Vector3(0, 0.95f, 0), new Vector3(2.2f, 0.4f, TenderSize.Z));
        DrawWheels(mesh, [-1.8f, 1.8f], 0.5f);
    }

    private static void DrawWagon(MeshBuilder mesh)
    {
        mesh.Tint(0x7A4A30).Box(new Vector3(0, 2.3f, 0), new Vector3(WagonSize.X, 2.4f, WagonSize.Z));
        mesh.Tint(0x5E3924).BothSides(() =>
        {
            // Strips start 0.5 in from the end and repeat every 1.4, from z -4 to 4.4: seven a
            // side on a wagon 9 long. The offset of 0.02 keeps them proud of the wall, so the
            // faces do not coincide.
            for (float z = -WagonSize.Z / 2 + 0.5f; z < WagonSize.Z / 2; z += 1.4f)
                mesh.Box(new Vector3(WagonSize.X / 2 + 0.02f, 2.3f, z), new Vector3(0.05f, 2.3f, 0.12f));
        });
        mesh.Tint(0x6A6E6C).Taper(new Vector3(0, 3.5f, 0), new Vector3(WagonSize.X + 0.3f, 0.45f, WagonSize.Z + 0.3f), new Vector2(0.55f, 1));
        mesh.Tint(0x222625).Box(new Vector3(0, 0.95f, 0), new Vector3(2.2f, 0.4f, WagonSize.Z));
        DrawWheels(mesh, [-WagonSize.Z / 2 + 1.5f, WagonSize.Z / 2 - 1.5f], 0.5f);
    }

    /// <summary>
    /// Each wheel's centre is as high as its radius, so wheels of any size rest on height zero, the
    /// car's origin. The axle reaches 0.8 each way, just past the wheel centres at 0.78.
    /// </summary>
    private static void DrawWheels(MeshBuilder mesh, float[] axles, float radius)
    {
        foreach (float z in axles)
        {
            mesh.Tint(0x3A1512).BothSides(() => mesh.Wheel(new Vector3(0.78f, radius, z), radius, 0.16f));
            mesh.Tint(0x777A78).Cylinder(new Vector3(-0.8f, radius, z), new Vector3(0.8f, radius, z), 0.09f);
        }
    }
}
