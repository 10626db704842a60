/*
 * Wraps the squadron rows; the list stays null when omitted.
 */
namespace AerovantLibrary.Requests;

/// <summary>The squadrons found.</summary>
public class SquadronListRequest : ActionReply<SquadronListRequest>
{
    public List<squadronlist>? squadrons;
}
