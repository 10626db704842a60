/*
 * Lets scripted pilots fly whole rounds with nobody at the keys, to show that each objective can
 * be reached in play. One side gets the Fight plan and the other Patrol, so that only one side
 * goes for the objective. Each test then runs the world until the host's state shows the result,
 * and fails if that takes longer than the time allowed. The submarine test also needs
 * KeepSubmarinesUp, which holds the targets afloat while it waits.
 */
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
        // The host decides the round first; the wait after it is for the news to reach every
        // player's chat, and the output line gives the two times separately.
        world.Until(() => world.Host.Get(() => RoomNetwork.Current!.gameoverTime), withinSeconds: 900);
        double decided = world.Group.Time - began;
        world.Until(() => round.Everybody.All(pilot => pilot.Chat.Contains("You win!") || pilot.Chat.Contains("You lose")), 60);
        output.WriteLine($"{mode} decided after {decided:0} s, every player told {world.Group.Time - began - decided:0.0} s later");
        AssertWinners(round, round.TeamB);
        Assert.All(round.Everybody, pilot => Assert.Contains(notice, pilot.Chat));
    }

    /// <summary>The submarines surface far from where their holder was placed, which bombs must find them at.</summary>
    [Fact]
    public void A_scripted_pilot_s_bomb_hurts_the_other_side_s_submarine_where_it_has_surfaced()
    {
        using Round round = Play(GameTypeEnum.BombSubmarine, pilots: 2);
        GameWorld world = round.World;
        round.TeamA[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);
        round.TeamB[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Patrol).TakesNewAirplanes = true);

        // The condition is evaluated again and again during the wait, and each call also renews
        // the submarines' time afloat. A first hit takes the life below its full value and ends
        // the wait.
        world.Until(() => KeepSubmarinesUp(world) < ExtensionAerovantCorvane.SUBMARINE_LIFE, withinSeconds: 300);
        // Shows that the hit was scored far from the world's origin, at the place where the
        // submarine had surfaced.
        Assert.True(world.Host.Get(() => Vector3.Distance(MySpawner.Instance.submarines!.centralSub.Node.Position, Vector3.Zero)) > 500);
    }

    [Fact]
    public void A_scripted_pilot_lands_on_a_sailing_carrier_and_holding_its_deck_moves_its_lever()
    {
        using Round round = Play(GameTypeEnum.CaptureCarriers, pilots: 2);
        GameWorld world = round.World;
        round.TeamA[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);
        round.TeamB[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Patrol).TakesNewAirplanes = true);

        // The lever has to climb 30 past the middle of its range, so a brief touch on the deck is
        // not enough.
        const float Held = (ExtensionAerovantCorvane.CARRIER_LIFE / 2) + 30;
        world.Until(() => world.Host.Get(() => MySpawner.Instance.carriers!.leftCarrier.carrierLever) >= Held, withinSeconds: 400);
        // Asked of the pilot's own peer: his airplane must be attached to the left carrier, the
        // same one whose lever has moved.
        Assert.Equal(MovingAirplane.LeftCarrierId, round.TeamA[0].Peer.Get(() => Staging.AirplaneOf(SmartFoxManager.PlayerId).carrierParented));
    }

    [Fact]
    public void A_scripted_pilot_s_bomb_hurts_the_other_side_s_carrier_as_it_sails()
    {
        using Round round = Play(GameTypeEnum.BombCarriers, pilots: 2);
        GameWorld world = round.World;
        // The plans are swapped here: team B attacks, because the left carrier, whose hits are
        // read below, is team A's.
        round.TeamA[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Patrol).TakesNewAirplanes = true);
        round.TeamB[0].Peer.Run(() => ScriptedPilot.TakeControls(MatchPlans.Fight).TakesNewAirplanes = true);

        world.Until(() => world.Host.Get(() => MySpawner.Instance.carriers!.leftCarrier.nhitsLeft) < ExtensionAerovantCorvane.CARRIER_LIFE_BOMBS, withinSeconds: 300);
    }

    /// <summary>Holds both submarines in the middle of their time afloat, and tells the life of team B's.</summary>
    private static float KeepSubmarinesUp(GameWorld world) => world.Host.Get(() =>
    {
        SubmarinesHolder holder = MySpawner.Instance.submarines!;
        const float Afloat = 40;
        // Between 40 and 80 seconds the timer is left alone. At 85, say, it is set back to 40,
        // which gives another 40 seconds before the next reset.
        if (holder.submarineTime.ElapsedTime(holder.Runner) is < Afloat or > 2 * Afloat)
        {
            int began = holder.Runner.Tick - Runner.TicksIn(Afloat);
            // The start is moved 40 seconds into the past and the end is counted from that start,
            // so the whole period keeps its normal length.
            holder.submarineTime = new CustomTickTimer(
                (int)ExtensionAerovantCorvane.TIME_BETWEENSUBMARINES, began + Runner.TicksIn(ExtensionAerovantCorvane.TIME_BETWEENSUBMARINES), began);
        }

        return holder.centralSub.nhitsLeft;
    });
}
