/*
 * Makes each kind of tree as a template with two meshes, a full model and a flat card, joined in a
 * TreeShape. A crown is a list of rings, each a radius and height from the bottom up, whose last
 * entry is the tip. Add derives both meshes from that list, so model and card keep roughly the
 * same outline; the palm has its own drawing and outline. Register must run before Prototypes,
 * which looks the templates up by name.
 */
namespace Aerovant.Content;

/// <summary>The kinds of tree. Thousands are in view at once, so each is a few dozen triangles, and its card a handful.</summary>
internal static class TreeModels
{
    public const string Tag = "Tree";

    private const int Bark = 0x5A4632;

    private static readonly Color Shade = new(0.5f, 0.58f, 0.66f);

    public static string NameOf(TreeKind kind) => $"pre{kind}";

    public static string WinterNameOf(TreeKind kind) => $"pre{kind}Winter";

    public static void Register()
    {
        Add(TreeKind.Oak, Color.Hex(0x5C8638), Color.Hex(0x9CA2B4), sides: 6, (5.6f, 4.4f), (7.6f, 8.6f), (5.4f, 13), (0, 15.2f));
        Add(TreeKind.Poplar, Color.Hex(0x668E3C), Color.Hex(0x8E8C98), sides: 5, (2.3f, 3), (3.1f, 8), (2, 16), (0, 21));
        // The third ring is wider than the second and slightly lower, which gives the pine an
        // overhanging upper tier.
        Add(TreeKind.Pine, Color.Hex(0x3E6840), Color.Hex(0x5A7C7C), sides: 6, (5.4f, 3), (2.4f, 10), (3.4f, 9.8f), (0, 19));
        // The palm gets no winter template, only the plain name.
        Register(NameOf(TreeKind.Palm), MeshBuilder.Lazy("Palm", DrawPalm), Card(Color.Hex(0x5E8238), (0.4f, -1), (0.4f, 10), (5, 9.6f), (0, 12.8f)));
    }

    /// <summary>
    /// Follows the order of the TreeKind values, so an index into the result stands for a kind. A
    /// new kind needs a template under NameOf before this is called.
    /// </summary>
    public static TreePrototype[] Prototypes() =>
        [.. Enum.GetValues<TreeKind>().Select(kind => new TreePrototype(Assets.Require<Template>(NameOf(kind))))];

    private static void Add(TreeKind kind, Color summer, Color winter, int sides, params (float Radius, float Height)[] crown)
    {
        foreach ((string name, Color leaves) in new[] { (NameOf(kind), summer), (WinterNameOf(kind), winter) })
        {
            // Cards use fewer corners than the model. The oak's has half widths 4.48 at height 2
            // and 7.6 at 10.8, then the tip at 15.2. A crown other than the pine's needs at least
            // three entries for this.
            Register(name, MeshBuilder.Lazy(name, mesh => DrawTree(mesh, leaves, sides, crown)), kind == TreeKind.Pine
                ? Card(leaves, (crown[0].Radius, 1.5f), crown[^1])
                : Card(leaves, (crown[0].Radius * 0.8f, 2), (crown[1].Radius, (crown[1].Height + crown[2].Height) / 2), crown[^1]));
        }
    }

    private static void Register(string name, Mesh near, Mesh card) =>
        Assets.RegisterTemplate(name, () => new Node(name) { Tag = Tag }.Add(new TreeShape(near, card)).Node);

    /// <summary>
    /// Share 0 gives the dark, bluish underside and 1 the sunlit top.
    /// </summary>
    private static Color Foliage(Color leaves, float share) => Color.Lerp(leaves * Shade, leaves.Shade(1.12f), share);

