namespace AerovantLibrary.Requests;

/// <summary>Chat history newer than the ids asked for, and the pilots whom the player ignores.</summary>
public class ChatListRequest : ActionReply<ChatListRequest>
{
    public List<chatlist>? chats;
    public List<int>? ignores;
}
