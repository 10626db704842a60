/*
 * Draws the hangar screen's ground, its distant scenery and two camps as lazily built meshes. Each
 * mesh property names a root drawing method, which places smaller props through mesh.At, so that
 * those can be drawn around an origin of their own. Scatter comes from Grain values keyed by an
 * index or a position, and Around turns an angle and a radius into a spot on the ground. The tent,
 * stores, windsock and pennant can be drawn by other classes as well.
 */
namespace Aerovant.Content;

/// <summary>The scenery of the hangar screen, at full size around a clear middle.</summary>
internal static class AirfieldProps
{
    private const float LawnRadius = 420;
    private const float TurfMetres = 9;

    public static Material Turf { get; } =
        Material.Lit(Color.White, texture: Painter.Shade("Turf", 512, 512, TurfColor, repeats: true).Kept());
    public static Mesh Lawn { get; } = MeshBuilder.Lazy("lawn", DrawLawn);
    public static Mesh Surroundings { get; } = MeshBuilder.Lazy("surroundings", DrawSurroundings);
    public static Mesh AlliedCamp { get; } =
        MeshBuilder.Lazy("camp", mesh => DrawCamp(mesh, 0xC9BA8E, [0x24478F, 0xF2EEE2, 0xBE2B26]));
    public static Mesh CentralCamp { get; } =
        MeshBuilder.Lazy("camp", mesh => DrawCamp(mesh, 0x8A957C, [0x1C1B1A, 0xC9C4B4, 0x1C1B1A]));

    private static Color TurfColor(float u, float v)
    {
        // Folding the coordinates makes the broad patches meet at the edges.
        var patches = Grain.Fractal(Maths.PingPong(u, 0.5f) * 14, Maths.PingPong(v, 0.5f) * 14, 3);
        // The last term hashes whole texels, so its 512 must match the texture's size. The result
        // is nearly grey; the lawn's greens are tints set in DrawLawn.
        var light =
            0.74f + 0.14f * patches + 0.12f * Grain.Smooth(u * 130, v * 130) + 0.1f * Grain.Hash((int)(u * 512), (int)(v * 512));
        return new Color(light, light, light * 0.94f);
    }

    /// <summary>
    /// Lays 27 rings of 49 points, the last point of a ring closing on its first. The cube packs
    /// the rings toward the middle: ring 13 of 26 has radius 420 * 0.125 = 52.5. The mesh must be
    /// empty at the start, since the triangles are worked out from absolute vertex numbers.
    /// </summary>
    private static void DrawLawn(MeshBuilder mesh)
    {
        const int Rings = 26, Sides = 48;
        for (var ring = 0; ring <= Rings; ring++)
        {
            foreach (var point in Surfaces.Circle(Sides, angle => Around(angle, LawnRadius * MathF.Pow((float)ring / Rings, 3))))
            {
                var mottle = Grain.Fractal(point.X / 6, point.Z / 6, 2);
                // Depth counts for less behind the middle than in front of it. Without the
                // mottle's shift, a distance of 10 is reached at x 10, at z 11.1 and at z -45.5,
                // so the worn patch runs back to the shed at z -27.
                var trodden =
                    Grain.Ramp(10, 4, (point * new Vector3(1, 0, point.Z < 0 ? 0.22f : 0.9f)).Length() + (mottle - 0.5f) * 9);
                var color = Color.Lerp(Color.Hex(0x6E9440), Color.Hex(0xA9B458), mottle)
                    .Coated(Color.Hex(0xC4AC7C), trodden * 0.9f);
                var vertex = mesh.Tint(color).AddVertex(point, Vector3.Up, point.XZ / TurfMetres);
                // Ring 0 has no ring inside it and a ring's first point has no neighbour before
                // it, so neither closes a square. Vertex 50, for example, joins 0, 49 and 50, then
                // 0, 50 and 1.
                if (ring == 0 || vertex % (Sides + 1) == 0)
                    continue;

                mesh.AddTriangle(vertex - Sides - 2, vertex - 1, vertex);
                mesh.AddTriangle(vertex - Sides - 2, vertex, vertex - Sides - 1);
            }
        }
    }

