using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What each mode is played for, as a pilot flying up to it sees it.</summary>
internal static class ObjectiveShots
{
    [Shots]
    internal static void Balloons(Studio studio) => Approach(studio, GameTypeEnum.Balloon, "balloons", world =>
    {
        Vector3 balloon = world.Host.Get(() => MySpawner.Instance.multiplayerBalloonHolder!.balloons[2].Node.Position);
        return (balloon + new Vector3(-60, -10, -150), balloon);
    }, after: (world, pilot) =>
    {
        int shooter = pilot.PlayerId;
        world.Host.Run(() => MySpawner.Instance.multiplayerBalloonHolder!.balloons[2].gotHit(shooter, 1000, "e1"));
        world.Advance(1.5);
        studio.Snap("objective-balloon-burning");
    });

    [Shots]
    internal static void OilTanks(Studio studio) => Approach(studio, GameTypeEnum.Domination, "oil-tanks", world =>
    {
        Vector3 tank = world.Host.Get(() => MySpawner.Instance.oiltanks!.oilTanks[0].Node.Position);
        return (tank + new Vector3(-50, 40, -140), tank);
    }, after: (world, pilot) =>
    {
        int bomber = pilot.PlayerId;
        world.Host.Run(() => MySpawner.Instance.oiltanks!.oilTanks[0].gotBombed(bomber, 50, false));
        world.Advance(3);
        studio.Snap("objective-oil-tank-taken");
    });

    /// <summary>Puts the pilot in flight towards an objective, in the chase view, and photographs what he sees.</summary>
    private static void Approach(
        Studio studio, GameTypeEnum mode, string name, Func<GameWorld, (Vector3 From, Vector3 At)> place,
        Action<GameWorld, GameClient>? after = null)
    {
        using var world = new GameWorld(mode);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.Advance(2);
        (Vector3 from, Vector3 at) = place(world);
        Vector3 level = Vector3.Normalize((at - from) with { Y = 0 }) * 30;
        world.Launch(me.PlayerId, from, level);
        me.Tap(Key.C);
        world.Advance(1.5);
        world.Launch(me.PlayerId, from, level);
        world.Advance(0.3);
        studio.Snap("objective-" + name);
        after?.Invoke(world, me);
    }
}
