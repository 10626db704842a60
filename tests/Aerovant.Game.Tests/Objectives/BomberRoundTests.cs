/*
 * Plays the mode in which team A escorts two bombers and team B tries to bring them down. Tests
 * move the round's clock to put the bombers where they are needed, then deal damage through gotHit
 * on the host, and read the outcome from each pilot's own game. They cover the three ways a round
 * can end, the fall of a bomber as each peer shows it, and what a late joiner sees.
 */
using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

public class BomberRoundTests : ObjectiveTest
{
    [Fact]
    public void Left_alone_the_bombers_flatten_team_b_s_hangars_and_their_escort_wins()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        SetClock(world, 500);
        // The wait ends as soon as the host declares the round over; 150 seconds is only the limit
        // before the test fails.
        world.Until(() => world.Host.Get(() => SmartFoxManager.GameIsOverLocally), withinSeconds: 150);
        world.Advance(8);

        // Each entry of hangarEnemy that is true is a hangar still standing, so a count of zero
        // means that all were flattened.
        Assert.Equal(0, world.Host.Get(() => RoomNetwork.Current!.hangarEnemy.Count(stands => stands)));
        Assert.All(round.TeamA, pilot => Assert.Contains("You win!", pilot.Chat));
        Assert.All(round.TeamB, pilot => Assert.Contains("You lose", pilot.Chat));
        Assert.All(pilots, pilot => Assert.True(pilot.Peer.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb1.arrived)));
    }

    [Fact]
    public void Bringing_down_both_bombers_wins_the_round_for_team_b_and_each_fall_is_told()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        SetClock(world, 100);
        (GameClient gunner, GameClient escort) = (round.TeamB[0], round.TeamA[0]);

        Shoot(world, escort, "b1", 50);
        // The escort flies for team A, whose bomber this is, so his burst must leave its life
        // full.
        Assert.Equal(ExtensionAerovantCorvane.BOMBER_LIFE, Bombers(world.Host, holder => holder.b1));

        // Bursts go on until the host's count of life runs out, so the test holds whatever the
        // bomber's life is. Each burst also lets 0.3 seconds pass.
        while (Bombers(world.Host, holder => holder.b1) > 0)
            Shoot(world, gunner, "b1", 50);
        Assert.All(pilots, pilot => Assert.Equal("A bomber is down", Notices(pilot)[^1]));
        Assert.All(pilots, pilot => Assert.True(pilot.Peer.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb1.crashed)));
        // One bomber down does not decide the round; the second loop therefore runs until the host
        // declares it over.
        Assert.False(world.Host.Get(() => SmartFoxManager.GameIsOverLocally));

        while (!world.Host.Get(() => SmartFoxManager.GameIsOverLocally))
            Shoot(world, gunner, "b2", 50);
        world.Advance(4);

        Assert.All(round.TeamB, pilot => Assert.Contains("You win!", pilot.Chat));
        Assert.All(round.TeamA, pilot => Assert.Contains("You lose", pilot.Chat));
        // At least 400 points in all for the two bombers; the total is printed when the check
        // fails.
        Assert.True(Points(world, gunner) >= 8 * 50, $"{Points(world, gunner)} points");
    }

    [Fact]
    public void A_bomber_brought_down_falls_to_one_wreck_that_every_peer_sees_in_the_same_place()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        SetClock(world, 100);
        // The height before the first hit, kept to show later that the bomber really fell and was
        // not merely marked as crashed.
        Vector3 aloft = Bomber(world.Host, 1);

        while (Bombers(world.Host, holder => holder.b1) > 0)
            Shoot(world, round.TeamB[0], "b1", 100);

        // On the way down each peer shows the host's fall a moment late, but never anywhere else.
        float farthest = 0;
        // Forty-eight steps of a quarter second follow the fall for twelve seconds.
        for (int step = 0; step < 48; step++)
        {
            world.Advance(0.25);
            Vector3 falling = Bomber(world.Host, 1);
            // Folds the earlier maximum into each new one, so a single step in which one peer
            // strays is remembered to the end.
            farthest = pilots.Max(pilot => MathF.Max(farthest, Vector3.Distance(falling, Bomber(pilot.Peer, 1))));
        }

        Assert.True(farthest < 30, $"a peer showed the wreck {farthest} m from the host's");

        Vector3 wreck = Bomber(world.Host, 1);
        Assert.True(aloft.Y - wreck.Y > 50, $"fell from {aloft} to {wreck}");
        // During the fall a peer may trail by up to 30 m, but once the wreck lies still half a
        // metre is the limit.
        Assert.All(pilots, pilot => Assert.True(
            Vector3.Distance(wreck, Bomber(pilot.Peer, 1)) < 0.5f, $"pilot {pilot.PlayerId} sees {Bomber(pilot.Peer, 1)}, the host {wreck}"));
    }

    [Fact]
    public void A_bomber_brought_down_over_the_sea_stays_at_its_surface_for_every_peer()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        SetClock(world, 100);
        Vector3 aloft = Bomber(world.Host, 1);
        // Guards the setup: the ray goes straight down to one metre below height zero and meets
        // only the water layer. Without water under the bomber the test would prove nothing about
        // the sea.
        Assert.True(world.Host.Get(() => Physics.Raycast(aloft, Vector3.Down, out _, aloft.Y + 1, 1 << MyGameManager.layerWater)), "not over the sea");

        while (Bombers(world.Host, holder => holder.b1) > 0)
            Shoot(world, round.TeamB[0], "b1", 100);
        world.Advance(14);

        // The host is checked along with the pilots. The range allows the wreck to float a little
        // under or over height zero, but not to sink to the bottom.
        Assert.All(round.Everybody.Select(pilot => pilot.Peer).Prepend(world.Host), peer =>
            Assert.InRange(Bomber(peer, 1).Y, -6f, 1f));
    }

    [Fact]
    public void A_late_joiner_gets_the_bomber_that_still_flies_where_the_others_see_it_and_the_finished_one_at_its_end()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        // The clock is moved on before Kim joins, to a time when the first bomber has ended its
        // route and the second is still under way.
        SetClock(world, 760);
        GameClient late = world.AddPilot("Kim");
        world.Advance(3);

        Assert.True(late.Peer.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb2.inited));
        Vector3 seen = Bomber(pilots[0].Peer, 2), seenLate = Bomber(late.Peer, 2);
        // Both positions are read without letting time pass between them, so the distance is
        // purely the difference between the two games.
        Assert.True(Vector3.Distance(seen, seenLate) < 60, $"{seen} and {seenLate}");

        // The spline's parameter runs to 1 at its end, which is where the finished bomber must
        // stand for the newcomer.
        Vector3 end = new Spline(Aerovant.Content.ModeRoutes.FirstBomber).At(1);
        Assert.True(Vector3.Distance(end, Bomber(late.Peer, 1)) < 1, $"{end} and {Bomber(late.Peer, 1)}");
        // The newcomer finds the bomber at the end of its route, yet his copy is not marked as
        // arrived.
        Assert.False(late.Peer.Get(() => MySpawner.Instance.multiplayerBomberHolder!.bomb1.arrived));
    }

    [Fact]
    public void Bombers_that_nobody_stops_before_the_clock_runs_out_are_a_draw()
    {
        using Round round = Play(BringDownBomber);
        GameWorld world = round.World;
        GameClient[] pilots = round.Everybody;
        // Replaces the round's timer on the host with one of five seconds; the ten that follow
        // cover its end and the verdict.
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 5));
        world.Advance(10);

        Assert.All(pilots, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    /// <summary>
    /// Any number other than 1 means the second bomber. Get runs the lambda as the given peer, so
    /// the same call shows where each game has the bomber.
    /// </summary>
    private static Vector3 Bomber(Peer peer, int which) => peer.Get(() =>
    {
        BomberMultiplayerHolder holder = MySpawner.Instance.multiplayerBomberHolder!;
        return (which == 1 ? holder.bomb1 : holder.bomb2).Node.Position;
    });

    private static T Bombers<T>(Peer peer, Func<BomberMultiplayerHolder, T> value) =>
        peer.Get(() => value(MySpawner.Instance.multiplayerBomberHolder!));

    /// <summary>A burst on one bomber, as the host's guns find it.</summary>
    private static void Shoot(GameWorld world, GameClient shooter, string bomber, float power)
    {
        // The id is taken before entering the host's code, where it names the shooter to whom the
        // hit is credited. Any name but b1 means the second bomber.
        int from = shooter.PlayerId;
        world.Host.Run(() =>
        {
            BomberMultiplayerHolder holder = MySpawner.Instance.multiplayerBomberHolder!;
            (bomber == "b1" ? holder.bomb1 : holder.bomb2).gotHit(from, power, "fuselage");
        });
        world.Advance(0.3);
    }
}
