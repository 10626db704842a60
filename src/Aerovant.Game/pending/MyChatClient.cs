/*
 * Offers one shared instance, built by the static initializer, for chat, friend and squad
 * requests. The calls return nothing and have empty bodies, so a caller gets neither a result nor
 * an error back.
 */
namespace Aerovant.Game;

public partial class MyChatClient : Component
{
    public static MyChatClient Instance { get; } = new();

    public void LoginPlayfab() { }
    public void DisconnectPlayfab() { }
    public void SendPublicChat(string lang, string text) { }
    public void SendSquadChat(string lang, string text) { }
    public void FriendRequest(int user) { }
    public void InviteToSquad(int user) { }
    public void SquadAnnouncement() { }
    public void SquadKick(int user, string name) { }
    public void SquadRankChange(int user, int rank, int oldRank, string name) { }
    public void AcceptFriends(string[] ids, string[] names) { }
    public void RejectFriends(string[] ids, string[] names) { }
    public void RejectInvitedSquadron(int squad) { }
}
