/*
 * Builds the requests for servers, rooms, the community link and chat, each posted through Act to
 * its own path. Most methods only fill a dictionary, but SendMessage also publishes the line and
 * starts its translations before it asks the service to store it. The server id comes from the
 * static SmartFoxManager.serverid, so a server must be chosen before RequestRoom or GetStartChat.
 */
namespace Aerovant.Game;

// The server list, the request for a room, and the service's side of the lobby chat.
public partial class NetworkAdapter
{
    private const string PublicChat = "/public_chat";

    public void GetServerList(Action<ServerListRequest>? listReceived, Action<string>? error) =>
        Act("/servers", new() { ["action"] = "list" }, listReceived, error);

    /// <summary>
    /// The team letter is turned into a string, so 'A' is sent as "A" and not as a character code.
    /// </summary>
    public void RequestRoom(bool ww1, char team, Action<RoomRequest>? listReceived, Action<string>? error) =>
        Act("/servers", new()
        {
            ["action"] = "roomrequestphoton",
            ["serverid"] = SmartFoxManager.serverid,
            ["ww1"] = ww1,
            ["team"] = team.ToString(),
            ["deviceid"] = SmartFoxManager.Instance.Identifier,
        }, listReceived, error);

    /// <summary>
    /// The link comes back in the name field of NameChangeRequest.
    /// </summary>
    public void GetDiscordUrl(Action<NameChangeRequest>? listReceived, Action<string>? error) =>
        Act("/discords", new() { ["action"] = "scope" }, listReceived, error);

    public void GetStartChat(Action<StartChatRequest>? listReceived, Action<string>? error) =>
        Act(
            PublicChat,
            new()
            {
                ["action"] = "startchat",
                ["serverid"] = SmartFoxManager.serverid,
                ["clanid"] = SmartFoxManager.Instance.ClanId,
            },
            listReceived, error);

    /// <summary>
    /// Takes four separate marks, for lines and status entries, each with a clan counterpart, so
    /// one stream can advance without the others.
    /// </summary>
    public void GetChatList(
        int upTo, int clanid, int clanUpTo, int statusUpTo, int clanStatusUpTo,
        Action<ChatListRequest>? listReceived, Action<string>? error) =>
        Act(PublicChat, new()
        {
            ["action"] = "list",
            ["upTo"] = upTo,
            ["clanid"] = clanid,
            ["clanUpTo"] = clanUpTo,
            ["statusUpTo"] = statusUpTo,
            ["clanStatusUpTo"] = clanStatusUpTo,
        }, listReceived, error);

    public void SendReport(int reportedUser, string reason, string chat, Action<OkRequest>? okReceived, Action<string>? error) =>
        Act(
            PublicChat,
            new() { ["action"] = "report", ["reportedUser"] = reportedUser, ["reason"] = reason, ["chat"] = chat },
            okReceived, error);

    /// <summary>Publishes a line at once, starts its translations, and stores it for readers who are away.</summary>
    public void SendMessage(int clanid, string message, Action<OkRequest>? listReceived, Action<string>? error)
    {
        // One tag is made for the whole line and given to the published text, its translations and
        // the stored copy; separate tags would leave nothing to tie them together.
        var tag = MyChatClient.NewLineTag();
        Publish(clanid, GetGoogleLanguageCode(LanguageScript.Instance.getDefaultLanguage), message, tag);
        SendMessageInMultipleLanguages(message, clanid, tag);
        // Both callbacks concern only this storing step, because the line has been published by
        // the time Act is called.
        Act(
            PublicChat,
            new() { ["action"] = "send", ["clanid"] = clanid, ["message"] = message, ["tag"] = tag },
            listReceived,
            error);
    }
}
