namespace Aerovant.Engine;

/// <summary>A ball, which grows with the largest scale of its node.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Resize(ref field, value); }

    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    private protected override ConvexShape Place(Vector3 scale) =>
        ConvexShape.Sphere(Node.TransformPoint(Center), Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
