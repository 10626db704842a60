/*
 * Lasting values pass straight through to Settings, while temporary ones live in three static
 * dictionaries, one for each type. Apart from that storage, the class can also be a component on a
 * kept scene node: createSingleton makes the node, and fullyLoaded judges readiness by whether
 * that node exists and how long ago it was made. The byte converters stand alone and touch neither
 * store.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Aerovant.Game;

/// <summary>The one door to the stored settings, and to temporary values that last for the run.</summary>
public sealed class MyPlayerPrefs : Component
{
    private const double ReadyAfterSeconds = 1;
    private const double RecreateAfterSeconds = 5;

    private static readonly Dictionary<string, int> tempInt = [];
    private static readonly Dictionary<string, float> tempFloat = [];
    private static readonly Dictionary<string, string> tempString = [];
    private static Node? instance;
    /// <summary>
    /// Lies far in the past, so that the first createSingleton call need not wait.
    /// </summary>
    private static DateTime lastUpdate = new(2000, 1, 1);

    /// <summary>
    /// Latches: once a read has given true it stays true until somebody assigns false. With no node
    /// alive, and none created within the last second, the read itself turns it true; otherwise
    /// Init does so.
    /// </summary>
    public static bool fullyLoaded
    {
        get => field |= IsIdleFor(ReadyAfterSeconds);
        set;
    }

    public static void Init() => fullyLoaded = true;

    public static void SetInt(string key, int value) => Settings.SetInt(key, value);

    public static void SetFloat(string key, float value) => Settings.SetFloat(key, value);

    public static void SetString(string key, string? value) => Settings.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Settings.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Settings.GetFloat(key, defaultValue);

    /// <summary>
    /// Asks HasKey first, so a missing key gives the caller's own default, null included.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => HasKey(key) ? Settings.GetString(key) : defaultValue;

    public static bool HasKey(string key) => Settings.Has(key);

    public static void DeleteKey(string key) => Settings.Delete(key);

    public static void DeleteAll() => Settings.DeleteAll();

    public static void Save() => Settings.Save();

    public static void SetIntTemp(string key, int value) => tempInt[key] = value;

    public static void SetFloatTemp(string key, float value) => tempFloat[key] = value;

    public static void SetStringTemp(string key, string value) => tempString[key] = value;

    public static int GetIntTemp(string key, int defaultValue = 0) => tempInt.GetValueOrDefault(key, defaultValue);

    public static float GetFloatTemp(string key, float defaultValue = 0) => tempFloat.GetValueOrDefault(key, defaultValue);

    public static string GetStringTemp(string key, string defaultValue = "") => tempString.GetValueOrDefault(key, defaultValue);

    public static bool HasKeyTemp(string key) => tempInt.ContainsKey(key) || tempFloat.ContainsKey(key) || tempString.ContainsKey(key);

    /// <summary>
    /// One key can hold an int, a float and a string at the same time, so all three tables are
    /// cleared.
    /// </summary>
    public static void DeleteKeyTemp(string key)
    {
        tempInt.Remove(key);
        tempFloat.Remove(key);
        tempString.Remove(key);
    }

    /// <summary>
    /// The bytes carry no type mark, so the reader must pick the matching deserialize method. Null
    /// and unsupported types give an empty array.
    /// </summary>
    public static byte[] serialize(object? value) => value switch
    {
        int number => BitConverter.GetBytes(number),
        float number => BitConverter.GetBytes(number),
        string text => Encoding.Unicode.GetBytes(text),
        _ => [],
    };

    /// <summary>
    /// Needs at least four bytes and throws on fewer, so the empty array from serialize cannot be
    /// read back here.
    /// </summary>
    public static int deserializeInt(byte[] bytes) => BitConverter.ToInt32(bytes);

    public static float deserializeFloat(byte[] bytes) => BitConverter.ToSingle(bytes);

    /// <summary>
    /// UTF-16 takes two bytes a unit, so clearing the lowest bit drops an odd last byte: 5 bytes
    /// are read as 4.
    /// </summary>
    public static string deserializeString(byte[] bytes) => Encoding.Unicode.GetString(bytes, 0, bytes.Length & ~1);

    /// <summary>The settings belong to the profile, whoever is logged in.</summary>
    public static bool sameUser() => true;

    /// <summary>
    /// Does nothing while the node exists, or until more than five seconds have passed since the
    /// last one was created.
    /// </summary>
    public static void createSingleton()
    {
        if (!IsIdleFor(RecreateAfterSeconds))
            return;

        lastUpdate = Clock.UtcNow;
        instance = Node.Create(nameof(MyPlayerPrefs));
        instance.Add<MyPlayerPrefs>();
        Scenes.Keep(instance);
    }

    private static bool IsIdleFor(double seconds) => !instance.Exists() && (Clock.UtcNow - lastUpdate).TotalSeconds > seconds;
}
