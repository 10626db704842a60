namespace Aerovant.Game;

/// <summary>Short ways from the networked objects to the battle scene. Each is null in the menus and the hangar.</summary>
internal static class Battle
{
    public static SetScreen? Screen => MyGameManager.Instance()?.getSetScreen().OrNull();

    public static MovingAirplane? Hub => Screen?.movingAirplane.OrNull();

    public static NetworkAirplane? Controller => MyGameManager.Instance()?.network.OrNull();

    public static BaseSceneManager? Scene => MyGameManager.Instance()?.baseSceneManager.OrNull();

    /// <summary>The chat window, where there is a player out on the field to read it.</summary>
    public static ChatWindow? Chat => HasAudience ? ChatWindow.Instance : null;

    public static bool HasAudience => MySpawner.IsPlayer && !SmartFoxManager.IsAtHangar();

    public static string Text(string key) => LanguageScript.Instance.getLanguage(key);

    public static string TextAbout(string key, UserData player) => Text(key).Replace("%PLAYER%", player.Name);

    /// <summary>The count that follows a kill's line in the chat, such as " (Kills: 3)", in the player's language.</summary>
    public static string KillTally(int kills) => $" ({Text("Kills")}: {MenuText.Number(kills)})";

    public static string TextOfPenalty(string key, int points) => Text(key).Replace("%POINTS%", MenuText.Money(Math.Abs(points)));

    /// <summary>The usual end of a report to the web service that has failed.</summary>
    public static void LogFailure(string error) => Log.Error($"error here:{error}");
}
