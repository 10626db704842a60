using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

/// <summary>
/// The room set-ups that are won by hangars or by kills, played to their end by four pilots on a poor link, and the time-outs
/// of the set-ups that no round of their own objective runs out.
/// </summary>
public class RoomSetUpTests : ObjectiveTest
{
    [Theory]
    [InlineData(GameTypeEnum.BombHangar, 'c')]
    [InlineData(BombHangarDesert, 'c')]
    [InlineData(AllvsAll, 'c')]
    [InlineData(AllvsAllDesert, 'c')]
    [InlineData(TeamAerovant, 'c')]
    [InlineData(CaptureEnvelopeDesert, 'c')]
    [InlineData(AtomicBomb, 'c')]
    [InlineData(BombCarriers, 'c')]
    [InlineData(BringDownBomberFast, 'b')]
    public void A_round_that_runs_out_of_time_goes_to_the_side_that_its_mode_gives_a_time_out(GameTypeEnum mode, char side)
    {
        using Round round = Play(mode);
        RunOutTheClock(round.World);

        if (side == Teams.Tie)
        {
            Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
            Assert.All(round.Everybody, pilot => Assert.Equal((0, 0, 100), Record(pilot)));
        }
        else
        {
            AssertWinners(round, Side(round, side));
            Assert.All(Side(round, side), pilot => Assert.Equal((1, 0, 200), Record(pilot)));
        }

        Assert.All(round.Everybody, pilot => Assert.Single(pilot.Peer.Log, line => line.StartsWith("FromRPCGameOver", StringComparison.Ordinal)));
    }

    /// <summary>In the fast raid the bombers are team A's, and the first of them flies the heavy bomber.</summary>
    [Theory]
    [InlineData(GameTypeEnum.BombHangar, 'b', "hf")]
    [InlineData(BombHangarDesert, 'a', "he")]
    [InlineData(BringDownBomberFast, 'a', "he")]
    public void The_eighth_hangar_of_a_side_felled_ends_the_round_for_the_other(GameTypeEnum mode, char bombers, string hangars)
    {
        using Round round = Play(mode);
        GameClient bomber = Side(round, bombers)[0];
        GameWorld world = round.World;

        BombHangar(world, bomber, $"{hangars}0");
        Assert.Equal(ExtensionAerovantCorvane.SCORE_HANGARBOMBED, Points(world, bomber));
        for (int index = 1; index < 7; index++)
            BombHangar(world, bomber, $"{hangars}{index}");
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.All(round.Everybody.Where(pilot => pilot != bomber), pilot => Assert.Contains($"Hangar bombed by {Name(bomber)}", pilot.Chat));

        BombHangar(world, bomber, $"{hangars}7");
        AssertWinners(round, Side(round, bombers));
        Assert.Equal((8, 1), bomber.FetchCareer() is var career ? (career.hangars, career.wins) : default);
        Assert.All(Side(round, Other(bombers)), pilot => Assert.Equal((0, 1, 100), Record(pilot)));

        // Eight hangars at 175 fill the first two ranks, of 500 and 750, each only to its end.
        Assert.Equal(Side(round, Other(bombers))[0].FetchCareer().rankid + 2, career.rankid);
    }

    [Fact]
    public void The_atomic_bomb_room_goes_on_with_all_of_a_sides_hangars_down_until_its_clock_runs_out()
    {
        using Round round = Play(AtomicBomb);
        GameWorld world = round.World;
        GameClient bomber = round.TeamA[0];
        Assert.Equal((8, 8), world.Host.Get(() => Standing(RoomNetwork.Current!)));

        for (int index = 0; index < 8; index++)
            BombHangar(world, bomber, $"he{index}");
        world.Advance(5);
        Assert.Equal((8, 0), world.Host.Get(() => Standing(RoomNetwork.Current!)));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.All(round.Everybody, pilot => Assert.DoesNotContain("You win!", pilot.Chat));

        RunOutTheClock(world);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    [Theory]
    [InlineData(AllvsAll, ExtensionAerovantCorvane.REQUIRED_AEROVANT_KILLS)]
    [InlineData(AllvsAllDesert, ExtensionAerovantCorvane.REQUIRED_AEROVANT_KILLS)]
    [InlineData(TeamAerovant, ExtensionAerovantCorvane.REQUIRED_TEAMAEROVANT_KILLS)]
    public void The_kill_that_reaches_the_target_ends_an_air_battle(GameTypeEnum mode, int target)
    {
        using Round round = Play(mode);
        GameWorld world = round.World;
        GameClient ace = round.Everybody[0];
        GameClient[] mates = round.TeamA.Contains(ace) ? round.TeamA : round.TeamB;

        // A free-for-all has one winner, who may shoot down anybody; the team battle is won by his whole side.
        GameClient[] winners = mode == TeamAerovant ? mates : [ace];
        GameClient victim = round.Everybody.First(pilot => !winners.Contains(pilot));
        Read(world.Host, ace, record => record.Kills = target - 1);

        // Where there are carriers, some start on a deck, and stand there unharmed like the others on their runways.
        Assert.All(round.Everybody, pilot => Assert.False(pilot.PlayerId is var id && world.Host.Get(() => SmartFoxManager.GetEngineById(id)!.crashed)));

        Hit(world, ace, victim, DeadlyPower);
        world.Advance(5);

        Assert.All(round.Everybody, pilot => Assert.Contains(winners.Contains(pilot) ? "You win!" : "You lose", pilot.Chat));
        Assert.Equal(1, ace.FetchCareer().wins);
        Assert.Equal((0, 1), victim.FetchCareer() is var career ? (career.wins, career.loses) : default);
    }

    private static GameClient[] Side(Round round, char team) => team == Teams.A ? round.TeamA : round.TeamB;

    private static char Other(char team) => team == Teams.A ? (char)Teams.B : (char)Teams.A;

    private static (int Wins, int Losses, int Points) Record(GameClient pilot) =>
        pilot.FetchCareer() is var career ? (career.wins, career.loses, career.points) : default;

    private static (int Friend, int Enemy) Standing(RoomNetwork room) =>
        (room.hangarFriend.Count(stands => stands), room.hangarEnemy.Count(stands => stands));
}
