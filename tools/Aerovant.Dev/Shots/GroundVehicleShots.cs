/*
 * Photographs each tank on the lawn from three sides, then firing and burning, and afterwards
 * drives one in a game world. Tanks builds and destroys one model at a time, while TankView steers
 * a pilot's client by key presses. Two helpers are shared with other shots: AskForGroundVehicle
 * puts a pilot into a world with a vehicle requested, and FireAndBurn works on any node that has a
 * muzzle.
 */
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
            // Turret and gun come out as nodes of their own, so they can be turned a little off
            // the hull's line below.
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

            FireAndBurn(studio, $"tank-{shape.Id}", muzzle, new Vector3(-9, 3, 10), tank, 1.25f, new Vector3(-10, 5, 12), middle);
            // The next shape takes the same place on the lawn, so this one and the fire attached
            // to it must go first.
            tank.DestroyNow();
            studio.Run(0.1f);
        }
    }

    /// <summary>A pilot in the window and another in the room; the first asks for a ground vehicle beside his field.</summary>
    internal static GameClient AskForGroundVehicle(GameWorld world, int id, bool inWindow = true)
    {
        GameClient me = world.AddPilot("Merlin", inWindow);
        // With inWindow false no second pilot joins here; the caller adds the one who looks on.
        if (inWindow)
            world.AddPilot("Falke");
        world.Advance(6);
        world.AskForGroundVehicleAtField(me, id, friendField: true);
        return me;
    }

    /// <summary>A shot from the muzzle, seen from before it, and then the vehicle on fire.</summary>
    internal static void FireAndBurn(
        Studio studio, string name, Node muzzle, Vector3 firingFrom, Node vehicle, float fireScale, Vector3 burningFrom, Vector3 middle)
    {
        var flash = Effects.MuzzleFlash(muzzle);
        Effects.GunSmoke(muzzle).Play();
        flash.SetActive(true);
        studio.Look(firingFrom, muzzle.Position, 40);
        studio.Run(0.1f);
        studio.Snap($"{name}-firing");
        // Switched off before the second still, which is to show fire and smoke without the muzzle
        // flash.
        flash.SetActive(false);

        // The lawn lies at the height of 0.
        var fire = vehicle.AddChild("fire", Vector3.Up * 0.8f);
        // With the ground at 0, the last argument is also the fire's height above it: 0.8 for a
        // vehicle standing at 0, and 0.8 more than the ride height for a tank.
        var burning = GroundVehicleContent.Burning(fire, fireScale, fireScale * 1.05f, fire.Position.Y);
        burning.crashFire.Play();
        burning.smoke.Play();
        studio.Look(burningFrom, middle, 45);
        studio.Run(1.5f);
        studio.Snap($"{name}-burning");
    }

    [Shots]
    internal static void TankView(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        var me = AskForGroundVehicle(world, Content.Tanks.MarkIV);
        // The request is not fulfilled at once, so the world runs until the pilot's character is
        // the tank's; keys pressed earlier would not drive it.
        world.Until(() => me.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterTank));
        world.Advance(2);
        // The keys are held one after another, never together: 1.5 seconds of D, 3 of W, 0.6 of
        // Keypad6.
        foreach (var (key, seconds) in new[] { (Key.D, 1.5), (Key.W, 3), (Key.Keypad6, 0.6) })
        {
            me.Hold(key);
            world.Advance(seconds);
            me.Release(key);
        }

        world.Advance(1);
        studio.Snap("battle-tank");
        me.Tap(Key.Space);
        // Kept short, so that the still catches the shot soon after the key.
        world.Advance(0.3);
        studio.Snap("battle-tank-firing");
    }
}