    private static void DrawSurroundings(MeshBuilder mesh)
    {
        for (var tree = 0; tree < 110; tree++)
        {
            // The hash shifts a tree from its even place on the circle. The noise below varies
            // smoothly with the angle, so neighbours tend to be kept or dropped together, which
            // leaves clumps and gaps.
            var angle = MathF.Tau * (tree + Grain.Hash(tree)) / 110;
            if (Grain.Smooth(angle * 3, 0) > 0.28f)
                mesh.At(Around(angle, 70 + 70 * Grain.Hash(tree, 1)), () => DrawTree(mesh, tree));
        }

        for (var hill = 0; hill < 14; hill++)
        {
            var size = new Vector3(120, 14 + 22 * Grain.Hash(hill, 2), 120);
            mesh.Tint(0x6C8C58).Ball(Around(MathF.Tau * hill / 14, 330 + 50 * Grain.Hash(hill, 3)), size, 12);
        }

        for (var tuft = 0; tuft < 420; tuft++)
            mesh.At(Around(MathF.Tau * Grain.Hash(tuft, 4), 7.5f + 20 * Grain.Hash(tuft, 5)), () => DrawTuft(mesh, tuft));
    }

    private static void DrawTree(MeshBuilder mesh, int seed)
    {
        var (height, poplar) = (9 + 7 * Grain.Hash(seed, 6), seed % 4 == 0);
        mesh.Tint(Palette.Leather).Tube([Vector3.Zero, Vector3.Up * height / 2], 0.35f, 4);
        // Remembers where the crown begins, so that the shading at the end leaves the trunk and
        // the earlier trees alone.
        var first = mesh.Tint(Color.Lerp(Color.Hex(0x44682F), Color.Hex(0x7C9440), Grain.Hash(seed, 7))).VertexCount;
        for (var bough = 0; bough < (poplar ? 1 : 3); bough++)
        {
            var centre = Vector3.Up * (0.72f - 0.13f * bough) + Around(seed + bough * 2.6f, bough == 0 ? 0 : 0.22f);
            mesh.Ball(centre * height, (poplar ? new Vector3(0.15f, 0.62f, 0.15f) : new Vector3(0.3f, 0.27f, 0.3f)) * height, 7);
        }

        // Darkens the crown toward its foot: a vertex at half the height gets 0.9, one at the full
        // height 1.15. This relies on the tree standing at y 0.
        mesh.Shade(vertex => vertex.Color.Shade(0.65f + 0.5f * vertex.Position.Y / height), first);
    }

    private static void DrawTuft(MeshBuilder mesh, int seed)
    {
        for (var blade = 0; blade < 3; blade++)
        {
            var (lean, side) = (Around(seed + blade * 2.1f, 0.13f), Around(seed + blade * 2.1f + 1.5f, 0.035f));
            var first = mesh.Tint(0x668838).AddVertex(-side, Vector3.Up);
            mesh.AddVertex(side, Vector3.Up);
            mesh.Tint(0xAABB60).AddVertex(lean + Vector3.Up * (0.16f + 0.18f * Grain.Hash(seed, blade)), Vector3.Up);
            mesh.AddTriangle(first, first + 1, first + 2);
            // The same triangle wound the other way, so that the blade shows from behind too.
            mesh.AddTriangle(first, first + 2, first + 1);
        }
    }

