namespace AerovantLibrary.Requests;

/// <summary>The members of a squadron.</summary>
public class SquadronMembersRequest : ActionReply<SquadronMembersRequest>
{
    public List<squadronmembers>? members;
}
