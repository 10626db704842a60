using System.Globalization;
using System.Net;
using System.Security.Cryptography;

namespace Aerovant.Service;

/// <summary>
/// The way into a room. A player shows his password here and gets the host's address and a one-time ticket;
/// the host redeems the ticket and learns whose it is.
/// </summary>
internal sealed class TicketOperations(
    Database db, RoomBoard rooms, AccountStore accounts, Passwords passwords, ServiceSettings settings)
    : IOperations
{
    private const int TicketLifetimeSeconds = 30;

    public IEnumerable<Operation> Operations =>
    [
        Operation.At("/v1/session/address", Access.Host, Announce),
        Operation.At("/v1/session/authenticate", Access.Anyone, Authenticate),
        Operation.At("/v1/session/redeem", Access.Host, Redeem),
    ];

    private void Announce(Call call)
    {
        var room = Named(call) ?? throw new Refusal("That room is closed.");
        var sender = call.Sender.IsIPv4MappedToIPv6 ? call.Sender.MapToIPv4() : call.Sender;
        (room.Machine, room.Port) = (IPAddress.IsLoopback(sender) ? null : sender.ToString(), call.Number("port"));
    }

    private object Authenticate(Call call)
    {
        // The game sends its user id under the key "email".
        if (!int.TryParse(call.Text("email"), CultureInfo.InvariantCulture, out var userId)
            || !passwords.Opens(userId, call.Text("password"), call.Sender))
            return new { reply = new { msg = Refusal.NotFound } };

        return settings.IsBanned(userId)
            ? new { reply = new { msg = "BAN" } }
            : db.Transact(() => Admit(call, call.Caller = accounts.Visit(userId)));
    }

    private object Admit(Call call, Account pilot)
    {
        var reply = Identity(pilot);
        var room = Named(call);
        if (room is not { Port: > 0 } || (!room.IsFirstWar && pilot.Rank < settings.SecondWarRank))
            return new { reply };

        var ticket = RandomNumberGenerator.GetHexString(32);
        room.Tickets[pilot.Id] = (ticket, db.Now + TicketLifetimeSeconds);
        return new { reply, ticket, host = room.Machine ?? call.Request.Host.Host, port = room.Port };
    }

    private object Redeem(Call call)
    {
        var (room, ticket) = (Named(call), call.Text("ticket"));
        var (userId, issued) = room?.Tickets.FirstOrDefault(entry => entry.Value.Ticket == ticket) ?? default;
        Refusal.Unless(room is not null && room.Tickets.Remove(userId), "unknown");
        Refusal.Unless(issued.Expires >= db.Now, "expired");

        var pilot = accounts.Get(userId);
        rooms.Hold(room, userId, wish: 'r');
        room.Seats[userId] = room.Seats[userId] with { HeldUntil = long.MaxValue };
        room.Tallies[userId] = new Tally(pilot.Savings);
        return new { error = "", reply = ShownInRoom(pilot, room.Seats[userId].Team) };
    }

    /// <summary>
    /// What the host shows the other players of him: the side he was seated on, his rank and his squadron; and the savings
    /// and the points in his rank that the room's reports of him build on.
    /// </summary>
    private Dictionary<string, string> ShownInRoom(Account pilot, char team)
    {
        var reply = Identity(pilot);
        var squadron = db.First<Squadron>("SELECT * FROM squadrons WHERE Id = @SquadronId", pilot);
        reply["team"] = team.ToString();
        reply["rank"] = pilot.Rank.ToString(CultureInfo.InvariantCulture);
        reply["savings"] = pilot.Savings.ToString(CultureInfo.InvariantCulture);
        reply["points"] = pilot.Points.ToString(CultureInfo.InvariantCulture);
        reply["requiredpoints"] = RankLadder.PointsToLeave(pilot.Rank).ToString(CultureInfo.InvariantCulture);
        reply["clanid"] = (squadron?.Id ?? Account.NoSquadron).ToString(CultureInfo.InvariantCulture);
        reply["clan"] = squadron?.Name ?? "";
        reply["tag"] = squadron?.Tag ?? "";
        return reply;
    }

    private Dictionary<string, string> Identity(Account pilot) => new()
    {
        ["msg"] = "OK",
        ["iduser"] = pilot.Id.ToString(CultureInfo.InvariantCulture),
        ["name"] = pilot.Name,
        ["admin"] = settings.Administrators.Contains(pilot.Id) ? "1" : "0",
        ["playfab"] = db.First<string>("SELECT Id FROM backend_accounts WHERE UserId = @Id", pilot) ?? "",
    };

    /// <summary>A session is named "r-", the server's id, a blank and the room's id.</summary>
    private Room? Named(Call call) =>
        int.TryParse(call.Text("session").Split(' ')[^1], CultureInfo.InvariantCulture, out var id) ? rooms.Find(id) : null;
}
