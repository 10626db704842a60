/*
 * Plays whole rounds with two or three pilots and checks that the host, the players' games and the
 * stored careers agree on the result. Kills, hangars and the clock each end a round in one of the
 * tests, mostly by way of the shared helpers, while one duel is fought with real gunfire. Time
 * moves when the test advances the world, so a check after an action needs an Advance in between
 * for the news to spread. The private helpers at the end shorten the clock and line up two
 * airplanes for the duel.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class RoundTests : MatchTest
{
    [Fact]
    public void One_pilot_shoots_the_other_down_and_everybody_agrees()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        Peer[] everybody = [world.Host, ada.Peer, max.Peer];
        // Guns do nothing to a new airplane during its immunity, so the duel starts after it.
        world.Advance(ImmunitySeconds);
        Assert.All(everybody, peer => Assert.Equal(2, peer.Get(() => Scenes.FindComponents<PropellerManager>().Length)));
        Assert.Contains("(1) Max joined", ada.Chat);
        Assert.Contains("(1) Ada joined", max.Chat);

        ada.Hold(Key.Space);
        // The host's count of hit points decides when Max is down. Ten passes of 0.8 seconds are
        // the limit, so guns that never hit make the test fail and not hang.
        for (int pass = 0; pass < 10 && HitPoints(world.Host, max) > 0; pass++)
        {
            // The airplanes are lined up again on each pass, because they drift out of aim between
            // passes.
            PutOnTail(world, ada, max);
            world.Advance(0.8);
        }

        ada.Release(Key.Space);
        world.Advance(2);

        Assert.All(everybody, peer => Assert.Equal((1, 0), Read(peer, ada, record => (record.Kills, record.Deads))));
        Assert.All(everybody, peer => Assert.Equal((0, 1), Read(peer, max, record => (record.Kills, record.Deads))));
        Assert.Contains("You hit Max", ada.Chat);
        Assert.Contains("Max was brought down by Ada (Kills: 1)", ada.Chat);
        Assert.Equal("Max was brought down by Ada", ada.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.warnings.text.Text));
        // The notice line in this wording is for the onlooker's side. Max's own screen must not
        // speak of him by name.
        Assert.NotEqual("Max was brought down by Ada", max.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.warnings.text.Text));
        Assert.Contains("You were brought down by Ada (Kills: 1)", max.Chat);

        // 50 for the kill, and 14 for each hit on the way to it.
        int points = Points(world, ada);
        // How many shots hit is not fixed, so the sum is checked by its make-up: three hits, for
        // example, give 50 + 3 × 14 = 92, and 92 - 50 leaves no remainder by 14.
        Assert.True(points > 50 && (points - 50) % 14 == 0, $"{points} points");
        Assert.All(everybody, peer => Assert.Equal(points, Read(peer, ada, record => record.CurrentPoints)));
        Assert.Equal((1, 0, points), ada.FetchCareer() is var winner ? (winner.kills, winner.deads, winner.points) : default);
        Assert.Equal((0, 1, 0), max.FetchCareer() is var loser ? (loser.kills, loser.deads, loser.points) : default);

        max.Retry();
        world.Advance(1);
        Assert.All(everybody, peer => Assert.True(HitPoints(peer, max) > 0));
    }

    [Fact]
    public void The_tenth_kill_wins_an_air_battle_and_the_host_goes_when_all_have_left()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAllDesert);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        // Read also serves to write here, since the function it runs on the host may assign. From
        // 8, the next kill makes nine and must not end the round; the one after makes ten and
        // must.
        Read(world.Host, ada, record => record.Kills = 8);

        KillAndRespawn(world, ada, max);
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Hit(world, ada, max, DeadlyPower);
        world.Advance(5);

        Assert.Contains("You win!", ada.Chat);
        Assert.Contains("You lose", max.Chat);
        Assert.Equal((1, 0), ada.FetchCareer() is var winner ? (winner.wins, winner.loses) : default);
        // The loser still gets 100 points for the finished round, the same as a draw pays.
        Assert.Equal((0, 1, 100), max.FetchCareer() is var loser ? (loser.wins, loser.loses, loser.points) : default);

        ada.Disconnect();
        max.Disconnect();
        world.Until(() => world.Host.HasQuit);
    }

    [Fact]
    public void A_time_out_is_a_draw_that_is_scored_once_though_every_player_calls_it()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        GameClient[] pilots = [world.AddPilot("Ada"), world.AddPilot("Max")];

        RunOutTheClock(world);

        Assert.All(pilots, pilot =>
        {
            Assert.Contains("It is a draw", pilot.Chat);
            // Each game may handle the end of the round once, even though both players' clocks run
            // out and call it.
            Assert.Single(pilot.Peer.Log, line => line.StartsWith("FromRPCGameOver", StringComparison.Ordinal));
            Assert.Equal((0, 0, 100), pilot.FetchCareer() is var career ? (career.wins, career.loses, career.points) : default);
        });
    }

    [Fact]
    public void Points_still_pending_at_the_end_count_once_whatever_the_host_reports_afterwards()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        // A hit of power 1 does not bring Max down. It leaves Ada with 14 points that have not yet
        // been settled when the clock runs out.
        Hit(world, ada, max);
        RunOutTheClock(world);

        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.ForceDeath());
        world.Advance(2);
        // The death after the end is still counted, but the points stay at 14 for the hit and 100
        // for the round, and neither is paid twice.
        Assert.Equal((1, 14 + 100), ada.FetchCareer() is var career ? (career.deads, career.points) : default);
    }

    [Fact]
    public void A_late_joiner_finds_the_room_as_it_is_and_a_leaver_takes_all_he_owned()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        BombHangar(world, ada, "he3");

        GameClient eve = world.AddPilot("Eve");
        world.Advance(1);
        Assert.Equal(["Ada", "Max", "Eve"], Roster(eve.Peer));
        Assert.Equal(3, eve.Peer.Get(() => Scenes.FindComponents<PropellerManager>().Length));
        // Two sides of eight hangars make 16, less he3, which fell before Eve joined.
        Assert.Equal(15, eve.Peer.Get(() => Scenes.FindComponents<HangarCollider>().Length));

        int leaver = max.PlayerId;
        max.Disconnect();
        world.Advance(1);
        Assert.All([world.Host, ada.Peer, eve.Peer], peer =>
        {
            Assert.Equal(["Ada", "Eve"], Roster(peer));
            Assert.False(peer.Get(() => MySpawner.Instance.Runner!.Objects.Any(each => each.InputAuthority.Value == leaver)));
        });
        Assert.Contains("Max left", eve.Chat);

        ada.Disconnect();
        eve.Disconnect();
        world.Until(() => world.Host.IsFrozen, withinSeconds: 120);
    }

    [Fact]
    public void Each_hangar_pays_its_bomber_once_and_the_eighth_wins_the_round()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangarDesert);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");

        // The host's own copy of the blast comes first, and the bomber's call is repeated.
        world.Host.Run(() => RoomNetwork.Current!.SetHangarDestroyed("he0"));
        // The hangar is already down when Ada's call arrives, and she must still be paid for it.
        // The second call must add nothing, so her points stay at 175.
        BombHangar(world, ada, "he0");
        BombHangar(world, ada, "he0");
        Assert.Equal(175, Points(world, ada));
        Assert.Contains("Hangar bombed by Ada", max.Chat);

        // Hangars he1 to he7 bring the total to eight, the whole of that side.
        for (int index = 1; index < 8; index++)
            BombHangar(world, ada, $"he{index}");
        world.Advance(4);

        Assert.Contains("You win!", ada.Chat);
        Assert.Contains("You lose", max.Chat);
        Assert.Equal((8, 1), ada.FetchCareer() is var career ? (career.hangars, career.wins) : default);
    }

    /// <summary>
    /// Replaces the round's clock on the host with one of five seconds, then advances ten, so the
    /// end has been called and has reached the players when this returns.
    /// </summary>
    private static void RunOutTheClock(GameWorld world)
    {
        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 5));
        world.Advance(10);
    }

    /// <summary>Puts two airplanes in level flight, one close behind the other.</summary>
    private static void PutOnTail(GameWorld world, GameClient hunter, GameClient quarry)
    {
        int[] ids = [hunter.PlayerId, quarry.PlayerId];
        world.Host.Run(() =>
        {
            for (int place = 0; place < ids.Length; place++)
            {
                EngineManager airplane = SmartFoxManager.GetEngineById(ids[place])!;
                // The hunter is put at z -3000 and the quarry at -2975, 25 units ahead at the same
                // height. Equal speed and no spin keep that gap while the guns fire.
                airplane.Node.Require<NetBody>().Teleport(new Vector3(-2000, 900, -3000 + 25 * place), Quaternion.Identity);
                (airplane.getRigidbody().Velocity, airplane.getRigidbody().AngularVelocity) = (Vector3.Forward * 30, Vector3.Zero);
            }
        });
    }
}
