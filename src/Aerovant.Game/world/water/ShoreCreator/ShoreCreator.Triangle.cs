namespace Aerovant.Game;

public sealed partial class ShoreCreator
{
    /// <summary>A triangle of the sample grid that the water level cuts, and the pair of strip vertices that it gives.</summary>
    private sealed class Triangle
    {
        public const int NotEmitted = -1;

        /// <summary>The shore triangles that share an edge with it.</summary>
        public readonly List<Triangle> neighbours = [];

        public Vector3 shoreVertex1;
        public Vector3 shoreVertex2;
        public int shoreVertexIdx1;
        public Vector3 directionToSea;

        /// <summary>Where its two strip triangles start in the index list.</summary>
        public int lowerTri = NotEmitted;

        public int upperTri = NotEmitted;

        private Triangle? left;
        private Triangle? right;

        public int shoreVertexIdx2 => shoreVertexIdx1 + 1;

        public Triangle? Left => left ??= FarthestAlongShore(-1);

        public Triangle? Right => right ??= FarthestAlongShore(1);

        /// <summary>Null when the corners are all wet or all dry.</summary>
        public static Triangle? CutBy(float level, Vector3 v1, Vector3 v2, Vector3 v3)
        {
            (bool wet1, bool wet2, bool wet3) = (v1.Y < level, v2.Y < level, v3.Y < level);
            if (wet1 == wet2 && wet2 == wet3)
                return null;

            (Vector3 alone, Vector3 b, Vector3 c) = wet1 == wet2 ? (v3, v1, v2) : wet2 == wet3 ? (v1, v2, v3) : (v2, v3, v1);
            (Vector3 p, Vector3 q) = (Crossing(c), Crossing(b));
            (Vector3 dry, Vector3 along) = alone.Y < level ? ((b + c) / 2, q - p) : (alone, p - q);

            // On a flat bank the surf runs up the beach; on a steep one it stays at the waterline.
            float steepness = Math.Min(MathF.Abs((b - alone).Normalized.Y) + MathF.Abs((c - alone).Normalized.Y), 1);
            return new Triangle
            {
                directionToSea = Vector3.Cross(along.Normalized, Vector3.Up).Normalized,
                shoreVertex1 = Vector3.Lerp(dry, (p + q) / 2, steepness),
            };

            Vector3 Crossing(Vector3 other) => alone + (other - alone) * MathF.Abs((alone.Y - level) / (other.Y - alone.Y));
        }

        public void AverageDirectionToSea(int depth)
        {
            List<Triangle> visited = [];
            Visit(this, depth);
            directionToSea = visited.Aggregate(directionToSea, (sum, other) => sum + other.directionToSea) / (visited.Count + 1);

            void Visit(Triangle from, int stepsLeft)
            {
                foreach (Triangle other in from.neighbours.Where(other => stepsLeft > 0 && !visited.Contains(other)))
                {
                    visited.Add(other);
                    Visit(other, stepsLeft - 1);
                }
            }
        }

        private Triangle? FarthestAlongShore(int side)
        {
            Vector3 along = Vector3.Cross(directionToSea, Vector3.Up) * side;
            return neighbours.Where(other => Reach(other) > 0).MaxBy(Reach);

            float Reach(Triangle other) => Vector3.Dot(along, (other.shoreVertex1 - shoreVertex1).Normalized);
        }
    }
}
