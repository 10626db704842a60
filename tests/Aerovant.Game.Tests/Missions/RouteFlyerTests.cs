using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>How the courier and the zeppelin take a hit.</summary>
public class RouteFlyerTests : MenuTest
{
    [Fact]
    public void A_courier_hit_with_no_enemy_in_sight_swerves_where_he_is() => Begin(6).Run(() =>
    {
        SeekProtection courier = ((M6Script)MissionPlans.Running!).allied;
        Assert.All(courier.enemies, enemy => Assert.True(Vector3.Distance(enemy.Position, courier.Node.Position) > 1000));

        courier.gotHit(1, 1, null);
        Assert.True(courier.IsEvading());
        Assert.InRange(Vector3.Distance(courier.waypoints[courier.targetwaypoint].Position, courier.Node.Position), 0, 200);
    });

    [Fact]
    public void Every_part_of_the_zeppelins_hull_takes_hits_once_both_engines_are_out() => Begin(7).Run(() =>
    {
        ZepellinWay zeppelin = ((M7Script)MissionPlans.Running!).zeppelin;
        ZepellinCollider[] hull = [.. zeppelin.Node.GetAllInChildren<ZepellinCollider>(includeInactive: true)];
        Assert.True(hull.Length > 1);

        foreach (int harmDone in new[] { 0, hull.Length })
        {
            zeppelin.OneDown();
            Array.ForEach(hull, part => part.gotHit(1, 1, null));
            Assert.Equal(zeppelin.hitsToDie - harmDone, zeppelin.hitsLeft);
        }
    });

    private Peer Begin(int mission)
    {
        Campaign campaign = Campaign.Join(World, missionsWon: 6);
        campaign.Choose(mission);
        return campaign.Player.Peer;
    }
}
