using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What a mission puts over the battle: the question whether to leave, which holds it still, and the card of keys.</summary>
public sealed class MissionMenuTests : MenuTest
{
    private static PropellerManager Own => (PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_question_whether_to_leave_holds_the_mission_still_and_No_goes_on_from_there(int mission)
    {
        Campaign campaign = Campaign.Join(World, missionsWon: mission - 1);
        campaign.Choose(mission);
        campaign.Fly(MissionPlans.Win, until: () => !Own.grounded && Own.height > 20 && (mission != 4 || Ace.Node.IsActive));
        GameClient player = campaign.Player;

        // A newcomer may well still hold a key when he asks to stop.
        player.Hold(Key.D);
        player.Tap(Key.Escape);
        Assert.True(player.Shows("Leave the battle for the menu?"));
        var asked = Moment(player, mission);
        Assert.True(asked.Hushed, "The sound stops.");
        World.Advance(3);
        Assert.Equal(asked, Moment(player, mission));

        player.Release(Key.D);
        player.Click("AlertCancel");
        World.Advance(1);
        var after = Moment(player, mission);
        Assert.False(player.Shows("Leave the battle for the menu?"));
        Assert.False(after.Hushed);
        Assert.InRange(after.Time - asked.Time, 0.5, 1.5);
        Assert.InRange(Vector3.Distance(after.Own, asked.Own), 10, 200);
        if (mission == 4)
            Assert.InRange(Vector3.Distance(after.Ace, asked.Ace), 10, 200);
    }

    // Nobody may bail out of a mission's airplane, so its card does not offer the key.
    [Fact]
    public void The_card_of_keys_on_a_missions_runway_names_only_keys_that_work_there()
    {
        Campaign campaign = Campaign.Join(World);
        campaign.Choose(1);
        World.Advance(2);
        GameClient player = campaign.Player;

        Assert.True(player.Shows("Throttle") && player.Shows("Change view"), "The card is shown.");
        Assert.False(player.Shows("Bail out"));
        player.Tap(Key.J);
        World.Advance(1);
        Assert.True(player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterAirplane));
    }

    private static Ctrl_Aircraft_FA Ace => ((M4Script)MissionPlans.Running!).s1;

    private static Snapshot Moment(GameClient player, int mission) => player.Peer.Get(() => new Snapshot(
        Clock.Time, Own.Node.Position, mission == 4 ? Ace.Node.Position : Vector3.Zero, Mixer.Paused));

    private readonly record struct Snapshot(double Time, Vector3 Own, Vector3 Ace, bool Hushed);
}
