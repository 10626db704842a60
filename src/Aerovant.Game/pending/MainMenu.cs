/*
 * Shares one alert reference among all main menus and holds a panel manager that must be assigned
 * before use. The display and single-player calls have empty bodies.
 */
namespace Aerovant.Game;

public partial class MainMenu : Component
{
    public static AlertScript? alertScript;
    public PanelManager panel = null!;
    public void Display() { }
    public void DisplayEntryMenu() { }
    public void ShowUpdateRequest() { }
    public void ShowBanned() { }
    public void doSinglePlayer(int mission) { }
}
