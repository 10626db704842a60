namespace Aerovant.Netcode;

/// <summary>Where a synchronised node is at one tick, and in which space.</summary>
/// <param name="Parent">The parent's behaviour, none, or <see cref="UnnetworkedParent"/>.</param>
/// <param name="IsLocal">The pose is relative to the parent, rather than to the world.</param>
/// <param name="Teleports">Counts the jumps, across which nothing is blended.</param>
internal readonly record struct Placement(Vector3 Position, PackedRotation Rotation, NetAddress Parent, bool IsLocal, byte Teleports)
{
    /// <summary>A parent that the other peers cannot be told about; they keep whichever they have.</summary>
    public static NetAddress UnnetworkedParent => new(-1);

    public Pose Pose => new(Position, Rotation.Value);

    public bool BlendsWith(in Placement other) => (Parent, IsLocal, Teleports) == (other.Parent, other.IsLocal, other.Teleports);
}
