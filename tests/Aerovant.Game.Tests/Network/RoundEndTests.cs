/*
 * Sends the host claims that a round is over or that hangars have fallen, and checks that it goes
 * by its own record. In the forgery tests a player calls the room's RPCs directly from his own
 * game, and the host's state, the other players' chat and the points show whether the claim was
 * believed. Two tests end a round for good reason: a kill target the host has counted, and a clock
 * that runs out with no player calling it.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Who may end a round: the host, or a player whose end the host has seen for itself.</summary>
public class RoundEndTests : MatchTest
{
    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.AllvsAll)]
    [InlineData(GameTypeEnum.BombHangar)]
    public void A_forged_game_over_leaves_the_round_running_and_wins_its_sender_nothing(GameTypeEnum mode)
    {
        using var world = new GameWorld(mode, LinkQuality.Poor);
        GameClient mal = world.AddPilot("Mal"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);

        // Mal names his own team and user as the winner, though no kill, hangar or clock bears him
        // out.
        mal.Peer.Run(() => RoomNetwork.Current!.RPC_GameOver(SmartFoxManager.Team, SmartFoxManager.Instance.userId));
        world.Advance(5);

        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime || SmartFoxManager.GameIsOverLocally));
        Assert.False(max.Peer.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.DoesNotContain("You lose", max.Chat);
        Assert.True(max.IsFlying);
        Assert.Equal((0, 0), mal.FetchCareer() is var career ? (career.wins, career.points) : default);
    }

    [Fact]
    public void Hangars_that_no_bomb_of_his_has_hit_stand_whatever_a_player_claims()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient mal = world.AddPilot("Mal"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);

        // Max's bomb falls on one of them, and Mal claims it with the rest.
        int bomber = max.PlayerId;
        // The blast is run on the host alone. The shared BombHangar helper would also send Max's
        // own claim, and this test needs Mal's to be the one that arrives.
        world.Host.Run(() => HangarNamed("he0").gotBombed(bomber, 1, isGrenade: false));
        mal.Peer.Run(() =>
        {
            for (int index = 0; index < RoomNetwork.HangarsPerSide; index++)
                RoomNetwork.Current!.RPC_BombHangar(friendly: false, index, 1);
        });
        world.Advance(5);

        // Hangar he0 is left out because a bomb did hit it. The other seven must still stand, and
        // Mal gets no points even for he0, since the bomb was not his.
        Assert.Equal(
            ["he1", "he2", "he3", "he4", "he5", "he6", "he7"],
            world.Host.Get(() => Enumerable.Range(1, 7).Select(index => $"he{index}").Where(RoomNetwork.Current!.CheckHangar).ToArray()));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.Equal(0, Points(world, mal));
        Assert.DoesNotContain("Hangar bombed by Mal", max.Chat);
    }

    [Fact]
    public void The_host_names_the_winner_of_a_kill_target_and_not_the_first_player_to_claim_it()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal"), eve = world.AddPilot("Eve");
        world.Advance(ImmunitySeconds);

        // The host counts Ada's tenth kill; the games are about to learn of it, and Mal claims the round first.
        Read(world.Host, ada, record => record.Kills = ExtensionAerovantCorvane.REQUIRED_AEROVANT_KILLS);
        // No time has been advanced since the host's count was set, so this claim comes in before
        // the winner's. It must neither end the round nor use up Ada's right to claim it.
        mal.Peer.Run(() => RoomNetwork.Current!.RPC_GameOver(SmartFoxManager.Team, SmartFoxManager.Instance.userId));
        world.Advance(2);
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.DoesNotContain("You lose", eve.Chat);

        ada.Peer.Run(() => RoomNetwork.Current!.RPC_GameOver(SmartFoxManager.Team, SmartFoxManager.Instance.userId));
        world.Advance(5);
        Assert.True(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.Contains("You win!", ada.Chat);
        Assert.Contains("You lose", eve.Chat);
    }

    [Fact]
    public void The_host_calls_the_time_out_itself_when_no_player_does()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        GameClient[] pilots = [world.AddPilot("Ada"), world.AddPilot("Max")];
        // Switching off the mission timers keeps the players' games from calling the time out,
        // which leaves it to the host.
        foreach (GameClient pilot in pilots)
            pilot.Peer.Run(() => Scenes.FindComponents<MissionTimer>().ToList().ForEach(timer => timer.Node.SetActive(false)));

        world.Host.Run(() => RoomNetwork.Current!.gameTime = CustomTickTimer.CreateFromSeconds(RoomNetwork.Current.Runner, 5));
        // The clock has five seconds left, so the host gets about five more to notice and tell the
        // players.
        world.Advance(10);

        Assert.True(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.All(pilots, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }
}
