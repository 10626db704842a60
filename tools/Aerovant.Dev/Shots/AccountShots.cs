/*
 * Photographs two separate subjects. Achievements registers a player in a GameWorld and clicks
 * through the menus, with time advanced after each step so that the page can settle before its
 * picture. The graphics pair needs no player: both go through WithGraphics, which differs only in
 * the settings and the name it is given.
 */
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The menus of a player with an account, and what the graphics page does to the picture.</summary>
internal static class AccountShots
{
    [Shots]
    internal static void Achievements(Studio studio)
    {
        using var world = new GameWorld();
        GameClient me = world.AddClient("Merlin", inWindow: true);
        me.Register();
        me.Peer.Run(() => MyGameManager.Instance().unlockAchievement(Game.Achievements.SAFELANDING, "Safe Landing"));
        world.Advance(1);
        me.Click("Back");
        world.Advance(1);
        studio.Snap("account-reward-waiting");
        me.Click("Achievements");
        world.Advance(1);
        studio.Snap("account-achievements");
    }

    [Shots]
    internal static void GraphicsOn(Studio studio) =>
        WithGraphics(studio, "on", QualityManager.ShadowType.Soft, QualityManager.WaterType.High);

    [Shots]
    internal static void GraphicsOff(Studio studio) =>
        WithGraphics(studio, "off", QualityManager.ShadowType.None, QualityManager.WaterType.Fastest);

    /// <summary>
    /// Both qualities are set before the stage is built. The two runs share their eye points, so
    /// that the "on" and "off" pictures can be laid side by side.
    /// </summary>
    private static void WithGraphics(Studio studio, string name, QualityManager.ShadowType shadows, QualityManager.WaterType water)
    {
        QualityManager.Instance.SetShadow(shadows);
        QualityManager.Instance.SetDetailedWater(water);
        _ = new WorldStage();
        Vector3 runway = Content.Maps.FriendlyField.ToWorld(new Vector3(0, 0, -430));
        studio.Look(runway + new Vector3(-20, 35, -20), runway + new Vector3(-90, 0, 120));
        studio.Run(1);
        studio.Snap($"graphics-{name}-shadows");
        studio.Look(new Vector3(-3750, 22, -1250), new Vector3(-3450, 0, -1750));
        studio.Run(1);
        studio.Snap($"graphics-{name}-water");
    }
}
