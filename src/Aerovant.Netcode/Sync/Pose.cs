namespace Aerovant.Netcode;

/// <summary>A position and a rotation, in whatever space its holder says.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose World(Node node) => new(node.Position, node.Rotation);

    public static Pose Local(Node node) => new(node.LocalPosition, node.LocalRotation);

    /// <summary>The same place, and a rotation that differs at most by the rounding of writing it back.</summary>
    public bool IsSameAs(Pose other) =>
        Position == other.Position && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) >= 1 - SameTurnSlack;

    private const float SameTurnSlack = 1e-6f;

    /// <summary>A share above 1 carries the motion on.</summary>
    public static Pose Blend(Pose from, Pose to, float share) =>
        new(Blend(from.Position, to.Position, share), Maths.SlerpUnclamped(from.Rotation, to.Rotation, share));

    public static Vector3 Blend(Vector3 from, Vector3 to, float share) => from + (to - from) * share;

    /// <summary>A pose given relative to this one, in this one's space.</summary>
    public Pose Carry(Pose relative) => new(Position + Rotation * relative.Position, Rotation * relative.Rotation);

    public Pose Relative(Pose other) => new(Rotation.Inverted * (other.Position - Position), Rotation.Inverted * other.Rotation);
}
