namespace Aerovant.Game;

/// <summary>The seasons for which a kind of tree may have a look of its own.</summary>
public enum Seasons
{
    Summer = 0,
    Winter = 1,
    Spring = 2,
    Autumn = 3,
}
