namespace Aerovant.Game;

/// <summary>Keeps its tree alive across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Scenes.Keep(Node);
}
