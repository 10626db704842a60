namespace Aerovant.Game;

public partial class BombCamera : Component;
