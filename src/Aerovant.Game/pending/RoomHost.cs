/*
 * Tells whether a host is running, and answers false on every read.
 */
namespace Aerovant.Game;

public static partial class RoomHost
{
    public static bool IsRunning => false;
}
