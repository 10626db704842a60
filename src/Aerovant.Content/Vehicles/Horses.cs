/*
 * Builds the horse that a player rides, and moves its legs. HorseFigure makes the visible model: a
 * body node with four jointed legs under it, and a MotionPlayer whose motions call Stand or
 * Stride, which set the joints through Pose. HorseTemplate.Build wraps a figure in a physics body,
 * network components, colliders, an engine, fires and a label, and gives the horse's speed to an
 * AnimalGait that works with the figure's MotionPlayer. RegisterCoats has to run before Build,
 * which loads its coat texture by name.
 */
namespace Aerovant.Content;

/// <summary>
/// The cavalry horse: a barrel of a body on four legs that swing from shoulder and hip and fold at the knee. It stands on
/// its hooves at the origin and faces z; its stand, walk, trot and gallop are drawn by turning the legs.
/// </summary>
internal sealed class HorseFigure
{
    public const float WithersHeight = 1.6f;

    /// <summary>Where the rider's seat is, on the saddle.</summary>
    public static readonly Vector3 Saddle = new(0, 1.58f, 0.02f);

    private const float UpperLeg = 0.52f;
    private const float LowerLeg = 0.6f;
    /// <summary>
    /// A straight leg ends at 1.16 - 0.52 - 0.6 = 0.04 above the body's origin, which makes up for
    /// the body's dip of 0.01 in the walk and 0.04 in the trot.
    /// </summary>
    private const float ShoulderHeight = UpperLeg + LowerLeg + 0.04f;

    private static readonly Color Coat = Color.Hex(0xF2EEE8);
    private static readonly Color Hoof = Color.Hex(0x35302C);
    private static readonly Color Tack = Color.Hex(0x5A3A22);
    private static readonly Color Hair = Color.Hex(0x2A1E17);

    private static readonly Mesh BodyMesh = MeshBuilder.Lazy("horseBody", DrawBody);
    private static readonly Mesh ManeMesh = MeshBuilder.Lazy("horseMane", mesh => mesh.Tint(Hair)
        .Tube([new(0, 1.72f, 0.72f), new(0, 1.98f, 0.95f), new(0, 2.12f, 1.12f)], 0.06f, 5)
        .Box(new Vector3(0, 2.1f, 1.24f), new Vector3(0.05f, 0.1f, 0.16f)));
    private static readonly Mesh TailMesh = MeshBuilder.Lazy("horseTail", mesh => mesh.Tint(Hair)
        .Tube([new(0, 1.48f, -0.98f), new(0, 1.32f, -1.14f), new(0, 0.95f, -1.2f), new(0, 0.7f, -1.14f)], 0.07f, 6));
    /// <summary>
    /// The node's origin is the joint, so turning the node swings the leg. The top reaches 0.12
    /// above it, into the body, and keeps the shoulder closed during the swing.
    /// </summary>
    private static readonly Mesh UpperMesh = MeshBuilder.Lazy("horseUpperLeg", mesh => mesh.Tint(Coat)
        .Cylinder(Vector3.Up * 0.12f, Vector3.Down * UpperLeg, 0.11f, 0.06f, 8));
    /// <summary>
    /// The ball covers the gap that opens at the knee when the two parts bend.
    /// </summary>
    private static readonly Mesh LowerMesh = MeshBuilder.Lazy("horseLowerLeg", mesh => mesh
        .Tint(Coat).Ball(Vector3.Zero, 0.06f, 6).Cylinder(Vector3.Zero, Vector3.Down * (LowerLeg - 0.08f), 0.045f, 0.04f, 7)
        .Tint(Hoof).Cylinder(Vector3.Down * (LowerLeg - 0.1f), Vector3.Down * LowerLeg, 0.055f, 0.065f, 8));

    /// <summary>
    /// The order is front +x, front -x, back +x, back -x. The phase lists of the motions are read
    /// by the same index, so the two must change together.
    /// </summary>
    private readonly (Node Upper, Node Lower, float Phase, bool Front)[] legs = new (Node, Node, float, bool)[4];
    private readonly Node body;

