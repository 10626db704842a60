/*
 * Keeps one alert reference for all friend lists, null until it is assigned.
 */
namespace Aerovant.Game;

public partial class FriendList : Component
{
    public static AlertScript? alertScript;
}
