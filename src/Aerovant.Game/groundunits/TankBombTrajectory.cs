namespace Aerovant.Game;

/// <summary>A tank shell or a grenade, which waits beside its weapon until it is thrown.</summary>
public abstract partial class TankBombTrajectory : NetBehaviour
{
    public abstract void RPC_ThrowGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float force, float damage);
}
