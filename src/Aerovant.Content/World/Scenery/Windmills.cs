/*
 * Puts up a windmill at each of Places, from a tower mesh and a sails mesh that the mills share.
 * The sails sit on a node of their own under the mill, so Turning can spin them while the tower
 * and its solid box stay still.
 */
namespace Aerovant.Content;

/// <summary>The island's windmills, by which a pilot can tell one stretch of fields from another.</summary>
internal static class Windmills
{
    private const float TowerHeight = 17;
    private const float SailLength = 12;
    private const float Heading = 215;
    private const float SeenFromMetres = 3000;
    private static readonly Vector2[] Places = [new(-3300, -2560), new(-3880, -2420), new(-2520, -3520), new(-980, -2330), new(480, -3480)];
    private static readonly Mesh Tower = MeshBuilder.Lazy("Windmill", DrawTower);
    private static readonly Mesh Sails = MeshBuilder.Lazy("Sails", DrawSails);

    public static void AddWindmills(this Node map)
    {
        foreach (Vector2 place in Places)
        {
            Node mill = map.AddSolid("windmill", Maps.Countryside.OnGround(place), Heading, new Vector3(6, TowerHeight, 6));
            mill.AddModel(Tower).MaxDistance = SeenFromMetres;
            // Hung on the axle that DrawTower runs out to z = 4.6, so the two must move together.
            // Sails of 12 m hung at 17 m pass 5 m above the mill's foot.
            MeshRenderer sails = mill.AddModel(Sails, position: new Vector3(0, TowerHeight, 4.4f));
            sails.MaxDistance = SeenFromMetres;
            sails.Node.Add<Turning>();
        }
    }

    private static void DrawTower(MeshBuilder mesh) => mesh
        .Tint(0xEDE3CC).Cylinder(Vector3.Down * 4, Vector3.Up * (TowerHeight - 1.5f), 5, 2.9f, 8)
        .Tint(Palette.Walnut).Cylinder(Vector3.Up * 4.6f, Vector3.Up * 5.1f, 5.4f, sides: 8)
        .Cylinder(new Vector3(0, TowerHeight, 0), new Vector3(0, TowerHeight, 4.6f), 0.5f, sides: 5)
        .Tint(0x66707C).Cylinder(Vector3.Up * (TowerHeight - 1.5f), Vector3.Up * (TowerHeight + 3), 3.4f, 0.2f, 8);

    /// <summary>
    /// Builds one upright sail and repeats it four times around the forward axis.
    /// </summary>
    private static void DrawSails(MeshBuilder mesh) => mesh.Around(Vector3.Forward, 4, () => mesh
        .Tint(Palette.Walnut).Wire(Vector3.Zero, Vector3.Up * SailLength, 0.25f)
        .Tint(Palette.Linen).Sheet(new(0, 2.5f, 0), new(2.5f, 2.5f, -0.4f), new(2.8f, SailLength, -0.4f), new(0, SailLength, 0)));

    private sealed class Turning : Component
    {
        private const float DegreesPerSecond = 40;

        /// <summary>
        /// Scaling by frame time keeps the speed even at any frame rate: one turn takes 9 seconds.
        /// </summary>
        protected override void OnUpdate() => Node.Rotate(0, 0, DegreesPerSecond * Clock.DeltaTime);
    }
}
