namespace Aerovant.Engine;

/// <summary>
/// A grid of heights, in metres from its corner at x = 0, z = 0. Each cell is two faces, split from that corner outward.
/// </summary>
public sealed class HeightField
{
    /// <summary>A way that stays this far above the corners of a cell cannot meet its faces, so they are not tested.</summary>
    private const float AboveCellMetres = 0.5f;

    private readonly float[] heights;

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
        if (!Extent.Grown(0.01f).Clip(origin, direction, out distance, out float leave))
            return false;

        float travelled = Math.Max(distance, 0), end = Math.Min(leave, length);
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
