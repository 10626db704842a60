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

        Assert.Equal(-1, (int)(await host.Post("/v2/game/getroomforserver", new { }))["roomid"]!);
        Assert.Equal((1, "a", true), Read(await ann.RequestRoom()));
        Assert.Equal((1, "b", true), Read(await bob.RequestRoom(ww1: false, team: "a")));
        Assert.Equal(1, (int)(await host.Post("/v2/game/getroomforserver", new { }))["roomid"]!);
        await host.Post("/v2/game/waitingforplayers", new { roomid = 1 });
        Assert.Equal((1, "a", false), Read(await ann.RequestRoom(team: "a")));
        Assert.Equal(1, Launcher.Running);

        Clock.Advance(TimeSpan.FromSeconds(40));
        await host.Post("/v2/game/heartbeat", new { roomid = 1 });
        Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.Equal(1, Read(await ann.RequestRoom()).Room);
        Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal((2, "a", true), Read(await ann.RequestRoom()));
        Assert.Equal(1, Launcher.Running);
    }

    [Fact]
    public async Task A_ticket_opens_its_own_room_once_and_not_for_long()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var room = await Fly(host, ann);
        async Task<string> Issue() => (string)(await ann.Authenticate(room))["ticket"]!;
        Task<JsonNode> Redeem(string ticket, int at) => host.Post("/v1/session/redeem", new { session = $"r-1 {at}", ticket });

        var ticket = await Issue();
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
        async Task<(int Rank, int Points, int Savings, int Kills)> Kill(int add, int savings, int kills)
        {
            var status = (
                await host.Post(
                    "/v3/user/updatekill", new { userid = ann.Id, room, add, savings, kills, deads = 0, vault = 0 }))["ac"]![0]!;
            return ((int)status["rankid"]!, (int)status["currentpoints"]!, (int)status["savings"]!, (int)status["kills"]!);
        }

        await ann.Act("avionespaints", "buy", new { idaviones = 0, idpaint = 100 });
        Assert.Equal((1, 450, 720, 2), await Kill(add: 450, savings: 1020, kills: 2));

        // Sent before the first reply had reached the host.
        Assert.Equal((2, 50, 721, 2), await Kill(add: 100, savings: 1021, kills: 1));
        Assert.Equal((2, 0, 731, 3), await Kill(add: -400, savings: 731, kills: 3));

        await host.Post("/v2/game/shutdowngame", new { roomid = room });
        room = await Fly(host, ann);
        Assert.Equal(1, (await Kill(add: 0, savings: 731, kills: 1)).Kills);
        Assert.Equal(4, await ann.Figure("kills"));
    }

    [Fact]
    public async Task A_result_counts_once_and_only_for_a_pilot_who_flew()
    {
        var (ann, bob, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        var room = await Fly(host, ann);

        foreach (var pilot in new[] { ann, ann, bob })
            await pilot.Post(
                "/v3/game/updatewinteam", new { userid = pilot.Id, room, add = 200, savings = 9000, won = true, winteam = "a" });

        Assert.Equal((1, 200, 1000), (await ann.Figure("wins"), await ann.Figure("points"), await ann.Figure("savings")));
        Assert.Equal(0, await bob.Figure("points"));

        Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.NotEqual(room, (int)(await bob.RequestRoom())["idonlinegame"]!);
        Assert.Equal(2, Launcher.Running);
    }
}
