/*
 * Draws an airship and builds the nodes by which it is hit, damaged and set alight. The
 * constructor does all the assembly under the caller's root: the visible hull, a life bar, two
 * engines, six explosion points, then the envelope's collider and the keel's boxes. Drawing and
 * collision are separate, tied together by RadiusAt, RightEngine and the cabin positions, so a
 * change of shape has to be checked in both. The meshes are static and shared by all airships,
 * while nodes and colliders belong to one.
 */
namespace Aerovant.Content;

/// <summary>A rigid airship 150 m long, nose to +z: its hull and cabins, two engines that can be shot out, and its fires.</summary>
public sealed class ZeppelinModel
{
    private const float Length = 150;
    private const float Radius = 11;
    private const int Girders = 16;
    private const int Frames = 24;
    private const float PropellerRadius = 4.2f;

    private const float KeelBack = -39;
    private const float KeelFront = 47;
    /// <summary>
    /// The keel's boxes are 4 high, so they reach from -14.5 to -10.5 and overlap the underside of
    /// the hull at -11, leaving no slit between them.
    /// </summary>
    private const float KeelHeight = -Radius - 1.5f;

    private static readonly Vector3 RightEngine = new(17, -7, -22);

    private static readonly Mesh HullMesh = MeshBuilder.Lazy("zeppelin", mesh =>
    {
        DrawEnvelope(mesh);
        mesh.Around(Vector3.Forward, 4, () => DrawFin(mesh));
        mesh.BothSides(() => DrawCross(mesh));
        mesh.BothSides(() => DrawNacelle(mesh));
        DrawCabin(mesh, z: 38, length: 17);
        DrawCabin(mesh, z: 0, length: 10);
        DrawCabin(mesh, z: -30, length: 12);
    });

    private static readonly Mesh PropellerMesh = MeshBuilder.Lazy("zeppelinPropeller", mesh => mesh.Tint(Palette.Walnut)
        .Around(Vector3.Up, 4, () => mesh.Ball(new Vector3(PropellerRadius / 2, 0, 0), new Vector3(PropellerRadius / 2, 0.1f, 0.42f), 6)));

    private static readonly Mesh EngineBarMesh = BarMesh(14, 1.4f);
    private static readonly Mesh HullBarMesh = BarMesh(60, 3);

    /// <summary>
    /// Builds the airship under a node, whose layer its colliders take. With <paramref name="hollowGondolas"/> the keel
    /// leaves room for the front and centre gondolas, which the caller builds for men to stand in.
    /// </summary>
    public ZeppelinModel(Node root, float engineLife, bool hollowGondolas = false)
    {
        Visual = root.AddChild("visual");
        Visual.AddModel(HullMesh, Models.Painted);
        HullBar = AddBar(root, HullBarMesh, Vector3.Up * (Radius + 8)).Node;
        // The left engine comes first, as the mirror image of the right. Callers that use an index
        // depend on this order.
        Engines = [AddEngine(root, "Fan", RightEngine with { X = -RightEngine.X }, engineLife),
            AddEngine(root, "FanTwo", RightEngine, engineLife)];
        // Six points 22 m apart along the ship, from z = -55 to 55.
        Explosions = [.. Enumerable.Range(0, 6).Select(i => AddExplosion(root, new Vector3(0, 4, -55 + 22 * i)))];

        // With its middle at 7 and a height of 136 the capsule covers z = -61 to 75: it reaches
        // the tip of the nose and stops 14 m short of the tail's end.
        Hull = AddHull(root, new CapsuleCollider { Axis = 2, Radius = Radius, Height = Length - 14, Center = Vector3.Forward * 7 });
        foreach ((float from, float to) in hollowGondolas ? KeelBetweenGondolas() : [(KeelBack, KeelFront)])
            AddHull(root, new BoxCollider { Center = new Vector3(0, KeelHeight, (from + to) / 2), Size = new Vector3(3.5f, 4, to - from) });
    }

    public Node Visual { get; }

    public Node HullBar { get; }

    public Healthbar[] Engines { get; }

    public HangarExplosion[] Explosions { get; }

    /// <summary>The envelope's collider, which takes the hits on the hull.</summary>
    public Collider Hull { get; }

    /// <summary>Where the gondolas hang: front, middle and back.</summary>
    public static (Vector3 Centre, Vector3 Size)[] Cabins { get; } =
        [CabinBox(z: 38, length: 17), CabinBox(z: 0, length: 10), CabinBox(z: -30, length: 12)];

    public static float HullRadius => Radius;

