namespace Aerovant.Game;

/// <summary>One tile of the ocean.</summary>
public sealed class OceanTile : Component
{
    private const float Depth = 1000;

    public Vector3 size { get; set; }

    /// <summary>A trigger that fills the depths up to the still level. The moving surface has no collider.</summary>
    public void GenerateCollider() =>
        Node.Add(new BoxCollider { Size = size with { Y = Depth }, Center = (size with { Y = -Depth }) / 2, IsTrigger = true });
}
