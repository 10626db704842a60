/*
 * Places the desert's scenery on a map: three stepped pyramids, a square fort and a pool at each
 * oasis. AddDesertSights is the way in; it takes ground positions from Maps.Desert and hands mesh
 * builders the drawing callbacks. What is drawn and what is solid are built separately from the
 * same constants, so a change of size has to reach both. Pyramids and the fort's walls reach 14
 * below the ground to leave no gap on slopes.
 */
namespace Aerovant.Content;

/// <summary>What a pilot steers by in the desert: three pyramids, a fort, and the pools of the oases.</summary>
internal static class DesertSights
{
    private const float FortHalfSide = 34;
    private const float WallHeight = 8;
    private const int Merlons = 12;
    private const int Steps = 9;
    private const float Footing = 14;
    private static readonly Color Sandstone = Color.Hex(0xD6B482);
    private static readonly Vector2 FortPlace = new(-2950, -2950);
    private static readonly (Vector2 Place, float Height)[] Pyramids =
        [(new(-3250, -1500), 105), (new(-3020, -1620), 72), (new(-3130, -1770), 40)];

    public static void AddDesertSights(this Node map)
    {
        foreach ((Vector2 place, float height) in Pyramids)
            AddPyramid(map, place, height);
        // One solid box of 68 by 8 by 68 fills the whole fort, courtyard included, so nothing can
        // land or drive inside the walls.
        Node fort = map.AddSolid("fort", Maps.Desert.OnGround(FortPlace), 20, new Vector3(2 * FortHalfSide, WallHeight, 2 * FortHalfSide));
        fort.AddModel(MeshBuilder.Lazy("Fort", DrawFort));

        // They are ankle deep, so only the ground beneath them is solid.
        Mesh pool = MeshBuilder.Lazy("Pool", mesh => mesh.Face(
            Surfaces.Circle(20, angle => new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle))
                * Desert.PoolRadius * (0.88f + 0.12f * MathF.Sin(angle * 3)))[..^1],
            Vector3.Up));
        foreach (Vector2 oasis in Desert.Oases)
            map.AddModel(pool, Material.Lit(Color.Hex(0x2E8A94), gloss: 1), Maps.Desert.OnGround(oasis, 0.25f)).CastsShadow = false;
    }

    private static void AddPyramid(Node map, Vector2 place, float height)
    {
        // The node stands 14 below ground and the courses add up to height + 14, which brings the
        // tip out at exactly the given height.
        Node pyramid = map.AddChild("pyramid", Maps.Desert.OnGround(place, -Footing));
        pyramid.LocalRotation = Quaternion.Euler(0, 62, 0);
        float rise = (height + Footing) / Steps;
        // Full width at a level counted in steps, fractions allowed. For height 105, rise is 119 /
        // 9 = 13.2, so the base is about 190 wide and SideAt(9) is 0, which closes the last course
        // to a point.
        float SideAt(float step) => (Steps - step) * rise * 1.6f;

        // The drawn courses slope but their solids are upright boxes, so each takes the width
        // halfway up its course.
        for (int step = 0; step < Steps; step++)
            pyramid.AddSolid("course", Vector3.Up * (step * rise), 0, new Vector3(SideAt(step + 0.5f), rise, SideAt(step + 0.5f)));
        pyramid.AddModel(MeshBuilder.Lazy("Pyramid", mesh =>
        {
            for (int step = 0; step < Steps; step++)
            {
                mesh.Tint(Sandstone.Shade(step == Steps - 1 ? 1.1f : 0.9f + 0.1f * Grain.Hash(step))).Taper(
                    Vector3.Up * (step * rise), new Vector3(SideAt(step), rise, SideAt(step)), new Vector2(SideAt(step + 1) / SideAt(step)));
            }
        }));
    }

    private static void DrawFort(MeshBuilder mesh)
    {
        // Each quarter turn repeats one wall, its merlons and one corner tower. The house and the
        // gate come after it because they are wanted only once.
        mesh.Around(Vector3.UnitY, 4, () =>
        {
            var foot = new Vector3(FortHalfSide, -Footing, 0);
            mesh.Tint(0xEADCC0).Taper(foot, new Vector3(3, WallHeight + Footing, 2 * FortHalfSide), Vector2.One);
            // Counting from 0.5 centres each merlon in its twelfth of the wall: the first stands
            // at z = -31.2 and the last at 31.2.
            for (float merlon = 0.5f; merlon < Merlons; merlon++)
                mesh.Box(new Vector3(FortHalfSide + 1, WallHeight + 0.7f, FortHalfSide * (2 * merlon / Merlons - 1)), new Vector3(1, 1.4f, 3));
            mesh.Tint(0xDCC8A4).Taper(foot with { Z = FortHalfSide }, new Vector3(12, 13 + Footing, 12), new Vector2(0.65f));
        });
        mesh.MudHouse(new Vector3(20, 12, 24), style: 0);
        mesh.Tint(Palette.Walnut).Box(new Vector3(-FortHalfSide - 1.5f, 0, 0), new Vector3(0.4f, 11, 6));
    }
}
