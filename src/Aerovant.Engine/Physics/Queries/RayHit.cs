namespace Aerovant.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;

    public Body? Body => Collider.Body;
}
