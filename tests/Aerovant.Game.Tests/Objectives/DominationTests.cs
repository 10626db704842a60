using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class DominationTests : ObjectiveTest
{
    [Fact]
    public void Four_tanks_held_by_one_team_tip_the_balance_in_a_minute()
    {
        using Round round = Play(GameTypeEnum.Domination);
        (GameClient ours, GameClient theirs) = (round.TeamA[0], round.TeamB[0]);

        // A tank held by the other side is first made neutral, then taken.
        Bomb(round.World, theirs, 0, 1);
        Bomb(round.World, theirs, 0);
        Assert.Equal(-1, Owner(round.World.Host, 0));
        Bomb(round.World, ours, 0);
        Assert.Equal(0, Owner(round.World.Host, 0));
        Bomb(round.World, ours, 0, 1, 1, 2, 3);
        Assert.All(round.Everybody, pilot => Assert.Equal([1, 1, 1, 1], Enumerable.Range(0, 4).Select(tank => Owner(pilot.Peer, tank))));

        // The bar shows the balance from each player's side. The balance steps once a second, so it is read halfway between
        // two steps, when every player has had the last one.
        round.World.Advance(10);
        round.World.Until(() => round.World.Host.Get(() => MySpawner.Instance.Runner!.Tick % 50 == 25), withinSeconds: 2);
        float lever = round.World.Host.Get(() => MySpawner.Instance.oiltanks!.carrierLever);
        Assert.InRange(lever, 240 + 4 * 9, 240 + 4 * 12);
        Assert.Equal(100 - (lever * 100 / 480), ours.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.oilTankStatus!.percent), 1);
        Assert.Equal(lever * 100 / 480, theirs.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.oilTankStatus!.percent), 1);
        Assert.True(ours.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.oilTankStatus!.Node.IsActive));
        Assert.False(round.World.Host.Get(() => RoomNetwork.Current!.gameoverTime));

        // The last of the sixty seconds that the four tanks need may fall either side of this minute's end.
        round.World.Advance(52);
        AssertWinners(round, round.TeamA);
    }

    [Theory]
    [InlineData(2, 2, 'c')]
    [InlineData(1, 0, 'b')]
    public void At_the_time_out_the_team_ahead_on_the_balance_wins(int takenByB, int takenByA, char winner)
    {
        using Round round = Play(GameTypeEnum.Domination);
        Bomb(round.World, round.TeamB[0], [.. Enumerable.Range(0, takenByB)]);
        Bomb(round.World, round.TeamA[0], [.. Enumerable.Range(takenByB, takenByA)]);

        // The balance moves once a second, so the side that bombed first may have gained a second on it: start it afresh.
        round.World.Host.Run(() => MySpawner.Instance.oiltanks!.carrierLever = ExtensionAerovantCorvane.DOMINATION_LIFE / 2);
        round.World.Advance(3);
        Assert.Equal(takenByA - takenByB, Math.Sign(round.World.Host.Get(() => MySpawner.Instance.oiltanks!.carrierLever) - 240));

        RunOutTheClock(round.World);
        string verdict(GameClient pilot) => winner == 'c' ? "It is a draw" : round.TeamB.Contains(pilot) ? "You win!" : "You lose";
        Assert.All(round.Everybody, pilot => Assert.Contains(verdict(pilot), pilot.Chat));
        Assert.Equal(winner, (char)round.World.Host.Get(() => RoomNetwork.Current!.Outcome!.Value.Team));
    }

    private static int Owner(Peer peer, int tank) => peer.Get(() => MySpawner.Instance.oiltanks!.oilTanks[tank].hitNumber);

    /// <summary>Bombs tanks as the host's copy of the bomber's blast would.</summary>
    private static void Bomb(GameWorld world, GameClient bomber, params int[] tanks)
    {
        int id = bomber.PlayerId;
        world.Host.Run(() =>
        {
            foreach (int tank in tanks)
                MySpawner.Instance.oiltanks!.oilTanks[tank].gotBombed(id, ExtensionAerovantCorvane.DAMAGEBOMB, false);
        });
        world.Advance(0.5);
    }
}
