namespace Aerovant.Game;

public partial class RepairBar : Component
{
}