    public HorseFigure(Material coat, Material hair)
    {
        body = Root.AddChild("body");
        Renderers.Add(body.AddModel(BodyMesh, coat));
        Renderers.Add(body.AddModel(ManeMesh, hair));
        Renderers.Add(body.AddModel(TailMesh, hair));
        foreach (var (index, (x, z, front)) in new[] { (0.17f, 0.6f, true), (-0.17f, 0.6f, true), (0.17f, -0.62f, false),
                     (-0.17f, -0.62f, false) }.Index())
        {
            // The legs hang from the body node, not from Root, so that they rise and rock with it.
            var upper = body.AddChild(front ? "legFront" : "legBack", new Vector3(x, ShoulderHeight, z));
            var lower = upper.AddChild("knee", Vector3.Down * UpperLeg);
            Legs.Add(upper.AddModel(UpperMesh, coat));
            Legs.Add(lower.AddModel(LowerMesh, coat));
            legs[index] = (upper, lower, 0, front);
        }

        // The phases make the gaits. In the walk the legs are a quarter of a stride apart; in the
        // trot the diagonal pairs, 0 with 3 and 1 with 2, move together; in the gallop the front
        // legs swing close together, and the back legs about half a stride away from them.
        Root.Add(new MotionPlayer
        {
            Motions =
            [
                new Motion(AnimalGait.Stand, 4, Stand, Loops: true),
                new Motion(AnimalGait.Walk, 1.1f, progress => Stride(progress, [0, 0.5f, 0.75f, 0.25f], 20, 0.01f), Loops: true),
                new Motion(AnimalGait.Trot, 0.66f, progress => Stride(progress, [0, 0.5f, 0.5f, 0], 30, 0.04f), Loops: true),
                new Motion(AnimalGait.Gallop, 0.46f, progress => Stride(progress, [0.55f, 0.45f, 0.1f, 0], 42, 0.08f), Loops: true),
            ],
        });
    }

    public Node Root { get; } = new("horse");

    /// <summary>Body, mane and tail, in that order: the renderers that the skins change.</summary>
    public List<Renderer> Renderers { get; } = [];

    /// <summary>The legs, which wear the body's coat.</summary>
    public List<Renderer> Legs { get; } = [];

    /// <summary>
    /// Sets each leg straight as well as the body, so nothing of the last stride's pose remains.
    /// The breath is a sine of 4 mm that ends where it began, and so loops without a jump.
    /// </summary>
    private void Stand(float progress)
    {
        for (int leg = 0; leg < legs.Length; leg++)
            Pose(leg, 0, 0);
        body.SetLocalPose(Vector3.Up * 0.004f * MathF.Sin(progress * MathF.Tau), Quaternion.Identity);
    }

    /// <summary>One stride: each leg swings by its phase, folding its knee as it comes forward, and the body rocks.</summary>
    private void Stride(float progress, ReadOnlySpan<float> phases, float reachDegrees, float rise)
    {
        for (int leg = 0; leg < legs.Length; leg++)
        {
            // With the trot's reach of 30 and phase 0: at progress 0 the leg passes under the body
            // with its knee folded by 48 degrees; at 0.25 it is fully forward at -30 and straight;
            // at 0.5 it passes back, still straight.
            float angle = MathF.Tau * (progress + phases[leg]);
            float swing = -reachDegrees * MathF.Sin(angle);
            // The cosine is positive just while the leg comes forward; the floor of 0 keeps the
            // knee straight on the way back, when the hoof bears on the ground.
            float fold = reachDegrees * 1.6f * Math.Max(0, MathF.Cos(angle));
            Pose(leg, swing, fold);
        }

        // The body rises and falls twice a stride but rocks once. The rise also sets the rocking:
        // 0.08 in the gallop gives 0.08 * 40 = 3.2 degrees either way.
        float beat = MathF.Sin(progress * MathF.Tau * 2);
        body.SetLocalPose(Vector3.Up * rise * beat, Quaternion.Euler(rise * 40 * MathF.Sin(progress * MathF.Tau), 0, 0));
    }

    private void Pose(int leg, float swing, float fold)
    {
        var (upper, lower, _, front) = legs[leg];
        upper.LocalRotation = Quaternion.Euler(swing, 0, 0);
        // The back joint bends the other way and less far: a fold of 48 turns a front leg by 48
        // degrees and a back leg by -28.8.
        lower.LocalRotation = Quaternion.Euler(front ? fold : -fold * 0.6f, 0, 0);
    }

