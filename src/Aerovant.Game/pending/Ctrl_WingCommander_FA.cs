namespace Aerovant.Game;

public partial class Ctrl_WingCommander_FA : Component
{
}
