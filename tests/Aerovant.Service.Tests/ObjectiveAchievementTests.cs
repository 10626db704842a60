/*
 * Checks who may unlock the achievements tied to a room's objective. The tests sign up pilots,
 * seat them in a room with Fly and send reports built by Report, either from the pilot's own game
 * or from a host. Earns compares the ids that the service returns for one report, while Unlocked
 * reads the pilot's stored list afterwards, so both the reply and the lasting result are covered.
 * The order of the reports matters, since a mounted capture depends on an earlier unlock.
 */
using System.Text.Json.Nodes;

namespace Aerovant.Service.Tests;

/// <summary>The achievements won at a room's objective: only the host of a room whose mode has it unlocks one, in order.</summary>
public sealed class ObjectiveAchievementTests : ServiceTest
{
    private const int CaptureTheFlag = 6;
    private const int SafeJump = 9;

    /// <summary>
    /// The pilot's own game posts each of these as counterid and must be refused; a new objective
    /// counter has to be added here to be covered.
    /// </summary>
    private static readonly string[] ObjectiveCounters =
    [
        "balloon", "envelope", "envhorse", "envbike", "envtank", "flaghorse", "flagbike", "flagtank", "medicsafe",
        "subtank", "subhorse", "cartank", "carhorse", "flag",
    ];

    /// <summary>
    /// With this one mode on offer the room has a flag but no balloons, which is why the "balloon"
    /// report further down unlocks nothing.
    /// </summary>
    protected override ServiceSettings Settings => new() { Modes = [CaptureTheFlag] };

    [Fact]
    public async Task A_seated_pilot_unlocks_no_objective_himself_and_the_game_reports_only_what_is_flown_alone()
    {
        var rookie = await Pilot("Rookie");
        await Fly(Host(), rookie);

        foreach (var counter in ObjectiveCounters)
            Assert.Equal("You are not allowed to do that.", (string?)(await rookie.Post("/v2/achievement/unlock", Report(rookie, counter)))["error"]);
        // Try returns a refusal as text instead of throwing, so the whole range can be sent and
        // the list read afterwards shows which ids got through.
        foreach (var id in Enumerable.Range(1, 60))
            await rookie.Try("achievements", "addnew", new { achievement = id, achievementof = "" });

        var unlocked = await Unlocked(rookie);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 28, 36], unlocked);
        Assert.Equal("already unlocked", await rookie.Try("achievements", "addnew", new { achievement = SafeJump }));
        foreach (var id in new[] { 18, 19, 26, 32 })
            Assert.Equal("You are not allowed to do that.", await rookie.Try("achievements", "addnew", new { achievement = id }));
    }

    [Fact]
    public async Task The_host_unlocks_a_capture_for_a_pilot_of_its_room_and_a_mounted_one_only_after_the_safe_jump()
    {
        var (raider, bystander) = (await Pilot("Raider"), await Pilot("Bystander"));
        var host = Host();
        var room = await Fly(host, raider);

        await Earns([32], host, raider, "flag", room);
        await Earns([], host, raider, "flag", room);
        await Earns([], host, raider, "flaghorse", room);

        await raider.Act("achievements", "addnew", new { achievement = SafeJump });
        await Earns([23], host, raider, "flaghorse", room);

        // Not a mode that has balloons, and not a pilot who has joined the room.
        await Earns([], host, raider, "balloon", room);
        await Earns([], host, bystander, "flag", room);
        var (raiders, bystanders) = (await Unlocked(raider), await Unlocked(bystander));
        Assert.Equal([9, 23, 32], raiders);
        Assert.Empty(bystanders);
    }

    [Fact]
    public async Task A_host_started_for_one_room_reports_for_no_other()
    {
        var raider = await Pilot("Raider");
        var room = await Fly(Host(), raider);

        // The key's suffix names room + 1 while the report names room. The same report under the
        // matching suffix unlocks 32 below, so it is the suffix that decides.
        var reply = await Stranger($"{Service.HostKey}.{room + 1}").Post("/v2/achievement/unlock", Report(raider, "flag", room));
        Assert.Equal("You are not allowed to do that.", (string?)reply["error"]);
        await Earns([32], Stranger($"{Service.HostKey}.{room}"), raider, "flag", room);
    }

    private static object Report(Caller pilot, string counter, int room = 1) =>
        new { userid = pilot.Id, room, idachievement = -1, counterid = counter };

    /// <summary>Has a host report an objective won, and checks which achievements that unlocked.</summary>
    private static async Task Earns(int[] expected, Caller host, Caller pilot, string counter, int room)
    {
        // A reply without "un" fails here, so an empty expectation means that the report was
        // accepted and unlocked nothing, not that it was refused.
        var reply = await host.Post("/v2/achievement/unlock", Report(pilot, counter, room));
        Assert.Equal(expected, reply["un"]!.AsArray().Select(each => (int)each!["iid"]!));
    }

    /// <summary>
    /// The ids come in the order of the service's list, not of their unlocking: 32 is won first
    /// above, yet [9, 23, 32] is expected.
    /// </summary>
    private static async Task<int[]> Unlocked(Caller pilot) =>
    [
        .. (await pilot.Act("achievements", "list"))["achievements"]!.AsArray()
            .Where(row => !(bool)row!["locked"]!).Select(row => (int)row!["id"]!),
    ];
}
