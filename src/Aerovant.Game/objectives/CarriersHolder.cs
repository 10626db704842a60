namespace Aerovant.Game;

/// <summary>Holds the room's aircraft carriers. The air battles wait for it, though no carrier sails in them.</summary>
public sealed partial class CarriersHolder : NetBehaviour
{
    protected override void OnSpawned() => MySpawner.CarriersLoaded(this);
}
