namespace Aerovant.Game;

/// <summary>Clears away what would otherwise stay for the whole battle.</summary>
public sealed class DestroyByTime : Component
{
    protected override void OnStart() => Node.Destroy(150);
}
