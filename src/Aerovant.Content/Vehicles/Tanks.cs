/*
 * Models four tanks in code and assembles them into node trees. The table All gives each tank its
 * measures and three meshes, each handed to MeshBuilder.Lazy with the method that draws it. Build
 * hangs the gun on the turret and the turret on the tank's root node, so turning one carries what
 * hangs from it. The body methods draw the hull, add tracks and fittings inside BothSides, and
 * finish with mud. Measures recur in the table and in the drawing, so a change of shape often has
 * to be made in both.
 */
namespace Aerovant.Content;

/// <summary>How one tank is built: its parts, drawn standing on y = 0 and facing z, and where they turn.</summary>
/// <param name="RideHeight">How far the driven tank's origin stands above the ground.</param>
/// <param name="TurretPivot">Where the turret turns, on the ground's scale.</param>
/// <param name="GunPivot">Where the gun rises and sinks, in the turret's frame.</param>
/// <param name="Hull">The solid boxes of the hull above the tracks, on the ground's scale.</param>
/// <param name="TrackCorner">The front right end of the right track's run on the ground; the tracks are rounded there.</param>
public sealed record TankShape(
    int Id, string Template, string Name, Mesh Body, Mesh Turret, Mesh Gun, float GunLength, float RideHeight,
    Vector3 TurretPivot, Vector3 GunPivot, Bounds[] Hull, Bounds TurretBox, Vector3 TrackCorner, Vector3 Hatch)
{
    /// <summary>The top of the turret, on the ground's scale.</summary>
    public float Top => TurretPivot.Y + TurretBox.Max.Y;
}

/// <summary>The tanks of both wars, one after another on each side.</summary>
public static class Tanks
{
    /// <summary>
    /// These ids are matched against TankShape.Id and are not positions in All: MarkIV is 1, yet
    /// its shape is All[0].
    /// </summary>
    public const int MarkIV = 1;
    public const int A7V = 2;
    public const int Sherman = 3;
    public const int PanzerIV = 4;

    /// <summary>
    /// The length Track aims for; it is stretched or shrunk a little so that whole links fill each
    /// side of the outline.
    /// </summary>
    private const float LinkLength = 0.26f;

    /// <summary>
    /// Static fields are set in textual order, so the colours must stay above All to be ready
    /// before a draw method it refers to can run.
    /// </summary>
    private static readonly Color TrackIron = Color.Hex(0x4A4440);
    private static readonly Color Khaki = Color.Hex(0x857249);
    private static readonly Color FieldGrey = Color.Hex(0x77806F);
    private static readonly Color OliveDrab = Color.Hex(0x545A35);
    private static readonly Color PanzerGrey = Color.Hex(0x4D5257);

