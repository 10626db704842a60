namespace Aerovant.Service;

/// <summary>What a host reports about its room.</summary>
internal sealed class HostOperations(RoomBoard rooms, RoundResults results, AccountStore accounts) : IOperations
{
    public IEnumerable<Operation> Operations =>
    [
        Operation.At("/v2/game/getroomforserver", Access.Host, HandOutRoom),
        Operation.At("/v2/game/waitingforplayers", Access.Host, Open),
        Operation.At("/v2/game/gamestarted", Access.Host, Open),
        Operation.At("/v2/game/heartbeat", Access.Host, call => rooms.HeardFrom(Reported(call))),
        Operation.At("/v2/game/playerleft", Access.Host, PlayerLeft),
        Operation.At("/v2/game/chat", Access.Host, Minute),
        Operation.At("/v2/game/shutdowngame", Access.Host, ShutDown),
    ];

    private object HandOutRoom(Call call) => rooms.HandOut(HostKey.RoomOn(call.Request)) is { } room
        ? new { roomid = room.Id, gametype = room.Mode, ww1 = room.IsFirstWar }
        : new { roomid = -1, gametype = 0, ww1 = false };

    private void Open(Call call)
    {
        var room = Reported(call);
        room.State = RoomState.Open;
        rooms.HeardFrom(room);
    }

    /// <summary>A host says this as its round ends, ahead of the last kill and the players' results, which must still count.</summary>
    private void ShutDown(Call call)
    {
        var room = Reported(call);
        if (call.Has("results"))
        {
            var winner = call.Text("winteam") is [var team] ? team : 'c';
            results.Told(room, winner, call.Entries("results").Select(Result));
        }

        if (room.Seats.Values.Any(seat => seat.HasJoined))
            rooms.Decide(room);
        else
            rooms.Close(room);
    }

    /// <summary>A host that does not say how long it saw a pilot on the move saw him earn nothing.</summary>
    private static RoundResult Result(Call each) =>
        new(each.Number("userid"), each.Flag("won"), each.Number("add"), each.Has("moving") ? each.Number("moving") : 0);

    /// <summary>
    /// Lines of the room's chat, each stamped by the host with its true sender, who must hold a seat there. The words are
    /// a player's own, so a line that breaks the limits is dropped alone and the others of the batch are kept.
    /// </summary>
    private void Minute(Call call)
    {
        var room = Reported(call);
        foreach (var line in call.Entries("lines"))
        {
            try
            {
                if (room.Seats.ContainsKey(line.Number("userid")))
                    room.Chat.Add(Read(line));
            }
            catch (Refusal)
            {
                // Only this line is lost.
            }
        }
    }

    private RoomLine Read(Call line)
    {
        var team = line.Text("team") is [var only] ? only : (char?)null;
        var versions = line.Texts("langs", ChatOperations.LongestLanguageCode)
            .Zip(line.Texts("message", ChatOperations.LongestLine))
            .DistinctBy(version => version.First)
            .ToDictionary();
        return new RoomLine(accounts.Get(line.Number("userid")).Name, team, versions);
    }

    private void PlayerLeft(Call call)
    {
        var (room, userId) = (Reported(call), call.Number("userid"));
        if (!room.Seats.Remove(userId, out var seat) || !seat.HasJoined)
            return;

        // Only a pilot who has fought for a side has kills or falls to bring across: one who looked in and left chooses again.
        if (room.Tallies.GetValueOrDefault(userId) is { Kills: > 0 } or { Deaths: > 0 })
            room.SidesLeft[userId] = seat.Team;
        else
            room.SidesLeft.Remove(userId);
    }

    private Room Reported(Call call) => rooms.Find(call.Number("roomid")) ?? throw new Refusal("That room is closed.");
}
