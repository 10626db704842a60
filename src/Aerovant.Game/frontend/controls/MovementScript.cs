using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>A page with nothing to choose: showing it saves the simple scheme.</summary>
public sealed class MovementScript : Component
{
    protected override void OnEnable() => Services.controlsMenu?.SaveSimpleCockpit();
}
