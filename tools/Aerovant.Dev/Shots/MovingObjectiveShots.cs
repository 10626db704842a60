/*
 * Photographs the zeppelin, bombers, train, carriers, hangars and guns of the room's game types.
 * Most shots hand ObjectiveShots.Approach a function that finds the objective on the host and
 * returns a point beside it and the point to face; an optional second step then changes something
 * or waits, and takes another still. CarrierDeck does without Approach and puts the airplane
 * straight on the deck. Positions are read and hits are given on the host, and the world must
 * advance before the window shows the result.
 */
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
        // Both hits are given in one step on the host, and the two seconds after it let the damage
        // show in the window.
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
        // The bombers' place follows from the round's clock, so the clock is set and the world
        // advanced before the position is read. Read earlier, it would be out of date.
        SetClock(world, 200);
        world.Advance(3);
        Vector3 bomber = world.Host.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb1.Node.Position);
        return (bomber + new Vector3(-90, 15, -110), bomber);
    }, after: (world, _) => Closer(studio, world, "bombers"));

    [Shots]
    internal static void Train(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BringDownTrain, "train", world =>
    {
        // The train also runs by the clock, so here too the time is set to 120 seconds before the
        // locomotive is looked up.
        SetClock(world, 120);
        world.Advance(2);
        Vector3 engine = world.Host.Get(() => MySpawner.Instance.train!.locomotive.Position);
        return (engine + new Vector3(-90, 45, 60), engine);
    }, after: (world, _) => Closer(studio, world, "train"));

    [Shots]
    internal static void Carriers(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.CaptureCarriers, "carrier", world =>
    {
        Vector3 carrier = world.Host.Get(() => MySpawner.Instance.carriers!.leftCarrier.Node.Position);
        // The view is aimed 15 above the carrier's own position, and the start point lies 70 above
        // it.
        return (carrier + new Vector3(-160, 70, -220), carrier + Vector3.Up * 15);
    }, after: (world, _) => Closer(studio, world, "carrier"));

    /// <summary>Set down on the enemy's deck, where the count-down of the time allowed there runs on the HUD.</summary>
    [Shots]
    internal static void CarrierDeck(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.CaptureCarriers);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.Advance(2);
        // The id is read before going over to the host, which uses it to find this pilot's
        // airplane.
        int pilot = me.PlayerId;
        world.Host.Run(() =>
        {
            CarrierMultiplayerMove deck = MySpawner.Instance.carriers!.rightCarrier;
            // Set one metre above the deck's spawn point, so that the airplane settles onto the
            // deck and does not start inside it.
            Staging.AirplaneOf(pilot).mrb.Teleport(deck.spawnPosition.Position + Vector3.Up, deck.spawnPosition.Rotation);
        });
        world.Advance(3);
        studio.Snap("objective-carrier-deck");
    }

    /// <summary>The enemy's hangars from a bombing run, and one of them burning.</summary>
    [Shots]
    internal static void Hangars(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BombHangar, "hangars", world =>
    {
        Vector3 hangar = world.Host.Get(() => EnemyHangar().Node.Position);
        return (hangar + new Vector3(-120, 45, -160), hangar);
    }, after: (world, pilot) =>
    {
        // The host needs to know whose bomb it was, so the pilot's id is passed with the hit.
        int bomber = pilot.PlayerId;
        world.Host.Run(() => EnemyHangar().gotBombed(bomber, 50, false));
        world.Advance(2);
        studio.Snap("objective-hangar-burning");
    });

    /// <summary>
    /// Sorting by name gives the same hangar at each call, whatever order the scene lists them in,
    /// so the one approached is also the one bombed. First throws if no name begins with "he".
    /// </summary>
    private static HangarCollider EnemyHangar() =>
        Scenes.FindComponents<HangarCollider>().Where(hangar => hangar.HangarName.StartsWith("he", StringComparison.Ordinal))
            .OrderBy(hangar => hangar.HangarName, StringComparer.Ordinal).First();

    [Shots]
    internal static void Flak(Studio studio) => ObjectiveShots.Approach(studio, GameTypeEnum.BombHangar, "flak", world =>
    {
        // Takes the first gun under the artillery node, so that node must have at least one child.
        // No second step follows.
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
        // Moves both ends of the timer and keeps its length. With a target of 600 seconds and 200
        // elapsed, the end lies 400 seconds of ticks ahead and the start 200 behind, 600 apart. An
        // elapsed time above the target would put the end in the past.
        room.gameTime = new CustomTickTimer(target, tick + Runner.TicksIn(target - elapsedSeconds), tick - Runner.TicksIn(elapsedSeconds));
    });
}
