namespace Aerovant.Game;

/// <summary>A hand in the headset's view, with a hint at each of its controller's buttons.</summary>
public sealed partial class MyHand : Component
{
    public Node allGO = null!;
    public Label triggerText = null!;
    public Label primaryTouchText = null!;
    public Label secondaryTouchText = null!;
    public Label horizontalText = null!;
    public Label verticalText = null!;
    public Label gribText = null!;

    public bool shouldBeVisible { get; set; }

    public Node? holdingObject { get; set; }

    public void DestroyHoldingObject()
    {
        holdingObject.OrNull()?.Destroy();
        holdingObject = null;
    }

    public void Show(HandHints hints)
    {
        allGO.SetActive(true);
        Show(triggerText, hints.Trigger);
        Show(primaryTouchText, hints.Primary);
        Show(secondaryTouchText, hints.Secondary);
        Show(horizontalText, hints.Across);
        Show(verticalText, hints.Along);
        Show(gribText, hints.Grip);
    }

    private static void Show(Label slot, string? hint)
    {
        slot.Node.SetActive(hint is not null);
        slot.Text = hint ?? slot.Text;
    }
}
