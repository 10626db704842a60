namespace Aerovant.Game;

/// <summary>Whom an order is addressed to. Every aircraft of the side hears all three.</summary>
public enum OrderScope
{
    All = 1,
    Formation = 2,
    Individual = 3,
}
