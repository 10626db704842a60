/*
 * Wraps the stored settings with typed helpers that differ in when they save. SetBool only changes
 * the value and leaves Save to its caller, SaveNow writes and saves at once, and SaveChange does
 * so only when the value differs. Booleans are stored as the integers 1 and 0.
 */
namespace Aerovant.Game;

// The ways in which the session's properties reach the stored settings.
public sealed partial class SmartFoxManager
{
    /// <summary>
    /// Only a stored 1 counts as true; another number reads as false, not as the default.
    /// </summary>
    public static bool GetBool(string name, bool defaultValue) => MyPlayerPrefs.GetInt(name, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string name, bool value) => MyPlayerPrefs.SetInt(name, value ? 1 : 0);

    /// <summary>A slider's position, 0..1, whatever the file may hold.</summary>
    private static float GetFraction(string key, float defaultValue) =>
        MyPlayerPrefs.GetFloat(key, defaultValue) is var stored && float.IsNaN(stored) ? defaultValue : Maths.Clamp01(stored);

    private static void SaveNow(string key, bool value) => SaveNow(key, value ? 1 : 0);

    private static void SaveNow(string key, int value)
    {
        MyPlayerPrefs.SetInt(key, value);
        MyPlayerPrefs.Save();
    }

    private static void SaveNow(string key, float value)
    {
        MyPlayerPrefs.SetFloat(key, value);
        MyPlayerPrefs.Save();
    }

    private static void SaveNow(string key, string? value)
    {
        MyPlayerPrefs.SetString(key, value);
        MyPlayerPrefs.Save();
    }

    /// <summary>
    /// Callers pass their getter's result as current, so setting a value equal to the getter's
    /// default writes nothing.
    /// </summary>
    private static void SaveChange(string key, int current, int value)
    {
        if (value != current)
            SaveNow(key, value);
    }

    private static void SaveChange(string key, string? current, string? value)
    {
        if (value != current)
            SaveNow(key, value);
    }
}
