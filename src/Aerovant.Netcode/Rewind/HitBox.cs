namespace Aerovant.Netcode;

/// <summary>A box in a networked object that only lag-compensated queries see. Its node gives the part's name and layer.</summary>
public sealed class HitBox : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The object that the box was part of when it spawned.</summary>
    public NetObject? Root { get; internal set; }

    internal Bounds Bounds => new Bounds(Center, Size).Transformed(Node.LocalToWorld);

    /// <summary>A ray that starts inside the box does not hit it.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float length, out float distance, out Vector3 normal)
    {
        (Vector3 from, Vector3 half) = ToBox(origin);
        Vector3 along = Node.InverseTransformDirection(direction);
        (distance, normal) = (-1, Vector3.Zero);
        for (int axis = 0; axis < 3; axis++)
        {
            float side = MathF.CopySign(1, along[axis]), speed = MathF.Max(MathF.Abs(along[axis]), 1e-9f);
            float entry = (-half[axis] - from[axis] * side) / speed;
            length = MathF.Min(length, (half[axis] - from[axis] * side) / speed);
            if (entry <= distance)
                continue;

            (distance, normal) = (entry, Vector3.Zero);
            normal[axis] = -side;
        }

        normal = Node.TransformDirection(normal);
        return distance >= 0 && distance <= length;
    }

    internal bool OverlapsSphere(Vector3 centre, float radius)
    {
        (Vector3 point, Vector3 half) = ToBox(centre);
        return Vector3.Distance(point, Vector3.Clamp(point, -half, half)) <= radius;
    }

    private (Vector3 Point, Vector3 HalfSize) ToBox(Vector3 world) =>
        (Node.InverseTransformDirection(world - Node.TransformPoint(Center)), Vector3.Abs(Size * Node.WorldScale) / 2);
}
