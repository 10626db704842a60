namespace Aerovant.Game;

public partial interface ColisionableZep;
