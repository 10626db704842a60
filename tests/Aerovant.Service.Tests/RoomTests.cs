/*
 * Checks the life of a room, from a player's request to the banking of the result. A request joins
 * an open room or has the Launcher start a host for a new one; the host then asks for its room,
 * says that it is ready, and sends heartbeats, scores and the final result. Points, kills and
 * savings reach an account through the host's reports, and the player's own game adds savings only
 * within what the host has confirmed. New pilots start with 1000 savings, on which the sums below
 * build.
 */
using System.Text.Json.Nodes;

namespace Aerovant.Service.Tests;

public sealed class RoomTests : ServiceTest
{
    [Fact]
    public async Task A_room_waits_for_its_host_keeps_its_teams_level_and_closes_when_the_host_goes_silent()
    {
        var (ann, bob, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        static (int Room, string Team, bool Waits) Read(JsonNode reply) =>
            ((int)reply["idonlinegame"]!, (string)reply["team"]!, (int)reply["waitseconds"]! > 0);

        // Before anyone has asked for a room there is none to give a host, which is told -1.
        Assert.Equal(-1, (int)(await host.Post("/v2/game/getroomforserver", new { }))["roomid"]!);
        Assert.Equal((1, "a", true), Read(await ann.RequestRoom()));
        Assert.Equal((1, "b", true), Read(await bob.RequestRoom(ww1: false)));
        Assert.Equal(1, (int)(await host.Post("/v2/game/getroomforserver", new { }))["roomid"]!);
        await host.Post("/v2/game/waitingforplayers", new { roomid = 1 });
        // The host's call above ends the waiting. Ann asks a second time and keeps her room and
        // side, and no second host is started.
        Assert.Equal((1, "a", false), Read(await ann.RequestRoom(team: "a")));
        Assert.Equal(1, Launcher.Running);

        // The heartbeat comes between two spans of 40 seconds, so the room outlives 80 in all. Ten
        // more make 50 since the last heartbeat, which is too long; Ann's request in between did
        // not count as a sign of life from the host.
        Clock.Advance(TimeSpan.FromSeconds(40));
        await host.Post("/v2/game/heartbeat", new { roomid = 1 });
        Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.Equal(1, Read(await ann.RequestRoom()).Room);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal((2, "a", true), Read(await ann.RequestRoom()));
        // Two hosts have been started by now, so a count of one shows that the silent one was
        // ended.
        Assert.Equal(1, Launcher.Running);
    }

    [Fact]
    public async Task Friends_who_ask_for_one_side_get_it_until_it_holds_half_the_room()
    {
        List<string> sides = [];
        // Cy's "r" names no side, so he goes to the smaller one: two are on a and none on b.
        foreach (var (name, wish) in new[] { ("Ann", "a"), ("Bob", "a"), ("Cy", "r"), ("Dee", "b") })
            sides.Add((string)(await (await Pilot(name)).RequestRoom(team: wish))["team"]!);
        Assert.Equal(["a", "a", "b", "b"], sides);

        // A room takes 20, and each side 10 of them by wish.
        for (var more = 0; more < 8; more++)
            Assert.Equal("a", (string)(await (await Pilot($"Ace{more}")).RequestRoom(team: "a"))["team"]!);
        // Ann, Bob and the eight aces make 10 on side a, so this wish is passed over and the pilot
        // is still seated.
        Assert.Equal("b", (string)(await (await Pilot("Late")).RequestRoom(team: "a"))["team"]!);
    }

    /// <summary>
    /// Ann starts on side a and asks for b on her return. A single kill or death ties her to a;
    /// with neither, her wish is granted.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "a")]
    [InlineData(0, 1, "a")]
    [InlineData(0, 0, "b")]
    public async Task A_pilot_back_in_the_round_he_left_flies_for_his_old_side_once_he_has_fought_for_it(int kills, int deads, string side)
    {
        var (ann, bob, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        var room = await Fly(host, ann, bob);
        // A round without kills or deaths sends no report at all, so that nothing but her seat
        // could tie her to a side.
        if (kills + deads > 0)
            await host.Post("/v3/user/updatecrash", new { userid = ann.Id, room, add = 0, savings = 1000, kills, deads });
        await host.Post("/v2/game/playerleft", new { roomid = room, userid = ann.Id });

        var back = await ann.RequestRoom(team: "b");
        Assert.Equal((room, side), ((int)back["idonlinegame"]!, (string)back["team"]!));
    }

    /// <summary>
    /// The unknown language "xx" falls back to the English names; the Allies come first in each
    /// language.
    /// </summary>
    [Theory]
    [InlineData("de", "Alliierte", "Mittelmächte")]
    [InlineData("ja", "連合国", "中央同盟国")]
    [InlineData("xx", "Allies", "Central Powers")]
    public async Task The_sides_on_the_server_list_are_named_in_the_players_language(string lang, string allies, string centralPowers)
    {
        var teams = (await (await Pilot("Ann")).Act("servers", "list", new { lang }))["teams"]!.AsArray();
        Assert.Equal([allies, centralPowers], teams.Select(team => (string)team!["name"]!));
    }

    [Fact]
    public async Task A_ticket_opens_its_own_room_once_and_not_for_long()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        async Task<string> Issue() => (string)(await ann.Authenticate(room))["ticket"]!;
        // The session text carries the room in which the ticket is presented, so a test can offer
        // it at the wrong one.
        Task<JsonNode> Redeem(string ticket, int at) => host.Post("/v1/session/redeem", new { session = $"r-1 {at}", ticket });

        var ticket = await Issue();
        // A try at the wrong room does not use the ticket up, for the right room still accepts it
        // next. After that it is as unknown as one that was never issued.
        Assert.Equal("unknown", (string?)(await Redeem(ticket, room + 1))["error"]);
        Assert.Equal("Ann", (string?)(await Redeem(ticket, room))["reply"]!["name"]);
        Assert.Equal("unknown", (string?)(await Redeem(ticket, room))["error"]);

        ticket = await Issue();
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal("expired", (string?)(await Redeem(ticket, room))["error"]);
    }

    [Fact]
    public async Task Scores_promote_count_this_rooms_kills_and_never_refund_a_purchase()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        // Kills are the host's running total for this room, while add is the change in points
        // since its last report.
        async Task<(int Rank, int Points, int Savings, int Kills)> Kill(int add, int savings, int kills)
        {
            var status = (
                await host.Post(
                    "/v3/user/updatekill", new { userid = ann.Id, room, add, savings, kills, deads = 0, vault = 0 }))["ac"]![0]!;
            return ((int)status["rankid"]!, (int)status["currentpoints"]!, (int)status["savings"]!, (int)status["kills"]!);
        }

        await ann.Act("avionespaints", "buy", new { idaviones = 0, idpaint = 100 });
        // The paint costs 300, which the host has not heard of: its 1020 is 1000 plus 20 earned,
        // and 1020 - 300 leaves 720.
        Assert.Equal((1, 450, 720, 2), await Kill(add: 450, savings: 1020, kills: 2));

        // Sent before the first reply had reached the host.
        Assert.Equal((2, 50, 721, 2), await Kill(add: 100, savings: 1021, kills: 1));
        // Points stop at 0 instead of going to -350, and the rank won before is kept. The 731
        // already builds on a reply with the paint taken off, so nothing more is deducted.
        Assert.Equal((2, 0, 731, 3), await Kill(add: -400, savings: 731, kills: 3));

        await host.Post("/v2/game/shutdowngame", new { roomid = room });
        room = await Fly(host, ann);
        // A new room counts from zero, so its first kill is reported as 1, while the account's
        // total adds it to the 3 from the room before: 4.
        Assert.Equal(1, (await Kill(add: 0, savings: 731, kills: 1)).Kills);
        Assert.Equal(4, await ann.Figure("kills"));
    }

