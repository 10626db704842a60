/*
 * Builds the requests about friends, ignored pilots and social-network friends, all posted to
 * Users through Act. Adding, accepting and rejecting also hand Act a further action that tells the
 * chat client, which the other requests do not. Methods that take several ids send them as one
 * comma-separated string. Accepting, rejecting and removing are answered with a FriendListRequest,
 * so a caller can redraw from the reply without asking again.
 */
namespace Aerovant.Game;

// Friends, the ignore list and social-network friends.
public partial class NetworkAdapter
{
    /// <summary>
    /// Sent with the addfbfriend, upfbfriend and fbfindname actions, but not with
    /// updategamecenterfbid.
    /// </summary>
    private const int Challenge = 2;

    /// <summary>
    /// The chat call is passed as a lambda, so Act decides when it runs; calling it here would
    /// announce the request before Act had begun.
    /// </summary>
    public void AddFriend(int usertoadd, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["action"] = "addfriend", ["friendid"] = usertoadd },
            listReceived, error, () => MyChatClient.Instance.FriendRequest(usertoadd));

    /// <summary>
    /// Ids "12" and "15" travel as "12,15", and an empty array as an empty string; a null array
    /// throws before Act is reached. The names are not sent to the service, only to the chat
    /// client.
    /// </summary>
    public void AcceptFriend(
        string[] friends, string[] friendsNames, Action<FriendListRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["action"] = "acceptfriend", ["friendid"] = string.Join(',', friends) },
            listReceived, error, () => MyChatClient.Instance.AcceptFriends(friends, friendsNames));

    public void RejectFriend(
        string[] friends, string[] friendsNames, Action<FriendListRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["action"] = "rejectfriend", ["friendid"] = string.Join(',', friends) },
            listReceived, error, () => MyChatClient.Instance.RejectFriends(friends, friendsNames));

    /// <summary>
    /// Unlike RejectFriend, this passes no chat action.
    /// </summary>
    public void RemoveFriend(string[] friends, Action<FriendListRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "removefriend", ["friendid"] = string.Join(',', friends) }, listReceived, error);

    public void FriendList(int accepted, Action<FriendListRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "friendlist", ["accepted"] = accepted }, listReceived, error);

    public void AddIgnore(int useridToIgnore, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "addignore", ["ignoreid"] = useridToIgnore }, listReceived, error);

    /// <summary>
    /// The ids go under friendid here, whereas AddIgnore uses ignoreid; keep the two keys apart
    /// when editing.
    /// </summary>
    public void RemoveIgnore(string[] friends, Action<FriendListRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "removeignore", ["friendid"] = string.Join(',', friends) }, listReceived, error);

    /// <summary>
    /// The list is already one string and is sent unchanged, with no joining here.
    /// </summary>
    public void AddFbFriend(string friendlist, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["challenge"] = Challenge, ["friendlist"] = friendlist, ["action"] = "addfbfriend" },
            listReceived, error);

    public void UpdateFbFriend(string fullname, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["challenge"] = Challenge, ["fullname"] = fullname, ["action"] = "upfbfriend" }, listReceived, error);

    public void FbFindName(Action<FbFriendListRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["challenge"] = Challenge, ["action"] = "fbfindname" }, listReceived, error);

    public void UpdateGameCenterFbId(Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "updategamecenterfbid" }, listReceived, error);
}