    /// <summary>
    /// The gun length stands twice in each entry, once for Barrel and once for GunLength, which
    /// places the muzzle, so change both together. TurretBox is in the turret's frame, unlike Hull:
    /// the Sherman's pivot at 1.95 and box top at 0.85 put Top at 2.8. The first two tanks have a
    /// zero GunPivot, so their mount and gun turn about the same point.
    /// </summary>
    public static readonly TankShape[] All =
    [
        new(MarkIV, "preTankMarkIV", "Mark IV", MeshBuilder.Lazy("Mark IV", DrawMarkIV),
            MeshBuilder.Lazy("Mark IV mount", mesh => Mantlet(mesh, Khaki, 0.3f)),
            MeshBuilder.Lazy("Mark IV gun", mesh => Barrel(mesh, 0.75f, 0.05f, brake: false)), 0.75f, 1.62f,
            new Vector3(0, 2.2f, 2.4f), Vector3.Zero,
            [Box(0, 0.7f, 2.0f, -3.95f, 3.95f, 1.4f), Box(0, 1.3f, 2.42f, -2.6f, 2.45f, 0.85f)],
            Box(0, -0.3f, 0.3f, -0.3f, 0.3f, 0.3f), new Vector3(1.1f, 0.35f, 2.6f), new Vector3(0, 2.5f, -0.9f)),
        new(A7V, "preTankA7V", "A7V", MeshBuilder.Lazy("A7V", DrawA7V),
            MeshBuilder.Lazy("A7V mount", mesh => Mantlet(mesh, FieldGrey, 0.42f)),
            MeshBuilder.Lazy("A7V gun", mesh => Barrel(mesh, 1.15f, 0.08f, brake: false)), 1.15f, 1.22f,
            new Vector3(0, 1.75f, 3.35f), Vector3.Zero,
            [Box(0, 0.6f, 2.62f, -3.7f, 3.2f, 1.5f)],
            Box(0, -0.4f, 0.4f, -0.3f, 0.4f, 0.42f), new Vector3(1.12f, 0.35f, 2.2f), new Vector3(0, 2.9f, 0)),
        new(Sherman, "preTankSherman", "Sherman", MeshBuilder.Lazy("Sherman", DrawSherman),
            MeshBuilder.Lazy("Sherman turret", DrawShermanTurret),
            MeshBuilder.Lazy("Sherman gun", mesh => Barrel(mesh, 2.6f, 0.06f, brake: false)), 2.6f, 1.1f,
            new Vector3(0, 1.95f, 0.1f), new Vector3(0, 0.42f, 0.95f),
            [Box(0, 0.6f, 1.95f, -2.95f, 2.95f, 1.3f)],
            Box(0, 0, 0.85f, -1.2f, 1.1f, 0.95f), new Vector3(1.05f, 0.3f, 2.3f), new Vector3(0.3f, 1.05f, -0.3f)),
        new(PanzerIV, "preTankPanzerIV", "Panzer IV", MeshBuilder.Lazy("Panzer IV", DrawPanzerIV),
            MeshBuilder.Lazy("Panzer IV turret", DrawPanzerTurret),
            MeshBuilder.Lazy("Panzer IV gun", mesh => Barrel(mesh, 3.1f, 0.055f, brake: true)), 3.1f, 1.05f,
            new Vector3(0, 1.9f, 0.35f), new Vector3(0, 0.35f, 1.2f),
            [Box(0, 0.6f, 1.9f, -2.95f, 2.9f, 1.45f)],
            Box(0, 0, 0.8f, -1.35f, 1.25f, 0.95f), new Vector3(1.15f, 0.3f, 2.2f), new Vector3(0, 1.1f, -0.6f)),
    ];

    /// <summary>
    /// Searches in order and throws InvalidOperationException for an id that no shape has.
    /// </summary>
    public static TankShape ById(int id) => All.First(shape => shape.Id == id);

    /// <summary>The tank's visual tree, its origin where a driven tank's body is: well above its tracks.</summary>
    public static Node Build(int id) => Build(ById(id), out _, out _, out _);

    /// <param name="turret">Turns about its own y.</param>
    /// <param name="gun">Rises and sinks about its own x.</param>
    /// <param name="muzzle">The end of the barrel, pointing where the gun points.</param>
    public static Node Build(TankShape shape, out Node turret, out Node gun, out Node muzzle)
    {
        // The meshes are drawn with the ground at y = 0, while the node's origin rides above it,
        // so body and turret are both lowered by RideHeight. The Sherman's turret thus sits at
        // 1.95 - 1.1 = 0.85. Gun and muzzle inherit the shift through their parents and must not
        // be lowered again.
        var ground = Vector3.Down * shape.RideHeight;
        var tank = new Node("visual");
        tank.AddModel(shape.Body, Models.Painted, ground);
        turret = tank.AddChild("torret", shape.TurretPivot + ground);
        turret.AddModel(shape.Turret, Models.Painted);
        gun = turret.AddChild("canon", shape.GunPivot);
        gun.AddModel(shape.Gun, Models.Painted);
        // The tip lies 0.15 beyond the drawn barrel, 2.75 from the pivot for the Sherman's gun of
        // 2.6.
        muzzle = gun.AddChild("tip", Vector3.Forward * (shape.GunLength + 0.15f));
        return tank;
    }

    /// <summary>
    /// Turns edges into the centre and size that Bounds takes, so bottom must be below top and back
    /// behind front. The Sherman's hull, from 0.6 to 1.95 high, 2.95 each way along z and 1.3 to a
    /// side, becomes centre (0, 1.275, 0) and size (2.6, 1.35, 5.9).
    /// </summary>
    private static Bounds Box(float x, float bottom, float top, float back, float front, float halfWidth) =>
        new(new Vector3(x, (bottom + top) / 2, (back + front) / 2), new Vector3(halfWidth * 2, top - bottom, front - back));

