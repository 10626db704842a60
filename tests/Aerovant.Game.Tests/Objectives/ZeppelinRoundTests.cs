/*
 * Plays the zeppelin mode to its ends: left alone it bombs team A's hangars and team B wins,
 * brought down it gives team A the round, and with neither done in time it is a draw. The tests
 * move the clock, or let a gunner of team A strike named parts on the host with Shoot, and read
 * the outcome through Zeppelin or from each pilot's chat. An attack has an order to keep:
 * ImmunitySeconds are waited out first, and both engines have to be out before the hull can be
 * hurt. The last test checks what a late joiner is given.
 */
using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

public class ZeppelinRoundTests : ObjectiveTest
{
    [Fact]
    public void Left_alone_the_zeppelin_bombs_every_hangar_of_team_a_and_its_defenders_win()
    {
        using Round round = Play(BringDownZep);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        SetClock(world, 560);
        Assert.Equal(8, world.Host.Get(() => RoomNetwork.Current!.hangarFriend.Count(stands => stands)));

        // All eight hangars stand at 560 seconds and none may be left 50 seconds later, so the
        // whole bombing falls between 560 and 610.
        world.Advance(50);

        Assert.Equal(0, world.Host.Get(() => RoomNetwork.Current!.hangarFriend.Count(stands => stands)));
        Assert.All(round.TeamB, pilot => Assert.Contains("You win!", pilot.Chat));
        Assert.All(round.TeamA, pilot => Assert.Contains("You lose", pilot.Chat));
        Assert.All(pilots, pilot => Assert.True(pilot.Peer.Get(() => MySpawner.Instance.zeppelin!.arrived)));
    }

    [Fact]
    public void Shooting_out_both_engines_lays_the_hull_open_and_its_fall_wins_the_round_for_team_a()
    {
        using Round round = Play(BringDownZep);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        GameClient gunner = round.TeamA[0];
        world.Advance(ImmunitySeconds);

        Shoot(world, gunner, "L9-zepp", 200);
        // With both engines running, a burst of 200 on the hull must not take anything from its
        // life.
        Assert.Equal(ExtensionAerovantCorvane.ZEP_LIFE, Zeppelin(world.Host, zep => zep.zepLife));

        while (Zeppelin(world.Host, zep => zep.zepFan1) > 0)
            Shoot(world, gunner, "Fan", 10);
        // The index [^1] takes the newest notice, so the loss of the first engine must be the last
        // thing each pilot was told before the second is attacked.
        Assert.All(pilots, pilot => Assert.Equal("The zeppelin has lost an engine", Notices(pilot)[^1]));
        while (Zeppelin(world.Host, zep => zep.zepFan2) > 0)
            Shoot(world, gunner, "FanTwo", 10);
        Assert.All(pilots, pilot => Assert.Equal("Both engines are out: now the hull!", Notices(pilot)[^1]));

        while (!world.Host.Get(() => SmartFoxManager.GameIsOverLocally))
            Shoot(world, gunner, "L9-zepp", 200);
        // The loop ends as soon as the host's game is over; the chat, the crash and the career are
        // looked at eight seconds later, on the pilots' side as well.
        world.Advance(8);

        Assert.All(round.TeamA, pilot => Assert.Contains("You win!", pilot.Chat));
        Assert.All(round.TeamB, pilot => Assert.Contains("You lose", pilot.Chat));
        Assert.All(pilots, pilot => Assert.True(pilot.Peer.Get(() => MySpawner.Instance.zeppelin!.crashed)));
        // Exactly one game-over call per pilot: a round that was ended twice would show here.
        Assert.All(pilots, pilot => Assert.Single(pilot.Peer.Log, line => line.StartsWith("FromRPCGameOver", StringComparison.Ordinal)));
        Assert.Equal(1, gunner.FetchCareer().wins);
    }

    [Fact]
    public void A_zeppelin_that_nobody_reaches_before_the_clock_runs_out_is_a_draw()
    {
        using Round round = Play(BringDownZep);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        SetClock(world, 100);
        // Gives the host's round timer five seconds to live while the flight stays near 100
        // seconds, long before the bombing. That is why all eight hangars still stand at the draw.
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 5));
        world.Advance(10);

        Assert.All(pilots, pilot => Assert.Contains("It is a draw", pilot.Chat));
        Assert.Equal(8, world.Host.Get(() => RoomNetwork.Current!.hangarFriend.Count(stands => stands)));
    }

    [Fact]
    public void A_late_joiner_finds_the_hull_as_hurt_as_it_is_and_the_zeppelin_where_its_flight_ended()
    {
        using Round round = Play(BringDownZep);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        GameClient gunner = round.TeamA[0];
        world.Advance(ImmunitySeconds);
        foreach (string engine in (string[])["Fan", "FanTwo"])
        {
            while (Zeppelin(world.Host, zep => (engine == "Fan" ? zep.zepFan1 : zep.zepFan2) > 0))
                Shoot(world, gunner, engine, 10);
        }

        Shoot(world, gunner, "L9-zepp", 100);
        float hull = Zeppelin(world.Host, zep => zep.zepLife);
        // The hull must be hurt but not destroyed. If it were still full, the comparison with the
        // late joiner's value would prove nothing about damage being passed on.
        Assert.InRange(hull, 1, ExtensionAerovantCorvane.ZEP_LIFE - 1);

        SetClock(world, 640);
        GameClient late = world.AddPilot("Kim");
        world.Advance(2);

        Assert.Equal(hull, Zeppelin(late.Peer, zep => zep.hitsLeft));
        Assert.True(Zeppelin(late.Peer, zep => zep.fan.ActiveSelf));
        Vector3 end = late.Peer.Get(() => NamedPath.Find(ZeppelinMultiplayerMove.RouteName)!.Spline.At(1));
        // At 640 seconds the flight is over, so the newcomer's zeppelin must stand within a metre
        // of the route's end, where the spline is read at 1.
        Assert.True(Vector3.Distance(end, Zeppelin(late.Peer, zep => zep.zep.Position)) < 1);
        Assert.False(Zeppelin(late.Peer, zep => zep.arrived));
        Assert.Equal(55, Zeppelin(late.Peer, zep => zep.totalBombsToDrop));
    }

    /// <summary>
    /// Runs the selector inside the given peer, so host and pilots can be asked the same thing
    /// about their own zeppelin.
    /// </summary>
    private static T Zeppelin<T>(Peer peer, Func<ZeppelinMultiplayerMove, T> value) => peer.Get(() => value(MySpawner.Instance.zeppelin!));

    /// <summary>A burst on one part, as the host's guns find it.</summary>
    private static void Shoot(GameWorld world, GameClient shooter, string part, float power)
    {
        int from = shooter.PlayerId;
        world.Host.Run(() =>
        {
            Node zep = MySpawner.Instance.zeppelin!.zep;
            // The part is searched for under the zeppelin's hull node, and its name is also handed
            // to gotHit as the last argument.
            zep.FindDescendant(part)!.Get<Colisionable>()!.gotHit(from, power, part);
        });
        world.Advance(0.3);
    }
}
