namespace Aerovant.Game;

/// <summary>Looks texts up by key in the player's language, and keeps the labels of its own node in that language.</summary>
public sealed partial class LanguageScript : Component
{
    public const string TablePrefix = "Language-";

    private const string LanguageKey = "Language2";
    private const string Unset = "un";

    private static Dictionary<string, string>? lang;
    private static Dictionary<string, string>? langen;
    private static string? loadedCode;

    /// <summary>The labels and controls to write; with none, the first on this node.</summary>
    public Widget[] sprites = [];

    /// <summary>The key of each of <see cref="sprites"/>; one without takes its node's name.</summary>
    public string[] names = [];

    private string? currentLanguage;

    /// <summary>The tables are shared, so the lookup needs no node and works in every scene, on a host too.</summary>
    public static LanguageScript Instance { get; } = new();

    public string getDefaultLanguage =>
        MyPlayerPrefs.GetString(LanguageKey, Unset) is var stored and not Unset ? stored : GetLocale();

    /// <summary>A change reaches each label the next time that it is enabled.</summary>
    public string defaultLanguage
    {
        get => getDefaultLanguage;
        set
        {
            if (MyPlayerPrefs.GetString(LanguageKey, Unset) == value)
                return;

            MyPlayerPrefs.SetString(LanguageKey, value);
            MyPlayerPrefs.Save();
        }
    }

    public static string GetLocale() => Languages.ForSystem(Device.Language);

    /// <summary>The text of a key, in English if the language lacks it. What is no key comes back as it is.</summary>
    public string getLanguage(string key)
    {
        if (key == "Sound")
            key = "SoundOnly";

        var code = getDefaultLanguage;
        if (code != loadedCode)
        {
            (lang, loadedCode) = (loadFromFile(code), code);
            Font.Language = code == "zht" ? "zh-Hant" : code;
        }

        if (lang!.TryGetValue(key, out var text))
            return text;

        return code == Languages.English ? key : (langen ??= loadFromFile(Languages.English)).GetValueOrDefault(key, key);
    }

    /// <summary>An unknown code, as a damaged settings file may hold, gives an empty table and so English.</summary>
    public Dictionary<string, string> loadFromFile(string code)
    {
        var table = LanguageTable.Parse(Assets.Load<string>(TablePrefix + code) ?? "");
        Log.Info($"{TablePrefix}{code} loaded:{table.Count}");
        return table;
    }

    public void Reload()
    {
        if (sprites.Length == 0 && ((Widget?)Node.Get<Control>() ?? Node.Get<Label>()) is { } own)
            sprites = [own];

        for (var i = 0; i < sprites.Length; i++)
        {
            var text = getLanguage(i < names.Length ? names[i] : sprites[i].Node.Name);
            if (sprites[i] is Control control)
                control.Text = text;
            else if (sprites[i] is Label label)
                label.Text = text;
        }

        currentLanguage = getDefaultLanguage;
    }

    // Early, so that a screen which writes its own captions as it opens has the last word.
    public override int ExecutionOrder => -100;

    protected override void OnEnable()
    {
        if (currentLanguage == getDefaultLanguage)
            return;

        defaultLanguage = getDefaultLanguage;
        Reload();
    }
}
