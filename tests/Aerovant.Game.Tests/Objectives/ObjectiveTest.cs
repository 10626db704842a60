using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the rounds played for an objective share: a room of four pilots on a poor link, split by team.</summary>
public abstract class ObjectiveTest : MatchTest
{
    protected sealed record Round(GameWorld World, GameClient[] TeamA, GameClient[] TeamB) : IDisposable
    {
        public GameClient[] Everybody => [.. TeamA, .. TeamB];

        public void Dispose() => World.Dispose();
    }

    protected static Round Play(GameTypeEnum mode, int pilots = 4)
    {
        var world = new GameWorld(mode, LinkQuality.Poor);
        GameClient[] joined = [.. Enumerable.Range(0, pilots).Select(i => world.AddPilot(PilotNames[i]))];
        world.Advance(ImmunitySeconds);
        return new Round(
            world,
            [.. joined.Where(pilot => Read(world.Host, pilot, record => record.Team) == Teams.A)],
            [.. joined.Where(pilot => Read(world.Host, pilot, record => record.Team) == Teams.B)]);
    }

    protected static void RunOutTheClock(GameWorld world)
    {
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 5));
        world.Advance(10);
    }

    protected static void AssertWinners(Round round, GameClient[] winners)
    {
        round.World.Advance(3);
        Assert.All(round.Everybody, pilot => Assert.Contains(winners.Contains(pilot) ? "You win!" : "You lose", pilot.Chat));
    }

    /// <summary>Sets the round's clock as if it had begun this long ago, on every peer alike.</summary>
    protected static void SetClock(GameWorld world, float elapsedSeconds)
    {
        world.Host.Run(() =>
        {
            RoomNetwork room = RoomNetwork.Current!;
            int tick = room.Runner.Tick, target = room.gameTime.TargetSeconds;
            room.gameTime = new CustomTickTimer(
                target, tick + Runner.TicksIn(target - elapsedSeconds), tick - Runner.TicksIn(elapsedSeconds));
        });
        world.Advance(0.5);
    }

    /// <summary>The notices shown over the battle on one peer.</summary>
    protected static string[] Notices(GameClient pilot) =>
        [.. pilot.Peer.Log.Where(line => line.StartsWith(NoticePrefix, StringComparison.Ordinal)).Select(line => line[NoticePrefix.Length..])];

    private const string NoticePrefix = "Moderator said: ";

    private static readonly string[] PilotNames = ["Ada", "Max", "Eve", "Bob", "Ida", "Jon"];
}
