namespace Aerovant.Engine;

/// <summary>
/// Rotations in degrees. Positive x lowers the nose and positive y turns right; Euler angles apply z, then x, then y.
/// The all-zero quaternion, which is what unset state holds, acts as the identity.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public Quaternion Normalized => rotation.Length() is var length and > Maths.Tiny and < float.MaxValue
            ? rotation * (1 / length)
            : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation.Normalized);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Quaternion unit = rotation.Normalized;
                Vector3 right = unit * Vector3.Right, up = unit * Vector3.Up, forward = unit * Vector3.Forward;
                float level = forward.XZ.Length();
                float pitch = MathF.Atan2(-forward.Y, level);

                // Straight up or down, yaw and roll turn about the same axis: all of it counts as yaw.
                return level < 1e-4f
                    ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-right.Z, right.X)), 0)
                    : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(forward.X, forward.Z)), Wrap(MathF.Atan2(right.Y, up.Y)));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            Vector3 twice = 2 * Vector3.Cross(axis, vector);
            return vector + turn.W * twice + Vector3.Cross(axis, twice);
        }

        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis == Vector3.Zero ? from.Perpendicular : axis);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            (a.Inverted * b.Normalized).ToAngleAxis(out float degrees, out _);
            return degrees > 180 ? 360 - degrees : degrees;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            float angle = Quaternion.Angle(from, to);
            return angle <= maxDegrees || angle == 0 ? to.Normalized : Maths.SlerpUnclamped(from, to, maxDegrees / angle);
        }

        /// <summary>The turn as 0..360 degrees about a unit axis.</summary>
        public void ToAngleAxis(out float degrees, out Vector3 axis)
        {
            Quaternion unit = rotation.Normalized;
            var scaled = new Vector3(unit.X, unit.Y, unit.Z);
            float sine = scaled.Length();
            degrees = 2 * MathF.Atan2(sine, unit.W) * Maths.RadiansToDegrees;
            axis = sine > 1e-12f ? scaled / sine : Vector3.Right;
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Wrap(float radians) =>
        radians < -1e-6f ? radians * Maths.RadiansToDegrees + 360 : MathF.Max(0, radians * Maths.RadiansToDegrees);
}
