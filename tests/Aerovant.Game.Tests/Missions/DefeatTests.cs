/*
 * Loses missions on purpose and checks that a loss changes no progress. A new campaign with six
 * missions won is joined for each test, which chooses a mission, flies it with a plan that will
 * not win it, and ends in AssertLost. That method also takes the retry, so it leaves the client at
 * the mission's briefing, from where a test can go on to another attempt.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The ways to lose a mission, each flown from the menus and back to its briefing.</summary>
public class DefeatTests : MenuTest
{
    private readonly Campaign campaign;

    public DefeatTests() => campaign = Campaign.Join(World, missionsWon: 6);

    private GameClient Player => campaign.Player;

    private static bool IsAlive => !MyGameManager.Instance().getSetScreen()!.movingAirplane.IsDead();

    private static M6Script Escort => (M6Script)MissionPlans.Running!;

    [Fact]
    public void A_crash_loses_a_mission()
    {
        foreach (int mission in new[] { 1, 2, 3 })
        {
            campaign.Choose(mission);
            // The airplane first climbs above 90 m, so that holding W afterwards brings it down
            // from the air.
            campaign.Fly(MissionPlans.Desert, until: () => MyGameManager.Instance().getSetScreen()!.movingAirplane.Node.Position.Y > 90);
            Player.Hold(Key.W);
            Player.Await(() => campaign.IsDecided, "the crash");
            Player.Release(Key.W);
            Assert.False(Player.Peer.Get(() => IsAlive));
            AssertLost(mission);
        }
    }

    [Fact]
    public void A_shell_from_a_tank_that_guards_the_enemy_field_reads_as_a_shoot_down()
    {
        campaign.Choose(3);
        campaign.Fly(MissionPlans.Desert, until: () => MyGameManager.Instance().getSetScreen()!.movingAirplane.Node.Position.Y > 60);
        // Fired from close by, the shell strikes as it leaves the gun, though the tank far off is hidden by distance.
        Player.Peer.Run(() =>
        {
            var tank = Scenes.FindComponents<TankRotate>(includeInactive: true)[0];
            var airplane = MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!.Node.Position;
            // A unit vector from the gun to the airplane: the shell starts 5 m short of its mark
            // and flies straight at it.
            var way = Vector3.Normalize(airplane - tank.canon.Position);
            tank.bullet.Fire(airplane - way * 5, way * TankRotate.BULLETSPEED, 1, 20, 0, 5);
        });

        Player.Await(() => Player.Shows("You have been shot down!"), "the news");
        Assert.False(Player.Shows("You crashed!"));
        AssertLost(3);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_deserter_loses_his_airfield_and_the_mission(int mission)
    {
        campaign.Choose(mission);
        campaign.Fly(MissionPlans.Desert, until: () => GuiProbe.Shows("Our airfield is under attack!"));
        // The warning alone must not decide the mission. It is lost only when the airfield has
        // been destroyed.
        Assert.False(campaign.IsDecided);
        campaign.Fly(MissionPlans.Desert, until: () => GuiProbe.Shows("Our airfield has been destroyed"));
        Assert.True(Player.Peer.Get(() => MyGameManager.Instance().GetObject("airport").Require<HangarStatus>().IsAirportDestroyed()));
        AssertLost(mission);
    }

    [Fact]
    public void The_escort_is_lost_by_leaving_the_courier_or_by_letting_him_be_shot_down()
    {
        campaign.Choose(6);
        campaign.Fly(MissionPlans.Desert, until: () => GuiProbe.Shows("You are too far from the courier!"));
        // The warning is due at 1000 m and the loss at 1700 m. The 30 m above each allow for the
        // distance flown before it is noticed.
        Assert.InRange(MetresFromCourier(), 1000, 1030);
        campaign.Fly(MissionPlans.Desert, until: () => Escort.IsWon is not null);
        Assert.InRange(MetresFromCourier(), 1700, 1730);
        AssertLost(6);

        // Begin is enough here, since AssertLost has left the briefing of mission 6 open.
        campaign.Begin();
        campaign.Fly(MissionPlans.LookOn);
        Assert.True(Player.Peer.Get(() => Escort.allied.crashed));
        AssertLost(6);
    }

    private float MetresFromCourier() => Player.Peer.Get(() =>
        Vector3.Distance(Escort.allied.Node.Position, MyGameManager.Instance().getSetScreen()!.movingAirplane.Node.Position));

    /// <summary>
    /// The highest mission must still be 6, and no "ac" key may exist for this one. Joining with
    /// wins stores no such keys, so one found here could only come from a loss counted as a win.
    /// </summary>
    private void AssertLost(int mission)
    {
        Player.Await(() => Player.Shows("Retry"), "the offer of another try");
        Assert.Equal((false, 6, false), Player.Peer.Get(() =>
            (MissionPlans.Running!.IsWon, Session.maxMission, MyPlayerPrefs.HasKey($"ac{mission}"))));
        campaign.Retry();
        Assert.Equal($"Mission{mission}", PanelOf(Player));
    }
}
