using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>
/// Builds every template in every language, and measures each text that follows a key against the room that its box
/// gives it, with the fonts that the window draws with: a text that still overflows, or shrinks to a whisper, is reported.
/// </summary>
internal static class FitCheck
{
    /// <summary>Below this share of its own size a shrunken text is too small to read at a glance.</summary>
    private const float SmallestReadableShare = 0.7f;

    private const float Slack = 0.01f;

    public static IEnumerable<string> Run()
    {
        var templates = Assets.NamesOf<Template>().ToList();
        var spoken = LanguageScript.Instance.getDefaultLanguage;
        try
        {
            return Languages.Codes.SelectMany(code => InLanguage(code, templates)).ToList();
        }
        finally
        {
            LanguageScript.Instance.defaultLanguage = spoken;
        }
    }

    private static IEnumerable<string> InLanguage(string code, List<string> templates)
    {
        LanguageScript.Instance.defaultLanguage = code;
        foreach (var name in templates)
        {
            Node root;
            try
            {
                root = Assets.Require<Template>(name).Build();
            }
            catch (Exception)
            {
                // The wiring check reports a template that cannot be built.
                continue;
            }

            foreach (var problem in Measure(root, name, code))
                yield return problem;
            root.DestroyNow();
        }

        foreach (var problem in Briefings(code))
            yield return problem;
        foreach (var problem in RunTimeFitCheck.Run(code))
            yield return problem;
    }

    /// <summary>The window that explains each mode once: its code writes the title and the lines, so they are tried here.</summary>
    private static IEnumerable<string> Briefings(string code)
    {
        var holder = new Node("briefings");
        var window = Tutorials.Build(holder);
        var pages = Enum.GetValues<GameTypeEnum>()
            .SelectMany(mode => new[] { Teams.A, Teams.B }.Select(team => Briefing.For(mode, team).Tutorial))
            .OfType<TutorialPage>()
            .Append(Briefing.Spotting)
            .Distinct();
        List<string> problems = [];
        foreach (var page in pages)
        {
            window.title.Text = LanguageScript.Instance.getLanguage(page.TitleKey);
            window.description.Text = string.Join('\n', page.LineKeys.Select(LanguageScript.Instance.getLanguage));
            foreach (var (label, key) in new[] { (window.title, page.TitleKey), (window.description, string.Join("+", page.LineKeys)) })
            {
                if (Judge(label) is { } verdict)
                    problems.Add($"the briefing of a mode: \"{key}\" in {code} {verdict}");
            }
        }

        holder.DestroyNow();
        return problems;
    }

    private static IEnumerable<string> Measure(Node root, string template, string code) =>
        from node in root.Tree(includeInactive: true)
        from translator in node.GetAll<LanguageScript>()
        from label in Labels(translator)
        where label.Label.Text.Length > 0
        let verdict = Judge(label.Label)
        where verdict is not null
        select $"{template}: \"{label.Key}\" in {code} {verdict} ({PathOf(label.Label.Node, root)})";

    private static IEnumerable<(Label Label, string Key)> Labels(LanguageScript translator)
    {
        translator.Reload();
        for (var i = 0; i < translator.sprites.Length; i++)
        {
            var key = i < translator.names.Length ? translator.names[i] : translator.sprites[i].Node.Name;
            if ((translator.sprites[i] as Label ?? (translator.sprites[i] as Control)?.Caption) is { } label)
                yield return (label, key);
        }
    }

    internal static string? Judge(Label label)
    {
        var overflows = (label.MaxWidth > 0 && label.TextWidth > label.MaxWidth + Slack)
            || (label.MaxHeight > 0 && label.TextHeight > label.MaxHeight + Slack);
        if (overflows)
            return "is cut off";

        var share = label.LineHeight / label.TextSize;
        return share < SmallestReadableShare ? $"shrinks to {share:P0} of its size" : null;
    }

    private static string PathOf(Node node, Node root)
    {
        List<string> names = [];
        for (var at = node; at is not null && at != root; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
