namespace Aerovant.Content;

/// <summary>A smooth skin stretched over rings of points. Whichever way the rings run, it faces outward.</summary>
public sealed class Surface
{
    private readonly Vector3[][] rings;
    private readonly Vector3[][] normals;

    /// <param name="rings">Rings of equal length. A closed ring repeats its first point at the end.</param>
    /// <param name="smoothSeam">Rounds the shading over the line where the rings close; a trailing edge stays sharp.</param>
    /// <param name="girth">A value for each point of a ring that tells a painter where around the ring it lies.</param>
    public Surface(IEnumerable<Vector3[]> rings, bool smoothSeam = true, float[]? girth = null)
    {
        this.rings = [.. rings];
        SmoothSeam = smoothSeam;
        Girth = girth ?? [.. Enumerable.Range(0, Columns).Select(column => 2f * column / (Columns - 1) - 1)];
        IsReversed = EnclosedVolume() < 0;
        normals = [.. Enumerable.Range(0, Rows).Select(NormalsOfRing)];
    }

    public int Rows => rings.Length;
    public int Columns => rings[0].Length;
    public bool SmoothSeam { get; }
    public float[] Girth { get; }

    /// <summary>The rings run so that the natural winding of their quads would face inward.</summary>
    public bool IsReversed { get; }

    public Vector3 Point(int row, int column) => rings[row][column];

    public Vector3 Normal(int row, int column) => normals[row][column];

    public Vector3[] Ring(Index row) => rings[row];

    public Surface Transformed(Matrix4x4 matrix) =>
        new(rings.Select(ring => Array.ConvertAll(ring, point => Vector3.Transform(point, matrix))), SmoothSeam, Girth);

    private float EnclosedVolume()
    {
        var centre = rings.SelectMany(ring => ring).Aggregate(Vector3.Add) / (Rows * Columns);
        var volume = 0f;
        for (var row = 0; row < Rows - 1; row++)
        {
            for (var column = 0; column < Columns - 1; column++)
            {
                var (near, far) = (rings[row], rings[row + 1]);
                var area = Vector3.Cross(far[column + 1] - near[column], far[column] - near[column + 1]);
                var middle = (near[column] + near[column + 1] + far[column] + far[column + 1]) / 4;
                volume += Vector3.Dot(area, middle - centre);
            }
        }

        return volume;
    }

    private Vector3[] NormalsOfRing(int row) => [.. Enumerable.Range(0, Columns).Select(column => NormalAt(row, column))];

    private Vector3 NormalAt(int row, int column)
    {
        var around = Around(row, column);
        if (around == Vector3.Zero) // A ring drawn together to a point borrows its neighbour's direction.
            around = Around(row == 0 ? 1 : row - 1, column);

        var point = rings[row][column];
        var along = (rings[Math.Min(row + 1, Rows - 1)][column] - point).Normalized
                    + (point - rings[Math.Max(row - 1, 0)][column]).Normalized;
        var normal = Vector3.Cross(around, along).Normalized;
        return normal == Vector3.Zero ? Vector3.UnitY : IsReversed ? -normal : normal;
    }

    private Vector3 Around(int row, int column)
    {
        var ring = rings[row];
        var last = Columns - 1;
        var before = column > 0 ? column - 1 : SmoothSeam ? last - 1 : 0;
        var after = column < last ? column + 1 : SmoothSeam ? 1 : last;
        return (ring[after] - ring[column]).Normalized + (ring[column] - ring[before]).Normalized;
    }
}
