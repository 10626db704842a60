/*
 * Feeds one made-up source text to PanelNames.In and compares the set of names it reports with a
 * written list. The text holds the shapes in which a name can reach BringIn, along with some that
 * must not count.
 */
namespace Aerovant.Dev.Tests;

public sealed class PanelNamesTests
{
    /// <summary>
    /// Profile counts because Back passes BackPanel to Open, which hands it on to Menus.BringIn.
    /// Alert has an Open of its own that only sets a label, so its text must stay out although the
    /// method name matches. In the last conditional Home is wanted, while the interpolated Mission
    /// name has no fixed text and is not expected.
    /// </summary>
    private const string Screens = """
        using static Menus;

        static class Menus
        {
            public static void BringIn(string panel) => Manager.BringIn(panel);
            public static void ClickTo(string panel) { Click(); BringIn(panel); }
        }

        abstract class Social
        {
            protected abstract string BackPanel { get; }
            protected static void Open(string panelName) => Menus.BringIn(panelName);
            public void Back() => Open(BackPanel);
            public void Play() => Open("Servers");
        }

        sealed class Friends : Social
        {
            protected override string BackPanel => "Profile";
            public void Search() => Open(isOnline ? "Search" : null);
        }

        sealed class Alert
        {
            private void Open(string text) => label.Text = text;
            public void Show() => Open("Not a panel at all");
        }

        sealed class Controls
        {
            private const string Keyboard = "KeyboardPage";
            private string? backTo;
            private static string? DevicePage => isPad ? "PadPage" : Keyboard;

            public void Enter(string from) { backTo = from; ClickTo(DevicePage ?? "Fallback"); }
            public void Leave() => BringIn(backTo!);
            public void SaveSimple() => SaveThen(() => isTv ? null : !hasStick ? "Stick" : "Settings");
            public void SaveRealistic() => SaveThen(() => { if (isTv) return "TvPage"; return null; });

            private void SaveThen(Func<string?> nextPage)
            {
                Later(() =>
                {
                    if (nextPage() is { } page)
                        BringIn(page);
                });
            }

            private void Elsewhere() => new Controls().Enter(atHome ? "Home" : $"Mission{number}");
        }
        """;

    [Fact]
    public void A_panel_name_is_seen_through_lambdas_helpers_parameters_and_properties_but_text_is_not_taken_for_one()
    {
        // A set, so a name reached by several routes counts once.
        var names = PanelNames.In([("Screens.cs", Screens)]).Select(use => use.Name).ToHashSet();

        string[] expected =
        [
            "Servers", "Profile", "Search", "KeyboardPage", "PadPage", "Fallback", "Stick", "Settings", "TvPage", "Home",
        ];
        // Both sides are sorted, so order does not matter, but a missing name and a surplus one
        // both fail.
        Assert.Equal(expected.Order(), names.Order());
    }
}
