/*
 * Shares one alert reference among all instances; the two activation calls, by team or by mission
 * number, have empty bodies.
 */
namespace Aerovant.Game;

public partial class AirplaneSelectionMenu : Component
{
    public static AlertScript? alertScript;
    public void ActivateWithTeam(bool team, bool multiplayer) { }
    public void ActivateSinglePlayer(int missionNumber) { }
}