    private static void DrawTree(MeshBuilder mesh, Color leaves, int sides, (float Radius, float Height)[] crown)
    {
        // The trunk starts 3 below ground for slopes and ends 1 inside the crown, so no gap shows
        // at either end.
        mesh.Tint(Bark).Tube([new(0, -3, 0), new(0, crown[0].Height + 1, 0)], 0.55f, 3);
        // Normals point away from this spot inside the crown, so its few flat faces are lit like
        // one rounded mass.
        var heart = new Vector3(0, crown[^1].Height * 0.45f, 0);
        // Counted after the trunk, so that JoinRings starts from the crown's first vertex.
        int first = mesh.VertexCount;
        for (int ring = 0; ring < crown.Length; ring++)
        {
            // The last ring is a single vertex, the tip. It needs radius 0 to stand on the axis.
            for (int side = 0; side < (ring == crown.Length - 1 ? 1 : sides); side++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (side + ring * 0.5f) / sides);
                // A hash of 0.5 leaves the radius as given. The seeds do not depend on the season,
                // so a tree keeps its shape in winter.
                float radius = crown[ring].Radius * (0.84f + 0.32f * Grain.Hash(side, ring, sides));
                var corner = new Vector3(cos * radius, crown[ring].Height + Grain.Hash(ring, side, 3) * 1.4f - 0.7f, sin * radius);
                mesh.Tint(Foliage(leaves, ring / (crown.Length - 1f) + Grain.Hash(side, ring, 9) * 0.3f - 0.1f));
                mesh.AddVertex(corner, Vector3.Normalize(corner - heart));
            }
        }

        JoinRings(mesh, first, sides, crown.Length - 1);
    }

    private static void JoinRings(MeshBuilder mesh, int first, int sides, int rings)
    {
        for (int side = 0; side < sides; side++)
        {
            int next = (side + 1) % sides;
            // Closes the underside with a fan from corner 0. Sides that touch corner 0 are
            // skipped, as they would repeat a vertex; six sides leave four triangles.
            if (side > 0 && next > 0)
                mesh.AddTriangle(first, first + side, first + next);

            int low = first;
            for (int ring = 1; ring < rings; ring++, low += sides)
            {
                // Every ring is turned half a step from the one below, so upper corner side sits
                // between lower corners side and next. The triangles rely on that.
                mesh.AddTriangle(low + side, low + sides + side, low + next);
                mesh.AddTriangle(low + next, low + sides + side, low + sides + next);
            }

            // After the loop low is the start of the last full ring, and low + sides is the tip.
            // For the oak, with three rings of six, these are first + 12 and first + 18.
            mesh.AddTriangle(low + side, low + sides, low + next);
        }
    }

    /// <summary>A fan from the tip round an outline, which is given from the bottom up as half widths and heights.</summary>
    private static Mesh Card(Color leaves, params (float Radius, float Height)[] outline) => MeshBuilder.Lazy("Tree card", mesh =>
    {
        float tip = outline[^1].Height;
        // Goes from the tip down the right side and up the left. The oak's card has five corners
        // and so three triangles.
        Vector2[] corners =
        [
            new(0, tip),
            .. outline[..^1].Reverse().Select(step => new Vector2(step.Radius, step.Height)),
            .. outline[..^1].Select(step => new Vector2(-step.Radius, step.Height)),
        ];
        foreach (Vector2 corner in corners)
        {
            // The normals lean outwards from a point at 35% of the height, so the flat card is
            // shaded as if it were round.
            Vector3 normal = Vector3.Normalize(new Vector3(corner.X, corner.Y - tip * 0.35f, -6));
            mesh.Tint(Foliage(leaves, corner.Y / tip)).AddVertex(new Vector3(corner, 0), normal);
        }

        for (int i = 2; i < corners.Length; i++)
            mesh.AddTriangle(0, i - 1, i);
    });

    private static void DrawPalm(MeshBuilder mesh)
    {
        mesh.Tint(0x8A6C48).Tube([new(0.9f, -2, 0), new(0.2f, 5, 0), new(0, 11, 0)], 0.36f, 3);
        // Each frond is two sheets that share an edge at height 12.2: the first rises from the
        // trunk at 11 and the second droops to 9.6.
        mesh.Tint(0x5E8238).Around(Vector3.UnitY, 7, () => mesh
            .Sheet(new(0, 11, 0), new(1, 12.2f, 2.8f), new(-1, 12.2f, 2.8f))
            .Sheet(new(1, 12.2f, 2.8f), new(0, 9.6f, 5.8f), new(-1, 12.2f, 2.8f)));
    }
}
