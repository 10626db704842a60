namespace Aerovant.Game;

public partial class ControlsMenu : Component
{
}
