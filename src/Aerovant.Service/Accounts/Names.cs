using System.Globalization;
using System.Net.Mail;
using System.Text;
using System.Text.RegularExpressions;

namespace Aerovant.Service;

/// <summary>
/// What may serve as the name of a pilot or a squadron, or as an e-mail address. A name is written in one alphabet
/// (Japanese, Korean and Chinese count their own mixes as one) without letters that show as blanks, and it is taken when
/// another is the same once widths, case and blanks are set aside (the look-alike key below), or when the two would be
/// mistaken for each other on the screen (the skeleton).
/// </summary>
internal static partial class Names
{
    private const int LongestName = 24;
    private const int LongestEmail = 64;

    private const string Unusable = "That name cannot be used.";
    private const string MixedAlphabets = "Please write the name in one alphabet.";

    public static string CheckedName(string text)
    {
        var name = Normalised(text.Trim()) ?? throw new Refusal(Unusable);
        Refusal.Unless(name.Length <= LongestName, Refusal.TooLong);
        Refusal.Unless(name.Length > 0 && Shown(name) == name && !name.EnumerateRunes().Any(IsUnusable), Unusable);
        Refusal.Unless(Alphabets.AreOne(name), MixedAlphabets);
        return name;
    }

    /// <summary>
    /// What two names share when one would pass for the other: the name as shown, without blank-looking letters, in its
    /// compatible form (full-width letters become plain ones), case folded, and without its blanks.
    /// </summary>
    public static string LookAlikeKey(string name)
    {
        var compatible = Compatible(name);
        return Normalised(compatible.ToUpperInvariant().ToLowerInvariant()) ?? compatible;
    }

    /// <summary>
    /// What a name shares with every name of a pilot, a squadron or a tag that one would mistake for it: its compatible
    /// form's confusable skeleton, case folded, and the skeleton of that again, since a small letter may pass for another.
    /// </summary>
    public static string Skeleton(string name) => Skeleton(name, Confusables.Skeleton);

    /// <summary>The same, by the given skeletons of letters.</summary>
    internal static string Skeleton(string name, Func<string, string> confusable) =>
        confusable(confusable(Compatible(name)).ToUpperInvariant().ToLowerInvariant());

    /// <summary>The name as shown, without blanks or blank-looking letters, in its compatible form.</summary>
    private static string Compatible(string name)
    {
        var visible = new StringBuilder(name.Length);
        foreach (var rune in Shown(name).EnumerateRunes())
        {
            if (!IsBlankLooking(rune) && !Rune.IsWhiteSpace(rune))
                visible.Append(rune.ToString());
        }

        return Normalised(visible.ToString()) ?? visible.ToString();
    }

    /// <summary>
    /// A name as the screens show it: without invisible characters, which would let it pass for another name beside it
    /// or turn the text around it, and without colour codes, which the screens read as a change of colour.
    /// </summary>
    public static string Shown(string name)
    {
        var visible = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.Control))
                visible.Append(rune.ToString());
        }

        return ColourCode().Replace(visible.ToString(), "");
    }

    public static string CheckedEmail(string text)
    {
        var email = text.Trim();
        Refusal.Unless(email.Length <= LongestEmail, Refusal.TooLong);
        Refusal.Unless(!email.Any(char.IsControl) && MailAddress.TryCreate(email, out _), "That is not an e-mail address.");
        return email;
    }

    /// <returns>Null for a text that is not whole Unicode, such as half of a surrogate pair.</returns>
    private static string? Normalised(string text)
    {
        try
        {
            return text.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Blanks other than the plain one, letters that show as nothing, private and unassigned characters, letters of no
    /// alphabet that names are written in, and loose accents: a name of plain letters writes its accents composed.
    /// </summary>
    private static bool IsUnusable(Rune rune) =>
        IsBlankLooking(rune)
        || (Rune.IsWhiteSpace(rune) && rune.Value != ' ')
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || (Alphabets.Counts(rune) && Alphabets.Of(rune) is null);

    /// <summary>The characters that draw nothing (Unicode's default ignorables), and the braille blank.</summary>
    private static bool IsBlankLooking(Rune rune) => rune.Value switch
    {
        0x00AD or 0x034F or 0x061C or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164 or 0xFEFF or 0xFFA0 => true,
        >= 0x180B and <= 0x180F => true,
        >= 0x200B and <= 0x200F => true,
        >= 0x202A and <= 0x202E => true,
        >= 0x2060 and <= 0x206F => true,
        >= 0xFE00 and <= 0xFE0F => true,
        >= 0xFFF0 and <= 0xFFF8 => true,
        >= 0x1BCA0 and <= 0x1BCA3 => true,
        >= 0x1D173 and <= 0x1D17A => true,
        >= 0xE0000 and <= 0xE0FFF => true,
        _ => false,
    };

    [GeneratedRegex(@"RGBA\([^)]*\)?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColourCode();
}
