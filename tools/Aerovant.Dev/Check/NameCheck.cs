using System.Text.RegularExpressions;

namespace Aerovant.Dev;

/// <summary>Reads the sources for assets, scenes and texts that are asked for by a literal name, and looks each one up.</summary>
internal static partial class NameCheck
{
    public static IEnumerable<string> Run()
    {
        var sources = Path.Combine(FindRepository(), "src");
        var assets = Assets.All.Select(asset => asset.Name).ToHashSet();
        var textKeys = Directory.EnumerateFiles(Path.Combine(sources, "Aerovant.Content", "Texts", "en"))
            .SelectMany(File.ReadLines)
            .Select(line => line.Split(' ')[0])
            .ToHashSet();

        return Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).SelectMany(path =>
        {
            var (file, code) = (Path.GetRelativePath(sources, path), File.ReadAllText(path));
            IEnumerable<string> Unknown(Regex request, string kind, Func<string, bool> isKnown) => request.Matches(code)
                .Select(match => match.Groups["name"].Value)
                .Where(name => !isKnown(name))
                .Select(name => $"{file}: no {kind} \"{name}\"");

            return Unknown(AssetRequest(), "asset", assets.Contains)
                .Concat(Unknown(SceneRequest(), "scene", Scenes.IsRegistered))
                .Concat(Unknown(TextRequest(), "English text", textKeys.Contains));
        });
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Aerovant.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The check must run inside the repository.");
        return folder.FullName;
    }

    [GeneratedRegex("""(Assets\.(Load|Require|LoadAsync|InstantiateAsync)|LoadFromCache)(<\w+>)?\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex AssetRequest();

    [GeneratedRegex("""Scenes\.Load(Now)?\("(?<name>[^"]+)"[,)]""")]
    private static partial Regex SceneRequest();

    [GeneratedRegex("""(getLanguage|Texts\.Of|Battle\.Text)\("(?<name>\w+)"\)""")]
    private static partial Regex TextRequest();
}
