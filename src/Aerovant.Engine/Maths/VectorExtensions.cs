namespace Aerovant.Engine;

/// <summary>What the vectors lack for a left-handed world: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Maths.Tiny ? vector / length : Vector3.Zero;

        public bool AllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 ClampedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;

        public Vector3 ProjectedOn(Vector3 direction) => direction.Normalized * Vector3.Dot(vector, direction.Normalized);

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 Perpendicular =>
            Vector3.Cross(MathF.Abs(vector.Normalized.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, vector).Normalized;

        /// <summary>Degrees between two directions, 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float sine = Vector3.Cross(from, to).Length(), cosine = Vector3.Dot(from, to);
            return sine == 0 && cosine == 0 ? 0 : MathF.Atan2(sine, cosine) * Maths.RadiansToDegrees;
        }

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > Maths.Tiny ? vector / length : Vector2.Zero;

        public Vector2 ClampedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }
}
