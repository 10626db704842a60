namespace AerovantLibrary.Requests;

/// <summary>The player's friends, open friend requests and ignored pilots.</summary>
public class FriendListRequest : ActionReply<FriendListRequest>
{
    public List<friendlist>? accepted;
    public List<friendlist>? pending;
    public List<friendlist>? ignored;
}
