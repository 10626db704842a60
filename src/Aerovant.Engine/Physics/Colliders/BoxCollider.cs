/*
 * Builds an unrounded ConvexShape whose half size is half of Size times the node's absolute scale,
 * and reshapes whenever a measure is set.
 */
namespace Aerovant.Engine;

/// <summary>A box in its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Resize(ref field, value); }

    public Vector3 Size { get; set => Resize(ref field, value); } = Vector3.One;

    private protected override ConvexShape Place(Vector3 scale) =>
        new(Node.TransformPoint(Center), Node.Rotation, Size * scale / 2, 0);
}