    /// <summary>
    /// The side plates and the tracks are both drawn from the rhomboid, so reshaping it moves them
    /// together. The rivets and stripes carry their own formulas for its edges and have to be
    /// adjusted by hand.
    /// </summary>
    private static void DrawMarkIV(MeshBuilder mesh)
    {
        (float Z, float Y)[] rhomboid =
        [
            (3.95f, 1.75f), (3.85f, 2.1f), (3.5f, 2.3f), (0, 2.25f), (-2, 1.85f), (-3.75f, 1.1f), (-3.95f, 0.75f),
            (-3.75f, 0.42f),
            (-1.6f, 0.08f), (0.9f, 0.08f), (2.2f, 0.45f), (3.8f, 1.45f),
        ];
        // The middle hull reaches 0.85 to each side and the side plates begin at 0.82, an overlap
        // that leaves no slit between them.
        mesh.Tint(Khaki.Shade(0.9f))
            .Extrude([(2.9f, 1.5f), (2.3f, 2.15f), (-1.6f, 2.1f), (-2.6f, 1.3f), (-2.2f, 0.5f), (1.8f, 0.5f)], -0.85f, 0.85f);
        mesh.Tint(Khaki).Taper(new Vector3(0, 1.9f, 1.9f), new Vector3(1.5f, 0.7f, 1.1f), new Vector2(0.97f, 0.92f));
        mesh.Tint(Palette.Rust)
            .Tube([new(0.3f, 2.1f, 0.7f), new(0.3f, 2.32f, 0.5f), new(0.3f, 2.28f, -1.7f), new(0.3f, 1.6f, -2.6f)], 0.08f);
        mesh.Tint(Palette.Walnut).Box(new Vector3(0, 2.42f, -0.9f), new Vector3(3.1f, 0.26f, 0.26f));
        mesh.BothSides(() =>
        {
            mesh.Tint(Khaki).Extrude(rhomboid, 0.82f, 1.38f);
            // The links span x = 0.84 to 1.36, just inside the plate's 0.82 to 1.38. They are 0.14
            // thick and centred on the outline, so they stand 0.07 proud of the plate's rim.
            Track(mesh, rhomboid, x: 1.1f, width: 0.52f);
            mesh.Tint(Palette.Soot).Box(new Vector3(0.45f, 2.35f, 2.43f), new Vector3(0.36f, 0.08f, 0.04f));
            Sponson(mesh, Khaki);
            // The rear rows must end lower because the plate slopes down towards the tail: at z =
            // -3 the top rivet is at 2.2 - 0.99 = 1.21, below the outline's height there of about
            // 1.42. The front rows lie under the nearly level top and can end at 2.1.
            foreach (var z in (float[])[-3, -2.2f, -1.4f, 1.7f, 2.4f])
                Rivets(mesh.Tint(Khaki.Shade(0.68f)), new Vector3(1.385f, 0.65f, z),
                    new Vector3(1.385f, z < 0 ? 2.2f + z * 0.33f : 2.1f, z));

            // The white, red and white stripes told the infantry whose tank it was.
            foreach (var (stripe, color) in ((Color[])[Palette.Chalk, Palette.Scarlet, Palette.Chalk]).Index())
            {
                // The three stripes lie edge to edge from z = 2.6 to 3.44. Their lower edge climbs
                // with the rising nose and keeps about 0.1 above it: 0.81 against 0.70 at z = 2.6.
                // At x = 1.39 they clear the plate by 0.01, which keeps the two surfaces from
                // coinciding.
                var z = 2.6f + stripe * 0.28f;
                mesh.Tint(color).Face([new(1.39f, z * 0.62f - 0.8f, z), new(1.39f, 2.2f, z), new(1.39f, 2.2f, z + 0.28f),
                    new(1.39f, z * 0.62f - 0.63f, z + 0.28f)], Vector3.Right);
            }
        });
        Muddy(mesh);
    }

    private static void Sponson(MeshBuilder mesh, Color color)
    {
        // Gives the four corners of the sponson's outline at one height, its two ends fixed to the
        // flank at x = 1.38. Solid joins the lower outline to the upper one corner by corner, so
        // both must list the corners in the same order.
        Vector3[] Plan(float y, float reach) =>
            [new(1.38f, y, 1.35f), new(reach, y, 0.7f), new(reach, y, -0.4f), new(1.38f, y, -1)];

        mesh.Tint(color.Shade(1.06f)).Solid(Plan(0.75f, 1.95f), Plan(1.95f, 2.05f));
        mesh.Tint(color.Shade(0.8f)).Cylinder(new(1.68f, 0.95f, 0.85f), new(1.68f, 1.8f, 0.85f), 0.36f);
        Gun(mesh, new Vector3(1.75f, 1.4f, 1.1f), new Vector3(0.25f, 0.05f, 1), 1.1f, 0.07f);
        Gun(mesh, new Vector3(2.02f, 1.45f, -0.1f), Vector3.Right, 0.4f, 0.035f);
    }

