namespace Aerovant.Game;

/// <summary>The gun of a flak seat. Its next shell is spawned in advance and waits, hidden, until it is fired.</summary>
public sealed class FlakGunTrajectory : Component, Weapon
{
    private const float MuzzleForce = 14_000;
    private const float SmokeSeconds = 4;

    public Template? tankBulletSmoke;

    public FlakBombTrajectory? preSpawned { get; set; }

    public TargetSettings? targetSetting { get; set; }

    public NetBehaviour? propeller
    {
        get;
        set
        {
            field = value;
            LoadFirst();
        }
    }

    public void LoadFirst()
    {
        if (Battlefield.Runner is { IsServer: true } && !preSpawned.Exists() && propeller.Exists() && targetSetting.Exists())
            RoomNetwork.Current?.RPC_SpawnFlakBomb(propeller.InputAuthority, targetSetting.carrierId);
    }

    public void DestroyTempBullet()
    {
        // When the room shuts down, the shell goes with everything else.
        if (preSpawned.Exists() && MyGameManager.HasInstance)
            MyGameManager.Instance().Despawn(preSpawned.NetObject);
        preSpawned = null;
    }

    public void FireWithNetwork(
        EngineManager? rotor, Vector3 pos, Vector3 velocity, float pushDistance, float damage, float gravity)
    {
        if (preSpawned.Exists())
        {
            Log.Info("activing flak");
            var force = velocity * (MuzzleForce * pushDistance);
            // Both of the gunner's peers fire; the host's shot tells the others of the smoke, and the gunner makes his own.
            if (targetSetting is { HasStateAuthority: true } seat)
                seat.RPC_FireSmoke(rotor?.userData?.InputAuthority.Value ?? PlayerId.NoneValue, pos, force);
            preSpawned.ActivateFlak(rotor, pos, force);
            if (Battlefield.IsPlayerPeer)
                FireSmoke(pos, force);
        }

        preSpawned = null;
        LoadFirst();
    }

    public void FireSmoke(Vector3 pos, Vector3 force) =>
        tankBulletSmoke?.Instantiate(pos, Quaternion.LookRotation(force), Battlefield.Root).Destroy(SmokeSeconds);
}
