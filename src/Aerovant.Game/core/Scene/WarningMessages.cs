/*
 * setText replaces the message, its colours and its lifetime together, shows or hides the object,
 * and for a positive number of seconds schedules hideMe.
 */
namespace Aerovant.Game;

/// <summary>The short coloured warning line of the battle.</summary>
public sealed class WarningMessages : Component
{
    private const float DarkTextBelow = 0.4f;

    private static readonly Vector3 FlatScreenPosition = new(0, 0, -30);
    private static readonly Vector2 BackingMargin = new(36, 16);
    private static readonly Color LightBacking = Color.Hex(0xFFF6E0).WithAlpha(0.94f);
    private static readonly Color DarkBacking = Color.Hex(0x101C2A).WithAlpha(0.85f);

    public Label text = null!;

    /// <summary>Keeps the text readable against sky and fields.</summary>
    public Picture? backing;

    /// <summary>Seconds that the present text stays; 0 means until it is replaced.</summary>
    public int timeout { get; private set; }

    public Color color { get; private set; } = Color.White;

    public void setText(string? message, Color colour, int seconds)
    {
        bool shown = !string.IsNullOrEmpty(message);
        // An empty message hides the line at once and needs no timer.
        timeout = shown ? seconds : 0;
        text.Color = color = colour;
        text.Text = message ?? "";
        // Measured after the new text is set, so that the backing fits this message and not the
        // last.
        backing?.Size = text.LocalRect.Size + BackingMargin;
        // Text with a luminance below 0.4 gets the light backing, brighter text the dark one.
        backing?.Color = colour.Luminance < DarkTextBelow ? LightBacking : DarkBacking;
        Node.SetActive(shown);
        if (timeout > 0)
            CallLater(hideMe, timeout);
    }

    public void hideMe()
    {
        // A timer from an earlier message may fire after a lasting one has replaced it; the zero
        // timeout keeps that one visible.
        if (timeout != 0)
            Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        if (!MyInputManager.isOculus)
            text.Node.LocalPosition = FlatScreenPosition;
    }
}
