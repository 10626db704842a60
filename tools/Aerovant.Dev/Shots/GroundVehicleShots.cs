using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The tanks on a lawn from three sides, firing and burning, and the tank's view in a room.</summary>
internal static class GroundVehicleShots
{
    [Shots]
    internal static void Tanks(Studio studio)
    {
        ModelShots.LayLawn(studio);
        foreach (var shape in Content.Tanks.All)
        {
            var tank = Content.Tanks.Build(shape, out var turret, out var gun, out var muzzle).Enter();
            tank.SetPose(Vector3.Up * shape.RideHeight, Quaternion.Identity);
            turret.LocalRotation = Quaternion.Euler(0, -15, 0);
            gun.LocalRotation = Quaternion.Euler(-4, 0, 0);
            var middle = Vector3.Up * 1.3f;
            foreach (var (side, from) in new[] { ("front", new Vector3(-6.5f, 3, 9)), ("side", new Vector3(-12, 2.2f, 0.5f)), ("rear", new Vector3(6, 4.5f, -9.5f)) })
            {
                studio.Look(from, middle, 42);
                studio.Snap($"tank-{shape.Id}-{side}");
            }

            var smoke = Effects.GunSmoke(muzzle);
            var flash = Effects.MuzzleFlash(muzzle);
            smoke.Play();
            flash.SetActive(true);
            studio.Look(new Vector3(-9, 3, 10), muzzle.Position, 40);
            studio.Run(0.1f);
            studio.Snap($"tank-{shape.Id}-firing");
            flash.SetActive(false);

            var fire = tank.AddChild("fire", Vector3.Up * 0.8f);
            Effects.CrashFire(fire, 1.3f).Play();
            Effects.Smoke(fire, 1.2f).Play();
            studio.Look(new Vector3(-10, 5, 12), middle, 45);
            studio.Run(1.5f);
            studio.Snap($"tank-{shape.Id}-burning");
            tank.DestroyNow();
            studio.Run(0.1f);
        }
    }

    [Shots]
    internal static void TankView(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.AddPilot("Falke");
        world.Advance(6);
        me.Peer.Run(() =>
        {
            var session = MyGameManager.Instance().getSetScreen()!;
            SmartFoxManager.tankIndex = Content.Tanks.MarkIV;
            session.airplayer.airplane.Position = session.airplayer.getTankSpawnNearAirport(true);
            session.InitTank();
        });
        world.Until(() => me.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterTank));
        world.Advance(2);
        foreach (var (key, seconds) in new[] { (Key.D, 1.5), (Key.W, 3), (Key.Keypad6, 0.6) })
        {
            me.Hold(key);
            world.Advance(seconds);
            me.Release(key);
        }

        world.Advance(1);
        studio.Snap("battle-tank");
        me.Tap(Key.Space);
        world.Advance(0.3);
        studio.Snap("battle-tank-firing");
    }
}
