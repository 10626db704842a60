using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Aerovant.Service;

/// <summary>
/// The alphabet of each letter, accent and digit, by the Unicode block that holds it. Digits 0 to 9, blanks, punctuation
/// and symbols belong to every alphabet; accents of the shared combining blocks belong to none, since a name written in
/// composed form needs them nowhere.
/// </summary>
internal static class Alphabets
{
    private const string Latin = "Latin";
    private const string Han = "Han";
    private const string Hiragana = "Hiragana";
    private const string Katakana = "Katakana";
    private const string Hangul = "Hangul";
    private const string Bopomofo = "Bopomofo";

    /// <summary>The writing systems that mix alphabets of their own, each of which counts as one.</summary>
    private static readonly HashSet<string>[] Mixes = [[Han, Hiragana, Katakana], [Hangul, Han], [Han, Bopomofo]];

    private static readonly (int First, int Last, string Alphabet)[] Blocks =
    [
        .. Of(Latin, UnicodeRanges.BasicLatin, UnicodeRanges.Latin1Supplement, UnicodeRanges.LatinExtendedA,
            UnicodeRanges.LatinExtendedB, UnicodeRanges.IpaExtensions, UnicodeRanges.LatinExtendedAdditional,
            UnicodeRanges.LatinExtendedC, UnicodeRanges.LatinExtendedD, UnicodeRanges.LatinExtendedE),
        .. Of("Greek", UnicodeRanges.GreekandCoptic, UnicodeRanges.GreekExtended),
        .. Of("Cyrillic", UnicodeRanges.Cyrillic, UnicodeRanges.CyrillicSupplement, UnicodeRanges.CyrillicExtendedA,
            UnicodeRanges.CyrillicExtendedB, UnicodeRanges.CyrillicExtendedC),
        .. Of("Armenian", UnicodeRanges.Armenian),
        .. Of("Hebrew", UnicodeRanges.Hebrew),
        .. Of("Arabic", UnicodeRanges.Arabic, UnicodeRanges.ArabicSupplement, UnicodeRanges.ArabicExtendedA,
            UnicodeRanges.ArabicPresentationFormsA, UnicodeRanges.ArabicPresentationFormsB),
        .. Of("Syriac", UnicodeRanges.Syriac),
        .. Of("Thaana", UnicodeRanges.Thaana),
        .. Of("Devanagari", UnicodeRanges.Devanagari, UnicodeRanges.DevanagariExtended),
        .. Of("Bengali", UnicodeRanges.Bengali),
        .. Of("Gurmukhi", UnicodeRanges.Gurmukhi),
        .. Of("Gujarati", UnicodeRanges.Gujarati),
        .. Of("Oriya", UnicodeRanges.Oriya),
        .. Of("Tamil", UnicodeRanges.Tamil),
        .. Of("Telugu", UnicodeRanges.Telugu),
        .. Of("Kannada", UnicodeRanges.Kannada),
        .. Of("Malayalam", UnicodeRanges.Malayalam),
        .. Of("Sinhala", UnicodeRanges.Sinhala),
        .. Of("Thai", UnicodeRanges.Thai),
        .. Of("Lao", UnicodeRanges.Lao),
        .. Of("Tibetan", UnicodeRanges.Tibetan),
        .. Of("Myanmar", UnicodeRanges.Myanmar),
        .. Of("Georgian", UnicodeRanges.Georgian, UnicodeRanges.GeorgianSupplement),
        .. Of("Ethiopic", UnicodeRanges.Ethiopic),
        .. Of("Khmer", UnicodeRanges.Khmer),
        .. Of("Mongolian", UnicodeRanges.Mongolian),
        .. Of(Hangul, UnicodeRanges.HangulJamo, UnicodeRanges.HangulCompatibilityJamo, UnicodeRanges.HangulSyllables,
            UnicodeRanges.HangulJamoExtendedA, UnicodeRanges.HangulJamoExtendedB),
        .. Of(Hiragana, UnicodeRanges.Hiragana),
        .. Of(Katakana, UnicodeRanges.Katakana, UnicodeRanges.KatakanaPhoneticExtensions),
        .. Of(Bopomofo, UnicodeRanges.Bopomofo, UnicodeRanges.BopomofoExtended),

        // The iteration mark of names such as 佐々木 lives among the ideographic punctuation.
        .. Of(Han, UnicodeRanges.CjkUnifiedIdeographs, UnicodeRanges.CjkUnifiedIdeographsExtensionA,
            UnicodeRanges.CjkCompatibilityIdeographs, UnicodeRanges.CjkRadicalsSupplement, UnicodeRanges.KangxiRadicals,
            UnicodeRanges.CjkSymbolsandPunctuation),
        (0x20000, 0x3FFFF, Han),
    ];

    /// <summary>Letters, accents and digits other than 0 to 9: what belongs to an alphabet.</summary>
    public static bool Counts(Rune rune) =>
        Rune.IsLetter(rune)
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.LetterNumber
        || (Rune.IsDigit(rune) && !rune.IsAscii);

    /// <returns>Null for a letter of an alphabet that names are not written in, and for a shared accent.</returns>
    public static string? Of(Rune rune) =>
        Array.Find(Blocks, block => block.First <= rune.Value && rune.Value <= block.Last).Alphabet;

    /// <summary>Whether the text is written in one alphabet, or in one of the writing systems that mix their own.</summary>
    public static bool AreOne(string text)
    {
        var used = text.EnumerateRunes().Where(Counts).Select(Of).ToHashSet();
        return used.Count <= 1 || Array.Exists(Mixes, mix => used.IsSubsetOf(mix!));
    }

    private static IEnumerable<(int, int, string)> Of(string alphabet, params UnicodeRange[] blocks) =>
        blocks.Select(block => (block.FirstCodePoint, block.FirstCodePoint + block.Length - 1, alphabet));
}
