using Aerovant.Testing;
using Xunit.Abstractions;

namespace Aerovant.Game.Tests;

/// <summary>Rounds that the scripted pilots play by themselves, to their objective's own end.</summary>
public class ObjectivePlayTests(ITestOutputHelper output) : ObjectiveTest
{
    /// <summary>The defenders circle far off, so that the round is not decided first by the kills of a dogfight.</summary>
    [Theory]
    [InlineData(GameTypeEnum.CaptureFlag, "captured the flag")]
    [InlineData(GameTypeEnum.CaptureEnvelope, "brought the envelope home")]
    public void Scripted_pilots_end_the_round_by_bringing_its_objective_home(GameTypeEnum mode, string notice)
    {
        using Round round = Play(mode);
        GameWorld world = round.World;
        foreach (GameClient pilot in round.TeamA)
            pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Patrol).TakesNewAirplanes = true);
        foreach (GameClient pilot in round.TeamB)
            pilot.Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);

        double began = world.Group.Time;
        world.Until(() => world.Host.Get(() => RoomNetwork.Current!.gameoverTime), withinSeconds: 900);
        double decided = world.Group.Time - began;
        world.Until(() => round.Everybody.All(pilot => pilot.Chat.Contains("You win!") || pilot.Chat.Contains("You lose")), 60);
        output.WriteLine($"{mode} decided after {decided:0} s, every player told {world.Group.Time - began - decided:0.0} s later");
        AssertWinners(round, round.TeamB);
        Assert.All(round.Everybody, pilot => Assert.Contains(notice, pilot.Chat));
    }
}
