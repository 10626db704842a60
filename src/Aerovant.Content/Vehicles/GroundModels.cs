/*
 * Builds a lorry, an armoured car and a field gun from simple shapes, and wraps them in nodes for
 * the caller to place. The Draw methods work in metres with the ground at y = 0; the lorry and the
 * car both begin with DrawChassis and set their own bodies on it. The meshes are kept in static
 * fields, and only the field gun has a second node, its barrel, that can be turned apart from the
 * rest.
 */
namespace Aerovant.Content;

/// <summary>Lorries and guns. Each stands on its origin and faces z.</summary>
public static class GroundModels
{
    private static readonly Color FieldGrey = Color.Hex(0x68705C);
    private static readonly Mesh LorryMesh = MeshBuilder.Lazy("lorry", DrawLorry);
    private static readonly Mesh ArmouredCarMesh = MeshBuilder.Lazy("armoured car", DrawArmouredCar);
    private static readonly Mesh CarriageMesh = MeshBuilder.Lazy("carriage", DrawCarriage);
    /// <summary>
    /// The pairs are radius and distance along z. The last ones turn inward from the rim at 2.3 to
    /// the axis at 2, which leaves the muzzle hollow to a depth of 0.3 m.
    /// </summary>
    private static readonly Mesh BarrelMesh = MeshBuilder.Lazy("barrel", mesh => mesh
        .Tint(FieldGrey).Box(new Vector3(0, -0.14f, 0.2f), new Vector3(0.22f, 0.16f, 1.8f))
        .Tint(Palette.Gunmetal)
        .Lathe([(0, -0.7f), (0.15f, -0.7f), (0.14f, 0.2f), (0.09f, 2.2f), (0.12f, 2.3f), (0.06f, 2.3f), (0, 2)], 8));

    public static Node Lorry() => Models.Of(LorryMesh);

    public static Node ArmouredCar() => Models.Of(ArmouredCarMesh);

    /// <param name="barrel">Elevates about its own x; the muzzle is 2.3 m along its z.</param>
    public static Node FieldGun(out Node barrel)
    {
        var gun = Models.Of(CarriageMesh);
        barrel = gun.AddModel(BarrelMesh, Models.Painted, Vector3.Up * 1.1f).Node;
        // This is only the starting elevation: it puts the muzzle at 1.1 + 2.3 * sin 20°, about
        // 1.89 m above the ground.
        barrel.LocalRotation = Quaternion.Euler(-20, 0, 0);
        return gun;
    }

    private static void DrawChassis(MeshBuilder mesh, Color color)
    {
        mesh.Tint(Palette.Gunmetal).Box(new Vector3(0, 0.7f, 0), new Vector3(1.1f, 0.2f, 5.4f));
        mesh.Tint(color).Taper(new Vector3(0, 0.8f, 2), new Vector3(1.05f, 0.8f, 1.3f), new Vector2(0.7f, 1));
        // The bonnet ends at z = 2 + 0.65 = 2.65 and this plate at 2.68, so the two faces don't
        // share a plane and flicker.
        mesh.Tint(Palette.Soot).Taper(new Vector3(0, 0.85f, 2.66f), new Vector3(0.85f, 0.68f, 0.04f), new Vector2(0.7f, 1));
        mesh.BothSides(() =>
        {
            // The hub's height equals the radius, 0.48, so that the tyres touch the ground; change
            // them together.
            mesh.Tint(color).Wheel(new Vector3(0.85f, 0.48f, 2), 0.48f, 0.18f, 12)
                .Wheel(new Vector3(0.85f, 0.48f, -1.5f), 0.48f, 0.26f, 12);
            mesh.Tint(color.Shade(0.7f)).Box(new Vector3(0.82f, 1.03f, 2), new Vector3(0.36f, 0.04f, 1));
            mesh.Tint(Palette.Brass).Cylinder(new(0.6f, 1.25f, 2.5f), new(0.6f, 1.25f, 2.7f), 0.07f, 0.12f, 7);
        });
    }

    private static void DrawLorry(MeshBuilder mesh)
    {
        DrawChassis(mesh, Palette.Olive);
        mesh.Tint(Palette.Olive).Box(new Vector3(0, 1.25f, -0.75f), new Vector3(1.95f, 0.75f, 4.2f));
        mesh.Tint(Palette.Leather).Box(new Vector3(0, 1.8f, 0.5f), new Vector3(1.7f, 0.5f, 0.25f));
        Vector3[] Hoop(float z) =>
            [new(-1, 1.6f, z), new(-0.97f, 2.45f, z), new(-0.55f, 2.8f, z), new(0.55f, 2.8f, z), new(0.97f, 2.45f, z),
                new(1, 1.6f, z)];
        // The canvas starts at 1.6, just under the body's upper edge at 1.25 + 0.375 = 1.625, and
        // the cab roof starts at z = 0.3, before the canvas ends at 0.35, so no gap shows.
        mesh.Tint(0xB8A97C).Solid(Hoop(-2.85f), Hoop(0.35f)).Box(new Vector3(0, 2.5f, 0.85f), new Vector3(1.8f, 0.08f, 1.1f));
        mesh.Tint(Palette.Gunmetal).BothSides(() => mesh.Wire(new(0.85f, 1.6f, 1.3f), new(0.85f, 2.5f, 1.35f), 0.025f));
    }

    private static void DrawArmouredCar(MeshBuilder mesh)
    {
        DrawChassis(mesh, FieldGrey);
        mesh.Tint(FieldGrey).Taper(new Vector3(0, 0.8f, -0.4f), new Vector3(1.6f, 1.1f, 3.8f), new Vector2(0.88f, 0.72f));
        // The tint of the hull still holds here. The hull's top is at 0.8 + 1.1 = 1.9, where the
        // turret begins.
        mesh.Cylinder(new(0, 1.9f, -0.3f), new(0, 2.5f, -0.3f), 0.72f, 0.58f, 10);
        mesh.Tint(Palette.Gunmetal).Cylinder(new(0, 2.2f, 0.2f), new(0, 2.3f, 1.2f), 0.06f, sides: 6);
    }

    private static void DrawCarriage(MeshBuilder mesh)
    {
        // The pairs are z and y, and the two numbers after them the span in x: first the trail,
        // which meets the ground 2.8 m back, then the shield, leaning backwards.
        mesh.Tint(FieldGrey).Extrude([(0.3f, 0.95f), (0.3f, 0.6f), (-2.8f, 0), (-2.8f, 0.18f)], -0.2f, 0.2f)
            .Extrude([(0.5f, 0.45f), (0.54f, 0.45f), (0.3f, 1.7f), (0.26f, 1.7f)], -0.7f, 0.7f)
            .Cylinder(new(-0.95f, 0.7f, 0), new(0.95f, 0.7f, 0), 0.07f, sides: 6);
        // The wheel is drawn around z, and the quarter turn about y lays its axis along the axle.
        mesh.BothSides(() => mesh.At(new Vector3(0.85f, 0.7f, 0), Quaternion.Euler(0, 90, 0), () => mesh
            .Tint(Palette.Gunmetal).Add(Surfaces.Torus(0.65f, 0.055f, 14, 4))
            .Tint(Palette.Walnut).Around(Vector3.Forward, 12, () => mesh.Wire(Vector3.Zero, Vector3.Up * 0.63f, 0.035f))));
    }
}
