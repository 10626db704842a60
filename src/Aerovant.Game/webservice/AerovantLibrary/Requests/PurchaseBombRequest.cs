namespace AerovantLibrary.Requests;

/// <summary>The bomb count after a purchase, and the points left.</summary>
public class PurchaseBombRequest : ActionReply<PurchaseBombRequest>
{
    public int bombs;
    public int savings;
}
