namespace Aerovant.Engine;

/// <summary>
/// A grid of heights, in metres from its corner at x = 0, z = 0. Each cell is two faces, split from that corner outward.
/// </summary>
public sealed class HeightField
{
    /// <summary>A way that stays this far above the corners of a cell cannot meet its faces, so they are not tested.</summary>
    private const float AboveCellMetres = 0.5f;

    /// <summary>The side of a square of cells whose highest corner is kept, so that a short ray high above needs no walk.</summary>
    private const int BlockCells = 16;

    // Where a way ends on a border, rounding may put it in either cell, so the look-up of blocks reaches a little further.
    private const float BlockSlackMetres = 0.01f;

    /// <summary>How much larger than the surface the box is that a ray is first cut to.</summary>
    private const float ClipMarginMetres = 0.01f;

    /// <summary>
    /// A ray whose two ends are this far inside the box needs no cutting: it starts in it and is not cut short by it. The
    /// margin is far wider than any rounding of where the ray would meet the box's sides.
    /// </summary>
    private const float WellInsideMetres = 1;

    private readonly float[] heights;
    private readonly float[] blockHighest;
    private readonly int blockColumns;
    private readonly int blockRows;
    private readonly Vector2 blocksPerMetre;
    private readonly Extent clip;
    private readonly Extent wellInside;

