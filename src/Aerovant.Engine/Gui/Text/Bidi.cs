/*
 * Settles which way each character of a paragraph runs, so that mixed text can be set out from
 * left to right. Resolve works on characters before shaping, and its levels both split the text
 * into runs and travel on the glyphs to Reorder. Reorder takes one line at a time, after breaking,
 * because what is reversed depends on where the line ends. Levels stay within 0 to 2.
 */
namespace Aerovant.Engine;

/// <summary>The part of the Unicode bidirectional algorithm that captions and chat lines need: no explicit embeddings.</summary>
internal static class Bidi
{
    private enum Kind { Neutral, Left, Right, Number }

    public static bool IsRightToLeft(byte level) => (level & 1) == 1;

    /// <summary>Gives each character its embedding level, and tells whether the paragraph reads from the right.</summary>
    public static bool Resolve(ReadOnlySpan<char> paragraph, Span<byte> levels)
    {
        // The caller's buffer is reused, and the early return below relies on zeroed levels.
        levels.Clear();
        if (!paragraph.ContainsAnyInRange('\u0590', '\u08FF'))
            return false;

        var fromRight = FirstStrong(paragraph) == Kind.Right;
        // At level 2, left-to-right letters in a paragraph from the right are reversed twice by
        // Reorder and so keep their own order.
        var leftLevel = (byte)(fromRight ? 2 : 0);
        var afterRight = fromRight;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var kind = KindOf(paragraph, i);
            if (kind is Kind.Left or Kind.Right)
                afterRight = kind == Kind.Right;

            levels[i] = kind switch
            {
                Kind.Right => 1,
                Kind.Number when afterRight => 2,
                Kind.Neutral when NeutralReadsRight(paragraph, i, afterRight, fromRight) => 1,
                _ => leftLevel,
            };
        }

        return fromRight;
    }

    /// <summary>Turns one line's glyphs from reading order into left-to-right order.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        // The deeper level goes first: A B 1 2 C at levels 1 1 2 2 1 becomes A B 2 1 C, then C 1 2
        // B A, with the number intact.
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                    end++;
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    private static bool NeutralReadsRight(ReadOnlySpan<char> paragraph, int index, bool afterRight, bool fromRight)
    {
        for (var i = index + 1; i < paragraph.Length; i++)
        {
            var kind = KindOf(paragraph, i);
            if (kind == Kind.Neutral)
                continue;

            // A neutral takes the direction that both its sides share; where they differ, or
            // nothing follows, it takes the paragraph's.
            var beforeRight = kind == Kind.Right || (kind == Kind.Number && afterRight);
            return beforeRight == afterRight ? afterRight : fromRight;
        }

        return fromRight;
    }

    private static Kind FirstStrong(ReadOnlySpan<char> paragraph)
    {
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (KindOf(paragraph, i) is var kind and (Kind.Left or Kind.Right))
                return kind;
        }

        return Kind.Left;
    }

    /// <summary>
    /// Digits are tested before the right-to-left range, which holds digits of its own. A separator
    /// joins a number only between two digits, so 12:30 stays whole.
    /// </summary>
    private static Kind KindOf(ReadOnlySpan<char> text, int i) => text[i] switch
    {
        var c when char.IsDigit(c) => Kind.Number,
        '.' or ',' or ':' or '/' when i > 0 && i + 1 < text.Length && char.IsDigit(text[i - 1]) && char.IsDigit(text[i + 1]) =>
            Kind.Number,
        >= '\u0590' and <= '\u08FF' => Kind.Right,
        var c when char.IsLetter(c) => Kind.Left,
        _ => Kind.Neutral,
    };
}
