namespace Aerovant.Game;

public partial class ReloadBar : Component
{
}
