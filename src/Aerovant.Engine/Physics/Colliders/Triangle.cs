using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Aerovant.Engine;

/// <summary>One face of a mesh or of the ground. Seen from its front, the corners run clockwise.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    /// <summary>Neighbouring faces overlap by this share of their size, so that no ray slips between them.</summary>
    private const float Seam = 1e-4f;

    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;

    public Extent Extent => new Extent(A, A).Including(B).Including(C);

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));

    public Triangle RelativeTo(Vector3 origin) => new(A - origin, B - origin, C - origin);

    public void SupportMap(in JVector direction, out JVector result)
    {
        float a = Vector3.Dot(A, direction), b = Vector3.Dot(B, direction), c = Vector3.Dot(C, direction);
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;

    /// <summary>Tests a ray against the front of the face.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0;
        var (toB, toC, toOrigin) = (B - A, C - A, origin - A);
        var across = Vector3.Cross(direction, toC);
        float facing = Vector3.Dot(toB, across);
        if (facing < 1e-12f)
            return false;

        var along = Vector3.Cross(toOrigin, toB);
        float u = Vector3.Dot(toOrigin, across) / facing, v = Vector3.Dot(direction, along) / facing;
        distance = Vector3.Dot(toC, along) / facing;
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
    }
}
