namespace Aerovant.Game;

/// <summary>Which tree a <see cref="ResourceObject"/> is and how it stood at one moment.</summary>
public sealed class ResourceSaveData(ResourceObject resource)
{
    public int terrainUID { get; } = resource.TerrainUID;

    public int UID { get; } = resource.UID;

    /// <summary>It held no collider of the pool.</summary>
    public bool isAlreadyPolled { get; } = resource.pollObject is not { occupied: true };

    public Vector3 pos { get; } = resource.gameObject.Position;

    public Quaternion rotation { get; } = resource.gameObject.Rotation;
}
