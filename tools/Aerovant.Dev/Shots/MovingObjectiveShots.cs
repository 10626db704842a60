using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The objectives that move on the round's clock, and the room's guns, as a pilot flying up to them sees them.</summary>
internal static class MovingObjectiveShots
{
    [Shots]
    internal static void Zeppelin(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BringDownZep, "zeppelin", world =>
    {
        Vector3 zep = world.Host.Get(() => MySpawner.Instance.zeppelin!.zep.Position);
        return (zep + new Vector3(-220, 10, -180), zep);
    }, after: (world, pilot) =>
    {
        int shooter = pilot.PlayerId;
        world.Host.Run(() =>
        {
            ZeppelinMultiplayerMove zep = MySpawner.Instance.zeppelin!;
            zep.GotHit1(null!, 100);
            zep.GotHit2(null!, 100);
        });
        world.Advance(2);
        studio.Snap("objective-zeppelin-engines-out");
    });

    [Shots]
    internal static void Bombers(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BringDownBomber, "bombers", world =>
    {
        SetClock(world, 200);
        world.Advance(3);
        Vector3 bomber = world.Host.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb1.Node.Position);
        return (bomber + new Vector3(-90, 15, -110), bomber);
    }, after: (world, _) => Closer(studio, world, "bombers"));

    [Shots]
    internal static void Train(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BringDownTrain, "train", world =>
    {
        SetClock(world, 120);
        world.Advance(2);
        Vector3 engine = world.Host.Get(() => MySpawner.Instance.train!.locomotive.Position);
        return (engine + new Vector3(-90, 45, 60), engine);
    }, after: (world, _) => Closer(studio, world, "train"));

    [Shots]
    internal static void Carriers(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.CaptureCarriers, "carrier", world =>
    {
        Vector3 carrier = world.Host.Get(() => MySpawner.Instance.carriers!.leftCarrier.Node.Position);
        return (carrier + new Vector3(-160, 70, -220), carrier + Vector3.Up * 15);
    }, after: (world, _) => Closer(studio, world, "carrier"));

    [Shots]
    internal static void Flak(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BombHangar, "flak", world =>
    {
        Vector3 gun = world.Host.Get(() => MySpawner.Instance.artilleries!.Node.Children[0].Position);
        return (gun + new Vector3(-60, 30, -80), gun);
    });

    /// <summary>A moment later, once the chase camera has swung round behind the airplane.</summary>
    private static void Closer(Studio studio, GameWorld world, string name)
    {
        world.Advance(2);
        studio.Snap($"objective-{name}-near");
    }

    /// <summary>Sets the round's clock as if it had begun this long ago.</summary>
    private static void SetClock(GameWorld world, float elapsedSeconds) => world.Host.Run(() =>
    {
        RoomNetwork room = RoomNetwork.Current!;
        int tick = room.Runner.Tick, target = room.gameTime.TargetSeconds;
        room.gameTime = new CustomTickTimer(target, tick + Runner.TicksIn(target - elapsedSeconds), tick - Runner.TicksIn(elapsedSeconds));
    });
}
