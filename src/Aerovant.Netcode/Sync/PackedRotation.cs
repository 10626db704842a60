namespace Aerovant.Netcode;

/// <summary>A rotation in two words, good to a few thousandths of a degree.</summary>
internal readonly record struct PackedRotation(short X, short Y, short Z, short W)
{
    public Quaternion Value => new Quaternion(X, Y, Z, W).Normalized;

    public static PackedRotation Of(Quaternion rotation) => new(Pack(rotation.X), Pack(rotation.Y), Pack(rotation.Z), Pack(rotation.W));

    private static short Pack(float part) => (short)MathF.Round(Maths.Clamp(part, -1, 1) * short.MaxValue);
}
