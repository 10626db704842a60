namespace AerovantLibrary.Requests;

/// <summary>The paint that was bought, and the points left.</summary>
public class BuyPaintRequest : ActionReply<BuyPaintRequest>
{
    public int idpaint;
    public int savings;
}
