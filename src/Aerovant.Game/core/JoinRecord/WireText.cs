using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Game;

/// <summary>A text inside a record that travels as raw bytes: a count, then one word for each character. Longer texts are cut.</summary>
public struct WireText<TSlots> where TSlots : unmanaged
{
    private int count;
    private TSlots slots;

    public static implicit operator WireText<TSlots>(string? text)
    {
        WireText<TSlots> result = default;
        Span<int> characters = Words(ref result.slots);
        foreach (Rune rune in (text ?? "").EnumerateRunes().Take(characters.Length))
            characters[result.count++] = rune.Value;
        return result;
    }

    public static implicit operator string(WireText<TSlots> text) => text.ToString();

    // The bytes come from a stranger, so neither the count nor the characters are trusted.
    public override string ToString()
    {
        Span<int> characters = Words(ref slots);
        var text = new StringBuilder();
        foreach (int code in characters[..Math.Clamp(count, 0, characters.Length)])
            text.Append((Rune.TryCreate(code, out Rune rune) ? rune : Rune.ReplacementChar).ToString());
        return text.ToString();
    }

    private static Span<int> Words(ref TSlots slots) => MemoryMarshal.Cast<TSlots, int>(new Span<TSlots>(ref slots));
}

/// <summary>The capacities of a <see cref="WireText{TSlots}"/>.</summary>
public static class Slots
{
    [InlineArray(4)]
    public struct Four { private int first; }

    [InlineArray(8)]
    public struct Eight { private int first; }

    [InlineArray(16)]
    public struct Sixteen { private int first; }

    [InlineArray(32)]
    public struct ThirtyTwo { private int first; }
}
