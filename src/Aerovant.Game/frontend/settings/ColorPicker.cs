namespace Aerovant.Game;

/// <summary>Mixes a colour from red, green and blue, and shows it on a sample.</summary>
public sealed class ColorPicker : Component
{
    public Slider red = null!;
    public Slider green = null!;
    public Slider blue = null!;
    public Picture sample = null!;

    public Color CurrentColor
    {
        get => new(red.Value, green.Value, blue.Value);
        set => (red.Value, green.Value, blue.Value) = (value.R, value.G, value.B);
    }

    protected override void OnLateUpdate() => sample.Color = CurrentColor;
}