    private static void DrawBody(MeshBuilder mesh)
    {
        // Heights are measured from the ground, since the body node rests at the root's origin.
        // The legs are meshes of their own, because this one can't bend.
        mesh.Tint(Coat).Ball(new Vector3(0, 1.3f, 0), new Vector3(0.31f, 0.34f, 0.78f), 12)
            .Ball(new Vector3(0, 1.36f, 0.5f), new Vector3(0.3f, 0.38f, 0.36f), 10)
            .Ball(new Vector3(0, 1.38f, -0.58f), new Vector3(0.32f, 0.36f, 0.4f), 10)
            .Cylinder(new Vector3(0, 1.5f, 0.7f), new Vector3(0, 1.98f, 1.08f), 0.2f, 0.13f, 10)
            .Cylinder(new Vector3(0, 2.0f, 1.1f), new Vector3(0, 1.78f, 1.52f), 0.12f, 0.075f, 9)
            .Ball(new Vector3(0, 2.01f, 1.12f), new Vector3(0.12f, 0.13f, 0.14f), 8);
        mesh.Tint(Hoof).Ball(new Vector3(0, 1.76f, 1.55f), new Vector3(0.075f, 0.06f, 0.05f), 6);
        mesh.BothSides(() =>
        {
            mesh.Tint(Coat).Cylinder(new Vector3(0.05f, 2.1f, 1.1f), new Vector3(0.07f, 2.24f, 1.06f), 0.03f, 0.01f, 5);
            mesh.Tint(Hoof).Ball(new Vector3(0.09f, 1.98f, 1.28f), 0.025f, 5);
            // The saddle flap and the stirrup leather.
            mesh.Tint(Tack).Box(new Vector3(0.3f, 1.38f, 0.02f), new Vector3(0.04f, 0.34f, 0.44f));
            mesh.Tint(Palette.Steel).Box(new Vector3(0.31f, 1.0f, 0.1f), new Vector3(0.05f, 0.03f, 0.12f));
            mesh.Tint(Tack).Box(new Vector3(0.31f, 1.12f, 0.1f), new Vector3(0.02f, 0.26f, 0.03f));
        });
        // The reins are two tubes with x mirrored by hand; they share both end points, so they
        // meet at the mouth and before the saddle.
        mesh.Tint(Tack).Ball(new Vector3(0, 1.6f, 0.02f), new Vector3(0.27f, 0.08f, 0.32f), 10)
            .Box(new Vector3(0, 1.32f, 0.25f), new Vector3(0.64f, 0.06f, 0.08f))
            .Tube([new(0, 1.85f, 1.35f), new(0.12f, 1.84f, 1.3f), new(0.14f, 1.7f, 0.82f), new(0, 1.64f, 0.3f)], 0.012f, 3)
            .Tube([new(0, 1.85f, 1.35f), new(-0.12f, 1.84f, 1.3f), new(-0.14f, 1.7f, 0.82f), new(0, 1.64f, 0.3f)], 0.012f, 3);
        mesh.Tint(Color.Hex(0x9A9080)).Box(new Vector3(0, 1.66f, -0.28f), new Vector3(0.42f, 0.03f, 0.5f));
    }
}

/// <summary>Makes the horse into one that a player rides: body, hull, hit boxes, the animal, saddle, sounds and label.</summary>
internal static class HorseTemplate
{
    /// <summary>
    /// These names serve twice: as the root node's name and, behind
    /// GroundVehicleContent.VehicleFolder, as the key of the template.
    /// </summary>
    public const string Brown = "preHorseBrown";
    public const string Palomino = "preHorsePalomino";
    public const string BrownCoat = "HorseBrown";
    public const string PalominoCoat = "HorseAlbedo";

    private const float Mass = 500;
    private const float ShotRangeMetres = 400;
    private const float LabelTextSize = 60;
    /// <summary>
    /// Used both to place the fires and to tell their emitters how far below them the ground lies,
    /// so the two can't drift apart.
    /// </summary>
    private const float FiresHeight = 1.3f;

    /// <summary>
    /// The trunk without legs, neck or head, from y = 1.06 to 1.78. The hull and the hit box both
    /// start from it.
    /// </summary>
    private static readonly Bounds Barrel = new(new Vector3(0, 1.42f, 0), new Vector3(0.64f, 0.72f, 2.1f));

    public static void RegisterCoats()
    {
        Assets.Register(BrownCoat, () => Coat(BrownCoat, Color.Hex(0x6B3F22), Color.Hex(0x4E2C17)));
        Assets.Register(PalominoCoat, () => Coat(PalominoCoat, Color.Hex(0xD9AE62), Color.Hex(0xC69A50)));
    }