    /// <summary>A blunt nose, a long parallel middle and a tapering tail.</summary>
    private static float RadiusAt(float z)
    {
        // The nose follows a quarter ellipse and the tail a power curve; both terms are clamped to
        // 0 in between, so the radius is the full 11 from z = -13 to 45. At z = 60 the nose term
        // is 0.5, which gives 11 × √0.75, about 9.5. At both tips the radius is 0.
        const float NoseLength = 30, TailLength = 62;
        float nose = Maths.Clamp01(1 - (Length / 2 - z) / NoseLength), tail = Maths.Clamp01(1 - (z + Length / 2) / TailLength);
        return Radius * MathF.Sqrt(1 - nose * nose) * (1 - MathF.Pow(tail, 2.3f));
    }

    // Flat panels between the girders and the frames, each a slightly different shade of doped cloth.
    private static void DrawEnvelope(MeshBuilder mesh)
    {
        // The cosine crowds the frames towards the ends, where the outline bends most: the first
        // panel is about 0.6 m long, the middle ones nearly 10 m.
        static float FrameZ(int frame) => -Length / 2 * Maths.CosDegrees(180f * frame / Frames);
        // The half step puts the girders beside the horizontal, so a flat panel faces straight out
        // to each side, where the crosses are drawn.
        static Vector3 Outward(float girder) => Quaternion.Euler(0, 0, 360 * (girder + 0.5f) / Girders) * Vector3.Right;
        // The radius is kept at 0.05 or more because it falls to 0 at the tips, where the panels
        // would otherwise shrink to triangles with two equal corners.
        static Vector3 Corner(int frame, int girder) =>
            Outward(girder) * MathF.Max(RadiusAt(FrameZ(frame)), 0.05f) + Vector3.Forward * FrameZ(frame);

        for (int frame = 0; frame < Frames; frame++)
        {
            for (int girder = 0; girder < Girders; girder++)
            {
                // Half a girder on is the middle of the panel. Five of the sixteen directions fall
                // below -0.6 and get the darker cloth of the underside.
                Vector3 facing = Outward(girder + 0.5f);
                Color cloth = facing.Y < -0.6f ? Color.Hex(0x6F7378) : Color.Hex(0xD5D2C6);
                mesh.Tint(cloth.Shade(1 - 0.025f * ((frame * 7 + girder * 3) % 4))).Face(
                    [Corner(frame, girder), Corner(frame + 1, girder), Corner(frame + 1, girder + 1), Corner(frame, girder + 1)], facing);
            }
        }
    }

    private static void DrawFin(MeshBuilder mesh)
    {
        // Each pair is a place along the ship and a distance from its axis. The inner edge lies
        // inside the hull, 8 against a radius of about 9.6 at the front, so no gap shows where the
        // fin meets it.
        mesh.Tint(0xBDBAAE).Extrude([(-38, 8), (-54, 13.5f), (-64, 13.5f), (-64, 3)], -0.3f, 0.3f);
        mesh.Tint(0x3B3E44).Extrude([(-64.3f, 3.5f), (-64.3f, 13.5f), (-69, 12.8f), (-69, 3)], -0.2f, 0.2f);
    }

    private static void DrawCross(MeshBuilder mesh)
    {
        // The side panels lie about 10.79 from the axis. The light cross reaches 10.95 and the
        // dark one 11.025, so each stands clear of what is beneath it, and the smaller dark cross
        // leaves a light border.
        var centre = new Vector3(Radius - 0.15f, 0, 30);
        foreach ((Color color, float arm, float width, float proud) in new[] { (Palette.Chalk, 7.6f, 2.8f, 0.2f), (Palette.Soot, 6.8f, 1.8f, 0.35f) })
            mesh.Tint(color).Box(centre, new Vector3(proud, arm, width)).Box(centre, new Vector3(proud, width, arm));
    }

    private static void DrawNacelle(MeshBuilder mesh)
    {
        mesh.Tint(Palette.Steel).Ball(RightEngine, new Vector3(1.7f, 1.8f, 5));
        foreach (float z in new[] { -2.5f, 2.5f })
        {
            // The struts end about 10 m from the axis, inside the hull, whose radius here is over
            // 10.7.
            Vector3 foot = RightEngine + Vector3.Forward * z;
            mesh.Tint(Palette.Gunmetal).Strut(foot, new Vector3(10, -1, foot.Z), 0.6f, 0.25f)
                .Strut(foot, new Vector3(6, -8, foot.Z), 0.6f, 0.25f);
        }
    }

