/*
 * Compares the height field collider's Raycast with PlainWalk, a reference that visits cell after
 * cell. Relief builds a field, Rays yields random rays of many kinds, and the test feeds each ray
 * to both and compares hit, distance and normal. It then asks Physics.Raycast the same with a
 * crate on the field. PlainWalk works in the field's own coordinates, so Corner is subtracted for
 * it, while the queries take world coordinates. One seeded Random serves Relief and then Rays, so
 * an added draw in either changes the rays that follow.
 */
namespace Aerovant.Engine.Tests;

/// <summary>
/// The ground's ray query takes short cuts past the cells that a ray cannot meet. Whatever they skip, every answer must be the
/// one that a plain walk over every cell under the ray gives, to the last bit.
/// </summary>
public class HeightFieldRayTests : PhysicsTest
{
    /// <summary>
    /// The ground stands off the origin, so a mix-up of world and local coordinates shows.
    /// </summary>
    private static readonly Vector3 Corner = new(-300, 7, -250);

    /// <summary>What a query without a length is cut to.</summary>
    private const float Unlimited = 1e6f;

    public static TheoryData<string, int, int, float, float> Fields => new()
    {
        // Sixteen by sixteen cells share a highest corner; these fields hold several such squares, and a part of one.
        { "rugged, longer along z", 70, 90, 300, 450 },
        { "the size of a battle map, gently rolling", 513, 513, 7433.2f, 7433.2f },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Rays_meet_the_ground_where_a_plain_walk_over_its_cells_meets_it(
        string kind, int columns, int rows, float sizeX, float sizeZ)
    {
        // The name's length is a seed that stays the same from run to run; renaming a field can
        // change its relief and rays.
        var random = new Random(kind.Length);
        var field = new HeightField(columns, rows, new Vector2(sizeX, sizeZ), Relief(random, columns, rows, isRugged: columns < 100));
        var ground = Place(new HeightFieldCollider { Field = field }, Corner);
        var crate = Place(new BoxCollider { Size = new(20, 30, 20) }, Corner + new Vector3(sizeX / 2, field.HeightAt(sizeX / 2, sizeZ / 2), sizeZ / 2));
        var reference = new PlainWalk(field);

        int hits = 0, misses = 0;
        foreach (var (name, origin, direction, length) in Rays(random, field))
        {
            var local = origin - Corner;
            // The walk tests whole cells, so its hit may lie beyond the length asked for; that
            // counts as a miss.
            bool expected = reference.Raycast(local, direction.Normalized, length, out float distance, out var normal)
                && distance <= length;
            bool found = ground.Raycast(origin, direction, out var hit, length);
            string ray = $"{name} ray from {origin} along {direction} for {length} m";

            Assert.True(expected == found, $"{ray}: the plain walk says {expected}, the query {found}.");
            (hits, misses) = expected ? (hits + 1, misses) : (hits, misses + 1);
            if (found)
            {
                // Distance, normal and point are compared with ==, so a formula rewritten on
                // either side can fail here by its last bit, even if it is equal on paper.
                Assert.True(distance == hit.Distance, $"{ray}: at {hit.Distance} m, not {distance} m.");
                Assert.True(normal == hit.Normal, $"{ray}: facing {hit.Normal}, not {normal}.");
                Assert.True(origin + direction.Normalized * distance == hit.Point, $"{ray}: at {hit.Point}.");
            }

            // Among other colliders, the ground is chosen when it is the nearer, and only then. A ray that runs along the
            // rim itself may be passed over before the ground is asked, whatever the ground would answer.
            if (IsOnRim(local, field.Size))
                continue;

            bool onCrate = crate.Raycast(origin, direction, out var crateHit, length);
            bool anything = Physics.Raycast(origin, direction, out var nearest, length);
            Assert.True((expected || onCrate) == anything, $"{ray}: found {(anything ? nearest.Collider.Node.Name : "nothing")} among all.");
            // A tie goes to the crate, as the ground has to be strictly nearer. If the crate is
            // not hit, the ground must be, since something was.
            if (anything)
                Assert.Same(!onCrate || (expected && distance < crateHit.Distance) ? ground : crate, nearest.Collider);
        }

        // Both kinds must be plentiful for the comparison to say anything.
        Assert.True(hits > 5_000 && misses > 5_000, $"{hits} hits and {misses} misses");
    }

    /// <summary>
    /// Measures from the ray's start to the four border lines, taken as endless. Size.Y lies along
    /// z.
    /// </summary>
    private static bool IsOnRim(Vector3 local, Vector2 size) =>
        Math.Min(Math.Abs(local.X), Math.Abs(local.X - size.X)) < 0.01f || Math.Min(Math.Abs(local.Z), Math.Abs(local.Z - size.Y)) < 0.01f;

    /// <summary>Heights on a few hills; a rugged field adds noise to every point, and both have a level plain.</summary>
    private static float[] Relief(Random random, int columns, int rows, bool isRugged)
    {
        var heights = new float[columns * rows];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float u = (float)column / columns, v = (float)row / rows;
                float hills = 40 * MathF.Sin(u * 7) * MathF.Cos(v * 5) + 25 * MathF.Sin((u + v) * 13);
                // The plain fills the corner below 30 % of both sides and gives level cells, all
                // at 12 m.
                bool isPlain = u < 0.3f && v < 0.3f;
                heights[row * columns + column] = isPlain ? 12 : hills + (isRugged ? random.NextSingle() * 15 : 0);
            }
        }

