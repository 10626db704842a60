using System.Globalization;
using System.Net.Mail;
using System.Text;
using System.Text.RegularExpressions;

namespace Aerovant.Service;

/// <summary>What may serve as the name of a pilot or a squadron, or as an e-mail address.</summary>
internal static partial class Names
{
    private const int LongestName = 24;
    private const int LongestEmail = 64;

    public static string CheckedName(string text)
    {
        var name = text.Trim();
        Refusal.Unless(name.Length <= LongestName, Refusal.TooLong);
        Refusal.Unless(name.Length > 0 && Shown(name) == name, "That name cannot be used.");
        return name;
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

    [GeneratedRegex(@"RGBA\([^)]*\)?", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ColourCode();
}
