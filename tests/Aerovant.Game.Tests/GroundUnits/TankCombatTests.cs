using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>Tanks of both sides in one room, over a poor connection, with a third player looking on.</summary>
public sealed class TankCombatTests : IDisposable
{
    private const float RangeMetres = 25;

    private GameWorld world = null!;
    private GameClient ally = null!;
    private GameClient enemy = null!;
    private GameClient third = null!;

    public void Dispose() => world.Dispose();

    /// <summary>The player's tank on this peer, also once it is a wreck and he has gone on in another vehicle.</summary>
    private static TankEngineManager TankOf(int player) =>
        Scenes.FindComponents<TankEngineManager>(includeInactive: true).Single(tank => tank.spawned && tank.InputAuthority.Value == player);

    [Fact]
    public void A_tank_destroys_another_players_tank_with_two_shells_and_the_kill_is_scored_once()
    {
        var (hunter, prey) = Begin();
        float full = world.Host.Get(() => TankOf(prey).hitNumber);

        ally.Tap(Key.Space);
        world.Until(() => world.Host.Get(() => TankOf(prey).hitNumber < full), withinSeconds: 5);
        float afterOne = world.Host.Get(() => TankOf(prey).hitNumber);
        Assert.Equal(full - 0.55f * ExtensionAerovantCorvane.DAMAGEBOMB, afterOne, 0.01f);
        world.Until(() => enemy.Peer.Get(() => TankOf(prey).tankExplosion.smoke.IsPlaying));

        // The gun reloads before it fires again.
        ally.Tap(Key.Space);
        world.Advance(2);
        Assert.Equal(afterOne, world.Host.Get(() => TankOf(prey).hitNumber));
        world.Until(() => ally.Peer.Get(() => MyGameManager.Instance().baseSceneManager!.reload.reloading == false), withinSeconds: 20);

        ally.Tap(Key.Space);
        world.Until(() => world.Host.Get(() => TankOf(prey) is { crashed: true, hitNumber: 0 }), withinSeconds: 5);
        foreach (var viewer in (GameClient[])[ally, enemy, third])
            world.Until(() => viewer.Peer.Get(() => TankOf(prey).crashed), withinSeconds: 5);
        Assert.True(ally.Peer.Get(() => TankOf(prey).IsNetworkPlayerDead()));
        Assert.True(enemy.Peer.Get(() => TankOf(prey).IsNetworkPlayerDead()));

        // Its driver is told who destroyed it; nothing of his own doing crashed it.
        enemy.Await(() => Alert(enemy) is not null, "the news");
        Assert.Equal("You were destroyed by Albert", Alert(enemy));

        // A wreck takes more shells and counts no more kills, until its driver goes on in another vehicle.
        world.Until(() => ally.Peer.Get(() => MyGameManager.Instance().baseSceneManager!.reload.reloading == false), withinSeconds: 20);
        ally.Tap(Key.Space);
        world.Advance(3);
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(hunter)!.Kills));
        Assert.Equal(1, ally.Peer.Get(() => SmartFoxManager.GetUserById(hunter)!.Kills));
    }

    [Fact]
    public void A_third_players_forged_hit_or_shot_changes_nothing()
    {
        var (hunter, prey) = Begin();
        float full = world.Host.Get(() => TankOf(prey).hitNumber);

        third.Peer.Run(() =>
        {
            var victim = TankOf(prey);
            victim.RPC_GotHit(SmartFoxManager.PlayerId, false, true, 100, (uint)victim.NetObject.Id, "", HitType.Tank);
            var shell = TankOf(hunter).TankWeaponIfMade!.preSpawned!;
            shell.RPC_FireTank(victim.Node.Position + Vector3.Up * 5, Vector3.Down, 1, 5);
        });
        world.Advance(3);

        Assert.Equal(full, world.Host.Get(() => TankOf(prey).hitNumber));
        Assert.False(world.Host.Get(() => TankOf(prey).crashed));
        Assert.False(world.Host.Get(() => Scenes.FindComponents<TankBombTrajectory>(includeInactive: true).Any(shell => shell.bombEnabled)));
    }

    [Fact]
    public void A_drivers_own_forged_shot_or_heap_of_shells_and_a_shell_for_a_pilot_in_no_tank_change_nothing()
    {
        var (hunter, prey) = Begin();
        float full = world.Host.Get(() => TankOf(prey).hitNumber);
        int onFoot = third.PlayerId;

        // His game fires its waiting shell from over the prey with a million times his gun's blast, then asks for a heap of
        // shells; a pilot who drives no tank asks for a shell and a grenade.
        ally.Peer.Run(() =>
        {
            TankOf(hunter).TankWeaponIfMade!.preSpawned!.RPC_FireTank(TankOf(prey).Node.Position + Vector3.Up * 5, Vector3.Down, 1, 1e6f);
            for (int ask = 0; ask < 20; ask++)
                RoomNetwork.Current!.RPC_SpawnTankBomb();
        });
        third.Peer.Run(() =>
        {
            RoomNetwork.Current!.RPC_SpawnTankBomb();
            RoomNetwork.Current.RPC_SpawnGrenade();
        });
        world.Advance(3);

        Assert.Equal(full, world.Host.Get(() => TankOf(prey).hitNumber));
        Assert.False(world.Host.Get(() => Scenes.FindComponents<TankBombTrajectory>(includeInactive: true).Any(shell => shell.bombEnabled)));
        Assert.Equal((2, 0), world.Host.Get(() => (SparesOf(hunter), SparesOf(onFoot))));
    }

    [Fact]
    public void A_drivers_game_that_fires_its_spare_shells_in_a_burst_lands_one_until_the_gun_has_reloaded()
    {
        var (hunter, prey) = Begin();
        float full = world.Host.Get(() => TankOf(prey).hitNumber);

        // His game holds a second shell ready beside the first, and fires them a tenth of a second apart, each as his own gun
        // would: the gun takes a second to reload, and two shells destroy the prey.
        ally.Peer.Run(() => RoomNetwork.Current!.RPC_SpawnTankBomb());
        world.Until(() => ally.Peer.Get(() => WaitingShellsOf(hunter).Count) == 2, withinSeconds: 5);
        for (int shot = 0; shot < 2; shot++)
        {
            ally.Peer.Run(() =>
            {
                var tank = TankOf(hunter);
                WaitingShellsOf(hunter)[0].RPC_FireTank(tank.tip.Position, tank.tip.Forward, tank.distance, tank.damage);
            });
            world.Advance(0.1);
        }

        world.Until(() => world.Host.Get(() => TankOf(prey).hitNumber < full), withinSeconds: 5);
        world.Advance(3);

        Assert.Equal(full - 0.55f * ExtensionAerovantCorvane.DAMAGEBOMB, world.Host.Get(() => TankOf(prey).hitNumber), 0.01f);
        Assert.False(world.Host.Get(() => TankOf(prey).crashed));

        // The gun has long reloaded: the shell that he fires now is taken.
        ally.Peer.Run(() =>
        {
            var tank = TankOf(hunter);
            WaitingShellsOf(hunter)[0].RPC_FireTank(tank.tip.Position, tank.tip.Forward, tank.distance, tank.damage);
        });
        world.Until(() => world.Host.Get(() => TankOf(prey).crashed), withinSeconds: 5);
    }

    private static List<TankBombTrajectory> WaitingShellsOf(int player) =>
    [
        .. Scenes.FindComponents<TankBombTrajectory>(includeInactive: true)
            .Where(shell => shell is { IsSpawned: true, bombEnabled: false } && shell.InputAuthority.Value == player),
    ];

    private static int SparesOf(int player) =>
        Scenes.FindComponents<TankBombTrajectory>(includeInactive: true).Count(shell => shell.IsSpawned && shell.InputAuthority.Value == player);

    [Fact]
    public void A_driver_who_self_destructs_his_tank_loses_it_and_is_told_that_he_did_it_himself()
    {
        var (hunter, prey) = Begin();
        enemy.Tap(Key.Escape);
        world.Advance(1.1);
        enemy.Click("Self-destruct / Quit");
        world.Advance(1.1);
        enemy.Click("Self-destruct");
        world.Until(() => world.Host.Get(() => TankOf(prey).crashed), withinSeconds: 20);
        enemy.Await(() => Alert(enemy) is not null, "the news");

        Assert.Equal("You destroyed your own vehicle.", Alert(enemy));
        Assert.Equal(1, world.Host.Get(() => SmartFoxManager.GetUserById(prey)!.Deads));
        Assert.Equal(0, world.Host.Get(() => SmartFoxManager.GetUserById(hunter)!.Kills));
    }

    private static string? Alert(GameClient player) =>
        player.Peer.Get(() => Scenes.FindComponents<AlertScript>().FirstOrDefault(alert => alert.Visible)?.lbAlert.Text);

    /// <summary>Puts both players in tanks, the prey's a little way before the hunter's gun.</summary>
    private (int Hunter, int Prey) Begin()
    {
        world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        (ally, enemy, third) = (world.AddPilot("Albert"), world.AddPilot("Manfred"), world.AddPilot("Hugo"));
        world.Advance(ImmunitySeconds);
        var (hunter, prey) = (ally.PlayerId, enemy.PlayerId);
        TakeTank(ally, Tanks.MarkIV, friendlyField: true);
        TakeTank(enemy, Tanks.A7V, friendlyField: false);

        world.Host.Run(() =>
        {
            var gun = TankOf(hunter).tip;
            var aim = gun.Position + (gun.Forward with { Y = 0 }).Normalized * RangeMetres;
            var target = TankOf(prey);
            target.getRigidbody().Velocity = Vector3.Zero;
            target.mrb.Teleport(aim with { Y = TankOf(hunter).Node.Position.Y }, target.Node.Rotation);
        });
        world.Advance(3);
        foreach (var viewer in (GameClient[])[ally, third])
            world.Until(() => viewer.Peer.Get(() => TankOf(hunter).TankWeaponIfMade?.preSpawned is not null || viewer == third));
        return (hunter, prey);
    }

    private void TakeTank(GameClient player, int id, bool friendlyField)
    {
        world.Give(player, GameWorld.GroundVehicles, id);
        world.AskForGroundVehicleAtField(player, id, friendlyField);
        world.Until(() => player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterTank { HasVehicle: true }));
    }
}
