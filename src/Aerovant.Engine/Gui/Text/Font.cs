using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Aerovant.Engine;

/// <summary>A style of lettering: the first of some system families that is installed, and fallbacks for what it cannot draw.</summary>
public sealed class Font(string name, bool bold, params string[] families)
{
    private readonly Dictionary<(int Character, string Language), FontFace> fallbacks = [];
    private FontFace? primary;

    /// <summary>A typewriter's face, narrowed and inked a little heavier so that it reads well at small sizes.</summary>
    public static Font Default { get; } = new("typewriter", bold: true, "Nimbus Mono PS", "Courier New", "DejaVu Sans Mono")
    {
        Stretch = 0.92f,
        Tracking = -0.01f,
        Weight = 0.006f,
    };

    /// <summary>The reader's language tag. It decides between the regional forms of Han characters.</summary>
    public static string Language { get; set; } = "en";

    public string Name { get; } = name;

    /// <summary>Extra room after each letter, in ems. It applies to the primary family alone, so joined scripts stay joined.</summary>
    public float Tracking { get; init; }

    /// <summary>Below 1, narrows the primary family.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Thickens the primary family's strokes, in ems.</summary>
    public float Weight { get; init; }

    internal FontFace Primary => primary ??= new FontFace(FindPrimary(), Stretch, Tracking, Weight);

    private SKFontStyle Style => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>The face to set a paragraph in. A Latin text with letters that the primary lacks moves over whole.</summary>
    internal FontFace BaseFor(ReadOnlySpan<char> paragraph)
    {
        foreach (var letter in paragraph)
        {
            if (letter is (>= '\u0100' and < '\u0250') or (>= '\u1E00' and < '\u1F00') && !Primary.Has(letter))
                return Fallback(letter);
        }

        return Primary;
    }

    /// <summary>The face for one character, given the paragraph's face and that of the character before it.</summary>
    internal FontFace FaceFor(Rune character, FontFace paragraph, FontFace previous)
    {
        var category = Rune.GetUnicodeCategory(character);
        if (category == UnicodeCategory.Format)
            return previous;

        var joinsPrevious = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.SpaceSeparator;
        if (joinsPrevious && previous.Has(character.Value))
            return previous;

        if (paragraph.Has(character.Value))
            return paragraph;

        return previous.Has(character.Value) ? previous : Fallback(character.Value);
    }

    private FontFace Fallback(int character)
    {
        if (fallbacks.TryGetValue((character, Language), out var face))
            return face;

        var typeface = PreferredFallback(character)
            ?? SKFontManager.Default.MatchCharacter("Noto Sans", Style, [Language], character);
        return fallbacks[(character, Language)] = typeface is null ? Primary : FontFace.Plain(typeface);
    }

    // The system's own first choice may be a display face that is too tall for a line, or a Han face of another region.
    private SKTypeface? PreferredFallback(int character)
    {
        var family = character switch
        {
            < 0x0590 or (>= 0x1E00 and < 0x2000) => "Noto Serif",
            >= 0x0600 and < 0x0780 => "Noto Naskh Arabic",
            >= 0x0900 and < 0x0980 => "Noto Sans Devanagari",
            >= 0x0980 and < 0x0A00 => "Noto Sans Bengali",
            >= 0x0E00 and < 0x0E80 => "Noto Sans Thai",
            >= 0x2E80 and <= 0xFFEF => HanFamily,
            _ => "DejaVu Sans",
        };
        return Installed(family) is { } typeface && FontFace.Plain(typeface).Has(character) ? typeface : null;
    }

    private static string HanFamily => Language switch
    {
        "ja" => "Noto Sans CJK JP",
        "ko" => "Noto Sans CJK KR",
        "zh-Hant" => "Noto Sans CJK TC",
        _ => "Noto Sans CJK SC",
    };

    private SKTypeface FindPrimary() => families.Select(Installed).FirstOrDefault(found => found is not null) ?? SKTypeface.Default;

    private SKTypeface? Installed(string family) =>
        SKFontManager.Default.MatchFamily(family, Style) is { } typeface && typeface.FamilyName == family ? typeface : null;
}
