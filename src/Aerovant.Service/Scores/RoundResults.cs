namespace Aerovant.Service;

/// <summary>
/// What each pilot has won by a round's end. His own game reports it, but the host says what it was and how long it saw
/// him on the move; until the host has, his report waits in the room.
/// </summary>
internal sealed class RoundResults(AccountStore accounts, Career career, AchievementBook achievements)
{
    /// <param name="savings">The savings that his game reports.</param>
    /// <returns>The achievements that the result unlocked, if it could be counted at once.</returns>
    public List<Achievement> Claimed(Room room, Account pilot, int points, int savings)
    {
        if (room.Results is not null)
            return Settle(room, pilot, (points, savings));

        room.Claims[pilot.Id] = (points, savings);
        return [];
    }

    /// <summary>The host's word, which settles the reports that came before it. Only its first counts.</summary>
    public void Told(Room room, char winner, IEnumerable<RoundResult> results)
    {
        if (room.Results is not null)
            return;

        room.Winner = winner;
        room.Results = [];
        foreach (var result in results)
        {
            room.Results[result.UserId] = (result.Won, result.Points);
            room.Tallies.GetValueOrDefault(result.UserId)?.See(result.MovingSeconds);
        }

        foreach (var (userId, claim) in room.Claims)
            Settle(room, accounts.Get(userId), claim);
        room.Claims.Clear();
    }

    private List<Achievement> Settle(Room room, Account pilot, (int Points, int Savings) claim)
    {
        if (!room.Scored.Add(pilot.Id) || !room.Results!.TryGetValue(pilot.Id, out var result))
            return [];

        var (won, points) = result;
        bool isWin = won && room.Winner != 'c';
        career.AddPoints(pilot, Math.Min(claim.Points, points));
        pilot.Savings += room.Tallies.GetValueOrDefault(pilot.Id)?.ClaimedEarnings(claim.Savings) ?? 0;
        pilot.Wins += isWin ? 1 : 0;
        pilot.Losses += won ? 0 : 1;
        accounts.Save(pilot);
        return isWin ? achievements.Count(pilot, Achievement.Wins) : [];
    }
}

/// <summary>One pilot's part in a round as its host tells it: whether he won, the points for it, and his seconds on the move.</summary>
internal readonly record struct RoundResult(int UserId, bool Won, int Points, int MovingSeconds);
