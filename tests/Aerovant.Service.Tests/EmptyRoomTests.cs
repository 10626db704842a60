namespace Aerovant.Service.Tests;

/// <summary>A service with room for one round at a time, as a few friends might run for themselves.</summary>
public sealed class EmptyRoomTests : ServiceTest
{
    protected override ServiceSettings Settings => new() { MaxRooms = 1 };

    [Fact]
    public async Task A_room_that_everybody_has_left_takes_nobody_more_and_makes_way_for_the_next_mode()
    {
        var (ann, bob, host) = (await Pilot("Ann"), await Pilot("Bob"), Host());
        var first = await Fly(host, ann, bob);
        async Task<int> RoomFor(Caller pilot) => (int)(await pilot.RequestRoom())["idonlinegame"]!;

        await host.Post("/v2/game/playerleft", new { roomid = first, userid = ann.Id });
        Assert.Equal(first, await RoomFor(ann));
        await host.Post("/v2/game/playerleft", new { roomid = first, userid = bob.Id });
        Assert.Equal(first, await RoomFor(bob));

        // Both leave the room, before either is back in it.
        await host.Post("/v2/game/playerleft", new { roomid = first, userid = ann.Id });
        await host.Post("/v2/game/playerleft", new { roomid = first, userid = bob.Id });
        var next = await RoomFor(ann);
        Assert.NotEqual(first, next);
        Assert.Equal(next, await RoomFor(bob));
        Assert.Equal(1, Launcher.Running);

        var order = await host.Post("/v2/game/getroomforserver", new { });
        Assert.Equal((next, Settings.Modes[1]), ((int)order["roomid"]!, (int)order["gametype"]!));
    }
}

/// <summary>A service with room for many rounds: an emptied one still gives way, and its host does not linger beside the next.</summary>
public sealed class EmptiedRoomOnARoomyServiceTests : ServiceTest
{
    [Fact]
    public async Task A_room_that_its_only_pilot_left_stops_its_host_when_he_asks_for_another()
    {
        var (ann, host) = (await Pilot("Ann"), Host());
        var first = await Fly(host, ann);
        await host.Post("/v2/game/playerleft", new { roomid = first, userid = ann.Id });

        var next = (int)(await ann.RequestRoom())["idonlinegame"]!;
        Assert.NotEqual(first, next);
        Assert.Equal(1, Launcher.Running);
    }
}
