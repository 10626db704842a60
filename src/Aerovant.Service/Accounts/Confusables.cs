using System.Text;

namespace Aerovant.Service;

/// <summary>
/// Skeletons of texts: letters that pass for one another on the screen become the same, so "AIex" with a capital I, "A1ex"
/// and "Alex" share one, as do "m" and "rn", or a name in Cyrillic or Greek capitals and the Latin one it imitates. They come
/// from the system's Unicode library; where there is none, or for a text that it cannot take, a table of the letters that
/// are mistaken most stands in.
/// </summary>
internal static class Confusables
{
    private static readonly Dictionary<int, string> MostMistaken = Table(
        ("0", "O"), ("1", "l"), ("I", "l"), ("|", "l"), ("m", "rn"),
        ("АВСЕНІЈКМОРЅТХУ", "ABCEHlJKMOPSTXY"), ("асеіјорѕху", "aceijopsxy"),
        ("ΑΒΕΖΗΙΚΜΝΟΡΤΥΧ", "ABEZHlKMNOPTYX"), ("ορν", "opv"));

    public static bool HasSystemLibrary => SpoofChecker.System is not null;

    public static string Skeleton(string text) => SpoofChecker.System?.Skeleton(text) ?? TableSkeleton(text);

    /// <summary>The stand-in, for a system without the library.</summary>
    internal static string TableSkeleton(string text)
    {
        var skeleton = new StringBuilder(text.Length);
        foreach (var rune in Decomposed(text).EnumerateRunes())
            skeleton.Append(MostMistaken.TryGetValue(rune.Value, out var shown) ? shown : rune.ToString());
        return Decomposed(skeleton.ToString());
    }

    /// <summary>Accents apart from their letters, as the library compares them; a text that is not whole Unicode as it is.</summary>
    private static string Decomposed(string text)
    {
        try
        {
            return text.Normalize(NormalizationForm.FormD);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    private static Dictionary<int, string> Table(params (string Letters, string Shown)[] rows)
    {
        var table = new Dictionary<int, string>();
        foreach (var (letters, shown) in rows)
        {
            if (letters.Length == 1)
                table[char.ConvertToUtf32(letters, 0)] = shown;
            else
                for (var i = 0; i < letters.Length; i++)
                    table[letters[i]] = shown[i].ToString();
        }

        return table;
    }
}
