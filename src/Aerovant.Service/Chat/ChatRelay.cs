using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.SignalR;

namespace Aerovant.Service;

/// <summary>
/// Passes live chat messages to everyone on a channel, the publisher included. It stamps each with its true sender,
/// and a squadron's channel is open to those who are its members at that moment. Guests only listen, and a line is said
/// in one of the game's languages.
/// </summary>
internal sealed partial class ChatRelay(
    ChatListeners listeners,
    ChatAllowance allowance,
    Database db,
    AccountStore accounts,
    Passwords passwords,
    SquadronStore squadrons,
    ServiceSettings settings)
    : Hub
{
    public const int LargestMessageBytes = 4096;

    private const string WorldChannel = "main";
    private const int Guest = 0;

    private ChatListener Listener => listeners.GetValueOrDefault(Context.ConnectionId) ?? throw new HubException("Join first.");

    public void Join(string chatUserId, string password)
    {
        var userId = Guest;
        var sender = Context.GetHttpContext()?.Connection.RemoteIpAddress ?? IPAddress.Loopback;
        var isKnown = GuestId().IsMatch(chatUserId)
            || (int.TryParse(chatUserId, CultureInfo.InvariantCulture, out userId) && passwords.Opens(userId, password, sender));
        if (!isKnown || !listeners.TryAdd(Context.ConnectionId, new ChatListener(userId)))
            throw new HubException(Refusal.NotFound);
    }

    public void Subscribe(string[]? channels) => Listener.Channels = channels ?? [];

    /// <param name="tag">The publishing game's mark on a chat line, which its stored rows carry too.</param>
    public Task Publish(string channel, string text, int id, int type, long fileTime, string name, string? language, string? tag)
    {
        var publisher = Listener;
        var isLine = (MessageType)type == MessageType.Line;
        var code = isLine ? ChatLanguages.CodeOf(language) : null;
        if (publisher.UserId == Guest || !settings.MayChat(publisher.UserId) || text.Length > ChatOperations.LongestLine
            || tag?.Length > ChatOperations.LongestTag
            || (isLine && code is null) || !allowance.Take(ChatAllowance.Way.Relay, publisher.UserId, (MessageType)type, code, text))
            return Task.CompletedTask;

        var (sender, members) = db.Transact(() => Audience(publisher.UserId, channel));
        if (!MayPublish(sender, (MessageType)type, text) || members?.Contains(sender.Id) == false)
            return Task.CompletedTask;

        var readers = listeners.Where(
            entry => entry.Value.Channels.Contains(channel) && members?.Contains(entry.Value.UserId) != false);
        var senderId = sender.Id.ToString(CultureInfo.InvariantCulture);

        // The name that was sent is dropped for the account's own, and a notice speaks no language.
        return Clients.Clients([.. readers.Select(entry => entry.Key)])
            .SendAsync(
                "Message", channel, senderId, text, id, type, fileTime, sender.Name, isLine ? language : null, isLine ? tag : null);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        listeners.TryRemove(Context.ConnectionId, out _);
        allowance.ForgetTheRested();
        return Task.CompletedTask;
    }

    private static bool MayPublish(Account sender, MessageType type, string text) => type switch
    {
        MessageType.Line or MessageType.FriendRequest => true,
        MessageType.LevelUp => text == sender.Rank.ToString(CultureInfo.InvariantCulture),
        MessageType.Recruiting or MessageType.Invitation => sender.SquadronRank >= Squadron.Recruiter,

        // A dismissal or a change of rank is told by the service as it stores it, with the ranks and the name that it
        // knows: the calling game's own copy could name them otherwise and read as a second notice.
        _ => false,
    };

    /// <returns>The publisher's account, and the user ids to which the channel is open: null for everyone.</returns>
    private (Account Sender, List<int>? Members) Audience(int userId, string channel)
    {
        var sender = accounts.Get(userId);
        if (channel == WorldChannel)
            return (sender, null);

        var isOwnSquadron = sender.SquadronId != Account.NoSquadron
            && channel == sender.SquadronId.ToString(CultureInfo.InvariantCulture);
        return (sender, isOwnSquadron ? squadrons.Members(sender.SquadronId).ConvertAll(member => member.Id) : []);
    }

    [GeneratedRegex(@"^user[0-9]{1,2}$")]
    private static partial Regex GuestId();
}
