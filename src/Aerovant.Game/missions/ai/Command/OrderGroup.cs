namespace Aerovant.Game;

/// <summary>The side that an order is given to.</summary>
public enum OrderGroup
{
    BothSides = 1,
    OurForces = 2,
    Enemy = 3,
}
