namespace Aerovant.Game;

/// <summary>The languages on offer.</summary>
public static class Languages
{
    public const string English = "en";

    public static IReadOnlyList<string> Codes { get; } =
    [
        "en", "es", "pt", "it", "de", "fr", "nl", "pl", "ro", "ru", "et", "fi", "tr",
        "ar", "ur", "hi", "bn", "th", "vi", "id", "fil", "ja", "ko", "zh", "zht",
    ];

    /// <summary>The language for a player who has chosen none. Chinese is never guessed, as its code names no script.</summary>
    public static string ForSystem(string? systemCode) =>
        systemCode?.ToLowerInvariant() is { } code and not ("zh" or "zht") && Codes.Contains(code) ? code : English;
}
