namespace Aerovant.Content;

/// <summary>A church or a well, and the houses around it.</summary>
public sealed record Village(Vector2 Center, House[] Houses)
{
    public const float Radius = 150;
}
