/*
 * Stages a room with one pilot in flight, freezes its host and photographs his screen twice: three
 * seconds into the silence, then shortly after "Connection lost" has come up, however long that
 * takes.
 */
using Aerovant.Game;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What a pilot sees when his room's host falls silent.</summary>
internal static class OutageShots
{
    [Shots]
    internal static void Outage(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.Launch(me.PlayerId, Staging.Sky);
        me.Hold(Key.R);
        world.Advance(3);

        world.Host.IsFrozen = true;
        world.Advance(3);
        studio.Snap("outage-interrupted");
        me.Await(() => me.Shows("Connection lost"), "the bad news");
        world.Advance(1.5);
        studio.Snap("outage-lost");
    }
}