    private static void DrawA7V(MeshBuilder mesh)
    {
        // An eight-cornered outline with a blunt nose 0.5 wide at either end; x is the half width,
        // z the half length, and the corners are cut back by 0.95. It needs z above 0.95, or the
        // front and rear corners would cross.
        Vector3[] Plan(float y, float x, float z) =>
            [new(0.25f, y, z), new(x, y, z - 0.95f), new(x, y, 0.95f - z), new(0.25f, y, -z),
             new(-0.25f, y, -z), new(-x, y, 0.95f - z), new(-x, y, z - 0.95f), new(-0.25f, y, z)];

        // Each tier starts from exactly the outline on which the one below ends, so the armour has
        // no gaps. Changing one of the shared outlines means changing it in both calls.
        mesh.Tint(FieldGrey).Solid(Plan(0.55f, 1.5f, 3.7f), Plan(1.2f, 1.5f, 3.65f))
            .Solid(Plan(1.2f, 1.5f, 3.65f), Plan(2.4f, 1.32f, 3.15f));
        mesh.Tint(FieldGrey.Shade(0.92f)).Solid(Plan(2.4f, 1.32f, 3.15f), Plan(2.62f, 0.7f, 2.6f));
        mesh.Tint(FieldGrey).Taper(new Vector3(0, 2.55f, 0), new Vector3(1.45f, 0.72f, 1.7f), new Vector2(0.88f));
        (float Z, float Y)[] run = [(2.5f, 0.75f), (-2.5f, 0.75f), (-2.7f, 0.45f), (-2.2f, 0.08f), (2.2f, 0.08f), (2.7f, 0.45f)];
        mesh.BothSides(() =>
        {
            Track(mesh, run, x: 1.12f, width: 0.55f);
            // Steps of 0.5 are exact in floating point, so the loop does reach z = 2 and draws
            // nine rollers.
            for (var z = -2f; z <= 2; z += 0.5f)
                mesh.Tint(Palette.Gunmetal).Cylinder(new(0.9f, 0.33f, z), new(1.36f, 0.33f, z), 0.2f, sides: 7);
            foreach (var z in (float[])[-1.6f, 1.6f])
            {
                mesh.Tint(FieldGrey.Shade(0.7f)).Box(new Vector3(1.39f, 1.85f, z), new Vector3(0.12f, 0.55f, 0.5f));
                Gun(mesh, new Vector3(1.42f, 1.85f, z), Vector3.Right, 0.5f, 0.045f);
                // Five slats, from 0.3 behind z to 0.34 ahead of it, lie on the roof at 2.62.
                for (var slat = 0; slat < 5; slat++)
                    mesh.Tint(Palette.Soot)
                        .Box(new Vector3(0.3f, 2.62f, z + slat * 0.16f - 0.3f), new Vector3(0.5f, 0.03f, 0.07f));
            }

            // The rows follow the leaning flank, which is 1.5 out at y = 1.2 and 1.32 out at 2.4,
            // and stay just outside it at both ends.
            foreach (var z in (float[])[-2.2f, -0.9f, 0.9f, 2.2f])
                Rivets(mesh.Tint(FieldGrey.Shade(0.65f)), new Vector3(1.505f, 1.2f, z), new Vector3(1.335f, 2.35f, z));
            mesh.Tint(Palette.Soot).Box(new Vector3(0.32f, 3, 0.79f), new Vector3(0.4f, 0.1f, 0.04f));
            // The tilt matches the flank, which leans in by 0.18 over a height of 1.2, or about
            // 8.5 degrees. At y = 1.8 the plate is 1.41 out, so the cross sits 0.005 in front of
            // it. Change the outlines above and both numbers must follow.
            mesh.At(new Vector3(1.415f, 1.8f, 0), Quaternion.Euler(0, 0, 8.5f), () => Cross(mesh, Vector3.Right));
        });
        Muddy(mesh);
    }

