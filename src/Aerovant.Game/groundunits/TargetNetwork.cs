namespace Aerovant.Game;

/// <summary>The networked holder id of a fixed station: a carrier's turret or a flak gun on the ground.</summary>
public sealed partial class TargetNetwork : NetBehaviour
{
    public TargetSettings targetSettings = null!;

    /// <summary>The template's id; its seat's <see cref="TargetSettings.carrierId"/> must be the same.</summary>
    public int initialCarrierId;

    [Networked] public partial int carrierId { get; set; }

    public void SetCarrierId(int id)
    {
        targetSettings.carrierId = id;
        TargetSettings.Register(targetSettings.Node, id);
    }

    public void Init() => SetCarrierId(carrierId);

    protected override void OnSpawned()
    {
        if (HasStateAuthority)
            carrierId = initialCarrierId;

        // The id is registered again whenever the room's objects are ready, as a later station may have taken it meanwhile.
        MySpawner.OnHangarReady += Init;
        if (!SmartFoxManager.IsAtHangar() && MySpawner.Instance.IsHangarReady())
            Init();
    }

    protected override void OnDespawned() => MySpawner.OnHangarReady -= Init;
}
