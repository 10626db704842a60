namespace Aerovant.Game;

/// <summary>One row of the hangar's item panel: a characteristic's level inside the frame of its highest.</summary>
public sealed class CharacteristicsBars : Component
{
    private const float FilledDepth = -3;

    private static readonly Color brown = new(0.4235294f, 0.1647059f, 0.1372549f, 1);
    private static readonly Color yellow = new(0.85f, 0.85f, 0.1f, 1);

    /// <summary>Element i shows i + 1 filled levels.</summary>
    public Widget[] bars = [];

    /// <summary>Element i shows an empty frame of i + 1 levels.</summary>
    public Widget[] emptyBars = [];

    /// <summary>The characteristic's name at the service.</summary>
    public string specName = "";

    public int fullBars { get; private set; } = 1;

    public int maxBars { get; private set; } = 1;

    public void setBars(int fullBars, int maxBars, bool isWW2 = false)
    {
        (this.fullBars, this.maxBars) = (fullBars, maxBars);
        foreach (var (i, frame) in emptyBars.Index())
            frame.Node.SetActive(i == maxBars - 1);

        foreach (var (i, bar) in bars.Index())
        {
            bar.Node.SetActive(i == fullBars - 1);
            bar.Color = isWW2 ? yellow : brown;
            bar.Node.LocalPosition = bar.Node.LocalPosition with { Z = FilledDepth };
        }
    }

    public void Upgrade() => MyGameManager.Instance().airplaneSelection?.confirmPurchasePopup(specName, fullBars, maxBars);
}
