namespace Aerovant.Game;

public partial class AirplaneGun : Component
{
}
