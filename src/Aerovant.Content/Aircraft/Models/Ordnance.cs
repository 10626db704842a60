/*
 * Supplies the bombs, rocket, shell, grenade and trolley as nodes ready to place. The meshes are
 * static and lazily built, and each factory method wraps its mesh in a node with the common
 * painted material. Both bombs come from Finned, which shares its fins with the rocket.
 */
namespace Aerovant.Content;

/// <summary>The things that airplanes drop and fire. Each points along z from its middle.</summary>
public static class Ordnance
{
    /// <summary>
    /// Used by the trolley mesh, by DollyPosition to rest the wheels on the ground, and by the
    /// rocket fighter's drawing, so a change here moves all three.
    /// </summary>
    public const float TrolleyWheelRadius = 0.33f;

    private static readonly Mesh BombMesh = Finned("bomb", length: 1, radius: 0.12f, Palette.Olive, Palette.Yellow);
    private static readonly Mesh AtomicMesh = Finned("atomic bomb", length: 2.8f, radius: 0.55f, Palette.Yellow, Palette.Soot);
    private static readonly Mesh RocketMesh = MeshBuilder.Lazy("rocket", mesh =>
    {
        // The head narrows to 0.04, the radius of the body, and ends at 0.28, just behind the
        // body's front at 0.3, so no gap shows.
        mesh.Tint(Palette.Scarlet).Lathe([(0, 0.7f), (0.055f, 0.58f), (0.07f, 0.35f), (0.04f, 0.28f)], 8);
        mesh.Tint(Palette.Aluminium).Cylinder(Vector3.Forward * 0.3f, Vector3.Back * 0.65f, 0.04f, sides: 6);
        Fins(mesh, -0.42f, -0.65f, 0.13f);
    });

    /// <summary>
    /// The last two points share z -0.2, which closes the base with a flat disc.
    /// </summary>
    private static readonly Mesh ShellMesh = MeshBuilder.Lazy("shell", mesh =>
        mesh.Tint(Palette.Brass).Lathe([(0, 0.25f), (0.05f, 0.15f), (0.07f, 0), (0.07f, -0.2f), (0, -0.2f)], 8));

    private static readonly Mesh GrenadeMesh = MeshBuilder.Lazy("grenade", mesh => mesh
        .Tint(Palette.Olive).Ball(Vector3.Zero, new Vector3(0.05f, 0.05f, 0.07f), 8)
        .Tint(Palette.Steel).Cylinder(Vector3.Zero, Vector3.Forward * 0.095f, 0.018f, sides: 6));

    private static readonly Mesh DollyMesh = MeshBuilder.Lazy("trolley", mesh => mesh
        .Tint(Palette.Gunmetal).Box(Vector3.Zero, new Vector3(1.1f, 0.14f, 0.2f))
        .BothSides(() => mesh.Tint(Palette.Steel).Wheel(Vector3.Right * 0.6f, TrolleyWheelRadius, 0.18f)));

    /// <summary>Where the rocket fighter's trolley hangs from its centre of mass.</summary>
    public static Vector3 DollyPosition => new(0, AirframeLayout.GroundAt(1) + TrolleyWheelRadius, 1);

    public static Node Bomb() => Models.Of(BombMesh, Models.Painted);

    public static Node AtomicBomb() => Models.Of(AtomicMesh, Models.Painted);

    public static Node Rocket() => Models.Of(RocketMesh, Models.Painted);

    public static Node Shell() => Models.Of(ShellMesh, Models.Painted);

    public static Node Grenade() => Models.Of(GrenadeMesh, Models.Painted);

    /// <summary>The wheels that the rocket fighter drops after take-off, on an axle along x.</summary>
    public static Node Dolly() => Models.Of(DollyMesh, Models.Painted);

    /// <summary>
    /// The profile is drawn for radius 1 and length 1, then scaled. The atomic bomb's fins,
    /// reaching 1.25, thus end at 1.25 × 0.55, about 0.69 from its axis.
    /// </summary>
    private static Mesh Finned(string name, float length, float radius, Color body, Color band) => MeshBuilder.Lazy(name, mesh =>
        mesh.Placed(Matrix4x4.CreateScale(radius, radius, length), () =>
        {
            mesh.Tint(body).Lathe([(0, 0.5f), (0.6f, 0.44f), (0.95f, 0.3f), (1, 0.05f), (0.7f, -0.2f), (0.1f, -0.48f)], 10);
            // Slightly wider than the body, 1.01 against about 0.96 at the rear edge, so that the
            // band is not hidden beneath it.
            mesh.Tint(band).Lathe([(0.98f, 0.3f), (1.01f, 0.23f)], 10);
            Fins(mesh.Tint(body.Shade(0.8f)), -0.2f, -0.5f, 1.25f);
        }));

    /// <summary>
    /// Makes four flat blades about the axis, turned by 45 degrees to stand as an X. The outer edge
    /// starts midway between front and back, so the rocket's, from -0.42 to -0.65, starts at -0.535
    /// and the leading edge slants.
    /// </summary>
    private static void Fins(MeshBuilder mesh, float front, float back, float reach) =>
        mesh.At(Vector3.Zero, Quaternion.Euler(0, 0, 45), () => mesh.Around(Vector3.Forward, 4, () =>
            mesh.Sheet(new(0, 0, front), new(0, reach, (front + back) / 2), new(0, reach, back), new(0, 0, back))));
}
