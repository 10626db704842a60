/*
 * Compares the codes carried by the language page's buttons with Languages.Codes, then taps one
 * and checks the language in use.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The language page offers what the game can speak.</summary>
public sealed class LanguagePanelTests : MenuTest
{
    [Fact]
    public void The_page_offers_every_language_in_order_and_a_tap_makes_it_the_games()
    {
        var player = Start();
        Open(player, "LanguageScreen");

        // Language buttons are told from the others by a string in Data, so the order compared is
        // that of the child nodes.
        var offered = player.Peer.Get(() => Shell.panel.Current!.Node.GetAllInChildren<Button>()
            .Where(button => button.Data is string)
            .Select(button => (string)button.Data!)
            .ToArray());
        Assert.Equal(Languages.Codes, offered);

        player.Click("fi");
        AwaitPanel(player, "Menu");
        Assert.Equal("fi", player.Peer.Get(() => LanguageScript.Instance.getDefaultLanguage));
    }
}
