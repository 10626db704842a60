/*
 * Keeps the session's identity. Account fields live on the shared Instance, while languages, the
 * online game id and the game-over flag are static; deck reports stop while GameIsOverLocally is
 * true.
 */
namespace Aerovant.Game;

public sealed partial class SmartFoxManager
{
    public const int serverid = 1;
    public const string Platform = "oculus", versionString = "1.4.22";
    public static string? TranslationAPI;
    public static string[] SupportedLanguages = [], TranslationSquadLang = [];
    public static bool requestWWI, GameIsOverLocally;
    public static int idonlinegame = -1;
    public int userId, maxMission, ClanId;
    public string gamePlayer = "", fbId = "", email = "", password = "", Identifier = "";

    public static SmartFoxManager Instance { get; } = new();
}
