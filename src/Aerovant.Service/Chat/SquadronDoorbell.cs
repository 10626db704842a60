using System.Globalization;
using Microsoft.AspNetCore.SignalR;

namespace Aerovant.Service;

/// <summary>
/// Rings the service's own squadron notices through to those on the relay at that moment. A request to join goes to the
/// squadron's officers, the news of a pilot let in, dismissed or ranked anew to its members, and the news of a pilot let
/// in or dismissed to that pilot himself, who does not hear the channel while it happens. The others find the notices in
/// the history when they come.
/// </summary>
internal sealed class SquadronDoorbell(IHubContext<ChatRelay> relay, ChatListeners listeners, SquadronStore squadrons, Database db)
{
    public void Ring(int squadron, Account applicant, int noticeId, string request)
    {
        var channel = squadron.ToString(CultureInfo.InvariantCulture);
        var officers = squadrons.Members(squadron)
            .Where(member => member.SquadronRank >= Squadron.Officer)
            .Select(member => member.Id)
            .ToHashSet();
        Send(
            listeners.Where(entry => officers.Contains(entry.Value.UserId) && entry.Value.Channels.Contains(channel)),
            channel,
            MessageType.JoinRequest,
            applicant,
            request,
            noticeId);
    }

    /// <summary>Tells a pilot that an officer has let him into the squadron or dismissed him from it, on its channel.</summary>
    public void Tell(int pilot, int squadron, MessageType type, Account sender, string text, int noticeId) =>
        Send(
            listeners.Where(entry => entry.Value.UserId == pilot),
            squadron.ToString(CultureInfo.InvariantCulture),
            type,
            sender,
            text,
            noticeId);

    /// <summary>Tells the members on the squadron's channel that a pilot has joined; he reads it in the history himself.</summary>
    public void Welcome(int squadron, Account recruit, string text, int noticeId) =>
        Spread(squadron, MessageType.Joined, recruit, text, noticeId, except: recruit.Id);

    /// <summary>Tells the members on the squadron's channel, as they are now, of a change in it.</summary>
    public void Spread(int squadron, MessageType type, Account sender, string text, int noticeId, int? except = null)
    {
        var channel = squadron.ToString(CultureInfo.InvariantCulture);
        var members = squadrons.Members(squadron).Select(member => member.Id).Where(id => id != except).ToHashSet();
        Send(
            listeners.Where(entry => members.Contains(entry.Value.UserId) && entry.Value.Channels.Contains(channel)),
            channel,
            type,
            sender,
            text,
            noticeId);
    }

    private void Send(
        IEnumerable<KeyValuePair<string, ChatListener>> readers, string channel, MessageType type, Account sender, string text, int noticeId)
    {
        var connections = readers.Select(entry => entry.Key).ToList();
        var sent = DateTime.UnixEpoch.AddSeconds(db.Now).ToFileTimeUtc();
        db.AfterCommit(() => relay.Clients.Clients(connections).SendAsync(
            "Message",
            channel,
            sender.Id.ToString(CultureInfo.InvariantCulture),
            text,
            noticeId,
            (int)type,
            sent,
            sender.Name,
            null,
            null));
    }
}
