namespace Aerovant.Service;

/// <summary>
/// The languages in which chat lines are said: the game's own. A game stores a line under its language's code, and
/// publishes Chinese under the translation service's names of the two scripts, which count as the game's codes.
/// </summary>
internal static class ChatLanguages
{
    /// <summary>The game's languages, as its language menu offers them.</summary>
    public static readonly IReadOnlyList<string> Codes =
    [
        "en", "es", "pt", "it", "de", "fr", "nl", "pl", "ro", "ru", "et", "fi", "tr",
        "ar", "ur", "hi", "bn", "th", "vi", "id", "fil", "ja", "ko", "zh", "zht",
    ];

    private static readonly Dictionary<string, string> TranslationNames = new(StringComparer.Ordinal)
    {
        ["zh-CN"] = "zh",
        ["zh-Hans"] = "zh",
        ["zh-TW"] = "zht",
        ["zh-Hant"] = "zht",
    };

    private static readonly HashSet<string> Known = new(Codes, StringComparer.Ordinal);

    public const string Unknown = "That is not a language of the game.";

    /// <returns>The game's code for a language, or null when it is none of the game's.</returns>
    public static string? CodeOf(string? language) =>
        language is null ? null : Known.Contains(language) ? language : TranslationNames.GetValueOrDefault(language);
}
