/*
 * Packs a text into unmanaged words, so that it can be read straight from networked state. The
 * constructor stores code points and a running hash, equality checks both, and ToString turns the
 * code points back into UTF-16.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Aerovant.Netcode;

/// <summary>A text of at most 16 characters in 18 words. Longer texts are cut, and null reads back as empty.</summary>
public readonly struct FixedString : IEquatable<FixedString>
{
    public const int Capacity = 16;

    private readonly int length;
    private readonly int hash;
    private readonly CodePoints characters;

    public FixedString(string? text)
    {
        foreach (Rune rune in (text ?? "").EnumerateRunes())
        {
            // Runes are counted, not chars, so 16 emoji of two chars each still fit.
            if (length == Capacity)
                break;

            characters[length++] = rune.Value;
            // Order counts: "ab" gives 97 * 31 + 98 = 3105, "ba" gives 3135.
            hash = hash * 31 + rune.Value;
        }
    }

    // The words may have come from a stranger, so the stored length is not trusted.
    public int Length => Math.Clamp(length, 0, Capacity);

    public static implicit operator FixedString(string? text) => new(text);

    public static implicit operator string(FixedString text) => text.ToString();

    public static bool operator ==(FixedString left, FixedString right) => left.Equals(right);

    public static bool operator !=(FixedString left, FixedString right) => !left.Equals(right);

    /// <summary>
    /// Equal characters under different stored hashes are unequal, which keeps this in step with
    /// GetHashCode.
    /// </summary>
    public bool Equals(FixedString other) => hash == other.hash && characters[..Length].SequenceEqual(other.characters[..other.Length]);

    public override bool Equals(object? obj) => obj is FixedString other && Equals(other);

    public override int GetHashCode() => hash;

    public override string ToString()
    {
        // A rune takes at most two chars in UTF-16.
        Span<char> text = stackalloc char[Capacity * 2];
        int written = 0;
        // A code that is no valid rune, such as 0xD800, becomes U+FFFD instead of throwing.
        foreach (int code in characters[..Length])
            written += (Rune.TryCreate(code, out Rune rune) ? rune : Rune.ReplacementChar).EncodeToUtf16(text[written..]);
        return new string(text[..written]);
    }

    /// <summary>
    /// Repeats the one field 16 times in place; with length and hash that makes 18 words.
    /// </summary>
    [InlineArray(Capacity)]
    private struct CodePoints
    {
        private int first;
    }
}
