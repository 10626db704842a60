/*
 * Drives the server list through its periodic refresh, the choice of a side, and the repeated
 * request for a room. Replies are scripted per request name, and the requests that the client sent
 * are read back from the same script. A new reply takes effect only at the client's next request,
 * so the tests set it first and then advance the world past the interval. The restart test instead
 * launches, quits and launches again, to see what the game keeps between runs.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The server list and the request for a room, against a service that says what it is told to.</summary>
public sealed class ServerListTests : MenuTest
{
    private const string Room = "roomrequestphoton";
    /// <summary>
    /// A fragment without outer braces, spliced into a larger reply. Leaving it out makes a reply
    /// that names no server to connect to.
    /// </summary>
    private const string LiveServer = """ "servers":[{"ip":"127.0.0.1","zone":1,"status":1}] """;

    /// <summary>The side asked for, and whether each box is ticked.</summary>
    private static (char Side, bool Allies, bool Central) Sides(GameClient player) => player.Peer.Get(() =>
        ((char)SmartFoxManager.requestTeam, Screen.teams[0].checkbox!.Checked, Screen.teams[1].checkbox!.Checked));

    private static ServerList Screen => Scenes.FindComponent<ServerList>(includeInactive: true)!;

    [Fact]
    public void Each_refresh_fills_the_zone_the_teams_and_the_pilots_and_a_failed_one_marks_the_zone_down()
    {
        var player = ShowList();
        (int Percent, CapacityEnum Icon)[] fills =
            [(20, CapacityEnum.Little), (21, CapacityEnum.Half), (40, CapacityEnum.Half), (41, CapacityEnum.Full)];
        // The percentages sit on both sides of each step: 20 is still Little, 21 to 40 is Half,
        // and 41 is Full. Each one also serves as Owl's user id, so every refresh lists a
        // different pilot under the same name.
        foreach (var (percent, icon) in fills)
        {
            Scripted.Answer("list", $$"""
                {"servers":[{"ip":"a","zone":1,"status":1,"userspercent":{{percent}}},{"zone":1,"status":0}],
                 "teams":[{"name":"Allies","count":3},{"name":"Central","count":5}],
                 "onlineplayers":[{"userid":4,"name":"Osprey","war":1},{"userid":{{percent}},"name":"Owl","war":2}]}
                """);
            World.Advance(30);
            Assert.Equal((icon, false), player.Peer.Get(() => (Screen.servers[0].capacity.Capacity, Screen.servers[0].serverDown)));
        }

        // Each refresh listed another Owl in the second war's rooms: only the last is in one still.
        Assert.True(player.Shows("WWI (1)") && player.Shows("WWII (1)"));
        // The team of 3 shows Little and the team of 5 shows Full. Read as percentages, like the
        // zone's, both numbers would give Little.
        Assert.Equal(
            [CapacityEnum.Little, CapacityEnum.Full], player.Peer.Get(() => Array.ConvertAll(Screen.teams, team => team.capacity.Capacity)));
        // Ticking the other box moves the choice over, and clicking a ticked box clears it. With
        // neither box ticked the side asked for is 'r'.
        foreach (var (box, team) in new[] { ("Central Powers box", 'b'), ("Allies box", 'a'), ("Allies box", 'r') })
        {
            player.Click(box);
            Assert.Equal(team, player.Peer.Get(() => (char)SmartFoxManager.requestTeam));
        }

        // Osprey stays and Owl is gone from this reply, so the later war must drop to 0 and not
        // keep its last count.
        Scripted.Answer("list", """{"servers":[{"ip":"a","zone":1,"status":1}],"onlineplayers":[{"userid":4,"name":"Osprey","war":1}]}""");
        World.Advance(30);
        Assert.True(player.Shows("WWI (1)") && player.Shows("WWII (0)") && !player.Shows("Owl"));

        Scripted.Refuse("list", "down");
        World.Advance(30);
        Assert.True(player.Peer.Get(() => Screen.servers[0].serverDown));
    }

    [Fact]
    public void The_side_ticked_on_the_list_is_ticked_again_and_asked_for_after_a_restart()
    {
        var first = LaunchPastFilm();
        Click(first, "Central Powers box");
        Quit(first);

        var second = RestartAtTheList();
        Assert.Equal(('b', false, true), Sides(second));

        // Either side, once unticked, is what the next run asks for.
        Click(second, "Central Powers box");
        Quit(second);
        Assert.Equal(('r', false, false), Sides(RestartAtTheList()));
    }

    [Fact]
    public void A_room_is_asked_for_every_five_seconds_through_failures_until_it_begins_at_an_address()
    {
        var player = ShowList();
        Scripted.Refuse(Room, "full");
        player.Click("JoinWars");
        Accept(player, "Every room is full");

        Scripted.Answer(Room, $$"""{"waitseconds":75,"ww1":1,"team":"b","idonlinegame":9,{{LiveServer}}}""");
        // 75 seconds is 1:15, and the shortened text matches any reading from 1:15 down to 1:10.
        player.Await(() => player.Shows("The round begins in 1:1"), "the countdown");
        World.Advance(11);
        // The first "r" was refused and the second got the answer with team "b". The two requests
        // that follow within 11 seconds already carry the side that the service gave.
        Assert.Equal("r r b b", string.Join(' ', Scripted.Asked(Room).Select(body => body["team"])));

        // The wait is over but no server is named, so the player has to stay on the list and go on
        // asking.
        Scripted.Answer(Room, """{"waitseconds":0,"ww1":1,"team":"b","idonlinegame":9}""");
        World.Advance(10);
        Assert.Equal("ServersScreen", PanelOf(player));

        Scripted.Answer(Room, $$"""{"waitseconds":0,"ww1":1,"team":"b","idonlinegame":9,{{LiveServer}}}""");
        World.Until(() => player.Peer.Log.Contains("connectto:127.0.0.1 fastest:False"), withinSeconds: 75);
        Assert.Equal(9, player.Peer.Get(() => SmartFoxManager.idonlinegame));
    }

    /// <summary>
    /// At one request every five seconds, 11 seconds would bring more than one. A single request
    /// shows that either reply ends the asking.
    /// </summary>
    [Theory]
    [InlineData("""{"up":true}""", "newer version")]
    [InlineData("""{"banned":true}""", "Banned for")]
    public void An_old_game_or_a_banned_pilot_is_told_so_and_asks_no_more(string reply, string notice)
    {
        var player = ShowList();
        Scripted.Answer(Room, reply);
        player.Click("JoinWars");
        World.Advance(11);

        Assert.True(player.Shows(notice));
        Assert.Single(Scripted.Asked(Room));
    }

    [Fact]
    public void The_chat_start_opens_the_later_war_and_never_takes_a_mission_back()
    {
        var player = ShowList();
        // Higher than the maxmission of 2 in the scripted chat start, so a lowered value would
        // show below.
        player.Peer.Run(() => Session.maxMission = 5);
        World.Advance(SettleSeconds);
        player.Click("JoinMixedWars");

        Assert.Equal(5, player.Peer.Get(() => Session.maxMission));
        Assert.False((bool)Scripted.Asked(Room)[0]["ww1"]!);
    }

    private GameClient ShowList()
    {
        Scripted.Answer("startchat", """{"userid":7,"rankid":3,"ww1level":3,"maxmission":2}""");
        var player = StartScripted();
        Open(player, "Menu");
        // The session is filled before the list opens, with the same user id and rank as the
        // scripted chat start.
        player.Peer.Run(() => (Session.userId, Session.password, Session.rankId, Session.PracticeEntered) = (7, "x", 3, true));
        Open(player, "ServersScreen");
        return player;
    }

    /// <summary>
    /// The previous run must have been quit first. The way through the menu is the player's own, so
    /// the side comes from what the game kept and not from the test.
    /// </summary>
    private GameClient RestartAtTheList()
    {
        var player = Launch();
        AwaitPanel(player, "Menu");
        Click(player, "Multiplayer");
        AwaitPanel(player, "ServersScreen");
        World.Advance(2 * SettleSeconds);
        return player;
    }
}
