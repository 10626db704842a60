namespace Aerovant.Content;

/// <summary>The language tables. Each folder here is a language, and its files are joined into that language's table.</summary>
public static class TextsContent
{
    private const string Folder = "Texts/";

    public static void Register()
    {
        foreach (var code in Languages.Codes)
            Assets.Register(LanguageScript.TablePrefix + code, () => Join($"{Folder}{code}/"));
    }

    private static string Join(string prefix)
    {
        var assembly = typeof(TextsContent).Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.Replace('\\', '/').StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        return string.Join('\n', files.Select(Read));

        string Read(string name)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }
    }
}
