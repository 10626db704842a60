namespace AerovantLibrary.Requests;

/// <summary>The ground vehicle that was bought, and the points left.</summary>
public class BuyTankRequest : ActionReply<BuyTankRequest>
{
    public int idtank;
    public int savings;
}
