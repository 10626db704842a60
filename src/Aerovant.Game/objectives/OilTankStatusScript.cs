namespace Aerovant.Game;

/// <summary>The bar that shows who holds the oil tanks, and how far the balance leans, from the local player's side.</summary>
public sealed class OilTankStatusScript : Component
{
    public Slider slider = null!;
    public Label baseA = null!, baseB = null!, baseC = null!, baseD = null!;

    /// <summary>How far the balance leans towards the other team, in per cent.</summary>
    public double percent = 50;

    /// <summary>The balance's share of its whole range, in per cent: 100 is team A's victory.</summary>
    public double PercentageBar
    {
        set
        {
            if (SmartFoxManager.MySelf.OrNull() is not { } me)
                return;
            percent = me.Team == Teams.A ? 100 - value : value;
            slider.Value = (float)(percent / 100);
        }
    }

    public void CalculateColors(double balance, OilTankScript[] oilTanks)
    {
        Label[] letters = [baseA, baseB, baseC, baseD];
        foreach ((Label letter, OilTankScript tank) in letters.Zip(oilTanks))
            letter.Color = getColor(tank.hitNumber);
        PercentageBar = balance;
    }

    public Color getColor(int hitNumber) => OilTankScript.ColorFor(hitNumber);

    /// <summary>The team ahead on the balance, or a tie at exactly half.</summary>
    public byte GetWinningTeam()
    {
        if (SmartFoxManager.MySelf.OrNull() is not { } me)
            return Teams.Tie;
        byte other = me.Team == Teams.A ? Teams.B : Teams.A;
        return percent switch
        {
            > 50 => other,
            < 50 => me.Team,
            _ => Teams.Tie,
        };
    }
}
