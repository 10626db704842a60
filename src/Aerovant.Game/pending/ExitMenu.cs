/*
 * Keeps one alert reference for all exit menus, null until it is assigned.
 */
namespace Aerovant.Game;

public partial class ExitMenu : Component
{
    public static AlertScript? alertScript;
}
