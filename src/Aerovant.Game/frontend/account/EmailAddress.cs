using System.Globalization;
using System.Text.RegularExpressions;

namespace Aerovant.Game;

/// <summary>Tells whether a text is an e-mail address.</summary>
public static partial class EmailAddress
{
    // Some malformed domains make the pattern backtrack without end; those are not valid either.
    private const int TimeOutMilliseconds = 100;

    public static bool IsValid(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;

        try
        {
            return Address().IsMatch(Domain().Replace(text, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value)));
        }
        catch (Exception error) when (error is ArgumentException or RegexMatchTimeoutException)
        {
            return false;
        }
    }

    [GeneratedRegex("(@)(.+)$", RegexOptions.None, TimeOutMilliseconds)]
    private static partial Regex Domain();

    [GeneratedRegex(
        """^(?(")("[^"]+?"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))"""
        + """(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-\w]*[0-9a-z]*\.)+[a-z0-9]{2,17}))$""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant,
        TimeOutMilliseconds)]
    private static partial Regex Address();
}
