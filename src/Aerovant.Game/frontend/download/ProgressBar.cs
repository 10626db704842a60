/*
 * Drives a background, a fill and an optional label that stays hidden until SetText first writes
 * to it. Callers set the size, fraction and colour independently, in any order.
 */
namespace Aerovant.Game;

/// <summary>A bar for loading screens, with an optional percentage.</summary>
public sealed class ProgressBar : Component
{
    private const float Rim = 4;

    public Picture Background = null!;
    public Picture Bar = null!;
    public Label? Text;
    public Color green;
    public Color red;
    public bool ShowPercentage;

    public enum Colors
    {
        Green,
        Red,
        OrangeBlue,
    }

    public Colors Color { get; private set; }

    /// <summary>
    /// Keeps the fill narrower than its background by Rim and centres the label: a width of 100
    /// gives a fill of 96 and X at 50.
    /// </summary>
    public void SetWidth(float width)
    {
        (Background.Width, Bar.Width) = (width, width - Rim);
        Text?.Node.LocalPosition = Text.Node.LocalPosition with { X = width / 2 };
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.5 shows "50%", and 1.7 is clamped to "100%".
    /// </summary>
    public void SetPercentage(float percentage)
    {
        Bar.Fill = Maths.Clamp01(percentage);
        if (ShowPercentage)
            SetText(FormattableString.Invariant($"{Bar.Fill * 100:0.##}%"));
    }

    public void SetText(string text)
    {
        Text?.Node.SetActive(true);
        Text?.Text = text;
    }

    public void GoGreen() => (Color, Bar.Color) = (Colors.Green, green);

    public void GoRed() => (Color, Bar.Color) = (Colors.Red, red);

    public void GoOrangeBlue() => Color = Colors.OrangeBlue;

    protected override void OnCreate() => Text?.Node.SetActive(false);
}