    private static void DrawCamp(MeshBuilder mesh, int canvas, int[] pennant)
    {
        foreach (var (x, z, heading) in new[] { (0f, -27f, 0f), (-34, -30, 22), (34, -30, -22) })
            mesh.At(new Vector3(x, 0, z), Quaternion.Euler(0, heading, 0), () => DrawShed(mesh, Color.Hex(canvas)));
        // The heading equals the angle of the place, which turns the tent's z axis outward; its
        // door, at negative z, thus faces the middle.
        foreach (var angle in (float[])[4.75f, 5, 5.25f, 1, 0.8f])
            mesh.At(Around(angle, 38), Quaternion.Euler(0, angle * Maths.RadiansToDegrees, 0), () => DrawTent(mesh));
        foreach (var (x, z) in new[] { (-14f, -19f), (15, -18), (20, 14), (-21, 6) })
            mesh.At(new Vector3(x, 0, z), Quaternion.Euler(0, x * 9, 0), () => DrawStores(mesh));
        foreach (var (x, z) in new[] { (12.5f, -17f), (-22, -10), (21, 6) })
        {
            mesh.At(new Vector3(x, 0.95f, z), Quaternion.LookRotation(new Vector3(-x, 0, -z)), () =>
                PilotFigure.DrawCrewman(mesh, standing: true));
        }

        mesh.At(new Vector3(18, 0, 30), () => DrawWindsock(mesh));
        mesh.At(new Vector3(-15, 0, -23), () => DrawPennant(mesh, pennant));
    }

    /// <summary>A canvas hangar on timber trusses, open toward z.</summary>
    private static void DrawShed(MeshBuilder mesh, Color canvas)
    {
        const float BayDepth = 3.5f;
        const int Bays = 5;
        // Half the arch, from the foot at x 12 to the ridge at x 0; BothSides supplies the other
        // half. Five points make four canvas strips in a bay, and five bays of 3.5 give a depth of
        // 17.5.
        Vector3[] arch = [new(12, 0, 0), new(10, 4.8f, 0), new(7, 6.3f, 0), new(3.6f, 7.2f, 0), new(0, 7.5f, 0)];
        mesh.BothSides(() =>
        {
            for (var bay = 0; bay < Bays; bay++)
            {
                var (front, back) = (Vector3.Back * BayDepth * bay, Vector3.Back * BayDepth * (bay + 1));
                foreach (var (index, (low, high)) in arch.Zip(arch[1..]).Index())
                    mesh.Tint(canvas.Shade(0.9f + 0.14f * Grain.Hash(bay, index)))
                        .Sheet(low + front, high + front, high + back, low + back);
                mesh.At(front, () => DrawTruss(mesh, arch));
            }

            mesh.Tint(canvas.Shade(0.55f)).At(Vector3.Back * BayDepth * Bays, () => mesh.Sheet([Vector3.Zero, .. arch]));
            mesh.Tint(canvas.Shade(0.95f))
                .Sheet(new(12, 0, 0.1f), new(10, 4.8f, 0.1f), new(7.2f, 4.8f, 0.1f), new(9.3f, 1.6f, 0.2f), new(9.2f, 0, 0.1f));
        });
        mesh.Tint(0x6E5E44).Box(Vector3.Back * BayDepth * Bays / 2, new Vector3(23, 0.08f, BayDepth * Bays));
        mesh.At(new Vector3(-5, 0, -9), () => DrawStores(mesh)).At(new Vector3(5, 0, -13), () => DrawStores(mesh));
    }

    private static void DrawTruss(MeshBuilder mesh, Vector3[] arch)
    {
        // Sets the timbers slightly inside the canvas: the ridge drops from 7.5 to 7.31, more than
        // the tube's radius of 0.11, so the wood does not break through there.
        var inner = Array.ConvertAll(arch, point => point * new Vector3(0.985f, 0.975f, 1));
        mesh.Tint(Palette.Walnut).Tube(inner, 0.11f, 4).Tube([new(0, 4.8f, 0), inner[1], inner[1] with { Y = 0 }], 0.11f, 4);
        foreach (var (outer, middle) in inner[1..].Zip(inner[2..]))
        {
            var foot = ((outer + middle) / 2) with { Y = 4.8f };
            mesh.Wire(outer, foot, 0.07f).Wire(foot, middle, 0.07f);
        }
    }

