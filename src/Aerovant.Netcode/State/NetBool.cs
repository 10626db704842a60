/*
 * Holds a bool as an int of 1 or 0, filling one 4-byte word, and converts implicitly both ways.
 */
namespace Aerovant.Netcode;

/// <summary>A boolean that fills a whole word, for records that travel as raw bytes.</summary>
public readonly struct NetBool(bool value) : IEquatable<NetBool>
{
    private readonly int word = value ? 1 : 0;

    public static implicit operator bool(NetBool flag) => flag.word != 0;

    public static implicit operator NetBool(bool flag) => new(flag);

    public static bool operator ==(NetBool left, NetBool right) => left.Equals(right);

    public static bool operator !=(NetBool left, NetBool right) => !left.Equals(right);

    public bool Equals(NetBool other) => (bool)this == (bool)other;

    public override bool Equals(object? obj) => obj is NetBool other && Equals(other);

    /// <summary>
    /// A word copied in from raw bytes may hold 5, say; it equals true, so it must hash to 1 as
    /// well.
    /// </summary>
    public override int GetHashCode() => word == 0 ? 0 : 1;

    public override string ToString() => ((bool)this).ToString();
}
