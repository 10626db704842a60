namespace Aerovant.Engine;

/// <summary>A cylinder with round ends along one of its node's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Resize(ref field, value); }

    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Resize(ref field, value); } = 2;

    /// <summary>0 for x, 1 for y, 2 for z.</summary>
    public int Axis { get; set => Resize(ref field, value); } = 1;

    private protected override ConvexShape Place(Vector3 scale)
    {
        float radius = Radius * Math.Max(scale[(Axis + 1) % 3], scale[(Axis + 2) % 3]);
        float halfLine = Math.Max(0, Height * scale[Axis] / 2 - radius);
        return new ConvexShape(Node.TransformPoint(Center), Node.Rotation, Vector3.Zero.WithElement(Axis, halfLine), radius);
    }
}
