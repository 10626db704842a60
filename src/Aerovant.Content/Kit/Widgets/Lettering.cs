namespace Aerovant.Content;

/// <summary>The kit's texts. Each has a width, and shrinks when a translation or a name would overflow it.</summary>
public static class Lettering
{
    /// <summary>An empty label for code to fill. Its anchor point stands at (x, y).</summary>
    public static Label AddLabel(
        this Node parent, string name, float x, float y, float width, TextStyle? style = null, Anchor anchor = Anchor.Centre) =>
        parent.AddGroup(name, x, y).Add((style ?? TextStyle.Body).ApplyTo(new Label { MaxWidth = width, Anchor = anchor }));

    /// <summary>A label that shows the text of a key in the player's language.</summary>
    public static Label AddText(
        this Node parent, string key, float x, float y, float width, TextStyle? style = null, Anchor anchor = Anchor.Centre) =>
        parent.AddLabel(key, x, y, width, style, anchor).Localized(key);

    /// <summary>Breaks the label into lines; given a height, it shrinks to stay within it.</summary>
    public static Label Wrapped(this Label label, float height = 0)
    {
        (label.Wrap, label.MaxHeight) = (true, height);
        return label;
    }

    /// <summary>Gives a label a text that is the same in every language.</summary>
    public static Label Reading(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    /// <summary>Has a label, or a control's caption, follow a key of the language tables.</summary>
    public static T Localized<T>(this T widget, string? key)
        where T : Widget
    {
        if (!string.IsNullOrEmpty(key))
            widget.Node.Add(new LanguageScript { sprites = [widget], names = [key] });
        return widget;
    }
}
