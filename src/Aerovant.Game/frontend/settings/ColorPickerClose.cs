namespace Aerovant.Game;

/// <summary>The colour picker's close button.</summary>
public sealed class ColorPickerClose : Component
{
    public void OnClickedClose() => Node.GetInParents<ColorPanelScript>()?.BackBt();
}
