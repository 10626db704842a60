using System.Globalization;
using Microsoft.AspNetCore.SignalR;

namespace Aerovant.Service;

/// <summary>
/// Rings a new request to join a squadron through to its officers who are on the relay at that moment. The applicant is no
/// member, so the channel itself stays closed to him; the others find the request in the history when they come.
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
        var readers = listeners
            .Where(entry => officers.Contains(entry.Value.UserId) && entry.Value.Channels.Contains(channel))
            .Select(entry => entry.Key)
            .ToList();
        var sent = DateTime.UnixEpoch.AddSeconds(db.Now).ToFileTimeUtc();
        db.AfterCommit(() => relay.Clients.Clients(readers).SendAsync(
            "Message",
            channel,
            applicant.Id.ToString(CultureInfo.InvariantCulture),
            request,
            noticeId,
            (int)MessageType.JoinRequest,
            sent,
            applicant.Name,
            null));
    }
}
