using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.SignalR;

namespace Aerovant.Service;

/// <summary>
/// Passes speech between the players of one room. A game shows its account's password, as on the chat relay, and enters
/// the voice room of a game room in which it holds a seat, under its own user id alone. It may listen and speak only to the
/// room's group and its own team's, and it never hears itself. Each frame reaches the others stamped with its true sender.
/// Whoever loses his seat in the game room, by leaving it or being seated elsewhere, leaves its voice room as well.
/// </summary>
internal sealed class VoiceRelay(
    VoiceMembers members,
    VoiceAllowance allowance,
    Database db,
    RoomBoard rooms,
    Passwords passwords,
    ServiceSettings settings)
    : Hub
{
    /// <summary>The largest packet that the voice codec makes.</summary>
    private const int LargestFrameBytes = 1275;

    private VoiceMember Member => members.GetValueOrDefault(Context.ConnectionId) ?? throw new HubException("Join first.");

    public void Join(string userId, string password)
    {
        var sender = Context.GetHttpContext()?.Connection.RemoteIpAddress ?? IPAddress.Loopback;
        if (!int.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || !passwords.Opens(id, password, sender)
            || !members.TryAdd(Context.ConnectionId, new VoiceMember(id)))
            throw new HubException(Refusal.NotFound);
    }

    /// <summary>Enters the voice room named "r" and the game room's id, once.</summary>
    public async Task Enter(string room, string nickname)
    {
        var member = Member;
        if (nickname != member.Nickname)
            throw new HubException(Refusal.NotAllowed);
        if (member.RoomId is not null || !TryReadRoom(room, out var roomId)
            || db.Transact(() => rooms.Find(roomId)?.Seats.GetValueOrDefault(member.UserId)) is not { } seat)
            throw new HubException(Refusal.NotFound);

        member.Enter(roomId, seat.Team);
        await Groups.AddToGroupAsync(Context.ConnectionId, VoiceMember.VoiceRoom(roomId));
    }

    /// <summary>Adds groups to those heard; one that is not the member's to hear is refused.</summary>
    public async Task Listen(byte[] groups)
    {
        var member = Member;
        if (member.RoomId is not { } roomId || !groups.All(member.Groups.Contains))
            throw new HubException(Refusal.NotAllowed);

        foreach (var group in groups)
        {
            if (member.Listening.TryAdd(group, true))
                await Groups.AddToGroupAsync(Context.ConnectionId, VoiceMember.Channel(roomId, group));
        }
    }

    /// <summary>One frame of speech to a group. What may not be said is dropped without a word.</summary>
    public async Task Speak(byte group, byte[] frame)
    {
        var speaker = Member;
        if (speaker.RoomId is not { } roomId)
            return;

        await DismissTheSeatless(roomId);
        if (speaker.RoomId is null || !speaker.Groups.Contains(group) || frame.Length is 0 or > LargestFrameBytes
            || !settings.MayChat(speaker.UserId) || !allowance.Take(speaker.UserId))
            return;

        await Clients.GroupExcept(VoiceMember.Channel(roomId, group), [Context.ConnectionId])
            .SendAsync("Voice", speaker.Nickname, group, frame);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (!members.TryRemove(Context.ConnectionId, out var member))
            return Task.CompletedTask;

        allowance.ForgetTheRested();
        return member.RoomId is { } roomId
            ? Clients.Group(VoiceMember.VoiceRoom(roomId)).SendAsync("Left", member.Nickname)
            : Task.CompletedTask;
    }

    /// <summary>Takes out of the voice room those of its members, the speaker too, who no longer hold a seat in the game room.</summary>
    private async Task DismissTheSeatless(int roomId)
    {
        var now = db.Now;
        var due = members.Where(pair => pair.Value.RoomId == roomId && pair.Value.IsSeatDue(now)).ToList();
        if (due.Count == 0)
            return;

        var seated = db.Transact(() => rooms.Find(roomId)?.Seats.Keys.ToHashSet() ?? []);
        foreach (var (connection, member) in due.Where(pair => !seated.Contains(pair.Value.UserId)))
        {
            var listened = member.Listening.Keys.ToList();
            member.Leave();
            foreach (var group in listened)
                await Groups.RemoveFromGroupAsync(connection, VoiceMember.Channel(roomId, group));
            await Groups.RemoveFromGroupAsync(connection, VoiceMember.VoiceRoom(roomId));
            await Clients.Group(VoiceMember.VoiceRoom(roomId)).SendAsync("Left", member.Nickname);
        }
    }

    private static bool TryReadRoom(string room, out int roomId)
    {
        roomId = 0;
        return room.StartsWith('r') && int.TryParse(room.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out roomId);
    }
}
