namespace Aerovant.Game;

/// <summary>
/// What an airplane, a ground vehicle and the pilot have in common in the hangar: a price, an owner and a catalogue row.
/// </summary>
public abstract class HangarItem(IAirplaneSelection? menu, int index, string name)
{
    /// <summary>The id by which the catalogue row is looked up.</summary>
    public int index { get; } = index;

    public string name { get; } = name;

    /// <summary>Also the base of the upgrade prices.</summary>
    public int price { get; protected init; }

    public int minRank { get; protected init; }

    public abstract bool bought { get; }

    public bool pendingPurchase { get; set; }

    public bool pendingUpgrade { get; set; }

    /// <summary>Reads the catalogue row again, after a purchase has replaced or changed it.</summary>
    public void UpdateCharacteristics()
    {
        pendingUpgrade = false;
        ReadRow();
        menu?.YouHaveLb.Text = MenuText.Money(SmartFoxManager.Instance.savings);
    }

    protected abstract void ReadRow();
}
