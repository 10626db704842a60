/*
 * Offers a tie-on-time-out call that takes no data and has an empty body, so it sends nothing.
 */
namespace Aerovant.Game;

public static partial class ExtensionAerovantCorvane
{
    public static void SendTieForTimeOut() { }
}
