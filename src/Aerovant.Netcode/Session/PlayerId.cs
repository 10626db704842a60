using System.Globalization;

namespace Aerovant.Netcode;

/// <summary>A player of the session. Ids start at 1 and are never reused; the default value is nobody.</summary>
public readonly record struct PlayerId
{
    public const int NoneValue = int.MinValue;

    // Stored so that zeroed state reads as nobody.
    private readonly int stored;

    public PlayerId(int value) => stored = value ^ NoneValue;

    public static PlayerId None => default;

    public int Value => stored ^ NoneValue;

    public bool IsNone => stored == 0;

    public override string ToString() => IsNone ? "none" : Value.ToString(CultureInfo.InvariantCulture);
}
