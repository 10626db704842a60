namespace Aerovant.Game;

/// <summary>A gun or flak seat, as its vehicle and its shells know it. Nobody can board one or aim from it yet.</summary>
public sealed partial class TargetSettings : NetBehaviour
{
    public const float BULLETSPEED = 500;

    public int carrierId;
    public bool canSwitch;

    /// <summary>Who sits here, or sat here last.</summary>
    public ParachuteMovement? pPropeller;

    public FlakGunTrajectory? myWeaponFlak;

    [Networked] public partial float hitNumber { get; set; } = 20;
    [Networked] public partial bool destroyed { get; set; }

    // A seat that is added to a vehicle after its spawn has no networked state.
    public bool IsAvailable() => !(IsSpawned && destroyed) && pPropeller.OrNull()?.carrierParented != carrierId;

    public void AttachFlakBomb(FlakBombTrajectory flak) => myWeaponFlak?.preSpawned = flak;

    public void DetachFlakBomb(FlakBombTrajectory flak)
    {
        if (myWeaponFlak?.preSpawned == flak)
            myWeaponFlak.preSpawned = null;
    }

    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_FireSmoke(int shooter, Vector3 pos, Vector3 force);

    private void HandleFireSmoke(int shooter, Vector3 pos, Vector3 force)
    {
        if (Runner.IsPlayer && shooter != Runner.LocalPlayer.Value)
            myWeaponFlak?.FireSmoke(pos, force);
    }
}
