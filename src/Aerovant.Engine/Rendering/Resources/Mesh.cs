namespace Aerovant.Engine;

/// <summary>A shape to draw. Its recipe runs on first use, and it can be rewritten every frame without allocating.</summary>
public sealed class Mesh
{
    private Func<MeshData>? recipe;
    private Vertex[] vertices = [];
    private int[] indices = [];
    private int vertexCount;
    private int indexCount;
    private Bounds bounds;

    /// <summary>An empty mesh, to be filled by <see cref="Set"/>.</summary>
    public Mesh(string name) => Name = name;

    public Mesh(string name, Func<MeshData> recipe) : this(name) => this.recipe = recipe;

    public Mesh(string name, MeshData data) : this(name) => Adopt(data);

    /// <summary>A unit square in the xy plane, seen from negative z, with its texture upright.</summary>
    public static Mesh Quad { get; } = new("Quad", () => new MeshData(
        [QuadCorner(0, 0), QuadCorner(1, 0), QuadCorner(1, 1), QuadCorner(0, 1)], [0, 1, 2, 0, 2, 3]));

    public string Name { get; }

    /// <summary>Changes whenever the shape does.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => Built().vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => Built().indices.AsSpan(0, indexCount);

    public Bounds Bounds => Built().bounds;

    public void Set(ReadOnlySpan<Vertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        recipe = null;
        indexCount = CopyInto(ref indices, newIndices);
        SetVertices(newVertices);
    }

    /// <summary>Moves the corners and keeps the triangles.</summary>
    public void SetVertices(ReadOnlySpan<Vertex> newVertices)
    {
        Built();
        vertexCount = CopyInto(ref vertices, newVertices);
        Changed();
    }

    public void Clear() => Set([], []);

    private static Vertex QuadCorner(float u, float v) =>
        new(new Vector3(u - 0.5f, 0.5f - v, 0), -Vector3.UnitZ, new Vector2(u, v), Color.White);

    private static int CopyInto<T>(ref T[] store, ReadOnlySpan<T> items)
    {
        if (store.Length < items.Length)
            store = new T[Math.Max(items.Length, store.Length * 2)];

        items.CopyTo(store);
        return items.Length;
    }

    private Mesh Built()
    {
        if (recipe is { } build)
        {
            recipe = null;
            Adopt(build());
        }

        return this;
    }

    private void Adopt(MeshData data)
    {
        (vertices, indices) = data;
        (vertexCount, indexCount) = (vertices.Length, indices.Length);
        Changed();
    }

    private void Changed()
    {
        Vector3 min = vertexCount > 0 ? vertices[0].Position : Vector3.Zero;
        Vector3 max = min;
        foreach (ref readonly Vertex vertex in vertices.AsSpan(0, vertexCount))
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        bounds = new Bounds((min + max) / 2, max - min);
        Version++;
    }
}
