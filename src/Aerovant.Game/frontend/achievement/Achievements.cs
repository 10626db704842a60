using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The achievements that the game unlocks by itself, and the hook for a platform's achievement service.</summary>
public static partial class Achievements
{
    public const int MISSION1 = 1, MISSION2 = 2, MISSION3 = 3, MISSION4 = 4, MISSION5 = 5, MISSION6 = 6, MISSION7 = 7;
    public const int SAFELANDING = 8;
    public const int SAFEJUMP = 9;
    public const int REVIEW = 28;
    public const int CRACKEGG = 36;
    public const int JOINSQUADRON = 55;

    public static bool IsGameCenterSupported;

    /// <summary>The platform's player id and name.</summary>
    public static event Action<string, string>? loginSucceededEvent;

    public static event Action<string>? loginFailedEvent;

    public static string GameCenterPlayerId
    {
        get => MyPlayerPrefs.GetString("GameCenterPlayerId", "0");
        set => StoreNow("GameCenterPlayerId", value);
    }

    public static void ReportLogin(string id, string name) => loginSucceededEvent?.Invoke(id, name);

    public static void ReportLoginFailure(string error) => loginFailedEvent?.Invoke(error);
}
