using System.Text.RegularExpressions;

namespace Aerovant.Dev;

/// <summary>
/// Reads the sources for assets, scenes, panels and texts that are asked for by a literal name, and looks each one up.
/// </summary>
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
        var panels = MenuPanels();

        var files = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Select(path => (File: Path.GetRelativePath(sources, path), Code: File.ReadAllText(path)))
            .ToList();
        var unknownPanels = PanelNames.In(files)
            .Where(use => !panels.Contains(use.Name))
            .Select(use => $"{use.File}: no panel \"{use.Name}\"");

        return files.SelectMany(source =>
        {
            var (file, code) = source;
            IEnumerable<string> Unknown(Regex request, string kind, Func<string, bool> isKnown) => request.Matches(code)
                .SelectMany(match => match.Groups["name"].Captures.Select(capture => capture.Value))
                .Where(name => !isKnown(name))
                .Select(name => $"{file}: no {kind} \"{name}\"");

            return Unknown(AssetRequest(), "asset", assets.Contains)
                .Concat(Unknown(SceneRequest(), "scene", Scenes.IsRegistered))
                .Concat(Unknown(TextRequest(), "English text", textKeys.Contains));
        }).Concat(unknownPanels).Concat(TwicePanels()).Concat(PanelsNoLongerLeftOut());
    }

    /// <summary>
    /// Screens of the social pages that the game can ask for, but that the menus do not hold yet: the buttons that lead
    /// there stay hidden while the panel is missing.
    /// </summary>
    private static readonly string[] PanelsLeftOut = [];

    /// <summary>The names of the panels that the menus hold, as their panel manager sees them, and of those left out.</summary>
    private static HashSet<string> MenuPanels() => [.. PanelsOfMenus().Select(panel => panel.Node.Name), .. PanelsLeftOut];

    /// <summary>Two panels of one name: the one that is brought in would depend on the order of the menus' tree.</summary>
    private static IEnumerable<string> TwicePanels() => PanelsOfMenus()
        .GroupBy(panel => panel.Node.Name)
        .Where(group => group.Count() > 1)
        .Select(group => $"preMenus: {group.Count()} panels are named \"{group.Key}\"");

    private static IEnumerable<string> PanelsNoLongerLeftOut() => PanelsOfMenus()
        .Select(panel => panel.Node.Name)
        .Intersect(PanelsLeftOut)
        .Select(name => $"preMenus: the panel \"{name}\" is there now: take it off the list of those left out");

    private static IEnumerable<Panel> PanelsOfMenus() =>
        Assets.Require<Template>("preMenus").Build().Tree(includeInactive: true).SelectMany(node => node.GetAll<PanelManager>())
            .SelectMany(manager => manager.Panels);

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
