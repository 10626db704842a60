namespace AerovantLibrary.Requests;

/// <summary>The results of a pilot search.</summary>
public class PilotListRequest : ActionReply<PilotListRequest>
{
    public List<pilotinfo>? pilot;
}
