namespace Aerovant.Game;

public partial class AirplaneSelectionMenu : Component
{
    public static AlertScript? alertScript;
}
