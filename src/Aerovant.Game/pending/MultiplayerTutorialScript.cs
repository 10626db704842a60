namespace Aerovant.Game;

public partial class MultiplayerTutorialScript : Component;
