/*
 * Follows a player through separate runs of the game to see what is remembered and what is not.
 * Launch starts a run and Quit ends it, and a later Launch finds only what the earlier one left in
 * the profile folder's settings file and in the credential store. LaunchPastFilm is used where the
 * opening film doesn't matter. Progress is made by clicks and typing, and session state is only
 * read, to confirm what the screens show.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>A player's account and settings from one run of the game to the next, by clicks and typing alone.</summary>
public sealed class AccountJourneyTests : MenuTest
{
    /// <summary>
    /// Also searched for in the settings file and the log, where it must not turn up.
    /// </summary>
    private const string Password = "per ardua";

    [Fact]
    public void The_key_that_skips_the_film_presses_nothing_on_the_battle_list_that_follows()
    {
        var player = Launch();
        player.Await(() => player.Shows("to skip"), "the film");
        // The key stays down for 0.3 seconds, so both the hold and the release may fall on the
        // list that replaces the film, where neither may press a button.
        player.Hold(Key.Space);
        World.Advance(0.3);
        player.Release(Key.Space);
        AwaitPanel(player, "ServersScreen");
        // A stray press might open its panel only after a moment, so the check waits before
        // looking.
        World.Advance(SettleSeconds);

        Assert.Equal("ServersScreen", PanelOf(player));
    }

    [Fact]
    public void A_newcomer_sees_the_film_once_and_finds_his_account_and_settings_after_a_restart()
    {
        var first = Launch();
        Assert.True(first.Shows("HALVENOR"));
        first.Await(() => first.Shows("Dawn, on a grass field"), "the film's first subtitle");
        first.Tap(Key.K);
        AwaitPanel(first, "ServersScreen");
        World.Advance(SettleSeconds);
        Assert.Equal("ServersScreen", PanelOf(first));

        Click(first, "JoinWars", "I'm a new pilot");
        FillIn(first, "Kite", "", Password);
        Click(first, "Register");
        AwaitPanel(first, "ServersScreen");
        // Kept for comparison with the second run, which must come back to this same account and
        // not make a new one.
        var account = first.Peer.Get(() => Session.userId);
        // The e-mail was left empty when registering, so the account gets a generated address: an
        // e, a number that may be negative, and a fixed domain.
        Assert.Matches(@"^e-?\d+@aerovant\.example$", first.Peer.Get(() => Session.email));

        GoToMainPanel(first);
        Click(first, "Settings", "Log out", "Log out", "I have an account");
        Assert.Equal((0, "", ""), first.Peer.Get(() => (Session.userId, Session.gamePlayer, Session.password)));
        FillIn(first, "Kite", "", Password);
        first.Tap(Key.Enter);
        AwaitPanel(first, "ServersScreen");

        GoToMainPanel(first);
        // A click on a toggle reverses it: Music goes off, Shadows on and Detailed water off. Each
        // page has its own Save, which comes before leaving it.
        Click(first, "Settings", "Sound", "Music", "Save", "Graphics", "Shadows", "Detailed water", "Save", "Language", "Deutsch");
        Assert.True(first.Shows("Einstellungen"));
        Quit(first);

        var second = Launch();
        AwaitPanel(second, "Menu");
        Assert.DoesNotContain(second.Peer.Log, line => line.Contains("will load next level"));
        Assert.Equal((account, "Kite", Password), second.Peer.Get(() => (Session.userId, Session.gamePlayer, Session.password)));
        Click(second, "Einstellungen", "Ton");
        // EngineSounds was never touched and serves as the control, showing that saving Music did
        // not switch off its neighbour.
        Assert.Equal((false, true), (IsTicked(second, "Music"), IsTicked(second, "EngineSounds")));
        // The tick alone isn't enough; the stored setting must also have kept the music from
        // starting in this run.
        Assert.False(second.Peer.Get(() => MyGameManager.Instance().musicSource.IsPlaying));
        Click(second, "Zurück", "Grafik");
        Assert.Equal((true, false), (IsTicked(second, "Shadows"), IsTicked(second, "DetailedWater")));

        Click(second, "Back", "Back", "Missions", "Continue");
        second.Await(() => second.Offers("TutorialNext"), "the hangar, with no login on the way");
        // The password did survive the restart, so this shows that it was not kept in plain text
        // among the settings.
        Assert.DoesNotContain(Password, File.ReadAllText(Path.Combine(ProfileFolder, "settings.json")));
        Assert.DoesNotContain(first.Peer.Log, line => line.Contains(Password));
    }

    [Fact]
    public void A_password_that_is_not_to_be_remembered_is_asked_for_in_the_next_run_until_it_is_right()
    {
        var first = LaunchPastFilm();
        Register(first);
        Open(first, "LoginScreen");
        // Clicking the toggle here turns remembering off, as the empty credential store below
        // confirms.
        Click(first, "Remember password", "Log in");
        AwaitPanel(first, "ServersScreen");
        Assert.Null(first.Peer.Get(() => CredentialStore.Get("password")));
        Quit(first);

        var second = Launch();
        AwaitPanel(second, "Menu");
        Click(second, "Missions", "Continue");
        AwaitPanel(second, "LoginScreen");
        second.Type("Password", "a guess");
        Click(second, "Log in");
        Accept(second, "No pilot matches");
        // A refused guess must not count as a login, so starting the mission again has to lead
        // back to the form.
        Click(second, "Back", "Back", "Missions", "Continue");
        AwaitPanel(second, "LoginScreen");

        // Retype replaces the wrong guess still in the field, where Type might add to it.
        second.Retype("Password", Password);
        Click(second, "Remember password", "Log in");
        // The hangar may open with or without its tutorial, so either button is proof of having
        // arrived.
        second.Await(() => second.Offers("Continue") || second.Offers("TutorialNext"), "the mission's hangar");
        Assert.Equal(Password, second.Peer.Get(() => CredentialStore.Get("password")));
    }

    /// <summary>
    /// The first file breaks off in the middle and can't be parsed at all. The second is valid
    /// JSON, but its values have the wrong type, are out of range or name things that don't exist.
    /// </summary>
    [Theory]
    [InlineData("{\"Language2\": {\"Text\": \"de\"}, \"videopl")]
    [InlineData("""
        {"Language2": {"Text": "xx"}, "shadow": {"Text": "7"}, "displayWater": {"Int": 2}, "qualityVersion": {"Int": 1},
         "labelSizes": {"Float": "NaN"}, "ChatTextSize": {"Float": -9}, "aimcolor": {"Text": "1,b"}, "iuserid": {"Text": "me"},
         "MaxMission": {"Int": -4}, "sceneaftervideo": {"Text": "Nowhere"}}
        """)]
    public void A_damaged_settings_file_gives_menus_that_work(string file)
    {
        // Written before the launch, so the game meets the damage while starting up.
        File.WriteAllText(Path.Combine(ProfileFolder, "settings.json"), file);
        var player = LaunchPastFilm();

        GoToMainPanel(player);
        Click(player, "Settings", "Graphics", "Colour of the gunsight", "OK");
        Assert.False(IsTicked(player, "Shadows"));
        Click(player, "Save", "Back", "Missions");

        // The stored MaxMission of -4 must not lock the player out of the first mission.
        Assert.True(player.Offers("Continue") || player.Offers("Mission 1"), "The first mission is closed.");
        // The stored colour "1,b" can't be read, so opening the picker and pressing OK must write
        // a complete default colour in its place.
        Assert.Equal("230,230,230,190", player.Peer.Get(() => MyPlayerPrefs.GetString("aimcolor")));
        // NaN lies in no range, so this fails unless the stored value was replaced and not merely
        // clamped by comparisons.
        Assert.InRange(player.Peer.Get(() => Session.LabelSizes), 0.1f, 1);
        Assert.InRange(player.Peer.Get(() => Session.ChatTextSize), 0, 1);
    }

    private static bool IsTicked(GameClient player, string toggle) => player.Peer.Get(() => GuiProbe.Find<Toggle>(toggle)!.Checked);

    private static void GoToMainPanel(GameClient player)
    {
        // Goes back two panels at most and stops as soon as the main one shows; if that is not
        // enough, AwaitPanel reports it instead of the loop running on.
        for (var clicks = 0; clicks < 2 && PanelOf(player) != "Menu"; clicks++)
            player.Click("Back");
        AwaitPanel(player, "Menu");
    }
}
