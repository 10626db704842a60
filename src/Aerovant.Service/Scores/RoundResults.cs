namespace Aerovant.Service;

/// <summary>
/// What each pilot has won by a round's end. His own game reports it, but the host says what it was; until the host
/// has, his report waits in the room.
/// </summary>
internal sealed class RoundResults(AccountStore accounts, Career career, AchievementBook achievements)
{
    /// <param name="earnings">The savings that the report may raise.</param>
    /// <returns>The achievements that the result unlocked, if it could be counted at once.</returns>
    public List<Achievement> Claimed(Room room, Account pilot, int points, int earnings)
    {
        if (room.Results is not null)
            return Settle(room, pilot, (points, earnings));

        room.Claims[pilot.Id] = (points, earnings);
        return [];
    }

    /// <summary>The host's word, which settles the reports that came before it. Only its first counts.</summary>
    public void Told(Room room, char winner, IEnumerable<(int UserId, bool Won, int Points)> results)
    {
        if (room.Results is not null)
            return;

        (room.Results, room.Winner) = (results.ToDictionary(result => result.UserId, result => (result.Won, result.Points)), winner);
        foreach (var (userId, claim) in room.Claims)
            Settle(room, accounts.Get(userId), claim);
        room.Claims.Clear();
    }

    private List<Achievement> Settle(Room room, Account pilot, (int Points, int Earnings) claim)
    {
        if (!room.Scored.Add(pilot.Id) || !room.Results!.TryGetValue(pilot.Id, out var result))
            return [];

        var (won, points) = result;
        bool isWin = won && room.Winner != 'c';
        career.AddPoints(pilot, Math.Min(claim.Points, points));
        pilot.Savings += claim.Earnings;
        pilot.Wins += isWin ? 1 : 0;
        pilot.Losses += won ? 0 : 1;
        accounts.Save(pilot);
        return isWin ? achievements.Count(pilot, Achievement.Wins) : [];
    }
}
