/*
 * Keeps one alert reference for all profile searches, null until it is assigned.
 */
namespace Aerovant.Game;

public partial class ProfileSearch : Component
{
    public static AlertScript? alertScript;
}
