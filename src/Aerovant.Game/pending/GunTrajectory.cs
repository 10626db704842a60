namespace Aerovant.Game;

public partial class GunTrajectory : Component
{
}
