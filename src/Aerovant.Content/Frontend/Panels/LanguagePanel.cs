/*
 * Lays out a grid with one button for each code in Languages.Codes, in a window that grows taller
 * with the number of rows. AddTo works out the grid; its local AddLanguage places a button, gives
 * it the language's own name and binds it to LanguageMenu.Choose. A code offered there must have
 * an entry in OwnNames, because the lookup throws on a missing key and the panel would not be
 * built.
 */
namespace Aerovant.Content;

/// <summary>The choice of language, each under the name that its own speakers know it by.</summary>
internal static class LanguagePanel
{
    private const int Columns = 5;
    private const float RowHeight = 60;

    /// <summary>Each language under its own name. The panel offers those of <see cref="Languages.Codes"/>, in its order.</summary>
    private static readonly Dictionary<string, string> OwnNames = new()
    {
        ["en"] = "English",
        ["es"] = "Español",
        ["pt"] = "Português",
        ["it"] = "Italiano",
        ["de"] = "Deutsch",
        ["fr"] = "Français",
        ["nl"] = "Nederlands",
        ["pl"] = "Polski",
        ["ro"] = "Română",
        ["ru"] = "Русский",
        ["et"] = "Eesti",
        ["fi"] = "Suomi",
        ["tr"] = "Türkçe",
        ["ar"] = "العربية",
        ["ur"] = "اردو",
        ["hi"] = "हिन्दी",
        ["bn"] = "বাংলা",
        ["th"] = "ไทย",
        ["vi"] = "Tiếng Việt",
        ["id"] = "Indonesia",
        ["fil"] = "Filipino",
        ["ja"] = "日本語",
        ["ko"] = "한국어",
        ["zh"] = "简体中文",
        ["zht"] = "繁體中文",
    };

    public static void AddTo(Node panels)
    {
        var screen = panels.AddScreen<LanguageMenu>("LanguageScreen");
        // Rounds up: 21 to 25 codes take 5 rows, and 26 take 6.
        int rows = (Languages.Codes.Count + Columns - 1) / Columns;
        var window = screen.Node.AddWindow("Language", 980, 200 + rows * RowHeight);
        // Centres the rows on y = 40, a little high, to leave room for the way back: 5 rows run
        // from 160 down to -80.
        float top = (rows - 1) * RowHeight / 2 + 40;
        screen.buttons = [.. Languages.Codes.Select(AddLanguage), window.AddBack(screen.Back)];

        Control AddLanguage(string code, int i)
        {
            // The seventh index, i = 7, falls in column 2 of row 1: x = 0, one row below the top.
            // The whole-number division has to come before the multiplication, or the rows would
            // slope.
            var (x, y) = ((i % Columns - (Columns - 1) / 2f) * 178, top - i / Columns * RowHeight);
            var button = window.AddTab(code, null, x, y, 168, () => screen.Choose(code));
            (button.Text, button.Data) = (OwnNames[code], code);
            return button;
        }
    }
}
