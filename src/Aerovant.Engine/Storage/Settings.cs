/*
 * Loads the entries from JSON on first use and serves reads and edits from memory. Edits only
 * raise a flag; the file is written by Save, called directly or when the game loop quits. Opening
 * a profile discards both entries and flag, so edits not saved by then are lost.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerovant.Engine;

/// <summary>Integers, floats and texts kept by key across runs. A key read as another type than it holds gives the fallback.</summary>
public static class Settings
{
    private const string FileName = "settings.json";

    /// <summary>
    /// Each entry writes only the field it holds, such as {"Int": 3}. Named literals let NaN and
    /// the infinities be stored, which would otherwise throw.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Dictionary<string, Entry>? entries;
    private static bool changed;

    static Settings()
    {
        Profile.Opened += () => (entries, changed) = (null, false);
        GameLoop.Quitting += Save;
    }

    private static Dictionary<string, Entry> Entries => entries ??= Load();

    public static IEnumerable<string> Keys => Entries.Keys;

    public static bool Has(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// An absent key yields a default Entry with all fields null, so it takes the fallback just as
    /// a key holding 2.5 does here.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    /// <summary>
    /// Null becomes an empty text, since an Entry without any value would read as absent.
    /// </summary>
    public static void SetString(string key, string? value) => Set(key, new Entry(Text: value ?? ""));

    public static void Delete(string key) => changed |= Entries.Remove(key);

    public static void DeleteAll()
    {
        Entries.Clear();
        changed = true;
    }

    /// <summary>Writes the file if anything has changed. The game also does this when it quits.</summary>
    public static void Save()
    {
        // A failed write leaves the flag up, so the next Save tries again.
        if (changed)
            changed = !Profile.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Entries, Json));
    }

    private static void Set(string key, Entry entry)
    {
        // Entries compare by value, so storing 5 over 5 causes no write. It must run before the
        // assignment below.
        changed |= Entries.GetValueOrDefault(key) != entry;
        Entries[key] = entry;
    }

    private static Dictionary<string, Entry> Load()
    {
        if (Profile.Read(FileName) is not { } file)
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(file, Json) ?? [];
        }
        catch (JsonException error)
        {
            // Copied before returning, because a later Save replaces the damaged file.
            const string copy = FileName + ".damaged";
            Profile.Write(copy, file);
            Log.Error($"The settings are damaged ({error.Message}). Starting from the defaults; the old file is kept as {copy}.");
            return [];
        }
    }

    private readonly record struct Entry(int? Int = null, float? Float = null, string? Text = null);
}
