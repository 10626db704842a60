namespace Aerovant.Game;

/// <summary>The cannon of a tank. Its next shell is spawned in advance and waits, parked far away, until it is fired.</summary>
public sealed class TankGunTrajectory : Component
{
    private const float SmokeSeconds = 4;

    public Template? tankBulletSmoke;

    public TargetSettings? targetSetting { get; set; }

    public TankBombTrajectory? preSpawned { get; set; }

    public TankEngineManager? propeller { get; set; }

    public void LoadFirst()
    {
        if (propeller is { HasInputAuthority: true } && !preSpawned.Exists())
            RoomNetwork.Current?.RPC_SpawnTankBomb();
    }

    public void DestroyTempBullet()
    {
        if (preSpawned.Exists())
            MyGameManager.Instance().Despawn(preSpawned.NetObject);
        preSpawned = null;
    }

    /// <summary>Arms the waiting shell, and asks for the next one whether a shell waited or not.</summary>
    public void FireWithNetwork(EngineManager rotor, Vector3 pos, Vector3 dir, float pushDistance, float damage)
    {
        preSpawned.OrNull()?.RPC_FireTank(pos, dir, pushDistance, damage);
        preSpawned = null;
        RoomNetwork.Current?.RPC_SpawnTankBomb();
    }

    public void FireSmoke(Vector3 pos, Vector3 force)
    {
        if (tankBulletSmoke is null)
            return;

        var direction = force.Normalized;
        var puff = tankBulletSmoke.Instantiate(pos, Quaternion.LookRotation(direction, Vector3.Up), Battlefield.Root);
        if (puff.Get<Body>() is { } body)
        {
            body.Node.Position = pos;
            body.AddForce(force);
        }

        puff.Destroy(SmokeSeconds);
    }
}
