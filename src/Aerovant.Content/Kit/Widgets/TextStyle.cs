namespace Aerovant.Content;

/// <summary>A way of lettering. Vary one with <c>with</c>: <c>TextStyle.Body with { Size = 20 }</c>.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color, bool HasShadow = false)
{
    // On canvas.
    public static TextStyle Heading { get; } = new(Theme.Poster, 30, Theme.Navy);
    public static TextStyle Body { get; } = new(Theme.Typewriter, 28, Theme.Ink);
    public static TextStyle Small { get; } = new(Theme.Typewriter, 22, Theme.FadedInk);

    // On dark plates, on pictures and over the battle.
    public static TextStyle Title { get; } = new(Theme.Poster, 44, Theme.Cream, HasShadow: true);
    public static TextStyle Gilt { get; } = new(Theme.Poster, 28, Theme.Gold, HasShadow: true);
    public static TextStyle Light { get; } = new(Theme.Typewriter, 26, Theme.Cream, HasShadow: true);

    public Label ApplyTo(Label label)
    {
        (label.Font, label.TextSize, label.Color, label.Shadow) = (Font, Size, Color, HasShadow ? Theme.Shadow : Color.Clear);
        return label;
    }
}
