using System.Net.Mail;

namespace Aerovant.Service;

/// <summary>What may serve as the name of a pilot or a squadron, or as an e-mail address.</summary>
internal static class Names
{
    private const int LongestName = 24;
    private const int LongestEmail = 64;

    public static string CheckedName(string text)
    {
        var name = text.Trim();
        Refusal.Unless(name.Length <= LongestName, Refusal.TooLong);

        // The screens read "RGBA(" as the start of a colour code.
        var isPlain = !name.Any(char.IsControl) && !name.Contains("RGBA(", StringComparison.Ordinal);
        Refusal.Unless(name.Length > 0 && isPlain, "That name cannot be used.");
        return name;
    }

    public static string CheckedEmail(string text)
    {
        var email = text.Trim();
        Refusal.Unless(email.Length <= LongestEmail, Refusal.TooLong);
        Refusal.Unless(!email.Any(char.IsControl) && MailAddress.TryCreate(email, out _), "That is not an e-mail address.");
        return email;
    }
}
