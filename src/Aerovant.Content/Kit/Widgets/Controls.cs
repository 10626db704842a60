namespace Aerovant.Content;

/// <summary>The kit's controls. A <c>key</c> names the caption in the language tables; without one, code sets <c>Text</c>.</summary>
public static class Controls
{
    public const float ButtonHeight = 56;
    public const float RowHeight = 46;

    private const float CaptionMargin = 14;
    private const float TabCaptionMargin = 5;

    public static Button AddButton(
        this Node parent, string name, string? key, float x, float y, float width, Action? onClick = null,
        Skin? skin = null, float height = ButtonHeight)
    {
        var button = parent.AddGroup(name, x, y).Add(new Button { Size = new(width, height), Skin = skin ?? Skins.Navy });
        var style = new TextStyle(Theme.Poster, Math.Min(height * 0.54f, 38), button.Skin?.Normal.Ink ?? Theme.Ink);
        button.Caption = button.Node.AddLabel("Caption", 0, 0, width - 2 * CaptionMargin, style);
        button.Clicked += onClick;
        return button.Localized(key);
    }

    public static Button AddIconButton(
        this Node parent, string name, Texture icon, float x, float y, float size, Action? onClick = null, Skin? skin = null)
    {
        var button = parent.AddButton(name, null, x, y, size, onClick, skin, size);
        button.Icon = button.Node.AddIcon("Icon", icon, 0, 0, size * 0.54f);
        button.TintsIcon = true;
        return button;
    }

    /// <summary>Lets a long caption break onto a second line rather than shrink on one.</summary>
    public static Button InTwoLines(this Button button)
    {
        button.Caption!.Wrapped(button.Height - 4);
        return button;
    }

    /// <summary>Puts an icon at the left end of a button.</summary>
    public static Button WithIcon(this Button button, Texture icon)
    {
        var room = button.Height * 0.62f;
        button.Icon = button.Node.AddIcon("Icon", icon, CaptionMargin + (room - button.Width) / 2 + 2, 0, button.Height * 0.48f);
        button.TintsIcon = true;
        button.Caption!.MaxWidth -= room + 6;
        button.Caption.Node.LocalPosition = new Vector3(room / 2 + 3, 0, 0);
        return button;
    }

    /// <summary>A paper button that turns navy while <see cref="Button.Selected"/>.</summary>
    public static Button AddTab(this Node parent, string name, string? key, float x, float y, float width, Action? onClick = null)
    {
        var tab = parent.AddButton(name, key, x, y, width, onClick, Skins.Paper, RowHeight);
        tab.SelectedSkin = Skins.Navy;

        // Tabs stand three or four abreast, so their captions take the room up to the paper's edge.
        tab.Caption!.MaxWidth = width - 2 * TabCaptionMargin;
        return tab;
    }

    /// <summary>A box to tick, with its caption to the right.</summary>
    public static Toggle AddToggle(this Node parent, string name, string? key, float x, float y, float width, TextStyle? style = null)
    {
        var toggle = parent.AddGroup(name, x, y).Add(new Toggle
        {
            Size = new(width, RowHeight),
            Skin = Skins.Bare,
            Marks = [Icons.TickedBox, Icons.EmptyBox],
        });
        toggle.Caption = toggle.Node.AddLabel("Caption", RowHeight + 4 - width / 2, 0, width - RowHeight - 12, style, Anchor.Left);
        return toggle.Localized(key);
    }

    public static Slider AddSlider(this Node parent, string name, float x, float y, float width) =>
        parent.AddGroup(name, x, y).Add(new Slider
        {
            Size = new(width, 34),
            Skin = Skins.Knob,
            Track = Faces.Well,
            FilledTrack = Skins.Marked.Normal.Face,
        });

    /// <summary>A box to type in. One that is at least two rows high wraps its text.</summary>
    public static TextField AddField(
        this Node parent, string name, float x, float y, float width, string? hintKey = null, float height = RowHeight)
    {
        var field = parent.AddGroup(name, x, y).Add(new TextField { Size = new(width, height), Skin = Skins.Field });
        TextStyle.Body.ApplyTo(field.Display).Wrap = height >= 2 * RowHeight;
        if (hintKey is not null)
        {
            var hintY = field.Display.Wrap ? (height - field.Padding - field.Display.TextSize) / 2 : 0;
            field.Hint = field.Node.AddText(
                hintKey, field.Padding - width / 2, hintY, width - 2 * field.Padding, TextStyle.Small, Anchor.Left);
        }

        return field;
    }

    /// <summary>A scrolling column. Rows that are 24 narrower than the list leave room for its bar.</summary>
    public static ScrollList AddList(this Node parent, string name, float x, float y, float width, float height, bool inWell = true)
    {
        if (inWell)
            parent.AddSlice(name + " well", Faces.Well, x, y, width + 4, height + 12);
        return parent.AddGroup(name, x, y).Add(new ScrollList { Size = new(width, height), Thumb = Faces.Rounded, Color = Theme.Brass });
    }

    /// <summary>The root of a list row's template, on a paper card.</summary>
    public static Node NewRow(string name, float width, float height)
    {
        var row = new Node(name);
        row.Add(new ListRow { Height = height });
        row.Add(new Picture { Slice = Faces.Card, Size = new(width, height) });
        return row;
    }

    /// <summary>The root of a list row's template that is a button as a whole, and turns gold while selected.</summary>
    public static Button NewButtonRow(string name, float width, float height)
    {
        var row = new Node(name);
        row.Add(new ListRow { Height = height });
        return row.Add(new Button { Size = new(width, height), Skin = Skins.Paper, SelectedSkin = Skins.Marked });
    }
}
