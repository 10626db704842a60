/*
 * Checks how the briefing window and the chat share the keyboard, by tapping real keys in a
 * running round. Enter can close the briefing or open the chat, and Space can fire or type, so
 * each test ends by reading whether the game is in typing mode and what the chat field holds.
 * TypeSpace supplies the keystroke that shows where the keyboard's input goes.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The window that tells a newcomer what a mode asks of his side, and the keys he presses to be rid of it.</summary>
public class BriefingTests : MatchTest
{
    /// <summary>
    /// Each row gives the first pilot's heading and line, then the second's; null means that both
    /// sides read the same. In the atomic-bomb row the headings agree and the lines alone tell the
    /// sides apart, which is why both are checked.
    /// </summary>
    [Theory]
    [InlineData(GameTypeEnum.Balloon, "Bring the enemy balloons down", "Shoot down both enemy balloons and keep your own two flying.", null, null)]
    [InlineData(GameTypeEnum.Domination, "Take and hold the oil tanks", "Bomb the oil tanks to take them: the side that holds more of them fills the gauge and wins.", null, null)]
    [InlineData(GameTypeEnum.AtomicBomb,
        "Stop the atomic bomber", "Fly the atomic bomber to the enemy hangars and drop its bomb, or guard it from their fighters.",
        "Stop the atomic bomber", "Shoot down the atomic bomber before it reaches your hangars, and bomb the enemy hangars.")]
    [InlineData(GameTypeEnum.BringDownBomber,
        "Protect the bombers", "Escort the two bombers until they have destroyed the enemy hangars.",
        "Bring the bombers down", "Shoot down both bombers before they destroy your hangars.")]
    [InlineData(GameTypeEnum.BringDownBomberFast,
        "Protect the bombers", "Destroy the enemy hangars with the heavy bomber before time runs out.",
        "Bring the bombers down", "Keep the heavy bomber away from your hangars until time runs out.")]
    public void A_newcomer_reads_what_his_side_must_do_and_his_Enter_closes_it_without_opening_the_chat(
        GameTypeEnum mode, string title, string line, string? otherTitle, string? otherLine)
    {
        using var world = new GameWorld(mode);
        var sides = new[] { (world.AddClient("Ada"), title, line), (world.AddClient("Max"), otherTitle ?? title, otherLine ?? line) };
        // Ada is taken all the way through before Max registers. The expected texts go by that
        // order, so changing it could swap the sides.
        foreach (var (pilot, heading, text) in sides)
        {
            pilot.Register();
            pilot.JoinRoom();
            pilot.AskForAirplane();
            pilot.Await(() => pilot.IsFlying && pilot.Offers("TutorialOk"), "the briefing");
            Assert.True(pilot.Shows(heading) && pilot.Shows(text), pilot.Peer.Get(() => string.Join(" | ", GuiProbe.Texts)));

            pilot.Tap(Key.Enter);
            // The blank is the probe: had Enter opened the chat as well, the field would hold " "
            // in typing mode instead of the expected (false, "").
            TypeSpace(world, pilot);
            Assert.False(pilot.Offers("TutorialOk"));
            Assert.Equal((false, ""), pilot.Peer.Get(() => (Gui.IsTyping, ChatWindow.Instance!.txtField.Text)));
        }
    }

    [Fact]
    public void A_chat_let_go_of_with_Escape_keeps_nothing_typed_and_shows_its_hint_again()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada");
        ada.Tap(Key.Enter);
        TypeSpace(world, ada);
        TypeSpace(world, ada);
        // Two blanks in the field show that typing does reach it. Otherwise the empty field after
        // Escape would prove nothing.
        Assert.Equal((true, "  "), ada.Peer.Get(() => (Gui.IsTyping, ChatWindow.Instance!.txtField.Text)));

        ada.Tap(Key.Escape);
        world.Advance(0.5);
        Assert.Equal((false, ""), ada.Peer.Get(() => (Gui.IsTyping, ChatWindow.Instance!.txtField.Text)));
        Assert.True(ada.Shows("Press Enter to chat"));
    }

    /// <summary>Space fires the guns, and types a blank wherever the keyboard is taken for text.</summary>
    private static void TypeSpace(GameWorld world, GameClient pilot)
    {
        // The character and the key press are fed separately, and both are needed: one for text,
        // the other for the guns. The half second lets the game act on them before the caller
        // looks.
        pilot.Peer.Run(() => InputFeed.Type(" "));
        pilot.Tap(Key.Space);
        world.Advance(0.5);
    }
}