    [Fact]
    public async Task A_purchase_in_the_room_is_paid_once_however_long_the_pilot_flies_before_the_hosts_next_report()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        async Task<int> Kill(int savings, int moving) => (int)(await host.Post(
            "/v3/user/updatekill",
            new { userid = ann.Id, room, add = 0, savings, kills = 1, deads = 0, vault = 0, moving }))["ac"]![0]!["savings"]!;

        // The host's figure knows nothing of the paint, and its second report left before the first one's reply came back.
        await ann.Act("avionespaints", "buy", new { idaviones = 0, idpaint = 100 });
        Assert.Equal(720, await Kill(savings: 1020, moving: 40));
        // The host still builds on its old figure, so the 300 for the paint come off again: 1021 -
        // 300 = 721. The account itself has paid only once.
        Assert.Equal(721, await Kill(savings: 1021, moving: 41));

        // Built on that reply, after ten minutes on the move, and so after his own game's report of the round.
        Assert.Equal(1021, await Kill(savings: 721 + 300, moving: 641));
        // The round ends at 1241, which is 600 more on the move than the host's last report and
        // enough to allow the 300 that Ann's game claims next: 1021 + 300 = 1321.
        var results = new[] { new { userid = ann.Id, won = true, add = 200, moving = 1241 } };
        await host.Post("/v2/game/shutdowngame", new { roomid = room, winteam = "a", results });
        await ann.Post("/v3/game/updatewinteam", new { userid = ann.Id, room, add = 200, savings = 1021 + 300, won = true, winteam = "a" });
        Assert.Equal(1321, await ann.Figure("savings"));
    }

    [Fact]
    public async Task A_result_counts_once_for_no_more_than_its_host_says_and_with_the_savings_that_flying_could_earn()
    {
        var (ann, bob, cheat, host) = (await Pilot("Ann"), await Pilot("Bob"), await Pilot("Cy"), Host());
        var room = await Fly(host, ann, cheat);
        Clock.Advance(TimeSpan.FromSeconds(40));
        // Each claim says that its pilot won, so any loss recorded below comes from the host's
        // results.
        Task Claim(Caller pilot, int add, int savings) =>
            pilot.Post("/v3/game/updatewinteam", new { userid = pilot.Id, room, add, savings, won = true, winteam = "a" });

        // Ann's game is quicker than the host; the others' games report after it.
        await Claim(ann, 200, 1015);
        // Nothing is credited on the word of Ann's game alone; her claim waits for the host's
        // results.
        Assert.Equal(0, await ann.Figure("points"));
        var results = new[]
        {
            new { userid = ann.Id, won = true, add = 200, moving = 40 }, new { userid = cheat.Id, won = false, add = 100, moving = 40 },
        };
        await host.Post("/v2/game/shutdowngame", new { roomid = room, winteam = "a", results });
        // Ann has claimed already, so her 1020 is ignored and the earlier 1015 stands. Bob never
        // flew in this room and gets nothing.
        foreach (var (pilot, savings) in new[] { (ann, 1020), (bob, 1020), (cheat, 9000) })
            await Claim(pilot, 5000, savings);
        // A crash reported after the round still brings its 14 points, but its savings of 1016 no
        // longer replace the 1015.
        await host.Post("/v3/user/updatecrash", new { userid = ann.Id, room, add = 14, savings = 1016, kills = 0, deads = 1 });

        Assert.Equal((1, 200 + 14, 1015), (await ann.Figure("wins"), await ann.Figure("points"), await ann.Figure("savings")));
        Assert.Equal((0, 1000), (await bob.Figure("points"), await bob.Figure("savings")));
        Assert.Equal((0, 1, 100), (await cheat.Figure("wins"), await cheat.Figure("loses"), await cheat.Figure("points")));
        // The claim of 9000 is cut to what 40 on the move can earn, half of it: 1000 + 20.
        Assert.Equal(1020, await cheat.Figure("savings"));
        Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.NotEqual(room, (int)(await bob.RequestRoom())["idonlinegame"]!);
        // Both hosts still count as running: the end of a round closes its room to new players,
        // but does not end its host.
        Assert.Equal(2, Launcher.Running);
    }

    /// <summary>
    /// What the player's game may add is half the time on the move since the host's last report,
    /// rounded up: 0 allows nothing, 101 allows 51 and so 1101, and 600 allows 300, more than the
    /// 250 claimed, so 1300 stands.
    /// </summary>
    [Theory]
    [InlineData(0, 1050)]
    [InlineData(101, 1101)]
    [InlineData(600, 1300)]
    public async Task A_players_own_report_adds_savings_only_for_the_time_that_the_host_saw_him_on_the_move(
        int movingSince, int savings)
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        // This report sets the base for the sum: savings of 1050 at 100 on the move.
        await host.Post(
            "/v3/user/updatekill", new { userid = ann.Id, room, add = 0, savings = 1050, kills = 1, deads = 0, vault = 0, moving = 100 });

        // Ten minutes go by, in which the host sees him on the move for the given time, or sees him stand on his field.
        Clock.Advance(TimeSpan.FromMinutes(10));
        var results = new[] { new { userid = ann.Id, won = true, add = 200, moving = 100 + movingSince } };
        await host.Post("/v2/game/shutdowngame", new { roomid = room, winteam = "a", results });
        await ann.Post("/v3/game/updatewinteam", new { userid = ann.Id, room, add = 200, savings = 1300, won = true, winteam = "a" });

        Assert.Equal(savings, await ann.Figure("savings"));
    }

    [Fact]
    public async Task Every_report_of_the_host_that_names_his_savings_banks_them_and_none_of_his_own_games_does()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        await host.Post(
            "/v3/user/updatekill", new { userid = ann.Id, room, add = 0, savings = 1050, kills = 1, deads = 0, vault = 0, moving = 100 });
        // The same path as the host's last one below, but sent by Ann's own game: her 9000 must
        // leave no trace in the figures that follow.
        await ann.Post("/v1/user/getsavings", new { userid = ann.Id, room, savings = 9000, moving = 9000 });

        var banked = new List<int>();
        foreach (var (path, savings) in new[] { ("/v2/achievement/unlock", 1060), ("/v1/user/teamkill", 1070), ("/v1/user/getsavings", 1080) })
        {
            // One body serves the three paths, so it also carries fields that only the achievement
            // needs. The replies differ: some hold the savings inside "ac", others at the top,
            // hence the two ways of reading them.
            var reply = await host.Post(path, new { userid = ann.Id, room, idachievement = -1, counterid = "flag", savings, moving = 200 });
            banked.Add((int)(reply["ac"]?[0]?["savings"] ?? reply["savings"])!);
        }

        Assert.Equal([1060, 1070, 1080], banked);
        Assert.Equal(1080, await ann.Figure("savings"));
    }

    [Fact]
    public async Task A_host_that_cannot_start_is_named_to_the_player_and_the_next_room_tries_again()
    {
        var ann = await Pilot("Ann");
        var room = (int)(await ann.RequestRoom())["idonlinegame"]!;

        Launcher.HasEnded = true;
        Assert.Equal("nohost", await ann.Try("servers", "roomrequestphoton", new { ww1 = true, team = "r" }));
        Launcher.HasEnded = false;
        Assert.NotEqual(room, (int)(await ann.RequestRoom())["idonlinegame"]!);
        // Three requests leave two orders: the one refused with "nohost" added none.
        Assert.Equal(2, Launcher.Orders.Count);
    }

    /// <summary>
    /// No room has the number -1 or 77 here. The 50 points are credited and the reply repeats the
    /// host's 3 kills, but without a room to check them against the 4000 savings are not believed,
    /// and the 1000 remain.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(77)]
    public async Task A_kill_in_a_forgotten_room_keeps_its_points_and_the_hosts_counts(int room)
    {
        var ann = await Pilot("Ann");

        var reply = await Host().Post(
            "/v3/user/updatekill", new { userid = ann.Id, room, add = 50, savings = 4000, kills = 3, deads = 1, vault = 0 });

        var status = reply["ac"]![0]!;
        Assert.Equal((50, 1000, 3), ((int)status["currentpoints"]!, (int)status["savings"]!, (int)status["kills"]!));
    }

    [Fact]
    public async Task Each_started_host_gets_its_own_room_whichever_asks_first()
    {
        var (ann, veteran, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        // With these 2000 points the veteran is not seated with Ann, so his request opens a second
        // room with a host of its own.
        await host.Post("/v3/user/updaterealpoints", new { userid = veteran.Id, room = -1, add = 2000, savings = 0, kills = 0, deads = 0 });
        await ann.RequestRoom(ww1: true);
        await veteran.RequestRoom(ww1: false);
        async Task<int> RoomOf(RoomHostOrder order) =>
            (int)(await Stranger(order.HostKey).Post("/v2/game/getroomforserver", new { }))["roomid"]!;

        // The order of the calls matters: the second host asks first and still gets room 2,
        // because its key is tied to that room. Asking again brings -1, as a room is handed out
        // once, and room 1 is still there for the first host.
        Assert.Equal((2, -1, 1), (await RoomOf(Launcher.Orders[1]), await RoomOf(Launcher.Orders[1]), await RoomOf(Launcher.Orders[0])));
    }
}
