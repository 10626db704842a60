namespace Aerovant.Content;

/// <summary>The carriers' panel at the top of the screen: how far each is held, from the player's own side.</summary>
internal static class CarriersHud
{
    private const float Width = 200;

    public static Node AddTo(Node top)
    {
        var panel = top.AddPlate("carriersHuds", 0, -66, 2 * Width + 90, 64).Node;
        panel.SetActive(false);
        foreach ((string name, float x, string letter) in new[] { ("leftCarrier", -Width / 2 - 20, "A"), ("rightCarrier", Width / 2 + 20, "B") })
        {
            var slider = panel.AddSlider(name, x, -10, Width);
            slider.Interactable = false;
            panel.AddIcon(name + "Icon", Icons.Shield, x - Width / 2 - 4, 12, 22);
            // The plate is dark: the letters are gilt, as on every dark plate.
            panel.AddLabel(name + "Letter", x, 16, 60, TextStyle.Gilt with { Size = 22 }).Text = letter;
        }

        return panel;
    }
}
