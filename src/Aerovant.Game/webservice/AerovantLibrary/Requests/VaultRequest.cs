namespace AerovantLibrary.Requests;

/// <summary>The game points that were credited.</summary>
public class VaultRequest : ActionReply<VaultRequest>
{
    public int points;
}
