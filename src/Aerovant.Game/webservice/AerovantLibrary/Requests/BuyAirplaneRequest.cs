namespace AerovantLibrary.Requests;

/// <summary>The airplane that was bought, and the points left.</summary>
public class BuyAirplaneRequest : ActionReply<BuyAirplaneRequest>
{
    public int idaviones;
    public int savings;
}