    /// <param name="columns">Points along x.</param>
    /// <param name="rows">Points along z.</param>
    /// <param name="size">The lengths along x and z.</param>
    /// <param name="heights">One row after another.</param>
    public HeightField(int columns, int rows, Vector2 size, float[] heights)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(columns, rows), 2);
        ArgumentOutOfRangeException.ThrowIfNotEqual(heights.Length, columns * rows);
        (Columns, Rows, Size, this.heights) = (columns, rows, size, heights);
        CellSize = size / new Vector2(columns - 1, rows - 1);
        Extent = new Extent(new Vector3(0, heights.Min(), 0), new Vector3(size.X, heights.Max(), size.Y));
        clip = Extent.Grown(ClipMarginMetres);
        wellInside = clip.Grown(-WellInsideMetres);
        (blockColumns, blockRows) = ((columns - 2) / BlockCells + 1, (rows - 2) / BlockCells + 1);
        blocksPerMetre = Vector2.One / (CellSize * BlockCells);
        blockHighest = new float[blockColumns * blockRows];
        Array.Fill(blockHighest, float.NegativeInfinity);
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                ref float highest = ref blockHighest[row / BlockCells * blockColumns + column / BlockCells];
                highest = Math.Max(highest, HighestOf(column, row));
            }
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    public Vector2 Size { get; }

    public Vector2 CellSize { get; }

    internal Extent Extent { get; }

    public float this[int column, int row] => heights[row * Columns + column];

    public bool Covers(float x, float z) => x >= 0 && z >= 0 && x <= Size.X && z <= Size.Y;

    /// <summary>The height of the surface; beyond the rim, that of the nearest point on it.</summary>
    public float HeightAt(float x, float z)
    {
        var (column, row) = CellAt(x, z);
        float u = Math.Clamp(x / CellSize.X - column, 0, 1), v = Math.Clamp(z / CellSize.Y - row, 0, 1);
        float near = this[column, row], far = this[column + 1, row + 1];
        float side = u > v ? this[column + 1, row] : this[column, row + 1];
        return near + (side - near) * Math.Max(u, v) + (far - side) * Math.Min(u, v);
    }

    public Vector3 NormalAt(float x, float z)
    {
        var (column, row) = CellAt(x, z);
        var (alongX, alongZ) = FacesOf(column, row);
        return (x / CellSize.X - column > z / CellSize.Y - row ? alongX : alongZ).Normal;
    }

    internal (int Column, int Row) CellAt(float x, float z) =>
        (Math.Clamp((int)(x / CellSize.X), 0, Columns - 2), Math.Clamp((int)(z / CellSize.Y), 0, Rows - 2));

    internal (Triangle AlongX, Triangle AlongZ) FacesOf(int column, int row)
    {
        var (near, far) = (PointAt(column, row), PointAt(column + 1, row + 1));
        return (new Triangle(near, far, PointAt(column + 1, row)), new Triangle(near, PointAt(column, row + 1), far));
    }

    /// <summary>Walks the cells under a ray, nearest first, until it meets the surface from above.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Cut(origin, direction, length, out distance, out float leave))
            return false;

        float travelled = Math.Max(distance, 0), end = Math.Min(leave, length);
        if (travelled > end || StaysAboveBlocks(origin + direction * travelled, origin + direction * end))
            return false;

        var (column, row) = CellAt(origin.X + direction.X * travelled, origin.Z + direction.Z * travelled);
        while (travelled <= end && column >= 0 && row >= 0 && column < Columns - 1 && row < Rows - 1)
        {
            float toNextColumn = DistanceToBorder(origin.X, direction.X, column, CellSize.X);
            float toNextRow = DistanceToBorder(origin.Z, direction.Z, row, CellSize.Y);
            float leaveCell = Math.Min(toNextColumn, toNextRow);
            float lowest = origin.Y + direction.Y * (direction.Y < 0 ? Math.Min(leaveCell, end) : travelled);
            if (lowest <= HighestOf(column, row) + AboveCellMetres
                && RaycastCell(column, row, origin, direction, out distance, out normal))
                return true;

            travelled = leaveCell;
            if (toNextColumn < toNextRow)
                column += Math.Sign(direction.X);
            else
                row += Math.Sign(direction.Z);
        }

        return false;
    }

    /// <summary>
    /// Whether a straight way stays above every block of cells under it. Then it stays above each of their cells as well,
    /// and the walk would test none of them.
    /// </summary>
    private bool StaysAboveBlocks(Vector3 start, Vector3 end)
    {
        float lowest = Math.Min(start.Y, end.Y) - AboveCellMetres;
        var (min, max) = (Vector3.Min(start, end) - new Vector3(BlockSlackMetres), Vector3.Max(start, end) + new Vector3(BlockSlackMetres));
        int firstColumn = BlockAt(min.X, blocksPerMetre.X, blockColumns), lastColumn = BlockAt(max.X, blocksPerMetre.X, blockColumns);
        int firstRow = BlockAt(min.Z, blocksPerMetre.Y, blockRows), lastRow = BlockAt(max.Z, blocksPerMetre.Y, blockRows);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                if (lowest <= blockHighest[row * blockColumns + column])
                    return false;
            }
        }

        return true;
    }

    // A product rounds a little differently from the quotient that finds a cell, which the slack above covers.
    private static int BlockAt(float metres, float blocksPerMetre, int blocks) =>
        Math.Clamp((int)(metres * blocksPerMetre), 0, blocks - 1);

    /// <summary>
    /// Where a ray enters and leaves the box around the surface. Most rays, a bullet's way ahead among them, lie well inside
    /// it, and for them the answer is known without a division.
    /// </summary>
    private bool Cut(Vector3 origin, Vector3 direction, float length, out float enter, out float leave)
    {
        if (IsWellInside(origin) && IsWellInside(origin + direction * length))
        {
            (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
            return true;
        }

        return clip.Clip(origin, direction, out enter, out leave);
    }

    private bool IsWellInside(Vector3 point) =>
        Vector3.LessThanOrEqualAll(wellInside.Min, point) && Vector3.LessThanOrEqualAll(point, wellInside.Max);

    /// <summary>No point of the surface over the cells under this stretch of x and z is higher.</summary>
    internal float HighestUnder(float minX, float minZ, float maxX, float maxZ)
    {
        var (first, last) = (CellAt(minX, minZ), CellAt(maxX, maxZ));
        float highest = float.NegativeInfinity;
        for (int row = first.Row / BlockCells; row <= last.Row / BlockCells; row++)
        {
            for (int column = first.Column / BlockCells; column <= last.Column / BlockCells; column++)
                highest = Math.Max(highest, blockHighest[row * blockColumns + column]);
        }

        return highest;
    }

    private float HighestOf(int column, int row) =>
        Math.Max(Math.Max(this[column, row], this[column + 1, row]), Math.Max(this[column, row + 1], this[column + 1, row + 1]));

    private static float DistanceToBorder(float origin, float direction, int cell, float cellSize) =>
        direction == 0 ? float.PositiveInfinity : ((direction > 0 ? cell + 1 : cell) * cellSize - origin) / direction;

    private bool RaycastCell(int column, int row, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var (alongX, alongZ) = FacesOf(column, row);
        bool hitsX = alongX.Raycast(origin, direction, out float toX), hitsZ = alongZ.Raycast(origin, direction, out float toZ);
        (distance, normal) = (0, default);
        if (hitsX || hitsZ)
            (distance, normal) = hitsX && (!hitsZ || toX <= toZ) ? (toX, alongX.Normal) : (toZ, alongZ.Normal);
        return hitsX || hitsZ;
    }

    private Vector3 PointAt(int column, int row) => new(column * CellSize.X, this[column, row], row * CellSize.Y);
}
