namespace Aerovant.Game;

/// <summary>Keeps its object from scene to scene.</summary>
public sealed class MainMenuLoader : Component
{
    protected override void OnCreate() => Scenes.Keep(Node);
}
