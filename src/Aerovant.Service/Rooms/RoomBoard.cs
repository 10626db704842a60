using System.Net;
using System.Net.Sockets;

namespace Aerovant.Service;

/// <summary>The live rooms: seats players, starts a host for each new room, and closes rooms that have gone silent.</summary>
internal sealed class RoomBoard(Database db, HostKey hostKey, ServiceOptions options) : IDisposable
{
    private const int StartUpSeconds = 120;
    private const int SilenceSeconds = 45;
    private const int AfterRoundSeconds = 150;
    private const int LateBeatSeconds = 5;
    private const int SeatHoldSeconds = 60;

    private readonly List<Room> rooms = [];

    /// <summary>Pilots whose room closed because its host could not start, and who are yet to be told.</summary>
    private readonly HashSet<int> failedStarts = [];

    private int roomsOpened;

    /// <summary>Where the hosts that are started here find the service.</summary>
    public string ServiceAddress { get; set; } = "";

    public IReadOnlyList<Room> Rooms => rooms;

    private ServiceSettings Settings => options.Settings;

    public Room? Find(int id) => rooms.Find(room => room.Id == id);

    public Room? RoomOf(int userId) => rooms.FindLast(room => room.Seats.ContainsKey(userId));

    /// <summary>Asking again gives the same room and team.</summary>
    public Room Place(int userId, bool isFirstWar, char wish)
    {
        Refusal.Unless(!failedStarts.Remove(userId), Refusal.NoHost);
        var fitting = rooms.FindAll(room => room.IsFirstWar == isFirstWar && room.TakesPlayers);
        var chosen = fitting.Find(room => room.Seats.ContainsKey(userId))
            ?? fitting.Where(room => room.Seats.Count < Room.Capacity).MaxBy(room => room.Seats.Count)
            ?? Open(isFirstWar);

        foreach (var other in rooms.Where(room => room != chosen))
            other.Seats.Remove(userId);
        Hold(chosen, userId, wish);
        return chosen;
    }

    public void Hold(Room room, int userId, char wish)
    {
        var seat = room.Seats.GetValueOrDefault(userId);
        if (seat is not { HasJoined: true })
        {
            var team = seat?.Team ?? (room.SidesLeft.TryGetValue(userId, out var side) ? side : room.TeamFor(wish));
            room.Seats[userId] = new Seat(team, db.Now + SeatHoldSeconds);
        }
    }

    /// <summary>
    /// A host that was started for a room gets that room alone, since it is stopped with it; any other gets the oldest that waits.
    /// </summary>
    public Room? HandOut(int? startedFor)
    {
        var room = rooms.Find(candidate => candidate.State == RoomState.Wanted && candidate.Id == (startedFor ?? candidate.Id));
        if (room is not null)
            (room.State, room.Deadline) = (RoomState.Loading, db.Now + StartUpSeconds);
        return room;
    }

    public void HeardFrom(Room room)
    {
        if (db.Now - room.Decided < LateBeatSeconds)
            return;

        room.Decided = null;
        room.Deadline = db.Now + (room.State == RoomState.Open ? SilenceSeconds : StartUpSeconds);
    }

    /// <summary>A host stops beating when its round ends, and stays up a while longer for the result screen.</summary>
    public void Decide(Room room) => (room.Decided, room.Deadline) = (db.Now, db.Now + AfterRoundSeconds);

    public void Close(Room room)
    {
        rooms.Remove(room);
        room.Host?.Process.Dispose();
    }

    /// <returns>How many rooms were closed.</returns>
    public int Sweep()
    {
        foreach (var room in rooms)
        {
            foreach (var (userId, _) in room.Seats.Where(seat => seat.Value.HeldUntil < db.Now).ToList())
                room.Seats.Remove(userId);
        }

        var silent = rooms.FindAll(room => room.Deadline < db.Now || room.Host?.Process.HasEnded == true);
        foreach (var room in silent.Where(room => room.State != RoomState.Open && room.Host?.Process.HasEnded == true))
            failedStarts.UnionWith(room.Seats.Keys);
        silent.ForEach(Close);
        return silent.Count;
    }

    public void Dispose() => rooms.ToList().ForEach(Close);

    private Room Open(bool isFirstWar)
    {
        // A room that everybody has left takes nobody more and is ending anyway: it gives way to the new one at once, and
        // its host stops rather than linger beside the next.
        rooms.FindAll(room => room.HasEmptied).ForEach(Close);
        Refusal.Unless(rooms.Count < Settings.MaxRooms, Refusal.Full);
        var mode = Settings.Modes[roomsOpened % Settings.Modes.Length];
        var id = db.First<int>("INSERT INTO rooms (Mode, Opened) VALUES (@mode, @Now) RETURNING Id", new { mode, db.Now });
        var room = new Room(id, mode, isFirstWar) { Deadline = db.Now + StartUpSeconds, Host = StartHost(id) };
        roomsOpened++;
        rooms.Add(room);
        return room;
    }

    private (int Slot, int Port, IRunningHost Process)? StartHost(int roomId)
    {
        if (options.Launcher is not { } launcher || !Settings.StartsHosts)
            return null;

        var slot = Enumerable.Range(0, rooms.Count + 1).First(free => rooms.TrueForAll(room => room.Host?.Slot != free));
        var port = Settings.FirstHostPort == 0 ? 0 : FreeHostPort(slot);
        return (slot, port, launcher.Launch(new RoomHostOrder(ServiceAddress, hostKey.ForRoom(roomId), port, slot)));
    }

    /// <summary>
    /// The slot's own port, or the next that is free: a host of an earlier run of the service may still hold it.
    /// The hosts take ports from the first on, as many as there may be rooms and as many again.
    /// </summary>
    private int FreeHostPort(int slot)
    {
        var ports = Enumerable.Range(Settings.FirstHostPort, 2 * Settings.MaxRooms).ToList();
        var taken = rooms.Select(room => room.Host?.Port).ToHashSet();
        var free = ports.Skip(slot).Concat(ports.Take(slot)).FirstOrDefault(port => !taken.Contains(port) && IsFree(port));
        return free != 0 ? free : throw new Refusal(Refusal.NoHost);
    }

    private static bool IsFree(int port)
    {
        try
        {
            using var probe = new UdpClient(new IPEndPoint(IPAddress.Any, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
