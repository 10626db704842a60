namespace Aerovant.Game;

public partial class MovingCharacterAirplane : Component
{
}
