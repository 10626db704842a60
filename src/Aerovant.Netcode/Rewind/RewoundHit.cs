namespace Aerovant.Netcode;

/// <summary>A hit box or a plain collider that a lag-compensated query met, and where, as the viewer saw it.</summary>
public readonly record struct RewoundHit(HitBox? HitBox, Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => HitBox?.Node ?? Collider!.Node;

    /// <summary>The body on a hit box's root, or the one that the collider belongs to.</summary>
    public Body? Body => HitBox is not null ? HitBox.Root?.Node.Get<Body>() : Collider?.Body;
}
