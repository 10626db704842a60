using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What a player sees in a room, against a real service and host: the HUD, the menus and the result screens.</summary>
internal static class BattleShots
{
    [Shots]
    private static void Hud(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        world.Advance(3);
        studio.Snap("battle-runway");
        me.Hold(Key.R);
        world.Advance(9);
        me.Hold(Key.Space);
        world.Advance(0.5);
        studio.Snap("battle-cockpit");
        me.Tap(Key.C);
        world.Advance(2);
        studio.Snap("battle-chase");
        me.Release(Key.Space);
        me.Tap(Key.Escape);
        world.Advance(1);
        studio.Snap("battle-pause");
    }
}