    // A sloped front, a rounded cast turret, and five bogies a side: the commonest tank of the later war.
    private static void DrawSherman(MeshBuilder mesh)
    {
        mesh.Tint(OliveDrab).Extrude(
            [(2.95f, 0.75f), (2.75f, 1.1f), (1.3f, 1.95f), (-2.6f, 1.95f), (-2.95f, 1.7f), (-2.95f, 0.75f), (-2.3f, 0.45f), (2.4f, 0.45f)],
            -1.3f, 1.3f);
        mesh.Tint(OliveDrab.Shade(0.8f)).Box(new Vector3(0, 1.95f, -1.9f), new Vector3(1.9f, 0.08f, 1.1f));
        mesh.Tint(OliveDrab.Shade(1.1f)).Ball(new Vector3(0.55f, 1.62f, 1.9f), new Vector3(0.32f, 0.2f, 0.3f), 8)
            .Ball(new Vector3(-0.55f, 1.62f, 1.9f), new Vector3(0.32f, 0.2f, 0.3f), 8);
        Gun(mesh, new Vector3(0.5f, 1.4f, 2.45f), new Vector3(0, 0.15f, 1), 0.25f, 0.03f);
        (float Z, float Y)[] run = [(2.75f, 0.85f), (-2.75f, 0.85f), (-2.95f, 0.55f), (-2.4f, 0.05f), (2.4f, 0.05f), (2.95f, 0.55f)];
        mesh.BothSides(() =>
        {
            Track(mesh, run, x: 1.12f, width: 0.42f);
            mesh.Tint(Palette.Gunmetal).Wheel(new Vector3(1.12f, 0.55f, 2.65f), 0.28f, 0.38f, 10)
                .Wheel(new Vector3(1.12f, 0.55f, -2.65f), 0.25f, 0.38f, 10);
            // Three bogies carry two road wheels each. Their centres are at z = -1.8, -0.1 and 1.6
            // with wheels 0.38 to either side, which makes six wheels a flank, from -2.18 to 1.98.
            for (var bogie = 0; bogie < 3; bogie++)
            {
                var z = -1.8f + bogie * 1.7f;
                mesh.Tint(OliveDrab.Shade(0.75f)).Box(new Vector3(1.12f, 0.55f, z), new Vector3(0.14f, 0.32f, 0.55f));
                foreach (var dz in (float[])[-0.38f, 0.38f])
                    mesh.Tint(Palette.Rubber).Wheel(new Vector3(1.12f, 0.3f, z + dz), 0.27f, 0.36f, 12);
            }

            // The white star stood on both flanks.
            mesh.Tint(Palette.Chalk).At(new Vector3(1.31f, 1.35f, -0.5f), Quaternion.Euler(0, 90, 0), () => Star(mesh, 0.38f));
        });
        Muddy(mesh);
    }

    private static void DrawShermanTurret(MeshBuilder mesh)
    {
        // The profile is given as radius and height and is spun about y. It starts and ends at
        // radius 0, which closes the roof and the floor. Its widest ring, 0.95, is the half width
        // of TurretBox in the table.
        mesh.Tint(OliveDrab).Lathe([(0, 0.85f), (0.55f, 0.82f), (0.85f, 0.55f), (0.95f, 0.15f), (0.9f, 0), (0, 0)], 14);
        // The second box is the gun's shield: it is centred at the height of GunPivot, 0.42, and
        // encloses the pivot's z of 0.95, so it has to move with that entry.
        mesh.Tint(OliveDrab.Shade(0.9f)).Box(new Vector3(0, 0.15f, -1.05f), new Vector3(1.3f, 0.55f, 0.5f))
            .Box(new Vector3(0, 0.42f, 0.85f), new Vector3(0.9f, 0.45f, 0.3f));
        mesh.Tint(OliveDrab.Shade(0.8f)).Cylinder(new(0.3f, 0.85f, -0.3f), new(0.3f, 1, -0.3f), 0.32f)
            .Cylinder(new(-0.35f, 0.8f, -0.2f), new(-0.35f, 0.9f, -0.2f), 0.25f);
    }

