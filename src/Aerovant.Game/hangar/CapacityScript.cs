/*
 * Activates the one of four icons that matches the stored level, and repeats the same pass when
 * the level is set and when the component is enabled.
 */
namespace Aerovant.Game;

public enum CapacityEnum
{
    Empty,
    Little,
    Half,
    Full,
}

/// <summary>The icon that shows how full a zone or a team is: one of four objects.</summary>
public sealed class CapacityScript : Component
{
    public Node empty = null!;
    public Node little = null!;
    public Node half = null!;
    public Node full = null!;

    public CapacityEnum Capacity
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        // Empty shares the last arm with values outside the enum, so one icon is picked in either
        // case.
        var shown = Capacity switch
        {
            CapacityEnum.Full => full,
            CapacityEnum.Half => half,
            CapacityEnum.Little => little,
            _ => empty,
        };
        foreach (var icon in new[] { empty, little, half, full })
            icon.SetActive(icon == shown);
    }
}
