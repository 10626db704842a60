namespace Aerovant.Game;

/// <summary>Removes its object as soon as it enters a scene.</summary>
public sealed class UIManagerRemoverScript : Component
{
    protected override void OnCreate() => Node.DestroyNow();
}
