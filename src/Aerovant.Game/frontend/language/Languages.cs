namespace Aerovant.Game;

/// <summary>The languages on offer, each under the name that its own speakers know it by.</summary>
public static class Languages
{
    public const string English = "en";

    public static IReadOnlyList<(string Code, string Name)> All { get; } =
    [
        ("en", "English"), ("es", "Español"), ("pt", "Português"), ("it", "Italiano"), ("de", "Deutsch"),
        ("fr", "Français"), ("nl", "Nederlands"), ("pl", "Polski"), ("ro", "Română"), ("ru", "Русский"),
        ("et", "Eesti"), ("fi", "Suomi"), ("tr", "Türkçe"), ("ar", "العربية"), ("ur", "اردو"),
        ("hi", "हिन्दी"), ("bn", "বাংলা"), ("th", "ไทย"), ("vi", "Tiếng Việt"), ("id", "Indonesia"),
        ("fil", "Filipino"), ("ja", "日本語"), ("ko", "한국어"), ("zh", "简体中文"), ("zht", "繁體中文"),
    ];

    public static IEnumerable<string> Codes => All.Select(language => language.Code);

    /// <summary>The language for a player who has chosen none. Chinese is never guessed, as its code names no script.</summary>
    public static string ForSystem(string? systemCode) =>
        systemCode?.ToLowerInvariant() is { } code and not ("zh" or "zht") && Codes.Contains(code) ? code : English;
}
