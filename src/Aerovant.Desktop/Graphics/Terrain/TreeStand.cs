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

    /// <summary>A corner's position is its tree's foot. Its normal is its offset from the card's middle, and that middle's height.</summary>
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

            var scale = new Vector3(tree.WidthScale, tree.HeightScale, tree.HeightScale);
            float middle = card.Bounds.Center.Y;
            foreach (Vertex corner in card.Vertices)
            {
                var offset = new Vector3(corner.Position.X, corner.Position.Y - middle, middle);
                vertices.Add(new Vertex(tree.Position * data.Size, offset * scale, corner.Uv, tree.Color));
            }
        }

        return new MeshData([.. vertices], [.. indices]);
    }
}
