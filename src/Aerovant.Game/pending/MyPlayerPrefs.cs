/*
 * Passes reads and writes straight to Settings. SetString does not call Save, so a caller that
 * wants both must call Save afterwards.
 */
namespace Aerovant.Game;

public static partial class MyPlayerPrefs
{
    public static string GetString(string key, string fallback = "") => Settings.GetString(key, fallback);

    public static void SetString(string key, string value) => Settings.SetString(key, value);

    public static void Save() => Settings.Save();
}
