namespace AerovantLibrary.Requests;

/// <summary>A ground vehicle after its upgrade, and the points left.</summary>
public class BoughtTankCharRequest : ActionReply<BoughtTankCharRequest>
{
    public tanklist? tank;
    public int savings;
}
