namespace Aerovant.Game;

public partial class NetworkAirplane : Component
{
}
