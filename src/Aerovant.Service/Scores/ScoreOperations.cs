namespace Aerovant.Service;

/// <summary>The score reports of a round. Each answers with the pilot's new totals and the achievements just earned.</summary>
internal sealed class ScoreOperations(
    AccountStore accounts, Career career, AchievementBook achievements, RoomBoard rooms, RoundResults results)
    : IOperations
{
    private const int MostPointsPerReport = 5000;
    private const int MostVaultPointsPerKill = 100;

    public IEnumerable<Operation> Operations =>
    [
        Operation.At("/v2/multiplayer/enter", Access.Session, call => Status(call, call.Pilot, [])),
        Operation.At("/v2/multiplayer/enterwithoutplane", Access.Session, call => Status(call, call.Pilot, [])),
        Operation.At("/v1/user/getsavings", Access.HostOrSession, GetSavings),
        Operation.At("/v2/achievement/unlock", Access.Host, Unlock),
        Operation.At("/v1/user/teamkill", Access.Host, TeamKill),
        Operation.At("/v3/game/updatewinteam", Access.Session, Result),
        Operation.At("/v3/user/updaterealpoints", Access.Host, call => Score(call, _ => [])),
        Operation.At("/v3/user/updatecrash", Access.Host, call => Score(call, Crash)),
        Operation.At("/v3/user/updatehangar", Access.Host, call => Score(call, HangarHit)),
        Operation.At("/v3/user/updatekill", Access.Host, call => Score(call, pilot => Kill(pilot, call))),
    ];

    private object GetSavings(Call call)
    {
        var pilot = Subject(call);
        BankHostsFigure(call, pilot);
        TellHost(call, pilot);
        return new { savings = pilot.Savings };
    }

    /// <summary>A host tells of an objective won in its room, by the name of the achievement's counter.</summary>
    private object Unlock(Call call)
    {
        var (pilot, counter, room) = (Subject(call), call.Text("counterid"), rooms.Find(call.Number("room")));
        Refusal.Unless(HostKey.RoomOn(call.Request) is not { } own || own == room?.Id, Refusal.NotAllowed);
        var won = Achievement.All.Where(
            each => each.Counter == counter && room is not null && achievements.MayBeWonIn(room, pilot, each));
        BankHostsFigure(call, pilot);
        return Status(call, pilot, [.. won.Where(each => achievements.Advance(pilot, each))]);
    }

    private object TeamKill(Call call)
    {
        var pilot = Subject(call);
        BankHostsFigure(call, pilot);
        accounts.Change(pilot, traitor => traitor.TeamKills++);
        return Status(call, pilot, []);
    }

    /// <summary>
    /// The one report that a player's own game sends. It counts once, only in a room in which he has flown, for no
    /// more than his host says that he won, and with no more savings than the host saw him earn on the move.
    /// </summary>
    private object Result(Call call)
    {
        var pilot = call.Pilot;
        var room = rooms.Find(call.Number("room"));
        if (room is null || !room.Tallies.ContainsKey(pilot.Id) || room.Scored.Contains(pilot.Id))
            return Status(call, pilot, []);

        return Status(call, pilot, results.Claimed(room, pilot, Points(call), call.Number("savings")));
    }

    private object Score(Call call, Func<Account, List<Achievement>> record)
    {
        var (pilot, points, savings) = (Subject(call), Points(call), call.Number("savings"));
        var room = rooms.Find(call.Number("room"));

        // Of a room that is no longer on the board, nobody knows what its host was told: its savings cannot rise.
        var tally = room?.TallyOf(pilot) ?? new Tally(savings);
        tally.Count(call.Number("kills"), call.Number("deads"));
        var unlocked = record(pilot);

        career.AddPoints(pilot, points);

        // A pilot's result has brought his savings along, and the host still holds the same.
        if (room?.Scored.Contains(pilot.Id) != true)
            pilot.Savings += tally.Earnings(savings, HostsMoving(call));

        accounts.Save(pilot);
        return Status(call, pilot, unlocked, tally);
    }

    private static List<Achievement> Crash(Account pilot)
    {
        pilot.Deaths++;
        return [];
    }

    private List<Achievement> HangarHit(Account pilot)
    {
        pilot.Hangars++;
        return achievements.Count(pilot, Achievement.Hangars);
    }

    private List<Achievement> Kill(Account pilot, Call call)
    {
        pilot.Kills++;
        career.Donate(pilot, Math.Min(call.Number("vault"), MostVaultPointsPerKill));
        return achievements.Count(pilot, Achievement.Kills);
    }

    private object Status(Call call, Account pilot, List<Achievement> unlocked, Tally? tally = null)
    {
        TellHost(call, pilot);
        tally ??= TallyFor(call, pilot);
        var status = new
        {
            currentpoints = pilot.Points,
            savings = pilot.Savings,
            deads = tally?.Deaths ?? 0,
            kills = tally?.Kills ?? 0,
            requiredpoints = RankLadder.PointsToLeave(pilot.Rank),
            rankid = pilot.Rank,
        };
        return new
        {
            error = "",
            ac = new[] { status },
            un = unlocked.ConvertAll(each => new { iid = each.Id, aid = each.Counter, smsg = each.Title }),
        };
    }

    /// <summary>
    /// A host's report that carries no score may still name the savings that the host counts, and its reply tells the host
    /// his savings: what he has earned since the host's last word is banked first, or that reply would take it from him.
    /// </summary>
    private void BankHostsFigure(Call call, Account pilot)
    {
        var room = call.Has("room") ? rooms.Find(call.Number("room")) : rooms.RoomOf(pilot.Id);
        if (!call.IsFromHost || !call.Has("savings") || room?.Tallies.GetValueOrDefault(pilot.Id) is not { } tally
            || room.Scored.Contains(pilot.Id))
            return;

        accounts.Change(pilot, banked => banked.Savings += tally.Earnings(call.Number("savings"), HostsMoving(call)));
    }

    private static int? HostsMoving(Call call) => call.IsFromHost && call.Has("moving") ? call.Number("moving") : null;

    private void TellHost(Call call, Account pilot)
    {
        if (call.IsFromHost)
            TallyFor(call, pilot)?.Tell(pilot.Savings, HostsMoving(call));
    }

    private Tally? TallyFor(Call call, Account pilot) =>
        (call.Has("room") ? rooms.Find(call.Number("room")) : rooms.RoomOf(pilot.Id))?.Tallies.GetValueOrDefault(pilot.Id);

    private Account Subject(Call call) => call.Caller ?? accounts.Get(call.Number("userid"));

    private static int Points(Call call) => Math.Clamp(call.Number("add"), -MostPointsPerReport, MostPointsPerReport);
}
