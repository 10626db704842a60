/*
 * Photographs two horses and two motorbikes with their riders, first on the lawn and then ridden
 * in a game world, and a rider carrying a flag. On the lawn, Stand builds the mount and the rider
 * from their templates and strips the mount of its network and physics parts, so that both hold
 * their pose without a room. In the world, a pilot asks for the vehicle and rides it by key
 * presses. Firing, burning and the request come from GroundVehicleShots.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The horses and the motorbikes with their riders on a lawn, from three sides, firing and burning, and ridden in a room.</summary>
internal static class MountShots
{
    /// <summary>
    /// The id is what a room is asked for and what the vehicle is told it is, the template is
    /// looked up in the vehicle folder, and the name goes into the stills.
    /// </summary>
    private static readonly (int Id, string Template, string Name)[] Mounts =
    [
        (HorseEngineManager.BrownHorseId, "preHorseBrown", "horse-brown"),
        (GroundVehicleContent.Palomino, "preHorsePalomino", "horse-palomino"),
        (GroundVehicleContent.SoloBike, "preBikeSolo", "bike-solo"),
        (GroundVehicleContent.SidecarBike, "preBikeSidecar", "bike-sidecar"),
    ];

    [Shots]
    internal static void MountsOnALawn(Studio studio)
    {
        ModelShots.LayLawn(studio);
        foreach (var (id, template, name) in Mounts)
        {
            var (mount, rider) = Stand(id, template);
            var middle = Vector3.Up * 1.1f;
            foreach (var (side, from) in new[] { ("front", new Vector3(-3.5f, 2, 5)), ("side", new Vector3(-6.5f, 1.6f, 0.3f)), ("rear", new Vector3(3.5f, 2.6f, -5.5f)) })
            {
                studio.Look(from, middle, 42);
                studio.Snap($"{name}-{side}");
            }

            // The shot leaves from the rider's aim origin, while the fire below is attached to the
            // mount.
            var muzzle = rider.GetInChildren<RiderAim>()!.origin!;
            GroundVehicleShots.FireAndBurn(studio, name, muzzle, new Vector3(-4.5f, 2.2f, 5), mount, 0.6f, new Vector3(-6, 3, 7), middle);
            // The rider is not a child of the mount, so each must be destroyed; otherwise riders
            // would pile up in the saddle place.
            mount.DestroyNow();
            rider.DestroyNow();
            studio.Run(0.1f);
        }
    }

    [Shots]
    internal static void RiderViews(Studio studio)
    {
        // One horse and one motorbike are ridden, and the other two are left to the lawn stills.
        foreach (var (id, _, name) in Mounts.Where(mount => mount.Id is HorseEngineManager.BrownHorseId or GroundVehicleContent.SidecarBike))
        {
            using var world = new GameWorld(GameTypeEnum.TeamAerovant);
            var me = GroundVehicleShots.AskForGroundVehicle(world, id);
            // Waits until the pilot's character is a rider, because the keys below are meant for
            // the mount.
            world.Until(() => me.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterRider));
            world.Advance(2);
            foreach (var (key, seconds) in new[] { (Key.D, 1.0), (Key.W, 3) })
            {
                me.Hold(key);
                world.Advance(seconds);
                // W stays down past the loop, so that the first still shows the mount under way;
                // it is released right after that still.
                if (key != Key.W)
                    me.Release(key);
            }

            studio.Snap($"battle-{name}");
            me.Release(Key.W);
            // S is held for 1.5 seconds to take the speed off before the grenade is thrown.
            me.Hold(Key.S);
            world.Advance(1.5);
            me.Release(Key.S);
            world.Advance(0.5);
            me.Tap(Key.B);
            world.Advance(0.5);
            studio.Snap($"battle-{name}-grenade");
        }
    }

    [Shots]
    internal static void RiderWithFlag(Studio studio)
    {
        ModelShots.LayLawn(studio);
        var (mount, rider) = Stand(HorseEngineManager.BrownHorseId, "preHorseBrown");
        var anchor = mount.Require<TankEngineManager>().flagHolder;
        // The holder moves from the mount to the rider. Its old world pose is dropped, and the
        // local pose set next puts it half a metre below the rider's own holder.
        anchor.SetParent(rider.Require<MyRider>().FlagHolder, keepWorldPose: false);
        anchor.SetLocalPose(new Vector3(0, -0.5f, 0), Quaternion.Identity);
        var flag = Assets.Require<Template>("preFlagEnemy").Build();
        // Network and physics parts go before the flag enters the scene, so that nothing but its
        // parent moves it.
        foreach (var part in flag.GetAll<Component>().Where(part => part is NetTransform or NetObject or Body))
            part.DestroyNow();
        flag.Enter();
        flag.SetParent(anchor, keepWorldPose: false);
        flag.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        studio.Run(0.5f);
        foreach (var (side, from) in new[] { ("front", new Vector3(-3.5f, 2, 5)), ("side", new Vector3(-6.5f, 1.6f, 0.3f)) })
        {
            studio.Look(from, Vector3.Up * 1.5f, 50);
            studio.Snap($"flag-{side}");
        }
    }

    /// <summary>The mount as the hangar shows it, asleep, with a rider in the saddle; the horse at the gallop.</summary>
    private static (Node Mount, Node Rider) Stand(int id, string template)
    {
        var mount = Assets.Require<Template>(GroundVehicleContent.VehicleFolder + template).Build();
        // Done before Enter, as these parts belong to a room and a simulation, and here the pose
        // set below must hold.
        foreach (var part in mount.GetAll<Component>().Where(part => part is NetTransform or NetBody or NetObject or Body))
            part.DestroyNow();
        var vehicle = mount.Require<TankEngineManager>();
        vehicle.isTankFromParachuteOrHangar = id;
        // The gait asks this function for its speed. A fixed 11 makes the legs gallop while the
        // mount stands still; mounts without a gait skip it.
        if (mount.GetInChildren<AnimalGait>() is { } gait)
            gait.speedOf = () => 11;
        mount.Enter();
        mount.SetPose(Vector3.Zero, Quaternion.Identity);

        // The saddle is the animal's mount point, or else the motorbike's; a mount with neither
        // seats the rider at its own origin.
        var seat = mount.GetInChildren<RidingAnimal>()?.mountPoint ?? (vehicle as BikeEngineManager)?.mountPoint ?? mount;
        var rider = Assets.Require<Template>("preRider").Build().Enter();
        rider.SetPose(seat.Position, seat.Rotation);
        // The rider aims at a point 4 to the left, 0.3 up and 20 ahead of the saddle, and not
        // straight along the mount.
        var aim = rider.Require<RiderAim>();
        (aim.aimOn, aim.rawAimPoint) = (true, seat.Position + new Vector3(-4, 0.3f, 20));
        return (mount, rider);
    }
}
