namespace Aerovant.Game;

// Spawning and despawning for the rest of the game, and the news that a player's vehicle is ready.
public sealed partial class MySpawner
{
    public static event Action<PropellerManager>? OnPropellerReady;

    public static event Action<TankEngineManager>? OnTankReady;

    public static void PropellerReady(PropellerManager propeller) => OnPropellerReady?.Invoke(propeller);

    public static void TankReady(TankEngineManager tank) => OnTankReady?.Invoke(tank);

    /// <summary>Spawns an object that belongs to the room; naming an owner gives him no authority over it.</summary>
    public NetObject? Spawn(Template template, Vector3? position = null, Quaternion? rotation = null, PlayerId owner = default)
    {
        Log.Error($"called myspawner spawn {template.Name}");
        return Runner?.Spawn(template, position, rotation);
    }

    /// <summary>Despawns at once on the state authority, and elsewhere asks it to.</summary>
    public void Despawn(NetObject? target, bool allowPredicted = false)
    {
        if (target.OrNull() is not { IsValid: true })
        {
            Log.Info("despawn was called with a null parameter");
            return;
        }

        Log.Info($"despawn called:{target!.Node.Name}");
        CheckIfSeated(target);
        if (target.HasStateAuthority)
        {
            Log.Info($"called despawn for:{target.Node.Name}");
            target.Runner.Despawn(target);
        }
        else if (SmartFoxManager.IsConnected)
        {
            Log.Info($"{target.Id} {target.Node.Name} will call despawn is it forward?{IsForward}");
            RoomNetwork.Current?.Despawn(target);
        }
    }

    /// <summary>Sends the passengers of a vehicle out of their seats.</summary>
    public bool CheckIfSeated(NetObject target)
    {
        foreach (ParachuteMovement passenger in target.Node.Get<EngineManager>()?.getAllSeated() ?? [])
        {
            Log.Info($"player exiting seat from server:{passenger.userData?.Name}");
            passenger.RPC_ExitSeat();
        }

        return true;
    }
}
