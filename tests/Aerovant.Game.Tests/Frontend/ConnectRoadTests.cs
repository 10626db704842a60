/*
 * Starts missions through the shell and follows the attempt until the hangar offers its tutorial
 * or an alert ends it. Refusals are fed in by RefuseLogin, slow or broken content comes from
 * SlowDownload, and a scripted service counts what is asked of it. Times matter here: content and
 * the tilt count come before the connection, and an attempt has about a minute to reach the
 * hangar.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The road from a play button to the hangar, and every way in which it can end early.</summary>
public sealed class ConnectRoadTests : MenuTest
{
    [Fact]
    public void A_refused_login_is_explained_by_its_code()
    {
        var player = Start();
        (string Code, string Message)[] refusals =
        [
            ("NF", "No pilot matches"), ("BAN", "You are temporarily banned"),
            ("PR", "waits for you with whoever runs the service"),
            ("ACTIVATE", "We've sent you an email"), ("The room is full.", "The room is full."), ("REG", "newer version"),
        ];

        // The same player goes through all the refusals, so each one must leave the menus fit for
        // the next. "The room is full." stands for a code without a text of its own, which is
        // shown as it came.
        foreach (var (code, message) in refusals)
        {
            RefuseLogin(player, code);
            Accept(player, message);
            Assert.Equal("Menu", PanelOf(player));
        }

        // After the update notice a lost connection raises no further alert.
        player.Disconnect();
        Assert.False(player.Offers("AlertOk"));
    }

    [Fact]
    public void The_update_notice_opens_a_web_address_and_nothing_else()
    {
        var player = Start();
        List<string> opened = [];
        player.Peer.Run(() => Device.LinkOpener = link => opened.Add(link.ToString()));

        // The first two addresses must leave the list empty and still bring the player back to the
        // menu. Only the https one may reach the opener, so the list ends with a single entry.
        foreach (var site in new[] { "file:///bin/sh", "calc.exe", "https://store.example/aerovant" })
        {
            player.Peer.Run(() => SmartFoxManager.purchasesite = site);
            RefuseLogin(player, "UP");
            Accept(player, "newer version");
            Assert.Equal("Menu", PanelOf(player));
        }

        Assert.Equal(["https://store.example/aerovant"], opened);
    }

    [Fact]
    public void Play_waits_for_the_required_content_and_a_failed_download_starts_again()
    {
        // The slow source has to be in place before the game asks for content, so this test sets
        // it in the launch callback and does not use Start.
        var player = World.Launch("Kite", () =>
        {
            MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
            AddressableDownloadTask.Source = SlowDownload.Begin;
        });
        AwaitPanel(player, "ServersScreen");
        Register(player);

        StartMission(player, 1);
        World.Advance(SettleSeconds);
        // The first download is still open, so the attempt shows its waiting text but has made no
        // connection.
        Assert.True(player.Shows("Connecting...") && !player.IsConnected);
        player.Peer.Run(() => SlowDownload.Begun[0].End(new IOException("gone")));
        Accept(player, "1001: " + Unreachable);
        // Escape after a failed attempt must not fall through to quitting the game.
        Press(player, Key.Escape);
        Assert.False(player.Peer.HasQuit);

        // This attempt starts a second download that nobody ends, so it runs into the alert.
        // Mission 5 then waits for that same download, and ending Begun[1] lets it through.
        StartMission(player, 1);
        Accept(player, Unreachable);
        StartMission(player, 5);
        World.Advance(SettleSeconds);
        player.Peer.Run(() => SlowDownload.Begun[1].End(null));
        player.Await(() => player.Offers("TutorialNext"), "the hangar");

        // One RequiredGroup for the failed download and one for the two later attempts together; a
        // third would mean that mission 5 had started its own. Textures follows once RequiredGroup
        // has succeeded.
        Assert.Equal("RequiredGroup RequiredGroup Textures", player.Peer.Get(() => string.Join(' ', SlowDownload.Begun)));
        Assert.True(player.Peer.Get(() => SmartFoxManager.weather == WeatherType.Snow && SmartFoxManager.terrain == TerrainWeatherType.Snow));
    }

    [Fact]
    public void Each_attempt_asks_for_the_hangar_once()
    {
        var player = StartScripted();
        // An id and a password set by hand stand in for a registration, which the scripted service
        // would have to answer.
        player.Peer.Run(() => (Session.userId, Session.password) = (7, "x"));

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            StartMission(player, 1);
            Accept(player, Unreachable);
            // The requests add up over the loop: one after the first attempt, two after the
            // second. A repeated request within an attempt would already make the first pass fail.
            Assert.Equal(attempt, Scripted.Asked("hangar").Length);
        }
    }

    [Fact]
    public void A_session_that_never_gets_to_the_hangar_is_given_up_after_a_minute()
    {
        var player = Start();
        player.Peer.Run(() =>
        {
            (Session.userId, Session.password) = (7, "x");
            Shell.doSinglePlayer(1);
            // Dropping the callbacks as soon as the connection stands leaves the session connected
            // but deaf, so it gets no further and only the time limit can end it.
            MySpawner.OnConnection += _ => Shell.UnregisterSFSSceneCallbacks();
        });

        // The two checks lie on either side of the limit: at 59 seconds the attempt is still
        // waiting, at 61 it has been given up and the connection closed.
        World.Advance(59);
        Assert.True(player.Shows("Connecting...") && player.IsConnected);
        World.Advance(2);
        Assert.True(player.Shows(Unreachable) && !player.IsConnected);
    }

    [Fact]
    public void A_player_who_steers_by_tilt_holds_the_device_level_first()
    {
        var player = Start(DeviceKind.Phone);
        Register(player);
        // Without the screen joystick the phone steers by tilt, and that is what brings up the
        // countdown.
        player.Peer.Run(() => Session.displayScreenJoystick = false);

        StartMission(player, 1);
        foreach (var count in new[] { 4, 3, 2, 1 })
        {
            player.Await(() => player.Shows($"Hold the device level\n{count}"), $"the count of {count}");
            // The connection must wait until the count is over, or the flight could begin before
            // the level position has been taken.
            Assert.False(player.IsConnected);
        }

        player.Await(() => player.Offers("TutorialNext"), "the hangar");
        Assert.True(player.Peer.Get(() => MyInputManager.Instance.calibratedOnce));
    }

    private static void StartMission(GameClient player, int number) => player.Peer.Run(() => Shell.doSinglePlayer(number));

    /// <summary>As the session does it: the refusal, and then the end of the connection.</summary>
    private static void RefuseLogin(GameClient player, string code) => player.Peer.Run(() =>
    {
        // Unregistering first leaves one set of callbacks however often a test refuses the same
        // player. They must be registered before Login, since they turn the failure into an alert.
        Shell.UnregisterSFSSceneCallbacks();
        Shell.RegisterSFSSceneCallbacks();
        MySpawner.Login(BaseEvent.Failure(code));
        Session.Disconnect();
    });
}
