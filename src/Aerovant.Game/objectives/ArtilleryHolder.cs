namespace Aerovant.Game;

/// <summary>Holds the map's manned guns, of which the countryside has none.</summary>
public sealed partial class ArtilleryHolder : NetBehaviour
{
    protected override void OnSpawned() => MySpawner.ArtilleryLoaded(this);
}
