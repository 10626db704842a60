namespace Aerovant.Content;

/// <summary>Collects coloured shapes into one mesh. Every shape takes the current <see cref="Color"/> and placement.</summary>
public sealed partial class MeshBuilder
{
    public static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private bool isMirrored;

    public Color Color { get; set; } = Color.White;
    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;

    public Matrix4x4 Placement
    {
        get;
        private set
        {
            field = value;
            Matrix4x4.Invert(value, out var inverse);
            normalPlacement = Matrix4x4.Transpose(inverse);
            isMirrored = value.GetDeterminant() < 0;
        }
    } = Matrix4x4.Identity;

    /// <summary>A mesh that is drawn up only when it is first needed.</summary>
    public static Mesh Lazy(string name, Action<MeshBuilder> draw) => new(name, () =>
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.ToData();
    });

    public Mesh ToMesh(string name) => new(name, ToData);

    public MeshData ToData() => new([.. vertices], [.. indices]);

    public MeshBuilder Tint(Color color)
    {
        Color = color;
        return this;
    }

    public MeshBuilder Tint(int rgb) => Tint(Color.Hex(rgb));

    /// <summary>Draws with a further transform applied to every shape.</summary>
    public MeshBuilder Placed(Matrix4x4 transform, Action draw)
    {
        var outer = Placement;
        Placement = transform * outer;
        draw();
        Placement = outer;
        return this;
    }

    public MeshBuilder At(Vector3 position, Action draw) => Placed(Matrix4x4.CreateTranslation(position), draw);

    public MeshBuilder At(Vector3 position, Quaternion rotation, Action draw) =>
        Placed(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), draw);

    /// <summary>Draws twice: as given, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action draw)
    {
        draw();
        return Placed(MirrorX, draw);
    }

    /// <summary>Draws several times, turned evenly about an axis through the origin.</summary>
    public MeshBuilder Around(Vector3 axis, int count, Action draw)
    {
        for (var index = 0; index < count; index++)
            Placed(Matrix4x4.CreateFromAxisAngle(axis, MathF.Tau * index / count), draw);
        return this;
    }

    /// <summary>Adds all that another builder has drawn, in its own colours.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        var (first, tint) = (VertexCount, Color);
        foreach (var vertex in other.vertices)
            Tint(vertex.Color).AddVertex(vertex.Position, vertex.Normal, vertex.Uv);
        for (var index = 0; index < other.indices.Count; index += 3)
            AddTriangle(first + other.indices[index], first + other.indices[index + 1], first + other.indices[index + 2]);
        return Tint(tint);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        var facing = Vector3.TransformNormal(normal, normalPlacement).Normalized;
        vertices.Add(new Vertex(Vector3.Transform(position, Placement), facing, uv, Color));
        return vertices.Count - 1;
    }

    /// <summary>The corners run clockwise as seen from the front.</summary>
    public void AddTriangle(int a, int b, int c) => indices.AddRange(isMirrored ? [a, c, b] : [a, b, c]);

    public void SetUv(int vertex, Vector2 uv) => vertices[vertex] = vertices[vertex] with { Uv = uv };

    /// <summary>Recolours what has been drawn so far vertex by vertex.</summary>
    public MeshBuilder Shade(Func<Vertex, Color> shade, int fromVertex = 0)
    {
        for (var vertex = fromVertex; vertex < VertexCount; vertex++)
            vertices[vertex] = vertices[vertex] with { Color = shade(vertices[vertex]) };
        return this;
    }

    /// <summary>
    /// Adds a smooth surface, or a rougher one that keeps only every <paramref name="step"/>th ring and column.
    /// </summary>
    public MeshBuilder Add(Surface surface, int step = 1)
    {
        var (rows, columns) = (Thin(surface.Rows, step), Thin(surface.Columns, step));
        var first = VertexCount;
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                var uv = new Vector2(column / (surface.Columns - 1f), row / (surface.Rows - 1f));
                AddVertex(surface.Point(row, column), surface.Normal(row, column), uv);
            }
        }

        for (var row = 0; row < rows.Length - 1; row++)
        {
            for (var column = 0; column < columns.Length - 1; column++)
            {
                var corner = first + row * columns.Length + column;
                var (beside, beyond) = (corner + 1, corner + columns.Length);
                (beside, beyond) = surface.IsReversed ? (beyond, beside) : (beside, beyond);
                AddTriangle(corner, beside, corner + columns.Length + 1);
                AddTriangle(corner, corner + columns.Length + 1, beyond);
            }
        }

        return this;
    }

    /// <summary>Every <paramref name="step"/>th of the indices below <paramref name="count"/>, and the last.</summary>
    internal static int[] Thin(int count, int step) =>
        [.. Enumerable.Range(0, count).Where(index => index % step == 0 || index == count - 1)];
}
