namespace Aerovant.Content;

/// <summary>The choice of language, each under the name that its own speakers know it by.</summary>
internal static class LanguagePanel
{
    private const int Columns = 5;

    public static void AddTo(Node panels)
    {
        var screen = panels.AddScreen<LanguageMenu>("LanguageScreen");
        var window = screen.Node.AddWindow("Language", 980, 500);
        screen.buttons = [.. ChoicesOf(screen).Select(AddLanguage), window.AddBack(screen.Back)];

        Control AddLanguage((string Code, string Name, Action Choose) language, int i)
        {
            var button = window.AddTab(language.Code, null, (i % Columns - 2) * 178, 160 - i / Columns * 60, 168, language.Choose);
            (button.Text, button.Data) = (language.Name, language.Code);
            return button;
        }
    }

    private static (string Code, string Name, Action Choose)[] ChoicesOf(LanguageMenu screen) =>
    [
        ("en", "English", screen.langEnglish),
        ("es", "Español", screen.langSpanish),
        ("pt", "Português", screen.langPortugues),
        ("it", "Italiano", screen.langItalian),
        ("de", "Deutsch", screen.langGerman),
        ("fr", "Français", screen.langFrench),
        ("nl", "Nederlands", screen.langDutch),
        ("pl", "Polski", screen.langPolish),
        ("ro", "Română", screen.langRomanian),
        ("ru", "Русский", screen.langRussian),
        ("et", "Eesti", screen.langEstonian),
        ("fi", "Suomi", screen.langFinish),
        ("tr", "Türkçe", screen.langTurkish),
        ("ar", "العربية", screen.langArabic),
        ("ur", "اردو", screen.langUrdu),
        ("hi", "हिन्दी", screen.langHindi),
        ("bn", "বাংলা", screen.langBengali),
        ("th", "ไทย", screen.langThai),
        ("vi", "Tiếng Việt", screen.langVietnamese),
        ("id", "Indonesia", screen.langIndonesian),
        ("fil", "Filipino", screen.langFilipino),
        ("ja", "日本語", screen.langJapanese),
        ("ko", "한국어", screen.langKorean),
        ("zh", "简体中文", screen.langChineseSimplified),
        ("zht", "繁體中文", screen.langChineseTraditional),
    ];
}
