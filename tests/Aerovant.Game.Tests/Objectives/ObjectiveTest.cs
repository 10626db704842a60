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

    /// <summary>A pilot who carries an objective without any vehicle.</summary>
    protected const int OnFoot = 0;

    /// <summary>The vehicles on the ground that a capture has a counter of its own for.</summary>
    protected static readonly string[] Mounts = ["tank", "horse", "bike"];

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
        world.SetClock(elapsedSeconds);
        world.Advance(0.5);
    }

    /// <summary>
    /// Leaves a pilot's airplane for a tank, a horse or a motorbike by his side's field, and waits until he drives it.
    /// </summary>
    protected static void TakeGroundVehicle(GameWorld world, GameClient player, int vehicle)
    {
        world.Give(player, GameWorld.GroundVehicles, vehicle);
        world.AskForGroundVehicleAtField(player, vehicle);
        player.Await(() => player.Peer.Get(() => Own() is TankEngineManager { spawned: true }), "a ground vehicle");
        world.Advance(2);
    }

    /// <summary>Has a pilot whose airplane stands on its runway climb out, by his keys, and stand on his feet.</summary>
    protected static void WalkOut(GameWorld world, GameClient player)
    {
        player.Await(() => player.Offers("walkBt"), "the walk button");
        player.Tap(Key.J);
        player.Await(() => player.Peer.Get(() => Own() is ParachuteMovement { spawned: true, isFPS: true }), "his feet");
        player.Await(() => player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isFPSView()), "the soldier's view");
        world.Advance(1);
    }

    /// <summary>Sets a player's vehicle or soldier down on the ground elsewhere, by the host's hand, and lets him settle.</summary>
    protected static void Put(GameWorld world, GameClient player, Vector3 ground)
    {
        int id = player.PlayerId;
        world.Host.Run(() =>
        {
            switch (SmartFoxManager.GetEngineById(id))
            {
                case TankEngineManager tank:
                    tank.getRigidbody().Velocity = tank.getRigidbody().AngularVelocity = Vector3.Zero;
                    tank.mrb.Teleport(ground + Vector3.Up * 1.5f, tank.Node.Rotation);
                    break;
                case ParachuteMovement soldier:
                    soldier.kcc.SetPositionAndRotation(ground + Vector3.Up * 0.5f, soldier.Node.Rotation);
                    break;
            }
        });
        world.Advance(3);
    }

    /// <summary>How far the service has counted a player on to the achievements of a counter.</summary>
    protected static int Counted(GameClient player, string counter)
    {
        int? count = null;
        player.Peer.Run(() => NetworkAdapter.Instance.GetAchievementList(
            reply => count = reply.achievements!.Where(each => each.achievementOf == counter).Max(each => each.counter), Log.Fault));
        player.Await(() => player.Peer.Get(() => count is not null), "the achievements");
        return player.Peer.Get(() => count!.Value);
    }

    /// <summary>
    /// Has a player's own game report the safe jump, as it does after a landing under the canopy: the achievements won from the
    /// saddle or a tank come only after it.
    /// </summary>
    protected static void HasJumpedSafely(GameClient player)
    {
        player.Peer.Run(() => MyGameManager.Instance().unlockAchievement(Achievements.SAFEJUMP, "Safe Jump"));
        player.Await(() => player.Peer.Get(() => MyPlayerPrefs.HasKey($"ac{Achievements.SAFEJUMP}")), "the safe jump");
    }

    /// <summary>What the player of the peer that this runs in drives.</summary>
    private static EngineManager? Own() => MyGameManager.Instance().getSetScreen()?.movingAirplane.rotor;

    /// <summary>The name that a player goes by in the room.</summary>
    protected static string Name(GameClient pilot) => pilot.Peer.Get(() => SmartFoxManager.MySelf!.Name);

    /// <summary>The notices shown over the battle on one peer.</summary>
    protected static string[] Notices(GameClient pilot) =>
        [.. pilot.Peer.Log.Where(line => line.StartsWith(NoticePrefix, StringComparison.Ordinal)).Select(line => line[NoticePrefix.Length..])];

    private const string NoticePrefix = "Moderator said: ";

    private static readonly string[] PilotNames = ["Ada", "Max", "Eve", "Bob", "Ida", "Jon"];
}
