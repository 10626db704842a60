/*
 * Gives the local user, which reads as null here, so callers must check MySelf before using it.
 */
namespace Aerovant.Game;

public partial class SmartFoxManager
{
    public static UserData? MySelf => null;
    public int rankId { get; set; }
    public static void ClearUsers() { }
}
