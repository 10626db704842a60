using System.Globalization;
using System.Text.RegularExpressions;

namespace Aerovant.Game;

/// <summary>Tells whether a text is an e-mail address.</summary>
public static partial class EmailAddress
{
    public static bool IsValid(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;

        try
        {
            return Address().IsMatch(Domain().Replace(text, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value)));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    [GeneratedRegex("(@)(.+)$")]
    private static partial Regex Domain();

    // Every character can be matched in one way only, so no text makes this backtrack for long.
    [GeneratedRegex(
        """^(?(")("[^"]+?"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))"""
        + """(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-\w]*\.)+[a-z0-9]{2,17}))$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Address();
}
