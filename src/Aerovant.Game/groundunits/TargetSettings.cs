namespace Aerovant.Game;

/// <summary>A manned gun or flak seat.</summary>
public abstract partial class TargetSettings : NetBehaviour
{
    public const float BULLETSPEED = 500;

    public int carrierId;
    public bool canSwitch;

    /// <summary>Who sits here.</summary>
    public ParachuteMovement? pPropeller;

    public abstract float hitNumber { get; }
    public abstract bool destroyed { get; }

    public abstract bool IsAvailable();

    public abstract void AttachFlakBomb(FlakBombTrajectory flak);

    public abstract void DetachFlakBomb(FlakBombTrajectory flak);

    public abstract void RPC_FireSmoke(int shooter, Vector3 pos, Vector3 force);
}
