/*
 * Checks the enemy airfield on a single simulated peer: how long a bombed hangar burns, when the
 * field counts as destroyed, and whether hiding and showing it brings duplicates or revives a lost
 * hangar. Both tests get their HangarStatus from LoadEnemyField, which builds a stage first.
 * Simulated time moves only through WorldStage.Run, inside peer.Run.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class AirfieldTests
{
    [Fact]
    public void A_bombed_hangar_burns_for_twenty_seconds_and_the_eighth_destroys_the_airfield()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            HangarStatus field = LoadEnemyField();
            HangarCollider hangar = field.hangarCollliders["he3"];
            hangar.gotHit(1, 100, "roof");
            Assert.False(hangar.destroyed);

            hangar.gotBombed(1, 0.1f, isGrenade: false);
            // The two runs add up to 20.1 seconds, so the checks sit just before and just after
            // the twenty-second mark.
            WorldStage.Run(19.9f);
            Assert.True(hangar.Node.Parent!.GetInChildren<HangarExplosion>()!.IsExploded());
            WorldStage.Run(0.2f);
            Assert.False(hangar.Node.IsActive);

            // These are entries 0 to 6. The bombed he3 has to be among them, or the field would
            // already be destroyed here.
            Array.ForEach(field.allhangars[..7], each => each.SetDamage(1));
            Assert.False(field.IsAirportDestroyed());
            field.allhangars[7].SetDamage(1);
            Assert.True(field.IsAirportDestroyed());
        });
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(2)]
    public void However_it_is_hidden_and_shown_there_is_one_airfield_with_the_same_hangars_gone(float hiddenSeconds)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            HangarStatus field = LoadEnemyField();
            field.hangarCollliders["he5"].gotBombed(1, 1, isGrenade: false);
            foreach (float seconds in new[] { hiddenSeconds, 0.1f })
            {
                field.Node.SetActive(false);
                WorldStage.Run(seconds);
                field.Node.SetActive(true);
            }

            WorldStage.Run(6);

            Assert.Single(field.Node.Children);
            Assert.Equal(["he5"], field.allhangars.Where(hangar => hangar.destroyed).Select(hangar => hangar.HangarName));
        });
    }

    private static HangarStatus LoadEnemyField()
    {
        _ = new WorldStage();
        WorldStage.Run(1);
        return MyGameManager.Instance().GetObject("airportenemy").Require<HangarStatus>();
    }
}
