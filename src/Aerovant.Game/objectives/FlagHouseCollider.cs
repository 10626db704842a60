namespace Aerovant.Game;

/// <summary>One of a flag house's trigger volumes.</summary>
public sealed class FlagHouseCollider : Component, ITriggerListener
{
    public FlagHouse house = null!;

    public void TriggerEntered(Collider other) => house.Entered(other);
}
