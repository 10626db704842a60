namespace Aerovant.Game;

/// <summary>The collider and the seasonal looks of one kind of tree.</summary>
public sealed class TreesManagerTreePrototypeData
{
    /// <summary>Indexed by <see cref="Seasons"/>.</summary>
    public List<SeasonTreeObject> SeasonTreesGameObjects = [];

    /// <summary>An entry without a name is ignored.</summary>
    public string prototypeName = "";

    public bool isTrigger;
    public float colliderHeight = 10;
    public float colliderRadius = 0.5f;
    public Vector3 colliderCenter = new(0, 5, 0);

    public sealed record SeasonTreeObject(Template? prefab);
}
