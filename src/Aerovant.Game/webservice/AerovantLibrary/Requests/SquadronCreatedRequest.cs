namespace AerovantLibrary.Requests;

/// <summary>A new squadron or, with <see cref="points"/> set, a refusal whose <see cref="detail"/> is the price.</summary>
public class SquadronCreatedRequest : ActionReply<SquadronCreatedRequest>
{
    public string? detail;
    public bool points;
    public int clanid;
    public int savings;
}
