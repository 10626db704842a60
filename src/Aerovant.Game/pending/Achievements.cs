/*
 * Fixes two achievement numbers at compile time, and gives a player id that reads "0" every time.
 */
namespace Aerovant.Game;

public static partial class Achievements
{
    public const int JOINSQUADRON = 55, SAFELANDING = 1;

    public static string GameCenterPlayerId => "0";
}
