/*
 * Carries a room in public fields, which ReplyReader fills only because its options set
 * IncludeFields.
 */
namespace AerovantLibrary.Requests;

/// <summary>The full description of a room.</summary>
public class CreateOrJoinRoomResponse : ActionReply<CreateOrJoinRoomResponse>
{
    public int roomid;
    public int gametype;
    public long gamebegins;
    public string? team;
    public int war;
    public int weather;
    public int terrain;
}
