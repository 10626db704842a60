namespace Aerovant.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Own">The listener's collider.</param>
/// <param name="Other">What it touches.</param>
/// <param name="Point">Where, in the world.</param>
/// <param name="Normal">Points from the other collider toward the listener's.</param>
/// <param name="RelativeVelocity">The other's velocity less the listener's, before the touch changed them.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
