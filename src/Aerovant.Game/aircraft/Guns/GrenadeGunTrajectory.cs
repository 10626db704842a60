namespace Aerovant.Game;

/// <summary>Throws a vehicle's grenades. The next one is spawned in advance and waits, hidden, until it is thrown.</summary>
public sealed class GrenadeGunTrajectory : Component
{
    public NetBehaviour? propeller;

    public TankBombTrajectory? preSpawned { get; set; }

    public void LoadFirst()
    {
        if (propeller is { HasInputAuthority: true } && !preSpawned.Exists())
            RoomNetwork.Current?.RPC_SpawnGrenade();
    }

    public void DestroyTempBullet()
    {
        if (preSpawned.Exists())
            MyGameManager.Instance().Despawn(preSpawned.NetObject);
        preSpawned = null;
    }

    public void FireWithNetwork(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float force, float damage)
    {
        preSpawned.OrNull()?.RPC_ThrowGrenade(pos, linearVelocity, angularVelocity, force, damage);
        preSpawned = null;
        RoomNetwork.Current?.RPC_SpawnGrenade();
    }
}
