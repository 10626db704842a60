/*
 * Holds a user's name, empty until set, the game type, and a clan that may be null.
 */
namespace Aerovant.Game;

public partial class UserData : Component
{
    public string Name = "";
    public string? Clan;
    public GameTypeEnum gameType;
}
