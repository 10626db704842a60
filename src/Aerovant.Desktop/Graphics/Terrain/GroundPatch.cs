/*
 * Builds a quadtree over the height samples. Constructing the root constructs the whole tree: a
 * patch makes its quarters first, then measures its box, error and steepness from its own samples
 * and from theirs. Each patch has 16 by 16 cells, and stride, the samples per cell side, halves at
 * each level until it is 1. Build turns a patch into a grid with a skirt around its edge.
 */
namespace Aerovant.Desktop;

/// <summary>A square of terrain at one level of detail. It splits into four finer ones, down to the terrain's own cells.</summary>
internal sealed class GroundPatch
{
    private const int Cells = 16;
    private const int Side = Cells + 1;
    private const float SteepNormalY = 0.86f;

    // A coarse patch stands over thousands of samples, so its quarters are measured side by side.
    private const int LeastStrideApart = 8;

    private readonly TerrainData data;
    private readonly int left;
    private readonly int bottom;
    private readonly int stride;

    /// <summary>
    /// A resolution of 513 gives a root stride of 32, then 16, 8, 4, 2 and 1: six levels. The floor
    /// of 1 keeps a very small terrain from a stride of 0.
    /// </summary>
    public GroundPatch(TerrainData data) : this(data, 0, 0, Math.Max((data.Resolution - 1) / Cells, 1))
    {
    }

    private GroundPatch(TerrainData data, int left, int bottom, int stride)
    {
        (this.data, this.left, this.bottom, this.stride) = (data, left, bottom, stride);
        // The children must exist before Measure runs, because it folds in their errors and
        // heights.
        Children = stride == 1 ? [] : Quarters();
        Mesh = new Mesh("Ground", Build);
        Measure();
    }

    public GroundPatch[] Children { get; }

    public Mesh Mesh { get; }

    /// <summary>In the terrain's own space.</summary>
    public Vector3 Center { get; private set; }

    public Vector3 Extents { get; private set; }

    /// <summary>How many metres this level strays from the true ground, at worst.</summary>
    public float Error { get; private set; }

    public bool IsSteep { get; private set; }

    private void Measure()
    {
        (float low, float high) = (float.MaxValue, float.MinValue);
        int step = Math.Max(stride / 2, 1);
        for (int z = bottom; z <= bottom + Cells * stride; z += step)
        {
            for (int x = left; x <= left + Cells * stride; x += step)
            {
                (int dx, int dz) = (x % stride, z % stride);
                // With stride 4, sample 6 along a row is compared with the mean of samples 4 and
                // 8, which is where the flat cell would put it. Inside a cell the two samples lie
                // on the diagonal along which Build splits it. At cell corners the offsets are 0
                // and so is the error.
                Error = Math.Max(Error, MathF.Abs(data[x, z] - (data[x - dx, z - dz] + data[x + dx, z + dz]) / 2));
                (low, high) = (Math.Min(low, data[x, z]), Math.Max(high, data[x, z]));
                IsSteep |= data.NormalAt(x, z).Y < SteepNormalY;
            }
        }

        foreach (GroundPatch child in Children)
        {
            Error = Math.Max(Error, child.Error);
            (low, high) = (Math.Min(low, child.Center.Y - child.Extents.Y), Math.Max(high, child.Center.Y + child.Extents.Y));
        }

        Vector2 half = data.CellSize * (Cells * stride / 2f);
        Extents = new Vector3(half.X, (high - low) / 2, half.Y);
        // Left, low and bottom make the box's least corner, and adding the half size gives its
        // middle.
        Center = new Vector3(left * data.CellSize.X, low, bottom * data.CellSize.Y) + Extents;
    }

    private GroundPatch[] Quarters()
    {
        int half = stride * Cells / 2;
        var quarters = new GroundPatch[4];
        if (stride >= LeastStrideApart)
            Parallel.For(0, quarters.Length, Make);
        else
            Array.ForEach([0, 1, 2, 3], Make);
        return quarters;

        // Quarters 0 to 3 start at (0, 0), (half, 0), (0, half) and (half, half) from this patch's
        // corner. Each call fills only its own slot, so the order in which they finish does not
        // matter.
        void Make(int i) => quarters[i] = new GroundPatch(data, left + i % 2 * half, bottom + i / 2 * half, stride / 2);
    }

    private MeshData Build()
    {
        List<Vertex> vertices = [.. Enumerable.Range(0, Side * Side).Select(i => Corner(i % Side, i / Side))];
        List<int> indices = [];
        for (int cell = 0; cell < Cells * Cells; cell++)
        {
            // Rows hold 17 vertices but 16 cells: cell 17 is row 1, column 1, so it starts at
            // vertex 18 and gives triangles 18, 35, 36 and 18, 36, 19.
            int at = cell / Cells * Side + cell % Cells;
            indices.AddRange(at, at + Side, at + Side + 1, at, at + Side + 1, at + 1);
        }

        // The four edges form one loop through vertices 0, 16, 288, 272 and back to 0, so the
        // curtains all wind the same way.
        AddSkirt(vertices, indices, 0, 1);
        AddSkirt(vertices, indices, Cells, Side);
        AddSkirt(vertices, indices, Side * Side - 1, -1);
        AddSkirt(vertices, indices, Cells * Side, -Side);
        return new MeshData([.. vertices], [.. indices]);
    }

    private Vertex Corner(int column, int row)
    {
        int last = data.Resolution - 1;
        (int x, int z) = (Math.Min(left + column * stride, last), Math.Min(bottom + row * stride, last));
        return new Vertex(
            new Vector3(x * data.CellSize.X, data[x, z], z * data.CellSize.Y),
            data.NormalAt(x, z, Math.Max(stride / 2, 1)),
            new Vector2((float)x / last, 1 - (float)z / last),
            Color.White);
    }

    // A neighbour of another level does not meet this edge exactly; a curtain hung from the edge hides the crack.
    private void AddSkirt(List<Vertex> vertices, List<int> indices, int start, int step)
    {
        var drop = new Vector3(0, stride * data.CellSize.X / 2, 0);
        for (int i = 0; i <= Cells; i++)
        {
            int top = start + i * step;
            int hem = vertices.Count;
            vertices.Add(vertices[top] with { Position = vertices[top].Position - drop });
            // One hem vertex is added per round, so hem - 1 is the one before it. The first round
            // has none to join to.
            if (i > 0)
                indices.AddRange(top - step, top, hem, top - step, hem, hem - 1);
        }
    }
}
