using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The tanks that guard the enemy's airfield in the bombing mission.</summary>
public sealed class SceneryTankTests : MenuTest
{
    [Fact]
    public void The_tanks_round_the_enemy_airfield_aim_fire_take_hits_and_burn()
    {
        var campaign = Campaign.Join(World, missionsWon: 2);
        campaign.Choose(3);
        var player = campaign.Player;
        Assert.Equal(3, player.Peer.Get(() => Scenes.FindComponents<TankRotate>(includeInactive: true).Length));

        // Over the enemy's airfield, where the tanks come into sight.
        player.Peer.Run(() =>
        {
            var airplane = (PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;
            airplane.mrb.Teleport(Maps.EnemyField.ToWorld(new Vector3(0, 300, -900)), Maps.EnemyField.Rotation);
            airplane.getRigidbody().Velocity = Maps.EnemyField.Rotation * Vector3.Forward * 50;
        });

        // Each gunner has found the player, leads him, and fires his first round at once.
        World.Until(() => player.Peer.Get(() => Scenes.FindComponents<TankRotate>().Any(gunner => gunner.bullet.myGun!.Count > 0)));
        World.Advance(0.2);
        float worstAim = player.Peer.Get(() => Scenes.FindComponents<TankRotate>().Max(gunner =>
        {
            var target = MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;
            var lead = target.Node.Position + target.getRigidbody().Velocity;
            return Vector3.Angle(gunner.canon.Forward, lead - gunner.canon.Position);
        }));
        Assert.InRange(worstAim, 0, 3);

        // Five rounds silence a tank, which then stops turning; a bomb sets another on fire, and it is gone 30 s later.
        var (silenced, bombed) = player.Peer.Get(() =>
        {
            var targets = Scenes.FindComponents<TankCollider>();
            for (int round = 0; round < 5; round++)
                targets[0].gotHit(-1, 1, "");
            targets[1].gotBombed(-1, 50, false);
            return (targets[0].Node.Name, targets[1].Node.Name);
        });
        World.Advance(1);
        var before = player.Peer.Get(() => Scenes.Find(silenced)!.Rotation);
        World.Advance(3);
        Assert.Equal(before, player.Peer.Get(() => Scenes.Find(silenced)!.Rotation));
        Assert.True(player.Peer.Get(() => Scenes.Find(silenced)!.GetInChildren<TankCollider>()!.destroyed));
        Assert.True(player.Peer.Get(() => Scenes.Find(bombed)!.GetInChildren<TankExplosion>()!.IsCrashExploded()));

        World.Advance(30);
        Assert.Null(player.Peer.Get(() => Scenes.Find(bombed)?.Name));
        Assert.NotNull(player.Peer.Get(() => Scenes.Find(silenced)?.Name));
    }
}
