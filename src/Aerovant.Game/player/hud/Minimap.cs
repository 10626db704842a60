namespace Aerovant.Game;

/// <summary>The minimap's geometry. It shows a square of the world, turned half round.</summary>
public static class Minimap
{
    public const float WorldSide = 7433.2f;

    /// <summary>The world's x and z at the map's lower left corner.</summary>
    public static readonly Vector2 WorldCorner = new(2220.2f, 848.9f);

    /// <summary>A position's distance from that corner, on a map whose scale is its size; null beyond the corner's two edges.</summary>
    public static Vector2? Locate(Vector3 position, Node map)
    {
        var fromCorner = WorldCorner - position.XZ;
        return fromCorner.X < 0 || fromCorner.Y < 0 ? null : fromCorner / WorldSide * map.LocalScale.XY;
    }
}
