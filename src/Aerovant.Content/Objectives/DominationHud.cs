namespace Aerovant.Content;

/// <summary>The domination bar at the top of the screen: the balance from the player's side, and the four tanks in their owners' colours.</summary>
internal static class DominationHud
{
    private const float Width = 360;

    public static OilTankStatusScript AddTo(Node top)
    {
        var panel = top.AddSlice("domination", Faces.Card, 0, -150, Width + 40, 78).Node;
        panel.SetActive(false);
        var slider = panel.AddSlider("balance", 0, -16, Width);
        slider.Interactable = false;
        Label Letter(int index)
        {
            var letter = panel.AddLabel("base" + "ABCD"[index], (index - 1.5f) * (Width / 4), 18, 60, TextStyle.Heading with { Size = 28 });
            letter.Text = "ABCD"[index].ToString();
            return letter;
        }

        return panel.Add(new OilTankStatusScript { slider = slider, baseA = Letter(0), baseB = Letter(1), baseC = Letter(2), baseD = Letter(3) });
    }
}
