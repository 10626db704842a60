namespace AerovantLibrary.Requests;

/// <summary>The names of the player's social-network friends who play too.</summary>
public class FbFriendListRequest : ActionReply<FbFriendListRequest>
{
    public List<string>? friends;
}