    /// <summary>
    /// The profile pairs a radius with a height, and the turn of -90 degrees about x stands the
    /// lathe's axis upright. The door flap sits just outside the wall's radius of 2.3.
    /// </summary>
    public static void DrawTent(MeshBuilder mesh) => mesh
        .Tint(0xE4DCC0).At(Vector3.Zero, Quaternion.Euler(-90, 0, 0), () =>
            mesh.Lathe([(2.3f, 0), (2.3f, 0.7f), (2.4f, 0.7f), (1, 2.2f), (0, 3.7f)], 10))
        .Tint(Palette.Leather)
        .Face([new(-0.6f, 0, -2.42f), new(0, 2, -1.3f), new(0.6f, 0, -2.42f), new(0, 0.7f, -2.45f)], Vector3.Back);

    public static void DrawStores(MeshBuilder mesh)
    {
        foreach (var (index, foot) in ((Vector3[])[new(0, 0, 0), new(0.7f, 0, 0.2f), new(0.25f, 0, 0.75f)]).Index())
        {
            mesh.Tint(index == 1 ? Palette.Scarlet.Shade(0.85f) : Palette.Olive).Cylinder(foot, foot + Vector3.Up * 0.92f, 0.3f);
            mesh.Tint(Palette.Gunmetal).Tube([foot + Vector3.Up * 0.28f, foot + Vector3.Up * 0.33f], 0.315f, 10)
                .Tube([foot + Vector3.Up * 0.6f, foot + Vector3.Up * 0.65f], 0.315f, 10);
        }

        foreach (var centre in (Vector3[])[new(-1.3f, 0.4f, 0), new(-2.4f, 0.4f, 0.2f), new(-1.8f, 1.2f, 0.1f)])
        {
            mesh.Tint(Palette.Spruce.Shade(0.85f + centre.Z)).Box(centre, new Vector3(1, 0.8f, 0.8f));
            mesh.Tint(Palette.Walnut)
                .At(centre, () => mesh.BothSides(() => mesh.Box(Vector3.Right * 0.38f, new Vector3(0.1f, 0.83f, 0.83f))));
        }
    }

    public static void DrawWindsock(MeshBuilder mesh)
    {
        mesh.Tint(Palette.Chalk).Tube([Vector3.Zero, Vector3.Up * 7.4f], 0.06f);
        // The sag grows with the square of the band, so the far end, at 5, hangs 0.875 below the
        // start. One band's end radius is the next one's first, 0.37 after band 0, so the cone has
        // no steps.
        static Vector3 Along(int band) => new(0.55f * band, 7 - 0.035f * band * band, 0);
        for (var band = 0; band < 5; band++)
            mesh.Tint(band % 2 == 0 ? Palette.Scarlet : Palette.Chalk)
                .Cylinder(Along(band), Along(band + 1), 0.42f - 0.05f * band, 0.37f - 0.05f * band, 8);
    }

    public static void DrawPennant(MeshBuilder mesh, int[] colors)
    {
        mesh.Tint(Palette.Chalk).Tube([Vector3.Zero, Vector3.Up * 10], 0.06f);
        static Vector3 Edge(int fold, float side) =>
            new(fold * 0.55f, 9.2f - 0.06f * fold + side * (0.7f - 0.11f * fold), 0.2f * MathF.Sin(fold * 1.9f));
        // Two folds share a colour, so colors needs at least three entries. The cloth narrows from
        // 1.4 at the pole to 0.08 at the tip.
        for (var fold = 0; fold < 6; fold++)
            mesh.Tint(colors[fold / 2]).Sheet(Edge(fold, -1), Edge(fold, 1), Edge(fold + 1, 1), Edge(fold + 1, -1));
    }

    /// <summary>
    /// Angles are radians from z toward x: 0 gives (0, 0, radius) and a quarter turn gives (radius,
    /// 0, 0).
    /// </summary>
    private static Vector3 Around(float angle, float radius) => new(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
}
