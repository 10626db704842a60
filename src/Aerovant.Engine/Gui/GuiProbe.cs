namespace Aerovant.Engine;

/// <summary>Reads and works the screen as a player would, for tests and scripted runs: only what can be seen and reached counts.</summary>
public static class GuiProbe
{
    /// <summary>Every text on the screen, without its colour codes.</summary>
    public static IReadOnlyList<string> Texts =>
        [.. All<Label>().Where(label => label.Text.Length > 0).Select(label => ColorCodes.Strip(label.Text))];

    /// <summary>The visible widgets of a kind, front to back.</summary>
    public static IEnumerable<T> All<T>()
        where T : Widget => Gui.Stack.BackToFront.ToArray().Reverse().OfType<T>().Where(widget => widget.Visible);

    public static bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The foremost working control whose node has this name or whose caption reads so.</summary>
    public static T? Find<T>(string nameOrCaption)
        where T : Control => All<T>().FirstOrDefault(control => control.AcceptsInput && Matches(control, nameOrCaption));

    /// <summary>Where on the screen, in pixels from the bottom left, a click reaches the control. A list is scrolled to it.</summary>
    public static Vector2 ScreenPointOf(string nameOrCaption) => Gui.ToScreen(Reach<Control>(nameOrCaption).Centre);

    /// <summary>Clicks a control at once. It throws when the control is missing, disabled or covered.</summary>
    public static void Click(string nameOrCaption) => Reach<Control>(nameOrCaption).Tap();

    /// <summary>Focuses a field and replaces its text.</summary>
    public static void Type(string fieldName, string text)
    {
        var field = Reach<TextField>(fieldName);
        field.Tap();
        field.Text = text;
    }

    private static T Reach<T>(string nameOrCaption)
        where T : Control
    {
        var control = Find<T>(nameOrCaption) ?? throw new InvalidOperationException(
            $"No working control is called \"{nameOrCaption}\". There are: {string.Join(", ", All<T>().Select(Describe))}.");

        if (control.Node.GetInParents<ListRow>() is { List: { } list } row)
            list.Reveal(row);

        return Gui.WidgetAt(control.Centre) is var hit && hit == control
            ? control
            : throw new InvalidOperationException($"{Describe(control)} is covered by {hit?.Node.Name ?? "the edge of its list"}.");
    }

    private static bool Matches(Control control, string nameOrCaption) =>
        control.Node.Name == nameOrCaption || (control is Button && ColorCodes.Strip(control.Text) == nameOrCaption);

    private static string Describe(Control control) =>
        $"{control.Node.Name} \"{control.Caption?.Text}\"{(control.AcceptsInput ? "" : " (not working)")}";
}