        return heights;
    }

    /// <summary>Rays of every kind: anywhere, grazing the ground, along the cells' edges and diagonals, and from beyond the rim.</summary>
    private static IEnumerable<(string Name, Vector3 Origin, Vector3 Direction, float Length)> Rays(Random random, HeightField field)
    {
        // Eleven rays are yielded in each round, 44,000 for a field.
        const int EachKind = 4_000;
        var size = field.Size;
        var cell = field.CellSize;
        float Between(float low, float high) => low + random.NextSingle() * (high - low);
        Vector3 Somewhere(float low, float high) => new(Between(0, size.X), Between(low, high), Between(0, size.Y));
        // The result is not of unit length, so whoever takes the ray has to normalise it.
        Vector3 Anyway() => new(Between(-1, 1), Between(-1, 1), Between(-1, 1));
        // A quarter of these lengths are without limit, a quarter end within 5 m and half lie
        // between 5 and 400 m.
        float Length() => random.Next(4) switch { 0 => Unlimited, 1 => Between(0, 5), _ => Between(5, 400) };
        Vector3 OnGround(float x, float z, float lift) => new(x, field.HeightAt(x, z) + lift, z);

        for (int i = 0; i < EachKind; i++)
        {
            yield return ("A free", Corner + Somewhere(-60, 200), Anyway(), Length());
            yield return ("A bullet's", Corner + Somewhere(-20, 120), Anyway() with { Y = Between(-0.6f, 0.1f) }, 50);
            yield return ("A falling", Corner + Somewhere(-30, 300), Vector3.Down, Length());
            yield return ("A rising", Corner + Somewhere(-30, 100), Vector3.Up, Length());

            var grazing = OnGround(Between(0, size.X), Between(0, size.Y), Between(-0.05f, 0.6f));
            yield return ("A grazing", Corner + grazing, Anyway() with { Y = Between(-0.02f, 0.02f) }, Length());

            // Along a line of the grid, and along the diagonal that splits each cell in two.
            int column = random.Next(field.Columns), row = random.Next(field.Rows);
            var point = OnGround(column * cell.X, row * cell.Y, Between(-0.01f, 3));
            yield return ("An edge", Corner + point, new Vector3(0, Between(-0.2f, 0.05f), 1), Length());
            yield return ("An edge", Corner + point, new Vector3(-1, Between(-0.2f, 0.05f), 0), Length());
            yield return ("A diagonal", Corner + point, new Vector3(cell.X, Between(-2, 0.5f), cell.Y), Length());
            yield return ("A grid point's", Corner + point + Vector3.Up * 10, Vector3.Down, Length());

            var beyond = new Vector3(Between(-200, size.X + 200), Between(-40, 150), Between(-200, size.Y + 200));
            var target = Somewhere(-30, 80);
            yield return ("An incoming", Corner + beyond, target - beyond, Length());
            yield return ("An outgoing", Corner + target, beyond - target, Length());
        }
    }

    /// <summary>
    /// The ground's query as it was before it took short cuts: cut the ray to the box around the surface, then walk the cells
    /// under it, nearest first, testing both faces of each cell that it does not pass well above.
    /// </summary>
    private sealed class PlainWalk(HeightField field)
    {
        /// <summary>
        /// How far above a cell's highest corner a ray may pass and still have the cell's faces
        /// tested.
        /// </summary>
        private const float AboveCellMetres = 0.5f;
        /// <summary>
        /// Slack at a face's edges, as a share of the face, so that rounding does not let a ray
        /// slip between two neighbours.
        /// </summary>
        private const float Seam = 1e-4f;

        private readonly (Vector3 Min, Vector3 Max) box = BoxOf(field);

        /// <summary>
        /// Expects a direction of unit length, so that distances are in metres. The values in
        /// distance and normal count only when it returns true.
        /// </summary>
        public bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
        {
            normal = default;
            if (!Clip(origin, direction, out distance, out float leave))
                return false;

            // The entry distance is negative when the ray starts inside the box; the walk then
            // begins at the origin.
            float travelled = Math.Max(distance, 0), end = Math.Min(leave, length);
            var (column, row) = CellAt(origin.X + direction.X * travelled, origin.Z + direction.Z * travelled);
            var cell = field.CellSize;
            while (travelled <= end && column >= 0 && row >= 0 && column < field.Columns - 1 && row < field.Rows - 1)
            {
                float toNextColumn = DistanceToBorder(origin.X, direction.X, column, cell.X);
                float toNextRow = DistanceToBorder(origin.Z, direction.Z, row, cell.Y);
                float leaveCell = Math.Min(toNextColumn, toNextRow);
                // The ray's lowest height in this cell is where it leaves or ends when falling,
                // and where it enters otherwise. With the highest corner at 12, a ray that stays
                // above 12.5 is passed over.
                float lowest = origin.Y + direction.Y * (direction.Y < 0 ? Math.Min(leaveCell, end) : travelled);
                if (lowest <= HighestOf(column, row) + AboveCellMetres
                    && RaycastCell(column, row, origin, direction, out distance, out normal))
                    return true;

                travelled = leaveCell;
                // At a grid point both distances are equal: the row moves first and the column in
                // the next round, so (3, 3) goes to (3, 4) and then (4, 4). A vertical ray has
                // both at infinity, which ends the loop after one cell.
                if (toNextColumn < toNextRow)
                    column += Math.Sign(direction.X);
                else
                    row += Math.Sign(direction.Z);
            }

            return false;
        }

        private static (Vector3 Min, Vector3 Max) BoxOf(HeightField field)
        {
            var (lowest, highest) = (float.PositiveInfinity, float.NegativeInfinity);
            for (int row = 0; row < field.Rows; row++)
            {
                for (int column = 0; column < field.Columns; column++)
                    (lowest, highest) = (Math.Min(lowest, field[column, row]), Math.Max(highest, field[column, row]));
            }

            // Without the margin a level field would have a box of no height, which rounding could
            // make a ray miss.
            var margin = new Vector3(0.01f);
            return (new Vector3(0, lowest, 0) - margin, new Vector3(field.Size.X, highest, field.Size.Y) + margin);
        }

        private bool Clip(Vector3 origin, Vector3 direction, out float enter, out float leave)
        {
            (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
            for (int axis = 0; axis < 3; axis++)
            {
                // A ray parallel to two sides would be divided by nearly zero. It never crosses
                // them, so it is enough to ask whether it starts between them.
                if (Math.Abs(direction[axis]) < 1e-9f)
                {
                    if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                        return false;
                    continue;
                }

                float toMin = (box.Min[axis] - origin[axis]) / direction[axis];
                float toMax = (box.Max[axis] - origin[axis]) / direction[axis];
                enter = Math.Max(enter, Math.Min(toMin, toMax));
                leave = Math.Min(leave, Math.Max(toMin, toMax));
            }

            // Entering after leaving is a miss, and a negative exit puts the whole box behind the
            // ray.
            return enter <= leave && leave >= 0;
        }

        /// <summary>
        /// There is one cell fewer than there are points, hence the limit of Columns - 2. The clamp
        /// matters at the far edge, where x / CellSize.X reaches Columns - 1, and in the box's
        /// margin just outside the field.
        /// </summary>
        private (int Column, int Row) CellAt(float x, float z) => (
            Math.Clamp((int)(x / field.CellSize.X), 0, field.Columns - 2),
            Math.Clamp((int)(z / field.CellSize.Y), 0, field.Rows - 2));

        private float HighestOf(int column, int row) => Math.Max(
            Math.Max(field[column, row], field[column + 1, row]), Math.Max(field[column, row + 1], field[column + 1, row + 1]));

        /// <summary>
        /// With cells of 5 m, a ray from 12 with direction 0.5 in cell 2 has its border at 15 and 6
        /// m to go; with -0.5 the border is at 10, 4 m away.
        /// </summary>
        private static float DistanceToBorder(float origin, float direction, int cell, float cellSize) =>
            direction == 0 ? float.PositiveInfinity : ((direction > 0 ? cell + 1 : cell) * cellSize - origin) / direction;

        private bool RaycastCell(int column, int row, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
        {
            var (near, far) = (PointAt(column, row), PointAt(column + 1, row + 1));
            // The cell is split along the line from near to far. The corners are ordered so that
            // both normals point up, which Face relies on.
            var (alongX, alongZ) = ((near, far, PointAt(column + 1, row)), (near, PointAt(column, row + 1), far));
            bool hitsX = Face(alongX, origin, direction, out float toX), hitsZ = Face(alongZ, origin, direction, out float toZ);
            (distance, normal) = (0, default);
            if (hitsX || hitsZ)
                (distance, normal) = hitsX && (!hitsZ || toX <= toZ) ? (toX, NormalOf(alongX)) : (toZ, NormalOf(alongZ));
            return hitsX || hitsZ;
        }

        private Vector3 PointAt(int column, int row) => new(column * field.CellSize.X, field[column, row], row * field.CellSize.Y);

        private static Vector3 NormalOf((Vector3 A, Vector3 B, Vector3 C) face) =>
            Vector3.Cross(face.B - face.A, face.C - face.A).Normalized;

        /// <summary>
        /// Finds the hit as shares u and v of the edges AB and AC and a distance along the ray.
        /// facing is how far the direction runs against the face's normal, scaled by the edges: 25
        /// for a ray straight down on a level cell of 5 by 5 m. From below or alongside it is zero
        /// or less, apart from rounding, and the face is missed.
        /// </summary>
        private static bool Face((Vector3 A, Vector3 B, Vector3 C) face, Vector3 origin, Vector3 direction, out float distance)
        {
            distance = 0;
            var (toB, toC, toOrigin) = (face.B - face.A, face.C - face.A, origin - face.A);
            var across = Vector3.Cross(direction, toC);
            float facing = Vector3.Dot(toB, across);
            if (facing < 1e-12f)
                return false;

            var along = Vector3.Cross(toOrigin, toB);
            float u = Vector3.Dot(toOrigin, across) / facing, v = Vector3.Dot(direction, along) / facing;
            distance = Vector3.Dot(toC, along) / facing;
            // On the diagonal that both faces share, one has v at 0 and the other u, so a value
            // rounded to -0.00001 must still count as inside. A negative distance is a face behind
            // the origin.
            return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
        }
    }
}
