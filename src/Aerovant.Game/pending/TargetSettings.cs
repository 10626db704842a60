namespace Aerovant.Game;

public partial class TargetSettings : Component
{
}
