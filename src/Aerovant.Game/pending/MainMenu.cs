namespace Aerovant.Game;

public partial class MainMenu : Component
{
    public static AlertScript? alertScript;
}
