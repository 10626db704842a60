namespace Aerovant.Service;

/// <summary>Turns points into ranks, and counts them for the pilot's squadron.</summary>
internal sealed class Career(Database db)
{
    private const int SecondsPerWeek = 7 * 24 * 3600;

    // The first of January 1970 was a Thursday, and weeks begin on Mondays.
    private const int WeekOffsetSeconds = 3 * 24 * 3600;

    public int Week => (int)((db.Now + WeekOffsetSeconds) / SecondsPerWeek);

    public int SecondsLeftInWeek => SecondsPerWeek - (int)((db.Now + WeekOffsetSeconds) % SecondsPerWeek);

    /// <summary>A penalty takes points away, but never a rank.</summary>
    public void AddPoints(Account pilot, int points)
    {
        pilot.Points = Math.Max(0, pilot.Points + points);
        while (pilot.Rank < RankLadder.Highest && pilot.Points >= RankLadder.PointsToLeave(pilot.Rank))
            pilot.Points -= RankLadder.PointsToLeave(pilot.Rank++);

        if (points > 0 && pilot.SquadronId != Account.NoSquadron)
        {
            db.Execute(
                """
                INSERT INTO squadron_weeks VALUES (@SquadronId, @Week, @points)
                ON CONFLICT DO UPDATE SET Points = Points + @points
                """,
                new { pilot.SquadronId, Week, points });
        }
    }

    /// <summary>Puts the points into the vault of each of the pilot's squadron mates.</summary>
    public void Donate(Account pilot, int points)
    {
        if (points <= 0 || pilot.SquadronId == Account.NoSquadron)
            return;

        pilot.Donated += points;
        db.Execute(
            "UPDATE accounts SET Vault = Vault + @points WHERE SquadronId = @SquadronId AND Id <> @Id",
            new { points, pilot.SquadronId, pilot.Id });
    }
}