    // Straight plates, many small road wheels, and a long gun with a muzzle brake.
    private static void DrawPanzerIV(MeshBuilder mesh)
    {
        mesh.Tint(PanzerGrey).Extrude(
            [(2.9f, 1.0f), (2.55f, 1.45f), (2.2f, 1.5f), (2.1f, 1.9f), (-2.95f, 1.9f), (-2.95f, 0.7f), (-2.5f, 0.45f), (2.6f, 0.45f)],
            -1.1f, 1.1f);
        // The upper hull is 1.44 to a side and overhangs the tracks, whose outer edge is at 1.4.
        // The cross below is placed at 1.445 to lie just outside it.
        mesh.Tint(PanzerGrey).Box(new Vector3(0, 1.2f, -0.4f), new Vector3(2.88f, 0.7f, 4.6f));
        mesh.Tint(PanzerGrey.Shade(0.85f)).Box(new Vector3(-0.45f, 1.9f, 2.15f), new Vector3(0.5f, 0.06f, 0.3f));
        Gun(mesh, new Vector3(0.45f, 1.7f, 2.2f), Vector3.Forward, 0.2f, 0.03f);
        (float Z, float Y)[] run = [(2.75f, 0.8f), (-2.8f, 0.8f), (-2.95f, 0.55f), (-2.5f, 0.05f), (2.5f, 0.05f), (2.95f, 0.55f)];
        mesh.BothSides(() =>
        {
            Track(mesh, run, x: 1.2f, width: 0.4f);
            mesh.Tint(Palette.Gunmetal).Wheel(new Vector3(1.2f, 0.58f, 2.7f), 0.3f, 0.36f, 10)
                .Wheel(new Vector3(1.2f, 0.58f, -2.72f), 0.27f, 0.36f, 10);
            // Eight wheels from z = -2.05 to 2.01; a spacing of 0.58 with a radius of 0.25 leaves
            // 0.08 between neighbours.
            for (var wheel = 0; wheel < 8; wheel++)
                mesh.Tint(Palette.Rubber).Wheel(new Vector3(1.2f, 0.3f, -2.05f + wheel * 0.58f), 0.25f, 0.34f, 12);
            mesh.Tint(PanzerGrey.Shade(0.7f)).Box(new Vector3(1.38f, 1.55f, -0.4f), new Vector3(0.04f, 0.1f, 4.2f));
            mesh.At(new Vector3(1.445f, 1.25f, -1.2f), () => Cross(mesh, Vector3.Right));
        });
        Muddy(mesh);
    }

    private static void DrawPanzerTurret(MeshBuilder mesh)
    {
        // Six corners at one height, with the front narrowed to 0.55 of the half width. Calling it
        // with 0.95 below and 0.8 above makes the side plates lean inwards.
        Vector3[] Plan(float y, float half) =>
            [new(half * 0.55f, y, 1.15f), new(half, y, 0.6f), new(half, y, -1.3f), new(-half, y, -1.3f), new(-half, y, 0.6f),
             new(-half * 0.55f, y, 1.15f)];
        mesh.Tint(PanzerGrey).Solid(Plan(0, 0.95f), Plan(0.8f, 0.8f));
        // The shield is centred exactly on the GunPivot given in the table, (0, 0.35, 1.2).
        mesh.Tint(PanzerGrey.Shade(0.85f)).Box(new Vector3(0, 0.35f, 1.2f), new Vector3(0.8f, 0.45f, 0.18f))
            .Box(new Vector3(0, 0.1f, -1.5f), new Vector3(1.6f, 0.5f, 0.45f));
        mesh.Tint(PanzerGrey.Shade(0.8f)).Cylinder(new(0, 0.8f, -0.8f), new(0, 1.05f, -0.8f), 0.33f, 0.3f);
    }

    /// <summary>
    /// The ball is centred on the turret's own origin, so it turns in place and keeps filling the
    /// opening in the hull.
    /// </summary>
    private static void Mantlet(MeshBuilder mesh, Color color, float radius) =>
        mesh.Tint(color.Shade(0.8f)).Ball(Vector3.Zero, radius, 10);

    /// <summary>A barrel along z from the trunnion.</summary>
    private static void Barrel(MeshBuilder mesh, float length, float radius, bool brake)
    {
        // The barrel starts 0.2 behind the pivot, which keeps its rear end buried in the mount as
        // the gun rises and sinks.
        mesh.Tint(Palette.Gunmetal).Cylinder(Vector3.Back * 0.2f, Vector3.Forward * length, radius * 1.4f, radius, 10);
        // The brake is a wider sleeve over the last 0.22 of the barrel and adds no length, so the
        // muzzle's place does not depend on it.
        if (brake)
            mesh.Tint(Palette.Gunmetal).Cylinder(Vector3.Forward * (length - 0.22f), Vector3.Forward * length, radius * 2, sides: 8);
    }

