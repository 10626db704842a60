/*
 * Sends the squadron operations to the service and tells the chat about those that other players
 * should hear of. Each method builds a body and gives it to Act, apart from the logo upload, which
 * sends raw bytes. Recruiting, inviting, rank changes, kicks and answers to invitations also pass
 * an announcement, which Act runs once the reply has been read and before the caller's
 * listReceived. The announcement is part of the reply handler, so it runs only when a listReceived
 * is given, and a failed request announces nothing.
 */
using System.Globalization;

namespace Aerovant.Game;

// Squadrons: finding, founding, membership, ranks, rewards and the logo.
public partial class NetworkAdapter
{
    private const string Squadrons = "/clans";

    public void GetSquadronList(string search, Action<SquadronListRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "list", ["search"] = search }, listReceived, error);

    /// <summary>
    /// The id travels under "search", the same key as the text search; the action decides how the
    /// service is asked to take it. The reply is a list type here too.
    /// </summary>
    public void GetSquadronInfo(string clanid, Action<SquadronListRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "listbyid", ["search"] = clanid }, listReceived, error);

    /// <summary>
    /// The action is "createjoin", and there is no clan id to send yet; the reply has its own type,
    /// where an edit gets a plain OkRequest.
    /// </summary>
    public void CreateSquadron(
        string sqname, string url, int minrank, int isopen, string desc, string tag,
        Action<SquadronCreatedRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new()
        {
            ["action"] = "createjoin",
            ["sqname"] = sqname,
            ["url"] = url,
            ["minrank"] = minrank,
            ["isopen"] = isopen,
            ["desc"] = desc,
            ["tag"] = tag,
        }, listReceived, error);

    /// <summary>
    /// The whole description is sent each time, not just what changed, so a caller must fill in the
    /// current values of the fields it leaves alone.
    /// </summary>
    public void EditSquadron(
        string sqname, string url, int minrank, int isopen, string desc, int clanid, string tag,
        Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new()
        {
            ["action"] = "edit",
            ["sqname"] = sqname,
            ["url"] = url,
            ["minrank"] = minrank,
            ["isopen"] = isopen,
            ["desc"] = desc,
            ["clanid"] = clanid,
            ["tag"] = tag,
        }, listReceived, error);

    public void JoinSquadron(int squadid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "join", ["squadid"] = squadid }, listReceived, error);

    public void LeaveSquadron(int squadid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "leave", ["squadid"] = squadid }, listReceived, error);

    public void RecruitSquadron(int squadid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Squadrons,
            new() { ["action"] = "recruit", ["squadid"] = squadid },
            listReceived, error, () => MyChatClient.Instance.SquadAnnouncement());

    /// <summary>
    /// Goes to the users path and not the squadron one, and carries no squadron id.
    /// </summary>
    public void SquadLookingForMembers(Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "squadlooking" }, listReceived, error);

    /// <summary>
    /// The service is asked first, and the chat carries the invitation to the player only after it
    /// has agreed.
    /// </summary>
    public void InviteToSquad(int useridToInvite, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["action"] = "invitesquad", ["inviteid"] = useridToInvite },
            listReceived, error, () => MyChatClient.Instance.InviteToSquad(useridToInvite));

    public void GetSquadronMemberList(int clanid, Action<SquadronMembersRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "members", ["clanid"] = clanid }, listReceived, error);

    /// <summary>
    /// The old rank and the user's name are not sent to the service; they are used only for the
    /// chat announcement.
    /// </summary>
    public void ChangeRankSquadron(
        int saveid, int rankid, int squadid, int oldrank, string usertochange,
        Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Squadrons,
            new() { ["action"] = "rank", ["saveid"] = saveid, ["rankid"] = rankid, ["squadid"] = squadid },
            listReceived, error, () => MyChatClient.Instance.SquadRankChange(saveid, rankid, oldrank, usertochange));

    /// <summary>
    /// The ids go as one comma-separated text, so "12" and "57" become "12,57", and "kickid" is
    /// then sent as 0. The names must be in the same order as the ids, since the announcements pair
    /// them by position.
    /// </summary>
    public void KickFromSquadron(
        string[] kickids, int squadid, string[] usernamekicked, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Squadrons,
            new() { ["action"] = "kick", ["kickid"] = 0, ["kickids"] = string.Join(',', kickids), ["squadid"] = squadid },
            listReceived, error, () => AnnounceKicks(kickids, usernamekicked));

    /// <summary>
    /// The caller's req is sent as the action itself, so one method covers both answers and the
    /// text must be an action that the service knows.
    /// </summary>
    public void AcceptRejectJoinSquadron(
        int usertoapproveorreject, string req, int squadid, int joinrequest,
        Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new()
        {
            ["action"] = req,
            ["requestuser"] = usertoapproveorreject,
            ["squadid"] = squadid,
            ["joinrequest"] = joinrequest,
        }, listReceived, error);

    /// <summary>
    /// Unlike JoinSquadron, this answers an invitation, and the chat is told of it as well.
    /// </summary>
    public void JoinInvitedSquadron(int squadid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Squadrons,
            new() { ["action"] = "joininvited", ["squadid"] = squadid },
            listReceived, error, () => MyChatClient.Instance.JoinInvitedSquadron(squadid));

    public void RejectInvitedSquadron(int squadid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(
            Squadrons,
            new() { ["action"] = "rejectinvited", ["squadid"] = squadid },
            listReceived, error, () => MyChatClient.Instance.RejectInvitedSquadron(squadid));

    public void GetSquadronWeeklyRankList(int idclan, Action<SquadWeeklyRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "squadweekly" }, listReceived, error);

    public void ClaimReward(Action<VaultRequest>? listReceived, Action<string>? error) =>
        Act(Squadrons, new() { ["action"] = "claimreward" }, listReceived, error);

    /// <summary>
    /// Act takes a JSON body, so the picture's bytes go through PutFile instead. Track and Reading
    /// are called directly to keep the request count and the error handling the same as elsewhere.
    /// </summary>
    public void UploadSquadPic(string fileName, byte[] pic, Action<UploadRequest>? listReceived, Action<string>? error) =>
        Track(ServerCaller.Instance.PutFile("/userpaints", "uploadsquadpic", fileName, pic), error, Reading(listReceived, error));

    /// <summary>
    /// Zip stops at the shorter array, so an id without a name is not announced. Each id must be a
    /// whole number: a parse failure would throw before the remaining kicks are announced and
    /// before the caller's listReceived runs.
    /// </summary>
    private static void AnnounceKicks(string[] ids, string[] names)
    {
        foreach (var (id, name) in ids.Zip(names))
            MyChatClient.Instance.SquadKick(int.Parse(id, CultureInfo.InvariantCulture), name);
    }
}
