/*
 * Opens the panels around the main menu and checks what they offer for a given state of the
 * session, the preferences and the service. Tests that need particular answers start with the
 * scripted service and set the answers before the panel asks for them. Where something must be
 * remembered, or is read only while the menus are built, the menus are destroyed and loaded again.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What hangs on the main panel: achievements, the rating prompt, outside links and the mission list.</summary>
public sealed class MainPanelTests : MenuTest
{
    [Fact]
    public void Claimable_achievements_come_first_and_leave_the_list_when_paid()
    {
        const string List = """
            {"error": false, "count": 2, "achievements": [
              {"id": 1, "shortmessage": "#A", "counter": 1, "maxcounter": 1},
              {"id": 2, "shortmessage": "#B", "counter": 2, "maxcounter": 5, "locked": true},
              {"id": 3, "shortmessage": "#C", "dependid": 99},
              {"id": 40, "shortmessage": "#D", "claimed": true},
              {"id": 6, "shortmessage": "#E", "dependid": 2}]}
            """;
        var player = StartScripted();
        Scripted.Answer("list", List);
        Scripted.Answer("listandunclaimed", List);
        player.Peer.Run(() => Session.userId = 7);
        Open(player, "Menu");
        player.Await(() => player.Shows("!"), "the mark of a waiting reward");

        Click(player, "Achievements");
        player.Await(() => player.Offers("Claim"), "the list");
        // #C and #A can be claimed: #A has reached 1 of 1, and #C depends on 99, which is not in
        // the list. #B is locked at 2 of 5, and #D is already claimed and comes last. #E stays
        // hidden because it depends on #B, which is not claimed.
        Assert.Equal("#C #A #B (2/5) #D", Titles(player));
        Click(player, "Claim");
        World.Step(5);
        // No answer to "claim" has been set yet, so the reward is not paid and the list must stay
        // whole.
        Assert.Equal("#C #A #B (2/5) #D", Titles(player));

        Scripted.Answer("claim", """{"error": false}""");
        Click(player, "Claim");
        World.Step(5);
        // Two rows offer "Claim" and the click may meet either, so the pattern accepts #A or #C as
        // the one that remains.
        Assert.Matches(@"^#[AC] #B \(2/5\) #D$", Titles(player));
    }

    [Fact]
    public void Links_and_the_rating_prompt_appear_only_with_an_address()
    {
        var player = StartScripted();
        List<string> opened = [];
        player.Peer.Run(() => (Device.LinkOpener, Session.rankId) = (link => opened.Add(link.Host), 3));
        OpenForTheTenthTime(player);
        // Even at the tenth opening the rating prompt stays away, because there is no address to
        // send the player to.
        Assert.Equal(("Menu", false, false), (PanelOf(player), player.Offers("Forum"), player.Offers("Promotion")));

        player.Peer.Run(() =>
        {
            foreach (var link in new[] { "store", "forum", "privacy", "promotion" })
                MyPlayerPrefs.SetString($"link.{link}", $"https://{link}.example");
            // The links are decided when the menus are built, so new addresses need new menus.
            MyGameManager.Instance().DestroyMenus();
            MyGameManager.Instance().LoadMenus();
        });
        Click(player, "Forum", "Promotion", "Take a look", "Settings", "About", "Privacy policy", "OK");

        OpenForTheTenthTime(player);
        // Three stars end with "Done": no store is opened and "ac28" is not stored, so the prompt
        // can come again.
        Click(player, "Star3", "Done");
        AwaitPanel(player, "Menu");
        Assert.False(player.Peer.Get(() => MyPlayerPrefs.HasKey("ac28")));

        // The service refuses because the reward was unlocked before. The key must be stored all
        // the same, or the prompt would return at the next tenth opening.
        Scripted.Refuse("addnew", "already unlocked");
        OpenForTheTenthTime(player);
        Click(player, "Star4", "Rate it");
        AwaitPanel(player, "Menu");
        OpenForTheTenthTime(player);

        Assert.Equal(("Menu", true), (PanelOf(player), player.Peer.Get(() => MyPlayerPrefs.HasKey("ac28"))));
        // The store comes last and once, which shows that only the four stars led there.
        Assert.Equal(["forum.example", "promotion.example", "privacy.example", "store.example"], opened);
    }

    [Fact]
    public void The_list_opens_each_mission_as_the_one_before_is_won()
    {
        var player = Start();
        foreach (var won in new[] { 1, 3 })
        {
            player.Peer.Run(() => Session.maxMission = won);
            Open(player, "Menu");
            player.Click("Missions");
            // One mission beyond those won is open: with 1 won the list offers 1 and 2, with 3 won
            // it offers 1 to 4.
            Assert.Equal(Enumerable.Range(1, won + 1), Enumerable.Range(1, 8).Where(number => player.Offers($"Mission {number}")));
        }

        player.Click("Mission 4");
        Assert.Equal("Mission4", PanelOf(player));
    }

    [Fact]
    public void The_age_answer_and_the_streamer_are_remembered()
    {
        var player = Start();
        Open(player, "AgeCheck");
        player.Click("No");
        Assert.Equal(("Menu", false), (PanelOf(player), player.Peer.Get(() => Session.ageChecked)));

        Click(player, "Leader", "Leader");
        Open(player, "AgeCheck");
        player.Click("Yes");
        Assert.Equal(("ServersScreen", true), (PanelOf(player), player.Peer.Get(() => Session.ageChecked)));

        // New menus build the streamer afresh, so "Blue" can only come from what the two clicks on
        // "Leader" stored.
        player.Peer.Run(() =>
        {
            MyGameManager.Instance().DestroyMenus();
            MyGameManager.Instance().LoadMenus();
        });
        World.Step(2);
        Assert.Equal("Blue", player.Peer.Get(() => $"{Scenes.FindComponent<ToggleColor>()!.ObjectColor}"));
    }

    /// <summary>
    /// Sorting by falling height gives the rows as they are read from top to bottom; the leading
    /// '#' picks the achievement titles out of the other labels.
    /// </summary>
    private static string Titles(GameClient player) => player.Peer.Get(() => string.Join(' ', GuiProbe.All<Label>()
        .Where(label => label.Text.StartsWith('#')).OrderByDescending(label => label.Node.Position.Y).Select(label => label.Text)));

    private void OpenForTheTenthTime(GameClient player)
    {
        // The detour makes the next "Menu" a fresh opening, and setting the counter to 10 saves
        // the openings before it.
        Open(player, "Settings");
        player.Peer.Run(() => MyPlayerPrefs.SetInt("reviewApp", 10));
        Open(player, "Menu");
        World.Advance(2 * SettleSeconds);
    }
}
