namespace Aerovant.Game;

/// <summary>The bar that shows who holds the oil tanks.</summary>
public abstract partial class OilTankStatusScript : Component
{
    public abstract byte GetWinningTeam();
}
