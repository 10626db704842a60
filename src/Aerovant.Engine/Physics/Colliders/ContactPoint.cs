namespace Aerovant.Engine;

/// <summary>Where a shape presses into a collider: the deepest point of each, and the way that frees the shape.</summary>
internal readonly record struct ContactPoint(Vector3 OnShape, Vector3 OnCollider, Vector3 Normal);
