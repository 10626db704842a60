namespace AerovantLibrary.Requests;

/// <summary>The new pilot name. The community link travels in the same record.</summary>
public class NameChangeRequest : ActionReply<NameChangeRequest>
{
    public string? name;
}
