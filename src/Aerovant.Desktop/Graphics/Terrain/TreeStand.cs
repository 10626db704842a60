namespace Aerovant.Desktop;

/// <summary>The trees of one square of a terrain, with all their cards in one mesh.</summary>
internal sealed class TreeStand
{
    private const float SideMetres = 384;
    private const float TallestTree = 30;

    private readonly TerrainData data;
    private readonly TreeShape?[] shapes;

    private TreeStand(TerrainData data, TreeShape?[] shapes, TreeInstance[] trees)
    {
        (this.data, this.shapes, Trees) = (data, shapes, trees);
        Vector3 min = trees.Select(tree => tree.Position).Aggregate(Vector3.Min) * data.Size;
        Vector3 max = trees.Select(tree => tree.Position).Aggregate(Vector3.Max) * data.Size;
        (Center, Extents) = ((min + max) / 2, (max - min) / 2 + new Vector3(TallestTree));
        Cards = new Mesh("Tree cards", BuildCards);
    }

    /// <summary>In no spatial order, so that drawing only the first of them thins the stand evenly.</summary>
    public TreeInstance[] Trees { get; }

    /// <summary>Each corner holds its tree's foot as position, its own offset as uv, and the tree's half height as alpha.</summary>
    public Mesh Cards { get; }

    /// <summary>In the terrain's own space.</summary>
    public Vector3 Center { get; }

    public Vector3 Extents { get; }

    public static TreeStand[] Split(TerrainData data, TreeShape?[] shapes) =>
    [
        .. data.Trees
            .Where(tree => shapes[tree.PrototypeIndex] is not null)
            .GroupBy(tree => ((int)(tree.Position.X * data.Size.X / SideMetres), (int)(tree.Position.Z * data.Size.Z / SideMetres)))
            .Select(square => new TreeStand(data, shapes, [.. square.OrderBy(tree => tree.Rotation)])),
    ];

    private MeshData BuildCards()
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (TreeInstance tree in Trees)
        {
            Mesh card = shapes[tree.PrototypeIndex]!.Card;
            foreach (int index in card.Indices)
                indices.Add(vertices.Count + index);

            foreach (Vertex corner in card.Vertices)
            {
                (Color own, Color tint) = (corner.Color, tree.Color);
                vertices.Add(new Vertex(
                    tree.Position * data.Size,
                    corner.Normal,
                    corner.Position.AsVector2() * new Vector2(tree.WidthScale, tree.HeightScale),
                    new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, card.Bounds.Center.Y * tree.HeightScale)));
            }
        }

        return new MeshData([.. vertices], [.. indices]);
    }
}
