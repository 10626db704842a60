/*
 * Steps to the next colour on each click, with Apply as the one place that sets the colour and
 * picks its material from SaveStateSample.
 */
namespace Aerovant.Game;

/// <summary>Steps an object through three colours, and remembers which it has.</summary>
public sealed class ToggleColor : Component
{
    public enum Colors
    {
        Red,
        Green,
        Blue,
    }

    public Colors ObjectColor { get; private set; }

    /// <summary>
    /// Nodes of the same name share one stored colour.
    /// </summary>
    private string Key => Node.Name + "_ObjectColor";

    public void OnClick() => Apply(ObjectColor + 1);

    public void SaveState() => MyPlayerPrefs.SetInt(Key, (int)ObjectColor);

    public void RestoreState() => Apply((Colors)MyPlayerPrefs.GetInt(Key));

    private void Apply(Colors color)
    {
        // One step past Blue is 3, which is undefined and so wraps to Red.
        ObjectColor = Enum.IsDefined(color) ? color : Colors.Red;
        if (SaveStateSample.instance is { } sample)
            Node.Require<Renderer>().SharedMaterial = sample.Materials[(int)ObjectColor];
    }
}
