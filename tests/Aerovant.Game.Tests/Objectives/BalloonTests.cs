/*
 * Plays the balloon mode and checks who may harm a balloon, what hits pay and when the round is
 * decided. Most damage is dealt by calling gotHit on the host, after which a second passes so that
 * the pilots' copies and the points can catch up. One test fires real bullets instead, to cover
 * the path from the trigger to the balloon.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class BalloonTests : ObjectiveTest
{
    [Fact]
    public void Burning_both_enemy_balloons_wins_and_one_alone_does_not()
    {
        using Round round = Play(GameTypeEnum.Balloon);
        (GameClient gunner, GameClient enemy) = (round.TeamA[0], round.TeamB[0]);
        Assert.All(round.Everybody, pilot => Assert.Equal(4, pilot.Peer.Get(() => MySpawner.Instance.multiplayerBalloonHolder!.balloons.Length)));

        // Nobody harms his own side's balloon, nor one that is already down.
        Shoot(round.World, gunner, "f1", power: 500);
        // Life is read on the host, where the hit was dealt, so an unchanged value means that the
        // hit was refused and not that news of it is late.
        Assert.Equal(ExtensionAerovantCorvane.BALLOON_LIFE, Life(round.World.Host, "f1"));

        // Small hits pay their few points each; the last one brings the balloon down, and a dead one pays nothing.
        Shoot(round.World, gunner, "e1", power: 3, times: 10);
        Assert.Equal(20, Points(round.World, gunner));
        // Ten hits of 3 pay 20 points, two for each. The loss of life is 30 times the airplane's
        // damage factor, and it is read from the enemy's game to show that it reached him.
        Assert.Equal(ExtensionAerovantCorvane.BALLOON_LIFE - (10 * 3 * DamageFactor(round.World, gunner)), Life(enemy.Peer, "e1"));
        Shoot(round.World, gunner, "e1", power: 1000);
        int paid = Points(round.World, gunner);
        Shoot(round.World, gunner, "e1", power: 3);
        // Compared with the points just after the kill, so the test need not know what the kill
        // itself pays.
        Assert.Equal(paid, Points(round.World, gunner));
        Assert.All(round.Everybody, pilot => Assert.Equal(0, Life(pilot.Peer, "e1")));
        Assert.True(enemy.Peer.Get(() => Balloon(2).crashed));
        // Only e1 is down at this point; the round must stay open until e2 falls too.
        Assert.False(round.World.Host.Get(() => RoomNetwork.Current!.gameoverTime));

        Shoot(round.World, gunner, "e2", power: 1000);
        AssertWinners(round, round.TeamA);
        Assert.Equal(1, Counted(gunner, "balloon"));
    }

    [Fact]
    public void A_gunners_real_bullets_hurt_the_enemy_balloon()
    {
        using Round round = Play(GameTypeEnum.Balloon);
        GameClient gunner = round.TeamA[0];
        Vector3 balloon = round.World.Host.Get(() => Balloon(2).Node.Position);

        gunner.Hold(Key.Space);
        // Five passes at most, ending at the first loss of life. Each starts 90 short of the
        // balloon at a speed of 45 and lasts 0.6 seconds, about 27 of the way, so the airplane is
        // set back before it can ram its target.
        for (int pass = 0; pass < 5 && Life(round.World.Host, "e1") == ExtensionAerovantCorvane.BALLOON_LIFE; pass++)
        {
            Vector3 from = balloon + new Vector3(0, 0, -90);
            round.World.Launch(gunner.PlayerId, from, Vector3.Normalize(balloon - from) * 45);
            round.World.Advance(0.6);
        }

        gunner.Release(Key.Space);
        Assert.True(Life(round.World.Host, "e1") < ExtensionAerovantCorvane.BALLOON_LIFE);
    }

    [Fact]
    public void A_round_of_balloons_that_all_still_fly_ends_in_a_draw()
    {
        using Round round = Play(GameTypeEnum.Balloon);
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    /// <summary>
    /// MySpawner.Instance answers for the peer whose Get or Run is executing, so call this inside
    /// one. Index 2 is the balloon named e1.
    /// </summary>
    private static BalloonMultiplayer Balloon(int index) => MySpawner.Instance.multiplayerBalloonHolder!.balloons[index];

    private static float Life(Peer peer, string name) => peer.Get(() =>
        MySpawner.Instance.multiplayerBalloonHolder!.balloons.Single(balloon => balloon.balloonName == name).hitsLeft);

    /// <summary>
    /// Asks for the damage of a power of 1, which gives the multiplier of the airplane that the
    /// gunner flies on the host.
    /// </summary>
    private static float DamageFactor(GameWorld world, GameClient gunner)
    {
        int id = gunner.PlayerId;
        return world.Host.Get(() => ExtensionAerovantCorvane.GetBombDamage(((PropellerManager)SmartFoxManager.GetEngineById(id)!).avionid, 1));
    }

    /// <summary>Hits a balloon as the host's copy of the gunner's bullets would.</summary>
    private static void Shoot(GameWorld world, GameClient gunner, string balloon, float power, int times = 1)
    {
        int shooter = gunner.PlayerId;
        world.Host.Run(() =>
        {
            BalloonMultiplayer target = MySpawner.Instance.multiplayerBalloonHolder!.balloons.Single(each => each.balloonName == balloon);
            for (int shot = 0; shot < times; shot++)
                target.gotHit(shooter, power, balloon);
        });
        world.Advance(1);
    }
}
