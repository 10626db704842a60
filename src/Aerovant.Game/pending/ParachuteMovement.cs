namespace Aerovant.Game;

public partial class ParachuteMovement : Component
{
}