    private static void DrawCabin(MeshBuilder mesh, float z, float length)
    {
        // CabinBox repeats this centre for the colliders and gondolas, so the two have to be
        // changed together. The upper box reaches 0.4 into the envelope.
        var centre = new Vector3(0, -RadiusAt(z) - 1.6f, z);
        mesh.Tint(0x4A5058).Ball(centre + Vector3.Down * 0.7f, new Vector3(1.9f, 1.3f, length * 0.6f))
            .Box(centre + Vector3.Up * 0.6f, new Vector3(3, 2.8f, length * 0.8f));
        // The panes are 0.1 wider than the cabin, so one box shows on both sides. A length of 17
        // gives six of them, 10 or 12 gives four.
        for (float along = -length * 0.3f; along <= length * 0.3f; along += 1.9f)
            mesh.Tint(0xF3DC9A).Box(centre + new Vector3(0, 0.7f, along), new Vector3(3.1f, 0.8f, 1.2f));
    }

    private static Mesh BarMesh(float width, float height) =>
        MeshBuilder.Lazy("lifeBar", mesh => mesh.Box(Vector3.Zero, new Vector3(width, height, 0.1f)));

    private static MeshRenderer AddBar(Node parent, Mesh mesh, Vector3 position)
    {
        MeshRenderer bar = parent.AddModel(mesh, Material.Unlit(Color.FromBytes(57, 192, 94)), position);
        bar.CastsShadow = false;
        return bar;
    }

    /// <summary>
    /// Copies the root's layer and tag as they are now, as AddEngine does, so both must be set on
    /// the root before the constructor runs.
    /// </summary>
    private static Collider AddHull(Node root, Collider collider)
    {
        Node hull = root.AddChild(new Node("L9-zepp") { Layer = root.Layer, Tag = root.Tag });
        hull.Add(collider);
        hull.Add<ZepellinCollider>();
        return collider;
    }

    // The keel ends at the front gondola, whose nose gun looks out ahead.
    private static IEnumerable<(float From, float To)> KeelBetweenGondolas()
    {
        // Goes from back to front, so the middle cabin is taken before the front one. The pieces
        // are -39 to -4.25 and 4.25 to 30.775; the back cabin is not cut out and stays behind the
        // solid keel.
        float back = KeelBack;
        foreach ((Vector3 centre, Vector3 size) in new[] { Cabins[1], Cabins[0] })
        {
            yield return (back, centre.Z - size.Z / 2);
            back = centre.Z + size.Z / 2;
        }
    }

    private static (Vector3 Centre, Vector3 Size) CabinBox(float z, float length) =>
        (new Vector3(0, -RadiusAt(z) - 1.6f, z), new Vector3(3.2f, 3.4f, length * 0.85f));

    /// <summary>
    /// The engine gets two identical propellers in one place: the running one, and a stopped one
    /// that carries the smoke and starts hidden. The life bar is moved 3 m outwards by the sign of
    /// x, and the life left starts equal to the hits needed.
    /// </summary>
    private static Healthbar AddEngine(Node root, string name, Vector3 position, float life)
    {
        Node engine = root.AddChild(new Node(name) { LocalPosition = position, Layer = root.Layer, Tag = root.Tag });
        engine.Add(new SphereCollider { Radius = PropellerRadius + 1.5f });
        MeshRenderer bar = AddBar(engine, EngineBarMesh, new Vector3(MathF.CopySign(3, position.X), -8, 0));
        Node stopped = AddPropeller(engine);
        Effects.Smoke(stopped, 2.5f).WhenShown();
        stopped.ActiveSelf = false;
        return engine.Add(new Healthbar
        {
            fan = bar.Node,
            healthBarRenderer = bar,
            propeller = AddPropeller(engine),
            propellerSlow = stopped,
            hitsToDie = life,
            hl = life,
        });
    }

    // A propeller turns about its own y axis, which is laid along the ship.
    private static Node AddPropeller(Node engine)
    {
        // The nacelle reaches 5 m back from the engine's middle, so 5.2 sets the blades just
        // behind it.
        Node propeller = engine.AddModel(PropellerMesh, Models.Painted, Vector3.Back * 5.2f).Node;
        propeller.LocalRotation = Quaternion.Euler(90, 0, 0);
        return propeller;
    }

    private static HangarExplosion AddExplosion(Node root, Vector3 position)
    {
        Node point = root.AddChild("explosion", position);
        return point.Add(new HangarExplosion { crashFire = Effects.CrashFire(point, 5) });
    }
}