    private static void Star(MeshBuilder mesh, float radius)
    {
        // Each point is a kite of centre, inner corner, tip and inner corner. The inner corners
        // lie half a step, 36 degrees, either side of the tip at 0.4 of the radius, so
        // neighbouring kites share them. Point 0 is at angle 0, which stands it straight up.
        for (var point = 0; point < 5; point++)
        {
            float Angle(float step) => (point + step) * MathF.Tau / 5;
            Vector3 At(float step, float r) => new(MathF.Sin(Angle(step)) * r, MathF.Cos(Angle(step)) * r, 0);
            mesh.Face([Vector3.Zero, At(-0.5f, radius * 0.4f), At(0, radius), At(0.5f, radius * 0.4f)], Vector3.Back);
        }
    }

    private static void Cross(MeshBuilder mesh, Vector3 facing)
    {
        // The dark cross is thicker than the white one, 0.04 against 0.02, so it shows in front of
        // it on both faces. Its arms are 0.18 wide against 0.32, which leaves a white border of
        // 0.07 along each side.
        foreach (var (color, thickness, arm) in new[] { (Palette.Chalk, 0.02f, 0.32f), (Palette.Soot, 0.04f, 0.18f) })
            mesh.Tint(color).Around(facing, 2, () =>
                mesh.Box(default, new(thickness, 0.9f, arm)).Box(default, new(thickness, arm, 0.9f)));
    }

    private static void Track(MeshBuilder mesh, (float Z, float Y)[] outline, float x, float width)
    {
        // Pairs each corner with the next and the last with the first, so an outline must not
        // repeat its first corner at the end.
        foreach (var (from, to) in outline.Zip([.. outline[1..], outline[0]]))
        {
            Vector3 start = new(x, from.Y, from.Z), run = new Vector3(x, to.Y, to.Z) - start;
            // Rounds to whole links, with at least one so that the divisions below hold. The
            // Sherman's top run of 5.5 gives 21.15, so 21 links of about 0.262; each box fills
            // 0.88 of that, and the gaps set the links apart.
            var links = Math.Max(Maths.RoundToInt(run.Length() / LinkLength), 1);
            for (var link = 0; link < links; link++)
            {
                mesh.At(start + run * (link + 0.5f) / links, Quaternion.LookRotation(run), () =>
                    mesh.Tint(TrackIron.Shade(link % 2 == 0 ? 1 : 1.25f))
                        .Box(default, new Vector3(width, 0.14f, run.Length() / links * 0.88f)));
            }
        }
    }

    /// <summary>
    /// The direction is normalized first, so length holds however long the given vector is; (0.25,
    /// 0.05, 1) is as good as a unit vector.
    /// </summary>
    private static void Gun(MeshBuilder mesh, Vector3 mount, Vector3 direction, float length, float radius) => mesh
        .Tint(Palette.Gunmetal).Ball(mount, radius * 2.6f, 8)
        .Cylinder(mount, mount + direction.Normalized * length, radius * 1.25f, radius, 8);

    private static void Rivets(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        // Counts the gaps, not the rivets, and rounds down, so rivets are at least 0.16 apart. A
        // row of 1.16 on the A7V has 7 gaps and 8 rivets. A row shorter than 0.16 gets a single
        // rivet at its start, where Math.Max prevents 0 / 0.
        var count = (int)(Vector3.Distance(from, to) / 0.16f);
        for (var rivet = 0; rivet <= count; rivet++)
            mesh.Disc(Vector3.Lerp(from, to, (float)rivet / Math.Max(count, 1)), Vector3.Right, 0.028f, 4);
    }

    /// <summary>
    /// Mud covers 0.6 of the colour at y = 0 and fades out by 1.3. The height is read from the mesh
    /// itself, so this suits only bodies drawn from the ground up: in a turret's frame, y = 0 is
    /// the turret ring.
    /// </summary>
    private static void Muddy(MeshBuilder mesh) =>
        mesh.Shade(vertex => vertex.Color.Coated(Color.Hex(0x54422C), 0.6f * Grain.Ramp(1.3f, 0, vertex.Position.Y)));
}