    public static Node Build(string name, int id)
    {
        var root = new Node(name) { Layer = MyGameManager.layerEnemy, Tag = "enemy" };
        // Gravity is off, so the body doesn't fall by its own weight, and its hull doesn't reach
        // down to the ground to carry it.
        root.Add(new Body { Mass = Mass, LinearDamping = 0.05f, AngularDamping = 2, Frozen = FrozenAxes.Turn, UsesGravity = false });
        root.Add<NetObject>();
        root.Add<MyNetworkRigidbody>();

        var visual = root.AddChild("visual");
        // Any id but the brown horse's gets the palomino coat, so a third colour needs a choice
        // here as well as a registration.
        var coat = Material.Lit(Color.White, 0.25f, Assets.Load<Texture>(id == HorseEngineManager.BrownHorseId ? BrownCoat : PalominoCoat));
        // Mane and tail get no texture, so their colour comes from the tint in the mesh and is the
        // same on both horses.
        var figure = new HorseFigure(coat, Material.Lit(Color.White, 0.15f));
        visual.AddChild(figure.Root);
        // A horse has no turret, so one bare node above the saddle stands for both torret and
        // canon, and the tip half a metre ahead of it.
        var torret = visual.AddChild("torret", new Vector3(0, 1.75f, -0.3f));
        var horse = root.Add(new HorseEngineManager
        {
            torret = torret,
            canon = torret,
            tip = torret.AddChild("tip", Vector3.Forward * 0.5f),
            colliders = root.AddChild("colliders"),
            aiming = visual.AddChild("aiming", new Vector3(0, 1.9f, 80)),
            targetToFollow = visual.AddChild("targetToFollow", new Vector3(0, 2.4f, 0)),
            oculusHead = visual.AddChild("oculusHead", HorseFigure.Saddle + Vector3.Up * 0.85f),
            materials = [.. figure.Renderers],
            coatParts = [.. figure.Legs],
        });
        horse.maxSteerAngle = 0;
        // Uses the same Saddle point as the oculusHead node, which sits 0.85 m above it, so moving
        // the saddle moves both.
        root.Add(new RidingAnimal { mountPoint = visual.AddChild("mountPoint", HorseFigure.Saddle) });
        // A horse that stands in the hangar or beside a soldier is no networked object, and has no speed to read.
        figure.Root.Add(new AnimalGait
        {
            motions = figure.Root.Get<MotionPlayer>(),
            speedOf = () => horse.spawned ? horse.speed / 3.6f : 0,
        });

        var hull = horse.colliders.AddChild("horseBody", Barrel.Center);
        hull.Tag = "enemy";
        // Without friction the hull slides along what it touches instead of catching on it.
        hull.Add(new BoxCollider { Size = Barrel.Size, Friction = 0 });
        var hit = root.AddChild(new Node("chasis") { Layer = MyGameManager.layerEnemyHitBox, LocalPosition = Barrel.Center });
        // Larger than the hull by 0.3 in height and 0.4 in length, so it spans y = 0.91 to 1.93
        // and z = -1.25 to 1.25. It has its own layer and changes nothing about what the horse
        // bumps into.
        hit.Add(new HitBox { Size = Barrel.Size + new Vector3(0, 0.3f, 0.4f) });

        horse.audioSource = [root.AddSound(PersonSounds.Pistol, ShotRangeMetres)];
        var fires = visual.AddChild("tankExplosion", Vector3.Up * FiresHeight);
        horse.tankExplosion = GroundVehicleContent.Burning(fires, 0.5f, 0.5f, FiresHeight);
        var label = visual.AddChild("label", Vector3.Up * 3.1f);
        // Hidden from the start, so a new horse shows no name until other code turns the label on.
        label.SetActive(false);
        // The engine is told the size that the label is made with below; both take it from the one
        // constant.
        horse.fontSize = LabelTextSize;
        horse.playerLabel = label.Add(AirplaneTemplate.NameLabel(LabelTextSize));
        return root;
    }

    // A coat is one colour with a faint dapple; the model is shaded by its own vertices.
    private static Texture Coat(string name, Color light, Color dark) =>
        Painter.Shade(name, 8, 8, (u, v) => Color.Lerp(light, dark, 0.25f * Grain.Hash((int)(u * 8), (int)(v * 8))));
}
