/*
 * Answers the lobby's two requests: who holds a seat, and a place in a room. Both sweep the room
 * board before they count or seat anybody, so that silent rooms and lapsed seats drop out of the
 * reply. Listing then only reads, while a room request goes on to hold a seat through
 * RoomBoard.Place, which may open a new room.
 */
namespace Aerovant.Service;

/// <summary>The server list and the request for a room.</summary>
internal sealed class LobbyOperations(
    Database db, RoomBoard rooms, AccountStore accounts, SquadronStore squadrons, ServiceSettings settings)
    : IOperations
{
    /// <summary>The countdown shown while a host loads. The game asks again when it runs out.</summary>
    private const int HostWaitSeconds = 3;

    public IEnumerable<Operation> Operations =>
    [
        Operation.Of("/servers", "list", call => db.TransactAsync(() => List(call)), Access.Anyone),
        Operation.Of("/servers", "roomrequestphoton", RequestRoom),
    ];

    private object List(Call call)
    {
        rooms.Sweep();
        var (allies, centralPowers) = SideNames.In(call.Text("lang"));
        return new
        {
            error = false,
            servers = Servers(call),
            onlineplayers = rooms.Rooms.SelectMany(Pilots).ToList(),
            teams = new[] { Team(allies, 'a'), Team(centralPowers, 'b') },
        };
    }

    private object RequestRoom(Call call)
    {
        if (settings.IsBanned(call.Pilot.Id))
            return new { error = false, banned = true };

        rooms.Sweep();
        // A pilot below SecondWarRank gets a first-war room whatever he asked for: with a
        // threshold of 5, rank 4 goes there even without the flag.
        var isFirstWar = call.Flag("ww1") || call.Pilot.Rank < settings.SecondWarRank;
        var room = rooms.Place(call.Pilot.Id, isFirstWar, call.Text("team").FirstOrDefault());
        return new
        {
            error = false,
            idonlinegame = room.Id,
            waitseconds = room.State == RoomState.Open ? 0 : HostWaitSeconds,
            ww1 = room.IsFirstWar ? 1 : 0,
            team = room.Seats[call.Pilot.Id].Team.ToString(),
            servers = Servers(call),
            onlineplayers = Pilots(room).ToList(),
        };
    }

    /// <summary>
    /// Held seats count as well as joined ones. With 4 rooms of 20 allowed and 30 seats taken, 3000
    /// / 80 gives 37, rounded down; Math.Max keeps a limit of 0 rooms from dividing by zero.
    /// </summary>
    private object[] Servers(Call call) =>
    [
        new
        {
            name = "Aerovant",
            ip = call.Request.Host.Host,
            userspercent = 100 * rooms.Rooms.Sum(room => room.Seats.Count) / Math.Max(1, settings.MaxRooms * Room.Capacity),
            zone = 1,
            status = 1,
        },
    ];

    /// <summary>
    /// Evaluated lazily, so callers use ToList to read seats and accounts before the reply is
    /// returned.
    /// </summary>
    private IEnumerable<object> Pilots(Room room) =>
        room.Seats.Keys.Select(accounts.Get).Select(pilot => new
        {
            userid = pilot.Id,
            rankid = pilot.Rank,
            name = pilot.Name,
            clanid = pilot.SquadronId,
            clanname = squadrons.NameOf(pilot),
            war = room.IsFirstWar ? 1 : 2,
        });

    private object Team(string name, char team) => new { name, count = rooms.Rooms.Sum(room => room.Strength(team)) };
}
