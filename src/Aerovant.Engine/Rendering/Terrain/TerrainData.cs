namespace Aerovant.Engine;

/// <summary>The heights, ground layers and trees of a terrain. None of it needs a graphics device.</summary>
public sealed class TerrainData
{
    /// <param name="size">The extent in metres; y is the scale of the trees' normalised heights.</param>
    /// <param name="resolution">Samples along each side: a power of two, plus one.</param>
    /// <param name="heights">Metres above the terrain's object, row after row along z.</param>
    public TerrainData(Vector3 size, int resolution, float[] heights)
    {
        if (!int.IsPow2(resolution - 1) || heights.Length != resolution * resolution)
            throw new ArgumentException("A terrain is a square of a power of two cells.", nameof(heights));

        (Size, Resolution, Heights) = (size, resolution, heights);
    }

    public Vector3 Size { get; }

    public int Resolution { get; }

    public float[] Heights { get; }

    public Vector2 CellSize => new Vector2(Size.X, Size.Z) / (Resolution - 1);

    public TerrainLayer[] Layers { get; set; } = [];

    public TreePrototype[] TreePrototypes { get; set; } = [];

    public TreeInstance[] Trees { get; set; } = [];

    /// <summary>Samples beyond an edge repeat the edge.</summary>
    public float this[int x, int z] => Heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];

    /// <summary>The height at a point of the terrain's own space. Cells are split from their low corner to their high one.</summary>
    public float HeightAt(float x, float z)
    {
        Vector2 cell = Vector2.Clamp(new Vector2(x, z) / CellSize, Vector2.Zero, new Vector2(Resolution - 1));
        (int column, int row) = ((int)cell.X, (int)cell.Y);
        (float u, float v) = (cell.X - column, cell.Y - row);
        (float low, float high) = (this[column, row], this[column + 1, row + 1]);
        return u >= v
            ? low + (this[column + 1, row] - low) * (u - v) + (high - low) * v
            : low + (this[column, row + 1] - low) * (v - u) + (high - low) * u;
    }

    /// <summary>The normal at a sample, judged from those <paramref name="reach"/> samples away.</summary>
    public Vector3 NormalAt(int x, int z, int reach = 1) => Vector3.Normalize(new Vector3(
        (this[x - reach, z] - this[x + reach, z]) / CellSize.X,
        2 * reach,
        (this[x, z - reach] - this[x, z + reach]) / CellSize.Y));
}
